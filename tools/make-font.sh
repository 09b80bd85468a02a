#!/usr/bin/env bash
# Regenerates assets/Fonts/ from the language table; installs the font collection and fonttools when missing.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"

if [ ! -f /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc ] || ! /usr/bin/python3 -c "import fontTools" 2>/dev/null; then
    sudo_cmd=""
    if [ "$(id -u)" -ne 0 ]; then sudo_cmd="sudo"; fi
    $sudo_cmd apt-get update
    $sudo_cmd env DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends fonts-noto-cjk python3-fonttools
fi

# Debian's own interpreter: the python3 first on PATH may be another build without fontTools.
exec /usr/bin/python3 "$here/make-font.py" "$@"
