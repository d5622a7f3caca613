#!/usr/bin/env bash
# The note F9 shows after a ride: replay-saved.png in OUTDIR, the end popup with "Replay saved" and the
# file's path over it; then that saved ride played back in the window, replay-played-back.png its end.
set -euo pipefail
out=${1:?usage: replay.sh OUTDIR}
mkdir -p "$out"
out=$(cd "$out" && pwd)
cd "$(dirname "$0")/../.."
dotnet build src/Zorvane.Desktop -v q -nologo >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
display=()
[ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1280x1024x24")
game=src/Zorvane.Desktop/bin/Debug/net10.0/zorvane.dll

# A ride steered across the lanes into the traffic; F9 once the end popup shows.
cat > "$work/ride.script" <<SCRIPT
5.0 tap btn_start
5.1 autopilot on
9 autopilot off
9.1 tilt 1
12 tilt -1
15 tilt 1
18 tilt -1
21 tilt 1
24 tilt -1
27 tilt 1
27.5 tilt 0
36.5 key F9
37.0 screenshot $out/replay-saved.png
37.5 quit
SCRIPT
XDG_DOCUMENTS_DIR="$work/Documents" "${display[@]}" dotnet "$game" --prefs "$work/prefs.json" --seed 7 --lang English \
    --script "$work/ride.script" --quality high >"$work/ride.log" 2>&1 || { tail -20 "$work/ride.log"; exit 1; }
grep -q '^Replay saved: ' "$work/ride.log" || { tail -20 "$work/ride.log"; exit 1; }

# The saved ride, watched again: it stops at its end popup, where the picture is taken.
saved=$(ls "$work/Documents"/Zorvane-replay-*.txt | head -1)
sed -i '$d' "$saved"
echo "36.9 screenshot $out/replay-played-back.png" >> "$saved"
echo "37 quit" >> "$saved"
"${display[@]}" dotnet "$game" --replay "$saved" --quality high >"$work/replay.log" 2>&1 || { tail -20 "$work/replay.log"; exit 1; }
