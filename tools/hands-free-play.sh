#!/usr/bin/env bash
# Plays stage 2 in the real window with the option to shoot without holding: one click on "Battle!", one
# click on the field, then only pointer motion (tools/aim-by-eye.py follows the enemy nearest the wall), no
# button held. Prints the stage's result from the analytics records; pictures go to the work folder.
# Usage: tools/hands-free-play.sh [SECONDS] (default 70). Needs Xvfb, xdotool and ImageMagick.
set -euo pipefail
cd "$(dirname "$0")/.."
seconds="${1:-70}"
if [ -z "${HANDS_FREE_INNER:-}" ]; then
    dotnet build src/Wallguard.Desktop -c Release --nologo -v q >/dev/null
    HANDS_FREE_INNER=1 exec xvfb-run -a -s "-screen 0 1600x900x24" "$0" "$seconds"
fi

game=src/Wallguard.Desktop/bin/Release/net10.0/Wallguard.Desktop.dll
work="$(mktemp -d /tmp/wallguard-hands-free-XXXXXX)"
export WALLGUARD_CACHE_DIR="${WALLGUARD_CACHE_DIR:-$work/cache}"

# The first stage (the shooting lesson) played by the bot, then the option turned on for the window.
dotnet "$game" --headless --autoplay --stages 1 --seed 5 --data-dir "$work/data" >/dev/null
echo '{"shootWithoutHolding": true}' >"$work/data/settings.json"

dotnet "$game" --seed 5 --window 1334x750 --data-dir "$work/data" >"$work/out.txt" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT
window="$(xdotool search --sync --onlyvisible --pid "$pid" | head -n 1)"
sleep 6
xdotool mousemove --window "$window" 666 547 click 1
sleep 3
xdotool mousemove --window "$window" 900 415 click 1
python3 tools/aim-by-eye.py "$window" "$seconds" "$work"
import -window "$window" "$work/end.png"
grep -o 'onStageResult|[^"]*' "$work/data/analytics.jsonl" | tail -n 1
echo "pictures: $work"
