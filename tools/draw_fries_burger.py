#!/usr/bin/env python3
"""Draws the pictures of the potato fries and the burger into assets/sprites/fries/ and
assets/sprites/burger/: the potato raw, in its peeling and cutting stages; the fries raw and fried
in the fryer basket, the fryer with its hot-oil glow and the appliances' lever, the scoop, the fries boxes empty and full
for each kind; the burger's buns (four kinds, plain and toasted), patties, cheeses, vegetables and
sauces as layers on one 400 x 200 canvas each with a square choice picture each, and the toaster's
lever. Every cooked, peeled or cut state is a picture of its own.

Uses the SVG helpers and the rasteriser of tools/draw_kit.py (rsvg-convert). The game never runs
this; the PNGs are committed.

    python3 tools/draw_fries_burger.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_kit as kit  # noqa: E402
from draw_kit import circle, dark, ellipse, g, light, path, poly, rect, shadow  # noqa: E402

SKIN, SKIN_DARK = "#C8925A", "#9A6A3A"       # potato skin
FLESH, FLESH_DARK = "#FCE39A", "#E3BE5A"     # peeled potato
FRIED, FRIED_DARK = "#F7B733", "#D68A1C"     # golden fries
LAYER_W, LAYER_H = 400, 200
ICON = 240

# ---------------------------------------------------------------- potato

POTATO = "M40,120 Q34,58 110,46 Q190,30 236,70 Q266,104 246,152 Q222,190 140,190 Q48,190 40,120 Z"


def potato(peeled_fraction):
    """The potato on its 300 x 220 canvas: skin, with the peeled part (from the right) showing the flesh."""
    body = shadow(150, 200, 110, 12, 0.2, 6) + path(POTATO, SKIN, SKIN_DARK, 6)
    if peeled_fraction:
        cut = 270 - 240 * peeled_fraction
        clip = f'<clipPath id="peel"><rect x="{cut:.0f}" y="0" width="300" height="220"/></clipPath>'
        body += g(path(POTATO, FLESH, FLESH_DARK, 6), 'clip-path="url(#peel)"')
        body += path(f"M{cut:.0f},48 Q{cut - 14:.0f},120 {cut:.0f},190", None, SKIN_DARK, 6, 0.8)
        return body + ellipse(110, 84, 32, 12, fill="#FFFFFF", op=0.3), clip
    for x, y in [(100, 100), (170, 80), (200, 140), (120, 150)]:
        body += ellipse(x, y, 8, 5, fill=SKIN_DARK) + ellipse(x - 2, y - 1, 4, 2, fill=light(SKIN, 0.3))
    return body + ellipse(110, 84, 32, 12, fill="#FFFFFF", op=0.3), ""


def potato_cut(cuts):
    """The peeled potato after `cuts` knife strokes: the slabs drift apart, then lie as sticks."""
    if cuts == 4:
        out = shadow(150, 200, 120, 12, 0.2, 6)
        for k in range(7):
            x = 50 + k * 30
            out += g(rect(0, 0, 26, 150, 9, fill=FLESH, stroke=FLESH_DARK, sw=5),
                     f'transform="translate({x},{36 + (k % 2) * 10}) rotate({(k - 3) * 3} 13 75)"')
        return out
    out = shadow(150, 200, 110 + 8 * cuts, 12, 0.2, 6)
    pieces = cuts + 1
    width = 220 / pieces
    for k in range(pieces):
        x0 = 40 + k * width
        dx = (k - cuts / 2) * 10
        clip = f"cut{cuts}_{k}"
        out += (f'<clipPath id="{clip}"><rect x="{x0:.1f}" y="0" width="{width:.1f}" height="220"/></clipPath>' +
                g(g(path(POTATO, FLESH, FLESH_DARK, 6), f'clip-path="url(#{clip})"'), f'transform="translate({dx:.1f},0)"'))
        if k:
            out += rect(x0 + dx - 4, 52, 8, 136, 4, fill=FLESH_DARK, op=0.6)
    return out + ellipse(110, 84, 30, 10, fill="#FFFFFF", op=0.3)


def potato_basket():
    """The basket of raw potatoes on the table: one is taken to the board."""
    out = shadow(160, 250, 140, 14, 0.22, 6)
    for x, y, r in [(100, 96, -20), (170, 76, 10), (226, 100, 25)]:
        out += g(path(POTATO, SKIN, SKIN_DARK, 7), f'transform="translate({x},{y}) rotate({r}) scale(0.42) translate(-150,-120)"')
    out += path("M24,120 L296,120 L270,236 Q266,250 250,250 L70,250 Q54,250 50,236 Z", "#C98A4A", "#8A5A2A", 7)
    for y in (150, 190, 226):
        out += path(f"M{40 + (y - 120) * 0.2:.0f},{y} L{280 - (y - 120) * 0.2:.0f},{y}", None, "#A56E36", 6, 0.8)
    return out + rect(18, 110, 284, 24, 12, fill="#DDA05E", stroke="#8A5A2A", sw=6)


# ---------------------------------------------------------------- fries, fryer, boxes

def sticks(col, dcol, n=8, x0=70, y0=40, spread=4, length=140):
    out = ""
    for k in range(n):
        out += g(rect(0, 0, 24, length, 9, fill=col, stroke=dcol, sw=4),
                 f'transform="translate({x0 + k * 22},{y0 + (k % 3) * 10}) rotate({(k - n / 2) * spread} 12 {length})"')
    return out


def curls(col, dcol):
    out = ""
    for k in range(6):
        cx, cy = 90 + k * 28, 70 + (k % 2) * 18
        out += path(f"M{cx},{cy + 70} q-24,-14 0,-28 q24,-14 0,-28 q-24,-14 0,-28", None, dcol, 20) + \
            path(f"M{cx},{cy + 70} q-24,-14 0,-28 q24,-14 0,-28 q-24,-14 0,-28", None, col, 12)
    return out


def wedges(col, dcol):
    out = ""
    for k in range(5):
        out += g(path("M0,110 Q10,0 34,0 Q58,0 68,110 Z", col, dcol, 5) + path("M12,100 Q20,20 34,12", None, "#C8925A", 6, 0.7),
                 f'transform="translate({66 + k * 34},{50 + (k % 2) * 14}) rotate({(k - 2) * 5} 34 110)"')
    return out


FRIES_KINDS = {  # kind: (box colour, what sticks out)
    "classic": (kit.RED, lambda: sticks(FRIED, FRIED_DARK, n=7, x0=76, y0=50, spread=3, length=120)),
    "curly": (kit.YELLOW, lambda: curls(FRIED, FRIED_DARK)),
    "wedges": (kit.BLUE, lambda: wedges("#F2B04A", "#C98422")),
}


def fries_box(colour, fries=""):
    """A paper fries box (300 x 300), with its fries sticking out when full."""
    out = shadow(150, 288, 110, 12, 0.22, 6) + fries
    out += path("M56,130 L244,130 L222,276 Q220,286 208,286 L92,286 Q80,286 78,276 Z", colour, dark(colour, 0.3), 7)
    out += path("M56,130 Q150,170 244,130 L240,156 Q150,196 60,156 Z", dark(colour, 0.15))
    out += circle(150, 220, 30, fill="#FFFFFF", op=0.9) + path(kit.rounded_star(150, 222, 22, 10), colour)
    return out + rect(90, 150, 14, 110, 7, fill="#FFFFFF", op=0.3)


def basket(content):
    """The fryer basket (360 x 220) holding fries: steel mesh with a long handle."""
    out = content
    out += path("M40,100 L300,100 L284,200 Q282,212 270,212 L70,212 Q58,212 56,200 Z", "#8E9BA8", "#5E6B78", 6, 0.55)
    for x in range(70, 290, 26):
        out += path(f"M{x},104 L{x + 4},206", None, "#5E6B78", 4, 0.7)
    out += rect(36, 92, 268, 16, 8, fill=kit.STEEL, stroke="#5E6B78", sw=4)
    return out + rect(296, 90, 60, 18, 9, fill="#3E4852")


def fryer():
    out = [shadow(260, 372, 230, 22, 0.22)]
    out.append(rect(40, 120, 440, 240, 46, fill=kit.STEEL, stroke=kit.STEEL_DARK, sw=7))
    out.append(rect(70, 90, 380, 70, 30, fill="#5E6B78", stroke="#3E4852", sw=6))
    out.append(rect(86, 100, 348, 40, 20, fill="#E6B04A"))
    out.append(rect(100, 190, 320, 120, 30, fill="#FFFFFF", stroke=kit.STEEL_DARK, sw=6))
    out.append(rect(120, 210, 280, 80, 22, fill="#FFE9A8"))
    out.append(circle(260, 250, 26, fill=kit.RED, stroke=dark(kit.RED, 0.3), sw=5))
    out.append(rect(80, 340, 70, 22, 11, fill="#3E4852") + rect(370, 340, 70, 22, 11, fill="#3E4852"))
    out.append(rect(60, 150, 24, 170, 12, fill="#FFFFFF", op=0.3))
    return "".join(out)


def fryer_glow():
    """The hot oil of the switched-on fryer (on the fryer's 520 x 380 canvas): glowing, with bubbles."""
    return (kit.blur(rect(86, 96, 348, 48, 24, fill="#FF8A3D"), 8, 0.8) + rect(100, 106, 320, 26, 13, fill="#FFB347", op=0.9) +
            "".join(circle(130 + k * 50, 112 + (k % 2) * 8, 7, fill="#FFF3C4", op=0.9) for k in range(6)))


def lever(colour):
    """An appliance lever (120 x 160): a round knob on a short steel arm."""
    return (shadow(60, 150, 40, 8, 0.2, 4) + rect(50, 60, 20, 90, 10, fill=kit.STEEL, stroke=kit.STEEL_DARK, sw=4) +
            circle(60, 56, 40, fill=colour, stroke=dark(colour, 0.3), sw=6) + circle(48, 44, 12, fill="#FFFFFF", op=0.4))


def scoop():
    """The fries scoop (260 x 240), full of fried fries."""
    out = shadow(130, 226, 100, 10, 0.2, 5) + sticks(FRIED, FRIED_DARK, n=6, x0=60, y0=20, length=110)
    out += path("M40,110 L220,110 L196,210 Q192,222 178,222 L82,222 Q68,222 64,210 Z", kit.STEEL, kit.STEEL_DARK, 7)
    return out + rect(210, 120, 44, 20, 10, fill=kit.GREEN, stroke=dark(kit.GREEN, 0.3), sw=4) + rect(60, 124, 12, 80, 6, fill="#FFFFFF", op=0.4)


# ---------------------------------------------------------------- burger layers

BUNS = {  # kind: (crust, crust edge, seeds or None)
    "sesame": ("#F2B25C", "#C98A3A", "#FFF4D6"),
    "plain": ("#F4BE72", "#CC9246", None),
    "brioche": ("#E89A3C", "#B86E22", None),
    "wholewheat": ("#C98E56", "#96632F", "#7A5530"),
}


def bun_top(crust, edge, seeds):
    out = (shadow(200, 180, 170, 10, 0.15, 6) +
           path("M30,150 Q30,40 200,30 Q370,40 370,150 Q370,170 340,170 L60,170 Q30,170 30,150 Z", crust, edge, 6))
    if seeds:
        out += "".join(ellipse(x, y, 9, 5, fill=seeds, extra=f'transform="rotate({(x * 7) % 50 - 25} {x} {y})"')
                       for x, y in [(120, 80), (170, 60), (230, 62), (280, 84), (150, 110), (210, 100), (260, 120), (100, 124), (310, 120)])
    return out + path("M90,70 Q140,44 200,42", None, "#FFFFFF", 12, 0.35)


def toasted(crust, edge, seeds):
    return bun_top(kit.mix(crust, "#8A4A1A", 0.35), kit.mix(edge, "#5E301A", 0.35), seeds) + \
        path("M80,120 Q200,96 320,120", None, "#8A4A1A", 10, 0.35) + path("M110,150 Q200,132 290,150", None, "#8A4A1A", 8, 0.3)


def patty(top, edge, dots):
    return (path("M36,96 Q40,60 200,56 Q360,60 364,96 L364,130 Q360,160 200,162 Q40,160 36,130 Z", top, edge, 6) +
            "".join(circle(x, y, 6, fill=dots) for x, y in [(100, 100), (160, 120), (240, 96), (300, 126), (200, 140)]) +
            path("M80,84 Q200,66 320,84", None, "#FFFFFF", 8, 0.2))


def crumbed(top, edge):
    return (path("M40,100 Q50,58 200,54 Q350,58 360,100 L356,132 Q340,164 200,164 Q60,164 44,132 Z", top, edge, 6) +
            "".join(circle(x, y, 5, fill=edge, op=0.6) for x, y in [(90, 96), (140, 120), (200, 90), (250, 130), (310, 104), (180, 146)]))


def fried_egg():
    return (path("M40,110 Q50,60 130,70 Q180,40 260,66 Q360,60 360,116 Q356,160 260,150 Q200,170 130,150 Q44,160 40,110 Z", "#FFFFFF", "#E3E9EF", 6) +
            circle(200, 106, 40, fill=kit.YELLOW, stroke="#E0A21E", sw=5) + circle(188, 94, 10, fill="#FFFFFF", op=0.6))


def bacon_strips():
    out = ""
    for y in (84, 118):
        out += path(f"M40,{y} Q100,{y - 20} 160,{y} Q220,{y + 20} 280,{y} Q330,{y - 16} 362,{y}", None, "#A8402E", 30)
        out += path(f"M40,{y} Q100,{y - 20} 160,{y} Q220,{y + 20} 280,{y} Q330,{y - 16} 362,{y}", None, "#F2A08A", 10)
    return out


def cheese(fill, edge, spots=None):
    out = path("M40,90 L360,90 L360,110 L330,110 L320,150 Q310,162 300,150 L292,110 L200,110 L190,136 Q180,148 170,136 "
               "L160,110 L80,110 L72,130 Q62,140 54,130 L40,110 Z", fill, edge, 6)
    if spots:
        out += "".join(circle(x, y, r, fill=spots, op=0.8) for x, y, r in [(110, 100, 6), (230, 98, 7), (310, 102, 5), (180, 100, 4)])
    return out


def lettuce():
    return path("M30,110 Q50,80 80,100 Q100,70 130,96 Q160,66 190,94 Q220,64 250,92 Q280,66 310,96 Q340,74 370,108 Q340,130 300,118 "
                "Q270,140 240,120 Q210,142 180,122 Q150,142 120,120 Q90,140 60,120 Q40,130 30,110 Z", "#7CCB5A", "#4E9A36", 6)


def slices(fill, edge, inner, seeds=None, rx=70, n=3):
    out = ""
    for k in range(n):
        x = 200 + (k - (n - 1) / 2) * (300 / n)
        out += ellipse(x, 104, rx, 22, fill=fill, stroke=edge, sw=5) + ellipse(x, 104, rx - 20, 14, fill=inner)
        if seeds:
            out += circle(x - 18, 104, 5, fill=seeds) + circle(x + 18, 104, 5, fill=seeds)
    return out


def onion_rings():
    return "".join(ellipse(x, 104, 56, 20, fill="none", stroke="#E8D0F0", sw=12) + ellipse(x, 104, 56, 20, fill="none", stroke="#B58AC8", sw=4)
                   for x in (120, 200, 280))


def mushrooms():
    return "".join(path(f"M{x - 50},110 Q{x - 50},70 {x},68 Q{x + 50},70 {x + 50},110 Z", "#C9A27A", "#8A6A4A", 5) +
                   rect(x - 14, 108, 28, 26, 8, fill="#F1E3CF", stroke="#8A6A4A", sw=4) for x in (110, 200, 290))


def sauce(colour):
    wave = "M40,100 Q70,70 100,100 T160,100 T220,100 T280,100 T340,100"
    return path(wave, None, dark(colour, 0.35), 30) + path(wave, None, colour, 22) + path(wave, None, "#FFFFFF", 5, 0.35)


LAYERS = {  # category: [(name, body)]
    "patty": [("beef", patty("#8A4A2A", "#5E301A", "#6E3A20")), ("chicken", crumbed("#F2B85C", "#C98A3A")),
              ("veggie", patty("#7BAA4A", "#4E7A2A", "#E8503C")), ("fish", crumbed("#F7D27A", "#D9A84A")),
              ("egg", fried_egg()), ("bacon", bacon_strips())],
    "cheese": [("cheddar", cheese("#FFC83D", "#E0A21E")), ("american", cheese("#FF9A3C", "#D9781E")),
               ("swiss", cheese("#FFE9A8", "#E6C76A", "#F7D77C")), ("mozzarella", cheese("#FFF8EC", "#E3D9C4")),
               ("pepperjack", cheese("#FFF1C8", "#E6D29A", "#E8503C")), ("blue", cheese("#EEF2F6", "#C9D3DC", "#7FA3C8"))],
    "veg": [("lettuce", lettuce()), ("tomato", slices("#F05A4A", "#C0392B", "#F78A7A", "#FFE08A")), ("onion", onion_rings()),
            ("pickles", slices("#7BAA4A", "#4E7A2A", "#A8CF7A", "#E8F5D0", rx=46, n=4)),
            ("cucumber", slices("#4DB35E", "#2E7A3A", "#D8F0C8", "#A8D49A", rx=48, n=4)), ("mushroom", mushrooms())],
    "sauce": [("ketchup", sauce("#E8453C")), ("mustard", sauce("#FFC83D")), ("mayo", sauce("#FFF0C8")),
              ("bbq", sauce("#8A3A22")), ("pesto", sauce("#5DAA48")), ("pink", sauce("#F37BA8"))],
}


def icon(body, w=LAYER_W, h=LAYER_H):
    """A square choice picture of a layer: a soft round plate with the layer on it, scaled to fit."""
    s = (ICON - 20) / w
    return (circle(ICON / 2, ICON / 2, ICON / 2 - 12, fill="#FFF4E0", stroke="#FFD59A", sw=6) +
            g(body, f'transform="translate(10,{(ICON - h * s) / 2:.1f}) scale({s:.3f})"'))


def main():
    items = []
    for stage, fraction in enumerate((0, 0.3, 0.6, 0.85)):
        body, clip = potato(fraction)
        items.append((f"fries/potato_peel_{stage}", 300, 220, body, clip))
    items.append(("fries/potato_peeled", 300, 220, potato_cut(0), ""))
    for cuts in range(1, 5):
        items.append((f"fries/potato_cut_{cuts}", 300, 220, potato_cut(cuts), ""))
    items.append(("fries/potato_basket", 320, 260, potato_basket(), ""))
    items.append(("fries/basket_empty", 360, 220, basket(""), ""))
    items.append(("fries/basket_raw", 360, 220, basket(sticks(FLESH, FLESH_DARK, n=10, x0=60, y0=30, length=90)), ""))
    items.append(("fries/basket_fried", 360, 220, basket(sticks(FRIED, FRIED_DARK, n=10, x0=60, y0=30, length=90)), ""))
    items.append(("fries/fryer", 520, 380, fryer(), ""))
    items.append(("fries/fryer_glow", 520, 380, fryer_glow(), ""))
    items.append(("fries/scoop", 260, 240, scoop(), ""))
    for kind, (colour, fries) in FRIES_KINDS.items():
        items.append((f"fries/box_{kind}_empty", 300, 300, fries_box(colour), ""))
        items.append((f"fries/box_{kind}_full", 300, 300, fries_box(colour, fries()), ""))
    items.append(("burger/lever", 120, 160, lever(kit.RED), ""))
    for kind, (crust, edge, seeds) in BUNS.items():
        items.append((f"burger/bun_{kind}", LAYER_W, LAYER_H, bun_top(crust, edge, seeds), ""))
        items.append((f"burger/bun_{kind}_toasted", LAYER_W, LAYER_H, toasted(crust, edge, seeds), ""))
        items.append((f"burger/bun_{kind}_icon", ICON, ICON, icon(bun_top(crust, edge, seeds)), ""))
    for category, layers in LAYERS.items():
        for name, body in layers:
            items.append((f"burger/{category}_{name}", LAYER_W, LAYER_H, body, ""))
            items.append((f"burger/{category}_{name}_icon", ICON, ICON, icon(body), ""))
    for item in items:
        kit.render(item)
    print(f"drew {len(items)} pictures into assets/sprites/fries and assets/sprites/burger")
    return 0


if __name__ == "__main__":
    sys.exit(main())
