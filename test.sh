#!/usr/bin/env bash
# Runs every test. The window and font tests need a virtual display, software GL and fonts: missing
# packages are installed when running as root, otherwise the one apt-get line to run is printed.
# Results also go to TestResults/zorvane.trx.
set -euo pipefail
cd "$(dirname "$0")"

mapfile -t packages < tests/system-packages.txt
missing=()
if command -v dpkg-query >/dev/null 2>&1; then
    for p in "${packages[@]}"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
fi
if ((${#missing[@]})); then
    if [ "$(id -u)" -eq 0 ]; then
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
    else
        echo "Some tests need system packages; install them with:"
        echo "  sudo apt-get install -y --no-install-recommends ${missing[*]}"
    fi
fi

rm -f TestResults/zorvane.trx
run=(dotnet test tests/Zorvane.Tests -c Debug --logger "trx;LogFileName=zorvane.trx" --results-directory TestResults "$@")
if command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}"
else
    "${run[@]}"
fi
