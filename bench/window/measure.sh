#!/usr/bin/env bash
# Measures the running game in a real window under Xvfb's software drawing:
#   - time from process start to the first frame (the window painted) and to the game's first frame;
#   - CPU time per drawn frame while a card is dragged over the dealt table (52 cards and the interface);
#   - resident memory, and CPU use while the dealt table sits still;
#   - the same frame costs on the table probe of the window tests (one card always moving), both
#     repainting only what changed and repainting the whole window every frame.
#
#   bench/window/measure.sh [WxH]        window size, default 540x960
#
# The game is driven with xdotool: CLASSIC on the home screen (virtual point CLASSIC_AT, default
# 360,926), then a drag of the first column's card (DRAG_FROM, default 56,330; on a 16:9 window the first column
# lies at -280,462). Set LP_NUM_THREADS=1 to
# measure Mesa's software renderer on one thread (less CPU, more wall time).
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
. "$root/packaging/window-session.sh"
with_display 1280x1024x24 "$0" "$@"

window=${1:-540x960}
classic_at=${CLASSIC_AT:-360,926}
drag_from=${DRAG_FROM:-56,330}
idle_seconds=20
runs=5

echo "building Release..."
dotnet build -c Release -nologo -v q "$root/tests/Klondike.Desktop.Tests" >/dev/null
game="$root/src/Klondike.Desktop/bin/Release/net10.0/klondike.dll"
probe="$root/tests/Klondike.Desktop.Tests/bin/Release/net10.0/Klondike.Desktop.Tests.dll"

start_session

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "n/a"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
worst() { sort -n | tail -n 1; }
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
megabytes() { awk -v k="$2" '$1 == k ":" { print int($2 / 1024) }' "/proc/$1/status"; }

# Median over several starts of the two start-up lines of the window: the game logs them (its log file keeps
# every start), a probe prints them.
startup() {
    local name=$1; shift
    rm -rf "$work/data-$name"
    : >"$work/starts"
    for _ in $(seq "$runs"); do
        "$@" --frames 1 --window "$window" --data-dir "$work/data-$name" >>"$work/starts" 2>/dev/null
    done
    if [ -f "$work/data-$name/klondike.log" ]; then cat "$work/data-$name/klondike.log" >>"$work/starts"; fi
    local window_up game_up
    window_up=$(sed -n 's/^\(.* INFO \)\{0,1\}first frame: \([0-9]*\) ms$/\2/p' "$work/starts" | median)
    game_up=$(sed -n 's/^\(.* INFO \)\{0,1\}first game frame: \([0-9]*\) ms$/\2/p' "$work/starts" | median)
    echo "$name: window painted ${window_up} ms after process start, first game frame ${game_up} ms (median of $runs starts)"
}

# The frame summary of 600 frames of a probe, and its peak resident memory.
probe_frames() {
    local name=$1; shift
    local summary peak
    summary=$(/usr/bin/time -f '%M' -o "$work/peak" dotnet "$probe" "$@" --frames 600 --frame-stats --window "$window" \
        --data-dir "$work/data-probe" 2>/dev/null | grep '^frame stats:')
    peak=$(( $(tail -n 1 "$work/peak") / 1024 ))
    echo "$name: ${summary#frame stats: }; peak resident ${peak} MB"
}

# Screen point of a point of the 720 x 1280 portrait screen. The game's screen takes the window's shape, 1280 high
# (or 720 wide) and centred, so a point keeps its place relative to the window's centre.
screen_point() {
    local vx=${1%,*} vy=${1#*,}
    awk -v x="$X" -v y="$Y" -v w="$WIDTH" -v h="$HEIGHT" -v vx="$vx" -v vy="$vy" 'BEGIN {
        s = w / 720; if (h / 1280 < s) s = h / 1280
        printf "%d %d\n", x + w / 2 + (vx - 360) * s, y + h / 2 + (vy - 640) * s }'
}

# Frame lines ("frame N: cpu X ms, ...") logged after line $2 of log $1, summarised.
frames_since() {
    local cpu
    cpu=$(tail -n +"$(( $2 + 1 ))" "$1" | sed -n 's/^frame [0-9]*: cpu \([0-9.]*\) ms.*/\1/p')
    echo "$(echo "$cpu" | grep -c .) frames, cpu median $(echo "$cpu" | median) ms, worst $(echo "$cpu" | worst) ms"
}

play_game() {
    local log="$work/game.log"
    dotnet "$game" --frame-stats --window "$window" --data-dir "$work/data-play" >"$log" 2>&1 &
    pid=$!
    for _ in $(seq 100); do
        grep -q ' INFO first game frame' "$work/data-play/klondike.log" 2>/dev/null && break
        sleep 0.1
    done
    sleep 2
    eval "$(xdotool search --name '^Klondike$' getwindowgeometry --shell | grep -E '^(X|Y|WIDTH|HEIGHT)=')"
    # shellcheck disable=SC2046
    xdotool mousemove $(screen_point "$classic_at") sleep 0.1 mousedown 1 sleep 0.1 mouseup 1
    sleep 4

    local before after
    before=$(cpu_ticks "$pid")
    sleep "$idle_seconds"
    after=$(cpu_ticks "$pid")
    awk -v d=$((after - before)) -v t="$(getconf CLK_TCK)" -v s="$idle_seconds" -v r="$(megabytes "$pid" VmRSS)" \
        'BEGIN { printf "game, dealt table still: idle CPU %.2f %% of one core over %d s; resident %d MB\n", 100 * d / t / s, s, r }'

    local mark from fx fy
    mark=$(wc -l <"$log")
    from=$(screen_point "$drag_from")
    fx=${from% *}
    fy=${from#* }
    xdotool mousemove "$fx" "$fy" sleep 0.1 mousedown 1
    for step in $(seq 0 119); do
        xdotool mousemove "$(awk -v x="$fx" -v i="$step" 'BEGIN { printf "%d", x + 150 * sin(i / 19.1) }')" \
            "$(awk -v y="$fy" -v i="$step" 'BEGIN { printf "%d", y + 300 * (1 - cos(i / 19.1)) / 2 }')"
        sleep 0.016
    done
    xdotool mousemove "$fx" "$fy" sleep 0.1 mouseup 1
    sleep 1
    echo "game, a card dragged over the dealt table: $(frames_since "$log" "$mark")"
    echo "game: peak resident $(megabytes "$pid" VmHWM) MB"
    kill -TERM "$pid"
    wait "$pid" || true
    pid=""
}

echo "window $window, display $DISPLAY, LP_NUM_THREADS=${LP_NUM_THREADS:-default}"
startup game dotnet "$game"
play_game
startup "table probe" dotnet "$probe" table
probe_frames "table probe, one card always moving" table
probe_frames "table probe, whole window repainted every frame" table --redraw-always
