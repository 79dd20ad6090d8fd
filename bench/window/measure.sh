#!/usr/bin/env bash
# Measures the running game in a real window under Xvfb's software drawing: time from process start to
# the first frame, CPU time per drawn frame, resident memory, and CPU use while nothing moves.
#
# Two scenes are measured: the game itself (as it starts), and the table probe of the window tests
# (52 cards, texts and buttons, one card always moving), which shows the cost of drawing a full table.
#
#   bench/window/measure.sh [WxH]        window size, default 540x960
#
# Set LP_NUM_THREADS=1 to measure Mesa's software renderer on one thread (less CPU, more wall time).
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

window=${1:-540x960}
idle_seconds=10
runs=5

echo "building Release..."
dotnet build -c Release -nologo -v q "$root/tests/Klondike.Desktop.Tests" >/dev/null
game="$root/src/Klondike.Desktop/bin/Release/net10.0/klondike.dll"
probe="$root/tests/Klondike.Desktop.Tests/bin/Release/net10.0/Klondike.Desktop.Tests.dll"

work=$(mktemp -d)
pid=""
cleanup() {
    if [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; then kill "$pid"; wait "$pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "n/a"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# Prints the median of "first frame" and "first game frame" over several starts.
startup() {
    local name=$1; shift
    : >"$work/starts"
    for _ in $(seq "$runs"); do
        "$@" --frames 1 --window "$window" --data-dir "$work/data" >>"$work/starts" 2>/dev/null || return 1
    done
    local window_up game_up
    window_up=$(sed -n 's/^first frame: \([0-9]*\) ms$/\1/p' "$work/starts" | median)
    game_up=$(sed -n 's/^first game frame: \([0-9]*\) ms$/\1/p' "$work/starts" | median)
    echo "$name: window painted ${window_up} ms after process start, first game frame ${game_up} ms (median of $runs)"
}

# Prints the frame summary of a run of 600 frames and the run's peak resident memory.
frames() {
    local name=$1; shift
    local summary peak
    summary=$(/usr/bin/time -f '%M' -o "$work/peak" "$@" --frames 600 --frame-stats --window "$window" \
        --data-dir "$work/data" 2>/dev/null | grep '^frame stats:')
    peak=$(( $(tail -n 1 "$work/peak") / 1024 ))
    echo "$name: ${summary#frame stats: }; peak resident ${peak} MB"
}

# Runs a scene until it has been still for a while, then reads its CPU use and memory from /proc.
idle() {
    local name=$1; shift
    "$@" --window "$window" --data-dir "$work/data" >"$work/idle.log" 2>&1 &
    pid=$!
    for _ in $(seq 100); do
        grep -q '^first game frame' "$work/idle.log" && break
        sleep 0.1
    done
    sleep 3
    local ticks=$(getconf CLK_TCK)
    local before after
    before=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    sleep "$idle_seconds"
    after=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    local rss hwm
    rss=$(awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status")
    hwm=$(awk '/^VmHWM/ { print int($2 / 1024) }' "/proc/$pid/status")
    kill "$pid"
    wait "$pid" 2>/dev/null || true
    pid=""
    awk -v n="$name" -v d=$((after - before)) -v t="$ticks" -v s="$idle_seconds" -v r="$rss" -v h="$hwm" \
        'BEGIN { printf "%s: idle CPU %.2f %% of one core over %d s; resident %d MB (peak %d MB)\n", n, 100 * d / t / s, s, r, h }'
}

echo "window $window, display $DISPLAY, LP_NUM_THREADS=${LP_NUM_THREADS:-default}"
if startup "game" dotnet "$game"; then
    frames "game (redrawn every frame)" dotnet "$game" --redraw-always
    idle "game" dotnet "$game"
else
    echo "game: does not start yet; only the probes are measured"
fi
startup "table probe" dotnet "$probe" table
frames "table probe (one card always moving)" dotnet "$probe" table
frames "table probe (redrawn whole every frame)" dotnet "$probe" table --redraw-always
idle "render probe (still)" dotnet "$probe" render
