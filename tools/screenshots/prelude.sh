# The opening every window picture script shares; source it first thing, with OUTDIR as its argument. Sets
# out (made if missing), root, game (the Release build, built now), run (the game under a virtual display
# when there is none) and work (a temporary folder, removed on exit, holding the run's cache, pictures and
# documents so none of them lands in the user's own).
set -euo pipefail
out=$(realpath -m "${1:?usage: $(basename "$0") OUTDIR}")
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
mkdir -p "$out"
dotnet build "$root/src/Zorvane.Desktop" -c Release -v quiet -nologo >/dev/null
game="$root/src/Zorvane.Desktop/bin/Release/net10.0/zorvane"
run() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; fi; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_CACHE_HOME="$work/cache" XDG_PICTURES_DIR="$work/pictures" XDG_DOCUMENTS_DIR="$work/documents"
