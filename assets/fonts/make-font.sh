#!/usr/bin/env bash
# Rebuilds wqy-microhei.ttf from Debian's fonts-wqy-microhei (needs python3-fonttools).
set -euo pipefail
cd "$(dirname "$0")"
src=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
/usr/bin/python3 -c "from fontTools.ttLib import TTCollection; TTCollection('$src').fonts[0].save('$tmp/face.ttf')"
/usr/bin/python3 -m fontTools.subset "$tmp/face.ttf" --no-hinting --layout-features='' \
  --unicodes="U+0020-007E,U+00A0-00FF,U+2000-206F,U+2190-21FF,U+2460-24FF,U+2500-25FF,U+2600-26FF,U+3000-303F,U+4E00-9FFF,U+FF00-FFEF" \
  --output-file=wqy-microhei.ttf
