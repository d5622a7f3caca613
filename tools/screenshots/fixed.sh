#!/usr/bin/env bash
# Pictures of the five fixed screens, each at a moment that shows its animation:
#   fixed-title-menu.png 01_Title: the logo and the two tiles with their unread badges
#   fixed-title.png      01_Title: the achievement popup open, one reward claimed (badge at 1)
#   fixed-messages.png   01_Title: the message popup fading in over the faded tiles
#   fixed-play.png       02_Play: the five bars mid-swing
#   fixed-stage.png      03_Stage: the level cards settling into place, two stars awarded
#   fixed-endpopup.png   04_Endpopup: the result popup grown in, both stars, the light turning
#   fixed-animation.png  05_Animation: every entrance kind mid-way
# Usage: tools/screenshots/fixed.sh OUTDIR
set -euo pipefail
out=${1:?usage: $0 OUTDIR}
mkdir -p "$out"
out=$(cd "$out" && pwd)
root=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build "$root/src/Zorvane.Desktop" -c Debug -v q -nologo >/dev/null
game="$root/src/Zorvane.Desktop/bin/Debug/net10.0/zorvane"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

run() # scene, script text
{
    printf '%s\n' "$2" >"$work/$1.txt"
    local cmd=("$game" --scene "$1" --prefs "$work/$1-prefs.json" --seed 7 --script "$work/$1.txt" --window 540x960)
    if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}" >/dev/null; else xvfb-run -a -s "-screen 0 1280x1024x24" "${cmd[@]}" >/dev/null; fi
}

# The tiles and entries are 2D colliders; a scripted tap presses where the camera shows them.
run 01_Title "0.5 screenshot $out/fixed-title-menu.png
0.6 quit"
run 01_Title "0.5 tap menu04_achivement
1.6 tap heart_btn
2.3 screenshot $out/fixed-title.png
2.4 quit"
run 01_Title "0.5 tap menu03_message
0.9 screenshot $out/fixed-messages.png
1.0 quit"
run 02_Play "1.9 screenshot $out/fixed-play.png
2.0 quit"
run 03_Stage "0.8 screenshot $out/fixed-stage.png
0.9 quit"
run 04_Endpopup "1.5 screenshot $out/fixed-endpopup.png
1.6 quit"
run 05_Animation "0.8 screenshot $out/fixed-animation.png
0.9 quit"
ls "$out"/fixed-*.png
