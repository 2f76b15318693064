#!/usr/bin/env python3
"""Draws the pictures of three dishes:

- assets/sprites/seekh/: the kabab mince's contents in the mixing bowl (mince, onion, spices,
  herbs, all mixed, on the bowl's 460 x 330 canvas), a plate of mince, the kabab on its skewer in
  four turning stages (the skewer's 420 x 130 canvas), the grill and its glow, the mixer and fire
  buttons, the served plate and its decorations (mint, onion, lemon, chutneys, ...) as layers on
  the plate's 560 x 360 canvas;
- assets/sprites/vegroll/: the filling's contents in the pan (the pan's 640 x 330 canvas), a bowl
  of cooked filling, the knife's guide lines, the roll's thirteen looks as it is scored, filled and
  rolled (560 x 400), the served plate and its decorations;
- assets/sprites/gnocchi/: the peeled potatoes in the bowl, the bowl of dough, a piece of the rolled strand and a cut piece, the
  served plate and its decorations (sauces, cheeses, basil, ...).

Uses the SVG helpers and the rasteriser of tools/draw_kit.py, the emoji embedding and squeeze
bottle of tools/draw_waffles.py and the scattering of tools/draw_bacon.py. The game never runs
this; the PNGs are committed.

    python3 tools/draw_kabab_roll_gnocchi.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_bacon as bacon  # noqa: E402
import draw_kit as kit  # noqa: E402
import draw_waffles as waffles  # noqa: E402

DW, DH = 560, 360  # the served plates' canvas
MINCE = ("#E27C74", "#B9524C", "#F4AAA2")
MINCE_GRILLED = ("#A8542E", "#6E3420")
DOUGH = ("#FFF1D2", "#E3CFA0", "#FFFBEF")
FILLING = ("#F2A444", "#C97B22")


# ---------------------------------------------------------------- shared

def specks(spots, colour, r=7, op=1.0):
    return "".join(kit.circle(x, y, r, fill=colour, op=op) for x, y in spots)


def flecks(cx, cy, rx, ry, colour, edge, n, size=12, seed=1):
    """Small chopped bits spread over an ellipse (a pseudo-random but fixed pattern)."""
    out, s = [], seed
    for i in range(n):
        s = (s * 1103515245 + 12345) % 2147483648
        a, b = (s % 1000) / 1000, ((s // 1000) % 1000) / 1000
        x, y = cx + (a * 2 - 1) * rx * 0.9, cy + (b * 2 - 1) * ry * 0.8
        rot = (s // 7) % 90
        out.append(kit.rect(x - size / 2, y - size / 3, size, size * 0.66, size / 4, fill=colour, stroke=edge, sw=2,
                            extra=f'transform="rotate({rot} {x} {y})"'))
    return "".join(out)


def plate(cx=DW / 2, cy=DH / 2 + 6):
    return (kit.shadow(cx, cy + 150, 240, 22, 0.2) + kit.ellipse(cx, cy, 262, 156, fill=kit.WHITE, stroke="#C9D3DC", sw=6) +
            kit.ellipse(cx, cy, 212, 118, fill="#F1F4F7") + kit.ellipse(cx, cy, 236, 138, fill=None, stroke=kit.GREEN, sw=5, op=0.45))


def image(href, x, y, w, h, rot=0):
    return (f'<image x="{x - w / 2}" y="{y - h / 2}" width="{w}" height="{h}" transform="rotate({rot} {x} {y})" '
            f'href="{href}" xlink:href="{href}"/>')


def round_button(colour, pictogram):
    """A filled circle in an accent colour with a white pictogram (220 x 220)."""
    return (kit.shadow(110, 200, 80, 10, 0.2, 5) + kit.circle(110, 106, 96, fill=colour, stroke=kit.dark(colour, 0.25), sw=8) +
            kit.circle(80, 70, 26, fill=kit.WHITE, op=0.2) + pictogram)


FLAME = kit.path("M110,40 Q150,90 140,128 Q136,166 110,170 Q84,166 80,128 Q76,100 98,84 Q100,110 112,112 Q124,88 110,40 Z", kit.WHITE, None)
WHIRL = (kit.path("M110,58 A48,48 0 1 1 62,106", None, kit.WHITE, 16) + kit.poly([(44, 96), (82, 96), (62, 128)], kit.WHITE) +
         kit.circle(110, 106, 14, fill=kit.WHITE))


def dots(spots, main, hi):
    return "".join(kit.circle(x, y, r, fill=main, stroke=kit.dark(main, 0.18), sw=4) + kit.circle(x - r * 0.3, y - r * 0.3, r * 0.3, fill=hi, op=0.8)
                   for x, y, r in spots)


def rings():
    """Onion rings on the rim, at their picture's own 2 : 1 shape."""
    href = waffles.emoji("food/onion_rings")
    return "".join(image(href, x, y, 180, 90, r) for x, y, r in RIM_SPOTS)


def bottles(dish, sauces):
    """A squeeze bottle of each sauce, the sauce's choice picture."""
    for name, (main, hi) in sauces.items():
        yield f"{dish}/bottle_{name}", 220, 220, waffles.squeeze_bottle(main, hi), ""


def plate_layers(dish, sauces, sides, garnish):
    """The decorations of a served plate as layers on its canvas: sauce dots, sides on the rim, garnish on top."""
    for name, (main, hi) in sauces.items():
        yield f"{dish}/sauce_{name}", DW, DH, dots(SIDE_DOTS, main, hi), ""
    for name in sides:
        yield f"{dish}/side_{name.split('/')[-1]}", DW, DH, rings() if name == "food/onion_rings" else bacon.scatter(name, RIM_SPOTS, 120), ""
    for name in garnish:
        yield f"{dish}/garnish_{name}", DW, DH, bacon.scatter(name, TOP_SPOTS, 84), ""


SIDE_DOTS = [(120, 250, 24), (162, 282, 17), (404, 284, 18), (446, 252, 26), (284, 300, 15)]
TOP_SPOTS = [(190, 118, -18), (372, 112, 22), (282, 92, 6)]
RIM_SPOTS = [(96, 180, -12), (470, 180, 14)]


# ---------------------------------------------------------------- seekh kabab

def bowl_heap(main, d, lt):
    ix, iy, irx, iry = kit.BOWL_INNER
    return (kit.ellipse(ix, iy + 6, irx - 8, iry - 6, fill=main) +
            "".join(kit.circle(ix + dx, iy + dy, r, fill=main, stroke=d, sw=4) for dx, dy, r in
                    [(-80, -4, 30), (-30, -16, 36), (30, -12, 34), (86, 0, 28), (0, 12, 30)]) +
            kit.ellipse(ix - 36, iy - 26, 22, 8, fill=lt, op=0.8))


def mince_bowl():
    return bowl_heap(*MINCE)


def mixed_mince():
    ix, iy, irx, iry = kit.BOWL_INNER
    return (bowl_heap("#D77468", "#A94C42", "#EFA093") + flecks(ix, iy - 4, irx - 40, iry, "#6CC47A", "#3E9A50", 12, 10, 3) +
            flecks(ix, iy - 4, irx - 40, iry, "#E8453C", "#B8322B", 10, 8, 7) + flecks(ix, iy - 4, irx - 40, iry, "#F4F0FA", "#C9B8DA", 10, 10, 11))


def mince_plate():
    return (kit.shadow(110, 184, 90, 10, 0.2, 5) + kit.ellipse(110, 140, 100, 48, fill=kit.WHITE, stroke="#C9D3DC", sw=5) +
            "".join(kit.circle(x, y, r, fill=MINCE[0], stroke=MINCE[1], sw=4) for x, y, r in [(76, 118, 30), (112, 100, 36), (148, 120, 30), (110, 130, 30)]) +
            kit.ellipse(96, 92, 14, 6, fill=MINCE[2], op=0.9))


def kabab(t, marks):
    """The kabab on its skewer browned by t (0 raw, 1 grilled), with `marks` grill marks."""
    top = kit.mix(MINCE[0], MINCE_GRILLED[0], t)
    side = kit.mix(MINCE[1], MINCE_GRILLED[1], t)
    body = kit.skewer((top, side))
    for i in range(marks):
        x = 130 + 60 * i
        body += kit.path(f"M{x},40 L{x + 26},96", None, kit.dark(side, 0.35), 9, 0.8)
    return body


def grill():
    out = [kit.shadow(360, 340, 330, 18, 0.22)]
    out.append(kit.rect(60, 300, 24, 40, 6, fill="#4A4F57") + kit.rect(636, 300, 24, 40, 6, fill="#4A4F57"))
    out.append(kit.rect(20, 110, 680, 200, 40, fill="#5E6B78", stroke="#3E4852", sw=8))
    out.append(kit.rect(50, 130, 620, 110, 24, fill="#2E343B"))
    for x in range(90, 660, 64):
        out.append(kit.circle(x, 200, 22, fill="#4A4F57", stroke="#363B42", sw=4))
    for y in (138, 172, 206, 240):
        out.append(kit.rect(40, y - 6, 640, 12, 6, fill=kit.STEEL, stroke=kit.STEEL_DARK, sw=3))
    out.append(kit.rect(60, 262, 600, 18, 9, fill=kit.WHITE, op=0.15))
    return "".join(out)


def grill_glow():
    out = [kit.blur(kit.rect(70, 140, 580, 90, 40, fill="#FF8A2A", op=0.75), 12)]
    for x in range(90, 660, 64):
        out.append(kit.circle(x, 200, 18, fill="#FFB347") + kit.circle(x, 196, 9, fill="#FFE08A"))
    for x in range(120, 640, 96):
        out.append(kit.path(f"M{x},150 Q{x + 18},120 {x + 6},92 Q{x + 26},112 {x + 24},140 Z", "#FFC83D", "#FF8A2A", 3, 0.9))
    return "".join(out)


def kabab_plate():
    href = waffles.emoji("food/seekh_kabab_grilled")
    return plate() + image(href, DW / 2, DH / 2 - 26, 420, 130, -4) + image(href, DW / 2 + 6, DH / 2 + 40, 420, 130, 3)


SEEKH_SAUCES = {"mint": ("#4DB35E", "#86CF93"), "red": ("#D8342B", "#F0685F"), "raita": ("#FFF8EC", "#FFFFFF"),
                "tamarind": ("#7A3A22", "#A4603E"), "mango": ("#F2A81D", "#FFD066")}
SEEKH_SIDES = ["food/onion_rings", "lemon", "tomato", "cucumber", "carrot"]
SEEKH_GARNISH = ["herb", "leaves", "chili_pepper", "lettuce", "bell_pepper"]


def seekh_pictures():
    for kind, colours in (("mince", None), ("mixed", None)):
        yield f"seekh/bowl_{kind}", 460, 330, mince_bowl() if kind == "mince" else mixed_mince(), ""
    ix, iy, irx, iry = kit.BOWL_INNER
    yield "seekh/bowl_onion", 460, 330, flecks(ix, iy, irx - 30, iry, "#F4F0FA", "#B58AC8", 22, 16, 5), ""
    yield "seekh/bowl_spice", 460, 330, specks([(ix + dx, iy + dy) for dx, dy in [(-60, -6), (-20, 8), (20, -10), (60, 4), (0, -18), (-40, 14), (40, 16)]], "#E0592A", 11, 0.9), ""
    yield "seekh/bowl_herbs", 460, 330, flecks(ix, iy, irx - 40, iry, "#6CC47A", "#3E9A50", 20, 14, 9), ""
    yield "seekh/mince_plate", 220, 220, mince_plate(), ""
    for i, (t, m) in enumerate([(0.15, 1), (0.35, 2), (0.55, 3), (0.75, 4)], 1):
        yield f"seekh/kabab_turn_{i}", 420, 130, kabab(t, m), ""
    yield "seekh/grill", 720, 360, grill(), ""
    yield "seekh/grill_glow", 720, 360, grill_glow(), ""
    yield "seekh/button_mixer", 220, 220, round_button(kit.PURPLE, WHIRL), ""
    yield "seekh/button_fire", 220, 220, round_button(kit.RED, FLAME), ""
    yield from bottles("seekh", SEEKH_SAUCES)


def seekh_plate_pictures():
    yield "seekh/plate", DW, DH, kabab_plate(), ""
    yield from plate_layers("seekh", SEEKH_SAUCES, SEEKH_SIDES, SEEKH_GARNISH)


# ---------------------------------------------------------------- vegetable roll

PAN_BITS = {  # pan content: (colour, edge, count, size)
    "onion": ("#F4F0FA", "#B58AC8", 20, 18),
    "carrot": ("#FF9A3C", "#D9731F", 18, 18),
    "cabbage": ("#B7E08A", "#7DB34E", 20, 22),
    "peas": None,
    "spice": None,
}


def pan_content(kind):
    ix, iy, irx, iry = kit.PAN_IN
    if kind == "peas":
        return "".join(kit.circle(x, y, 11, fill="#6CC47A", stroke="#3E9A50", sw=3) for x, y in
                       [(ix + dx, iy + dy) for dx, dy in [(-90, 0), (-50, 30), (-10, -20), (30, 24), (70, -6), (110, 20), (-120, -24), (0, 44), (50, -40)]])
    if kind == "spice":
        return specks([(ix + dx, iy + dy) for dx, dy in [(-80, -10), (-30, 20), (20, -20), (70, 10), (0, 0), (-110, 20), (110, -10)]], "#E89A1C", 13, 0.85)
    if kind == "filling":
        main, d = FILLING
        return (kit.ellipse(ix, iy + 6, irx - 20, iry - 18, fill=main, stroke=d, sw=5) + flecks(ix, iy + 4, irx - 40, iry - 20, "#6CC47A", "#3E9A50", 14, 14, 2) +
                flecks(ix, iy + 4, irx - 40, iry - 20, "#FF9A3C", "#D9731F", 12, 14, 4) + flecks(ix, iy + 4, irx - 40, iry - 20, "#F4F0FA", "#B58AC8", 10, 12, 6))
    colour, edge, n, size = PAN_BITS[kind]
    return flecks(ix, iy + 4, irx - 30, iry - 14, colour, edge, n, size, len(kind))


def filling_bowl():
    main, d = FILLING
    return (kit.shadow(110, 186, 90, 10, 0.2, 5) + kit.ellipse(110, 120, 96, 34, fill="#F1F4F7", stroke=kit.STEEL_DARK, sw=5) +
            kit.ellipse(110, 118, 80, 24, fill=main, stroke=d, sw=4) + flecks(110, 114, 64, 16, "#6CC47A", "#3E9A50", 6, 12, 3) +
            flecks(110, 114, 64, 16, "#FF9A3C", "#D9731F", 5, 12, 8) +
            kit.path("M14,122 Q14,190 110,192 Q206,190 206,122", kit.STEEL, kit.STEEL_DARK, 5))


SHEET = (80, 70, 400, 260)  # x, y, w, h of the dough sheet on the roll's 560 x 400 canvas


def sheet_outline(trimmed):
    """The sheet's outline, each side wavy (as rolled out) until its knife stroke trims it straight:
    top, bottom, left, right in the order of the strokes."""
    x, y, w, h = SHEET
    wav = 16
    top = f"L{x + w},{y}" if trimmed > 0 else f"Q{x + w * 0.25},{y - wav} {x + w * 0.5},{y} T{x + w},{y}"
    right = f"L{x + w},{y + h}" if trimmed > 3 else f"Q{x + w + wav},{y + h * 0.25} {x + w},{y + h * 0.5} T{x + w},{y + h}"
    bottom = f"L{x},{y + h}" if trimmed > 1 else f"Q{x + w * 0.75},{y + h + wav} {x + w * 0.5},{y + h} T{x},{y + h}"
    left = "Z" if trimmed > 2 else f"Q{x - wav},{y + h * 0.75} {x},{y + h * 0.5} T{x},{y} Z"
    return f"M{x},{y} {top} {right} {bottom} {left}"


def fillings(n):
    """The first n fillings along the middle of the sheet."""
    x, y, w, h = SHEET
    cy = y + h * 0.45
    out = []
    if n > 0:
        main, d = FILLING
        out.append(kit.rect(x + 40, cy - 36, w - 80, 72, 36, fill=main, stroke=d, sw=5))
    if n > 1:
        out.append("".join(kit.rect(x + 60 + 46 * i, cy - 30 + (i % 2) * 22, 44, 12, 6, fill="#FF9A3C", stroke="#D9731F", sw=3) for i in range(6)))
    if n > 2:
        out.append(flecks(x + w / 2, cy, w / 2 - 60, 30, "#B7E08A", "#7DB34E", 16, 20, 5))
    if n > 3:
        out.append("".join(kit.rect(x + 80 + 56 * i, cy + 4 - (i % 2) * 26, 40, 12, 6, fill="#E8453C", stroke="#B8322B", sw=3) for i in range(5)))
    if n > 4:
        out.append("".join(kit.rect(x + 70 + 58 * i, cy - 12 + (i % 3) * 10, 28, 22, 6, fill="#FFD35A", stroke="#E8B43A", sw=3) for i in range(5)))
    return "".join(out)


def roll_look(k):
    """The roll's look at progress k (0 to 12): four strokes, the edge turned, five fillings, rolled up in three."""
    x, y, w, h = SHEET
    d, e, lt = DOUGH[0], DOUGH[1], DOUGH[2]
    out = [kit.shadow(x + w / 2, y + h + 28, w / 2 + 20, 16, 0.2)]
    if k >= 12:
        out.append(kit.rect(x - 10, y + h - 150, w + 20, 140, 70, fill=d, stroke=e, sw=7) +
                   kit.ellipse(x + 8, y + h - 80, 26, 62, fill=FILLING[0], stroke=FILLING[1], sw=4) +
                   kit.rect(x + 60, y + h - 130, w - 120, 18, 9, fill=kit.WHITE, op=0.5))
        return "".join(out)
    rolled = max(0, k - 9)  # 1 or 2 of three turns rolled from the bottom
    top_h = h * (1 - 0.36 * rolled)
    clip = f'<clipPath id="sheet"><rect x="0" y="0" width="560" height="{y + top_h}"/></clipPath>'
    out.append(f'<g clip-path="url(#sheet)">' + kit.path(sheet_outline(min(k + 1, 4)), d, e, 7) +
               fillings(max(0, min(k, 9) - 4)) + "</g>")
    if 4 <= k <= 9:
        out.append(kit.rect(x, y + h - 34, w, 34, 16, fill=lt, stroke=e, sw=5))
    if rolled:
        out.append(kit.rect(x - 6, y + top_h - 50, w + 12, 100, 50, fill=d, stroke=e, sw=7) +
                   kit.rect(x + 50, y + top_h - 34, w - 100, 14, 7, fill=kit.WHITE, op=0.5))
    return "".join(out), clip


def guide(horizontal):
    if horizontal:
        return "".join(kit.rect(12 + 40 * i, 6, 26, 12, 6, fill=kit.BLUE) for i in range(11)), 460, 24
    return "".join(kit.rect(6, 12 + 40 * i, 12, 26, 6, fill=kit.BLUE) for i in range(7)), 24, 300


def roll_plate():
    href = waffles.emoji("food/veg_roll")
    return plate() + image(href, DW / 2 - 90, DH / 2 - 10, 300, 134, -10) + image(href, DW / 2 + 96, DH / 2 + 10, 300, 134, 8)


ROLL_SAUCES = {"ketchup": ("#D8342B", "#F0685F"), "green": ("#4DB35E", "#86CF93"), "chili": ("#F26B3A", "#FFA07A"),
               "mayo": ("#FFF6DC", "#FFFFFF"), "mustard": ("#F2C21D", "#FFE27A")}
ROLL_SIDES = ["lettuce", "tomato", "cucumber", "onion", "carrot"]
ROLL_GARNISH = ["cheese", "herb", "chili_pepper", "olive", "lemon"]


def vegroll_pictures():
    for kind in ("onion", "carrot", "cabbage", "peas", "spice", "filling"):
        yield f"vegroll/pan_{kind}", 640, 330, pan_content(kind), ""
    yield "vegroll/filling_bowl", 220, 220, filling_bowl(), ""
    for k in range(13):
        look = roll_look(k)
        body, defs = look if isinstance(look, tuple) else (look, "")
        yield f"vegroll/roll_{k}", 560, 400, body, defs
    for horizontal, name in ((True, "guide_across"), (False, "guide_down")):
        body, w, h = guide(horizontal)
        yield f"vegroll/{name}", w, h, body, ""
    yield from bottles("vegroll", ROLL_SAUCES)


def vegroll_plate_pictures():
    yield "vegroll/plate", DW, DH, roll_plate(), ""
    yield from plate_layers("vegroll", ROLL_SAUCES, ROLL_SIDES, ROLL_GARNISH)


# ---------------------------------------------------------------- gnocchi

def dough_bowl():
    return kit.bowl_back("bowl") + kit.bowl_fill("dough") + kit.bowl_front("bowl")


def strand_segment():
    """One of the eight pieces of the rolled strand, side by side before the cuts (80 x 64)."""
    d, e, lt = DOUGH
    return (kit.rect(0, 10, 80, 44, 10, fill="#F5D9A8", stroke="#D9B67E", sw=4) + kit.rect(6, 18, 68, 8, 4, fill=lt, op=0.6) +
            kit.line(78, 12, 78, 52, "#C9A36A", 4, 0.5))


def cut_piece():
    """A cut piece of dough, a little pillow (80 x 64)."""
    return (kit.shadow(40, 56, 30, 5, 0.18, 3) + kit.rect(8, 12, 64, 40, 16, fill="#F5D9A8", stroke="#C9A36A", sw=4) +
            kit.rect(16, 18, 40, 8, 4, fill="#FCEBCB", op=0.8))


def gnocchi_plate():
    href = waffles.emoji("food/gnocchi")
    spots = [(200, 150, -10), (280, 130, 8), (360, 152, -6), (170, 210, 12), (250, 200, -4), (330, 210, 10), (400, 200, -12), (230, 256, 6), (310, 262, -8)]
    return plate() + "".join(image(href, x, y, 110, 90, r) for x, y, r in spots)


GNOCCHI_SAUCES = {"tomato": ("#D8342B", "#F0685F"), "pesto": ("#4DB35E", "#86CF93"), "cream": ("#FFF6DC", "#FFFFFF"),
                  "butter": ("#FFD35A", "#FFEFA8"), "pumpkin": ("#F28C28", "#FFB870")}
GNOCCHI_CHEESE = ["cheese", "pizza/cheese_mozzarella_wedge", "pizza/cheese_feta_wedge", "pizza/cheese_cheddar_wedge", "pizza/cheese_blue_wedge"]
GNOCCHI_GARNISH = ["herb", "tomato", "olive", "food/mushroom_half", "garlic"]


def gnocchi_pictures():
    yield "gnocchi/dough_bowl", 460, 330, dough_bowl(), ""
    yield "gnocchi/strand_segment", 80, 64, strand_segment(), ""
    yield "gnocchi/piece", 80, 64, cut_piece(), ""
    yield from bottles("gnocchi", GNOCCHI_SAUCES)


def potato_in_bowl(k):
    """Peeled potato k (0 or 1) lying in the bowl (the bowl's 460 x 330 canvas)."""
    href = waffles.emoji("fries/potato_peeled")
    ix, iy, _, _ = kit.BOWL_INNER
    return image(href, ix - 70 + 140 * k, iy - 6 + 8 * k, 200, 146, -10 + 20 * k)


def gnocchi_plate_pictures():
    yield "gnocchi/plate", DW, DH, gnocchi_plate(), ""
    for k in range(2):
        yield f"gnocchi/potato_in_bowl_{k}", 460, 330, potato_in_bowl(k), ""
    for name, (main, hi) in GNOCCHI_SAUCES.items():
        yield f"gnocchi/sauce_{name}", DW, DH, dots(SIDE_DOTS + [(230, 96, 16), (340, 100, 14)], main, hi), ""
    for name in GNOCCHI_CHEESE:
        yield f"gnocchi/cheese_{name.split('/')[-1]}", DW, DH, bacon.scatter(name, TOP_SPOTS, 80), ""
    for name in GNOCCHI_GARNISH:
        yield f"gnocchi/garnish_{name.split('/')[-1]}", DW, DH, bacon.scatter(name, RIM_SPOTS + [(282, 300, 0)], 90), ""


def main():
    count = 0
    # The plates embed pictures drawn in the first round (the kabab, the roll, the gnocchi).
    for round_ in ((seekh_pictures, vegroll_pictures, gnocchi_pictures), (seekh_plate_pictures, vegroll_plate_pictures, gnocchi_plate_pictures)):
        for pictures in round_:
            for item in pictures():
                kit.render(item)
                count += 1
    print(f"drew {count} pictures into {kit.OUT}/seekh, vegroll and gnocchi")
    return 0


if __name__ == "__main__":
    sys.exit(main())
