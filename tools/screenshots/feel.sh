#!/usr/bin/env bash
# Pictures of the ride's look and feel into OUTDIR: a 30-second ride on autopilot sampled every 2 s, the crash
# after it, and the screens whose art changed, in English, Japanese and Turkish.
set -euo pipefail
out="${1:?usage: feel.sh OUTDIR}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
root="$(cd "$(dirname "$0")/../.." && pwd)"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
dll="$root/src/Zorvane.Desktop/bin/Release/net10.0/zorvane.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

run() { # name lang script-file [extra options]
  local name="$1" lang="$2" script="$3"; shift 3
  local cmd=(dotnet "$dll" --script "$script" --seed 7 --quality high --lang "$lang"
             --prefs "$work/$name/prefs.json" --log "$work/$name.log" --no-game-services "$@")
  mkdir -p "$work/$name"
  if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}" >/dev/null 2>&1; else xvfb-run -a -s "-screen 0 1280x1024x24" "${cmd[@]}" >/dev/null 2>&1; fi
}

# The ride: the run starts at 5 s; pictures from 5 s to 35 s, then the autopilot lets go and steers into traffic.
{
  echo "5 tap btn_start"
  echo "5.05 autopilot on"
  for i in $(seq 0 15); do
    printf '%s screenshot %s/ride-sequence-%02d.png\n' "$((5 + 2 * i)).1" "$out" "$((2 * i))"
  done
  echo "36 autopilot off"
  echo "36.1 tilt 1"
  echo "38 tilt -1"
  echo "40 tilt 1"
  echo "42 tilt -1"
  echo "44 tilt 1"
  echo "46 tilt -1"
  echo "50 screenshot $out/ride-sequence-crash.png"
  echo "50.5 quit"
} > "$work/ride.txt"
run ride English "$work/ride.txt"

# Screens in three languages: title, settings (the switch captions), a moment of the ride (the HUD), an ad card.
for pair in English:en Japanese:ja Turkish:tr; do
  lang="${pair%%:*}" tag="${pair##*:}"
  cat > "$work/screens-$tag.txt" <<SCRIPT
4.8 screenshot $out/feel-title-$tag.png
5 tap btn_settings
5.5 screenshot $out/feel-settings-$tag.png
5.6 tap btn_settings_close
6 tap btn_items
6.5 tap btn_video
8 screenshot $out/feel-ad-rewarded-$tag.png
8.2 tap ad_close
8.6 tap btn_items_close
9 tap btn_start
9.05 autopilot on
15 screenshot $out/feel-ride-$tag.png
15.1 quit
SCRIPT
  run "screens-$tag" "$lang" "$work/screens-$tag.txt"
done
ls "$out"
