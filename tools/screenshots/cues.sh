#!/usr/bin/env bash
# Pictures of the road's speed cues into OUTDIR: the Game scene's ride on autopilot at 3, 9 and 15 s into the
# run at high quality and at 9 s at low quality (the frame probe's setting), then each menu ride at 8 s and 20 s.
set -euo pipefail
out="${1:?usage: tools/screenshots/cues.sh OUTDIR}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
root="$(cd "$(dirname "$0")/../.." && pwd)"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
dll="$root/src/Zorvane.Desktop/bin/Release/net10.0/zorvane.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

run() { # name script-file options...
  local name="$1" script="$2"; shift 2
  local cmd=(dotnet "$dll" --script "$script" --seed 7 --prefs "$work/$name/prefs.json" --log "$work/$name.log" --no-game-services "$@")
  mkdir -p "$work/$name"
  if [ -n "${DISPLAY:-}" ]; then "${cmd[@]}" >/dev/null 2>&1; else xvfb-run -a -s "-screen 0 1280x1024x24" "${cmd[@]}" >/dev/null 2>&1; fi
}

for quality in high low; do
  {
    echo "5 tap btn_start"
    echo "5.05 autopilot on"
    if [ "$quality" = high ]; then times="3 9 15"; else times="9"; fi
    for t in $times; do printf '%s screenshot %s/cues-game-%s-%02d.png\n' "$((5 + t))" "$out" "$quality" "$t"; done
    echo "20.5 quit"
  } > "$work/game-$quality.txt"
  run "game-$quality" "$work/game-$quality.txt" --quality "$quality" --window 540x960
done

if [ "${CUES_RIDES:-1}" = 1 ]; then
  for scene in highWayGameplay cityGameplay NightGameplay UrbanGameplay; do
    printf '0.1 autopilot on\n8 screenshot %s/cues-%s-08.png\n20 screenshot %s/cues-%s-20.png\n20.3 quit\n' \
      "$out" "$scene" "$out" "$scene" > "$work/$scene.txt"
    run "$scene" "$work/$scene.txt" --scene "$scene" --quality high
  done
fi
ls "$out"
