#!/usr/bin/env python3
"""Draws the bacon dish's own pictures into assets/sprites/bacon/: a crispy strip cut in two (the
strip's 280 x 150 canvas of food/bacon_cooked), one half on its own, the plate of served halves
(the plate's 460 x 300 canvas) and fifteen things to add to the plate as layers on that canvas
(sides, sauces, garnish), with the choice pictures that the kit and Twemoji do not have (a fried
egg, three squeeze bottles).

Uses the SVG helpers and the rasteriser of tools/draw_kit.py, and the squeeze bottle of
tools/draw_waffles.py. The game never runs this; the PNGs are committed.

    python3 tools/draw_bacon.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_kit as kit  # noqa: E402
import draw_waffles as waffles  # noqa: E402

COOKED, STREAK = "#C0504A", "#F2C6A0"
STRIP = "M20,60 Q60,20 100,60 T180,60 T260,60 L260,110 Q220,70 180,110 T100,110 T20,110 Z"
PW, PH = 460, 300  # the plate's canvas
SAUCES = {"mustard": ("#F2C21D", "#FFE27A"), "bbq": ("#7A3A22", "#A4603E"), "mayo": ("#FFF6DC", "#FFFFFF")}
SAUCE_COLOURS = {"ketchup": ("#D8342B", "#F0685F"), "green": ("#4DB35E", "#86CF93"), **SAUCES}


def strip(dx=0, clip=None):
    body = (kit.path(STRIP, COOKED, kit.dark(COOKED, 0.3), 6) +
            kit.path("M20,84 Q60,46 100,84 T180,84 T260,84", None, STREAK, 12))
    clip_attr = f' clip-path="url(#{clip})"' if clip else ""
    return f'<g transform="translate({dx} 0)"{clip_attr}>{body}</g>'


HALF_CLIPS = '<clipPath id="left"><rect x="0" y="0" width="140" height="150"/></clipPath><clipPath id="right"><rect x="140" y="0" width="140" height="150"/></clipPath>'


def cut_strip():
    """The strip cut in two, the halves apart enough that the cut is plain, with the cut's crumbs."""
    return (kit.shadow(140, 130, 124, 10, 0.18, 5) + strip(-14, "left") + strip(14, "right") +
            kit.circle(140, 74, 4, fill=kit.dark(COOKED, 0.2)) + kit.circle(136, 98, 3, fill=kit.dark(COOKED, 0.2)), HALF_CLIPS)


def half():
    """One half on its own, on a canvas of its size (150 x 150)."""
    return kit.shadow(75, 130, 60, 8, 0.18, 4) + f'<g transform="translate(-5 0)">{strip(0, "left")}</g>', HALF_CLIPS


def half_at(x, y, rot, href):
    return (f'<image x="{x - 75}" y="{y - 75}" width="150" height="150" transform="rotate({rot} {x} {y})" '
            f'href="{href}" xlink:href="{href}"/>')


def plate_base():
    return (kit.shadow(230, 262, 200, 20, 0.2) + kit.ellipse(230, 150, 222, 132, fill=kit.WHITE, stroke="#C9D3DC", sw=6) +
            kit.ellipse(230, 150, 176, 98, fill="#F1F4F7") + kit.ellipse(230, 150, 198, 116, fill=None, stroke="#E8453C", sw=5, op=0.5))


def served():
    """The plate with the four halves of the two strips, side by side in the middle."""
    href = waffles.emoji("bacon/half")
    return plate_base() + "".join(half_at(x, y, r, href) for x, y, r in [(178, 128, -8), (284, 124, 6), (176, 180, 4), (282, 176, -5)])


def scatter(name, spots, size=96):
    href = waffles.emoji(name)
    out = []
    for x, y, rot in spots:
        out.append(kit.shadow(x, y + size * 0.36, size * 0.34, 7, 0.18, 2))
        out.append(f'<image x="{x - size / 2}" y="{y - size / 2}" width="{size}" height="{size}" transform="rotate({rot} {x} {y})" '
                   f'href="{href}" xlink:href="{href}"/>')
    return "".join(out)


SIDE_SPOTS = [(86, 150, -10), (378, 150, 12)]
GARNISH_SPOTS = [(150, 70, -20), (318, 68, 25), (232, 56, 8)]


def fried_egg(cx, cy, s=1.0):
    return (kit.path(f"M{cx - 70 * s},{cy} Q{cx - 72 * s},{cy - 50 * s} {cx - 10 * s},{cy - 48 * s} Q{cx + 40 * s},{cy - 64 * s} {cx + 66 * s},{cy - 20 * s} "
                     f"Q{cx + 84 * s},{cy + 30 * s} {cx + 30 * s},{cy + 44 * s} Q{cx - 20 * s},{cy + 62 * s} {cx - 56 * s},{cy + 34 * s} Q{cx - 76 * s},{cy + 20 * s} {cx - 70 * s},{cy} Z",
                     kit.WHITE, "#E6DCCB", 5) +
            kit.circle(cx + 4 * s, cy - 4 * s, 26 * s, fill="#FFC42E", stroke="#EFA81C", sw=4) + kit.circle(cx - 4 * s, cy - 12 * s, 8 * s, fill="#FFE9A0"))


def sauce_dots(main, hi):
    out = ""
    for x, y, r in [(118, 210, 22), (156, 236, 16), (306, 236, 18), (344, 210, 24), (230, 252, 14)]:
        out += kit.circle(x, y, r, fill=main, stroke=kit.dark(main, 0.18), sw=4) + kit.circle(x - r * 0.3, y - r * 0.3, r * 0.3, fill=hi, op=0.8)
    return out


def pictures():
    body, defs = cut_strip()
    yield "bacon/cut", 280, 150, body, defs
    body, defs = half()
    yield "bacon/half", 150, 150, body, defs


def plate_pictures():
    """Pictures that embed the half, drawn once it exists."""
    yield "bacon/plate", PW, PH, plate_base(), ""
    yield "bacon/served", PW, PH, served(), ""
    yield "bacon/side_egg", PW, PH, fried_egg(86, 150, 0.9) + fried_egg(378, 150, 0.9), ""
    for name in ("bread", "food/tomato_slices", "avocado", "food/mushroom_half"):
        yield f"bacon/side_{name.split('/')[-1]}", PW, PH, scatter(name, SIDE_SPOTS, 110), ""
    for name, (main, hi) in SAUCE_COLOURS.items():
        yield f"bacon/sauce_{name}", PW, PH, sauce_dots(main, hi), ""
    for name in ("herb", "cheese", "chili_pepper", "lettuce", "corn"):
        yield f"bacon/garnish_{name}", PW, PH, scatter(name, GARNISH_SPOTS, 80), ""
    yield "bacon/egg", 220, 220, fried_egg(110, 112, 1.3), ""
    for name, (main, hi) in SAUCES.items():
        yield f"bacon/bottle_{name}", 220, 220, waffles.squeeze_bottle(main, hi), ""


def main():
    first = list(pictures())
    for item in first:
        kit.render(item)
    rest = list(plate_pictures())
    for item in rest:
        kit.render(item)
    print(f"drew {len(first) + len(rest)} pictures into {os.path.join(kit.OUT, 'bacon')}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
