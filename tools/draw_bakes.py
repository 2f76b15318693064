#!/usr/bin/env python3
"""Draws the pictures of the pancakes, the Christmas cake and the paneer tikka into
assets/sprites/pancakes/, cake/ and paneer/:

- pancakes: sugar in the bowl, the butter block and the melted butter in the pan, the batter that
  spreads and the browned pancake (on the pan's canvas), the jug of batter, the stack of pancakes
  on its plate (its top where the waffle's is, so the waffle toppings sit on it) and the toppings
  the waffle has not got (peach, caramel, nuts);
- Christmas cake: dried fruit and the cake batter in the bowl, the tin empty, its batter, the baked
  cake in the tin, the cake on its plate, its icings, figures and trims, and their choice pictures;
- paneer tikka: the paneer cubes and the marinated paneer in the bowl, the tub of yogurt, the plate
  of cubes, the tray of skewers raw and grilled, the open oven and its door as pictures of their
  own, the grilled tikka on its plate, its chutneys, salads and garnishes.

Uses the SVG helpers and the rasteriser of tools/draw_kit.py and the topping drawings of
tools/draw_waffles.py. The game never runs this; the PNGs are committed.

    python3 tools/draw_bakes.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import draw_kit as kit  # noqa: E402
import draw_waffles as waffles  # noqa: E402

PLATE_W, PLATE_H = waffles.PLATE_W, waffles.PLATE_H
CX, CY = waffles.CX, waffles.CY
BATTER, BATTER_D, BATTER_L = "#FBE3A0", "#EFC86E", "#FFF3CF"
GOLD, GOLD_D, GOLD_L = "#EDA94E", "#C98A3C", "#F7CE84"
CAKE, CAKE_D, CAKE_L = "#8B5A3C", "#6E4530", "#AC7B58"
PANEER, PANEER_D = "#FFF6DE", "#E3D3A8"
TIKKA, TIKKA_D = "#F08A3E", "#B8562A"
GRILLED, GRILLED_D = "#D9702E", "#8A3E1A"


def image(name, x, y, size, rot=0):
    """A picture of assets/sprites placed with its centre at (x, y)."""
    href = waffles.emoji(name)
    return (f'<image x="{x - size / 2:.1f}" y="{y - size / 2:.1f}" width="{size}" height="{size}" '
            f'transform="rotate({rot} {x:.1f} {y:.1f})" href="{href}" xlink:href="{href}"/>')


# ================================================================ bowl contents (460 x 330)

def honey_pool():
    """Honey poured into the bowl: a golden pool with a shine and a last thread of honey."""
    ix, iy, irx, iry = kit.BOWL_INNER
    return (kit.ellipse(ix + 10, iy + 10, irx - 70, iry - 18, fill="#F2A81D", stroke="#D98A12", sw=4) +
            kit.path(f"M{ix - 60},{iy + 6} q40,-14 90,-2", None, "#FFD066", 9, 0.9) + kit.ellipse(ix + 60, iy + 4, 22, 6, fill="#FFE9A0", op=0.9))


def full_bowl(inside):
    """A whole bowl (back, what is in it, front) for the finished dish of a mixing scene."""
    return kit.bowl_back("bowl") + inside + kit.bowl_front("bowl")


def bowl_pieces(pieces, colours):
    """Small pieces of food scattered in the bowl: (x, y, size) with a colour pair each."""
    ix, iy, _, _ = kit.BOWL_INNER
    out = []
    for k, (x, y, r) in enumerate(pieces):
        main, d = colours[k % len(colours)]
        out.append(kit.circle(ix + x, iy + y, r, fill=main, stroke=d, sw=4))
    return "".join(out)


DRIED_FRUIT = [(-110, 4, 16), (-70, 20, 14), (-30, -2, 15), (10, 22, 16), (50, 0, 14), (90, 18, 15), (120, -4, 13), (-40, 30, 12), (70, 30, 12)]


def cake_batter():
    ix, iy, irx, iry = kit.BOWL_INNER
    return (kit.ellipse(ix, iy + 6, irx - 4, iry - 6, fill=CAKE) +
            kit.path(f"M{ix - 100},{iy + 6} Q{ix},{iy - 36} {ix + 100},{iy + 4}", None, CAKE_L, 9, 0.8) +
            bowl_pieces(DRIED_FRUIT[::2], [("#E8453C", "#B8302A"), ("#F2B85C", "#C98A3C")]))


def paneer_cubes_in_bowl(colour, dark_colour, mixed):
    ix, iy, irx, iry = kit.BOWL_INNER
    out = [kit.ellipse(ix, iy + 6, irx - 8, iry - 8, fill=kit.FILLS["marinade"][0])] if mixed else []
    for k, (x, y) in enumerate([(-100, 4), (-40, -6), (20, 6), (80, -4), (130, 10), (-70, 24), (50, 26), (-10, 28)]):
        s = 22
        cx, cy = ix + x, iy + y
        out.append(kit.path(f"M{cx - s},{cy - s * 0.4} L{cx},{cy - s} L{cx + s},{cy - s * 0.4} L{cx + s},{cy + s * 0.5} "
                            f"L{cx},{cy + s} L{cx - s},{cy + s * 0.5} Z", colour, dark_colour, 4))
        out.append(kit.path(f"M{cx - s},{cy - s * 0.4} L{cx},{cy + s * 0.1} L{cx + s},{cy - s * 0.4} M{cx},{cy + s * 0.1} L{cx},{cy + s}",
                            None, dark_colour, 4))
    return "".join(out)


# ================================================================ pancakes

PAN_IN = (240, 146)  # the centre of the pan's inside on its 640 x 330 canvas
PANCAKE_W, PANCAKE_H = 380, 200  # the batter and the pancake: their own canvas, centred on the pan's inside


def pan_butter():
    x, y = PAN_IN
    return waffles.butter_pat(x, y - 6)


def pan_butter_melted():
    x, y = PAN_IN
    return (kit.path(f"M{x - 150},{y + 6} Q{x - 140},{y - 56} {x - 20},{y - 60} Q{x + 150},{y - 64} {x + 160},{y} "
                     f"Q{x + 150},{y + 60} {x + 10},{y + 62} Q{x - 150},{y + 60} {x - 150},{y + 6} Z", "#FFE07A", None, None, 0.85) +
            kit.ellipse(x - 60, y - 24, 50, 12, fill="#FFF2B8", op=0.9) + kit.ellipse(x + 70, y + 20, 30, 8, fill="#FFF2B8", op=0.8) +
            "".join(kit.circle(x + dx, y + dy, r, fill=kit.WHITE, op=0.8) for dx, dy, r in [(-90, 20, 7), (40, -30, 6), (100, 30, 5), (-20, 34, 5)]))


def pancake_round(top, side, light_c, spots):
    """A round pancake on the pan seen from above a little (its own 380 x 200 canvas)."""
    cx, cy = PANCAKE_W / 2, PANCAKE_H / 2 - 6
    out = [kit.ellipse(cx, cy + 10, 176, 80, fill=side), kit.ellipse(cx, cy, 176, 80, fill=top, stroke=side, sw=6),
           kit.ellipse(cx - 50, cy - 24, 60, 14, fill=light_c, op=0.8)]
    for k in range(spots):
        a = k * 2.39996
        r = math.sqrt((k + 0.5) / max(spots, 1))
        out.append(kit.circle(cx + r * 130 * math.cos(a), cy + r * 56 * math.sin(a), 7 if k % 2 else 5, fill=side, op=0.7))
    return "".join(out)


def batter_jug():
    """The jug full of batter (240 x 250)."""
    return (kit.measuring_jug() + kit.path("M50,96 L172,96 L166,208 Q164,222 148,222 L64,222 Q50,222 48,208 Z", BATTER, BATTER_D, 4) +
            kit.ellipse(111, 98, 60, 9, fill=BATTER_L) + kit.rect(62, 110, 12, 90, 6, fill=kit.WHITE, op=0.5))


def stack_plate():
    """The plate with four pancakes stacked, the top one where the waffle sits on its plate."""
    out = [waffles.plate()]
    for k in range(3, 0, -1):
        y = CY + k * 26
        out.append(kit.ellipse(CX, y + 14, 198, 120, fill=GOLD_D) + kit.ellipse(CX, y, 198, 120, fill=GOLD, stroke=GOLD_D, sw=6))
    out.append(kit.ellipse(CX, CY + 14, 196, 118, fill=GOLD_D))
    out.append(kit.ellipse(CX, CY, 196, 118, fill="#F2B85C", stroke=GOLD_D, sw=6))
    out.append(kit.ellipse(CX, CY, 160, 92, fill=GOLD, op=0.6))
    out.append(kit.path(f"M{CX - 150},{CY - 50} Q{CX - 80},{CY - 104} {CX + 10},{CY - 106}", None, GOLD_L, 12, 0.8))
    return "".join(out)


def nuts():
    return waffles.fruit("peanuts")


# ================================================================ Christmas cake

TIN_W, TIN_H = 380, 240
CAKE_TOP = (280, 170, 190, 84)  # the top of the cake on the plate's canvas: centre and radii
CAKE_SIDE = 120


TIN = (TIN_W / 2, 76, 170, 52)  # the tin's rim: centre and radii


def tin_back():
    cx, cy, rx, ry = TIN
    return kit.shadow(cx, 220, 160, 14, 0.2, 6) + kit.ellipse(cx, cy, rx, ry, fill="#7D8A97", stroke="#5E6B78", sw=6)


def tin_front():
    cx, cy, rx, ry = TIN
    return (kit.path(f"M{cx - rx},{cy} L{cx - rx},{cy + 110} A{rx},{ry} 0 0 0 {cx + rx},{cy + 110} L{cx + rx},{cy} "
                     f"A{rx},{ry} 0 0 1 {cx - rx},{cy} Z", kit.STEEL, "#5E6B78", 6) +
            kit.rect(cx - rx + 20, cy + 20, 18, 100, 9, fill=kit.WHITE, op=0.45))


def tin(inside):
    """The round cake tin seen from the front (380 x 240) with `inside` in it."""
    return tin_back() + inside + tin_front()


def tin_batter():
    cx, cy = TIN_W / 2, 92
    return kit.ellipse(cx, cy, 158, 46, fill=CAKE, stroke=CAKE_D, sw=5) + kit.ellipse(cx - 40, cy - 10, 50, 10, fill=CAKE_L, op=0.8)


def tin_baked():
    cx = TIN_W / 2
    return (kit.path(f"M{cx - 162},80 Q{cx - 150},-4 {cx},-8 Q{cx + 150},-4 {cx + 162},80 Z", CAKE, CAKE_D, 6) +
            kit.path(f"M{cx - 110},30 Q{cx - 60},6 {cx},6", None, CAKE_L, 12, 0.8) +
            "".join(kit.circle(cx + dx, dy, 7, fill="#E8453C", op=0.9) for dx, dy in [(-80, 50), (20, 28), (100, 56), (-20, 62)]))


def cake_on_plate():
    cx, cy, rx, ry = CAKE_TOP
    out = [waffles.plate()]
    out.append(kit.disc(cx, cy, rx, ry, CAKE_SIDE, CAKE, CAKE_D, kit.dark(CAKE_D, 0.3)))
    out.append(kit.ellipse(cx, cy, rx - 24, ry - 14, fill=CAKE_L, op=0.35))
    out.append(kit.path(f"M{cx - rx + 24},{cy + 40} L{cx - rx + 24},{cy + CAKE_SIDE - 10}", None, CAKE_L, 14, 0.6))
    for dx, dy in [(-120, 60), (-40, 90), (60, 70), (140, 96), (-150, 110), (100, 120)]:
        out.append(kit.circle(cx + dx, cy + dy, 8, fill="#E8453C", op=0.85))
    return "".join(out)


ICINGS = {"white": ("#FFFFFF", "#E3E9EF"), "chocolate": ("#5A3420", "#3F2315"), "pink": ("#F7A8C4", "#E07AA0"),
          "mint": ("#A8E6C8", "#6CC49A"), "lemon": ("#FFE48A", "#F2C548")}


def icing(main, d):
    """Icing poured over the top of the cake, dripping down its side."""
    cx, cy, rx, ry = CAKE_TOP
    drips = []
    for k in range(11):
        x = cx - rx + 14 + k * (2 * rx - 28) / 10
        depth = 26 + (k * 37) % 40
        edge = cy + ry * math.sqrt(max(0.0, 1 - ((x - cx) / rx) ** 2))
        drips.append(kit.rect(x - 14, edge - 10, 28, depth, 14, fill=main, stroke=d, sw=4))
    return ("".join(drips) + kit.ellipse(cx, cy, rx + 4, ry + 4, fill=main, stroke=d, sw=5) +
            kit.ellipse(cx - 50, cy - 24, 60, 14, fill=kit.WHITE, op=0.5))


def icing_cup(main, d):
    """The choice picture of an icing (220 x 220): a cup of it with a spoon."""
    return (kit.shadow(110, 198, 70, 9, 0.2, 3) + kit.rect(150, 30, 16, 110, 8, fill=kit.STEEL, stroke=kit.STEEL_DARK, sw=4) +
            kit.path("M36,100 L184,100 L166,196 L54,196 Z", "#8EC8F2", kit.BLUE, 6) +
            kit.ellipse(110, 100, 76, 22, fill=main, stroke=d, sw=5) + kit.ellipse(86, 96, 24, 6, fill=kit.WHITE, op=0.6))


def figure(name, size=210):
    """One big figure standing on the middle of the cake."""
    cx, cy, _, _ = CAKE_TOP
    return kit.shadow(cx, cy + 20, 60, 12, 0.25, 4) + image(name, cx, cy - size * 0.38, size)


def around(name, count=8, size=70):
    """Small pictures all round the edge of the cake's top."""
    cx, cy, rx, ry = CAKE_TOP
    out = []
    for k in range(count):
        a = math.radians(k * 360 / count + 20)
        out.append(image(name, cx + (rx - 40) * math.cos(a), cy + (ry - 20) * math.sin(a) - size * 0.25, size, (k * 37) % 40 - 20))
    return "".join(out)


def holly(cx, cy, s=1.0):
    """A sprig of holly: three pointed leaves and red berries."""
    out = []
    for rot in (-40, 20, 80):
        leaf = (f"M{cx},{cy} q{22 * s},{-10 * s} {34 * s},{-40 * s} q{6 * s},{14 * s} {18 * s},{8 * s} q{-4 * s},{16 * s} {8 * s},{28 * s} "
                f"q{-16 * s},{-2 * s} {-20 * s},{10 * s} q{-12 * s},{-6 * s} {-40 * s},{-6 * s} Z")
        out.append(kit.path(leaf, "#3FA35A", "#2A7A40", 4 * s, extra=f'transform="rotate({rot} {cx} {cy})"'))
    for dx, dy in [(-8, -6), (8, -4), (0, 8)]:
        out.append(kit.circle(cx + dx * s, cy + dy * s, 9 * s, fill="#E8453C", stroke="#B8302A", sw=3 * s))
    return "".join(out)


def holly_around():
    cx, cy, rx, ry = CAKE_TOP
    return "".join(holly(cx + (rx - 46) * math.cos(math.radians(a)), cy + (ry - 22) * math.sin(math.radians(a)), 0.9) for a in range(0, 360, 60))


# ================================================================ paneer tikka

TRAY_W, TRAY_H = 480, 240


def skewer_of(colour, d, charred):
    """A skewer of paneer cubes with onion and pepper between them, lying across (420 x 110 area)."""
    out = [kit.rect(10, 54, 400, 12, 6, fill="#D9B27A", stroke="#8A5530", sw=4)]
    for k, x in enumerate(range(70, 380, 62)):
        if k % 2:
            out.append(kit.rect(x - 22, 32, 44, 56, 10, fill="#6CC47A" if k % 4 == 1 else "#E8453C", stroke="#3F8F4E" if k % 4 == 1 else "#B8302A", sw=4))
        else:
            out.append(kit.rect(x - 28, 28, 56, 64, 10, fill=colour, stroke=d, sw=5))
            if charred:
                out.append(kit.path(f"M{x - 18},44 L{x + 16},40 M{x - 16},64 L{x + 18},60", None, "#5A2A12", 7, 0.8))
    return "".join(out)


def tray(colour, d, charred):
    body = kit.baking_tray()
    return (body + kit.g(skewer_of(colour, d, charred), 'transform="translate(30,6) scale(1,0.9)"') +
            kit.g(skewer_of(colour, d, charred), 'transform="translate(30,46) scale(1,0.9)"'))


def yogurt_tub():
    return (kit.shadow(110, 200, 70, 9, 0.2, 3) + kit.path("M40,70 L180,70 L164,196 L56,196 Z", kit.WHITE, "#C9D3DC", 6) +
            kit.rect(52, 110, 116, 44, 12, fill=kit.BLUE) + kit.circle(110, 132, 14, fill=kit.WHITE) +
            kit.ellipse(110, 70, 72, 18, fill="#FFFDF7", stroke="#C9D3DC", sw=5) + kit.ellipse(96, 66, 26, 6, fill=kit.WHITE))


def cubes_plate():
    cube = kit.path("M0,16 L26,4 L50,14 L50,42 L24,54 L0,44 Z", PANEER, PANEER_D, 4) + kit.path("M0,16 L24,28 L50,14 M24,28 L24,54", None, PANEER_D, 4)
    out = [kit.shadow(130, 176, 110, 12, 0.2, 5), kit.ellipse(130, 130, 120, 50, fill=kit.WHITE, stroke="#C9D3DC", sw=5),
           kit.ellipse(130, 130, 90, 34, fill="#F1F4F7")]
    for x, y in [(66, 88), (116, 80), (164, 92), (90, 116), (140, 114)]:
        out.append(kit.g(cube, f'transform="translate({x},{y})"'))
    return "".join(out)


def tikka_plate():
    out = [waffles.plate()]
    for y, rot in [(150, -6), (220, 4)]:
        out.append(kit.g(skewer_of(GRILLED, GRILLED_D, True), f'transform="translate(70,{y}) rotate({rot} 210 60)"'))
    return "".join(out)


CHUTNEYS = {"mint": ("#6CC47A", "#3F8F4E"), "tomato": ("#E8453C", "#B8302A"), "raita": ("#FFFDF7", "#D5DDE4"),
            "tamarind": ("#8A4A2A", "#5E301A"), "mango": ("#FFB547", "#E08A1E")}


def chutney_cup(main, d, cx=450, cy=330):
    """A small cup of chutney standing on the plate's rim."""
    return (kit.shadow(cx, cy + 40, 60, 9, 0.2, 3) + kit.path(f"M{cx - 62},{cy - 10} L{cx + 62},{cy - 10} L{cx + 48},{cy + 40} L{cx - 48},{cy + 40} Z",
                                                              kit.WHITE, "#C9D3DC", 5) +
            kit.ellipse(cx, cy - 10, 60, 18, fill=main, stroke=d, sw=4) + kit.ellipse(cx - 18, cy - 14, 18, 5, fill=kit.WHITE, op=0.5))


def heap(name, cx=120, cy=320, size=90, count=4):
    """A few pieces of a salad picture heaped at the side of the plate."""
    return "".join(image(name, cx + (k % 2) * 60 - 30 + (k // 2) * 20, cy - (k // 2) * 30, size, (k * 47) % 60 - 30) for k in range(count))


def over_tikka(name, size=64):
    """Pieces of a garnish laid over the skewers."""
    return "".join(image(name, x, y, size, (x * 7) % 70 - 35) for x, y in [(140, 190), (240, 170), (340, 196), (190, 250), (300, 262), (400, 236)])


def chaat_sprinkle():
    out = []
    for k in range(60):
        a = k * 2.39996
        r = math.sqrt((k + 0.5) / 60)
        out.append(kit.circle(CX + r * 170 * math.cos(a), CY + 20 + r * 70 * math.sin(a), 4, fill="#B8302A" if k % 3 else "#6CC47A"))
    return "".join(out)


def chaat_jar():
    return kit.spice_jar("#B8302A", kit.RED)


# ================================================================ the list

def pictures():
    bowl = (460, 330)
    yield "pancakes/bowl_honey", *bowl, honey_pool(), ""
    yield "pancakes/bowl_batter_full", *bowl, full_bowl(waffles.whisked_batter()), ""
    yield "cake/bowl_batter_full", *bowl, full_bowl(cake_batter()), ""
    yield "paneer/bowl_marinated_full", *bowl, full_bowl(paneer_cubes_in_bowl(TIKKA, TIKKA_D, True)), ""
    yield "pancakes/pan_butter", 640, 330, pan_butter(), ""
    yield "pancakes/pan_butter_melted", 640, 330, pan_butter_melted(), ""
    yield "pancakes/pan_batter", PANCAKE_W, PANCAKE_H, pancake_round(BATTER, BATTER_D, BATTER_L, 0), ""
    yield "pancakes/pan_pancake", PANCAKE_W, PANCAKE_H, pancake_round(GOLD, GOLD_D, GOLD_L, 14), ""
    yield "pancakes/jug_batter", 240, 250, batter_jug(), ""
    yield "pancakes/stack_plate", PLATE_W, PLATE_H, stack_plate(), ""
    yield "pancakes/top_peach", PLATE_W, PLATE_H, waffles.fruit("peach"), ""
    yield "pancakes/top_nuts", PLATE_W, PLATE_H, nuts(), ""
    yield "pancakes/top_caramel", PLATE_W, PLATE_H, waffles.drizzle("#D98A3A", "#F2B870"), ""
    yield "pancakes/bottle_caramel", 220, 220, waffles.squeeze_bottle("#D98A3A", "#F2B870"), ""
    yield "cake/bowl_fruit", *bowl, bowl_pieces(DRIED_FRUIT, [("#E8453C", "#B8302A"), ("#8A4A2A", "#5E301A"), ("#F2B85C", "#C98A3C")]), ""
    yield "cake/bowl_cake_batter", *bowl, cake_batter(), ""
    yield "cake/stream_batter", 80, 260, waffles.stream(CAKE), ""
    yield "cake/tin_back", TIN_W, TIN_H, tin_back(), ""
    yield "cake/tin_front", TIN_W, TIN_H, tin_front(), ""
    yield "cake/plate_empty", PLATE_W, PLATE_H, waffles.plate(), ""
    yield "cake/tin_batter", TIN_W, TIN_H, tin_batter(), ""
    yield "cake/tin_baked", TIN_W, TIN_H, tin(tin_baked()), ""
    yield "cake/cake_plate", PLATE_W, PLATE_H, cake_on_plate(), ""
    for name, (main, d) in ICINGS.items():
        yield f"cake/icing_{name}", PLATE_W, PLATE_H, icing(main, d), ""
        yield f"cake/cup_{name}", 220, 220, icing_cup(main, d), ""
    for name in ("christmas_tree", "snowman", "star", "bell", "gift"):
        yield f"cake/top_{name}", PLATE_W, PLATE_H, figure(name), ""
    for name in ("cherries", "candle", "snowflake", "candy"):
        yield f"cake/round_{name}", PLATE_W, PLATE_H, around(name), ""
    yield "cake/round_holly", PLATE_W, PLATE_H, holly_around(), ""
    yield "cake/holly", 220, 220, kit.shadow(110, 180, 60, 9, 0.2, 3) + holly(96, 118, 1.5), ""
    yield "paneer/bowl_paneer", *bowl, paneer_cubes_in_bowl(PANEER, PANEER_D, False), ""
    yield "paneer/bowl_marinated", *bowl, paneer_cubes_in_bowl(TIKKA, TIKKA_D, True), ""
    yield "paneer/yogurt_tub", 220, 220, yogurt_tub(), ""
    yield "paneer/plate_cubes", 260, 200, cubes_plate(), ""
    yield "paneer/tray_raw", TRAY_W, TRAY_H, tray(TIKKA, TIKKA_D, False), ""
    yield "paneer/tray_grilled", TRAY_W, TRAY_H, tray(GRILLED, GRILLED_D, True), ""
    yield "paneer/oven_body", 660, 800, kit.oven_body(True, with_door=False), ""
    yield "paneer/oven_door", 540, 430, kit.g(kit.oven_door(), 'transform="translate(-60,-182)"'), ""
    yield "paneer/tikka_plate", PLATE_W, PLATE_H, tikka_plate(), ""
    for name, (main, d) in CHUTNEYS.items():
        yield f"paneer/chutney_{name}", PLATE_W, PLATE_H, chutney_cup(main, d), ""
        yield f"paneer/cup_{name}", 220, 220, chutney_cup(main, d, 110, 120), ""
    for name in ("onion", "cucumber", "tomato", "carrot", "lettuce"):
        yield f"paneer/salad_{name}", PLATE_W, PLATE_H, heap(name), ""
    for name in ("lemon", "herb", "chili_pepper", "leaves"):
        yield f"paneer/garnish_{name}", PLATE_W, PLATE_H, over_tikka(name), ""
    yield "paneer/garnish_chaat", PLATE_W, PLATE_H, chaat_sprinkle(), ""
    # The paneer panel shows its choices at their pictures' own size: 200 px, with room between them.
    for name in ("onion", "cucumber", "tomato", "carrot", "lettuce", "lemon", "herb", "chili_pepper", "leaves"):
        yield f"paneer/pick_{name}", 200, 200, kit.shadow(100, 184, 60, 8, 0.2, 3) + image(name, 100, 96, 176), ""
    yield "paneer/chaat_jar", 200, 240, chaat_jar(), ""


def main():
    items = list(pictures())
    for item in items:
        kit.render(item)
    print(f"drew {len(items)} pictures into assets/sprites/pancakes, cake and paneer")
    return 0


if __name__ == "__main__":
    sys.exit(main())
