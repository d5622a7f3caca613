#!/usr/bin/env bash
# Pictures of our own captions in English, Japanese and Turkish into OUTDIR, from fresh preferences and
# seed 7, in the real window (under a virtual display when there is none): per language the splash, the
# menu panels, the five fixed scenes with the achievement popup, the loading line, a rewarded ad card,
# and a menu ride's countdown and end screen.
set -euo pipefail
out=$(realpath -m "${1:?usage: lang.sh OUTDIR}")
root=$(cd "$(dirname "$0")/../.." && pwd)
mkdir -p "$out"
dotnet build "$root/src/Zorvane.Desktop" -c Debug -v q -nologo >/dev/null
game=("dotnet" "$root/src/Zorvane.Desktop/bin/Debug/net10.0/zorvane.dll")
display=()
if [ -z "${DISPLAY:-}" ]; then display=(xvfb-run -a -s "-screen 0 1280x1024x24"); fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

play() { # language name scene script extra-options...
    local lang="$1" name="$2" scene="$3" script="$4"; shift 4
    rm -rf "$work/prefs"; mkdir -p "$work/prefs"
    printf '{\n  "TotalCoins": 4000\n}\n' > "$work/prefs/prefs.json"
    printf '%s' "$script" > "$work/$name.txt"
    "${display[@]}" "${game[@]}" --lang "$lang" --scene "$scene" --script "$work/$name.txt" --seed 7 --prefs "$work/prefs/prefs.json" \
        --no-game-services --log "$work/$name.log" "$@" >/dev/null 2>&1 || { cat "$work/$name.log"; exit 1; }
}

for lang in English Japanese Turkish; do
    o="$out/lang-$lang"
    play "$lang" menu Splash "1.2 screenshot $o-splash.png
1.5 press 0 560
1.6 release 0 560
2.5 screenshot $o-menu-main.png
2.6 tap Store
3.2 screenshot $o-menu-shop.png
3.3 tap BackBtn
3.6 tap Play
4.6 tap next
5.6 tap buyBIKE
6.2 screenshot $o-menu-buy-popup.png
6.3 tap NO
6.8 tap previous
7.9 tap play
8.6 screenshot $o-menu-levels.png
8.7 tap city
9.2 screenshot $o-menu-spinner.png
9.3 quit
"
    play "$lang" fixed 01_Title "1.0 screenshot $o-fixed-title.png
1.1 tap menu04_achivement
2.0 screenshot $o-fixed-title-achievements.png
2.1 tap Btn_back
2.8 tap menu03_message
3.6 screenshot $o-fixed-title-messages.png
3.7 tap button_back
4.3 tap btn_play
5.3 screenshot $o-fixed-play.png
5.4 tap btn_stage
7.0 screenshot $o-fixed-stage.png
7.1 tap btn_endpopup
9.0 screenshot $o-fixed-endpopup.png
9.1 tap btn_animation
11.0 screenshot $o-fixed-animation.png
11.1 quit
"
    play "$lang" loading Loading "1.2 screenshot $o-loading.png
1.3 quit
"
    play "$lang" ad Game "1.0 tap btn_video
2.5 screenshot $o-ad-rewarded.png
2.6 quit
"
    play "$lang" ride highWayGameplay "2.3 screenshot $o-ride-countdown.png
3.2 screenshot $o-ride-go.png
3.3 quit
"
done
ls "$out"
