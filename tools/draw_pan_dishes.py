#!/usr/bin/env python3
"""Draws the pictures of the gobi manchurian, the spicy masala and the garlic mushrooms that the kit
and Twemoji do not have, into assets/sprites/gobi/, masala/ and mushrooms/: the florets raw, in
batter, boiled and fried in the bowl, pot and pan (on the canvases of kitchen/bowl_*, pot_* and
pan), the jugs of batter and water, the manchurian sauce, the masala's stages in the pan (onion,
tomato, chillies, the spice, the gravy, the egg, the coriander), the mushrooms raw and fried with
garlic butter, the served dishes and the garnishes, sides and sauces laid on them as layers of
their canvas, with the choice pictures of the decoration panels.

Uses the SVG helpers and the rasteriser of tools/draw_kit.py, the plate and scatter of
tools/draw_bacon.py and the emoji embedding, stream and squeeze bottle of tools/draw_waffles.py and
tools/draw_fish_fry.py. The game never runs this; the PNGs are committed.

    python3 tools/draw_pan_dishes.py
"""
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_bacon as bacon  # noqa: E402
import draw_fish_fry as fish  # noqa: E402
import draw_kit as kit  # noqa: E402
import draw_waffles as waffles  # noqa: E402

BW, BH = 460, 330      # bowl canvas; the mouth is the ellipse (230, 112) 190 x 50
PANW, PANH = 640, 330  # pan canvas; the inside is the ellipse (240, 146) 186 x 90
POTW, POTH = 520, 470  # pot canvas; the water lies in the ellipse (260, 140) 178 x 40
PW, PH = bacon.PW, bacon.PH  # plate canvas 460 x 300, food in the ellipse (230, 150) 176 x 98

BATTER = "#F2A24A"
SAUCE = "#9C2F1E"
GRAVY = "#D9541E"

# Colour filters that turn a Twemoji floret or mushroom into its cooked state.
FILTERS = {
    "coated": "1 0 0 0 0.04  0.35 0.25 0 0 0.02  0 0 0.15 0 0  0 0 0 1 0",
    "boiled": "1 0 0 0 0  0 0.97 0 0 0  0 0 0.82 0 0  0 0 0 1 0",
    "fried": "0.9 0 0 0 0  0.45 0.2 0 0 0  0.1 0 0.1 0 0  0 0 0 1 0",
    "raw_mushroom": "0.6 0.2 0.2 0 0.22  0.5 0.3 0.2 0 0.18  0.4 0.3 0.2 0 0.1  0 0 0 1 0",
    "golden_mushroom": "0.9 0 0 0 0.03  0.5 0.12 0 0 0  0.12 0.04 0.04 0 0  0 0 0 1 0",
}
FILTER_DEFS = "".join(f'<filter id="{n}"><feColorMatrix type="matrix" values="{v}"/></filter>' for n, v in FILTERS.items())


def tinted(name, spots, size, filt=None):
    extra = f' filter="url(#{filt})"' if filt else ""
    return "".join(kit.shadow(x, y + size * 0.3, size * 0.36, 6, 0.16, 3) + fish.emoji_at(name, x, y, size, r, extra) for x, y, r in spots)


def pieces(spots, colour, rx, ry, light=True):
    """Small rounded chunks (chopped onion, tomato, chilli rings) at the spots."""
    out = []
    for x, y, r in spots:
        body = kit.ellipse(x, y, rx, ry, fill=colour, stroke=kit.dark(colour, 0.25), sw=4)
        if light:
            body += kit.ellipse(x - rx * 0.3, y - ry * 0.35, rx * 0.35, ry * 0.3, fill=kit.light(colour, 0.5), op=0.9)
        out.append(f'<g transform="rotate({r} {x} {y})">{body}</g>')
    return "".join(out)


def rings(spots, colour, r=14, hole=None):
    return "".join(kit.circle(x, y, r, fill=colour, stroke=kit.dark(colour, 0.3), sw=4) + kit.circle(x, y, r * 0.45, fill=hole or kit.light(colour, 0.55))
                   for x, y, _ in spots)


def leaves(spots, colour="#3E9A45", s=16):
    return "".join(f'<g transform="rotate({r} {x} {y})">' + kit.path(f"M{x - s},{y} Q{x},{y - s * 1.1} {x + s},{y} Q{x},{y + s * 1.1} {x - s},{y} Z", colour, kit.dark(colour, 0.25), 3) + "</g>"
                   for x, y, r in spots)


def seeds(spots, colour="#FFF3D6"):
    return "".join(f'<g transform="rotate({r} {x} {y})">' + kit.ellipse(x, y, 7, 4, fill=colour, stroke=kit.dark(colour, 0.3), sw=2) + "</g>" for x, y, r in spots)


def spread(cx, cy, rx, ry, n, seed):
    """n spots spread over the ellipse (cx, cy, rx, ry), the same for the same seed."""
    rnd = random.Random(seed)
    out = []
    while len(out) < n:
        x, y = rnd.uniform(-1, 1), rnd.uniform(-1, 1)
        if x * x + y * y <= 1:
            out.append((round(cx + x * rx), round(cy + y * ry), rnd.randint(-60, 60)))
    return out


def puddle(cx, cy, rx, ry, colour, shine=True):
    out = kit.ellipse(cx, cy, rx, ry, fill=colour, stroke=kit.dark(colour, 0.18), sw=4)
    if shine:
        out += kit.ellipse(cx - rx * 0.4, cy - ry * 0.35, rx * 0.22, ry * 0.18, fill=kit.WHITE, op=0.45)
    return out


def jug(colour):
    """A glass jug (220 x 260) holding a liquid of `colour`."""
    glass, line = "#E4F2FB", "#78AAD4"
    out = [kit.shadow(100, 246, 80, 10, 0.2, 5)]
    out.append(kit.path("M150,80 Q206,84 204,140 Q202,190 150,196", None, line, 16))
    out.append(kit.path("M34,40 L166,40 L160,232 Q158,246 142,246 L58,246 Q42,246 40,232 Z", glass, line, 7, 0.9))
    out.append(kit.path("M44,110 L156,110 L152,228 Q150,238 140,238 L60,238 Q50,238 48,228 Z", colour, kit.dark(colour, 0.15), 4))
    out.append(kit.path("M34,40 L10,26 L44,44", glass, line, 6))
    out.append(kit.rect(58, 60, 14, 160, 7, fill=kit.WHITE, op=0.55))
    return out and "".join(out)


def bowl_with(layer):
    return fish.kit_image("kitchen/bowl_back") + layer + fish.kit_image("kitchen/bowl_front")


# ---------------------------------------------------------------- gobi manchurian

BOWL_SPOTS = [(160, 100, -20), (230, 92, 10), (300, 102, 30), (196, 124, 0), (268, 124, -10)]
POT_SPOTS = [(180, 132, -20), (250, 124, 15), (320, 134, 30), (215, 150, 0), (290, 152, -10)]
PAN_SPOTS = [(160, 130, -20), (240, 118, 15), (320, 132, 30), (200, 166, 0), (280, 168, -10), (240, 146, 5)]
PLATE_SPOTS = [(170, 136, -20), (236, 120, 10), (298, 138, 30), (200, 176, 0), (270, 176, -10)]


def gobi_bowl():
    yield "gobi/bowl_spices", fish.heap(230, 108, "#F3E2B8", 110, 32) + fish.heap(250, 96, "#E8762D", 40, 14), ""
    yield "gobi/bowl_florets", tinted("food/gobi_floret", BOWL_SPOTS, 110), ""
    yield "gobi/bowl_batter", puddle(230, 116, 182, 44, BATTER), ""
    yield "gobi/bowl_coated", tinted("food/gobi_floret", BOWL_SPOTS, 114, "coated"), FILTER_DEFS


def gobi_pot():
    yield "gobi/pot_salt", fish.flecks([(p[0], p[1]) for p in spread(260, 136, 150, 26, 16, 3)], "#FFFFFF", 4), ""
    yield "gobi/pot_florets", tinted("food/gobi_floret", POT_SPOTS, 104, "coated") + fish.flecks([(x, y - 10) for x, y, _ in spread(260, 150, 150, 24, 8, 4)], "#FFFFFF", 5), FILTER_DEFS


def glaze(spots, size):
    return tinted("food/gobi_fried", spots, size, "fried") + "".join(
        kit.ellipse(x - size * 0.12, y - size * 0.18, size * 0.1, size * 0.05, fill=kit.WHITE, op=0.55) for x, y, _ in spots)


def spring_onion(spots):
    return rings(spots, "#6DBE4B", 9, "#DDF2C7")


def gobi_pan():
    yield "gobi/pan_florets", tinted("food/gobi_floret", PAN_SPOTS, 104, "coated"), FILTER_DEFS
    yield "gobi/pan_sauce", puddle(240, 150, 170, 70, SAUCE), ""
    yield "gobi/pan_sauced", puddle(240, 150, 170, 70, SAUCE) + tinted("food/gobi_floret", PAN_SPOTS, 104, "fried"), FILTER_DEFS
    body = puddle(240, 150, 168, 68, SAUCE) + glaze(PAN_SPOTS, 104) + spring_onion(spread(240, 146, 150, 60, 12, 7))
    yield "gobi/pan_manchurian", body, FILTER_DEFS


def gobi_plates():
    yield "gobi/plate_coated", bacon.plate_base() + tinted("food/gobi_floret", PLATE_SPOTS, 104, "coated"), FILTER_DEFS
    yield "gobi/plate_coated_florets", tinted("food/gobi_floret", PLATE_SPOTS, 104, "coated"), FILTER_DEFS
    yield "gobi/plate_boiled", bacon.plate_base() + tinted("food/gobi_floret", PLATE_SPOTS, 104, "boiled"), FILTER_DEFS
    dish = bacon.plate_base() + puddle(230, 150, 150, 70, SAUCE) + glaze(PLATE_SPOTS, 100)
    yield "gobi/plate_manchurian", dish, FILTER_DEFS


# Decoration layers of the served gobi: six garnishes on the florets, six sides at the plate's
# edges and six dips in front.
TOP_SPOTS = [(168, 110, -20), (300, 112, 25), (236, 96, 8)]
SIDE_SPOTS = [(72, 170, -10), (388, 170, 12)]
DIP_SPOT = (230, 262)
GOBI_GARNISH = {
    "spring_onion": lambda: spring_onion(spread(230, 140, 140, 70, 14, 11)),
    "sesame": lambda: seeds(spread(230, 140, 140, 70, 22, 12)),
    "coriander": lambda: leaves(spread(230, 140, 140, 70, 10, 13)),
    "chilli": lambda: rings(spread(230, 140, 130, 64, 9, 14), "#D8342B", 10, "#F6B26B"),
    "garlic": lambda: pieces(spread(230, 140, 130, 64, 10, 15), "#FFF3D6", 9, 6),
    "cashew": lambda: tinted("peanuts", TOP_SPOTS, 70),
}
GOBI_SIDES = ["rice_bowl", "noodle_bowl", "lemon", "cucumber", "carrot", "flatbread"]
GOBI_DIPS = {"ketchup": ("#D8342B", "#F0685F"), "chilli": ("#E8602C", "#F79A6A"), "soy": ("#4A2A1E", "#7A5240"),
             "mint": ("#4DB35E", "#86CF93"), "mayo": ("#FFF6DC", "#FFFFFF"), "sweet": ("#F2A81D", "#FFD066")}
GARNISH_CHOICE = {"spring_onion": None, "sesame": None, "coriander": "herb", "chilli": "chili_pepper", "garlic": "garlic", "cashew": "peanuts"}


def choice_disc(body):
    """A choice picture (220 x 220): a small dish holding the garnish."""
    return (kit.shadow(110, 190, 84, 10, 0.2, 4) + kit.ellipse(110, 130, 96, 62, fill=kit.WHITE, stroke="#C9D3DC", sw=6) +
            kit.ellipse(110, 128, 76, 44, fill="#F1F4F7") + body)


def dip_cup(main, hi):
    return f'<g transform="scale(1.6) translate(-41 -30)">{fish.sauce_cup(110, 100, main, hi)}</g>'


def gobi_decor():
    for name, layer in GOBI_GARNISH.items():
        yield f"gobi/garnish_{name}", PW, PH, layer(), FILTER_DEFS if name == "cashew" else ""
    yield "gobi/choice_spring_onion", 220, 220, choice_disc(spring_onion(spread(110, 124, 58, 30, 9, 21))), ""
    yield "gobi/choice_sesame", 220, 220, choice_disc(seeds(spread(110, 124, 58, 30, 18, 22))), ""
    for name in GOBI_SIDES:
        yield f"gobi/side_{name}", PW, PH, bacon.scatter(name, SIDE_SPOTS, 110), ""
    for name, (main, hi) in GOBI_DIPS.items():
        yield f"gobi/dip_{name}", PW, PH, fish.sauce_cup(*DIP_SPOT, main, hi), ""
        yield f"gobi/cup_{name}", 220, 220, dip_cup(main, hi), ""


# ---------------------------------------------------------------- spicy masala (egg masala)

PAN_FOOD = (240, 146, 160, 66)


def pan_spots(n, seed):
    return spread(*PAN_FOOD, n, seed)


def scrambled(spots):
    return pieces(spots, "#FFD34D", 22, 14)


def masala_pan():
    yield "masala/pan_onion_raw", pieces(pan_spots(16, 31), "#F4E4F0", 14, 9), ""
    yield "masala/pan_tomato_raw", pieces(pan_spots(12, 32), "#E8453C", 16, 12), ""
    yield "masala/pan_onion_golden", pieces(pan_spots(16, 31), "#E3A24A", 14, 9), ""
    yield "masala/pan_tomato_base", puddle(240, 150, 166, 68, "#D94B2B"), ""
    yield "masala/pan_chilli", rings(pan_spots(10, 33), "#4DB35E", 10, "#CDEBB0"), ""
    yield "masala/pan_powder", fish.heap(230, 140, "#C8321E", 70, 22) + fish.heap(290, 150, "#F2B51D", 44, 14), ""
    yield "masala/pan_gravy", puddle(240, 150, 170, 70, GRAVY), ""
    bubbles = "".join(kit.circle(x, y, 7 + (i % 3) * 3, fill=kit.light(GRAVY, 0.35), stroke=kit.dark(GRAVY, 0.2), sw=2) for i, (x, y, _) in enumerate(pan_spots(12, 34)))
    yield "masala/pan_bubbles", bubbles, ""
    yield "masala/pan_egg", scrambled(pan_spots(9, 35)), ""
    yield "masala/pan_coriander", leaves(pan_spots(12, 36)), ""


def masala_items():
    yield "masala/stream_oil", 80, 260, waffles.stream("#FFD35A"), ""
    yield "masala/bowl_onion", BW, BH, bowl_with(pieces(spread(230, 106, 150, 30, 16, 41), "#F4E4F0", 16, 10)), ""
    yield "masala/bowl_tomato", BW, BH, bowl_with(pieces(spread(230, 106, 150, 30, 12, 42), "#E8453C", 18, 13)), ""
    yield "masala/bowl_egg", BW, BH, bowl_with(scrambled(spread(230, 106, 150, 28, 9, 43))), ""
    yield "masala/plate_chillies", 220, 220, choice_disc("".join(
        f'<g transform="rotate({r} 110 120)">' + kit.path("M50,120 Q110,96 170,112 Q180,118 172,124 Q110,140 50,128 Z", "#4DB35E", "#2F7A3A", 5) +
        kit.rect(166, 108, 22, 10, 5, fill="#2F7A3A") + "</g>" for r in (-14, 4, 20))), ""


# Decoration layers of the bowl of egg masala: garnish, side, drizzle (six each).
MASALA_GARNISH = {
    "coriander": lambda: leaves(spread(230, 130, 130, 60, 12, 51)),
    "chilli": lambda: rings(spread(230, 130, 120, 56, 9, 52), "#4DB35E", 10, "#CDEBB0"),
    "onion": lambda: rings(spread(230, 130, 120, 56, 8, 53), "#C77DB5", 14, "#F4E4F0"),
    "ginger": lambda: pieces(spread(230, 130, 120, 56, 12, 54), "#F2D07A", 12, 4),
    "egg": lambda: "".join(bacon.fried_egg(x, y, 0.5) for x, y in [(160, 120), (300, 124)]),
    "lemon": lambda: bacon.scatter("lemon", [(350, 100, 20)], 90),
}
MASALA_SIDES = ["flatbread", "rice_bowl", "bread", "cucumber", "tomato", "food/onion_rings"]
MASALA_DRIZZLE = {"cream": "#FFFDF6", "butter": "#FFE27A", "yoghurt": "#F3F7F1", "mint": "#4DB35E", "tamarind": "#7A3A22", "chilli": "#D8342B"}


def masala_dish():
    body = bacon.plate_base() + puddle(230, 150, 160, 84, GRAVY) + pieces(spread(230, 150, 130, 62, 9, 55), "#FFD34D", 22, 14) + \
        rings(spread(230, 150, 130, 62, 6, 56), "#4DB35E", 8, "#CDEBB0")
    yield "masala/plate_masala", PW, PH, body, ""
    for name, layer in MASALA_GARNISH.items():
        yield f"masala/garnish_{name}", PW, PH, layer(), ""
    for name in MASALA_SIDES:
        yield f"masala/side_{name.split('/')[-1]}", PW, PH, bacon.scatter(name, SIDE_SPOTS, 110), ""
    for name, colour in MASALA_DRIZZLE.items():
        yield f"masala/drizzle_{name}", PW, PH, fish.cream_swirl(230, 150).replace("#FFFDF6", colour), ""


# ---------------------------------------------------------------- garlic mushrooms

MUSH_SPOTS = [(150, 126, -20), (220, 110, 15), (300, 120, 30), (180, 166, 0), (260, 168, -10), (330, 156, 20), (240, 140, 5)]
PLATE_MUSH = [(160, 130, -20), (230, 112, 15), (300, 128, 30), (190, 170, 0), (270, 172, -10)]


MUSHROOM_DIPS = {"cream": ("#FFF6DC", "#FFFFFF"), "pesto": ("#4DB35E", "#86CF93"), "ketchup": ("#D8342B", "#F0685F"),
                 "mustard": ("#F2C21D", "#FFE27A"), "bbq": ("#7A3A22", "#A4603E")}


def garlic_butter(spots):
    return (kit.ellipse(240, 150, 170, 70, fill="#FFE27A", op=0.55) + pieces(spots[:8], "#FFF3D6", 8, 6) +
            leaves(spots[8:], "#3E9A45", 10))


def mushrooms():
    yield "mushrooms/pan_raw", PANW, PANH, tinted("food/mushroom_half", MUSH_SPOTS, 110, "raw_mushroom"), FILTER_DEFS
    yield "mushrooms/pan_fried", PANW, PANH, tinted("food/mushroom_half", MUSH_SPOTS, 110, "golden_mushroom"), FILTER_DEFS
    yield "mushrooms/pan_garlic_butter", PANW, PANH, garlic_butter(pan_spots(20, 61)), ""
    yield "mushrooms/stream_butter", 80, 260, waffles.stream("#FFE27A"), ""
    yield "mushrooms/bowl_garlic_butter", BW, BH, bowl_with(puddle(230, 112, 170, 42, "#FFE27A") + pieces(spread(230, 108, 140, 26, 9, 62), "#FFF3D6", 12, 8) +
                                                            leaves(spread(230, 108, 140, 26, 6, 63), "#3E9A45", 12)), ""
    dish = bacon.plate_base() + tinted("food/mushroom_half", PLATE_MUSH, 104, "golden_mushroom") + \
        leaves(spread(230, 150, 130, 62, 8, 64), "#3E9A45", 10) + pieces(spread(230, 150, 130, 62, 6, 65), "#FFF3D6", 8, 6)
    yield "mushrooms/plate_mushrooms", PW, PH, dish, FILTER_DEFS
    for name, layer in (("herb", bacon.scatter("herb", TOP_SPOTS, 80)), ("chili_pepper", bacon.scatter("chili_pepper", TOP_SPOTS, 70)),
                        ("garlic", bacon.scatter("garlic", TOP_SPOTS, 70)), ("lemon", bacon.scatter("lemon", [(350, 96, 20)], 90)),
                        ("cheese", pieces(spread(230, 140, 130, 60, 12, 66), "#FFD54A", 10, 6))):
        yield f"mushrooms/garnish_{name}", PW, PH, layer, ""
    for name in ("bread", "tomato", "egg", "avocado", "food/tomato_slices"):
        yield f"mushrooms/side_{name.split('/')[-1]}", PW, PH, bacon.scatter(name, SIDE_SPOTS, 110), ""
    for name, (main, hi) in MUSHROOM_DIPS.items():
        yield f"mushrooms/dip_{name}", PW, PH, fish.sauce_cup(*DIP_SPOT, main, hi), ""


# Choices of the decoration panels that take their picture's own size: a Twemoji food or a drawn
# garnish on a 200 x 200 canvas, so a row of them keeps its gaps.
PICKS = {"masala": ["herb", "chili_pepper", "lemon", "flatbread", "rice_bowl", "bread", "cucumber", "tomato", "food/onion_rings"],
         "mushrooms": ["herb", "chili_pepper", "garlic", "lemon", "bread", "tomato", "egg", "avocado", "food/tomato_slices"]}


def pick(body):
    return kit.shadow(100, 178, 70, 9, 0.18, 4) + body


def picks():
    for folder, names in PICKS.items():
        for name in names:
            yield f"{folder}/pick_{name.split('/')[-1]}", 200, 200, pick(fish.emoji_at(name, 100, 96, 170)), ""
    yield "masala/pick_egg", 200, 200, pick(bacon.fried_egg(100, 100, 1.15)), ""
    for name, body in (("ginger", pieces(spread(100, 100, 60, 40, 9, 71), "#F2D07A", 16, 6)),
                       ("onion", rings(spread(100, 100, 56, 40, 6, 72), "#C77DB5", 20, "#F4E4F0")),
                       ("cheese", pieces(spread(100, 100, 60, 40, 10, 73), "#FFD54A", 14, 8))):
        folder = "mushrooms" if name == "cheese" else "masala"
        yield f"{folder}/pick_{name}", 200, 200, pick(body), ""
    for name, colour in MASALA_DRIZZLE.items():
        yield f"masala/pick_jar_{name}", 200, 200, pick(kit.ellipse(100, 120, 76, 48, fill=kit.WHITE, stroke="#C9D3DC", sw=6) +
                                                        kit.ellipse(100, 110, 60, 32, fill=colour, stroke=kit.dark(colour, 0.2), sw=4)), ""
    for name, (main, hi) in MUSHROOM_DIPS.items():
        yield f"mushrooms/pick_cup_{name}", 200, 200, f'<g transform="scale(1.45) translate(-41 -28)">{fish.sauce_cup(110, 100, main, hi)}</g>', ""


def pictures():
    yield from picks()
    for name, body, defs in gobi_bowl():
        yield name, BW, BH, body, defs
    for name, body, defs in gobi_pot():
        yield name, POTW, POTH, body, defs
    for name, body, defs in gobi_pan():
        yield name, PANW, PANH, body, defs
    for name, body, defs in gobi_plates():
        yield name, PW, PH, body, defs
    yield "gobi/jug_batter", 220, 260, jug(BATTER), ""
    yield "gobi/jug_water", 220, 260, jug("#9FD3F2"), ""
    yield "gobi/bottle_sauce", 220, 220, waffles.squeeze_bottle(SAUCE, "#C4533A"), ""
    yield "gobi/stream_water", 80, 260, waffles.stream("#9FD3F2"), ""
    yield "gobi/florets_falling", 200, 200, tinted("food/gobi_floret", [(70, 60, -20), (130, 90, 20), (90, 140, 0)], 90), ""
    yield "gobi/coated_falling", 200, 200, tinted("food/gobi_floret", [(70, 60, -20), (130, 90, 20), (90, 140, 0)], 90, "coated"), FILTER_DEFS
    yield from gobi_decor()
    for name, body, defs in masala_pan():
        yield name, PANW, PANH, body, defs
    yield from masala_items()
    yield from masala_dish()
    yield from mushrooms()


def main():
    items = list(pictures())
    for item in items:
        kit.render(item)
    print(f"drew {len(items)} pictures into gobi/, masala/ and mushrooms/")
    return 0


if __name__ == "__main__":
    sys.exit(main())
