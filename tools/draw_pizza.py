#!/usr/bin/env python3
"""Draws the whole pizza's own pictures into assets/sprites/pizza_oven/: the cooked look of the
pizza base and of the thirty topping layers of tools/draw_pizza_toppings.py (browned, a little
glossy, the cheese with golden spots; the same 460 x 280 canvas), the brick oven with its glow,
its dial and its two buttons, and the serving layers (drizzles and sprinkles on the pizza's
canvas) with their choice pictures (squeeze bottles and shakers).

Uses the SVG helpers and the rasteriser of tools/draw_kit.py and pictures of
tools/draw_waffles.py; run it after tools/draw_pizza_toppings.py. The game never runs this; the
PNGs are committed.

    python3 tools/draw_pizza.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_kit as kit  # noqa: E402
import draw_waffles as waffles  # noqa: E402
import draw_pizza_toppings as toppings  # noqa: E402

W, H = 460, 280
OUT = "pizza_oven"
# Warmer and a little darker: what the oven does to every colour.
COOK = ('<filter id="cook" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" '
        'values="0.92 0.08 0 0 0.02  0.03 0.78 0 0 0  0 0.02 0.62 0 0  0 0 0 1 0"/></filter>'
        '<filter id="solid" color-interpolation-filters="sRGB"><feColorMatrix type="matrix" '
        'values="0 0 0 0 1  0 0 0 0 1  0 0 0 0 1  0 0 0 1 0"/></filter>')
DRIZZLES = {  # name: (main, highlight)
    "olive_oil": ("#C9B53A", "#E9DA74"),
    "honey": ("#F2A81D", "#FFD066"),
    "chili_oil": ("#D8342B", "#F0685F"),
    "pesto": ("#4F9A3C", "#86C76E"),
    "bbq": ("#7A3A22", "#A4603E"),
    "cream": ("#FFF6E6", "#FFFFFF"),
}
SPRINKLES = {  # name: (colour, darker, size)
    "parmesan": ("#FFF1C2", "#E8D08A", 9),
    "pepper": ("#3A302A", "#1F1915", 5),
    "chili_flakes": ("#E8453C", "#B82E26", 6),
    "oregano": ("#5E8C3A", "#3F6A24", 6),
    "sesame": ("#FBEBC8", "#D9C08A", 6),
    "salt": ("#FFFFFF", "#C9D3DC", 5),
}
GREENS = ["herb", "lettuce", "cucumber", "avocado", "seedling", "broccoli"]
FRESH = ["tomato", "food/mushroom_half", "olive", "corn", "pineapple", "cheese"]


def cooked(name, spots):
    """The picture `name` as it comes out of the oven: browned, with a shine, and golden spots for a cheese."""
    href = waffles.emoji(name)
    mask_id = "m" + name.replace("/", "_")
    defs = COOK + f'<mask id="{mask_id}"><image width="{W}" height="{H}" href="{href}" xlink:href="{href}" filter="url(#solid)"/></mask>'
    body = f'<image width="{W}" height="{H}" href="{href}" xlink:href="{href}" filter="url(#cook)"/>'
    extra = kit.ellipse(190, 96, 90, 22, fill=kit.WHITE, op=0.28) + kit.ellipse(300, 150, 40, 10, fill=kit.WHITE, op=0.18)
    if spots:
        for x, y, rx, ry in [(150, 120, 22, 10), (260, 100, 26, 11), (320, 160, 20, 9), (200, 170, 24, 10), (120, 160, 14, 7), (350, 112, 16, 7)]:
            extra += kit.ellipse(x, y, rx, ry, fill="#C9781F", op=0.55)
    return body + f'<g mask="url(#{mask_id})">{extra}</g>', defs


def cooked_base():
    """The pizza base baked: a golden-brown crust with darker freckles and a glossy rim."""
    body, defs = cooked("food/pizza_base", False)
    freckles = "".join(kit.circle(230 + 196 * x, 130 + 104 * y, r, fill="#9A5A22", op=0.5)
                       for x, y, r in [(-0.92, 0.2, 5), (-0.7, -0.6, 4), (0.1, -0.97, 5), (0.75, -0.55, 4), (0.95, 0.15, 5),
                                       (0.6, 0.75, 4), (-0.2, 0.97, 5), (-0.8, 0.55, 4)])
    return body + kit.path("M40,130 A190,100 0 0 1 420,130", None, "#B8733F", 10, 0.45) + freckles, defs


def oven():
    """A round brick oven on a stone base, its arched mouth open (700 x 560)."""
    out = [kit.shadow(350, 540, 320, 22, 0.22)]
    out.append(kit.rect(60, 400, 580, 140, 30, fill="#B9C5D0", stroke="#8E9BA8", sw=7))
    dome = "M70,420 Q70,60 350,50 Q630,60 630,420 Z"
    out.append(kit.path(dome, "#D9663C", kit.dark("#B84A26", 0.3), 8))
    rows = []
    for row, y in enumerate(range(110, 420, 52)):
        rows.append(kit.path(f"M60,{y} L640,{y}", None, "#B84A26", 5, 0.5))
        rows += [kit.path(f"M{x},{y} L{x},{y + 52}", None, "#B84A26", 4, 0.4) for x in range(100 + 60 * (row % 2), 620, 120)]
    out.append(kit.g("".join(rows), 'clip-path="url(#dome)"'))
    out.append(kit.rect(300, 10, 100, 70, 16, fill="#8E9BA8", stroke="#6E7B88", sw=6))
    out.append(kit.path("M160,420 Q160,200 350,196 Q540,200 540,420 Z", "#3A2824", "#2A1C18", 6))
    out.append(kit.path("M190,420 Q190,236 350,232 Q510,236 510,420 Z", "#4E3630"))
    out.append(kit.path("M110,160 Q170,90 260,80", None, kit.WHITE, 14, 0.3))
    return "".join(out)


def oven_glow():
    """The warm light of the fire inside the mouth, laid over the pizza while it bakes."""
    return (kit.blur(kit.path("M180,420 Q180,226 350,222 Q520,226 520,420 Z", "#FF9A3C"), 16, 0.6) +
            kit.blur(kit.ellipse(350, 300, 120, 60, fill="#FFE08A"), 24, 0.5))


def dial():
    """The oven's round dial with its marks and a pointer (200 x 200); it turns while the oven bakes."""
    out = kit.shadow(100, 186, 70, 8, 0.2, 3) + kit.circle(100, 100, 86, fill=kit.WHITE, stroke="#8E9BA8", sw=8)
    for k in range(8):
        out += kit.g(kit.rect(96, 22, 8, 18, 4, fill=[kit.RED, "#FF9A3C", "#FFC83D", "#4DB35E"][k % 4]), f'transform="rotate({k * 45} 100 100)"')
    return out + kit.circle(100, 100, 50, fill="#3E4852") + kit.rect(92, 50, 16, 54, 8, fill="#FFC83D") + kit.circle(100, 100, 12, fill="#FFC83D")


def flame_button():
    """The oven's on button (220 x 220): a red button with a white flame."""
    return (kit.shadow(110, 200, 80, 10, 0.2, 4) + kit.circle(110, 106, 92, fill=kit.RED, stroke=kit.dark(kit.RED, 0.25), sw=6) +
            kit.path("M110,40 Q150,90 140,130 Q134,164 110,168 Q84,166 78,136 Q72,104 96,80 Q98,104 110,110 Q120,80 110,40 Z", kit.WHITE))


def take_out_button():
    """The button that takes the pizza out (220 x 220): green, a white plate with the pizza on it."""
    href = waffles.emoji("pizza")
    return (kit.shadow(110, 200, 80, 10, 0.2, 4) + kit.circle(110, 106, 92, fill=kit.GREEN, stroke=kit.dark(kit.GREEN, 0.25), sw=6) +
            kit.circle(110, 106, 64, fill=kit.WHITE) + f'<image x="62" y="58" width="96" height="96" href="{href}" xlink:href="{href}"/>')


def drizzle(main, hi):
    d = "M80,110 C120,60 150,170 190,110 C230,50 260,170 300,110 C340,50 370,160 390,120"
    d2 = "M100,170 C140,130 170,200 220,160 C270,120 300,200 360,160"
    return "".join(kit.path(p, None, kit.dark(main, 0.15), w + 6) + kit.path(p, None, main, w) + kit.path(p, None, hi, 4, 0.8)
                   for p, w in ((d, 14), (d2, 12)))


def sprinkle(colour, darker, size):
    """Flakes spread evenly over the pizza's top."""
    out = []
    for k in range(70):
        a = k * 2.39996
        r = ((k + 0.5) / 70) ** 0.5
        x, y = 230 + r * 160 * math.cos(a), 130 + r * 78 * math.sin(a)
        out.append(kit.ellipse(x, y, size, size * 0.7, fill=colour, stroke=darker, sw=2))
    return "".join(out)


def shaker(colour, darker):
    """The choice picture of a sprinkle (220 x 220): a shaker full of it."""
    body = kit.shadow(110, 200, 60, 9, 0.2, 3) + kit.rect(64, 70, 92, 126, 26, fill="#EAF4FD", stroke="#8E9BA8", sw=6)
    body += kit.rect(70, 120, 80, 70, 18, fill=colour, stroke=darker, sw=3)
    body += kit.path("M64,76 Q70,30 110,28 Q150,30 156,76 Z", "#C9D3DC", "#8E9BA8", 6)
    return body + "".join(kit.circle(x, 48, 5, fill="#8E9BA8") for x in (94, 110, 126))


def pictures():
    for _, _, choices in toppings_categories():
        for _, layer in choices:
            body, defs = cooked(layer, layer.startswith("pizza/cheese_"))
            yield f"{OUT}/cooked_{layer.split('/')[-1]}", W, H, body, defs
    body, defs = cooked_base()
    yield f"{OUT}/cooked_base", W, H, body, defs
    yield f"{OUT}/oven", 700, 560, oven(), '<clipPath id="dome"><path d="M76,416 Q76,66 350,56 Q624,66 624,416 Z"/></clipPath>'
    yield f"{OUT}/oven_glow", 700, 560, oven_glow(), ""
    yield f"{OUT}/dial", 200, 200, dial(), ""
    yield f"{OUT}/button_on", 220, 220, flame_button(), ""
    yield f"{OUT}/button_take_out", 220, 220, take_out_button(), ""
    for name, (main, hi) in DRIZZLES.items():
        yield f"{OUT}/drizzle_{name}", W, H, drizzle(main, hi), ""
        yield f"{OUT}/bottle_{name}", 220, 220, waffles.squeeze_bottle(main, hi), ""
    for name, (colour, darker, size) in SPRINKLES.items():
        yield f"{OUT}/sprinkle_{name}", W, H, sprinkle(colour, darker, size), ""
        yield f"{OUT}/shaker_{name}", 220, 220, shaker(colour, darker), ""
    for turn, names in ((10, GREENS), (30, FRESH)):
        for name in names:
            yield f"{OUT}/serve_{name.split('/')[-1]}", W, H, toppings.scatter(name, turn), ""


def toppings_categories():
    """The topping step's categories, as tools/make_toppings_content.py lists them."""
    import make_toppings_content
    return make_toppings_content.CATEGORIES


def main():
    items = list(pictures())
    for item in items:
        kit.render(item)
    print(f"drew {len(items)} pictures into {os.path.join(kit.OUT, OUT)}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
