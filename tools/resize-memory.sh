#!/usr/bin/env bash
# Measures the window's memory across resizes: starts the real window under Xvfb with the autoplay bot, waits,
# reads its resident size (VmRSS of /proc/PID/status), resizes it RESIZES times to varied sizes (a pause after
# each), returns it to the first size, waits again and reads the resident size once more. Prints both figures
# and their difference; exits 1 when the window grew by more than LIMIT MB.
# Usage: tools/resize-memory.sh [RESIZES] [LIMIT_MB] (default 24 resizes, 60 MB). Needs xvfb-run and xdotool;
# WALLGUARD_CACHE_DIR chooses the art cache (default: a fresh folder, so every size is drawn, not read).
set -euo pipefail
cd "$(dirname "$0")/.."
resizes="${1:-24}"
limit="${2:-60}"

if [ -z "${RESIZE_MEMORY_INNER:-}" ]; then
    dotnet build src/Wallguard.Desktop -c Release --nologo -v q >/dev/null
    RESIZE_MEMORY_INNER=1 exec xvfb-run -a -s "-screen 0 2600x1500x24" "$0" "$@"
fi

game=src/Wallguard.Desktop/bin/Release/net10.0/Wallguard.Desktop.dll
work="$(mktemp -d /tmp/wallguard-resize-XXXXXX)"
export WALLGUARD_CACHE_DIR="${WALLGUARD_CACHE_DIR:-$work/cache}"
first_w=1334
first_h=750
settle=25
pause=3

rss_mb() { awk '/^VmRSS:/ { printf "%d", $2 / 1024 }' "/proc/$1/status"; }

dotnet "$game" --autoplay --seed 7 --window "${first_w}x${first_h}" --data-dir "$work/data" >"$work/out.txt" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT
window="$(xdotool search --sync --onlyvisible --pid "$pid" | head -n 1)"
sleep "$settle"
before="$(rss_mb "$pid")"
echo "before: ${before} MB at ${first_w}x${first_h} after ${settle} s of autoplay"

# Widths and heights that step past the pictures' redraw ratio both ways, some of them more than once.
sizes=(1600x900 2400x1350 800x450 1920x1080 1024x768 2560x1440 960x540 1334x750 2200x1000 700x700
       1800x1200 1280x720 2400x1400 640x360 1500x1000 2000x1125 1100x620 2500x1450 900x900 1700x950
       2300x1300 1200x800 2048x1152 1440x810)
for ((i = 0; i < resizes; i++)); do
    size="${sizes[$((i % ${#sizes[@]}))]}"
    xdotool windowsize "$window" "${size%x*}" "${size#*x}"
    sleep "$pause"
    echo "resize $((i + 1)): ${size} -> $(rss_mb "$pid") MB"
done

xdotool windowsize "$window" "$first_w" "$first_h"
sleep "$settle"
after="$(rss_mb "$pid")"
echo "after: ${after} MB back at ${first_w}x${first_h} after ${settle} s"
growth=$((after - before))
echo "growth: ${growth} MB over ${resizes} resizes (limit ${limit} MB)"
kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
trap - EXIT
[ "$growth" -le "$limit" ]
