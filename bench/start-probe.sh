#!/usr/bin/env bash
# Start figures of the window: RUNS cold starts (empty cache) and RUNS warm ones (cache filled), each printing
# the start probe's lines (first frame, interactive title, resident and peak memory). Needs a display; under
# xvfb-run when there is none. Usage: bench/start-probe.sh [RUNS] [extra game options]
set -euo pipefail
runs="${1:-5}"; shift || true
root="$(cd "$(dirname "$0")/.." && pwd)"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
exe="$root/src/Zorvane.Desktop/bin/Release/net10.0/zorvane"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
probe() {
  rm -rf "$work/prefs"
  local cmd=("$exe" --start-probe --seed 7 --prefs "$work/prefs/prefs.json" --no-game-services "$@")
  if [ -n "${DISPLAY:-}" ]; then XDG_CACHE_HOME="$work/cache" "${cmd[@]}" 2>/dev/null
  else XDG_CACHE_HOME="$work/cache" xvfb-run -a -s "-screen 0 1280x1024x24" "${cmd[@]}" 2>/dev/null; fi | grep '^Start probe'
}
for i in $(seq "$runs"); do rm -rf "$work/cache"; echo "cold $i"; probe "$@"; done
for i in $(seq "$runs"); do echo "warm $i"; probe "$@"; done
