#!/usr/bin/env bash
# Pictures of the start into OUTDIR, from an empty art cache and then from the filled one: the Loading scene's
# first frame, the Loading scene at 1 s (its tagline in) and the Game scene's title at 4.8 s. The cold and the
# warm pictures are the same; the start's work only moves between threads.
set -euo pipefail
out="${1:?usage: tools/screenshots/start.sh OUTDIR}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
root="$(cd "$(dirname "$0")/../.." && pwd)"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
dll="$root/src/Zorvane.Desktop/bin/Release/net10.0/zorvane.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for cache in cold warm; do
  printf '0.02 screenshot %s/start-%s-first.png\n1 screenshot %s/start-%s-1s.png\n4.8 screenshot %s/start-%s-title.png\n5 quit\n' \
    "$out" "$cache" "$out" "$cache" "$out" "$cache" > "$work/$cache.txt"
  cmd=(dotnet "$dll" --script "$work/$cache.txt" --seed 7 --prefs "$work/$cache/prefs.json" --no-game-services)
  mkdir -p "$work/$cache"
  if [ -n "${DISPLAY:-}" ]; then XDG_CACHE_HOME="$work/cache" "${cmd[@]}" >/dev/null 2>&1
  else XDG_CACHE_HOME="$work/cache" xvfb-run -a -s "-screen 0 1280x1024x24" "${cmd[@]}" >/dev/null 2>&1; fi
done
ls "$out"
