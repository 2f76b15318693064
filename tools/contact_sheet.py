#!/usr/bin/env python3
"""Contact sheet of PNG files, for looking at the kit: writes an SVG that embeds the pictures
(as embedded data) with their names under them, and rasterises it with rsvg-convert.

Usage: tools/contact_sheet.py OUT.png FILE.png [FILE.png ...] [--cell 160] [--cols 10] [--bg #FFF4E0]
A cell may stack layers: "back.png+middle.png+front.png" draws them over each other in one cell
(pictures that share a canvas, like the chef parts or a bowl's back, contents and front).
Not used by the game; a helper for reviewing the art.
"""
import base64
import os
import subprocess
import sys
import tempfile
from xml.sax.saxutils import escape


def b64(path):
    # embedded, because librsvg refuses file references outside the SVG's own folder
    with open(path, 'rb') as fh:
        return base64.b64encode(fh.read()).decode('ascii')


def main(argv):
    cell, cols, bg = 160, 10, "#FFF4E0"
    files = []
    out = argv[0]
    rest = argv[1:]
    i = 0
    while i < len(rest):
        a = rest[i]
        if a == "--cell":
            cell = int(rest[i + 1]); i += 2; continue
        if a == "--cols":
            cols = int(rest[i + 1]); i += 2; continue
        if a == "--bg":
            bg = rest[i + 1]; i += 2; continue
        files.append([os.path.abspath(f) for f in a.split("+")]); i += 1
    rows = (len(files) + cols - 1) // cols
    label = 22
    w, h = cols * cell, rows * (cell + label)
    parts = [f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
             f'width="{w}" height="{h}"><rect width="{w}" height="{h}" fill="{bg}"/>']
    for n, f in enumerate(files):
        x, y = (n % cols) * cell, (n // cols) * (cell + label)
        parts.append(f'<rect x="{x+2}" y="{y+2}" width="{cell-4}" height="{cell-4}" fill="none" stroke="#00000018"/>')
        for layer in f:
            parts.append(f'<image x="{x+6}" y="{y+6}" width="{cell-12}" height="{cell-12}" '
                         f'preserveAspectRatio="xMidYMid meet" xlink:href="data:image/png;base64,{b64(layer)}"/>')
        name = os.path.splitext(os.path.basename(f[-1] if len(f) == 1 else f[0]))[0]
        parts.append(f'<text x="{x+cell/2}" y="{y+cell+14}" font-family="Quicksand" font-weight="bold" '
                     f'font-size="13" text-anchor="middle" fill="#5a3a1a">{escape(name[:24])}</text>')
    parts.append("</svg>")
    with tempfile.NamedTemporaryFile("w", suffix=".svg", delete=False) as t:
        t.write("".join(parts))
        svg = t.name
    try:
        subprocess.run(["rsvg-convert", "-o", out, svg], check=True)
    finally:
        os.unlink(svg)


if __name__ == "__main__":
    main(sys.argv[1:])
