#!/usr/bin/env bash
# Takes every screen of the Game scene in English, Japanese and Turkish into OUTDIR, from fresh
# preferences and seed 7, in the real window (under a virtual display when there is none).
set -euo pipefail
out=$(realpath -m "${1:?usage: game.sh OUTDIR}")
root=$(cd "$(dirname "$0")/../.." && pwd)
mkdir -p "$out"
dotnet build "$root/src/Zorvane.Desktop" -c Debug -v q -nologo >/dev/null
game=("dotnet" "$root/src/Zorvane.Desktop/bin/Debug/net10.0/zorvane.dll")
run() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; fi; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# Shared pictures, caches and documents stay in the temporary folder, not the user's own.
export XDG_PICTURES_DIR="$work/pictures" XDG_DOCUMENTS_DIR="$work/documents" XDG_CACHE_HOME="$work/cache"

shoot_language() {
    local pair=$1
    local code=${pair%%:*} lang=${pair#*:}
    local s="$work/$code.txt"
    # Its own pictures folder, so each language's share confirmation names its first picture.
    local XDG_PICTURES_DIR="$work/pictures-$code"
    cat >"$s" <<SCRIPT
1.0 screenshot $out/screen-loading-$code.png
4.5 screenshot $out/screen-title-$code.png
5.0 tap btn_settings
6.0 screenshot $out/screen-settings-$code.png
6.5 tap btn_settings_close
7.0 tap btn_items
8.0 screenshot $out/screen-items-$code.png
8.5 tap btn_items_close
9.0 tap btn_start
10.0 screenshot $out/screen-tutorial-$code.png
17.0 screenshot $out/screen-ride-$code.png
17.5 tap pause
18.5 screenshot $out/screen-pause-$code.png
19.0 tap btn_play
80.0 screenshot $out/screen-end-$code.png
80.5 tap 03_play
81.5 screenshot $out/screen-share-$code.png
82.0 tap pause
83.0 screenshot $out/screen-pause-over-end-$code.png
83.5 quit
SCRIPT
    run "${game[@]}" --prefs "$work/$code.json" --seed 7 --lang "$lang" --quality high --script "$s" >"$work/$code.log" 2>&1 \
        || { echo "game.sh: the $lang run failed; its log:"; cat "$work/$code.log"; exit 1; }
}

# The three languages run side by side; each needs its own preferences file.
pids=()
for pair in en:English ja:Japanese tr:Turkish; do shoot_language "$pair" & pids+=($!); done
for pid in "${pids[@]}"; do wait "$pid"; done

# The ad cards and the three camera presets, in English.
cat >"$work/extra.txt" <<SCRIPT
5.0 tap btn_leaderboard
6.5 screenshot $out/screen-ad-interstitial-en.png
7.0 tap ad_close
8.0 tap btn_items
9.0 tap btn_video
10.5 screenshot $out/screen-ad-rewarded-en.png
11.0 tap ad_close
12.0 tap btn_items_close
12.5 tap btn_start
20.0 screenshot $out/ride-camera1.png
20.2 tap btn_camera
21.0 screenshot $out/ride-camera2.png
21.2 tap btn_camera
22.0 screenshot $out/ride-camera3.png
22.5 quit
SCRIPT
run "${game[@]}" --prefs "$work/extra.json" --seed 7 --lang English --quality high --script "$work/extra.txt" >"$work/extra.log" 2>&1 \
    || { echo "game.sh: the ads and cameras run failed; its log:"; cat "$work/extra.log"; exit 1; }
echo "game.sh: pictures in $out"
