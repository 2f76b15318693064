#!/usr/bin/env python3
"""Draws the pictures of the fish fry, the prawn fry and the chicken soup that the kit and Twemoji
do not have, into assets/sprites/fishfry/, prawns/ and soup/: what each ingredient leaves in the
marinade bowl and in the soup pot (on the canvases of kitchen/bowl_fill_* and kitchen/pot_fill_*),
the fish cut in two, a marinated piece, the pieces and prawns raw and fried in the pan (the pan's
canvas), the served plates and the soup bowl, and the garnishes laid on them as layers of their
canvas.

Uses the SVG helpers and the rasteriser of tools/draw_kit.py and the plate, scatter and sauce dots
of tools/draw_bacon.py; Twemoji pictures are embedded where a food is shown in a dish. The game never
runs this; the PNGs are committed.

    python3 tools/draw_fish_fry.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_bacon as bacon  # noqa: E402
import draw_kit as kit  # noqa: E402
import draw_waffles as waffles  # noqa: E402

BW, BH = 460, 330   # the bowl's canvas; its mouth is the ellipse (230, 112) 200 x 52
PANW, PANH = 640, 330  # the pan's canvas; its oil lies in the ellipse (240, 164) 170 x 80
POTW, POTH = 520, 470  # the pot's canvas; its mouth is the ellipse (260, 130) 200 x 56 (kit.POT_RIM)
MARINADE = "#E9712F"
BROTH = "#F2C14E"


def emoji_at(name, x, y, size, rot=0, extra=""):
    href = waffles.emoji(name)
    return (f'<image x="{x - size / 2}" y="{y - size / 2}" width="{size}" height="{size}" '
            f'transform="rotate({rot} {x} {y})" href="{href}" xlink:href="{href}"{extra}/>')


def heap(cx, cy, colour, rx=90, ry=30):
    """A heap of powder in the bowl: a mound with a lighter top and a few grains."""
    light = kit.light(colour, 0.35)
    grains = "".join(kit.circle(cx + dx, cy + dy, 5, fill=kit.dark(colour, 0.2)) for dx, dy in [(-40, 4), (28, -6), (52, 8), (-10, -12)])
    return (kit.ellipse(cx, cy + 8, rx, ry, fill=colour, stroke=kit.dark(colour, 0.25), sw=5) +
            kit.ellipse(cx - 10, cy - 2, rx * 0.55, ry * 0.5, fill=light) + grains)


def puddle(cx, cy, colour, rx=150, ry=36):
    return kit.ellipse(cx, cy, rx, ry, fill=colour, stroke=kit.dark(colour, 0.2), sw=4, op=0.9) + kit.ellipse(cx - rx * 0.4, cy - ry * 0.3, rx * 0.25, ry * 0.2, fill=kit.WHITE, op=0.5)


def bowl_contents():
    """What each marinade ingredient leaves in the bowl."""
    yield "fishfry/bowl_chili", heap(180, 112, "#D8342B")
    yield "fishfry/bowl_turmeric", heap(280, 110, "#F2B51D")
    yield "fishfry/bowl_salt", heap(232, 98, "#F7F7F2", 70, 24)
    yield "fishfry/bowl_lemon", puddle(230, 118, "#FFE36B", 160, 38)
    yield "fishfry/bowl_garlic", "".join(kit.circle(x, y, 12, fill="#FFF3D6", stroke="#D9C49A", sw=4) for x, y in [(150, 110), (190, 122), (300, 104), (320, 124), (250, 128)])
    raw = "".join(emoji_at("shrimp", x, y, 120, r) for x, y, r in [(160, 96, -20), (240, 88, 10), (310, 100, 30), (200, 120, 0), (280, 122, -10)])
    yield "prawns/bowl_raw", raw
    yield "prawns/bowl_marinated", puddle(230, 118, MARINADE, 170, 40) + marinated_prawns([(160, 96, -20), (240, 88, 10), (310, 100, 30), (200, 120, 0), (280, 122, -10)], 120)


MARINATED = ('<filter id="marinated" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" values="1 0 0 0 0.02  0.55 0.3 0 0 0.02  0 0 0.35 0 0  0 0 0 1 0"/></filter>')


def marinated_prawns(spots, size):
    return "".join(emoji_at("shrimp", x, y, size, r, ' filter="url(#marinated)"') for x, y, r in spots)


def marinated_piece(cx=100, cy=72, s=1.0):
    """A fish piece coated in orange marinade with spice flecks."""
    body = kit.ellipse(cx, cy, 88 * s, 56 * s, fill=MARINADE, stroke=kit.dark(MARINADE, 0.3), sw=6)
    body += kit.path(f"M{cx - 30 * s},{cy - 48 * s} Q{cx - 46 * s},{cy} {cx - 28 * s},{cy + 48 * s}", None, "#F5A56B", 8 * s)
    body += kit.path(f"M{cx + 22 * s},{cy - 50 * s} Q{cx + 6 * s},{cy} {cx + 24 * s},{cy + 50 * s}", None, "#F5A56B", 8 * s)
    body += "".join(kit.circle(cx + dx * s, cy + dy * s, 5 * s, fill="#A8321E") for dx, dy in [(-50, -10), (-8, 22), (40, -18), (58, 16), (-24, -30)])
    return body


def cut_fish():
    """The whole fish cut in two on its 400 x 220 canvas, the halves a little apart."""
    href = waffles.emoji("food/fish_whole")
    clips = '<clipPath id="front"><rect x="0" y="0" width="200" height="220"/></clipPath><clipPath id="back"><rect x="200" y="0" width="200" height="220"/></clipPath>'
    halves = (f'<g transform="translate(-16 0)" clip-path="url(#front)"><image width="400" height="220" href="{href}" xlink:href="{href}"/></g>'
              f'<g transform="translate(16 0)" clip-path="url(#back)"><image width="400" height="220" href="{href}" xlink:href="{href}"/></g>')
    return halves + kit.rect(192, 60, 16, 100, 8, fill="#F4B6A8", op=0.9), clips


def in_pan(piece_sprite, spots, size):
    return "".join(kit.shadow(x, y + size * 0.28, size * 0.4, 8, 0.18, 3) + emoji_at(piece_sprite, x, y, size, r) for x, y, r in spots)


FISH_PAN_SPOTS = [(175, 160, -8), (305, 164, 10)]
PRAWN_PAN_SPOTS = [(175, 148, -20), (242, 136, 15), (308, 150, 35), (205, 184, 5), (280, 186, -15)]


def pan_pictures():
    yield "fishfry/pan_fish_raw", in_pan("fishfry/fish_piece_marinated", FISH_PAN_SPOTS, 150), ""
    yield "fishfry/pan_fish_fried", in_pan("food/fish_piece_fried", FISH_PAN_SPOTS, 150), ""
    yield "prawns/pan_raw", marinated_prawns(PRAWN_PAN_SPOTS, 100), MARINATED
    yield "prawns/pan_fried", "".join(emoji_at("fried_shrimp", x, y, 104, r) for x, y, r in PRAWN_PAN_SPOTS), ""


PLATE_FISH_SPOTS = [(176, 150, -8), (290, 150, 8)]
PLATE_PRAWN_SPOTS = [(170, 140, -20), (232, 122, 10), (296, 140, 30), (200, 176, 0), (268, 178, -10)]


def plates():
    yield "fishfry/plate_fish", bacon.plate_base() + in_pan("food/fish_piece_fried", PLATE_FISH_SPOTS, 150), ""
    yield "prawns/plate_prawns", bacon.plate_base() + "".join(emoji_at("fried_shrimp", x, y, 100, r) for x, y, r in PLATE_PRAWN_SPOTS), ""


# Garnish, sauce and side layers of the fish and prawn plates (the plate's 460 x 300 canvas).
GARNISH_SPOTS = [(110, 92, -20), (350, 90, 25)]
SIDE_SPOTS = [(86, 190, -10), (378, 190, 12)]
SAUCE_SPOT = (230, 250)
FISH_GARNISH = ["lemon", "herb", "tomato", "cucumber", "chili_pepper"]
FISH_SIDES = ["fries", "lettuce", "rice_ball", "bread", "corn"]
FISH_SAUCES = {"ketchup": ("#D8342B", "#F0685F"), "green": ("#4DB35E", "#86CF93"), "mayo": ("#FFF6DC", "#FFFFFF"),
               "mustard": ("#F2C21D", "#FFE27A"), "tartar": ("#EFEBD2", "#FFFFFF")}


def sauce_cup(cx, cy, main, hi):
    """A small dip cup of sauce at the plate's front."""
    return (kit.shadow(cx, cy + 26, 58, 8, 0.2, 3) + kit.ellipse(cx, cy, 60, 30, fill=kit.WHITE, stroke="#C9D3DC", sw=5) +
            kit.ellipse(cx, cy - 2, 46, 20, fill=main, stroke=kit.dark(main, 0.15), sw=3) + kit.ellipse(cx - 14, cy - 8, 12, 5, fill=hi, op=0.8))


def plate_layers():
    for name in FISH_GARNISH:
        yield f"fishfry/garnish_{name}", bacon.scatter(name, GARNISH_SPOTS, 90), ""
    for name in FISH_SIDES:
        yield f"fishfry/side_{name}", bacon.scatter(name, SIDE_SPOTS, 100), ""
    for name, (main, hi) in FISH_SAUCES.items():
        yield f"fishfry/sauce_{name}", sauce_cup(*SAUCE_SPOT, main, hi), ""


# ---------------------------------------------------------------- the soup

def pot_fill(colour, op=0.95):
    return kit.ellipse(260, 72, 186, 36, fill=colour, stroke=kit.dark(colour, 0.15), sw=4, op=op) + kit.ellipse(200, 64, 50, 8, fill=kit.WHITE, op=0.35)


def floating(name, spots, size):
    return "".join(emoji_at(name, x, y, size, r) for x, y, r in spots)


def coins(spots, colour, r=20):
    return "".join(kit.circle(x, y, r, fill=colour, stroke=kit.dark(colour, 0.25), sw=4) + kit.circle(x, y, r * 0.45, fill=kit.light(colour, 0.3)) for x, y in spots)


def flecks(spots, colour, r=6):
    return "".join(kit.ellipse(x, y, r * 1.6, r, fill=colour) for x, y in spots)


POT_SPOTS = [(170, 66, -20), (250, 58, 15), (330, 70, 30), (210, 84, 0), (300, 86, -10)]
COIN_SPOTS = [(150, 70), (200, 80), (262, 64), (318, 82), (360, 66)]
PEA_SPOTS = [(176, 62), (196, 86), (236, 74), (286, 60), (306, 84), (346, 74), (226, 54)]
FLECK_SPOTS = [(140, 70), (172, 84), (214, 62), (246, 86), (288, 66), (330, 80), (370, 68), (262, 54)]


def soup_contents():
    yield "soup/pot_water", pot_fill("#9FD3F2", 0.85)
    yield "soup/pot_chicken", floating("chicken_leg", POT_SPOTS[:3], 90)
    yield "soup/pot_onion", coins([(180, 80), (290, 62), (340, 84)], "#F4E4F0", 16)
    yield "soup/pot_broth", pot_fill(BROTH)
    yield "soup/pot_carrot", coins(COIN_SPOTS, "#F58A1F")
    yield "soup/pot_peas", "".join(kit.circle(x, y, 11, fill="#5DBB4C", stroke="#3E8E35", sw=3) for x, y in PEA_SPOTS)
    yield "soup/pot_corn", "".join(kit.rect(x - 8, y - 7, 16, 14, 5, fill="#FFD23D", stroke="#E0A91E", sw=3) for x, y in FLECK_SPOTS[:6])
    yield "soup/pot_salt", flecks(FLECK_SPOTS, "#FFFFFF", 4)
    yield "soup/pot_pepper", flecks(FLECK_SPOTS, "#3A2A20", 4)
    yield "soup/pot_herbs", flecks(FLECK_SPOTS, "#3E9A45", 7)
    soup = pot_fill(BROTH) + coins(COIN_SPOTS[::2], "#F58A1F", 18) + "".join(kit.circle(x, y, 10, fill="#5DBB4C", stroke="#3E8E35", sw=3) for x, y in PEA_SPOTS[::2])
    yield "soup/pot_soup", soup
    yield "soup/pot_finished", soup + flecks(FLECK_SPOTS, "#3E9A45", 7) + floating("chicken_leg", POT_SPOTS[3:], 80)


SBW, SBH = 480, 360  # the soup bowl's canvas; its soup is the ellipse (240, 130) 200 x 70
BOWL_SPOTS = [(170, 120, -20), (300, 112, 25), (236, 150, 5)]


def soup_bowl(with_soup=True):
    body = kit.shadow(240, 330, 180, 18, 0.2)
    body += kit.path("M30,130 Q40,320 240,320 Q440,320 450,130 Z", "#3E8EDE", kit.dark("#3E8EDE", 0.3), 8)
    body += kit.path("M80,220 Q240,300 400,220", None, "#6FAEE8", 14)
    body += kit.ellipse(240, 130, 214, 78, fill="#F3F8FD", stroke=kit.dark("#3E8EDE", 0.3), sw=8)
    if with_soup:
        body += kit.ellipse(240, 134, 196, 64, fill=BROTH, stroke=kit.dark(BROTH, 0.15), sw=4)
        body += coins([(150, 130), (250, 160), (330, 124)], "#F58A1F", 18)
        body += "".join(kit.circle(x, y, 10, fill="#5DBB4C", stroke="#3E8E35", sw=3) for x, y in [(200, 110), (290, 150), (360, 140), (120, 150)])
    return body


def crouton(x, y, rot, s=30):
    return f'<g transform="rotate({rot} {x} {y})">' + kit.rect(x - s / 2, y - s / 2, s, s, 6, fill="#E3A24A", stroke="#B8733F", sw=4) + kit.rect(x - s / 2 + 5, y - s / 2 + 4, s * 0.4, s * 0.25, 3, fill="#F6CF86") + "</g>"


def cream_swirl(cx=240, cy=132):
    return kit.path(f"M{cx - 80},{cy} Q{cx - 60},{cy - 40} {cx},{cy - 30} Q{cx + 70},{cy - 20} {cx + 50},{cy + 14} Q{cx + 20},{cy + 40} {cx - 20},{cy + 20} Q{cx - 40},{cy + 4} {cx - 10},{cy - 6}",
                    None, "#FFFDF6", 16)


SOUP_GARNISH = ["herb", "chili_pepper", "onion", "garlic", "lemon"]
SOUP_CRUNCH = ["croutons", "bread", "corn", "cheese", "egg"]
SOUP_SWIRL = {"cream": "#FFFDF6", "pepper": "#3A2A20", "chili": "#D8342B", "pesto": "#4DB35E", "butter": "#FFE27A"}


def soup_layers():
    yield "soup/bowl_empty", SBW, SBH, soup_bowl(False), ""
    yield "soup/bowl_soup", SBW, SBH, soup_bowl(True), ""
    for name in SOUP_GARNISH:
        yield f"soup/garnish_{name}", SBW, SBH, floating(name, BOWL_SPOTS, 80), ""
    yield "soup/crunch_croutons", SBW, SBH, "".join(crouton(x, y, r) for x, y, r in [(150, 120, 10), (210, 100, -15), (290, 108, 25), (340, 140, 0), (240, 160, 40)]), ""
    for name in SOUP_CRUNCH[1:]:
        yield f"soup/crunch_{name}", SBW, SBH, floating(name, [(160, 150, -10), (320, 146, 15)], 90), ""
    yield "soup/croutons", 220, 220, "".join(crouton(x, y, r, 56) for x, y, r in [(80, 90, 10), (140, 80, -15), (110, 140, 25)]), ""
    for name, colour in SOUP_SWIRL.items():
        swirl = cream_swirl().replace("#FFFDF6", colour) if name in ("cream", "pesto", "butter") else flecks(FLECK_SPOTS_BOWL, colour, 5)
        yield f"soup/swirl_{name}", SBW, SBH, swirl, ""
        yield f"soup/jar_{name}", 220, 220, kit.ellipse(110, 150, 80, 50, fill=kit.WHITE, stroke="#C9D3DC", sw=6) + kit.ellipse(110, 140, 64, 34, fill=colour, stroke=kit.dark(colour, 0.2), sw=4), ""


FLECK_SPOTS_BOWL = [(140, 120), (180, 150), (220, 104), (262, 140), (300, 116), (340, 150), (250, 170), (196, 128)]


def pictures():
    for name, body in bowl_contents():
        yield name, BW, BH, body, MARINATED if name == "prawns/bowl_marinated" else ""
    yield "fishfry/fish_piece_marinated", 200, 150, kit.shadow(100, 132, 80, 8, 0.18, 4) + marinated_piece(), ""
    body, defs = cut_fish()
    yield "fishfry/fish_cut", 400, 220, body, defs
    for name, body in soup_contents():
        # Drawn about y = 72, the contents sit inside the pot's rim once lowered.
        yield name, POTW, POTH, f'<g transform="translate(0 68)">{body}</g>', ""
    yield from soup_layers()


def later_pictures():
    """Pictures that embed the ones drawn first."""
    for name, body, defs in pan_pictures():
        yield name, PANW, PANH, body, defs
    for name, body, defs in plates():
        yield name, bacon.PW, bacon.PH, body, defs
    for name, body, defs in plate_layers():
        yield name, bacon.PW, bacon.PH, body, defs
    for name, (main, hi) in FISH_SAUCES.items():
        yield f"fishfry/cup_{name}", 220, 220, f'<g transform="scale(1.6) translate(-41 -30)">{sauce_cup(110, 100, main, hi)}</g>', ""
    full = (kit_image("kitchen/bowl_back") + kit_image("prawns/bowl_marinated") + kit_image("kitchen/bowl_front"))
    yield "prawns/bowl_full", BW, BH, full, ""
    yield "fishfry/bowl_marinade_full", BW, BH, kit_image("kitchen/bowl_back") + kit_image("kitchen/bowl_fill_marinade") + kit_image("kitchen/bowl_front"), ""


def kit_image(name, w=BW, h=BH):
    href = waffles.emoji(name)
    return f'<image width="{w}" height="{h}" href="{href}" xlink:href="{href}"/>'


def main():
    first = list(pictures())
    for item in first:
        kit.render(item)
    rest = list(later_pictures())
    for item in rest:
        kit.render(item)
    print(f"drew {len(first) + len(rest)} pictures into fishfry/, prawns/ and soup/")
    return 0


if __name__ == "__main__":
    sys.exit(main())
