#!/usr/bin/env bash
# Takes the pictures of the start and the ride whose memory was cut into OUTDIR, each from an empty art cache
# (cold-*) and again from the cache that run filled (warm-*): the loading screen at 1 s, the title at 4.5 s,
# the Game scene's ride at 12 s on autopilot (every world mesh is uploaded without its copies), and the city
# ride at 8 s. Fresh preferences, seed 7, in the real window (under a virtual display when there is none).
source "$(dirname "$0")/prelude.sh"

shoot() {
    local when=$1
    cat >"$work/ride.txt" <<SCRIPT
1.0 screenshot $out/$when-loading.png
4.5 screenshot $out/$when-title.png
5.0 tap btn_start
5.05 autopilot on
12.0 screenshot $out/$when-ride.png
12.5 quit
SCRIPT
    rm -f "$work/ride.json"
    run "$game" --prefs "$work/ride.json" --seed 7 --lang English --quality high --script "$work/ride.txt" >"$work/ride.log" 2>&1 \
        || { echo "memory2.sh: the $when ride failed; its log:"; cat "$work/ride.log"; exit 1; }
    printf '0.1 autopilot on\n8.0 screenshot %s\n8.5 quit\n' "$out/$when-city.png" >"$work/city.txt"
    rm -f "$work/city.json"
    run "$game" --prefs "$work/city.json" --seed 7 --lang English --quality high --scene cityGameplay --script "$work/city.txt" >"$work/city.log" 2>&1 \
        || { echo "memory2.sh: the $when city ride failed; its log:"; cat "$work/city.log"; exit 1; }
}

shoot cold
shoot warm
