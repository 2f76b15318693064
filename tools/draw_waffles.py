#!/usr/bin/env python3
"""Draws the waffle dish's own pictures into assets/sprites/waffles/: the bowl contents of the
batter (flour, milk, egg, butter, the mixed and the whisked batter, on the bowl's 460 x 330 canvas),
the pour streams, the half-poured batter on the open iron (the iron's 560 x 440 canvas), the plain
waffle on its plate and fifteen toppings as layers on that plate's canvas, with their choice
pictures (a squeeze bottle of each sauce, a cup of cream, a jar of sprinkles, a scoop, a pat of
butter, a bowl of chocolate chips).

Uses the SVG helpers and the rasteriser of tools/draw_kit.py (rsvg-convert). The game never runs
this; the PNGs are committed.

    python3 tools/draw_waffles.py
"""
import base64
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_kit as kit  # noqa: E402

BOWL_FILLS = {  # bowl contents beyond the kit's: (main, darker, light)
    "flour": ("#FFFDF7", "#E9E1D2", "#FFFFFF"),
    "milk": ("#FDFDFB", "#E2E8EE", "#FFFFFF"),
    "butter": ("#FFE07A", "#F2C548", "#FFF2B8"),
}
STREAMS = {"batter": "#F7D98A", "milk": "#FFFFFF", "egg": "#FFCF3D"}
PLATE_W, PLATE_H = 560, 440
CX, CY = 280, 205  # the waffle's centre on the plate's canvas
SAUCES = {  # name: (main, highlight)
    "syrup": ("#C9741F", "#E8A04A"),
    "chocolate": ("#6E3F25", "#9A6342"),
    "strawberry_sauce": ("#E8455C", "#F7889A"),
    "honey": ("#F2A81D", "#FFD066"),
    "blueberry": ("#6B5BD3", "#9A8CE8"),
}
FRUIT = ["strawberry", "banana", "blueberries", "cherries", "kiwi"]


def bowl_fill(kind):
    kit.FILLS.setdefault(kind, BOWL_FILLS[kind])
    return kit.bowl_fill(kind)


def flour_mound():
    """A soft white heap of flour in the bowl."""
    ix, iy, irx, iry = kit.BOWL_INNER
    main, d, lt = BOWL_FILLS["flour"]
    return (kit.ellipse(ix, iy + 6, irx - 10, iry - 8, fill=main) +
            kit.path(f"M{ix - 110},{iy + 14} Q{ix - 40},{iy - 56} {ix + 20},{iy - 44} Q{ix + 90},{iy - 40} {ix + 120},{iy + 14} Z", main, d, 5) +
            kit.ellipse(ix - 20, iy - 24, 40, 10, fill=lt, op=0.9))


def egg_yolks():
    ix, iy, _, _ = kit.BOWL_INNER
    return (kit.ellipse(ix, iy + 8, 150, 34, fill="#FFF7E8", stroke="#F0E4CC", sw=4) +
            kit.circle(ix - 40, iy + 6, 26, fill="#FFC42E", stroke="#EFA81C", sw=4) +
            kit.circle(ix + 44, iy + 12, 24, fill="#FFC42E", stroke="#EFA81C", sw=4) +
            kit.circle(ix - 48, iy - 2, 7, fill="#FFE9A0"))


def whisked_batter():
    """The batter after the mixer: paler, with a swirl and air bubbles."""
    ix, iy, irx, iry = kit.BOWL_INNER
    out = [kit.ellipse(ix, iy + 6, irx - 4, iry - 6, fill="#FFEDB8")]
    out.append(kit.path(f"M{ix - 90},{iy + 8} Q{ix},{iy - 40} {ix + 90},{iy + 6} Q{ix},{iy + 40} {ix - 50},{iy + 6}", None, "#F4D47E", 9, 0.8))
    for x, y, r in [(-110, 4, 8), (-70, 24, 6), (60, -18, 7), (110, 12, 9), (20, 28, 5), (-20, -22, 6)]:
        out.append(kit.circle(ix + x, iy + y, r, fill="#FFFFFF", op=0.85))
    return "".join(out)


def stream(colour):
    """A pour of liquid from the top of the canvas down into the bowl (80 x 260)."""
    return (kit.path("M28,0 L52,0 Q50,120 46,230 Q40,258 34,230 Q30,120 28,0 Z", colour, kit.dark(colour, 0.12), 4) +
            kit.path("M36,10 Q37,110 38,200", None, kit.WHITE, 5, 0.5))


def batter_low():
    """What is left in the bowl after the first pour: a lower, smaller pool of batter."""
    ix, iy, irx, iry = kit.BOWL_INNER
    return kit.ellipse(ix, iy + 24, irx - 50, iry - 22, fill="#FBE3A0", stroke="#EFC86E", sw=4) + kit.ellipse(ix + 40, iy + 16, 24, 6, fill="#FFF3CF", op=0.8)


def swirl():
    """The marks of the mixer's beaters turning in the batter."""
    ix, iy, _, _ = kit.BOWL_INNER
    return (kit.path(f"M{ix - 120},{iy + 4} Q{ix - 60},{iy - 40} {ix},{iy - 4} Q{ix + 50},{iy + 30} {ix + 110},{iy - 6}", None, "#E9BE62", 10, 0.9) +
            kit.path(f"M{ix - 80},{iy + 24} Q{ix - 20},{iy + 44} {ix + 40},{iy + 22}", None, "#FFF3CF", 8, 0.9))


def iron_button(colour, up):
    """A round button of the waffle iron (220 x 220): a lid closing down onto the plate, or lifting off it."""
    body = kit.shadow(110, 200, 80, 10, 0.2, 4) + kit.circle(110, 106, 92, fill=colour, stroke=kit.dark(colour, 0.25), sw=6)
    body += kit.rect(58, 140, 104, 18, 9, fill=kit.WHITE)
    lid_y = 70 if up else 108
    body += kit.path(f"M60,{lid_y + 20} Q110,{lid_y - 24} 160,{lid_y + 20} Z", kit.WHITE)
    arrow = "M110,22 L138,50 L121,50 L121,64 L99,64 L99,50 L82,50 Z" if up else "M110,100 L136,76 L120,76 L120,40 L100,40 L100,76 L84,76 Z"
    body += kit.path(arrow, kit.WHITE, op=0.9)
    return body


def batter_half():
    """The first pour: a smaller puddle on the left of the iron's plate."""
    return (kit.path("M130,300 Q136,270 190,266 Q250,254 290,270 Q320,290 300,322 Q268,352 200,346 Q128,340 130,300 Z",
                     "#FBE3A0", "#EFC86E", 6) + kit.ellipse(200, 290, 36, 9, fill="#FFF3CF", op=0.8))


def plate():
    return (kit.shadow(CX, 380, 240, 24, 0.2) + kit.ellipse(CX, 250, 262, 150, fill=kit.WHITE, stroke="#C9D3DC", sw=6) +
            kit.ellipse(CX, 250, 210, 112, fill="#F1F4F7") + kit.ellipse(CX, 250, 236, 132, fill=None, stroke="#3E8EDE", sw=6, op=0.6))


def waffle():
    """A round golden waffle seen from above a little, its grid of pockets and a rounded rim."""
    defs = f'<clipPath id="wfc"><ellipse cx="{CX}" cy="{CY}" rx="186" ry="118"/></clipPath>'
    out = [kit.ellipse(CX, CY + 14, 196, 126, fill="#C98A3C"), kit.ellipse(CX, CY, 196, 126, fill="#F2B85C", stroke="#C98A3C", sw=6)]
    cells = []
    for i in range(-6, 7):
        for j in range(-4, 5):
            cells.append(kit.rect(CX + i * 34 - 12, CY + j * 28 - 9, 24, 18, 5, fill="#D9963F"))
    out.append(kit.g("".join(cells), 'clip-path="url(#wfc)"'))
    out.append(kit.path(f"M{CX - 150},{CY - 60} Q{CX - 80},{CY - 110} {CX + 10},{CY - 112}", None, "#FFE1A6", 12, 0.7))
    return "".join(out), defs


def emoji(name):
    with open(os.path.join(kit.OUT, name + ".png"), "rb") as f:
        return "data:image/png;base64," + base64.b64encode(f.read()).decode("ascii")


def fruit(name):
    """Six pieces of the fruit's picture spread over the waffle."""
    href = emoji(name)
    out = []
    spots = [(0, 0)] + [(0.62, k * 72 + 18) for k in range(5)]
    for i, (r, a) in enumerate(spots):
        ang = math.radians(a)
        x, y = CX + r * 170 * math.cos(ang), CY + r * 100 * math.sin(ang)
        size = 84
        out.append(kit.shadow(x, y + 30, 30, 7, 0.2, 2))
        out.append(f'<image x="{x - size / 2:.1f}" y="{y - size / 2:.1f}" width="{size}" height="{size}" '
                   f'transform="rotate({(i * 53) % 90 - 45} {x:.1f} {y:.1f})" href="{href}" xlink:href="{href}"/>')
    return "".join(out)


def drizzle(main, hi):
    """Sauce poured across the waffle in loops, with a shine along it."""
    d = (f"M{CX - 170},{CY - 30} C{CX - 120},{CY - 110} {CX - 90},{CY + 70} {CX - 40},{CY - 20} "
         f"C{CX + 0},{CY - 100} {CX + 30},{CY + 90} {CX + 80},{CY - 10} C{CX + 120},{CY - 90} {CX + 150},{CY + 60} {CX + 175},{CY + 10}")
    d2 = (f"M{CX - 150},{CY + 50} C{CX - 90},{CY + 10} {CX - 40},{CY + 110} {CX + 20},{CY + 50} "
          f"C{CX + 70},{CY + 0} {CX + 110},{CY + 100} {CX + 160},{CY + 60}")
    out = kit.path(d, None, kit.dark(main, 0.15), 26) + kit.path(d, None, main, 20) + kit.path(d, None, hi, 6, 0.8)
    out += kit.path(d2, None, kit.dark(main, 0.15), 22) + kit.path(d2, None, main, 16) + kit.path(d2, None, hi, 5, 0.8)
    return out + kit.ellipse(CX, CY, 52, 30, fill=main, stroke=kit.dark(main, 0.15), sw=4) + kit.ellipse(CX - 14, CY - 8, 18, 6, fill=hi, op=0.9)


def cream_dollop(cx, cy, s=1.0):
    """A swirl of whipped cream."""
    out = kit.shadow(cx, cy + 44 * s, 70 * s, 10 * s, 0.18, 4)
    for k, (w, h, dy) in enumerate([(78, 30, 30), (62, 26, 6), (44, 22, -16), (24, 18, -36)]):
        out += kit.ellipse(cx, cy + dy * s, w * s, h * s, fill="#FFFFFF" if k % 2 == 0 else "#FFF8EE", stroke="#E6DCCB", sw=4)
    return out + kit.path(f"M{cx},{cy - 54 * s} q6,-14 -2,-24", None, "#E6DCCB", 6 * s)


def sprinkles():
    out = []
    colours = [kit.RED, "#3E8EDE", "#4DB35E", "#FFC83D", "#9B6BD3", "#F37BA8"]
    for k in range(46):
        a = k * 2.39996
        r = math.sqrt((k + 0.5) / 46)
        x, y = CX + r * 165 * math.cos(a), CY + r * 100 * math.sin(a)
        rot = (k * 67) % 180
        out.append(kit.rect(x - 11, y - 4, 22, 8, 4, fill=colours[k % len(colours)], extra=f'transform="rotate({rot} {x:.1f} {y:.1f})"'))
    return "".join(out)


def butter_pat(cx=CX, cy=CY - 10):
    return (kit.shadow(cx, cy + 34, 60, 9, 0.2, 3) + kit.path(f"M{cx - 56},{cy - 10} L{cx + 4},{cy - 40} L{cx + 60},{cy - 14} L{cx + 2},{cy + 18} Z", "#FFE68A", "#E8C64E", 5) +
            kit.path(f"M{cx - 56},{cy - 10} L{cx + 2},{cy + 18} L{cx + 2},{cy + 36} L{cx - 56},{cy + 8} Z", "#F6D35E", "#E8C64E", 5) +
            kit.path(f"M{cx + 2},{cy + 18} L{cx + 60},{cy - 14} L{cx + 60},{cy + 4} L{cx + 2},{cy + 36} Z", "#EBC14A", "#E8C64E", 5))


def scoop(cx, cy, main="#FFB7C9", s=1.0):
    """A round scoop of ice cream with a drip."""
    return (kit.shadow(cx, cy + 50 * s, 60 * s, 9 * s, 0.2, 3) +
            kit.path(f"M{cx - 62 * s},{cy + 20 * s} Q{cx - 70 * s},{cy - 60 * s} {cx},{cy - 62 * s} Q{cx + 70 * s},{cy - 60 * s} {cx + 62 * s},{cy + 20 * s} "
                     f"Q{cx + 40 * s},{cy + 40 * s} {cx + 20 * s},{cy + 28 * s} Q{cx},{cy + 56 * s} {cx - 20 * s},{cy + 28 * s} Q{cx - 40 * s},{cy + 40 * s} {cx - 62 * s},{cy + 20 * s} Z",
                     main, kit.dark(main, 0.2), 5) + kit.ellipse(cx - 22 * s, cy - 30 * s, 18 * s, 9 * s, fill=kit.WHITE, op=0.6))


def chips():
    out = []
    for k in range(22):
        a = k * 2.39996
        r = math.sqrt((k + 0.5) / 22)
        x, y = CX + r * 160 * math.cos(a), CY + r * 96 * math.sin(a)
        out.append(kit.path(f"M{x - 12},{y + 8} Q{x},{y - 20} {x + 12},{y + 8} Z", "#5A3420", "#3F2315", 3))
    return "".join(out)


def squeeze_bottle(main, hi):
    """The choice picture of a sauce (220 x 220): a squeeze bottle of it."""
    return (kit.shadow(110, 200, 60, 9, 0.2, 3) + kit.path("M98,14 L122,14 L128,44 L92,44 Z", kit.dark(main, 0.2)) +
            kit.rect(62, 44, 96, 150, 30, fill=main, stroke=kit.dark(main, 0.25), sw=6) +
            kit.rect(74, 90, 72, 60, 16, fill=kit.WHITE, op=0.85) + kit.circle(110, 120, 18, fill=main) +
            kit.path("M78,60 Q74,110 80,170", None, hi, 10, 0.7))


def cream_cup():
    return kit.shadow(110, 196, 70, 9, 0.2, 3) + kit.path("M40,120 L180,120 L164,196 L56,196 Z", "#8EC8F2", "#3E8EDE", 6) + cream_dollop(110, 88, 0.9)


def sprinkle_jar():
    body = kit.shadow(110, 200, 62, 9, 0.2, 3) + kit.rect(56, 60, 108, 136, 26, fill="#EAF4FD", stroke="#8E9BA8", sw=6)
    body += kit.rect(50, 34, 120, 36, 14, fill=kit.RED, stroke=kit.dark(kit.RED, 0.3), sw=5)
    colours = [kit.RED, "#3E8EDE", "#4DB35E", "#FFC83D", "#9B6BD3"]
    for k in range(24):
        x, y = 74 + (k * 37) % 76, 92 + (k * 23) % 90
        body += kit.rect(x, y, 16, 6, 3, fill=colours[k % 5], extra=f'transform="rotate({(k * 41) % 180} {x + 8} {y + 3})"')
    return body


def chip_bowl():
    body = kit.shadow(110, 192, 80, 9, 0.2, 3) + kit.ellipse(110, 118, 90, 30, fill="#F6D5D1", stroke=kit.dark(kit.RED, 0.3), sw=5)
    for k in range(9):
        x, y = 62 + (k * 29) % 96, 104 + (k * 13) % 20
        body += kit.path(f"M{x - 12},{y + 8} Q{x},{y - 18} {x + 12},{y + 8} Z", "#5A3420", "#3F2315", 3)
    return body + kit.path("M20,118 Q30,196 110,196 Q190,196 200,118 Z", "#F0685F", kit.dark(kit.RED, 0.3), 6)


def scoop_choice():
    return kit.path("M70,130 L150,130 L110,208 Z", "#F2B85C", "#C98A3C", 5) + scoop(110, 100, s=0.95)


def pictures():
    yield "waffles/bowl_flour", 460, 330, flour_mound(), ""
    yield "waffles/bowl_milk", 460, 330, bowl_fill("milk"), ""
    yield "waffles/bowl_egg", 460, 330, egg_yolks(), ""
    yield "waffles/bowl_butter", 460, 330, bowl_fill("butter"), ""
    yield "waffles/bowl_whisked", 460, 330, whisked_batter(), ""
    for name, colour in STREAMS.items():
        yield f"waffles/stream_{name}", 80, 260, stream(colour), ""
    yield "waffles/batter_half", 560, 440, batter_half(), ""
    yield "waffles/bowl_batter_low", 460, 330, batter_low(), ""
    yield "waffles/bowl_swirl", 460, 330, swirl(), ""
    yield "waffles/button_close_iron", 220, 220, iron_button(kit.BLUE, False), ""
    yield "waffles/button_open_iron", 220, 220, iron_button(kit.GREEN, True), ""
    body, defs = waffle()
    yield "waffles/waffle_plate", PLATE_W, PLATE_H, plate() + body, defs
    yield "waffles/waffle_plain", PLATE_W, PLATE_H, body, defs
    for name in FRUIT:
        yield f"waffles/top_{name}", PLATE_W, PLATE_H, fruit(name), ""
    for name, (main, hi) in SAUCES.items():
        yield f"waffles/top_{name}", PLATE_W, PLATE_H, drizzle(main, hi), ""
        yield f"waffles/bottle_{name}", 220, 220, squeeze_bottle(main, hi), ""
    yield "waffles/top_cream", PLATE_W, PLATE_H, cream_dollop(CX - 60, CY - 20) + cream_dollop(CX + 80, CY + 10, 0.8), ""
    yield "waffles/top_sprinkles", PLATE_W, PLATE_H, sprinkles(), ""
    yield "waffles/top_butter", PLATE_W, PLATE_H, butter_pat(), ""
    yield "waffles/top_ice_cream", PLATE_W, PLATE_H, scoop(CX - 40, CY - 10) + scoop(CX + 70, CY + 10, "#8B5A3C", 0.8), ""
    yield "waffles/top_chips", PLATE_W, PLATE_H, chips(), ""
    yield "waffles/cream_cup", 220, 220, cream_cup(), ""
    yield "waffles/sprinkle_jar", 220, 220, sprinkle_jar(), ""
    yield "waffles/butter_pat", 220, 220, butter_pat(110, 110), ""
    yield "waffles/scoop", 220, 220, scoop_choice(), ""
    yield "waffles/chip_bowl", 220, 220, chip_bowl(), ""


def main():
    items = list(pictures())
    for item in items:
        kit.render(item)
    print(f"drew {len(items)} pictures into {os.path.join(kit.OUT, 'waffles')}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
