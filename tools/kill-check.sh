#!/usr/bin/env bash
# Starts a headless autoplay run from a stage-21 save, kills it at a random moment (0.3 to 3 s in), and checks
# that the save holds whole stage results (Wallguard.PrefsWriter check: the stage-win rules played from the start
# to the saved stage give its damage factor and offer countdown exactly, its HP budget at most, and its enemy
# list); KILLS times, each from the stage-21 save again. Usage: tools/kill-check.sh [KILLS] [FOLDER]
# (default 200 kills, a fresh folder under /tmp).
set -euo pipefail
cd "$(dirname "$0")/.."
kills="${1:-200}"
data="${2:-$(mktemp -d /tmp/wallguard-kills-XXXXXX)}"
dotnet build Wallguard.sln -c Release --nologo -v q >/dev/null
game=src/Wallguard.Desktop/bin/Release/net10.0/Wallguard.Desktop.dll
writer=tests/Wallguard.PrefsWriter/bin/Release/net10.0/Wallguard.PrefsWriter.dll
assets="$PWD/tests/Wallguard.PrefsWriter/bin/Release/net10.0/assets"

mkdir -p "$data"
rm -f "$data"/prefs.json*
dotnet "$writer" set "$data/prefs.json" "$assets" Level=21 DamageRate=1100 BlockForceLevel=0 LevelExpectHP=32000 \
    ADLimite_WatchTimes=0 AtkLv=22 SkillLv=20 Money=0 HaveShowRate=1 EqiupSkillArray=3,6,2 StageSpawnEnemyID=1,3,2
cp "$data/prefs.json" "$data/start.json"

ok=0
levels=()
for ((kill = 1; kill <= kills; kill++)); do
    cp "$data/start.json" "$data/prefs.json"
    dotnet "$game" --headless --autoplay --stages 1000 --data-dir "$data" >/dev/null 2>&1 &
    pid=$!
    sleep "$(awk -v seed="$RANDOM" 'BEGIN { srand(seed); printf "%.3f", 0.3 + rand() * 2.7 }')"
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    if verdict="$(dotnet "$writer" check "$data/prefs.json" "$data/start.json" "$assets")"; then
        ok=$((ok + 1))
    else
        echo "kill $kill: $verdict"
    fi
    levels+=("$(dotnet "$writer" show "$data/prefs.json" "$assets" | sed -n 's/^Level=//p')")
done

range="$(printf '%s\n' "${levels[@]}" | sort -n | awk 'NR == 1 { low = $1 } { high = $1; n[$1 > 21]++ } END { printf "stages at the kills %s to %s, %d kills after a win", low, high, n[1] }')"
echo "kills: $kills, saves holding whole stage results: $ok; $range; folder: $data"
[ "$ok" -eq "$kills" ]
