#!/usr/bin/env bash
# Rasterises the Twemoji pictures named in tools/emoji-list.tsv into assets/sprites/NAME.png (256x256).
#
# Needs: rsvg-convert (Debian: apt-get install -y librsvg2-bin) and npm (only to fetch @twemoji/svg).
# Usage: tools/make_emoji_sprites.sh [SVG_DIR]
#   SVG_DIR: a folder holding the Twemoji SVG files (CODE.svg). Without it the script runs
#   `npm pack @twemoji/svg` into a temporary folder outside the repository and uses that.
# The game never runs this: the PNGs are committed. Re-run it only to change the list or the size.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(dirname "$here")"
list="$here/emoji-list.tsv"
out="$repo/assets/sprites"
size="${EMOJI_SIZE:-256}"
version="${TWEMOJI_VERSION:-15.0.0}"

command -v rsvg-convert >/dev/null || { echo "rsvg-convert missing: apt-get install -y librsvg2-bin" >&2; exit 1; }

svgdir="${1:-}"
tmp=""
if [ -z "$svgdir" ]; then
  tmp="$(mktemp -d)"
  trap 'rm -rf "$tmp"' EXIT
  (cd "$tmp" && npm pack --silent "@twemoji/svg@$version" >/dev/null && tar xzf twemoji-svg-*.tgz)
  svgdir="$tmp/package"
fi

mkdir -p "$out"
count=0
while IFS=$'\t' read -r name code group; do
  case "$name" in ''|'#'*) continue ;; esac
  src="$svgdir/$code.svg"
  [ -f "$src" ] || { echo "missing Twemoji $code for $name" >&2; exit 1; }
  # -a keeps the aspect ratio; Twemoji art is square (36x36 view box), so this is exactly size x size.
  rsvg-convert -w "$size" -h "$size" -a -f png -o "$out/$name.png" "$src"
  count=$((count + 1))
done < "$list"
echo "wrote $count Twemoji sprites to $out"
