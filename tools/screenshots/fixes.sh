#!/usr/bin/env bash
# Screens changed for the settings and vehicle panels (the screen under them dimmed and out of reach),
# the pause overlay over the end popup, and the bikes button and loading tip, in English, Japanese and
# Turkish: fixes-<screen>-<en|ja|tr>.png in OUTDIR.
set -euo pipefail
out=${1:?usage: fixes.sh OUTDIR}
mkdir -p "$out"
out=$(cd "$out" && pwd)
cd "$(dirname "$0")/../.."
dotnet build src/Zorvane.Desktop -v q -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

run() {
    local lang=$1 code=$2
    cat > "$work/$code.script" <<SCRIPT
# the loading screen, the title, each panel over the title
0.3 screenshot $out/fixes-loading-$code.png
4.8 screenshot $out/fixes-title-$code.png
5.0 tap btn_settings
5.6 screenshot $out/fixes-settings-$code.png
5.8 tap btn_settings_close
6.0 tap btn_items
6.6 screenshot $out/fixes-items-$code.png
6.8 tap btn_items_close
# a ride steered across the lanes into the traffic, then the pause over the end popup
7.0 tap btn_start
7.1 autopilot on
11.0 autopilot off
11.1 tilt 1
14 tilt -1
17 tilt 1
20 tilt -1
23 tilt 1
26 tilt -1
29 tilt 1
29.5 tilt 0
37.0 screenshot $out/fixes-end-$code.png
37.2 tap pause
37.8 screenshot $out/fixes-pause-over-end-$code.png
38.0 quit
SCRIPT
    local display=()
    [ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1280x1024x24")
    "${display[@]}" dotnet src/Zorvane.Desktop/bin/Debug/net10.0/zorvane.dll --prefs "$work/prefs-$code.json" \
        --seed 7 --lang "$lang" --script "$work/$code.script" --quality high >"$work/$code.log" 2>&1 \
        || { tail -20 "$work/$code.log"; exit 1; }
}

run English en
run Japanese ja
run Turkish tr
ls "$out"/fixes-*.png
