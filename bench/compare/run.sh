#!/usr/bin/env bash
# The game side by side with GNOME Aisleriot and KDE KPatience, as a player's machine runs them: each
# opened in turn in one Xvfb session (Mesa's software drawing, as on a machine without a graphics
# driver), round after round, so that a busy machine weighs on all three alike. For each start:
#   - window shown: process start to the window on screen (mapped), polled every few milliseconds;
#   - on the table, once it has settled: proportional and resident memory (PSS, RSS), and CPU use over
#     10 s with nothing touched;
#   - ours only (the others do not say): CPU time of each frame drawn during the deal of a classic game
#     and during the win animation (Space, a test key, then the popup's Next), median and worst.
# Prints one table: the median of the rounds, with the lowest and highest in brackets.
#
#   bench/compare/run.sh [ROUNDS] [RELEASE_FOLDER]     defaults 5 and artifacts/klondike-linux-x64
#
# Installs aisleriot, kpat and dbus-x11 (KPatience needs a session bus) from Debian when missing (as root).
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
rounds=${1:-5}
release=${2:-$root/artifacts/klondike-linux-x64}
. "$root/packaging/window-session.sh"

if [ ! -x /usr/games/sol ] || [ ! -x /usr/games/kpat ] || ! command -v dbus-launch >/dev/null; then
    echo "installing GNOME Aisleriot and KDE KPatience from Debian..."
    DEBIAN_FRONTEND=noninteractive apt-get install -y aisleriot kpat dbus-x11 >/dev/null
fi
with_display 1280x1024x24 "$0" "$@"
ensure_release "$release"
start_session
idle_seconds=10
settle_seconds=6

# One session bus for the whole run, ended with it.
eval "$(dbus-launch --sh-syntax)"
trap 'kill "$DBUS_SESSION_BUS_PID" 2>/dev/null || true; end_session' EXIT
export XDG_RUNTIME_DIR="$work/runtime"
mkdir -p -m 700 "$XDG_RUNTIME_DIR"

now_ms() { echo $(( $(date +%s%N) / 1000000 )); }
stats() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) { print "-"; exit }
    m = NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2
    printf "%s (%s-%s)\n", m, v[1], v[NR] }'; }
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat"; }
frame_cpu() { sed -n 's/^frame [0-9]*: cpu \([0-9.]*\) ms.*/\1/p' "$1" | tail -n +"$(( $2 + 1 ))" | head -n "$3"; }
median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "n/a"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# Each start gets a home of its own, so no game finds the last one's settings.
launch() {
    local name=$1; shift
    local home="$work/home-$name-$round"
    mkdir -p "$home"
    t0=$(now_ms)
    HOME=$home XDG_CONFIG_HOME=$home/.config XDG_DATA_HOME=$home/.local/share "$@" >"$work/$name.log" 2>&1 &
    pid=$!
    for _ in $(seq 2000); do
        if xdotool search --onlyvisible --pid "$pid" >/dev/null 2>&1; then
            echo $(( $(now_ms) - t0 )) >>"$work/$name.shown"
            window=$(xdotool search --onlyvisible --pid "$pid" | head -n 1)
            return 0
        fi
        sleep 0.003
    done
    echo "$name: no window" >&2
    return 1
}

# The window's pixel at (x, y), as "r g b".
pixel() { import -window "$window" -crop "1x1+$1+$2" -depth 8 txt:- 2>/dev/null | sed -n 's/.*srgb(\([0-9]*\),\([0-9]*\),\([0-9]*\)).*/\1 \2 \3/p'; }

click() {
    eval "$(xdotool getwindowgeometry --shell "$window" | grep -E '^(X|Y)=')"
    xdotool mousemove "$((X + $1))" "$((Y + $2))" click 1
}

# Memory and idle CPU of the settled table.
on_table() {
    local name=$1
    sleep "$settle_seconds"
    awk '/^Pss:/ { printf "%d\n", $2 / 1024 }' "/proc/$pid/smaps_rollup" >>"$work/$name.pss"
    awk '/^Rss:/ { printf "%d\n", $2 / 1024 }' "/proc/$pid/smaps_rollup" >>"$work/$name.rss"
    local before after
    before=$(cpu_ticks "$pid")
    sleep "$idle_seconds"
    after=$(cpu_ticks "$pid")
    awk -v d=$((after - before)) -v t="$(getconf CLK_TCK)" -v s="$idle_seconds" 'BEGIN { printf "%.2f\n", 100 * d / t / s }' >>"$work/$name.idle"
}

stop() { kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true; pid=""; }

# Ours: the window is 540 x 960, the 720 x 1280 screen at three quarters; (270, 697) is Classic.
ours() {
    launch ours "$release/klondike" --window 540x960 --data-dir "$work/home-ours-$round/data" --frame-stats --test-keys
    for _ in $(seq 300); do
        [ "$(pixel 270 697 | awk '{ print ($3 > 200 && $3 > $2 + 60) }')" = 1 ] && break
        sleep 0.02
    done
    local before
    before=$(grep -c '^frame [0-9]*:' "$work/ours.log" || true)
    click 270 697
    sleep 3.5
    local dealt
    dealt=$(grep -c '^frame [0-9]*:' "$work/ours.log" || true)
    frame_cpu "$work/ours.log" "$before" $((dealt - before)) >"$work/deal-$round"
    median <"$work/deal-$round" >>"$work/ours.deal"
    sort -n "$work/deal-$round" | tail -n 1 >>"$work/ours.dealworst"
    on_table ours
    # Space opens the win popup; its Next, at (372, 512) right of Replay, starts the win animation.
    xdotool key --window "$window" space
    sleep 1.5
    before=$(grep -c '^frame [0-9]*:' "$work/ours.log" || true)
    click 372 512
    sleep 5
    dealt=$(grep -c '^frame [0-9]*:' "$work/ours.log" || true)
    frame_cpu "$work/ours.log" "$before" $((dealt - before)) >"$work/win-$round"
    median <"$work/win-$round" >>"$work/ours.win"
    sort -n "$work/win-$round" | tail -n 1 >>"$work/ours.winworst"
    stop
}

aisleriot() {
    launch aisleriot /usr/games/sol --variation klondike
    on_table aisleriot
    stop
}

kpatience() {
    launch kpatience /usr/games/kpat --gametype klondike
    on_table kpatience
    stop
}

echo "$rounds rounds in turn, display $DISPLAY, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg) at the start"
for round in $(seq "$rounds"); do
    ours
    aisleriot
    kpatience
    echo "  round $round done"
done
echo "load $(cut -d' ' -f1-3 /proc/loadavg) at the end"

cell() { [ -s "$work/$1" ] && stats <"$work/$1" || echo "-"; }
printf '\n| | window shown (ms) | PSS on the table (MiB) | RSS on the table (MiB) | idle CPU (%%) | deal: CPU per frame, median (ms) | deal: worst frame (ms) | win: CPU per frame, median (ms) | win: worst frame (ms) |\n'
printf '|---|---|---|---|---|---|---|---|---|\n'
for game in ours aisleriot kpatience; do
    case $game in ours) label="ours (release)";; aisleriot) label="GNOME Aisleriot";; kpatience) label="KDE KPatience";; esac
    printf '| %s | %s | %s | %s | %s | %s | %s | %s | %s |\n' "$label" "$(cell $game.shown)" "$(cell $game.pss)" "$(cell $game.rss)" \
        "$(cell $game.idle)" "$(cell $game.deal)" "$(cell $game.dealworst)" "$(cell $game.win)" "$(cell $game.winworst)"
done
echo "each cell: median of $rounds rounds (lowest-highest)"
