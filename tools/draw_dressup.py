#!/usr/bin/env python3
"""Draws the dress-up pictures that tools/draw_kit.py's chef model does not have, into assets/sprites/dressup/
and assets/sprites/salon/ (folders of their own, which a full run of draw_kit.py leaves alone):

- more choices on the chef's 512 x 1024 canvas (a blue cap, a pink shirt, coloured aprons, blue shorts,
  green sneakers, purple shoes, glasses of eight kinds, bow ties and neckerchiefs, hair bows and clips),
  and each hair style whole (the hair behind the head cut round the face and body, then the fringe),
  for the dress-ups that give a part one picture;
- the choice picture of every choice: its part of the canvas, cut out and enlarged so its longer side
  is ICON px (dressup_icons/<name>); a dress-up that shows the choice picture on the chef puts the part
  at the cut's place, scaled by 1 / zoom (CROPS gives both);
- a part button per part (dressup/partbtn_<part>): a coloured rounded button with the part's picture;
- the hair salon: its wall with the big mirror (salon/backdrop) and the salon chair (salon/chair).

Uses the SVG helpers, the chef drawings and the rasteriser of tools/draw_kit.py (rsvg-convert). The
game never runs this; the PNGs are committed. tools/scenes/make_dressup.py reads CROPS and the
choice lists from here.

    python3 tools/draw_dressup.py
"""
import base64
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_kit as kit  # noqa: E402

CW, CH = kit.CW, kit.CH
ICON = 560  # the longer side of a choice picture, px

SHADES = (0.1, 0.12, 0.15, 0.18, 0.2, 0.25, 0.28, 0.3, 0.35, 0.55)
LIGHTS = (0.2, 0.25, 0.3, 0.35, 0.45)


def recolour(svg, old, new):
    """The drawing with colour `old` and the darker and lighter tones the kit makes of it turned to `new`."""
    pairs = [(kit.dark(old, t), kit.dark(new, t)) for t in SHADES] + [(kit.light(old, t), kit.light(new, t)) for t in LIGHTS]
    pairs.append((old, new))
    for a, b in pairs:
        svg = svg.replace(a, b)
    return svg


# ---------------------------------------------------------------- new choices on the chef's canvas

HX, HY = kit.HEAD[0], kit.HEAD[1] + 12  # between the eyes


def glasses_shape(kind):
    left, right = HX - 50, HX + 50
    temples = f"M{HX - 86},{HY - 6} L{HX - 122},{HY - 14} M{HX + 86},{HY - 6} L{HX + 122},{HY - 14}"
    bridge = f"M{HX - 14},{HY - 4} Q{HX},{HY - 14} {HX + 14},{HY - 4}"
    if kind == "heart":
        c = kit.PINK
        lens = "".join(kit.path(kit.heart_path(x, HY + 2, 40), kit.light(c, 0.45), c, 9, 0.95) for x in (left, right))
    elif kind == "star":
        c = kit.YELLOW
        lens = "".join(kit.path(kit.rounded_star(x, HY, 46, 24), kit.light(c, 0.45), kit.dark(c, 0.2), 8, 0.95) for x in (left, right))
    elif kind == "sun":
        c = "#3E4852"
        lens = "".join(kit.rect(x - 42, HY - 30, 84, 60, 24, fill="#2E3640", stroke=c, sw=8) +
                       kit.path(f"M{x - 24},{HY - 12} L{x - 6},{HY - 24}", None, kit.WHITE, 7, 0.6) for x in (left, right))
    elif kind == "square":
        c = kit.ORANGE
        lens = "".join(kit.rect(x - 38, HY - 32, 76, 64, 14, fill=kit.WHITE, stroke=c, sw=9, op=0.9) for x in (left, right))
    else:
        raise ValueError(kind)
    return lens + kit.path(bridge, None, c, 8) + kit.path(temples, None, c, 8)


def bow(cx, cy, c, s=1.0):
    ol = kit.dark(c, 0.3)
    d = (f"M{cx},{cy} L{cx - 52 * s},{cy - 34 * s} Q{cx - 66 * s},{cy} {cx - 52 * s},{cy + 34 * s} Z "
         f"M{cx},{cy} L{cx + 52 * s},{cy - 34 * s} Q{cx + 66 * s},{cy} {cx + 52 * s},{cy + 34 * s} Z")
    return kit.path(d, c, ol, 6) + kit.circle(cx, cy, 15 * s, fill=kit.dark(c, 0.12), stroke=ol, sw=5)


def hairdo(kind):
    if kind.startswith("bow_"):
        return bow(326, 124, {"bow_pink": kit.PINK, "bow_blue": kit.BLUE, "bow_yellow": kit.YELLOW}[kind], 1.4)
    if kind.startswith("headband_"):
        c = {"headband_red": kit.RED, "headband_purple": kit.PURPLE}[kind]
        arc = "M132,214 C140,96 372,96 380,214"
        return kit.path(arc, None, kit.dark(c, 0.3), 34) + kit.path(arc, None, c, 22) + kit.path("M180,128 Q256,98 332,128", None, kit.light(c, 0.35), 6, 0.8)
    if kind == "clip_star":
        return kit.path(kit.rounded_star(172, 146, 58, 28), kit.YELLOW, kit.dark(kit.YELLOW, 0.3), 6)
    if kind == "clip_heart":
        return kit.path(kit.heart_path(340, 134, 52), kit.RED, kit.dark(kit.RED, 0.3), 6)
    if kind == "clip_flower":
        out = [kit.circle(340 + 34 * dx, 134 + 34 * dy, 30, fill=kit.PINK, stroke=kit.dark(kit.PINK, 0.25), sw=5)
               for dx, dy in ((0, -1), (0.95, -0.31), (0.59, 0.81), (-0.59, 0.81), (-0.95, -0.31))]
        return "".join(out) + kit.circle(340, 134, 22, fill=kit.YELLOW, stroke=kit.dark(kit.YELLOW, 0.3), sw=4)
    raise ValueError(kind)


def silhouette():
    """Where the hair behind the head must not show: the head, ears, neck, body and arms (black in a mask)."""
    cx, cy, rx, ry = kit.HEAD
    shapes = [kit.ellipse(cx, cy, rx + 3, ry + 3), kit.circle(cx - rx + 2, cy + 12, 30), kit.circle(cx + rx - 2, cy + 12, 30),
              kit.rect(222, 340, 68, 90, 20), kit.path(kit.TORSO), kit.path(kit.ARM_L, None, "#000", 58), kit.path(kit.ARM_R, None, "#000", 58)]
    return "".join(shapes)


def whole_hair(style, colour):
    """The hair style in one picture: the part behind the head, cut round the chef, with the fringe over it."""
    mask = (f'<mask id="cut_{style}_{colour}" maskUnits="userSpaceOnUse" x="0" y="0" width="{CW}" height="{CH}">'
            f'{kit.rect(0, 0, CW, CH, fill="#FFFFFF")}<g fill="#000000" stroke="#000000">{silhouette()}</g></mask>')
    back = kit.hair(style, colour, True)
    return kit.g(back, f'mask="url(#cut_{style}_{colour})"') + kit.hair(style, colour), mask


# (name, svg body, defs) of the new pictures on the chef's canvas
NEW = []
NEW.append(("none", "", ""))  # an empty canvas: the hair behind the head of a style that has none
NEW.append(("hat_cap_blue", recolour(kit.hat("cap"), kit.RED, kit.BLUE), ""))
NEW.append(("shirt_pink", recolour(kit.shirt("red"), kit.RED, kit.PINK), ""))
for _name, _c in (("blue", "#8CC4F2"), ("green", "#9EDBA6"), ("yellow", "#FFE08A"), ("purple", "#CDB3EE"), ("orange", "#FFC48C"), ("mint", "#A8E6DC")):
    NEW.append((f"accessory_apron_{_name}", kit.accessory("apron_pink").replace("#FFB3CF", _c).replace(kit.dark(kit.PINK, 0.3), kit.dark(_c, 0.45)), ""))
NEW.append(("bottom_shorts_blue", recolour(kit.bottom("shorts_green"), kit.GREEN, kit.BLUE), ""))
NEW.append(("shoes_sneakers_green", recolour(kit.shoes("sneakers_red"), kit.RED, kit.GREEN), ""))
NEW.append(("shoes_mary_janes_purple", recolour(kit.shoes("mary_janes"), kit.PINK, kit.PURPLE), ""))
for _name, _c in (("blue", kit.BLUE), ("green", kit.GREEN), ("purple", kit.PURPLE)):
    NEW.append((f"accessory_glasses_{_name}", kit.accessory("glasses").replace(kit.RED, _c), ""))
for _k in ("heart", "star", "sun", "square"):
    NEW.append((f"accessory_glasses_{_k}", glasses_shape(_k), ""))
for _name, _c in (("red", kit.RED), ("yellow", kit.YELLOW), ("pink", kit.PINK), ("green", kit.GREEN)):
    NEW.append((f"accessory_bow_tie_{_name}", recolour(kit.accessory("bow_tie"), kit.BLUE, _c), ""))
for _name, _c in (("blue", kit.BLUE), ("purple", kit.PURPLE)):
    NEW.append((f"accessory_neckerchief_{_name}", recolour(kit.accessory("neckerchief"), kit.RED, _c), ""))
HAIRDOS = ["bow_pink", "bow_blue", "bow_yellow", "headband_red", "headband_purple", "clip_star", "clip_heart", "clip_flower"]
for _k in HAIRDOS:
    NEW.append((f"hairdo_{_k}", hairdo(_k), ""))
SALON_HAIR = [("long", "purple"), ("bob", "blue"), ("curly", "pink"), ("ponytail", "green"),
              ("pigtails", "brown"), ("long", "blonde"), ("short", "brown"), ("bun", "black")]
for _s, _c in SALON_HAIR:
    _b, _d = whole_hair(_s, _c)
    NEW.append((f"hair_{_s}_{_c}_whole", _b, _d))

# ---------------------------------------------------------------- the choices of each part, and their cuts

# part: the box of the canvas its pictures lie in (x, y, w, h)
CROPS = {
    "hat": (96, 0, 352, 250),
    "hair": (60, 30, 400, 600),
    "shirt": (106, 366, 300, 320),
    "apron": (130, 380, 252, 440),
    "bottoms": (130, 590, 252, 350),
    "shoes": (150, 860, 212, 124),
    "glasses": (120, 190, 272, 120),
    "neck": (180, 356, 152, 128),
    "hairdo": (100, 60, 340, 180),
}

def canvas_sprite(name):
    """The sprite of a picture on the chef's canvas: ours (dressup/) or the kit's (chef/)."""
    return ("dressup/" if any(n == name for n, _, _ in NEW) else "chef/") + name


# part: its eight choices, by picture name on the canvas (canvas_sprite gives the sprite)
CHOICES = {
    "hat": ["hat_toque", "hat_toque_tall", "hat_cap", "hat_bandana", "hat_beret", "hat_crown", "hat_flowers", "hat_cap_blue"],
    "hair": [f"hair_{s}_{c}" for s, c in (("short", "brown"), ("bob", "black"), ("long", "blonde"), ("ponytail", "ginger"),
                                          ("curly", "darkbrown"), ("pigtails", "brown"), ("spiky", "blonde"), ("bun", "black"))],
    "shirt": ["shirt_chef", "shirt_red", "shirt_striped", "shirt_green", "shirt_purple", "shirt_yellow", "shirt_blue", "shirt_pink"],
    "apron": ["accessory_apron_white", "accessory_apron_pink"] + [f"accessory_apron_{c}" for c in ("blue", "green", "yellow", "purple", "orange", "mint")],
    "bottoms": ["bottom_chef_pants", "bottom_jeans", "bottom_orange_pants", "bottom_skirt_red", "bottom_skirt_purple", "bottom_skirt_pink",
                "bottom_shorts_green", "bottom_shorts_blue"],
    "shoes": ["shoes_sneakers_red", "shoes_sneakers_blue", "shoes_clogs", "shoes_boots", "shoes_rainboots", "shoes_mary_janes",
              "shoes_sneakers_green", "shoes_mary_janes_purple"],
    "glasses": ["accessory_glasses", "accessory_glasses_blue", "accessory_glasses_green", "accessory_glasses_purple",
                "accessory_glasses_heart", "accessory_glasses_star", "accessory_glasses_sun", "accessory_glasses_square"],
    "neck": ["accessory_bow_tie", "accessory_neckerchief"] + [f"accessory_bow_tie_{c}" for c in ("red", "yellow", "pink", "green")] +
            [f"accessory_neckerchief_{c}" for c in ("blue", "purple")],
    "hairdo": [f"hairdo_{k}" for k in HAIRDOS],
    "salon_hair": [f"hair_{s}_{c}_whole" for s, c in SALON_HAIR],
}
CROP_OF = {part: CROPS["hair" if part == "salon_hair" else part] for part in CHOICES}

PART_COLOURS = {"hat": kit.RED, "hair": kit.ORANGE, "shirt": kit.BLUE, "apron": kit.PINK, "bottoms": kit.PURPLE, "shoes": kit.GREEN,
                "glasses": kit.YELLOW, "neck": kit.TEAL, "hairdo": kit.PINK, "salon_hair": kit.PURPLE}
PART_PICTURE = {"hat": "hat_toque", "hair": "hair_pigtails_brown", "shirt": "shirt_striped", "apron": "accessory_apron_pink",
                "bottoms": "bottom_jeans", "shoes": "shoes_sneakers_red", "glasses": "accessory_glasses_heart",
                "neck": "accessory_bow_tie_red", "hairdo": "hairdo_bow_pink", "salon_hair": "hair_curly_pink_whole"}


def zoom(part):
    """How much a part's cut is enlarged in its choice picture."""
    _, _, w, h = CROP_OF[part]
    return ICON / max(w, h)


def icon_size(part):
    _, _, w, h = CROP_OF[part]
    z = zoom(part)
    return round(w * z), round(h * z)


def canvas_body(name):
    """The SVG body and defs of a picture on the chef's canvas: one of ours here, or the kit's."""
    for n, body, defs in NEW:
        if n == name:
            return body, defs
    for rel, _, _, body, defs in kit.REG:
        if rel == "chef/" + name:
            return body, defs
    raise KeyError(name)


def icon(part, name):
    x, y, w, h = CROP_OF[part]
    z = zoom(part)
    body, defs = canvas_body(name)
    if part == "hair":  # the hair's own choice picture shows it whole, as on the chef
        style, colour = name[len("hair_"):].rsplit("_", 1)
        body, defs = whole_hair(style, colour)
    iw, ih = icon_size(part)
    return (f"dressup_icons/{name}", iw, ih, kit.g(body, f'transform="scale({z:.5f}) translate({-x},{-y})"'), defs)


def embedded(rel):
    with open(os.path.join(kit.OUT, rel + ".png"), "rb") as f:
        return "data:image/png;base64," + base64.b64encode(f.read()).decode("ascii")


def part_button(part):
    iw, ih = icon_size(part)
    s = 160 / max(iw, ih)
    w, h = iw * s, ih * s
    href = embedded("dressup_icons/" + PART_PICTURE[part])
    pic = (f'<image x="{110 - w / 2:.1f}" y="{112 - h / 2:.1f}" width="{w:.1f}" height="{h:.1f}" '
           f'href="{href}" xlink:href="{href}"/>')
    return (f"dressup/partbtn_{part}", 220, 230, kit.category_base(PART_COLOURS[part]) + pic, "")


# ---------------------------------------------------------------- the salon

def salon_bg():
    W, H, wall_h = 1920, 1080, 760
    wall_a, wall_b, grout = "#EBDDF7", "#DFCBF2", "#F7F0FC"
    out = [kit.wall_tiles(W, wall_h, wall_a, wall_b, grout, size=140)]
    # the big mirror behind the chef: a golden frame, pale glass, two shines, bulbs round it
    mx, my, mw, mh = 560, 60, 800, 700
    out.append(kit.blur(kit.rect(mx - 10, my + 16, mw + 20, mh + 20, 120, fill=kit.SHADOW), 16, 0.15))
    out.append(kit.rect(mx, my, mw, mh, 120, fill=kit.YELLOW, stroke=kit.dark(kit.YELLOW, 0.3), sw=8))
    out.append(kit.rect(mx + 40, my + 40, mw - 80, mh - 80, 90, fill="#DCEEFB"))
    out.append(kit.rect(mx + 40, my + 40 + (mh - 80) * 0.55, mw - 80, (mh - 80) * 0.45, 90, fill="#CBE3F6"))
    out.append(kit.path(f"M{mx + 120},{my + 200} L{mx + 240},{my + 90}", None, kit.WHITE, 26, 0.6))
    out.append(kit.path(f"M{mx + 130},{my + 290} L{mx + 330},{my + 110}", None, kit.WHITE, 14, 0.45))
    for k in range(7):
        out.append(kit.circle(mx + 80 + k * (mw - 160) / 6, my + 20, 20, fill="#FFF6D8", stroke=kit.dark(kit.YELLOW, 0.25), sw=5))
    # shelves with bottles and a comb at the sides
    for sx in (110, 1480):
        out.append(kit.rect(sx, 520, 330, 26, 12, fill="#B48AD8"))
        for k, (col, bh) in enumerate(((kit.PINK, 120), (kit.TEAL, 90), (kit.YELLOW, 140))):
            bx = sx + 30 + k * 100
            out.append(kit.rect(bx, 520 - bh, 70, bh, 22, fill=col, stroke=kit.dark(col, 0.3), sw=5))
            out.append(kit.rect(bx + 20, 520 - bh - 24, 30, 28, 8, fill=kit.dark(col, 0.25)))
            out.append(kit.rect(bx + 12, 520 - bh + 20, 12, bh - 40, 6, fill=kit.WHITE, op=0.45))
        out.append(kit.rect(sx, 300, 330, 26, 12, fill="#B48AD8"))
        out.append(kit.rect(sx + 40, 240, 200, 40, 14, fill=kit.PURPLE, stroke=kit.dark(kit.PURPLE, 0.3), sw=5))
        for k in range(9):
            out.append(kit.rect(sx + 52 + k * 20, 276, 9, 26, 4, fill=kit.dark(kit.PURPLE, 0.2)))
    # baseboard and a checked floor
    out.append(kit.rect(0, wall_h - 30, W, 30, fill="#C7A6E6"))
    out.append(kit.rect(0, wall_h, W, H - wall_h, fill="#FBEFF6"))
    for r in range(4):
        for c in range(17):
            if (r + c) % 2 == 0:
                out.append(kit.rect(c * 120 - 20, wall_h + r * 84, 120, 84, fill="#F3D3E4"))
    out.append(kit.blur(kit.rect(0, wall_h, W, 30, fill=kit.SHADOW), 10, 0.10))
    return "".join(out)


def salon_chair():
    seat, seat_dark = kit.RED, kit.dark(kit.RED, 0.3)
    out = [kit.shadow(200, 520, 150, 16, 0.22)]
    out.append(kit.rect(180, 380, 40, 120, 12, fill=kit.STEEL, stroke=kit.STEEL_DARK, sw=6))
    out.append(kit.ellipse(200, 505, 130, 24, fill=kit.STEEL, stroke=kit.STEEL_DARK, sw=6))
    out.append(kit.rect(70, 40, 260, 260, 70, fill=seat, stroke=seat_dark, sw=8))
    out.append(kit.rect(100, 70, 200, 60, 30, fill=kit.light(seat, 0.3), op=0.6))
    out.append(kit.rect(40, 290, 320, 100, 44, fill=seat, stroke=seat_dark, sw=8))
    for x in (30, 330):
        out.append(kit.rect(x, 220, 40, 110, 18, fill=kit.STEEL, stroke=kit.STEEL_DARK, sw=6))
    return "".join(out)


def items():
    out = [("dressup/" + name, CW, CH, body, defs) for name, body, defs in NEW]
    out += [icon(part, name) for part, names in CHOICES.items() for name in names]
    out.append(("salon/backdrop", 1920, 1080, salon_bg(), ""))
    out.append(("salon/chair", 400, 540, salon_chair(), ""))
    return out


def main():
    drawn = items()
    for item in drawn:
        kit.render(item)
    buttons = [part_button(part) for part in CHOICES]
    for item in buttons:
        kit.render(item)
    print(f"drew {len(drawn) + len(buttons)} dress-up pictures into {kit.OUT}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
