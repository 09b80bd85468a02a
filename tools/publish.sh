#!/usr/bin/env bash
# Makes the player packages: for each runtime named (default: linux-x64 win-x64 osx-x64 osx-arm64) a
# self-contained, ReadyToRun-compiled build of the desktop program that runs without .NET installed, with the
# assets, the font licence and the player's readme (Linux: also the desktop entry, its installer and the
# icons, which are in the assets). Each is left unpacked in OUT/Wallguard-VERSION-RID/ and archived beside it as
# Wallguard-VERSION-RID.tar.gz (.zip for Windows); VERSION is that of assets/BundleVersion.json.
#
#   tools/publish.sh [--out DIR] [RID ...]      (OUT defaults to out/ in the repository)
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/out"
rids=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) out="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
        linux-x64 | win-x64 | osx-x64 | osx-arm64) rids+=("$1"); shift ;;
        *) echo "usage: tools/publish.sh [--out DIR] [linux-x64|win-x64|osx-x64|osx-arm64 ...]" >&2; exit 2 ;;
    esac
done
if [ ${#rids[@]} -eq 0 ]; then rids=(linux-x64 win-x64 osx-x64 osx-arm64); fi

version="$(sed -n 's/.*"Version"[[:space:]]*:[[:space:]]*"\([^"]*\)".*/\1/p' "$root/assets/BundleVersion.json")"
if [ -z "$version" ]; then
    echo "publish: no Version in assets/BundleVersion.json" >&2
    exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p "$out"
for rid in "${rids[@]}"; do
    name="Wallguard-$version-$rid"
    folder="$out/$name"
    rm -rf "$folder"
    echo "== $name"
    # Symbols stay out: the native libraries' ones alone would double the download.
    dotnet publish "$root/src/Wallguard.Desktop/Wallguard.Desktop.csproj" -c Release -r "$rid" --self-contained true \
        -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false -o "$folder" -nologo -v quiet
    find "$folder" -name '*.pdb' -delete
    # The heading's underline is as long as the heading with its version.
    title="Wallguard $version"
    sed -e "s/@VERSION@/$version/" -e "s/@RULE@/$(printf '%*s' ${#title} '' | tr ' ' '=')/" \
        "$root/packaging/README-player.txt" > "$folder/README.txt"
    cp "$root/assets/Fonts/OFL.txt" "$folder/FONT-LICENSE.txt"
    case "$rid" in
        linux-*)
            cp "$root/packaging/linux/wallguard.desktop" "$root/packaging/linux/install-desktop-entry.sh" "$folder/"
            chmod +x "$folder/install-desktop-entry.sh" "$folder/Wallguard.Desktop"
            ;;
    esac

    rm -f "$out/$name.tar.gz" "$out/$name.zip"
    case "$rid" in
        win-*) (cd "$out" && python3 -m zipfile -c "$name.zip" "$name") ; archive="$out/$name.zip" ;;
        *) tar -C "$out" -czf "$out/$name.tar.gz" "$name" ; archive="$out/$name.tar.gz" ;;
    esac
    echo "$archive ($(du -h "$archive" | cut -f1))"
done
