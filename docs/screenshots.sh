#!/usr/bin/env bash
# Takes the README's screenshots in the real window of the release build, under a private Xvfb server:
# the home screen, a classic game a few taps in, and a classic game in a wide 1280 x 720 window.
#
#   docs/screenshots.sh [RELEASE_FOLDER]      default artifacts/klondike-linux-x64 (built by packaging/publish.sh when missing)
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
. "$root/packaging/window-session.sh"
release=${1:-$root/artifacts/klondike-linux-x64}
with_display 1400x1400x24 "$0" "$@"
ensure_release "$release"
game=$release/klondike
start_session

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
kill "$pid"
wait "$pid" 2>/dev/null || true

# A wide window: the table is laid out for it, 1280 high screen points shown at 720 / 1280.
"$game" --window 1280x720 --data-dir "$work/data-wide" >"$work/game-wide.log" 2>&1 &
pid=$!
sleep 3
window=$(xdotool search --sync --name '^Klondike$' | head -n 1)
click 640 521 4        # Classic, then the deal
click 998 88 0.7       # the stock, three times
click 998 88 0.7
click 998 88 0.7
import -window "$window" "$root/docs/screenshot-wide.png"
echo "saved docs/screenshot-home.png, docs/screenshot-table.png and docs/screenshot-wide.png"
