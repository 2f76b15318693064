#!/usr/bin/env python3
"""Writes assets/CREDITS.md: every file under assets/sprites, assets/sounds and assets/fonts with its
source and licence. Twemoji rows come from tools/emoji-list.tsv; the rest are files our generator
scripts made (tools/draw_kit.py, the dish drawings tools/draw_*.py, tools/make_sounds.py) or the font. Re-run after changing the kit:

    python3 tools/make_credits.py

A file it cannot place makes it stop with an error, so nothing lands without a credit line.
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.dirname(HERE)
ASSETS = os.path.join(REPO, "assets")

TWEMOJI = ("Twemoji, Copyright 2019 Twitter, Inc and other contributors (https://github.com/jdecked/twemoji), "
           "graphics licensed under CC-BY 4.0 (https://creativecommons.org/licenses/by/4.0/), "
           "taken from the npm package @twemoji/svg 15.0.0. Changes: rasterised from SVG to 256 x 256 PNG "
           "by tools/make_emoji_sprites.sh and renamed (our name -> Twemoji code below). "
           "(The npm packaging of the SVG files, by Samuel Kopp, is under the MIT licence; the graphics are Twemoji's.)")
OURS_ART = ("Drawn for Ravelo Kitchen by tools/draw_kit.py and the dish scripts beside it, tools/draw_*.py (SVG written by the scripts, rasterised with rsvg-convert); "
            "same licence as the project.")
OURS_SOUND = ("Synthesised for Ravelo Kitchen by tools/make_sounds.py (Python standard library, fixed seeds); "
              "same licence as the project.")


def main():
    emoji = []
    with open(os.path.join(HERE, "emoji-list.tsv")) as f:
        for ln in f:
            if not ln.strip() or ln.startswith("#"):
                continue
            name, code, group = ln.rstrip("\n").split("\t")
            emoji.append((name, code, group))
    emoji_names = {n for n, _, _ in emoji}

    sprites = os.path.join(ASSETS, "sprites")
    top = sorted(f[:-4] for f in os.listdir(sprites) if f.endswith(".png"))
    stray = [n for n in top if n not in emoji_names]
    missing = [n for n in emoji_names if n not in top]
    if stray or missing:
        sys.exit(f"sprites/ does not match tools/emoji-list.tsv: not listed {stray}, not rasterised {missing}")
    drawn = {}
    for d in sorted(os.listdir(sprites)):
        p = os.path.join(sprites, d)
        if os.path.isdir(p):
            drawn[d] = sorted(f for f in os.listdir(p) if f.endswith(".png"))
            other = [f for f in os.listdir(p) if not f.endswith(".png")]
            if other:
                sys.exit(f"unexpected files in sprites/{d}: {other}")
    sounds = sorted(f for f in os.listdir(os.path.join(ASSETS, "sounds")))
    fonts = sorted(os.listdir(os.path.join(ASSETS, "fonts")))

    out = ["# Credits", "",
           "Every picture, sound and font under assets/ with its source and licence. This file is written by",
           "`tools/make_credits.py`; edit the tools, not this file.", "",
           "Files under assets/scenes, assets/prefabs and assets/animations are the game's own data, made for",
           "the project, same licence as the project.", "",
           "## Font", "",
           "- `fonts/Quicksand-Bold.ttf`: Quicksand Bold, Copyright 2011 The Quicksand Project Authors",
           "  (https://github.com/andrew-paglinawan/QuicksandFamily), licensed under the SIL Open Font License 1.1;",
           "  the licence text is `fonts/OFL.txt`. Copied unchanged from Debian's package fonts-quicksand.", "",
           "## Sounds", "",
           OURS_SOUND, "",
           ", ".join(f"`sounds/{s}`" for s in sounds), "",
           "## Pictures drawn by us", "",
           OURS_ART, ""]
    for d, files in drawn.items():
        out.append(f"- `sprites/{d}/` ({len(files)}): " + ", ".join(f[:-4] for f in files))
    out += ["", "## Twemoji pictures", "", TWEMOJI, "",
            "| file | Twemoji code | group |", "|---|---|---|"]
    for name, code, group in sorted(emoji):
        out.append(f"| `sprites/{name}.png` | {code} | {group} |")
    out.append("")
    for f in fonts:
        if f not in ("Quicksand-Bold.ttf", "OFL.txt"):
            sys.exit(f"font without a credit line: {f}")
    with open(os.path.join(ASSETS, "CREDITS.md"), "w") as fh:
        fh.write("\n".join(out))
    print(f"wrote assets/CREDITS.md: {len(emoji)} Twemoji, {sum(len(v) for v in drawn.values())} drawn, {len(sounds)} sounds")


if __name__ == "__main__":
    main()
