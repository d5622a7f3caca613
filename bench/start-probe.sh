#!/usr/bin/env bash
# Start figures of the window: RUNS cold starts (empty cache), RUNS warm ones (cache filled) and RUNS warm ones
# with a sound device (ALSA's null device, which takes the samples and plays nothing: a player's machine
# synthesises and loads every clip, a machine without a sound card skips that), each printing the start probe's
# lines (first frame, interactive title, resident and peak memory). Needs a display; under xvfb-run when there is
# none. Usage: bench/start-probe.sh [RUNS] [extra game options]
set -euo pipefail
runs="${1:-5}"; shift || true
root="$(cd "$(dirname "$0")/.." && pwd)"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
exe="$root/src/Zorvane.Desktop/bin/Release/net10.0/zorvane"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
printf 'pcm.!default { type null }\nctl.!default { type hw card 97 }\n' > "$work/asound.conf"
probe() {
  rm -rf "$work/prefs"
  local cmd=("$exe" --start-probe --seed 7 --prefs "$work/prefs/prefs.json" --no-game-services "$@")
  if [ -n "${DISPLAY:-}" ]; then XDG_CACHE_HOME="$work/cache" "${cmd[@]}" 2>/dev/null
  else XDG_CACHE_HOME="$work/cache" xvfb-run -a -s "-screen 0 1280x1024x24" "${cmd[@]}" 2>/dev/null; fi | grep '^Start probe'
}
load() { cut -d' ' -f1-3 /proc/loadavg; }
for i in $(seq "$runs"); do rm -rf "$work/cache"; echo "cold $i (load $(load))"; probe "$@"; done
for i in $(seq "$runs"); do echo "warm $i (load $(load))"; probe "$@"; done
for i in $(seq "$runs"); do
  echo "warm with a sound device $i (load $(load))"
  ALSA_CONFIG_PATH="$work/asound.conf" PULSE_SERVER="unix:$work/no-such-socket" JACK_NO_START_SERVER=1 probe "$@"
done
