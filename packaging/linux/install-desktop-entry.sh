#!/bin/sh
# Adds Wallguard to this user's applications menu: the desktop entry, pointing at this folder, and the icon in
# every size. With --remove it takes them out again. Nothing outside the user's own data folder is touched.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac
entry="$data/applications/wallguard.desktop"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry"
    for png in "$here"/assets/Icon/wallguard-*.png; do
        size="$(basename "$png" .png)"; size="${size#wallguard-}"
        rm -f "$data/icons/hicolor/${size}x${size}/apps/wallguard.png"
    done
    rm -f "$data/icons/hicolor/scalable/apps/wallguard.svg"
    echo "Wallguard is no longer in the applications menu."
    exit 0
fi

for png in "$here"/assets/Icon/wallguard-*.png; do
    size="$(basename "$png" .png)"; size="${size#wallguard-}"
    mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
    cp "$png" "$data/icons/hicolor/${size}x${size}/apps/wallguard.png"
done
mkdir -p "$data/icons/hicolor/scalable/apps" "$data/applications"
cp "$here/assets/Icon/wallguard.svg" "$data/icons/hicolor/scalable/apps/wallguard.svg"
# A desktop entry escapes a backslash in any value, and a quote, backquote, dollar or backslash inside the
# quoted program path; the sed replacement then escapes its own special characters.
for_sed() { sed 's/[\\&|]/\\&/g'; }
exec_dir="$(printf '%s' "$here" | sed 's/[\\"`$]/\\&/g; s/\\/\\\\/g' | for_sed)"
path_dir="$(printf '%s' "$here" | sed 's/\\/\\\\/g' | for_sed)"
sed -e "s|@EXEC_DIR@|$exec_dir|g" -e "s|@DIR@|$path_dir|g" "$here/wallguard.desktop" > "$entry"
command -v update-desktop-database > /dev/null && update-desktop-database "$data/applications" 2> /dev/null || true
echo "Wallguard is in the applications menu (entry: $entry)."
