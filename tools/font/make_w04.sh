#!/bin/sh
# Rebuilds assets/fonts/W04.otf and its licence from Debian's Noto Sans CJK.
# Needs: apt-get install -y fonts-noto-cjk python3-fonttools
# Run again whenever tables, layouts or code bring new characters (the font test says so).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
ttc=${NOTO_TTC:-/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc}
python=${PYTHON:-/usr/bin/python3}
copyright=/usr/share/doc/fonts-noto-cjk/copyright

[ -f "$ttc" ] || { echo "missing $ttc: apt-get install -y fonts-noto-cjk" >&2; exit 1; }
"$python" -c "import fontTools" 2>/dev/null || { echo "$python has no fontTools: apt-get install -y python3-fonttools" >&2; exit 1; }

mkdir -p "$root/assets/fonts"
"$python" "$here/make_w04.py" "$ttc" "$root/assets/fonts/W04.otf" "$root"
"$python" "$here/extract_ofl.py" "$copyright" "$root/assets/fonts/OFL.txt"
