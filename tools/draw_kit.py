#!/usr/bin/env python3
"""Draws Ravelo Kitchen's own pictures: kitchen backgrounds, appliances, boards, dishes, glasses,
UI panels and buttons, the hand hint, particles, the title and the chef dress-up model.

Python 3 standard library only. Each picture is written as SVG text and rasterised to PNG with
rsvg-convert (Debian: apt-get install -y librsvg2-bin); the title's lettering uses the Quicksand font
(apt-get install -y fonts-quicksand, or the copy in assets/fonts/ registered with fontconfig).
The game never runs this: the PNGs are committed under assets/sprites/<folder>/.

    python3 tools/draw_kit.py                 # everything
    python3 tools/draw_kit.py ui/ chef/hair   # only pictures whose path starts with one of these
    python3 tools/draw_kit.py --svg /tmp/svg  # also keep the SVG sources there (for inspection)

Style (shared/ART.md): flat fills, 2-3 tones per object, rounded corners, a soft darker outline or a
soft shadow under objects that can be taken, the warm kitchen palette. Sizes are design pixels
(1 world unit = 100 px): items to drag 180-260 px, targets 300-500 px, buttons 140-260 px.
"""
import math
import os
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(REPO, "assets", "sprites")

# ---------------------------------------------------------------- palette (shared/ART.md)
CREAM = "#FFF4E0"
TILE_A, TILE_B = "#FFE2B8", "#FFD59A"
WOOD, WOOD_DARK = "#D9965B", "#B8733F"
STEEL, STEEL_DARK = "#C9D3DC", "#8E9BA8"
WHITE = "#FFFFFF"
SHADOW = "#000000"
RED, GREEN, BLUE, YELLOW, PURPLE = "#E8453C", "#4DB35E", "#3E8EDE", "#FFC83D", "#9B6BD3"
ORANGE, PINK, TEAL = "#FF9A3C", "#F37BA8", "#3DBFB3"
INK = "#40220F"  # warm dark used for outlines (mixed into each object's own colour)
FONT = "Quicksand"

# ---------------------------------------------------------------- colour helpers


def rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def hexc(t):
    return "#%02X%02X%02X" % tuple(max(0, min(255, int(round(v)))) for v in t)


def mix(a, b, t):
    ra, rb = rgb(a), rgb(b)
    return hexc(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def dark(c, t=0.3):
    return mix(c, INK, t)


def light(c, t=0.35):
    return mix(c, "#FFFFFF", t)


# ---------------------------------------------------------------- SVG helpers

DEFS = "".join(
    f'<filter id="b{n}" x="-60%" y="-60%" width="220%" height="220%"><feGaussianBlur stdDeviation="{n}"/></filter>'
    for n in (2, 4, 6, 10, 16, 24))


def svg_doc(w, h, body, extra_defs=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
            f'width="{w}" height="{h}" viewBox="0 0 {w} {h}"><defs>{DEFS}{extra_defs}</defs>{body}</svg>')


def attrs(fill=None, stroke=None, sw=None, op=None, extra=""):
    a = ""
    if fill is None and stroke is not None:
        fill = "none"  # a stroke-only shape must not get SVG's default black fill
    if fill is not None:
        a += f' fill="{fill}"'
    if stroke is not None:
        a += f' stroke="{stroke}" stroke-linejoin="round" stroke-linecap="round"'
    if sw is not None:
        a += f' stroke-width="{sw}"'
    if op is not None:
        a += f' opacity="{op}"'
    return a + (" " + extra if extra else "")


def rect(x, y, w, h, r=0, fill=None, stroke=None, sw=None, op=None, extra=""):
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}"{attrs(fill, stroke, sw, op, extra)}/>'


def circle(cx, cy, r, fill=None, stroke=None, sw=None, op=None, extra=""):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}"{attrs(fill, stroke, sw, op, extra)}/>'


def ellipse(cx, cy, rx, ry, fill=None, stroke=None, sw=None, op=None, extra=""):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}"{attrs(fill, stroke, sw, op, extra)}/>'


def path(d, fill=None, stroke=None, sw=None, op=None, extra=""):
    return f'<path d="{d}"{attrs(fill, stroke, sw, op, extra)}/>'


def poly(points, fill=None, stroke=None, sw=None, op=None, extra=""):
    pts = " ".join(f"{x:.1f},{y:.1f}" for x, y in points)
    return f'<polygon points="{pts}"{attrs(fill, stroke, sw, op, extra)}/>'


def line(x1, y1, x2, y2, stroke, sw, op=None):
    return f'<line x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}"{attrs(None, stroke, sw, op)}/>'


def g(body, extra=""):
    return f"<g {extra}>{body}</g>"


def blur(body, n=6, op=None):
    o = f' opacity="{op}"' if op is not None else ""
    return f'<g filter="url(#b{n})"{o}>{body}</g>'


def shadow(cx, cy, rx, ry, op=0.2, n=10):
    """Soft shadow under an object that sits on the table."""
    return blur(ellipse(cx, cy, rx, ry, fill=SHADOW), n, op)


def outlined(shapes, fill, outline, width=6):
    """Draws the union of shapes with a soft outline around the whole silhouette: first the shapes
    stroked in the outline colour, then filled on top, so inner seams do not show."""
    return (f'<g fill="{outline}" stroke="{outline}" stroke-width="{2 * width}" stroke-linejoin="round">{shapes}</g>'
            f'<g fill="{fill}">{shapes}</g>')


def star_points(cx, cy, r_out, r_in, n=5, rot=-90):
    pts = []
    for k in range(2 * n):
        r = r_out if k % 2 == 0 else r_in
        a = math.radians(rot + k * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rounded_star(cx, cy, r_out, r_in, n=5, rot=-90):
    """A star whose points are rounded (quadratic curves through the inner corners)."""
    pts = star_points(cx, cy, r_out, r_in, n, rot)
    d = ""
    m = len(pts)
    for k in range(m):
        p0, p1, p2 = pts[k - 1], pts[k], pts[(k + 1) % m]
        a = ((p0[0] + p1[0]) / 2, (p0[1] + p1[1]) / 2)
        b = ((p1[0] + p2[0]) / 2, (p1[1] + p2[1]) / 2)
        d += ("M" if k == 0 else "L") + f"{a[0]:.1f},{a[1]:.1f} Q{p1[0]:.1f},{p1[1]:.1f} {b[0]:.1f},{b[1]:.1f} "
    return d + "Z"


def sparkle_path(cx, cy, r, waist=0.22):
    """Four-pointed sparkle with curved sides."""
    w = r * waist
    return (f"M{cx},{cy - r} Q{cx + w},{cy - w} {cx + r},{cy} Q{cx + w},{cy + w} {cx},{cy + r} "
            f"Q{cx - w},{cy + w} {cx - r},{cy} Q{cx - w},{cy - w} {cx},{cy - r} Z")


def heart_path(cx, cy, s):
    """Heart of about 2s wide, centred on (cx, cy)."""
    return (f"M{cx},{cy + s * 0.9} C{cx - s * 1.3},{cy + s * 0.05} {cx - s * 1.05},{cy - s * 1.05} {cx},{cy - s * 0.45} "
            f"C{cx + s * 1.05},{cy - s * 1.05} {cx + s * 1.3},{cy + s * 0.05} {cx},{cy + s * 0.9} Z")


def text(x, y, s, size, fill, anchor="middle", weight="bold", extra=""):
    return (f'<text x="{x}" y="{y}" font-family="{FONT}" font-weight="{weight}" font-size="{size}" '
            f'text-anchor="{anchor}" fill="{fill}" {extra}>{s}</text>')


# ---------------------------------------------------------------- registry

REG = []  # (relative path without .png, width, height, body)


def add(rel, w, h, body, defs=""):
    REG.append((rel, w, h, body, defs))


# ================================================================ backgrounds

BG_THEMES = {
    # name: (tile a, tile b, grout, baseboard, table top, table dark, accent for decor)
    "warm": (TILE_A, TILE_B, CREAM, "#F2B877", WOOD, WOOD_DARK, RED),
    "mint": ("#D7F2DE", "#C1E8CC", "#F1FBF3", "#9DD3AD", WOOD, WOOD_DARK, GREEN),
    "sky": ("#D9EBFB", "#C3DEF6", "#F3F9FF", "#9CC4EA", "#D08E57", "#AD6C3B", BLUE),
}


def wall_tiles(w, h, a, b, grout, size=120, gap=8):
    out = [rect(0, 0, w, h, fill=grout)]
    cols, rows = w // size + 2, h // size + 2
    for r in range(rows):
        for c in range(cols):
            x, y = c * size - 20 + gap / 2, r * size - 40 + gap / 2
            out.append(rect(x, y, size - gap, size - gap, 16, fill=a if (r + c) % 2 == 0 else b))
    return "".join(out)


def table_top(x0, y0, w, h, top, darkc, planks=4):
    """Wooden table seen from the front and a little above: a lit back edge, planks, a soft edge."""
    out = [rect(x0, y0, w, h, fill=top)]
    ph = h / planks
    for k in range(planks):
        y = y0 + 26 + k * ph
        tone = mix(top, darkc, 0.08 * (k % 2))
        out.append(rect(x0, y, w, ph, fill=tone))
        out.append(rect(x0, y, w, 5, fill=darkc, op=0.35))
        # a few soft grain strokes
        for j in range(3):
            gx = x0 + (k * 397 + j * 613) % max(1, w - 400) + 60
            gy = y + ph * (0.35 + 0.2 * j)
            out.append(path(f"M{gx},{gy} q120,-12 240,0 t240,0", None, darkc, 10, 0.12))
    out.append(rect(x0, y0, w, 26, fill=light(top, 0.25)))
    out.append(rect(x0, y0 + 26, w, 10, fill=darkc, op=0.25))
    return "".join(out)


def window(x, y, w, h, accent, wall):
    sky = "#BFE6FF"
    out = [blur(rect(x - 6, y + 10, w + 12, h + 12, 28, fill=SHADOW), 10, 0.12)]
    out.append(rect(x, y, w, h, 28, fill=WHITE))
    out.append(rect(x + 22, y + 22, w - 44, h - 44, 16, fill=sky))
    # sun, clouds and hills outside
    out.append(circle(x + w * 0.72, y + h * 0.32, 34, fill="#FFE08A"))
    cx, cy = x + w * 0.33, y + h * 0.3
    out.append(g(circle(cx, cy, 22) + circle(cx + 28, cy - 10, 28) + circle(cx + 58, cy, 22) +
                 rect(cx - 4, cy - 4, 66, 26, 12), 'fill="#FFFFFF" opacity="0.9"'))
    out.append(path(f"M{x + 22},{y + h - 70} Q{x + w * 0.35},{y + h - 150} {x + w * 0.6},{y + h - 90} "
                    f"T{x + w - 22},{y + h - 100} L{x + w - 22},{y + h - 22} L{x + 22},{y + h - 22} Z", "#9ED98E"))
    out.append(rect(x + w / 2 - 9, y + 22, 18, h - 44, 0, fill=WHITE))
    out.append(rect(x + 22, y + h / 2 - 9, w - 44, 18, 0, fill=WHITE))
    # curtains and rail
    cur, curd = light(accent, 0.35), mix(light(accent, 0.35), INK, 0.12)
    for side in (0, 1):
        cx0 = x - 34 if side == 0 else x + w - 70
        d = (f"M{cx0},{y - 16} L{cx0 + 104},{y - 16} Q{cx0 + 60},{y + h * 0.45} {cx0 + 96},{y + h * 0.75} "
             f"Q{cx0 + 52},{y + h * 0.8} {cx0},{y + h * 0.78} Z") if side == 0 else \
            (f"M{cx0},{y - 16} L{cx0 + 104},{y - 16} L{cx0 + 104},{y + h * 0.78} "
             f"Q{cx0 + 52},{y + h * 0.8} {cx0 + 8},{y + h * 0.75} Q{cx0 + 44},{y + h * 0.45} {cx0},{y - 16} Z")
        out.append(path(d, cur))
        for k in range(3):
            out.append(path(f"M{cx0 + 20 + k * 30},{y} l{(6 if side else -6)},{h * 0.6}", None, curd, 6, 0.5))
    out.append(rect(x - 60, y - 34, w + 120, 22, 11, fill=dark(wall, 0.35)))
    return "".join(out)


def shelf(x, y, w, accent, wall):
    board = dark(wall, 0.4)
    out = [blur(rect(x, y + 14, w, 26, 10, fill=SHADOW), 6, 0.15)]
    # jars and pots on the shelf
    jars = [(x + 40, 120, 110, light(accent, 0.45)), (x + 170, 90, 80, "#FFE08A"),
            (x + 270, 140, 90, light(GREEN, 0.45))]
    for jx, jh, jw, col in jars:
        out.append(rect(jx, y - jh, jw, jh, 22, fill=col))
        out.append(rect(jx - 6, y - jh - 10, jw + 12, 26, 12, fill=dark(col, 0.18)))
        out.append(rect(jx + 14, y - jh + 30, 14, jh - 50, 7, fill=WHITE, op=0.45))
    # a little potted plant
    px = x + w - 80
    out.append(path(f"M{px - 34},{y - 70} L{px + 34},{y - 70} L{px + 26},{y} L{px - 26},{y} Z", "#E89A6B"))
    for k, (dx, dy) in enumerate([(-30, -120), (0, -140), (30, -118), (-14, -100), (16, -100)]):
        out.append(ellipse(px + dx * 0.8, y - 70 + dy * 0.5, 16, 30, fill="#6CC47A" if k % 2 else "#58B36A",
                           extra=f'transform="rotate({dx * 1.2} {px + dx * 0.8} {y - 70 + dy * 0.5})"'))
    out.append(rect(x, y, w, 24, 10, fill=board))
    out.append(rect(x + 30, y + 24, 20, 34, 6, fill=dark(board, 0.2)))
    out.append(rect(x + w - 50, y + 24, 20, 34, 6, fill=dark(board, 0.2)))
    return "".join(out)


def utensil_rack(x, y, wall):
    col = dark(wall, 0.38)
    out = [rect(x, y, 340, 20, 10, fill=col)]
    hooks = [x + 50, x + 130, x + 210, x + 290]
    for k, hx in enumerate(hooks):
        out.append(path(f"M{hx},{y + 18} v16", None, col, 8))
        top = y + 34
        if k == 0:  # ladle
            out.append(rect(hx - 8, top, 16, 150, 8, fill=mix(STEEL_DARK, wall, 0.25)))
            out.append(circle(hx, top + 180, 38, fill=mix(STEEL_DARK, wall, 0.25)))
        elif k == 1:  # spatula
            out.append(rect(hx - 8, top, 16, 130, 8, fill=mix(WOOD_DARK, wall, 0.25)))
            out.append(rect(hx - 32, top + 124, 64, 80, 16, fill=mix(WOOD_DARK, wall, 0.25)))
        elif k == 2:  # whisk
            out.append(rect(hx - 8, top, 16, 90, 8, fill=mix(STEEL_DARK, wall, 0.25)))
            out.append(ellipse(hx, top + 150, 34, 66, fill="none", stroke=mix(STEEL_DARK, wall, 0.25), sw=9))
            out.append(ellipse(hx, top + 150, 14, 66, fill="none", stroke=mix(STEEL_DARK, wall, 0.25), sw=8))
        else:  # wooden spoon
            out.append(rect(hx - 8, top, 16, 140, 8, fill=mix(WOOD_DARK, wall, 0.25)))
            out.append(ellipse(hx, top + 170, 28, 42, fill=mix(WOOD_DARK, wall, 0.25)))
    return "".join(out)


def kitchen_bg(theme):
    a, b, grout, base, top, tdark, accent = BG_THEMES[theme]
    W, H, wall_h = 1920, 1080, 690
    out = [wall_tiles(W, wall_h, a, b, grout)]
    out.append(window(330, 150, 420, 330, accent, a))
    out.append(shelf(1290, 590, 420, accent, a))
    out.append(utensil_rack(1330, 110, a))
    # soft light at the top, baseboard, then the table
    out.append(rect(0, wall_h - 40, W, 40, fill=base))
    out.append(rect(0, wall_h - 40, W, 8, fill=light(base, 0.3)))
    out.append(table_top(0, wall_h, W, H - wall_h, top, tdark))
    out.append(blur(rect(0, wall_h + 30, W, 30, fill=SHADOW), 10, 0.10))
    return "".join(out)


for _t in BG_THEMES:
    add(f"backgrounds/kitchen_{_t}", 1920, 1080, kitchen_bg(_t))


def home_bg():
    W, H = 1920, 1080
    out = [rect(0, 0, W, H, fill="#FFE7B0")]
    cx, cy = W / 2, H * 0.42
    for k in range(24):  # sun rays
        a0, a1 = math.radians(k * 15), math.radians(k * 15 + 7.5)
        out.append(poly([(cx, cy), (cx + 2400 * math.cos(a0), cy + 2400 * math.sin(a0)),
                         (cx + 2400 * math.cos(a1), cy + 2400 * math.sin(a1))], fill="#FFD98A"))
    out.append(blur(circle(cx, cy, 420, fill="#FFF4E0"), 24, 0.8))
    # scattered soft dots and sparkles
    spots = [(180, 160, PINK), (1700, 200, BLUE), (260, 820, GREEN), (1650, 860, PURPLE), (980, 980, ORANGE),
             (520, 120, YELLOW), (1420, 90, RED), (120, 520, TEAL), (1800, 560, YELLOW)]
    for x, y, c in spots:
        out.append(circle(x, y, 34, fill=light(c, 0.35), op=0.8))
    for x, y in [(400, 300), (1520, 380), (760, 900), (1250, 880)]:
        out.append(path(sparkle_path(x, y, 40), WHITE, op=0.9))
    out.append(table_top(0, 880, W, 200, WOOD, WOOD_DARK, planks=2))
    return "".join(out)


def menu_bg():
    W, H = 1920, 1080
    out = [rect(0, 0, W, H, fill=CREAM)]
    for r in range(0, 12):
        for c in range(0, 20):
            x, y = c * 110 + (55 if r % 2 else 0), r * 110
            col = [TILE_A, "#FDE6C8", TILE_B][(r + c) % 3]
            out.append(circle(x, y, 22, fill=mix(col, CREAM, 0.45)))
    out.append(rect(0, 0, W, 190, fill=light(RED, 0.15)))
    # scalloped awning edge
    for k in range(0, 21):
        out.append(circle(k * 96 + 48, 190, 48, fill=light(RED, 0.15)))
    for k in range(0, 20, 2):
        out.append(rect(k * 96, 0, 96, 190, fill=WHITE, op=0.85))
        out.append(circle(k * 96 + 48, 190, 48, fill=WHITE, op=0.85))
    out.append(blur(rect(0, 222, W, 16, fill=SHADOW), 10, 0.08))
    return "".join(out)


add("backgrounds/home", 1920, 1080, home_bg())
add("backgrounds/menu", 1920, 1080, menu_bg())


def table_piece(top, tdark, w=1600, h=420):
    out = [shadow(w / 2, h - 20, w / 2 - 20, 26, 0.2, 10)]
    out.append(rect(0, 40, w, h - 90, 40, fill=tdark))
    out.append(rect(0, 20, w, h - 120, 40, fill=top))
    out.append(g(table_top(0, 20, w, h - 120, top, tdark, planks=3), 'clip-path="url(#tclip)"'))
    return "".join(out)


add("kitchen/table", 1600, 420, table_piece(WOOD, WOOD_DARK),
    '<clipPath id="tclip"><rect x="0" y="20" width="1600" height="300" rx="40"/></clipPath>')


def counter_piece(w=1600, h=420):
    top, edge = "#F4F6F8", STEEL_DARK
    out = [shadow(w / 2, h - 20, w / 2 - 20, 26, 0.2, 10)]
    out.append(rect(0, 40, w, h - 90, 34, fill=edge))
    out.append(rect(0, 20, w, h - 120, 34, fill=top))
    for k, (x, y, r) in enumerate([(220, 120, 70), (700, 220, 90), (1200, 110, 60), (1420, 240, 80)]):
        out.append(path(f"M{x - r},{y} q{r / 2},{-r / 4} {r},0 t{r},0", None, STEEL, 12, 0.35))
    out.append(rect(0, 20, w, 22, 11, fill=WHITE))
    out.append(rect(0, h - 120, w, 14, 0, fill=dark(edge, 0.15), op=0.5))
    return "".join(out)


add("kitchen/counter", 1600, 420, counter_piece())

# ================================================================ boards and dishes


def cutting_board():
    W, H = 600, 400
    top, side, line_c = "#EDB883", "#C27E48", "#8A5530"
    body = "M60,60 H470 Q520,60 530,110 L536,150 Q590,150 590,200 Q590,250 536,250 L530,290 Q520,340 470,340 H60 Q20,340 20,300 V100 Q20,60 60,60 Z"
    out = [shadow(300, 360, 280, 26, 0.22)]
    out.append(g(path(body, side, line_c, 8), 'transform="translate(0,18)"'))
    out.append(path(body, top, line_c, 8))
    out.append(path(body, side, extra='transform="translate(0,18)" opacity="0"'))
    for k, y in enumerate([120, 190, 260]):
        out.append(path(f"M{70 + k * 20},{y} q110,-14 220,0 t200,-4", None, WOOD, 7, 0.55))
    out.append(circle(548, 200, 17, fill=side))
    out.append(circle(548, 200, 17, fill="none", stroke=line_c, sw=6))
    out.append(rect(46, 76, 430, 16, 8, fill=WHITE, op=0.22))
    return W, H, "".join(out)


add("kitchen/cutting_board", *cutting_board())

BOWL_THEMES = {
    "bowl": ("#5AA7EA", "#3E8EDE", "#BFE0FA", "#EAF4FD", "#CFE3F5"),
    "bowl_steel": ("#B9C5D0", "#8E9BA8", "#E6ECF1", "#F1F4F7", "#D5DDE4"),
    "bowl_red": ("#F0685F", "#D13E35", "#FBC6C1", "#FFF0EE", "#F6D5D1"),
}
# The bowl's parts share one canvas (460 x 330) so they stack: back, then contents, then front.
BOWL_RIM = (230, 110, 212, 62)
BOWL_INNER = (230, 112, 190, 50)


def bowl_back(theme):
    body, sidec, rimc, inner, inner_d = BOWL_THEMES[theme]
    cx, cy, rx, ry = BOWL_RIM
    out = [shadow(230, 300, 170, 22, 0.22)]
    out.append(ellipse(cx, cy, rx, ry, fill=rimc, stroke=dark(sidec, 0.3), sw=6))
    ix, iy, irx, iry = BOWL_INNER
    out.append(ellipse(ix, iy, irx, iry, fill=inner_d))
    out.append(ellipse(ix, iy + 10, irx - 14, iry - 10, fill=inner))
    return "".join(out)


def bowl_front(theme):
    body, sidec, rimc, inner, inner_d = BOWL_THEMES[theme]
    cx, cy, rx, ry = BOWL_RIM
    l, r = cx - rx, cx + rx
    front = f"M{l},{cy} A{rx},{ry} 0 0 0 {r},{cy} C{r - 8},{cy + 150} {cx + 110},{cy + 190} {cx},{cy + 190} C{cx - 110},{cy + 190} {l + 8},{cy + 150} {l},{cy} Z"
    out = [path(front, body, dark(sidec, 0.3), 6)]
    # side shading on the right and a light streak on the left
    shade = f"M{r - 40},{cy + 40} C{r - 50},{cy + 130} {cx + 90},{cy + 172} {cx + 10},{cy + 182} C{cx + 110},{cy + 168} {r - 10},{cy + 120} {r - 6},{cy + 20} Z"
    out.append(path(shade, sidec, op=0.7))
    out.append(path(f"M{l + 40},{cy + 60} Q{l + 60},{cy + 130} {cx - 90},{cy + 160}", None, WHITE, 12, 0.35))
    # the band of the rim in front of the contents
    out.append(path(f"M{l + 4},{cy} A{rx - 4},{ry - 4} 0 0 0 {r - 4},{cy}", None, rimc, 14))
    out.append(path(f"M{l},{cy} A{rx},{ry} 0 0 0 {r},{cy}", None, dark(sidec, 0.3), 6))
    # a little foot
    out.append(ellipse(cx, cy + 192, 70, 12, fill=sidec, stroke=dark(sidec, 0.3), sw=5))
    return "".join(out)


FILLS = {  # content colours: (main, darker, light)
    "batter": ("#FBE3A0", "#EFC86E", "#FFF3CF"),
    "marinade": ("#EE7446", "#CF5430", "#F8A07A"),
    "chocolate": ("#8B5A3C", "#6E4530", "#AC7B58"),
    "green": ("#8CC152", "#6EA53C", "#B4DD84"),
    "cream": ("#FFF8EC", "#EADFC8", "#FFFFFF"),
    "masala": ("#F39C3C", "#D97E22", "#F9C27A"),
    "dough": ("#F5D9A8", "#E3C08A", "#FCEBCB"),
    "water": ("#BFE3F7", "#95CDEE", "#E4F4FD"),
    "egg": ("#FFD34D", "#F2B92C", "#FFE999"),
    "oil": ("#FFD35A", "#F0B73A", "#FFEFA8"),
}


def bowl_fill(kind):
    main, d, lt = FILLS[kind]
    ix, iy, irx, iry = BOWL_INNER
    out = [ellipse(ix, iy + 6, irx - 4, iry - 6, fill=main)]
    out.append(path(f"M{ix - 120},{iy + 10} q60,-26 120,-6 t110,4", None, lt, 10, 0.8))
    out.append(path(f"M{ix - 60},{iy + 30} q50,16 110,0", None, d, 8, 0.6))
    out.append(ellipse(ix + 70, iy - 14, 26, 8, fill=lt, op=0.7))
    return "".join(out)


for _b in BOWL_THEMES:
    add(f"kitchen/{_b}_back", 460, 330, bowl_back(_b))
    add(f"kitchen/{_b}_front", 460, 330, bowl_front(_b))
    add(f"kitchen/{_b}", 460, 330, bowl_back(_b) + bowl_front(_b))
for _f in FILLS:
    add(f"kitchen/bowl_fill_{_f}", 460, 330, bowl_fill(_f))


# frying pan: 640 x 330, pan centre (240, 150)
PAN_C = (240, 150, 218, 112)
PAN_IN = (240, 146, 186, 90)


def pan():
    cx, cy, rx, ry = PAN_C
    out = [shadow(300, 290, 290, 28, 0.2)]
    # handle
    out.append(g(rect(420, 126, 210, 48, 24, fill="#4A3A33", stroke="#2E2420", sw=6) +
                 rect(440, 134, 160, 12, 6, fill=WHITE, op=0.18) + circle(600, 150, 10, fill="#2E2420"),
                 'transform="rotate(-6 420 150)"'))
    out.append(ellipse(cx, cy + 24, rx, ry, fill="#5E6B78", stroke="#3E4852", sw=6))
    out.append(rect(cx - rx, cy, 2 * rx, 24, 0, fill="#5E6B78"))
    out.append(ellipse(cx, cy, rx, ry, fill=STEEL, stroke="#3E4852", sw=6))
    ix, iy, irx, iry = PAN_IN
    out.append(ellipse(ix, iy, irx, iry, fill="#47525E"))
    out.append(ellipse(ix, iy + 6, irx - 12, iry - 10, fill="#3E4852"))
    out.append(ellipse(ix - 70, iy - 30, 60, 22, fill=WHITE, op=0.1))
    out.append(path(f"M{cx - rx + 16},{cy + 30} Q{cx - 100},{cy + ry + 40} {cx + 60},{cy + ry + 26}", None, WHITE, 8, 0.2))
    return "".join(out)


def pan_fill(kind):
    main, d, lt = FILLS[kind]
    ix, iy, irx, iry = PAN_IN
    op = 0.75 if kind == "oil" else 1.0
    out = [ellipse(ix, iy + 6, irx - 16, iry - 14, fill=main, op=op)]
    out.append(ellipse(ix - 60, iy - 20, 50, 14, fill=lt, op=0.8))
    out.append(ellipse(ix + 80, iy + 30, 30, 9, fill=lt, op=0.6))
    if kind == "oil":
        for x, y, r in [(ix - 20, iy + 20, 7), (ix + 40, iy - 10, 5), (ix + 10, iy + 44, 6), (ix - 100, iy + 20, 5)]:
            out.append(circle(x, y, r, fill=WHITE, op=0.7))
    return "".join(out)


add("kitchen/pan", 640, 330, pan())
for _f in ("oil", "batter", "egg", "marinade", "masala"):
    add(f"kitchen/pan_fill_{_f}", 640, 330, pan_fill(_f))


def sizzle():
    """Little bubbles and rising steam (360 x 260), placed over a pan or pot while it cooks: its
    bottom edge goes on the food's surface."""
    out = []
    for x, y, r in [(100, 226, 12), (170, 210, 8), (240, 232, 14), (140, 246, 7), (280, 206, 9), (200, 244, 10)]:
        out.append(circle(x, y, r, fill=WHITE, op=0.8, stroke="#C9D3DC", sw=3))
        out.append(circle(x - r * 0.3, y - r * 0.3, r * 0.35, fill=WHITE))
    for k, x in enumerate([110, 180, 250]):
        out.append(path(f"M{x},{186} q-24,-32 0,-60 t0,-60 t0,-50", None, WHITE, 16, 0.6))
    return "".join(out)


add("kitchen/steam_bubbles", 360, 260, sizzle())

# cooking pot: 520 x 470, rim centre (260, 130)
POT_RIM = (260, 130, 200, 56)
POT_RED = ("#E8453C", "#C4362E", "#F6A39D")


def pot_back():
    cx, cy, rx, ry = POT_RIM
    body, sidec, rimc = POT_RED
    out = [shadow(260, 440, 210, 26, 0.22)]
    for sx in (-1, 1):  # handles
        hx = cx + sx * (rx + 6)
        out.append(rect(hx - 36, cy + 44, 72, 34, 17, fill="#3E4852", stroke="#2F3840", sw=5))
    out.append(ellipse(cx, cy, rx, ry, fill=rimc, stroke=dark(sidec, 0.3), sw=6))
    out.append(ellipse(cx, cy + 2, rx - 18, ry - 12, fill="#7A2A24"))
    out.append(ellipse(cx, cy + 12, rx - 30, ry - 22, fill="#8F3A32"))
    return "".join(out)


def pot_front():
    cx, cy, rx, ry = POT_RIM
    body, sidec, rimc = POT_RED
    l, r = cx - rx, cx + rx
    bot = cy + 280
    front = f"M{l},{cy} A{rx},{ry} 0 0 0 {r},{cy} L{r},{bot - 40} Q{r},{bot} {r - 60},{bot + 10} L{l + 60},{bot + 10} Q{l},{bot} {l},{bot - 40} Z"
    out = [path(front, body, dark(sidec, 0.3), 6)]
    out.append(path(f"M{r - 50},{cy + 70} L{r - 50},{bot - 30} Q{r - 52},{bot} {r - 90},{bot + 6} L{r - 40},{bot + 6} Q{r - 4},{bot - 4} {r - 4},{bot - 40} L{r - 4},{cy + 40} Z", sidec, op=0.8))
    out.append(rect(l + 40, cy + 90, 26, 150, 13, fill=WHITE, op=0.3))
    out.append(path(f"M{l + 4},{cy} A{rx - 4},{ry - 4} 0 0 0 {r - 4},{cy}", None, rimc, 16))
    out.append(path(f"M{l},{cy} A{rx},{ry} 0 0 0 {r},{cy}", None, dark(sidec, 0.3), 6))
    return "".join(out)


def pot_fill(kind):
    main, d, lt = FILLS[kind]
    cx, cy, rx, ry = POT_RIM
    out = [ellipse(cx, cy + 10, rx - 22, ry - 16, fill=main)]
    out.append(ellipse(cx - 60, cy + 2, 50, 10, fill=lt, op=0.8))
    for x, y, r in [(cx + 40, cy + 14, 9), (cx + 90, cy + 4, 6), (cx - 20, cy + 22, 7)]:
        out.append(circle(x, y, r, fill=lt))
    return "".join(out)


def pot_lid():
    cx, cy, rx, ry = POT_RIM
    out = [ellipse(cx, cy - 4, rx + 8, ry + 8, fill=STEEL_DARK, stroke="#5E6B78", sw=6)]
    out.append(path(f"M{cx - rx + 4},{cy - 4} Q{cx},{cy - 150} {cx + rx - 4},{cy - 4} A{rx - 4},{ry} 0 0 1 {cx - rx + 4},{cy - 4} Z", STEEL, "#5E6B78", 6))
    out.append(path(f"M{cx - 120},{cy - 40} Q{cx - 60},{cy - 90} {cx},{cy - 96}", None, WHITE, 12, 0.6))
    out.append(rect(cx - 40, cy - 118, 80, 34, 17, fill="#3E4852", stroke="#2F3840", sw=5))
    return "".join(out)


add("kitchen/pot_back", 520, 470, pot_back())
add("kitchen/pot_front", 520, 470, pot_front())
add("kitchen/pot", 520, 470, pot_back() + pot_front())
add("kitchen/pot_lid", 520, 470, pot_lid())
for _f in ("water", "masala", "green", "cream", "egg"):
    add(f"kitchen/pot_fill_{_f}", 520, 470, pot_fill(_f))

# ================================================================ appliances
# oven: 660 x 800 canvas, body 30..630 x 20..640; the open door hangs below to y 790


def oven_body(open_door, with_door=True):
    """The oven shut, or open with its door fallen towards the viewer (`with_door` False: the open
    oven whose door is a picture of its own)."""
    body, bodyd, panel = RED, "#C4362E", "#FFF4E0"
    out = [shadow(330, 650, 300, 26, 0.22)]
    out.append(rect(40, 600, 50, 56, 14, fill="#3E4852"))
    out.append(rect(570, 600, 50, 56, 14, fill="#3E4852"))
    out.append(rect(30, 20, 600, 620, 44, fill=body, stroke=dark(bodyd, 0.3), sw=7))
    out.append(rect(560, 60, 40, 540, 20, fill=bodyd, op=0.6))
    # control panel with three knobs and a round timer
    out.append(rect(60, 44, 540, 110, 28, fill=panel, stroke=dark(bodyd, 0.2), sw=5))
    for k, x in enumerate([140, 250, 520]):
        out.append(circle(x, 99, 32, fill=WHITE, stroke=STEEL_DARK, sw=6))
        ang = [-40, 30, 0][k]
        out.append(g(rect(x - 6, 72, 12, 30, 6, fill="#3E4852"), f'transform="rotate({ang} {x} 99)"'))
    out.append(rect(320, 70, 130, 58, 22, fill="#3E4852"))
    out.append(circle(352, 99, 16, fill="#7CE08A"))
    out.append(rect(378, 90, 54, 18, 9, fill="#7CE08A", op=0.8))
    if not open_door:
        out.append(oven_door())
    else:
        # the cavity: back wall, side walls, racks and a warm light
        out.append(rect(64, 186, 532, 420, 30, fill="#4A3430"))
        out.append(poly([(64, 200), (150, 250), (150, 560), (64, 600)], fill="#5E4640"))
        out.append(poly([(596, 200), (510, 250), (510, 560), (596, 600)], fill="#3C2A27"))
        out.append(poly([(64, 186), (596, 186), (510, 250), (150, 250)], fill="#6A504A"))
        out.append(rect(150, 250, 360, 310, 8, fill="#553B36"))
        out.append(blur(circle(200, 290, 60, fill="#FFC07A"), 16, 0.5))
        out.append(circle(200, 280, 14, fill="#FFE2A8"))
        for y in (380, 470):
            out.append(path(f"M{110},{y + 40} L{150},{y} L{510},{y} L{550},{y + 40}", None, STEEL, 8))
            for x in range(190, 500, 60):
                out.append(line(x, y, x - 10 + (x - 330) * 0.1, y + 40, STEEL, 5, 0.7))
        if not with_door:
            return "".join(out)
        # the door, hinged at the bottom, falls open towards the viewer
        out.append(poly([(60, 606), (600, 606), (640, 790), (20, 790)], fill=light(body, 0.12), stroke=dark(bodyd, 0.3), sw=6))
        out.append(poly([(110, 622), (550, 622), (580, 750), (80, 750)], fill="#3E4852"))
        out.append(poly([(160, 740), (230, 630), (270, 630), (200, 740)], fill=WHITE, op=0.12))
        out.append(rect(130, 758, 400, 24, 12, fill=STEEL, stroke=STEEL_DARK, sw=5))
    return "".join(out)


def oven_door():
    """The shut door of the oven, with its window and handle, where it sits on the oven's canvas."""
    body, bodyd = RED, "#C4362E"
    return (rect(64, 186, 532, 420, 34, fill=light(body, 0.12), stroke=dark(bodyd, 0.3), sw=6) +
            rect(104, 262, 452, 300, 26, fill="#3E4852", stroke="#2F3840", sw=6) +
            path("M150,540 L260,290 L320,290 L210,540 Z", WHITE, op=0.14) +
            path("M250,540 L330,340 L360,340 L280,540 Z", WHITE, op=0.1) +
            rect(140, 206, 380, 32, 16, fill=STEEL, stroke=STEEL_DARK, sw=5) +
            rect(160, 212, 300, 8, 4, fill=WHITE, op=0.6))


def oven_glow():
    return blur(rect(104, 262, 452, 300, 26, fill="#FF9A3C"), 10, 0.55) + rect(104, 262, 452, 300, 26, fill="#FFB347", op=0.35)


add("kitchen/oven_closed", 660, 800, oven_body(False))
add("kitchen/oven_open", 660, 800, oven_body(True))
add("kitchen/oven_glow", 660, 800, oven_glow())


def baking_tray():
    out = [shadow(240, 150, 220, 20, 0.2)]
    out.append(path("M40,60 L440,60 L470,130 L10,130 Z", STEEL_DARK, "#5E6B78", 6))
    out.append(path("M60,64 L420,64 L440,112 L40,112 Z", STEEL))
    out.append(rect(0, 124, 480, 20, 8, fill="#7D8A97"))
    return "".join(out)


add("kitchen/baking_tray", 480, 170, baking_tray())


# stove (cooktop): 720 x 360; burners at (220, 140) and (500, 140)
STOVE_BURNERS = [(210, 136), (510, 136)]


def stove():
    out = [shadow(360, 330, 330, 24, 0.22)]
    out.append(rect(20, 40, 680, 200, 36, fill=STEEL, stroke="#5E6B78", sw=6))
    out.append(rect(40, 52, 640, 14, 7, fill=WHITE, op=0.6))
    for bx, by in STOVE_BURNERS:
        out.append(ellipse(bx, by + 6, 136, 64, fill="#5E6B78"))
        out.append(ellipse(bx, by, 130, 60, fill="#3E4852"))
        out.append(ellipse(bx, by, 92, 42, fill="none", stroke="#2F3840", sw=10))
        out.append(ellipse(bx, by, 46, 20, fill="#2F3840"))
        for a in range(0, 360, 60):  # grate arms
            ra = math.radians(a)
            out.append(line(bx + 50 * math.cos(ra), by + 22 * math.sin(ra), bx + 124 * math.cos(ra), by + 56 * math.sin(ra), "#252C33", 10))
    out.append(rect(20, 226, 680, 110, 30, fill=STEEL_DARK, stroke="#5E6B78", sw=6))
    for bx, _ in STOVE_BURNERS:
        out.append(circle(bx, 281, 38, fill=WHITE, stroke="#5E6B78", sw=6))
        out.append(rect(bx - 7, 250, 14, 34, 7, fill="#3E4852"))
    out.append(circle(360, 281, 14, fill="#F9B2AE"))
    return "".join(out)


def stove_on():
    out = []
    for bx, by in STOVE_BURNERS:
        out.append(blur(ellipse(bx, by, 110, 50, fill="#FF8A3D"), 10, 0.55))
        for k in range(10):  # a ring of little flames
            a = math.radians(k * 36)
            fx, fy = bx + 78 * math.cos(a), by + 34 * math.sin(a)
            out.append(path(f"M{fx - 12},{fy + 6} Q{fx - 14},{fy - 14} {fx},{fy - 30} Q{fx + 14},{fy - 14} {fx + 12},{fy + 6} Q{fx},{fy + 14} {fx - 12},{fy + 6} Z", "#FF9A3C"))
            out.append(path(f"M{fx - 6},{fy + 4} Q{fx - 7},{fy - 6} {fx},{fy - 16} Q{fx + 7},{fy - 6} {fx + 6},{fy + 4} Q{fx},{fy + 9} {fx - 6},{fy + 4} Z", "#FFE08A"))
    out.append(circle(360, 281, 14, fill="#FF5A4E"))
    out.append(blur(circle(360, 281, 20, fill="#FF5A4E"), 6, 0.6))
    return "".join(out)


def stove_knob(on=False):
    out = [blur(circle(80, 88, 62, fill=SHADOW), 6, 0.25)]
    out.append(circle(80, 84, 64, fill=STEEL_DARK))
    out.append(circle(80, 78, 62, fill=WHITE, stroke="#5E6B78", sw=6))
    out.append(circle(80, 78, 40, fill=STEEL))
    ang = 90 if on else 0
    out.append(g(rect(70, 22, 20, 62, 10, fill="#3E4852"), f'transform="rotate({ang} 80 78)"'))
    if on:
        out.append(circle(80, 78, 12, fill="#FF8A3D"))
    return "".join(out)


add("kitchen/stove", 720, 360, stove())
add("kitchen/stove_on", 720, 360, stove_on())
add("kitchen/stove_knob", 160, 160, stove_knob(False))
add("kitchen/stove_knob_on", 160, 160, stove_knob(True))


def toaster():
    body, bodyd = "#6FB3EE", BLUE
    out = [shadow(230, 352, 200, 22, 0.22)]
    out.append(rect(38, 60, 384, 290, 80, fill=body, stroke=dark(bodyd, 0.3), sw=7))
    out.append(rect(360, 110, 40, 200, 20, fill=bodyd, op=0.55))
    out.append(rect(66, 80, 328, 70, 35, fill=light(body, 0.35)))
    for x in (96, 246):
        out.append(rect(x, 100, 118, 30, 15, fill="#2F3840"))
        out.append(rect(x + 8, 104, 102, 8, 4, fill="#5E6B78"))
    out.append(rect(80, 170, 40, 130, 20, fill=WHITE, op=0.3))
    # lever, dial and feet
    out.append(rect(412, 170, 40, 30, 10, fill="#3E4852"))
    out.append(rect(426, 150, 18, 80, 9, fill=STEEL, stroke=STEEL_DARK, sw=4))
    out.append(circle(230, 262, 34, fill=WHITE, stroke=dark(bodyd, 0.3), sw=6))
    out.append(g(rect(224, 234, 12, 30, 6, fill=RED), 'transform="rotate(35 230 262)"'))
    out.append(rect(80, 340, 60, 20, 10, fill="#3E4852"))
    out.append(rect(320, 340, 60, 20, 10, fill="#3E4852"))
    return "".join(out)


def toaster_glow():
    out = []
    for x in (96, 246):
        out.append(blur(rect(x, 96, 118, 36, 18, fill="#FF8A3D"), 6, 0.8))
        out.append(rect(x + 6, 104, 106, 20, 10, fill="#FFB347"))
    return "".join(out)


add("kitchen/toaster", 460, 380, toaster())
add("kitchen/toaster_glow", 460, 380, toaster_glow())


def waffle_grid(cx, cy, rx, ry, base, cell, gap_col, clip_id):
    out = [ellipse(cx, cy, rx, ry, fill=base)]
    grid = []
    step = cell
    x = cx - rx
    while x < cx + rx:
        grid.append(line(x, cy - ry, x, cy + ry, gap_col, 7))
        x += step
    y = cy - ry
    stepy = step * ry / rx
    while y < cy + ry:
        grid.append(line(cx - rx, y, cx + rx, y, gap_col, 6))
        y += stepy
    out.append(g("".join(grid), f'clip-path="url(#{clip_id})"'))
    return "".join(out)


def waffle_iron(opened):
    shell, shelld = RED, "#C4362E"
    out = [shadow(280, 420, 250, 24, 0.22)]
    defs = ""
    if not opened:
        out.append(rect(40, 290, 480, 120, 50, fill="#3E4852", stroke="#2F3840", sw=6))
        out.append(ellipse(280, 290, 240, 70, fill="#2F3840"))
        out.append(path("M46,290 Q50,110 280,100 Q510,110 514,290 Z", shell, dark(shelld, 0.3), 7))
        out.append(path("M430,170 Q500,230 500,290 L470,290 Q466,230 420,190 Z", shelld, op=0.6))
        out.append(path("M110,220 Q140,150 250,130", None, WHITE, 16, 0.35))
        out.append(ellipse(280, 290, 234, 20, fill=shelld))
        out.append(rect(250, 300, 60, 90, 20, fill="#252C33"))
        out.append(circle(110, 350, 14, fill="#7CE08A"))
    else:
        # lid standing up behind, plate below
        out.append(rect(250, 230, 60, 50, 14, fill="#252C33"))
        out.append(circle(280, 180, 164, fill=shell, stroke=dark(shelld, 0.3), sw=7))
        out.append(circle(280, 180, 136, fill="#4A5560"))
        defs += '<clipPath id="lidc"><circle cx="280" cy="180" r="128"/></clipPath>'
        grid = []
        for k in range(-5, 6):
            grid.append(line(280 + k * 30, 30, 280 + k * 30, 330, "#2F3840", 8))
            grid.append(line(130, 180 + k * 30, 430, 180 + k * 30, "#2F3840", 8))
        out.append(g(circle(280, 180, 128, fill="#5E6B78") + "".join(grid), 'clip-path="url(#lidc)"'))
        out.append(rect(40, 300, 480, 110, 50, fill="#3E4852", stroke="#2F3840", sw=6))
        out.append(ellipse(280, 310, 236, 76, fill=shell, stroke=dark(shelld, 0.3), sw=6))
        out.append(ellipse(280, 306, 206, 60, fill="#4A5560"))
        defs += '<clipPath id="platec"><ellipse cx="280" cy="306" rx="198" ry="54"/></clipPath>'
        out.append(waffle_grid(280, 306, 198, 54, "#5E6B78", 36, "#2F3840", "platec"))
        out.append(circle(110, 370, 14, fill="#7CE08A"))
    return "".join(out), defs


def waffle_round(kind):
    # lies on the open iron's plate (same canvas as the iron)
    if kind == "batter":
        body = path("M120,300 Q130,262 200,258 Q260,240 330,256 Q430,262 440,300 Q436,346 340,352 Q280,366 210,352 Q120,344 120,300 Z", "#FBE3A0", "#EFC86E", 6)
        return body + ellipse(230, 286, 50, 12, fill="#FFF3CF", op=0.8), ""
    defs = '<clipPath id="wrc"><ellipse cx="280" cy="306" rx="186" ry="50"/></clipPath>'
    out = [ellipse(280, 310, 190, 54, fill="#C98A3C")]
    out.append(ellipse(280, 306, 186, 50, fill="#F2B85C"))
    cells = []
    for i in range(-6, 7):
        for j in range(-2, 3):
            cells.append(rect(280 + i * 32 - 11, 306 + j * 20 - 6, 22, 12, 4, fill="#D9963F"))
    out.append(g("".join(cells), 'clip-path="url(#wrc)"'))
    return "".join(out), defs


_b, _d = waffle_iron(False)
add("kitchen/waffle_iron_closed", 560, 440, _b, _d)
_b, _d = waffle_iron(True)
add("kitchen/waffle_iron_open", 560, 440, _b, _d)
for _k in ("batter", "cooked"):
    _b, _d = waffle_round(_k)
    add(f"kitchen/waffle_{_k}", 560, 440, _b, _d)


# ================================================================ juice: dispensers, glasses, fills

JUICES = {  # name: (main, darker, lighter)
    "orange": ("#FFA23A", "#EF8320", "#FFC77F"),
    "red": ("#F0505A", "#D23A44", "#F88A91"),
    "green": ("#8CCB4F", "#6FAF36", "#B7E28A"),
    "purple": ("#9B6BD3", "#7E52B8", "#C2A2E8"),
    "yellow": ("#FFD84A", "#F2BE22", "#FFE98F"),
}
JUICE_ORDER = ["orange", "red", "green", "purple"]  # place order of the four dispensers


def dispenser(colour):
    main, d, lt = JUICES[colour]
    out = [shadow(180, 890, 150, 16, 0.22)]
    # back column and base
    out.append(rect(60, 420, 240, 470, 30, fill=WHITE, stroke=STEEL_DARK, sw=6))
    out.append(rect(90, 600, 180, 250, 22, fill=light(main, 0.7)))
    out.append(rect(30, 850, 300, 46, 20, fill=STEEL_DARK, stroke="#5E6B78", sw=5))
    for x in range(70, 300, 30):
        out.append(rect(x, 858, 14, 12, 5, fill="#5E6B78"))
    # tank with juice
    out.append(rect(50, 40, 260, 380, 46, fill="#EAF6FF", stroke="#8EB8D8", sw=6))
    out.append(rect(62, 130, 236, 280, 38, fill=main))
    out.append(rect(62, 130, 236, 30, 15, fill=lt))
    for x, y, r in [(110, 250, 12), (220, 310, 9), (160, 360, 14), (240, 200, 8)]:
        out.append(circle(x, y, r, fill=lt, op=0.8))
    out.append(rect(78, 70, 26, 320, 13, fill=WHITE, op=0.45))
    out.append(rect(36, 18, 288, 48, 24, fill=main, stroke=dark(d, 0.3), sw=6))
    out.append(rect(56, 26, 120, 12, 6, fill=WHITE, op=0.4))
    # head with the spout
    out.append(rect(40, 410, 280, 150, 40, fill=main, stroke=dark(d, 0.3), sw=6))
    out.append(rect(60, 424, 240, 24, 12, fill=lt, op=0.7))
    out.append(circle(180, 492, 46, fill=WHITE, op=0.35))
    out.append(rect(150, 556, 60, 40, 12, fill="#5E6B78", stroke="#3E4852", sw=5))
    out.append(rect(162, 590, 36, 22, 10, fill="#3E4852"))
    return "".join(out)


def juice_stream(colour):
    main, d, lt = JUICES[colour]
    out = [rect(16, 0, 28, 300, 14, fill=main)]
    out.append(rect(24, 6, 8, 280, 4, fill=lt, op=0.9))
    out.append(circle(30, 292, 18, fill=main))
    out.append(circle(24, 288, 6, fill=lt))
    return "".join(out)


def dispenser_button(pressed):
    out = [blur(circle(80, 88, 62, fill=SHADOW), 6, 0.25)]
    dy = 8 if pressed else 0
    out.append(circle(80, 86, 64, fill="#2E8A3E"))
    out.append(circle(80, 78 + dy, 62 - (4 if pressed else 0), fill=GREEN if not pressed else "#3E9A4E", stroke="#2E8A3E", sw=6))
    out.append(path(f"M80,{52 + dy} Q104,{86 + dy} 100,{96 + dy} Q96,{112 + dy} 80,{112 + dy} Q64,{112 + dy} 60,{96 + dy} Q56,{86 + dy} 80,{52 + dy} Z", WHITE))
    if not pressed:
        out.append(ellipse(62, 52, 22, 10, fill=WHITE, op=0.35))
    return "".join(out)


for _c in JUICES:
    add(f"juice/dispenser_{_c}", 360, 920, dispenser(_c))
    add(f"juice/juice_stream_{_c}", 60, 320, juice_stream(_c))
add("juice/dispenser_button", 160, 170, dispenser_button(False))
add("juice/dispenser_button_pressed", 160, 170, dispenser_button(True))

# Glass kinds (260 x 360 canvas): outer shape, the inner space that juice fills, rim (cx, cy, rx, ry)
GLASSES = {
    "tall": ("M40,40 L220,40 L202,318 Q200,340 176,340 L84,340 Q60,340 58,318 Z",
             "M54,70 L206,70 L190,312 Q189,326 172,326 L88,326 Q71,326 70,312 Z", (130, 40, 90, 16)),
    "round": ("M34,100 L226,100 C236,210 222,338 130,342 C38,338 24,210 34,100 Z",
              "M46,126 L214,126 C222,216 208,326 130,328 C52,326 38,216 46,126 Z", (130, 100, 96, 18)),
    "jar": ("M60,40 L200,40 L200,70 Q214,76 214,104 L214,300 Q214,340 176,340 L84,340 Q46,340 46,300 L46,104 Q46,76 60,70 Z",
            "M62,100 L198,100 L198,298 Q198,326 172,326 L88,326 Q62,326 62,298 Z", (130, 40, 70, 12)),
    "shake": ("M36,40 L224,40 C218,130 168,176 158,226 L158,272 L196,296 Q212,340 180,340 L80,340 Q48,340 64,296 L102,272 L102,226 C92,176 42,130 36,40 Z",
              "M52,66 L208,66 C200,138 160,176 150,216 L110,216 C100,176 60,138 52,66 Z", (130, 40, 94, 16)),
}
GLASS_ORDER = ["tall", "round", "jar", "shake"]  # glass kind numbers 0..3
GLASS_LINE = "#78AAD4"


def glass_back(kind):
    outer, inner, (cx, cy, rx, ry) = GLASSES[kind]
    out = [shadow(130, 344, 90, 12, 0.18, 6)]
    out.append(path(outer, "#DDF0FD", op=0.8))
    out.append(path(inner, "#CFE7FA", op=0.6))
    out.append(ellipse(cx, cy, rx, ry, fill="#DCEFFC", op=0.7))
    out.append(path(f"M{cx - rx},{cy} A{rx},{ry} 0 0 1 {cx + rx},{cy}", None, GLASS_LINE, 6))
    return "".join(out)


def glass_front(kind):
    outer, inner, (cx, cy, rx, ry) = GLASSES[kind]
    out = [path(outer, "none", GLASS_LINE, 7)]
    out.append(path(f"M{cx - rx},{cy} A{rx},{ry} 0 0 0 {cx + rx},{cy}", None, "#FFFFFF", 8, 0.9))
    out.append(path(f"M{cx - rx},{cy} A{rx},{ry} 0 0 0 {cx + rx},{cy}", None, GLASS_LINE, 5))
    out.append(g(rect(70, 90, 20, 200, 10, fill=WHITE, op=0.55) + rect(100, 110, 9, 120, 4.5, fill=WHITE, op=0.4),
                 f'clip-path="url(#gc_{kind})"'))
    if kind == "jar":
        out.append(rect(56, 44, 148, 22, 8, fill="none", stroke=GLASS_LINE, sw=5, op=0.8))
        out.append(line(52, 58, 208, 58, GLASS_LINE, 4, 0.6))
    if kind == "shake":
        out.append(path("M102,226 L158,226", None, GLASS_LINE, 6))
    return "".join(out), f'<clipPath id="gc_{kind}"><path d="{outer}"/></clipPath>'


def juice_fill(kind, colour):
    outer, inner, (cx, cy, rx, ry) = GLASSES[kind]
    main, d, lt = JUICES[colour]
    top = {"tall": 70, "round": 126, "jar": 100, "shake": 66}[kind]
    body = [path(inner, main)]
    body.append(rect(0, top, 260, 18, 0, fill=lt))
    body.append(rect(170, top + 30, 30, 400, 15, fill=d, op=0.35))
    for x, y, r in [(110, top + 120, 8), (150, top + 170, 6), (90, top + 60, 5)]:
        body.append(circle(x, y, r, fill=lt, op=0.8))
    return (g("".join(body), f'clip-path="url(#jc_{kind})"'),
            f'<clipPath id="jc_{kind}"><path d="{inner}"/></clipPath>')


def straw(colour):
    out = [g(rect(118, 0, 24, 300, 12, fill=WHITE, stroke=dark(colour, 0.2), sw=4) +
             "".join(rect(118, 20 + k * 56, 24, 26, 0, fill=colour) for k in range(5)),
             'transform="rotate(12 130 300)"')]
    return "".join(out)


for _k in GLASS_ORDER:
    add(f"juice/glass_{_k}_back", 260, 360, glass_back(_k))
    _b, _d = glass_front(_k)
    add(f"juice/glass_{_k}_front", 260, 360, _b, _d)
    _fb, _fd = juice_fill(_k, "orange")
    add(f"juice/glass_{_k}", 260, 360, glass_back(_k) + _b, _d)
    for _c in JUICES:
        _fb, _fd = juice_fill(_k, _c)
        add(f"juice/juice_{_k}_{_c}", 260, 360, _fb, _fd)
add("juice/straw_red", 260, 360, straw(RED))
add("juice/straw_blue", 260, 360, straw(BLUE))


def plate(rim_col):
    out = [shadow(230, 190, 210, 40, 0.2)]
    out.append(ellipse(230, 160, 216, 122, fill="#E3E9EF"))
    out.append(ellipse(230, 150, 216, 122, fill=WHITE, stroke=STEEL, sw=6))
    out.append(ellipse(230, 150, 196, 108, fill="none", stroke=rim_col, sw=8, op=0.7))
    out.append(ellipse(230, 156, 146, 76, fill="#F1F4F7"))
    out.append(ellipse(230, 160, 140, 70, fill="#F8FAFB"))
    out.append(path("M80,120 Q120,70 200,60", None, WHITE, 10, 0.9))
    return "".join(out)


add("kitchen/plate", 460, 300, plate(BLUE))
add("kitchen/plate_red", 460, 300, plate(RED))
add("kitchen/plate_green", 460, 300, plate(GREEN))


def tray(col, cold):
    out = [shadow(340, 350, 310, 30, 0.2)]
    out.append(rect(20, 70, 640, 260, 70, fill=cold, stroke=dark(cold, 0.3), sw=6))
    out.append(rect(20, 50, 640, 260, 70, fill=col, stroke=dark(cold, 0.3), sw=6))
    out.append(rect(60, 82, 560, 196, 46, fill=light(col, 0.2)))
    out.append(rect(54, 154, 44, 52, 22, fill=dark(cold, 0.15)))
    out.append(rect(582, 154, 44, 52, 22, fill=dark(cold, 0.15)))
    out.append(rect(90, 96, 300, 16, 8, fill=WHITE, op=0.35))
    return "".join(out)


add("kitchen/tray", 680, 380, tray("#E8A96C", WOOD_DARK))
add("kitchen/tray_red", 680, 380, tray("#F06A62", "#C4362E"))



# ================================================================ UI: buttons
# Round buttons: a filled circle in an accent colour with a darker rim below, a white ring and a white
# pictogram (centre 100,100 on a 200 x 210 canvas; the play button is drawn larger, 260 x 270).

def icon_play(c):
    return path("M78,58 Q78,46 90,52 L148,88 Q160,96 148,104 L90,140 Q78,146 78,134 Z", WHITE)


def icon_arrow_right(c):
    return path("M52,100 L132,100 M104,66 L142,100 L104,134", None, WHITE, 26)


def icon_arrow_left(c):
    return path("M148,100 L68,100 M96,66 L58,100 L96,134", None, WHITE, 26)


def icon_check(c):
    return path("M56,102 L88,134 L146,70", None, WHITE, 28)


def icon_gear(c):
    teeth = "".join(g(rect(88, 38, 24, 34, 8, fill=WHITE), f'transform="rotate({a} 100 100)"') for a in range(0, 360, 45))
    return teeth + circle(100, 100, 44, fill=WHITE) + circle(100, 100, 18, fill=c)


def icon_note(c, off=False):
    out = (rect(84, 50, 16, 84, 8, fill=WHITE) + rect(128, 42, 16, 80, 8, fill=WHITE) +
           path("M92,58 L136,48 L136,70 L92,80 Z", WHITE) + ellipse(78, 134, 24, 19, fill=WHITE) +
           ellipse(122, 124, 24, 19, fill=WHITE))
    if off:
        out += line(52, 52, 150, 150, c, 30) + line(52, 52, 150, 150, WHITE, 14)
    return out


def icon_speaker(c, off=False):
    out = path("M52,82 L76,82 L108,54 Q116,48 116,58 L116,142 Q116,152 108,146 L76,118 L52,118 Q46,118 46,112 L46,88 Q46,82 52,82 Z", WHITE)
    if off:
        out += line(130, 80, 164, 120, WHITE, 16) + line(164, 80, 130, 120, WHITE, 16)
    else:
        out += path("M132,78 Q146,100 132,122", None, WHITE, 14) + path("M146,62 Q172,100 146,138", None, WHITE, 14)
    return out


def icon_home(c):
    return (path("M100,46 L156,96 Q160,102 152,102 L144,102 L144,146 Q144,152 138,152 L116,152 L116,120 L84,120 L84,152 L62,152 Q56,152 56,146 L56,102 L48,102 Q40,102 44,96 Z", WHITE))


def icon_restart(c):
    return path("M140,92 A42,42 0 1 1 120,62", None, WHITE, 22) + path("M104,40 L142,58 L112,88 Z", WHITE, WHITE, 6)


def icon_menu(c):
    return "".join(rect(52, y, 96, 22, 11, fill=WHITE) for y in (58, 89, 120))


def icon_grid(c):
    return "".join(rect(x, y, 42, 42, 12, fill=WHITE) for x in (54, 104) for y in (54, 104))


def icon_lock(c):
    return (path("M72,96 L72,76 A28,28 0 0 1 128,76 L128,96", None, WHITE, 18) +
            rect(56, 90, 88, 70, 18, fill=WHITE) + circle(100, 118, 11, fill=c) + rect(95, 118, 10, 22, 5, fill=c))


def icon_close(c):
    return line(64, 64, 136, 136, WHITE, 28) + line(136, 64, 64, 136, WHITE, 28)


def icon_video(c):
    return (rect(44, 62, 82, 76, 18, fill=WHITE) + path("M132,86 L156,70 Q162,66 162,74 L162,126 Q162,134 156,130 L132,114 Z", WHITE) +
            path("M74,82 L102,100 L74,118 Z", c))


def icon_plus(c):
    return line(100, 58, 100, 142, WHITE, 28) + line(58, 100, 142, 100, WHITE, 28)


def icon_hanger(c):
    return (path("M100,76 Q100,60 112,58 Q124,60 122,72 Q120,80 108,86 L100,92", None, WHITE, 10) +
            path("M100,92 L150,128 Q158,136 146,138 L54,138 Q42,136 50,128 Z", None, WHITE, 12))


def round_button(colour, icon, size=200):
    s = size / 200
    rim = dark(colour, 0.28)
    body = [blur(circle(100, 110, 92, fill=SHADOW), 6, 0.25)]
    body.append(circle(100, 106, 94, fill=rim))
    body.append(circle(100, 98, 94, fill=WHITE))
    body.append(circle(100, 98, 84, fill=colour))
    body.append(path("M36,86 A66,66 0 0 1 150,44 A76,76 0 0 0 36,86 Z", WHITE, op=0.3))
    body.append(ellipse(66, 56, 24, 12, fill=WHITE, op=0.35, extra='transform="rotate(-35 66 56)"'))
    pict = icon(colour)
    body.append(g(pict, f'transform="translate(0,3)" opacity="0.25" fill="{rim}"'))  # a soft drop under the pictogram
    body.append(g(pict, 'transform="translate(0,-2)"'))
    return g("".join(body), f'transform="scale({s})"')


BUTTONS = {
    "play": (GREEN, icon_play, 260),
    "next": (GREEN, icon_arrow_right, 220),
    "done": (GREEN, icon_check, 220),
    "back": (BLUE, icon_arrow_left, 200),
    "settings": (PURPLE, icon_gear, 200),
    "music_on": (BLUE, lambda c: icon_note(c, False), 200),
    "music_off": (STEEL_DARK, lambda c: icon_note(c, True), 200),
    "sound_on": (BLUE, lambda c: icon_speaker(c, False), 200),
    "sound_off": (STEEL_DARK, lambda c: icon_speaker(c, True), 200),
    "home": (RED, icon_home, 200),
    "restart": (ORANGE, icon_restart, 200),
    "menu": (YELLOW, icon_grid, 200),
    "list": (YELLOW, icon_menu, 200),
    "lock": (YELLOW, icon_lock, 160),
    "arrow_right": (BLUE, icon_arrow_right, 160),
    "arrow_left": (BLUE, icon_arrow_left, 160),
    "close": (RED, icon_close, 160),
    "video": (RED, icon_video, 200),
    "plus": (GREEN, icon_plus, 160),
    "dress": (PINK, icon_hanger, 200),
}
for _n, (_c, _i, _s) in BUTTONS.items():
    add(f"ui/button_{_n}", _s, int(_s * 1.05), round_button(_c, _i, _s))


def video_wait():
    """The no-video note: a video screen, its play sign faded, with a clock on its corner: the video
    is on its way. Drawn flat, with no rim, so it never looks like a button to press."""
    screen = dark(BLUE, 0.25)
    out = [blur(rect(24, 52, 200, 148, 30, fill=SHADOW), 6, 0.22)]
    out.append(rect(20, 40, 200, 148, 30, fill=screen))
    out.append(rect(32, 52, 176, 124, 22, fill=BLUE))
    out.append(path("M100,84 L148,114 L100,144 Z", WHITE, op=0.45))
    out.append(blur(circle(182, 182, 50, fill=SHADOW), 5, 0.25))
    out.append(circle(180, 178, 50, fill=dark(YELLOW, 0.25)))
    out.append(circle(180, 174, 46, fill=YELLOW))
    out.append(circle(180, 174, 36, fill=WHITE))
    out.append(line(180, 174, 180, 150, dark(YELLOW, 0.5), 8) + line(180, 174, 198, 184, dark(YELLOW, 0.5), 8))
    out.append(circle(180, 174, 6, fill=dark(YELLOW, 0.5)))
    return "".join(out)


add("ui/video_wait", 240, 240, video_wait())


def category_base(colour, selected=False):
    rim = dark(colour, 0.28)
    out = [blur(rect(14, 22, 192, 192, 52, fill=SHADOW), 6, 0.22)]
    out.append(rect(10, 18, 200, 200, 54, fill=rim))
    out.append(rect(10, 8, 200, 200, 54, fill=WHITE))
    out.append(rect(20, 18, 180, 180, 46, fill=colour))
    out.append(rect(34, 30, 152, 70, 34, fill=WHITE, op=0.22))
    if selected:
        out.append(rect(4, 2, 212, 212, 58, fill="none", stroke=YELLOW, sw=10))
    return "".join(out)


for _n, _c in {"red": RED, "green": GREEN, "blue": BLUE, "yellow": YELLOW, "purple": PURPLE, "orange": ORANGE, "pink": PINK}.items():
    add(f"ui/category_{_n}", 220, 230, category_base(_c))
add("ui/category_selected", 220, 230, category_base(YELLOW, True).replace(f'fill="{YELLOW}"', f'fill="{light(YELLOW, 0.5)}"', 1))


def choice_slot(locked=False):
    out = [blur(rect(12, 18, 196, 196, 44, fill=SHADOW), 6, 0.18)]
    out.append(rect(10, 10, 200, 200, 46, fill=WHITE, stroke="#F1DEC0", sw=6))
    out.append(rect(26, 26, 168, 168, 34, fill=CREAM))
    if locked:
        out.append(rect(10, 10, 200, 200, 46, fill="#40220F", op=0.35))
    return "".join(out)


add("ui/choice_slot", 220, 230, choice_slot())


def lock_badge():
    # the small lock shown over a locked choice (a corner badge, 120 px)
    out = [blur(circle(60, 66, 50, fill=SHADOW), 4, 0.25)]
    out.append(circle(60, 62, 54, fill=dark(YELLOW, 0.28)))
    out.append(circle(60, 56, 54, fill=WHITE))
    out.append(circle(60, 56, 46, fill=YELLOW))
    out.append(g(icon_lock(YELLOW), 'transform="translate(14,9) scale(0.46)"'))
    return "".join(out)


add("ui/lock_badge", 120, 124, lock_badge())

# ================================================================ UI: panels, bars, badges


def panel(w, h, r=48, head=None, inner=None):
    out = [blur(rect(16, 30, w - 32, h - 40, r, fill=SHADOW), 16, 0.16)]
    out.append(rect(12, 12, w - 24, h - 30, r, fill=WHITE))
    if head:
        out.append(f'<clipPath id="ph{w}{h}"><rect x="12" y="12" width="{w - 24}" height="{h - 30}" rx="{r}"/></clipPath>')
        out.append(g(rect(12, 12, w - 24, 120, 0, fill=head) + rect(12, 118, w - 24, 14, 0, fill=dark(head, 0.15)),
                     f'clip-path="url(#ph{w}{h})"'))
    if inner:
        top = 156 if head else 40
        out.append(rect(40, top, w - 80, h - top - 60, r - 16, fill=inner))
    return "".join(out)


add("ui/panel", 900, 660, panel(900, 660))
add("ui/panel_popup", 1100, 780, panel(1100, 780, 56, head=YELLOW, inner=CREAM))
add("ui/panel_strip", 1720, 320, panel(1720, 320, 60, inner=CREAM))
add("ui/panel_vertical", 300, 1000, panel(300, 1000, 60))
add("ui/panel_small", 640, 440, panel(640, 440, 44, inner=CREAM))


def loader_frame():
    out = [blur(rect(16, 22, 748, 84, 42, fill=SHADOW), 8, 0.2)]
    out.append(rect(10, 10, 760, 96, 48, fill=WHITE, stroke="#E3C9A3", sw=6))
    out.append(rect(30, 30, 720, 56, 28, fill="#F3E3CB"))
    return "".join(out)


def loader_fill(colour):
    # 720 x 56: matches the frame's groove; it is scaled in x from 0 to 1 from its left edge
    out = [rect(0, 0, 720, 56, 28, fill=colour)]
    out.append(rect(14, 8, 692, 14, 7, fill=WHITE, op=0.35))
    out.append(rect(0, 40, 720, 16, 8, fill=dark(colour, 0.15), op=0.6))
    return "".join(out)


add("ui/loader_frame", 780, 120, loader_frame())
add("ui/loader_fill", 720, 56, loader_fill(GREEN))
add("ui/loader_fill_orange", 720, 56, loader_fill(ORANGE))


def ad_badge():
    out = [rect(4, 6, 152, 80, 24, fill=dark(YELLOW, 0.3))]
    out.append(rect(4, 0, 152, 80, 24, fill=YELLOW, stroke=WHITE, sw=6))
    out.append(text(80, 58, "Ad", 52, "#40220F"))
    return "".join(out)


def ad_frame():
    w, h = 1200, 800
    stripes = "".join(poly([(x, 0), (x + 40, 0), (x - 60, 100), (x - 100, 100)], fill=YELLOW) for x in range(0, 1400, 80))
    out = [blur(rect(20, 36, w - 40, h - 50, 40, fill=SHADOW), 16, 0.2)]
    out.append(f'<clipPath id="adc"><rect x="10" y="10" width="{w - 20}" height="{h - 30}" rx="40"/></clipPath>')
    out.append(g(rect(0, 0, w, h, fill="#3E4852") +
                 "".join(g(stripes, f'transform="translate(0,{y})"') for y in range(0, 900, 100)), 'clip-path="url(#adc)"'))
    out.append(rect(44, 44, w - 88, h - 98, 24, fill=WHITE))
    out.append(g(ad_badge(), 'transform="translate(60,60)"'))
    return "".join(out)


add("ui/ad_badge", 160, 90, ad_badge())
add("ui/ad_frame", 1200, 800, ad_frame())


def card_frame(colour):
    w, h = 400, 460
    out = [blur(rect(20, 30, w - 40, h - 40, 48, fill=SHADOW), 10, 0.2)]
    out.append(rect(10, 18, w - 20, h - 30, 48, fill=dark(colour, 0.25)))
    out.append(rect(10, 10, w - 20, h - 30, 48, fill=colour))
    out.append(rect(30, 30, w - 60, 300, 34, fill=WHITE))
    out.append(rect(30, 30, w - 60, 300, 34, fill="none", stroke=light(colour, 0.5), sw=6))
    out.append(ellipse(90, 48, 40, 10, fill=WHITE, op=0.3))
    return "".join(out)


for _n, _c in {"red": RED, "green": GREEN, "blue": BLUE, "yellow": YELLOW, "purple": PURPLE, "orange": ORANGE, "pink": PINK, "teal": TEAL}.items():
    add(f"ui/card_{_n}", 400, 460, card_frame(_c))

add("ui/pixel", 8, 8, rect(0, 0, 8, 8, fill=WHITE))
add("ui/mask", 64, 64, rect(0, 0, 64, 64, fill="#40220F", op=0.55))
add("ui/rounded_white", 128, 128, rect(0, 0, 128, 128, 32, fill=WHITE))
add("ui/circle_white", 128, 128, circle(64, 64, 64, fill=WHITE))


def hand_hint():
    """A friendly pointing hand with a blue cuff; the tip of the finger is at (92, 14)."""
    skin, line_c = "#FFD3AE", "#C98A5C"
    shapes = (rect(70, 10, 44, 150, 22) +
              rect(104, 108, 46, 62, 23) + rect(138, 118, 44, 60, 22) + rect(168, 132, 38, 52, 19) +
              rect(62, 128, 144, 118, 50) +
              g(rect(18, 140, 48, 86, 24), 'transform="rotate(-32 42 183)"'))
    out = [blur(g(shapes, 'fill="#000"'), 6, 0.18).replace("<g filter", '<g transform="translate(10,12)"><g filter') + "</g>"]
    out.append(outlined(shapes, skin, line_c, 6))
    out.append(path("M118,150 Q122,134 128,130 M150,156 Q154,144 160,140", None, line_c, 5, 0.6))
    out.append(rect(82, 22, 18, 30, 9, fill=WHITE, op=0.45))
    out.append(rect(74, 230, 136, 46, 18, fill=BLUE, stroke=dark(BLUE, 0.3), sw=6))
    out.append(rect(86, 240, 80, 10, 5, fill=WHITE, op=0.35))
    return "".join(out)


add("ui/hand_hint", 240, 290, hand_hint())

# ================================================================ particles


def particles():
    out = {}
    out["sparkle_white"] = (128, path(sparkle_path(64, 64, 58), WHITE))
    out["sparkle_yellow"] = (128, path(sparkle_path(64, 64, 58), YELLOW, "#F2A91E", 4) + path(sparkle_path(64, 64, 26), WHITE, op=0.7))
    out["star_white"] = (128, path(rounded_star(64, 68, 60, 27), WHITE))
    out["star_yellow"] = (128, path(rounded_star(64, 68, 58, 26), YELLOW, "#F2A91E", 6) + path(rounded_star(56, 58, 20, 9), WHITE, op=0.6))
    out["heart_white"] = (128, path(heart_path(64, 60, 48), WHITE))
    out["heart_pink"] = (128, path(heart_path(64, 60, 46), PINK, dark(PINK, 0.25), 5) + ellipse(44, 46, 12, 8, fill=WHITE, op=0.6))
    out["soft_circle"] = (128, f'<circle cx="64" cy="64" r="62" fill="url(#soft)"/>')
    out["ring"] = (128, circle(64, 64, 52, fill="none", stroke=WHITE, sw=10))
    out["confetti"] = (64, rect(12, 22, 40, 20, 6, fill=WHITE))
    out["dot"] = (64, circle(32, 32, 28, fill=WHITE))
    return out


_soft = ('<radialGradient id="soft"><stop offset="0" stop-color="#FFFFFF" stop-opacity="1"/>'
         '<stop offset="0.5" stop-color="#FFFFFF" stop-opacity="0.55"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0"/></radialGradient>')
for _n, (_s, _b) in particles().items():
    add(f"particles/{_n}", _s, _s, _b, _soft)

# ================================================================ title


def title():
    w, h = 1500, 640
    colours = [RED, ORANGE, "#F2B21E", GREEN, BLUE, PURPLE]

    def word(s, x, y, size, offset=0):
        spans = "".join(f'<tspan fill="{colours[(i + offset) % len(colours)]}">{ch}</tspan>' for i, ch in enumerate(s))
        base = f'x="{x}" y="{y}" font-family="{FONT}" font-weight="bold" font-size="{size}" text-anchor="middle"'
        return (f'<text {base} fill="#000" opacity="0.18" transform="translate(0,16)" stroke="#000" stroke-width="44" stroke-linejoin="round">{s}</text>'
                f'<text {base} fill="#7A4A22" stroke="#7A4A22" stroke-width="44" stroke-linejoin="round">{s}</text>'
                f'<text {base} fill="#FFFFFF" stroke="#FFFFFF" stroke-width="22" stroke-linejoin="round">{s}</text>'
                f'<text {base}>{spans}</text>')

    out = [word("Ravelo", 750, 320, 230), word("Kitchen", 750, 565, 200, 3)]
    # a chef's hat on the R and two sparkles
    hat = (circle(398, 84, 44) + circle(446, 60, 52) + circle(496, 84, 44) + rect(382, 84, 130, 62, 18))
    out.append(g(outlined(hat, WHITE, "#7A4A22", 8) + rect(384, 120, 126, 14, 7, fill="#F1DEC0"),
                 'transform="rotate(-12 446 130)"'))
    out.append(path(sparkle_path(1290, 130, 54), YELLOW, "#F2A91E", 5))
    out.append(path(sparkle_path(1215, 225, 26), YELLOW, "#F2A91E", 4))
    out.append(path(sparkle_path(200, 470, 34), YELLOW, "#F2A91E", 4))
    return w, h, "".join(out)


add("ui/title", *title())


def caption_bubble():
    # a speech bubble for short captions (text drawn over it by the game), tail at bottom-left
    w, h = 960, 280
    out = [blur(rect(24, 30, w - 48, h - 90, 60, fill=SHADOW) + path("M150,190 L110,262 L230,196 Z", SHADOW), 10, 0.16)]
    out.append(outlined(rect(16, 12, w - 32, h - 90, 60) + path("M130,170 L100,252 L230,170 Z"), WHITE, "#F1DEC0", 3))
    return w, h, "".join(out)


def ribbon_banner(colour):
    # a ribbon banner for a finished dish ("Yummy!" is drawn by the game), 1000 x 260
    d = dark(colour, 0.25)
    out = [blur(rect(60, 70, 880, 150, 20, fill=SHADOW), 10, 0.18)]
    out.append(path("M20,90 L160,90 L160,210 L20,210 L70,150 Z", d))
    out.append(path("M980,90 L840,90 L840,210 L980,210 L930,150 Z", d))
    out.append(path("M160,210 L200,240 L200,200 Z M840,210 L800,240 L800,200 Z", dark(colour, 0.45)))
    out.append(path("M120,40 Q500,0 880,40 L880,200 Q500,160 120,200 Z", colour, d, 6))
    out.append(path("M150,62 Q500,26 850,62", None, WHITE, 12, 0.35))
    return "".join(out)


add("ui/caption_bubble", *caption_bubble())
add("ui/ribbon_red", 1000, 260, ribbon_banner(RED))
add("ui/ribbon_green", 1000, 260, ribbon_banner(GREEN))
add("ui/ribbon_purple", 1000, 260, ribbon_banner(PURPLE))


# ================================================================ chef dress-up model
# Every part is drawn on the same 512 x 1024 canvas, so parts line up when stacked at one position.
# Stacking order (back to front): hair *_back, body_<skin>, bottom_*, shoes_*, shirt_*, accessory
# aprons/neckwear, head_<skin>, hair_* (front), accessory glasses, hat_*.

CW, CH = 512, 1024
SKINS = {"light": "#FFDCC0", "medium": "#EDB98E", "tan": "#C98D5E", "dark": "#8D5A3B"}
HEAD = (256, 250, 128, 124)  # face ellipse
ARM_L = "M184,432 Q152,522 138,628"
ARM_R = "M328,432 Q360,522 374,628"
HAND_L, HAND_R = (134, 652), (378, 652)
LEG_L, LEG_R = "M221,640 L221,922", "M291,640 L291,922"
TORSO = "M178,404 Q256,384 334,404 Q358,418 354,462 L348,652 Q256,672 164,652 L158,462 Q154,418 178,404 Z"


def limb(d, width, col, outline, ow=6):
    return path(d, None, outline, width + 2 * ow) + path(d, None, col, width)


def body(skin):
    sk = SKINS[skin]
    ol = dark(sk, 0.35)
    out = [blur(ellipse(256, 990, 150, 22, fill=SHADOW), 10, 0.2)]
    out.append(limb(LEG_L, 50, sk, ol) + limb(LEG_R, 50, sk, ol))
    out.append(ellipse(214, 940, 36, 20, fill=sk, stroke=ol, sw=6) + ellipse(298, 940, 36, 20, fill=sk, stroke=ol, sw=6))
    out.append(limb(ARM_L, 46, sk, ol) + limb(ARM_R, 46, sk, ol))
    for hx, hy in (HAND_L, HAND_R):
        out.append(circle(hx, hy, 30, fill=sk, stroke=ol, sw=6))
    out.append(rect(228, 350, 56, 70, 20, fill=sk, stroke=ol, sw=6))
    # simple white vest and shorts underneath everything
    out.append(path("M196,410 Q256,440 316,410 L336,420 L332,650 Q256,666 180,650 L176,420 Z", "#F4F6F8", "#C9D3DC", 6))
    out.append(path("M180,618 L332,618 L338,712 L264,712 L256,680 L248,712 L174,712 Z", "#D5DEE6", "#AAB6C2", 6))
    return "".join(out)


def head(skin):
    sk = SKINS[skin]
    ol = dark(sk, 0.35)
    cx, cy, rx, ry = HEAD
    out = [circle(cx - rx + 2, cy + 12, 26, fill=sk, stroke=ol, sw=6), circle(cx + rx - 2, cy + 12, 26, fill=sk, stroke=ol, sw=6)]
    out.append(ellipse(cx, cy, rx, ry, fill=sk, stroke=ol, sw=6))
    eye = "#3A2A22"
    for ex in (cx - 50, cx + 50):
        out.append(ellipse(ex, cy + 12, 17, 23, fill=eye))
        out.append(circle(ex - 5, cy + 3, 7, fill=WHITE))
        out.append(circle(ex + 6, cy + 22, 3, fill=WHITE))
        out.append(path(f"M{ex - 18},{cy - 32} Q{ex},{cy - 44} {ex + 18},{cy - 32}", None, dark(sk, 0.55), 7))
    out.append(ellipse(cx - 82, cy + 50, 22, 13, fill="#FF8A8A", op=0.45))
    out.append(ellipse(cx + 82, cy + 50, 22, 13, fill="#FF8A8A", op=0.45))
    out.append(ellipse(cx, cy + 40, 10, 7, fill=dark(sk, 0.18)))
    out.append(path(f"M{cx - 34},{cy + 62} Q{cx},{cy + 104} {cx + 34},{cy + 62} Q{cx},{cy + 76} {cx - 34},{cy + 62} Z", "#B5443E", "#8A3430", 5))
    out.append(path(f"M{cx - 14},{cy + 84} Q{cx},{cy + 76} {cx + 14},{cy + 84} Q{cx},{cy + 92} {cx - 14},{cy + 84} Z", "#F08A8A"))
    return "".join(out)


HAIR_COLOURS = {"brown": "#8A5A3A", "black": "#3A2C2C", "blonde": "#F2C46A", "ginger": "#D9703A",
                "darkbrown": "#5A3A2A", "pink": "#F28DC0", "purple": "#A77BE0", "blue": "#5BA8F0", "green": "#6CC47A"}

FRINGE = ("M126,262 C112,150 180,96 256,96 C332,96 400,150 386,262 C376,226 362,200 338,186 "
          "C306,202 266,198 240,180 C216,198 178,208 152,200 C140,216 130,238 126,262 Z")


def hair_shapes(style):
    """(front shapes, back shapes) for a hair style, as SVG shape text without fill."""
    if style == "short":
        return path(FRINGE), ""
    if style == "spiky":
        d = ("M128,258 C116,200 126,150 150,128 L140,88 L186,110 L196,62 L232,100 L256,52 L280,100 L316,62 L326,110 "
             "L372,88 L362,128 C386,150 396,200 384,258 C370,222 350,196 326,186 C300,204 266,196 246,180 C220,198 180,206 156,198 "
             "C142,216 134,236 128,258 Z")
        return path(d), ""
    if style == "bob":
        front = path("M120,330 C96,160 170,92 256,92 C342,92 416,160 392,330 L360,330 C364,260 356,214 332,190 "
                     "C290,204 230,204 186,186 C160,214 150,262 154,330 Z")
        back = path("M110,340 C90,150 170,90 256,90 C342,90 422,150 402,340 Q256,372 110,340 Z")
        return front, back
    if style == "long":
        front = path("M124,300 C100,150 176,92 256,92 C336,92 412,150 388,300 L362,300 C366,240 354,204 330,184 "
                     "C300,190 270,176 256,150 C242,176 212,190 182,184 C158,204 146,240 150,300 Z")
        back = path("M116,300 C92,140 176,88 256,88 C336,88 420,140 396,300 L412,560 Q256,600 100,560 Z")
        return front, back
    if style == "ponytail":
        front = path(FRINGE)
        back = (path("M360,150 C440,150 470,240 450,330 C436,400 470,440 440,470 C420,430 390,420 392,360 C394,300 380,240 340,200 Z") +
                circle(372, 168, 26))
        return front, back
    if style == "pigtails":
        front = hair_shapes("long")[0]
        back = (circle(112, 300, 62) + circle(96, 370, 46) + circle(400, 300, 62) + circle(416, 370, 46))
        return front, back
    if style == "curly":
        ring = "".join(circle(256 + 138 * math.cos(math.radians(a)), 236 + 130 * math.sin(math.radians(a)), 46)
                       for a in range(180, 361, 20))
        front = ring + path("M150,200 Q256,150 362,200 L362,150 Q256,90 150,150 Z")
        back = "".join(circle(256 + 150 * math.cos(math.radians(a)), 250 + 140 * math.sin(math.radians(a)), 58)
                       for a in range(150, 400, 22))
        return front, back
    if style == "bun":
        front = path(FRINGE) + circle(256, 84, 54)
        return front, ""
    raise ValueError(style)


HAIRS = [("short", "brown"), ("bob", "black"), ("long", "blonde"), ("ponytail", "ginger"), ("curly", "darkbrown"),
         ("pigtails", "brown"), ("spiky", "blonde"), ("bun", "black"),
         ("curly", "pink"), ("long", "purple"), ("bob", "blue"), ("ponytail", "green")]


def hair(style, colour, back=False):
    c = HAIR_COLOURS[colour]
    ol = dark(c, 0.35)
    front, behind = hair_shapes(style)
    shapes = behind if back else front
    if not shapes:
        return ""
    out = [outlined(shapes, c, ol, 6)]
    if not back:
        # a soft shine on the top of the hair
        out.append(path("M188,128 Q220,110 256,108", None, light(c, 0.45), 12, 0.7))
        if style == "bun":
            out.append(rect(214, 118, 84, 20, 10, fill=PINK, stroke=dark(PINK, 0.3), sw=5))
    else:
        if style == "ponytail":
            out.append(circle(372, 168, 14, fill=RED, stroke=dark(RED, 0.3), sw=5))
        if style == "pigtails":
            out.append(circle(150, 262, 16, fill=YELLOW, stroke=dark(YELLOW, 0.3), sw=5))
            out.append(circle(362, 262, 16, fill=YELLOW, stroke=dark(YELLOW, 0.3), sw=5))
    return "".join(out)


for _s, _c in HAIRS:
    add(f"chef/hair_{_s}_{_c}", CW, CH, hair(_s, _c))
    if hair_shapes(_s)[1]:  # short styles have no back layer (their entry stays empty)
        add(f"chef/hair_{_s}_{_c}_back", CW, CH, hair(_s, _c, True))
for _k in SKINS:
    add(f"chef/body_{_k}", CW, CH, body(_k))
    add(f"chef/head_{_k}", CW, CH, head(_k))


def hat(kind):
    if kind == "toque":
        puff = circle(190, 94, 58) + circle(256, 72, 66) + circle(322, 94, 58) + rect(174, 90, 164, 60, 10)
        out = [outlined(puff, WHITE, "#AAB6C2", 6)]
        out.append(path("M210,140 L210,108 M256,140 L256,98 M302,140 L302,108", None, "#DDE3E9", 8))
        out.append(rect(148, 128, 216, 58, 22, fill="#F4F6F8", stroke="#AAB6C2", sw=6))
        return "".join(out)
    if kind == "toque_tall":
        puff = circle(200, 74, 50) + circle(256, 58, 56) + circle(312, 74, 50) + rect(184, 70, 144, 90, 10)
        out = [outlined(puff, WHITE, "#AAB6C2", 6)]
        out.append(path("M216,150 L216,80 M256,150 L256,70 M296,150 L296,80", None, "#DDE3E9", 8))
        out.append(rect(150, 130, 212, 56, 22, fill=RED, stroke=dark(RED, 0.3), sw=6))
        return "".join(out)
    if kind == "cap":
        c = RED
        out = [path("M134,190 C130,110 190,84 256,84 C322,84 382,110 378,190 Z", c, dark(c, 0.3), 6)]
        out.append(path("M256,84 L256,190 M196,96 Q180,140 184,190 M316,96 Q332,140 328,190", None, dark(c, 0.2), 6))
        out.append(circle(256, 86, 12, fill=dark(c, 0.2)))
        out.append(path("M130,184 L386,184 Q430,186 440,206 Q400,222 330,214 L130,210 Q118,198 130,184 Z", dark(c, 0.1), dark(c, 0.3), 6))
        out.append(circle(256, 140, 26, fill=WHITE) + path(rounded_star(256, 142, 20, 9), YELLOW))
        return "".join(out)
    if kind == "bandana":
        c = RED
        out = [path("M128,200 C124,110 190,90 256,90 C322,90 388,110 384,200 Q256,176 128,200 Z", c, dark(c, 0.3), 6)]
        for x, y in [(190, 130), (250, 112), (310, 130), (220, 168), (290, 166), (160, 176), (350, 176)]:
            out.append(circle(x, y, 9, fill=WHITE))
        out.append(path("M376,176 L430,150 Q440,180 420,196 Z", c, dark(c, 0.3), 6))
        out.append(path("M380,190 L436,214 Q424,240 400,236 Z", c, dark(c, 0.3), 6))
        out.append(circle(382, 186, 16, fill=dark(c, 0.1), stroke=dark(c, 0.3), sw=5))
        return "".join(out)
    if kind == "beret":
        c = PURPLE
        out = [ellipse(250, 126, 150, 58, fill=c, stroke=dark(c, 0.3), sw=6, extra='transform="rotate(-8 250 126)"')]
        out.append(ellipse(236, 110, 70, 20, fill=light(c, 0.3), op=0.7, extra='transform="rotate(-8 236 110)"'))
        out.append(rect(240, 58, 18, 26, 8, fill=dark(c, 0.2)))
        out.append(path("M126,156 Q256,184 386,142", None, dark(c, 0.3), 12))
        return "".join(out)
    if kind == "crown":
        c = YELLOW
        pts = [(152, 180), (150, 70), (204, 124), (256, 56), (308, 124), (362, 70), (360, 180)]
        out = [poly(pts, fill=c, stroke=dark(c, 0.35), sw=6)]
        out.append(rect(146, 160, 220, 40, 14, fill=dark(c, 0.1), stroke=dark(c, 0.35), sw=6))
        for x, col in [(196, RED), (256, BLUE), (316, GREEN)]:
            out.append(circle(x, 180, 11, fill=col))
        for x, y in [(150, 70), (256, 56), (362, 70)]:
            out.append(circle(x, y, 12, fill=c, stroke=dark(c, 0.35), sw=5))
        return "".join(out)
    if kind == "flowers":
        out = [path("M132,196 Q256,120 380,196", None, GREEN, 14)]
        for k, (x, y) in enumerate([(150, 186), (200, 154), (256, 140), (312, 154), (362, 186)]):
            col = [PINK, YELLOW, RED, PURPLE, ORANGE][k]
            for a in range(0, 360, 72):
                out.append(circle(x + 18 * math.cos(math.radians(a)), y + 18 * math.sin(math.radians(a)), 15, fill=col, stroke=dark(col, 0.25), sw=4))
            out.append(circle(x, y, 11, fill=WHITE))
        return "".join(out)
    raise ValueError(kind)


for _h in ("toque", "toque_tall", "cap", "bandana", "beret", "crown", "flowers"):
    add(f"chef/hat_{_h}", CW, CH, hat(_h))

SHIRT_SLEEVE_SHORT_L, SHIRT_SLEEVE_SHORT_R = "M186,428 Q168,478 160,520", "M326,428 Q344,478 352,520"
SHIRT_SLEEVE_LONG_L, SHIRT_SLEEVE_LONG_R = "M186,428 Q154,520 140,616", "M326,428 Q358,520 372,616"


def shirt(kind):
    c, ol, long_sleeve = {
        "chef": (WHITE, "#AAB6C2", True),
        "red": (RED, None, False),
        "striped": (WHITE, None, False),
        "green": (GREEN, None, True),
        "purple": (PURPLE, None, False),
        "yellow": (YELLOW, None, False),
        "blue": (BLUE, None, True),
    }[kind]
    ol = ol or dark(c, 0.3)
    sl, sr = (SHIRT_SLEEVE_LONG_L, SHIRT_SLEEVE_LONG_R) if long_sleeve else (SHIRT_SLEEVE_SHORT_L, SHIRT_SLEEVE_SHORT_R)
    out = [limb(sl, 62, c, ol), limb(sr, 62, c, ol)]
    out.append(path(TORSO, c, ol, 6))
    defs_id = f"torso_{kind}"
    clip = f'<clipPath id="{defs_id}"><path d="{TORSO}"/><path d="{sl}" stroke-width="62"/></clipPath>'
    if kind == "striped":
        stripes = "".join(rect(100, y, 320, 22, 0, fill=BLUE) for y in range(420, 680, 48))
        out.append(f'<defs><clipPath id="ts"><path d="{TORSO}"/></clipPath></defs>' + g(stripes, 'clip-path="url(#ts)"'))
        out.append(path(TORSO, "none", dark(BLUE, 0.3), 6))
        for d in (sl, sr):
            out.append(path(d, None, BLUE, 14, extra='stroke-dasharray="20 28"'))
    if kind == "chef":
        out.append(path("M206,404 L256,470 L306,404", None, ol, 6))
        out.append(path("M206,404 Q256,380 306,404 L296,424 Q256,404 216,424 Z", "#F4F6F8", ol, 5))
        for y in (480, 540, 600):
            out.append(circle(230, y, 9, fill="#8E9BA8") + circle(282, y, 9, fill="#8E9BA8"))
        out.append(limb("M143,592 L139,618", 64, "#F4F6F8", ol) + limb("M369,592 L373,618", 64, "#F4F6F8", ol))
    else:
        out.append(path("M212,400 Q256,430 300,400", None, dark(c, 0.3) if kind != "striped" else dark(BLUE, 0.3), 8))
    if kind == "red":
        out.append(path(rounded_star(256, 520, 48, 22), YELLOW, dark(YELLOW, 0.3), 5))
    if kind == "purple":
        out.append(path(heart_path(256, 520, 42), PINK, dark(PINK, 0.25), 5))
    if kind == "yellow":
        out.append(path("M216,398 L256,440 L244,460 L208,420 Z M296,398 L256,440 L268,460 L304,420 Z", WHITE, dark(c, 0.3), 5))
        out.append(circle(256, 480, 7, fill=dark(c, 0.3)) + circle(256, 510, 7, fill=dark(c, 0.3)))
    if kind in ("green", "blue"):
        out.append(limb("M143,594 L139,618", 64, dark(c, 0.15), ol) + limb("M369,594 L373,618", 64, dark(c, 0.15), ol))
        out.append(rect(166, 622, 180, 30, 14, fill=dark(c, 0.15)))
        if kind == "green":
            for y in (470, 540):
                out.append(path(f"M176,{y} L336,{y}", None, light(c, 0.35), 12, 0.8))
        else:
            out.append(path(sparkle_path(256, 520, 46), WHITE))
    return "".join(out)


for _s in ("chef", "red", "striped", "green", "purple", "yellow", "blue"):
    add(f"chef/shirt_{_s}", CW, CH, shirt(_s))


def bottom(kind):
    if kind in ("chef_pants", "jeans", "orange_pants"):
        c = {"chef_pants": "#F4F6F8", "jeans": "#4A7FC0", "orange_pants": ORANGE}[kind]
        ol = dark(c, 0.35) if kind != "chef_pants" else "#5E6B78"
        hips = rect(176, 612, 160, 96, 30)
        legs = path("M221,650 L219,912", None, "#000", 64) + path("M291,650 L293,912", None, "#000", 64)
        shape = hips + path("M190,680 L184,918 L254,918 L258,700 Z M322,680 L328,918 L258,918 L254,700 Z")
        out = [outlined(shape, c, ol, 6)]
        if kind == "chef_pants":
            checks = "".join(rect(x, y, 22, 22, 0, fill="#3E4852") for x in range(170, 340, 44) for y in range(612, 930, 44))
            checks += "".join(rect(x + 22, y + 22, 22, 22, 0, fill="#3E4852") for x in range(170, 340, 44) for y in range(612, 930, 44))
            out.append(f'<defs><clipPath id="pc">{shape}</clipPath></defs>' + g(checks, 'clip-path="url(#pc)"'))
        if kind == "jeans":
            out.append(path("M256,640 L256,900", None, dark(c, 0.25), 5))
            out.append(path("M196,640 Q210,670 236,660 M316,640 Q302,670 276,660", None, YELLOW, 5, 0.8))
            out.append(rect(182, 898, 74, 20, 8, fill=light(c, 0.25)) + rect(256, 898, 74, 20, 8, fill=light(c, 0.25)))
        out.append(rect(176, 612, 160, 26, 12, fill=dark(c, 0.15), stroke=ol, sw=5))
        return "".join(out)
    if kind in ("skirt_red", "skirt_purple", "skirt_pink"):
        c = {"skirt_red": RED, "skirt_purple": PURPLE, "skirt_pink": PINK}[kind]
        ol = dark(c, 0.3)
        out = [path("M180,612 L332,612 L372,770 Q256,796 140,770 Z", c, ol, 6)]
        out.append(path("M210,640 L190,776 M256,640 L256,786 M302,640 L322,776", None, dark(c, 0.18), 8))
        if kind == "skirt_purple":
            for x, y in [(200, 700), (256, 680), (312, 700), (230, 748), (290, 748), (170, 752), (342, 752)]:
                out.append(circle(x, y, 10, fill=WHITE, op=0.9))
        out.append(rect(176, 606, 160, 28, 12, fill=dark(c, 0.12), stroke=ol, sw=5))
        return "".join(out)
    if kind == "shorts_green":
        c = GREEN
        ol = dark(c, 0.3)
        shape = rect(176, 612, 160, 90, 26) + path("M180,660 L176,770 L254,770 L256,700 Z M332,660 L336,770 L258,770 L256,700 Z")
        out = [outlined(shape, c, ol, 6)]
        out.append(rect(176, 606, 160, 28, 12, fill=dark(c, 0.12), stroke=ol, sw=5))
        out.append(rect(190, 680, 40, 30, 10, fill=dark(c, 0.12)))
        return "".join(out)
    raise ValueError(kind)


for _b in ("chef_pants", "jeans", "orange_pants", "skirt_red", "skirt_purple", "skirt_pink", "shorts_green"):
    add(f"chef/bottom_{_b}", CW, CH, bottom(_b))


def shoes(kind):
    out = []
    for side, (cx, cy) in ((-1, (210, 950)), (1, (302, 950))):
        tx = f'transform="translate({cx},{cy}) scale({side},1)"'
        if kind in ("sneakers_red", "sneakers_blue"):
            c = RED if kind == "sneakers_red" else BLUE
            s = (path("M-44,4 Q-46,-28 -10,-30 L12,-30 Q40,-28 48,0 Q52,18 30,20 L-36,20 Q-48,18 -44,4 Z", c, dark(c, 0.3), 6) +
                 rect(-46, 8, 98, 16, 8, fill=WHITE, stroke=dark(c, 0.3), sw=5) +
                 path("M-12,-24 L6,-10 M-2,-28 L16,-14", None, WHITE, 6))
        elif kind == "clogs":
            s = (path("M-42,8 Q-44,-30 -4,-32 Q40,-30 48,4 Q50,22 28,22 L-34,22 Q-46,20 -42,8 Z", WHITE, "#5E6B78", 6) +
                 rect(-44, 12, 94, 14, 7, fill="#3E4852") + circle(8, -12, 5, fill=STEEL) + circle(24, -8, 5, fill=STEEL))
        elif kind == "boots":
            c = "#A0643A"
            s = (path("M-30,-70 L18,-70 L18,-20 Q46,-18 50,6 Q52,22 30,22 L-36,22 Q-44,20 -42,4 L-34,-70 Z", c, dark(c, 0.3), 6) +
                 rect(-40, 12, 92, 14, 7, fill=dark(c, 0.3)) + rect(-36, -72, 58, 18, 8, fill=light(c, 0.2)))
        elif kind == "rainboots":
            c = YELLOW
            s = (path("M-30,-80 L18,-80 L18,-20 Q46,-18 50,6 Q52,22 30,22 L-36,22 Q-44,20 -42,4 L-34,-80 Z", c, dark(c, 0.3), 6) +
                 rect(-40, 12, 92, 14, 7, fill=dark(c, 0.25)) + path(heart_path(-8, -40, 12), RED))
        elif kind == "mary_janes":
            c = PINK
            s = (path("M-42,6 Q-44,-20 -8,-22 L14,-22 Q42,-20 48,2 Q50,20 28,20 L-34,20 Q-46,18 -42,6 Z", c, dark(c, 0.3), 6) +
                 path("M-20,-20 L10,-30", None, dark(c, 0.3), 8) + circle(12, -30, 7, fill=YELLOW) +
                 rect(-44, 10, 94, 12, 6, fill=dark(c, 0.25)))
        else:
            raise ValueError(kind)
        out.append(g(s, tx))
    return "".join(out)


for _s in ("sneakers_red", "sneakers_blue", "clogs", "boots", "rainboots", "mary_janes"):
    add(f"chef/shoes_{_s}", CW, CH, shoes(_s))


def accessory(kind):
    if kind in ("apron_white", "apron_pink"):
        c, ol = (WHITE, "#AAB6C2") if kind == "apron_white" else ("#FFB3CF", dark(PINK, 0.3))
        out = [path("M210,440 L210,404 Q256,392 302,404 L302,440", None, ol, 8)]
        shape = rect(200, 430, 112, 200, 22) + path("M176,610 L336,610 L348,790 Q256,806 164,790 Z")
        out.append(outlined(shape, c, ol, 6))
        if kind == "apron_pink":
            for x, y in [(220, 470), (292, 470), (256, 540), (200, 700), (256, 740), (312, 700), (230, 640), (282, 640)]:
                out.append(path(heart_path(x, y, 10), WHITE, op=0.9))
        out.append(rect(216, 680, 80, 60, 16, fill=light(c, 0.3) if kind == "apron_pink" else "#F1F4F7", stroke=ol, sw=5))
        out.append(path("M176,612 L140,626 M336,612 L372,626", None, ol, 8))
        return "".join(out)
    if kind == "neckerchief":
        c = RED
        return (path("M204,394 L308,394 L256,470 Z", c, dark(c, 0.3), 6) + circle(256, 402, 18, fill=dark(c, 0.1), stroke=dark(c, 0.3), sw=5) +
                circle(240, 424, 6, fill=WHITE) + circle(272, 424, 6, fill=WHITE) + circle(256, 446, 6, fill=WHITE))
    if kind == "bow_tie":
        c = BLUE
        return (path("M256,402 L206,380 Q196,402 206,424 Z M256,402 L306,380 Q316,402 306,424 Z", c, dark(c, 0.3), 6) +
                circle(256, 402, 15, fill=dark(c, 0.12), stroke=dark(c, 0.3), sw=5) +
                circle(222, 396, 5, fill=WHITE) + circle(290, 396, 5, fill=WHITE) + circle(226, 412, 5, fill=WHITE) + circle(286, 412, 5, fill=WHITE))
    if kind == "glasses":
        c = "#3E4852"
        cx, cy = HEAD[0], HEAD[1] + 12
        return (circle(cx - 50, cy, 36, fill=WHITE, op=0.25) + circle(cx + 50, cy, 36, fill=WHITE, op=0.25) +
                circle(cx - 50, cy, 36, stroke=RED, sw=9) + circle(cx + 50, cy, 36, stroke=RED, sw=9) +
                path(f"M{cx - 14},{cy - 4} Q{cx},{cy - 14} {cx + 14},{cy - 4}", None, RED, 8) +
                path(f"M{cx - 86},{cy - 6} L{cx - 122},{cy - 14} M{cx + 86},{cy - 6} L{cx + 122},{cy - 14}", None, RED, 8))
    if kind == "oven_mitt":
        c = RED
        hx, hy = HAND_R
        m = (path(f"M{hx - 34},{hy - 30} Q{hx - 40},{hy + 40} {hx},{hy + 44} Q{hx + 40},{hy + 40} {hx + 36},{hy - 10} "
                  f"Q{hx + 52},{hy - 14} {hx + 50},{hy + 4} Q{hx + 48},{hy - 34} {hx + 32},{hy - 32} Z", c, dark(c, 0.3), 6) +
             rect(hx - 40, hy - 44, 78, 26, 12, fill=WHITE, stroke=dark(c, 0.3), sw=5) +
             circle(hx - 8, hy + 6, 6, fill=WHITE) + circle(hx + 12, hy + 20, 6, fill=WHITE))
        return m
    if kind == "spoon":
        hx, hy = HAND_L
        c = "#D9965B"
        return g(rect(hx - 8, hy - 150, 16, 170, 8, fill=c, stroke=dark(c, 0.3), sw=5) +
                 ellipse(hx, hy - 170, 26, 38, fill=c, stroke=dark(c, 0.3), sw=5), f'transform="rotate(-10 {hx} {hy})"') + \
            circle(hx, hy, 30, fill="none")
    raise ValueError(kind)


for _a in ("apron_white", "apron_pink", "neckerchief", "bow_tie", "glasses", "oven_mitt", "spoon"):
    add(f"chef/accessory_{_a}", CW, CH, accessory(_a))


# ================================================================ kitchen tools we draw (Twemoji has none of these)


def disc(cx, cy, rx, ry, h, top, side, ol, sw=6):
    """A flat round thing seen from the front and above: side band of height h, then its top."""
    return (path(f"M{cx - rx},{cy} L{cx - rx},{cy + h} A{rx},{ry} 0 0 0 {cx + rx},{cy + h} L{cx + rx},{cy} Z", side, ol, sw) +
            ellipse(cx, cy, rx, ry, fill=top, stroke=ol, sw=sw))


def rolling_pin():
    c, ol = "#E8B07A", "#8A5530"
    out = [shadow(230, 130, 200, 14, 0.2, 6)]
    out.append(rect(10, 64, 90, 36, 18, fill=WOOD_DARK, stroke=ol, sw=6) + rect(360, 64, 90, 36, 18, fill=WOOD_DARK, stroke=ol, sw=6))
    out.append(rect(80, 40, 300, 84, 42, fill=c, stroke=ol, sw=6))
    out.append(rect(110, 54, 240, 16, 8, fill=WHITE, op=0.35))
    return "".join(out)


def whisk():
    out = [shadow(130, 300, 80, 12, 0.18, 6)]
    body = (rect(100, 170, 32, 130, 16, fill=RED, stroke=dark(RED, 0.3), sw=6) +
            rect(108, 180, 10, 90, 5, fill=WHITE, op=0.35))
    loops = "".join(ellipse(116, 92, rx, 86, fill="none", stroke=STEEL_DARK, sw=8) for rx in (56, 34, 12))
    out.append(g(loops + body, 'transform="rotate(18 116 170)"'))
    return "".join(out)


def spatula():
    out = [shadow(120, 300, 70, 12, 0.18, 6)]
    s = (rect(98, 150, 28, 150, 14, fill=WOOD_DARK, stroke="#8A5530", sw=6) +
         rect(62, 20, 100, 140, 26, fill="#3E4852", stroke="#252C33", sw=6) +
         "".join(rect(x, 44, 12, 90, 6, fill="#252C33") for x in (84, 106, 128)))
    out.append(g(s, 'transform="rotate(-14 112 160)"'))
    return "".join(out)


def wooden_spoon():
    c, ol = "#E0A468", "#8A5530"
    out = [shadow(120, 300, 60, 12, 0.18, 6)]
    s = rect(100, 120, 26, 180, 13, fill=c, stroke=ol, sw=6) + ellipse(113, 74, 46, 66, fill=c, stroke=ol, sw=6) + \
        ellipse(113, 76, 28, 44, fill=dark(c, 0.1))
    out.append(g(s, 'transform="rotate(12 113 180)"'))
    return "".join(out)


def ladle():
    out = [shadow(130, 300, 70, 12, 0.18, 6)]
    s = (rect(100, 20, 24, 200, 12, fill=STEEL, stroke="#5E6B78", sw=6) + circle(112, 30, 14, fill=STEEL, stroke="#5E6B78", sw=5) +
         path("M50,220 L174,220 Q174,290 112,290 Q50,290 50,220 Z", STEEL, "#5E6B78", 6) + ellipse(112, 220, 62, 16, fill=STEEL_DARK, stroke="#5E6B78", sw=5))
    out.append(g(s, 'transform="rotate(-10 112 160)"'))
    return "".join(out)


def peeler():
    out = [shadow(120, 290, 60, 12, 0.18, 6)]
    s = (rect(92, 150, 44, 140, 22, fill=GREEN, stroke=dark(GREEN, 0.3), sw=6) + rect(102, 160, 10, 100, 5, fill=WHITE, op=0.35) +
         path("M80,156 L80,40 Q80,20 114,20 Q148,20 148,40 L148,156", None, STEEL_DARK, 12) +
         rect(104, 36, 20, 110, 8, fill=STEEL, stroke="#5E6B78", sw=4))
    out.append(g(s, 'transform="rotate(12 114 160)"'))
    return "".join(out)


def bottle(body_col, cap_col, label_col, icon, shape="oil"):
    out = [shadow(100, 306, 70, 12, 0.2, 6)]
    ol = dark(body_col, 0.35)
    if shape == "oil":
        d = "M78,40 L122,40 L122,90 Q170,110 170,160 L170,280 Q170,302 148,302 L52,302 Q30,302 30,280 L30,160 Q30,110 78,90 Z"
    elif shape == "milk":
        d = "M70,40 L130,40 L130,80 Q166,100 166,140 L166,282 Q166,302 146,302 L54,302 Q34,302 34,282 L34,140 Q34,100 70,80 Z"
    else:  # squeeze bottle
        d = "M60,70 L140,70 Q164,74 164,110 L160,282 Q158,302 138,302 L62,302 Q42,302 40,282 L36,110 Q36,74 60,70 Z"
    out.append(path(d, body_col, ol, 6))
    out.append(rect(48, 150, 18, 120, 9, fill=WHITE, op=0.35))
    out.append(rect(44, 170, 112, 90, 22, fill=label_col, stroke=dark(label_col, 0.2), sw=4))
    out.append(icon)
    if shape == "squeeze":
        out.append(rect(70, 30, 60, 44, 12, fill=cap_col, stroke=dark(cap_col, 0.3), sw=6) + path("M90,32 L100,6 L110,32 Z", cap_col, dark(cap_col, 0.3), 5))
    else:
        out.append(rect(70, 14, 60, 36, 12, fill=cap_col, stroke=dark(cap_col, 0.3), sw=6))
    return "".join(out)


def spice_jar(col, name_col):
    out = [shadow(100, 226, 70, 10, 0.2, 6)]
    out.append(rect(36, 70, 128, 150, 30, fill="#EAF6FF", stroke=GLASS_LINE, sw=6))
    out.append(rect(44, 110, 112, 102, 24, fill=col))
    out.append(rect(52, 90, 14, 110, 7, fill=WHITE, op=0.5))
    out.append(rect(28, 30, 144, 50, 18, fill=name_col, stroke=dark(name_col, 0.3), sw=6))
    out.append(rect(40, 40, 60, 10, 5, fill=WHITE, op=0.4))
    out.append(circle(100, 160, 26, fill=WHITE, op=0.8) + circle(100, 160, 12, fill=col))
    return "".join(out)


def flour_bag():
    c, ol = "#FFF8EC", "#C9B48F"
    out = [shadow(130, 292, 110, 14, 0.2, 6)]
    out.append(path("M40,80 L220,80 L236,270 Q236,292 212,292 L48,292 Q24,292 24,270 Z", c, ol, 6))
    out.append(path("M40,80 L62,40 L86,78 L110,36 L130,78 L150,36 L174,78 L198,40 L220,80 Z", c, ol, 6))
    out.append(ellipse(130, 190, 62, 50, fill=light(BLUE, 0.5)))
    out.append(g(path("M100,200 L130,150 L160,200 Z", YELLOW) + rect(104, 196, 52, 16, 8, fill=YELLOW), ''))
    out.append(path("M60,260 Q130,240 200,260", None, ol, 6, 0.6))
    return "".join(out)


def skewer(meat=None):
    out = [shadow(210, 110, 190, 10, 0.18, 6)]
    out.append(rect(10, 60, 400, 14, 7, fill="#D9B27A", stroke="#8A5530", sw=4))
    out.append(rect(0, 54, 40, 26, 10, fill=RED, stroke=dark(RED, 0.3), sw=5))
    if meat:
        top, side = meat
        out.append(rect(90, 30, 280, 74, 37, fill=top, stroke=dark(side, 0.3), sw=6))
        for x in (140, 200, 260, 320):
            out.append(path(f"M{x},36 Q{x - 10},67 {x},98", None, side, 8, 0.6))
        out.append(rect(110, 42, 200, 12, 6, fill=WHITE, op=0.25))
    return "".join(out)


def hand_mixer():
    c = PURPLE
    out = [shadow(150, 292, 100, 12, 0.2, 6)]
    out.append(rect(112, 170, 10, 100, 5, fill=STEEL_DARK) + rect(162, 170, 10, 100, 5, fill=STEEL_DARK))
    out.append(ellipse(117, 262, 22, 30, fill="none", stroke=STEEL_DARK, sw=7) + ellipse(167, 262, 22, 30, fill="none", stroke=STEEL_DARK, sw=7))
    out.append(path("M40,120 Q40,60 100,60 L220,60 Q262,60 262,104 Q262,150 220,170 L80,180 Q40,180 40,120 Z", c, dark(c, 0.3), 6))
    out.append(path("M190,62 Q250,30 270,80 L250,100 Q236,70 196,84 Z", dark(c, 0.15), dark(c, 0.3), 5))
    out.append(rect(70, 80, 120, 16, 8, fill=WHITE, op=0.35) + circle(220, 120, 14, fill=YELLOW))
    return "".join(out)


def stand_mixer():
    c = TEAL
    ol = dark(c, 0.3)
    out = [shadow(230, 500, 200, 18, 0.22)]
    out.append(rect(40, 440, 380, 60, 28, fill=c, stroke=ol, sw=6))
    out.append(path("M300,460 L300,170 Q300,110 250,100 L140,92 Q60,90 56,160 Q54,220 130,226 L300,226", c, ol, 6))
    out.append(rect(330, 120, 50, 330, 25, fill=c, stroke=ol, sw=6))
    out.append(path("M60,160 Q60,98 140,96 L330,110 L330,200 L130,222 Q60,220 60,160 Z", c, ol, 6))
    out.append(rect(90, 116, 160, 18, 9, fill=WHITE, op=0.35) + circle(300, 160, 16, fill=YELLOW, stroke=dark(YELLOW, 0.3), sw=4))
    out.append(rect(150, 220, 14, 90, 7, fill=STEEL_DARK))
    # the steel bowl under the beater
    out.append(path("M70,300 L270,300 Q266,430 170,440 Q74,430 70,300 Z", STEEL, "#5E6B78", 6))
    out.append(ellipse(170, 300, 100, 24, fill=STEEL_DARK, stroke="#5E6B78", sw=6))
    out.append(rect(92, 330, 16, 80, 8, fill=WHITE, op=0.4))
    return "".join(out)


def measuring_jug():
    out = [shadow(110, 230, 80, 12, 0.2, 6)]
    out.append(path("M40,40 L180,40 L170,210 Q168,230 148,230 L62,230 Q42,230 40,210 Z", "#EAF6FF", GLASS_LINE, 6, 0.9))
    out.append(path("M40,40 L20,30 L44,70 Z", "#EAF6FF", GLASS_LINE, 5))
    out.append(path("M180,70 Q222,74 220,120 Q218,170 176,176", None, GLASS_LINE, 14))
    for y in (90, 130, 170):
        out.append(line(130, y, 160, y, GLASS_LINE, 6))
    out.append(rect(60, 60, 14, 140, 7, fill=WHITE, op=0.6))
    return "".join(out)


def milk_icon():
    return path("M100,186 Q120,212 118,226 Q116,244 100,244 Q84,244 82,226 Q80,212 100,186 Z", light(BLUE, 0.2))


_tools = {
    "rolling_pin": (460, 160, rolling_pin()),
    "whisk": (240, 320, whisk()),
    "spatula": (240, 320, spatula()),
    "wooden_spoon": (240, 320, wooden_spoon()),
    "ladle": (240, 320, ladle()),
    "peeler": (240, 320, peeler()),
    "oil_bottle": (200, 320, bottle("#FFD35A", GREEN, WHITE, path("M100,186 Q122,214 120,228 Q118,246 100,246 Q82,246 80,228 Q78,214 100,186 Z", "#FFC83D"), "oil")),
    "milk_bottle": (200, 320, bottle(WHITE, BLUE, light(BLUE, 0.6), milk_icon(), "milk")),
    "ketchup_bottle": (200, 320, bottle(RED, WHITE, WHITE, circle(100, 215, 24, fill=RED) + path("M96,190 Q106,182 114,188", None, GREEN, 6), "squeeze")),
    "sauce_bottle_green": (200, 320, bottle(GREEN, WHITE, WHITE, path(heart_path(100, 212, 22), GREEN), "squeeze")),
    "spice_jar_red": (200, 240, spice_jar("#D9483A", RED)),
    "spice_jar_yellow": (200, 240, spice_jar("#F2B92C", ORANGE)),
    "spice_jar_green": (200, 240, spice_jar("#6EA53C", GREEN)),
    "flour_bag": (260, 310, flour_bag()),
    "skewer": (420, 130, skewer()),
    "hand_mixer": (300, 310, hand_mixer()),
    "stand_mixer": (460, 520, stand_mixer()),
    "measuring_jug": (240, 250, measuring_jug()),
}
for _n, (_w, _h, _b) in _tools.items():
    add(f"kitchen/{_n}", _w, _h, _b)

# ================================================================ food we draw (steps the Twemoji set does not show)

CRUMB = ("#F2B85C", "#D9963F")  # golden fried coating


def food_items():
    items = {}
    # potatoes: peeled, halved, slices, raw sticks
    pt, pd = "#FCE39A", "#E3BE5A"
    items["potato_peeled"] = (260, 200, shadow(130, 178, 100, 12, 0.2, 6) +
                              path("M30,110 Q28,50 100,40 Q170,26 214,60 Q244,90 226,140 Q204,176 130,176 Q40,176 30,110 Z", pt, pd, 6) +
                              ellipse(92, 80, 30, 12, fill=WHITE, op=0.45) + circle(170, 120, 6, fill=pd) + circle(110, 140, 5, fill=pd))
    items["potato_half"] = (240, 180, shadow(120, 160, 96, 12, 0.2, 6) + disc(120, 90, 100, 56, 24, pt, "#B07A44", pd) +
                            ellipse(120, 90, 80, 42, fill=light(pt, 0.3)))
    items["potato_slice"] = (180, 130, shadow(90, 110, 70, 10, 0.2, 5) + disc(90, 60, 74, 40, 16, pt, pd, pd, 5) + ellipse(80, 54, 30, 12, fill=WHITE, op=0.4))
    sticks = "".join(g(rect(0, 0, 34, 150, 10, fill=pt, stroke=pd, sw=5), f'transform="translate({40 + k * 36},{24 + (k % 2) * 14}) rotate({(k - 2) * 6} 17 75)"')
                     for k in range(5))
    items["potato_sticks"] = (260, 220, shadow(130, 200, 110, 12, 0.2, 6) + sticks)
    # fish: whole (side view), fillet pieces raw and fried
    fb, fd = "#7FB8E8", "#3E8EDE"
    items["fish_whole"] = (400, 220, shadow(200, 200, 170, 14, 0.2, 6) +
                           path("M330,110 L392,56 Q384,110 392,164 Z", fd, dark(fd, 0.3), 6) +
                           path("M30,110 Q80,30 210,36 Q300,44 340,110 Q300,176 210,184 Q80,190 30,110 Z", fb, dark(fd, 0.3), 6) +
                           path("M150,60 Q190,110 150,160", None, fd, 8, 0.6) + path("M220,70 Q240,110 220,150", None, fd, 6, 0.4) +
                           circle(86, 96, 14, fill=WHITE) + circle(84, 96, 7, fill="#3A2A22") +
                           path("M40,124 Q56,134 70,126", None, dark(fd, 0.3), 5) + ellipse(180, 70, 50, 10, fill=WHITE, op=0.35))
    fr, frd = "#FFB4A2", "#E8806C"
    items["fish_piece"] = (200, 150, shadow(100, 132, 80, 10, 0.2, 5) +
                           path("M20,70 Q24,26 90,24 Q170,20 180,70 Q182,120 110,124 Q24,126 20,70 Z", fr, frd, 6) +
                           path("M70,30 Q90,70 70,118 M120,28 Q140,70 120,120", None, WHITE, 7, 0.55))
    items["fish_piece_fried"] = (200, 150, shadow(100, 132, 80, 10, 0.2, 5) +
                                 path("M20,70 Q24,26 90,24 Q170,20 180,70 Q182,120 110,124 Q24,126 20,70 Z", CRUMB[0], CRUMB[1], 6) +
                                 "".join(circle(x, y, 5, fill=CRUMB[1]) for x, y in [(60, 60), (100, 50), (140, 80), (80, 96), (120, 100), (150, 56)]))
    # bacon strips raw and cooked
    def strip(c1, c2):
        return (path("M20,60 Q60,20 100,60 T180,60 T260,60 L260,110 Q220,70 180,110 T100,110 T20,110 Z", c1, dark(c1, 0.3), 6) +
                path("M20,84 Q60,46 100,84 T180,84 T260,84", None, c2, 12))
    items["bacon_raw"] = (280, 150, shadow(140, 130, 120, 10, 0.18, 5) + strip("#F59AA0", "#FFE4E0"))
    items["bacon_cooked"] = (280, 150, shadow(140, 130, 120, 10, 0.18, 5) + strip("#C0504A", "#F2C6A0"))
    # dough: ball, flat sheet, log and gnocchi
    dt, dd = "#F5D9A8", "#D9B57A"
    items["dough_ball"] = (260, 200, shadow(130, 180, 100, 14, 0.2, 6) +
                           path("M30,150 Q20,60 130,50 Q240,60 230,150 Q220,182 130,182 Q40,182 30,150 Z", dt, dd, 6) +
                           ellipse(100, 86, 40, 16, fill=WHITE, op=0.45))
    items["dough_flat"] = (460, 280, shadow(230, 240, 210, 18, 0.2, 8) + disc(230, 130, 210, 110, 18, dt, dd, dd) +
                           ellipse(160, 100, 70, 20, fill=WHITE, op=0.35))
    items["dough_log"] = (440, 140, shadow(220, 124, 190, 10, 0.18, 5) + rect(20, 30, 400, 80, 40, fill=dt, stroke=dd, sw=6) +
                          rect(60, 44, 300, 14, 7, fill=WHITE, op=0.4))
    items["gnocchi"] = (160, 130, shadow(80, 112, 60, 8, 0.2, 4) + path("M24,66 Q22,24 80,22 Q138,24 136,66 Q138,106 80,108 Q22,106 24,66 Z", dt, dd, 5) +
                        "".join(path(f"M{x},34 Q{x - 8},66 {x},98", None, dd, 6) for x in (56, 80, 104)))
    # pizza layers (same 460 x 280 canvas as the flat dough)
    items["pizza_base"] = (460, 280, shadow(230, 240, 210, 18, 0.2, 8) + disc(230, 130, 210, 110, 18, "#F2C27A", "#D9963F", "#C0803A") +
                           ellipse(230, 130, 180, 90, fill=dt))
    items["pizza_sauce"] = (460, 280, path("M60,130 Q62,52 230,44 Q400,50 402,130 Q398,210 230,216 Q62,210 60,130 Z", "#E8503C") +
                            ellipse(180, 100, 50, 14, fill="#F47A62", op=0.8))
    pts = []
    for k in range(72):
        a = math.radians(k * 5)
        r = 1 + 0.06 * math.sin(7 * a) + 0.04 * math.sin(13 * a + 1)
        pts.append((230 + 160 * r * math.cos(a), 130 + 78 * r * math.sin(a)))
    cheese = poly(pts, fill="#FFE28A", stroke="#F5C84A", sw=6)
    for x, y, rx, ry in [(170, 110, 16, 8), (280, 150, 20, 9), (230, 96, 12, 6), (310, 104, 14, 7), (150, 160, 12, 6)]:
        cheese += ellipse(x, y, rx, ry, fill="#E8503C", op=0.55)
    cheese += ellipse(200, 120, 60, 14, fill="#FFF1B8", op=0.8)
    items["pizza_cheese"] = (460, 280, cheese)
    # pancakes and the Christmas cake
    items["pancake"] = (320, 170, shadow(160, 150, 140, 12, 0.2, 6) + disc(160, 80, 140, 60, 22, "#F2B85C", "#D9963F", "#B0742E") +
                        ellipse(160, 80, 110, 44, fill="#E8A24A") + ellipse(120, 68, 40, 12, fill="#F7CE84"))
    items["pancake_batter"] = (320, 170, path("M30,84 Q40,28 160,24 Q290,30 292,84 Q282,136 160,138 Q36,136 30,84 Z", "#FBE3A0", "#EFC86E", 6) +
                               ellipse(120, 64, 44, 12, fill="#FFF3CF"))
    items["cake_plain"] = (440, 360, shadow(220, 330, 200, 18, 0.2, 8) + disc(220, 130, 190, 80, 170, "#F2C27A", "#C98A4A", "#9A6434") +
                           path("M30,210 A190,80 0 0 0 410,210", None, "#F7D9A8", 14))
    items["cake_frosted"] = (440, 360, shadow(220, 330, 200, 18, 0.2, 8) + disc(220, 130, 190, 80, 170, "#F2C27A", "#C98A4A", "#9A6434") +
                             path("M30,210 A190,80 0 0 0 410,210", None, "#F7D9A8", 14) +
                             path("M26,130 A194,84 0 0 1 414,130 L414,170 Q400,200 386,176 Q370,214 350,182 Q330,226 306,190 Q280,232 256,196 "
                                  "Q232,236 206,198 Q180,232 156,194 Q130,222 108,186 Q86,212 68,178 Q48,200 26,170 Z", WHITE, "#E3E9EF", 6) +
                             ellipse(220, 128, 170, 66, fill=WHITE) + ellipse(160, 108, 60, 14, fill="#F4F6F8"))
    # paneer and gobi (cauliflower)
    pn, pnd = "#FFF6DE", "#E3D3A8"
    cube = path("M30,60 L100,30 L160,56 L160,120 L90,150 L30,124 Z", pn, pnd, 6) + path("M30,60 L90,86 L160,56 M90,86 L90,150", None, pnd, 6)
    items["paneer_cube"] = (190, 170, shadow(95, 156, 70, 8, 0.2, 5) + cube)
    items["paneer_tikka"] = (190, 170, shadow(95, 156, 70, 8, 0.2, 5) +
                             cube.replace(pn, "#F5A25A", 1) + path("M50,100 L80,112 M110,100 L140,90 M60,62 L96,48", None, "#9A5A2A", 10, 0.8))
    florets = "".join(circle(x, y, r, fill="#FFF8EC", stroke="#D9CDB0", sw=5) for x, y, r in
                      [(80, 90, 44), (130, 70, 50), (180, 92, 44), (106, 122, 40), (156, 124, 40)])
    items["cauliflower"] = (260, 240, shadow(130, 222, 100, 12, 0.2, 6) +
                            path("M40,150 Q40,210 130,214 Q220,210 220,150 Z", "#6CC47A", "#3F8F4E", 6) + florets)
    items["gobi_floret"] = (180, 160, shadow(90, 146, 60, 8, 0.2, 5) + path("M76,100 L104,100 L98,146 L82,146 Z", "#E8F0D0", "#B9C59A", 5) +
                            "".join(circle(x, y, r, fill="#FFF8EC", stroke="#D9CDB0", sw=5) for x, y, r in [(62, 72, 30), (90, 52, 34), (120, 74, 30), (90, 90, 28)]))
    items["gobi_fried"] = (180, 160, shadow(90, 146, 60, 8, 0.2, 5) +
                           "".join(circle(x, y, r, fill="#E8643C", stroke="#B8442A", sw=5) for x, y, r in [(62, 82, 32), (90, 60, 36), (120, 84, 32), (90, 104, 30)]) +
                           "".join(circle(x, y, 4, fill="#6CC47A") for x, y in [(80, 60), (110, 80), (70, 96)]))
    # seekh kabab: raw and grilled on a skewer
    items["seekh_kabab_raw"] = (420, 130, skewer(("#E88A7A", "#C05A4A")))
    items["seekh_kabab_grilled"] = (420, 130, skewer(("#A8542E", "#6E3420")))
    # mushroom half and spring roll
    items["mushroom_half"] = (180, 170, shadow(90, 154, 64, 8, 0.2, 5) +
                              path("M20,90 Q22,20 90,20 Q158,20 160,90 Z", "#C8956A", "#8A5A3A", 6) +
                              path("M36,88 L144,88 Q140,100 116,100 L112,146 Q90,156 68,146 L64,100 Q40,100 36,88 Z", "#FFF1DE", "#C9B48F", 6))
    items["veg_roll"] = (380, 170, shadow(190, 152, 160, 12, 0.2, 6) + rect(30, 40, 320, 100, 50, fill=CRUMB[0], stroke=CRUMB[1], sw=6) +
                         path("M110,44 Q96,90 110,136 M190,44 Q176,90 190,136 M270,44 Q256,90 270,136", None, CRUMB[1], 6, 0.7) +
                         rect(70, 56, 220, 14, 7, fill=WHITE, op=0.35))
    items["veg_roll_raw"] = (380, 170, shadow(190, 152, 160, 12, 0.2, 6) + rect(30, 40, 320, 100, 50, fill="#FFF6DE", stroke="#E3D3A8", sw=6) +
                             rect(70, 56, 220, 14, 7, fill=WHITE, op=0.5))
    items["wrapper_sheet"] = (400, 280, shadow(200, 250, 180, 14, 0.2, 6) +
                              path("M40,140 L200,40 L360,140 L200,240 Z", "#FFF6DE", "#E3D3A8", 6))
    # burger layers (one 400 x 200 canvas each, stacked by the burger step)
    bun, bund = "#F2B25C", "#C98A3A"
    items["bun_top"] = (400, 200, shadow(200, 180, 170, 10, 0.15, 6) +
                        path("M30,150 Q30,40 200,30 Q370,40 370,150 Q370,170 340,170 L60,170 Q30,170 30,150 Z", bun, bund, 6) +
                        "".join(ellipse(x, y, 9, 5, fill="#FFF4D6", extra=f'transform="rotate({(x * 7) % 50 - 25} {x} {y})"')
                                for x, y in [(120, 80), (170, 60), (230, 62), (280, 84), (150, 110), (210, 100), (260, 120), (100, 124), (310, 120)]) +
                        path("M90,70 Q140,44 200,42", None, WHITE, 12, 0.3))
    items["bun_bottom"] = (400, 200, shadow(200, 180, 170, 10, 0.18, 6) +
                           path("M30,100 L370,100 L360,150 Q356,170 330,170 L70,170 Q44,170 40,150 Z", bun, bund, 6) +
                           rect(30, 90, 340, 24, 10, fill="#FCE6B8", stroke=bund, sw=5))
    items["bun_top_toasted"] = (400, 200, items["bun_top"][2].replace(bun, "#D98A3A").replace(bund, "#A0602A"))
    items["bun_bottom_toasted"] = (400, 200, items["bun_bottom"][2].replace(bun, "#D98A3A").replace(bund, "#A0602A").replace("#FCE6B8", "#E8B070"))
    items["patty"] = (400, 200, path("M36,96 Q40,60 200,56 Q360,60 364,96 L364,130 Q360,160 200,162 Q40,160 36,130 Z", "#8A4A2A", "#5E301A", 6) +
                      "".join(circle(x, y, 6, fill="#6E3A20") for x, y in [(100, 100), (160, 120), (240, 96), (300, 126), (200, 140)]))
    items["cheese_slice"] = (400, 200, path("M40,90 L360,90 L360,110 L330,110 L320,150 Q310,162 300,150 L292,110 L200,110 L190,136 Q180,148 170,136 L160,110 L80,110 L72,130 Q62,140 54,130 L40,110 Z", "#FFC83D", "#E0A21E", 6))
    items["lettuce_leaf"] = (400, 200, path("M30,110 Q50,80 80,100 Q100,70 130,96 Q160,66 190,94 Q220,64 250,92 Q280,66 310,96 Q340,74 370,108 Q340,130 300,118 Q270,140 240,120 Q210,142 180,122 Q150,142 120,120 Q90,140 60,120 Q40,130 30,110 Z", "#7CCB5A", "#4E9A36", 6))
    items["tomato_slices"] = (400, 200, "".join(ellipse(x, 104, 70, 22, fill="#F05A4A", stroke="#C0392B", sw=5) + ellipse(x, 104, 50, 14, fill="#F78A7A") +
                                               circle(x - 18, 104, 5, fill="#FFE08A") + circle(x + 18, 104, 5, fill="#FFE08A") for x in (110, 200, 290)))
    items["onion_rings"] = (400, 200, "".join(ellipse(x, 104, 56, 20, fill="none", stroke="#E8D0F0", sw=12) + ellipse(x, 104, 56, 20, fill="none", stroke="#B58AC8", sw=4)
                                              for x in (120, 200, 280)))
    return items


for _n, (_w, _h, _b) in food_items().items():
    add(f"food/{_n}", _w, _h, _b)

# ================================================================ main

def render(item, keep_svg=None):
    rel, w, h, body, defs = item
    dst = os.path.join(OUT, rel + ".png")
    os.makedirs(os.path.dirname(dst), exist_ok=True)
    doc = svg_doc(w, h, body, defs)
    if keep_svg:
        sp = os.path.join(keep_svg, rel + ".svg")
        os.makedirs(os.path.dirname(sp), exist_ok=True)
        with open(sp, "w") as f:
            f.write(doc)
    with tempfile.NamedTemporaryFile("w", suffix=".svg", delete=False) as f:
        f.write(doc)
        src = f.name
    try:
        subprocess.run(["rsvg-convert", "-w", str(w), "-h", str(h), "-f", "png", "-o", dst, src], check=True)
    finally:
        os.unlink(src)
    return rel


def main(argv):
    keep = None
    if "--svg" in argv:
        i = argv.index("--svg")
        keep = argv[i + 1]
        argv = argv[:i] + argv[i + 2:]
    items = [it for it in REG if not argv or any(it[0].startswith(p) for p in argv)]
    names = [it[0] for it in REG]
    dups = {n for n in names if names.count(n) > 1}
    if dups:
        print("duplicate names:", sorted(dups), file=sys.stderr)
        return 1
    with ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as ex:
        for _ in ex.map(lambda it: render(it, keep), items):
            pass
    if not argv:
        # a full run also removes pictures of ours that the script no longer draws
        ours = set(names)
        for folder in sorted({n.split("/")[0] for n in names}):
            for f in sorted(os.listdir(os.path.join(OUT, folder))):
                if f.endswith(".png") and f"{folder}/{f[:-4]}" not in ours:
                    os.remove(os.path.join(OUT, folder, f))
                    print("removed stale", f"{folder}/{f}")
    print(f"drew {len(items)} pictures into {OUT}")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
