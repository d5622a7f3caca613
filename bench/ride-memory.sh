#!/usr/bin/env bash
# Resident memory of a ride in the window on autopilot: samples the game's resident size and its peak every
# 5 s of wall time for SECONDS of game time and prints "seconds,resident MB,peak MB" lines. The ride starts warm
# from a cache folder of its own, filled by a short run first (with "cold", from the empty folder): the user's
# cache is shared with every other build on the machine, whose starts replace its pages. Needs a display; under
# xvfb-run when there is none. Usage: bench/ride-memory.sh [SECONDS] [cold]
set -euo pipefail
secs="${1:-600}"
root="$(cd "$(dirname "$0")/.." && pwd)"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
exe="$root/src/Zorvane.Desktop/bin/Release/net10.0/zorvane"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export XDG_CACHE_HOME="$work/cache"
run() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; fi; }
if [ "${2:-}" != cold ]; then run "$exe" --seed 7 --prefs "$work/warm.json" --no-game-services --quit-after 6 >/dev/null 2>&1; fi
printf '5 tap btn_start\n5.05 autopilot on\n' > "$work/ride.txt"
cmd=("$exe" --script "$work/ride.txt" --seed 7 --quality high --prefs "$work/prefs.json" --no-game-services --quit-after "$secs")
if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}" >/dev/null 2>&1 &
else xvfb-run -a -s "-screen 0 1280x1024x24" "${cmd[@]}" >/dev/null 2>&1 & fi
runner=$!
sleep 2
pid=$(pgrep -n -f "$work/ride.txt" || true)
echo "seconds,resident MB,peak MB"
start=$(date +%s)
while [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; do
  awk -v t=$(( $(date +%s) - start )) '/VmRSS/{r=int($2/1024)} /VmHWM/{h=int($2/1024)} END{print t "," r "," h}' "/proc/$pid/status" 2>/dev/null || true
  sleep 5
done
wait "$runner" || true
