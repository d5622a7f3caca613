#!/usr/bin/env bash
# Pictures of the menu path into OUTDIR, from fresh preferences and seed 7, in the real window (under a
# virtual display when there is none): the splash, the main menu, two bikes, the buy popup, the level
# selection, the spinner, the level it loads, and the item shop before and after a purchase.
set -euo pipefail
out=$(realpath -m "${1:?usage: menu.sh OUTDIR}")
root=$(cd "$(dirname "$0")/../.." && pwd)
mkdir -p "$out"
dotnet build "$root/src/Zorvane.Desktop" -c Debug -v q -nologo >/dev/null
game=("dotnet" "$root/src/Zorvane.Desktop/bin/Debug/net10.0/zorvane.dll")
run() { if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; fi; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Coins to spend: the menu's own counter, written as a player's saved game would hold it.
mkdir -p "$work/prefs"
printf '{\n  "TotalCoins": 4000\n}\n' > "$work/prefs/prefs.json"

cat > "$work/menu.txt" <<SCRIPT
1.2 screenshot $out/menu-splash.png
1.5 press 0 560
1.6 release 0 560
2.5 screenshot $out/menu-main.png
2.6 tap Store
3.2 screenshot $out/menu-shop.png
3.3 tap BuyNitrous
3.5 tap BuyMagnet
3.7 tap BuyMagnet
4.2 screenshot $out/menu-shop-bought.png
4.3 tap BackBtn
4.6 tap Play
6.0 screenshot $out/menu-bike-0.png
6.1 tap next
7.5 screenshot $out/menu-bike-1.png
7.6 tap buyBIKE
8.2 screenshot $out/menu-buy-popup.png
8.3 tap YES
8.7 tap play
9.2 screenshot $out/menu-levels.png
9.3 tap city
9.8 screenshot $out/menu-spinner.png
12.5 screenshot $out/menu-level-loaded.png
12.6 quit
SCRIPT
run "${game[@]}" --scene Splash --script "$work/menu.txt" --seed 7 --prefs "$work/prefs/prefs.json" --no-game-services --log "$work/menu.log" >/dev/null 2>&1 \
    || { cat "$work/menu.log"; exit 1; }
ls "$out"
