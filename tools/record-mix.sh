#!/usr/bin/env bash
# Records the real window's sound mix of a seeded autoplay battle through OpenAL Soft's wave writer.
#
#   record-mix.sh OUT.wav [--after K] [--seconds T] [--seed S] [--settings JSON] [--menu] [--game CMD...]
#
# The save is first brought on by K stages (default 1: past the first lesson) played by a headless autoplay run of
# the same seed, then the window plays it under Xvfb for T seconds (default 45) while everything it plays is
# written to OUT.wav. JSON (default '{}') is the settings file of the window run: '{ "musicVolume": 0 }'
# records the effects alone, '{ "effectsVolume": 0 }' the music alone. The same stage, seed and length give
# the same battle, so two recordings that differ only in their settings can be compared bus by bus. With
# --menu the window is left alone at the menu instead (its music, nothing else).
set -euo pipefail
cd "$(dirname "$0")/.."

out="" after=1 seconds=45 seed=1 settings='{}'
game=(dotnet run -c Release --no-build --project src/Wallguard.Desktop --)
autoplay=(--autoplay)
while [ $# -gt 0 ]; do
    case "$1" in
        --after) after="$2"; shift 2 ;;
        --seconds) seconds="$2"; shift 2 ;;
        --seed) seed="$2"; shift 2 ;;
        --settings) settings="$2"; shift 2 ;;
        --menu) autoplay=(); shift ;;
        --game) shift; game=("$@"); break ;;
        -*) echo "record-mix: unknown option $1" >&2; exit 2 ;;
        *) out="$1"; shift ;;
    esac
done
if [ -z "$out" ]; then
    echo "usage: record-mix.sh OUT.wav [--after K] [--seconds T] [--seed S] [--settings JSON] [--menu] [--game CMD...]" >&2
    exit 2
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export WALLGUARD_CACHE_DIR="${WALLGUARD_CACHE_DIR:-$work/art-cache}"
"${game[@]}" --headless --autoplay --stages "$after" --seed "$seed" --data-dir "$work/data" > /dev/null
printf '%s\n' "$settings" > "$work/data/settings.json"
rm -f "$out"
printf '[general]\ndrivers = wave\n[wave]\nfile = %s\n' "$(realpath -m "$out")" > "$work/alsoft.conf"
ALSOFT_CONF="$work/alsoft.conf" xvfb-run -a -s "-screen 0 1600x900x24" \
    "${game[@]}" ${autoplay[@]+"${autoplay[@]}"} --seconds "$seconds" --seed "$seed" --data-dir "$work/data"
if ! grep -q "sound: playing on the OpenAL device" "$work/data/wallguard.log"; then
    echo "record-mix: the window did not open the sound device" >&2
    exit 1
fi
if [ ! -s "$out" ]; then
    echo "record-mix: no recording was written" >&2
    exit 1
fi
