#!/usr/bin/env bash
# Takes the README's screenshots in the real window of the release build, under a private Xvfb server:
# the home screen, and a classic game a few taps in.
#
#   docs/screenshots.sh [RELEASE_FOLDER]      default artifacts/klondike-linux-x64 (packaging/publish.sh)
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
game=${1:-$root/artifacts/klondike-linux-x64}/klondike
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 900x1400x24" "$0" "$@"
fi

work=$(mktemp -d)
pid=""
cleanup() {
    if [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; then kill "$pid"; wait "$pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

"$game" --window 720x1280 --data-dir "$work/data" >"$work/game.log" 2>&1 &
pid=$!
sleep 3
window=$(xdotool search --sync --name '^Klondike$' | head -n 1)
# The window shows the 720 x 1280 screen at its own size, so screen points are window points.
click() {
    xdotool mousemove --window "$window" "$1" "$2"
    sleep 0.1
    xdotool mousedown 1
    sleep 0.1
    xdotool mouseup 1
    sleep "${3:-0.5}"
}

import -window "$window" "$root/docs/screenshot-home.png"
click 360 930 4        # Classic, then the deal
click 663 170 0.6      # the stock, twice
click 663 170 0.6
click 562 520 1.5      # the top card of the sixth column: the ace of this deal goes home
import -window "$window" "$root/docs/screenshot-table.png"
echo "saved docs/screenshot-home.png and docs/screenshot-table.png"
