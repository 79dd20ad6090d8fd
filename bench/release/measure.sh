#!/usr/bin/env bash
# Figures of the release build (packaging/publish.sh) in a real window under Xvfb's software drawing:
#   - process start to the first frame and to the first game frame (printed by the game itself), and to
#     the home screen, which opens after the loading screen's second: the moment the home screen's
#     Classic button shows in the window's pixels (polled; the resolution is the poll's, some 30 ms);
#   - on the table after a classic deal: the CPU time of each frame drawn during the deal, resident
#     memory, and CPU use while nothing is touched (the clock still ticks once a second).
#
#   bench/release/measure.sh [RELEASE_FOLDER] [STARTS]     defaults artifacts/klondike-linux-x64 and 5
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
release=${1:-$root/artifacts/klondike-linux-x64}
starts=${2:-5}
. "$root/packaging/window-session.sh"
with_display 1280x1024x24 "$0" "$@"
ensure_release "$release"
game="$release/klondike"
idle_seconds=10

start_session

now_ms() { echo $(( $(date +%s%N) / 1000000 )); }
median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "n/a"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# The window is 540 x 960: the 720 x 1280 screen at three quarters, so (270, 697) is the middle of Classic.
pixel() { import -window "$1" -crop 1x1+270+697 -depth 8 txt:- 2>/dev/null | sed -n 's/.*srgb(\([0-9]*\),\([0-9]*\),\([0-9]*\)).*/\1 \2 \3/p'; }
is_blue() { awk '{ exit !($3 > 200 && $3 > $2 + 60) }' <<<"$1"; }

# Starts the game and waits for its home screen; leaves it running with its pid in $pid and its window in $window.
launch() {
    rm -rf "$work/data"
    local t0
    t0=$(now_ms)
    "$game" --window 540x960 --data-dir "$work/data" --frame-stats >"$work/game.log" 2>&1 &
    pid=$!
    window=$(xdotool search --sync --name '^Klondike$' | head -n 1)
    for _ in $(seq 400); do
        if is_blue "$(pixel "$window")"; then
            echo $(( $(now_ms) - t0 )) >>"$work/home"
            return 0
        fi
        sleep 0.01
    done
    echo "the home screen never showed" >&2
    return 1
}

stop() { kill "$pid"; wait "$pid" 2>/dev/null || true; pid=""; }

click() {
    xdotool mousemove --window "$window" "$1" "$2"
    sleep 0.05
    xdotool mousedown 1
    sleep 0.05
    xdotool mouseup 1
}

: >"$work/home"
: >"$work/first"
: >"$work/game-first"
for i in $(seq "$starts"); do
    launch
    sed -n 's/^first frame: \([0-9]*\) ms$/\1/p' "$work/game.log" >>"$work/first"
    sed -n 's/^first game frame: \([0-9]*\) ms$/\1/p' "$work/game.log" >>"$work/game-first"
    [ "$i" -lt "$starts" ] && stop
done
echo "release build $release, window 540x960, display $DISPLAY, median of $starts starts:"
echo "  process start to first frame (window painted): $(median <"$work/first") ms"
echo "  process start to first game frame (loading screen): $(median <"$work/game-first") ms"
echo "  process start to home screen (after the loading screen's 1 s): $(median <"$work/home") ms"

# The last start goes on to a classic deal: 0.6 s of wait, 2.1 s of dealing and the last flip.
before=$(grep -c '^frame [0-9]*:' "$work/game.log" || true)
click 270 697
sleep 3.2
grep '^frame [0-9]*:' "$work/game.log" | tail -n +"$((before + 1))" | sed -n 's/^frame [0-9]*: cpu \([0-9.]*\) ms.*/\1/p' >"$work/deal"
frames=$(wc -l <"$work/deal")
echo "  during the deal: $frames frames drawn; CPU per frame median $(median <"$work/deal") ms, worst $(sort -n "$work/deal" | tail -n 1) ms"

sleep 2
ticks=$(getconf CLK_TCK)
cpu_before=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
sleep "$idle_seconds"
cpu_after=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
rss=$(awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status")
hwm=$(awk '/^VmHWM/ { print int($2 / 1024) }' "/proc/$pid/status")
awk -v d=$((cpu_after - cpu_before)) -v t="$ticks" -v s="$idle_seconds" \
    'BEGIN { printf "  idle on the table: CPU %.2f %% of one core over %d s\n", 100 * d / t / s, s }'
echo "  resident memory on the table: $rss MB (peak $hwm MB)"
stop
