#!/usr/bin/env bash
# Pictures of the screens the visual polish touched, into OUTDIR: the whole menu path (menu-*.png: the main
# menu's plates, the store, the bikes, the buy popup over its veiled bike selection, the levels) and the five
# fixed screens (fixed-*.png: the title with its centre piece, its popups, the bottom bar of each).
# Both take fresh preferences, seed 7, under a virtual display when there is none.
# Usage: tools/screenshots/polish.sh OUTDIR
set -euo pipefail
out=${1:?usage: $0 OUTDIR}
here=$(cd "$(dirname "$0")" && pwd)
"$here/menu.sh" "$out"
"$here/fixed.sh" "$out"
