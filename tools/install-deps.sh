#!/usr/bin/env bash
# Installs the Debian packages the window smoke test needs (a virtual X server, Mesa's GL drivers,
# the X client libraries SDL opens at run time, OpenAL, sox). MonoGame itself brings SDL2 and
# OpenAL Soft. As root it installs what is missing; otherwise it names the command to run.
set -euo pipefail
packages=(xvfb xauth libgl1-mesa-dri libgl1 libegl1 libopenal1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 sox)
missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0
if [ "$(id -u)" != "0" ]; then
  echo "Missing packages for the window tests: ${missing[*]}" >&2
  echo "Install them with: sudo apt-get install -y ${missing[*]}" >&2
  exit 1
fi
export DEBIAN_FRONTEND=noninteractive
apt-get update -qq
apt-get install -y -qq "${missing[@]}" >/dev/null
