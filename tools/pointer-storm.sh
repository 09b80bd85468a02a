#!/usr/bin/env bash
# Storms the real window with seeded random input (clicks, keys, resizes, moves, F11 and Alt+Enter fullscreen
# toggles) under Xvfb, then checks that the pointer still lands where it is: quick clicks and held presses at
# known points of the window must reach the game at the same point (the game logs each press with
# WALLGUARD_LOG_PRESSES=1), and the picture must be the window's size. Runs with no window manager, or under
# Debian's openbox with --wm (apt-get install -y openbox).
# Usage: tools/pointer-storm.sh [--wm] [SEED] [EVENTS] (default seed 1, 300 events). Exit 0 when every check held.
set -euo pipefail
cd "$(dirname "$0")/.."
wm=0
case "${1:-}" in
    --wm) wm=1; shift ;;
    --no-wm) shift ;;
esac
seed="${1:-1}"
events="${2:-300}"

if [ -z "${POINTER_STORM_INNER:-}" ]; then
    dotnet build src/Wallguard.Desktop -c Release --nologo -v q >/dev/null
    POINTER_STORM_INNER=1 exec xvfb-run -a -s "-screen 0 1600x900x24" "$0" "$([ "$wm" = 1 ] && echo --wm || echo --no-wm)" "$seed" "$events"
fi

game=src/Wallguard.Desktop/bin/Release/net10.0/Wallguard.Desktop.dll
work="$(mktemp -d /tmp/wallguard-storm-XXXXXX)"
export WALLGUARD_CACHE_DIR="${WALLGUARD_CACHE_DIR:-$work/cache}"
log="$work/data/wallguard.log"
if [ "$wm" = 1 ]; then
    command -v openbox >/dev/null || { echo "openbox is not installed (apt-get install -y openbox)"; exit 2; }
    openbox >/dev/null 2>&1 &
    sleep 1
fi

WALLGUARD_LOG_PRESSES=1 dotnet "$game" --seed "$seed" --window 1334x750 --data-dir "$work/data" >"$work/out.txt" 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true' EXIT
window="$(xdotool search --sync --onlyvisible --pid "$pid" | head -n 1)"
sleep 5

RANDOM="$seed"
pick() { echo $((RANDOM % $1)); }
geometry() { xdotool getwindowgeometry --shell "$window" | sed -n 's/^\(WIDTH\|HEIGHT\)=//p' | paste -sd' '; }
keys=(Escape space p 1 2 q F11 alt+Return m)
for ((i = 0; i < events; i++)); do
    read -r width height <<<"$(geometry)"
    case "$(pick 10)" in
        0 | 1 | 2) xdotool mousemove --window "$window" "$(pick "$width")" "$(pick "$height")" click 1 ;;
        3) xdotool mousemove --window "$window" "$(pick "$width")" "$(pick "$height")" mousedown 1 sleep 0.$(pick 5) mouseup 1 ;;
        4 | 5) xdotool key --window "$window" "${keys[$(pick ${#keys[@]})]}" ;;
        6) xdotool windowsize "$window" $((640 + $(pick 900))) $((360 + $(pick 500))) ;;
        7) xdotool windowmove "$window" "$(pick 700)" "$(pick 500)" ;;
        8) xdotool key --window "$window" F11 ;;
        9) sleep 0.3 ;;
    esac
    sleep 0.0$(pick 9)
done
sleep 2
echo "storm: $events events, seed $seed, $([ "$wm" = 1 ] && echo openbox || echo 'no window manager'); window now $(geometry | tr ' ' x) at $(xdotool getwindowgeometry "$window" | sed -n 's/.*Position: \([0-9,-]*\).*/\1/p')"

# The checks, in the geometry the storm left and again after one more fullscreen toggle and back.
failures=0
check() {
    local how="$1" x="$2" y="$3" width height left top line expected
    read -r width height <<<"$(geometry)"
    read -r left top <<<"$(xdotool getwindowgeometry --shell "$window" | sed -n 's/^\(X\|Y\)=//p' | paste -sd' ')"
    # A point of the window, kept on the screen (the storm may leave part of the window off it, where no pointer goes).
    x=$(( (x * width / 100 + left < 0 ? -left : x * width / 100 + left >= 1600 ? 1599 - left : x * width / 100) ))
    y=$(( (y * height / 100 + top < 0 ? -top : y * height / 100 + top >= 900 ? 899 - top : y * height / 100) ))
    local before
    before="$(grep -c ' press ' "$log" || true)"
    if [ "$how" = tap ]; then
        xdotool mousemove --window "$window" "$x" "$y" click 1
    else
        xdotool mousemove --window "$window" "$x" "$y" mousedown 1 sleep 0.3 mouseup 1
    fi
    sleep 0.5
    line="$(grep ' press ' "$log" | sed -n "$((before + 1))p")"
    # A quick click whose press and release fall in two frames reaches the game as a short hold: either counts.
    local kind="$how"
    [ "$how" = tap ] && kind="(tap|held)"
    expected="press $kind at screen $x,$((height - y)) of ${width}x${height}"
    if [[ "$line" =~ $expected ]]; then
        echo "ok: $how at window $x,$y of ${width}x${height}"
    else
        echo "FAIL: $how at window $x,$y of ${width}x${height}: expected '$expected', the game logged '${line#* info }'"
        failures=$((failures + 1))
    fi
}
checks() {
    check tap 10 10
    check held 50 90
    check tap 90 50
    check held 20 30
}
checks
for toggle in "F11" "F11"; do
    xdotool key --window "$window" "$toggle"
    sleep 2
    checks
done
xdotool windowmove "$window" 123 77
sleep 1
checks

kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
trap - EXIT
echo "checks failed: $failures; log: $log"
[ "$failures" -eq 0 ]
