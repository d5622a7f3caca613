#!/usr/bin/env bash
# Takes the pictures drawn from the sprite pages that now come and go into OUTDIR: the loading screen and the
# title over the full-screen backdrops kept as strips, the ride at 12 s, and the fixed title before and after
# its pages were let go for the end popup's screen and read back from the cache. Fresh preferences and cache,
# seed 7, in the real window (under a virtual display when there is none).
source "$(dirname "$0")/prelude.sh"

cat >"$work/ride.txt" <<SCRIPT
1.0 screenshot $out/memory-loading.png
4.5 screenshot $out/memory-title.png
5.0 tap btn_start
5.05 autopilot on
12.0 screenshot $out/memory-ride.png
12.5 quit
SCRIPT
run "$game" --prefs "$work/ride.json" --seed 7 --lang English --quality high --script "$work/ride.txt" >"$work/ride.log" 2>&1 \
    || { echo "memory.sh: the ride failed; its log:"; cat "$work/ride.log"; exit 1; }

cat >"$work/fixed.txt" <<SCRIPT
1.0 screenshot $out/memory-fixed-title.png
1.1 tap btn_endpopup
2.1 screenshot $out/memory-fixed-endpopup.png
2.2 tap btn_title
3.2 screenshot $out/memory-fixed-title-again.png
3.4 quit
SCRIPT
run "$game" --scene 01_Title --prefs "$work/fixed.json" --seed 7 --lang English --quality high --script "$work/fixed.txt" >"$work/fixed.log" 2>&1 \
    || { echo "memory.sh: the fixed screens failed; its log:"; cat "$work/fixed.log"; exit 1; }
grep -h "Sprite pages let go" "$work/ride.log" "$work/fixed.log" || true
echo "memory.sh: pictures in $out"
