#!/usr/bin/env bash
# Takes the pictures of the four menu rides into OUTDIR: each ride early (just after its countdown), mid-run
# with the autopilot weaving through traffic, and the count-up end screen with the new-best sticker. The
# autopilot lets go at 44 s (traffic, spawned far ahead, is first met after about half a minute) and the bike rides straight on into traffic; a headless pass of the same seeded
# script finds when it crashes, so the window pass knows when the end screen has finished its count.
set -euo pipefail
out="${1:?usage: tools/screenshots/rides.sh OUTDIR}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
root="$(cd "$(dirname "$0")/../.." && pwd)"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
exe="$(find "$root/src/Zorvane.Desktop/bin/Release" -name zorvane.dll | head -1)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
display=()
if [ -z "${DISPLAY:-}" ]; then display=(xvfb-run -a -s "-screen 0 1280x1024x24"); fi

ride() { # scene script-file log-file extra-options...
    local scene="$1" script="$2" log="$3"; shift 3
    rm -f "$work/$scene-prefs.json"
    dotnet "$exe" --scene "$scene" --prefs "$work/$scene-prefs.json" --seed 7 --script "$script" --log "$log" "$@" >/dev/null 2>&1 || true
}

for scene in highWayGameplay cityGameplay NightGameplay UrbanGameplay; do
    printf '0.1 autopilot on\n44.0 autopilot off\n44.0 tilt 0\n120 quit\n' > "$work/probe.txt"
    ride "$scene" "$work/probe.txt" "$work/$scene-probe.log" --headless
    ended=$(sed -n 's/^Ride ended at \([0-9.]*\) s$/\1/p' "$work/$scene-probe.log" | head -1)
    if [ -z "$ended" ]; then echo "$scene: no crash within 120 s; no end screen picture" >&2; ended=110; fi
    # The run controller waits 2 s; the sticker has grown 3.7 s into the end screen, the last button is in at 5.5 s.
    shot=$(awk -v t="$ended" 'BEGIN { printf "%.2f", t + 2 + 5.7 }')
    cat > "$work/$scene.txt" <<SCRIPT
0.1 autopilot on
4.4 screenshot $out/$scene-early.png
40.0 screenshot $out/$scene-traffic.png
44.0 autopilot off
44.0 tilt 0
$shot screenshot $out/$scene-end.png
$(awk -v t="$shot" 'BEGIN { printf "%.2f", t + 0.3 }') quit
SCRIPT
    "${display[@]}" bash -c "$(declare -f ride); exe='$exe' work='$work' ride '$scene' '$work/$scene.txt' '$work/$scene.log' --quality high"
    echo "$scene: crash at $ended s; pictures $scene-early.png, $scene-traffic.png, $scene-end.png"
done
