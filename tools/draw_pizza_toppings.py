#!/usr/bin/env python3
"""Draws the pictures of the pizza topping choices into assets/sprites/pizza/: six sauces and six
cheeses as layers on the pizza's 460 x 280 canvas (the canvas of food/pizza_base) with a square
choice picture each (a dip bowl, a wedge), and, for each
vegetable, meat and herb choice, a scatter of its Twemoji picture over the pizza's top.

Uses the SVG helpers and the rasteriser of tools/draw_kit.py (rsvg-convert). The game never runs
this; the PNGs are committed.

    python3 tools/draw_pizza_toppings.py
"""
import base64
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_kit as kit  # noqa: E402

SAUCES = {  # name: (main, highlight)
    "tomato": ("#E8503C", "#F47A62"),
    "pesto": ("#5DAA48", "#86C76E"),
    "bbq": ("#9A4A2A", "#B86A44"),
    "cream": ("#FFF6E6", "#FFFFFF"),
    "pink": ("#F37BA8", "#F9A6C6"),
    "pumpkin": ("#FF9A3C", "#FFBE78"),
}
CHEESES = {  # name: (fill, edge, spots or None)
    "mozzarella": ("#FFF8EC", "#EADFC8", None),
    "cheddar": ("#FFB13D", "#E8912A", None),
    "gouda": ("#FFE28A", "#F5C84A", "#E8503C"),
    "blue": ("#EEF2F6", "#C9D3DC", "#7FA3C8"),
    "swiss": ("#FFE9A8", "#F2CF6A", "#F7D77C"),
    "feta": ("#FFFFFF", "#D9DEE3", "#E9EDF1"),
}
TOPPINGS = {
    "vegetables": ["tomato", "food/mushroom_half", "bell_pepper", "olive", "onion", "corn"],
    "meat": ["bacon", "meat", "shrimp", "pan_fried_egg", "chicken_leg", "fish_cake"],
    "herbs": ["herb", "garlic", "pineapple", "broccoli", "chili_pepper", "eggplant"],
}
W, H = 460, 280


def sauce(main, hi):
    return (kit.path("M60,130 Q62,52 230,44 Q400,50 402,130 Q398,210 230,216 Q62,210 60,130 Z", main, kit.dark(main, 0.15), 4) +
            kit.ellipse(180, 100, 50, 14, fill=hi, op=0.8))


def cheese(fill, edge, spots):
    pts = []
    for k in range(72):
        a = math.radians(k * 5)
        r = 1 + 0.06 * math.sin(7 * a) + 0.04 * math.sin(13 * a + 1)
        pts.append((230 + 160 * r * math.cos(a), 130 + 78 * r * math.sin(a)))
    body = kit.poly(pts, fill=fill, stroke=edge, sw=6)
    if spots:
        for x, y, rx, ry in [(170, 110, 16, 8), (280, 150, 20, 9), (230, 96, 12, 6), (310, 104, 14, 7), (150, 160, 12, 6)]:
            body += kit.ellipse(x, y, rx, ry, fill=spots, op=0.7)
    return body + kit.ellipse(200, 120, 60, 14, fill=kit.WHITE, op=0.5)


def sauce_bowl(main, hi):
    """The square choice picture of a sauce: a small white dip bowl full of it."""
    return (kit.shadow(110, 190, 80, 10, 0.2, 4) + kit.ellipse(110, 120, 92, 70, fill=kit.WHITE, stroke="#C9D3DC", sw=6) +
            kit.ellipse(110, 108, 74, 46, fill=main, stroke=kit.dark(main, 0.15), sw=4) + kit.ellipse(86, 96, 26, 9, fill=hi, op=0.8))


def cheese_wedge(fill, edge, spots):
    """The square choice picture of a cheese: a rounded wedge."""
    body = kit.shadow(110, 186, 86, 10, 0.2, 4) + kit.path("M24,150 L196,150 L196,96 Q120,40 40,92 Z", fill, edge, 6)
    body += kit.path("M40,92 Q120,40 196,96 L196,110 Q120,58 40,106 Z", kit.light(fill, 0.3))
    if spots:
        for x, y, r in [(80, 120, 10), (140, 128, 12), (170, 108, 7)]:
            body += kit.circle(x, y, r, fill=spots, op=0.8)
    return body


def emoji(name):
    with open(os.path.join(kit.OUT, name + ".png"), "rb") as f:
        return "data:image/png;base64," + base64.b64encode(f.read()).decode("ascii")


def scatter(name, turn):
    """Seven copies of the picture spread over the pizza's top; each category turns the pattern so layers interleave."""
    href = emoji(name)
    out = []
    spots = [(0, 0)] + [(0.72, k * 60) for k in range(6)]
    for i, (r, a) in enumerate(spots):
        ang = math.radians(a + turn)
        cx, cy = 230 + r * 150 * math.cos(ang), 130 + r * 72 * math.sin(ang)
        size = 66
        rot = (i * 47 + turn) % 360 - 180
        out.append(kit.shadow(cx, cy + 28, 26, 6, 0.18, 2))
        out.append(f'<image x="{cx - size / 2:.1f}" y="{cy - size / 2:.1f}" width="{size}" height="{size}" '
                   f'transform="rotate({rot} {cx:.1f} {cy:.1f})" href="{href}" xlink:href="{href}"/>')
    return "".join(out)


def main():
    items = []
    for name, (main_c, hi) in SAUCES.items():
        items.append((f"pizza/sauce_{name}", W, H, sauce(main_c, hi), ""))
        items.append((f"pizza/sauce_{name}_bowl", 220, 220, sauce_bowl(main_c, hi), ""))
    for name, (fill, edge, spots) in CHEESES.items():
        items.append((f"pizza/cheese_{name}", W, H, cheese(fill, edge, spots), ""))
        items.append((f"pizza/cheese_{name}_wedge", 220, 220, cheese_wedge(fill, edge, spots), ""))
    for turn, (_, names) in zip((0, 20, 40), TOPPINGS.items()):
        for name in names:
            items.append((f"pizza/top_{name.split('/')[-1]}", W, H, scatter(name, turn), ""))
    for item in items:
        kit.render(item)
    print(f"drew {len(items)} pictures into {os.path.join(kit.OUT, 'pizza')}")
    return 0


if __name__ == "__main__":
    sys.exit(main())
