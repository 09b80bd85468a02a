#!/usr/bin/env bash
# Rasterizes the game's icon, assets/Icon/wallguard.svg, to the PNG sizes desktops ask for
# (assets/Icon/wallguard-N.png); installs librsvg's converter when missing. Run it after changing the SVG.
set -euo pipefail
icon="$(cd "$(dirname "$0")/.." && pwd)/assets/Icon"

if ! command -v rsvg-convert > /dev/null; then
    sudo_cmd=""
    if [ "$(id -u)" -ne 0 ]; then sudo_cmd="sudo"; fi
    $sudo_cmd apt-get update
    $sudo_cmd env DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends librsvg2-bin
fi

for size in 16 24 32 48 64 128 256; do
    rsvg-convert --width "$size" --height "$size" "$icon/wallguard.svg" --output "$icon/wallguard-$size.png"
done
ls -l "$icon"
