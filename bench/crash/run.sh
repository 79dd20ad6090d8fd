#!/usr/bin/env bash
# Crash safety of the player's data: a headless game plays the arcade and changes its settings through the
# real preference store, and is killed with SIGKILL at a random moment; then the store is read back the way
# the game reads it and compared with the journal the player kept. Repeated many times on the same data
# folder, so every start also reads what the last kill left. A fresh folder is taken before the arcade's
# last level is reached. At a random moment of each run, while the first copy holds the folder, a second copy
# is started on the same folder: it must step aside (exit 3) without writing anything.
#
#   bench/crash/run.sh [KILLS]        default 200
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
kills=${1:-200}

echo "building Release..."
dotnet build -c Release -nologo -v q "$root/bench/Klondike.Bench" >/dev/null
bench="$root/bench/Klondike.Bench/bin/Release/net10.0/Klondike.Bench.dll"

work=$(mktemp -d)
pid=""
cleanup() {
    if [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; then kill -KILL "$pid"; wait "$pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

ok=0 failed=0 during=0 landed_new=0 landed_old=0 folders=1 most=0 aside=0 intruded=0
random_seconds() { awk -v s="$RANDOM" -v from="$1" -v span="$2" 'BEGIN { srand(s); printf "%.3f", from + rand() * span }'; }
data="$work/data-1"
for i in $(seq "$kills"); do
    dotnet "$bench" crash-play --data-dir "$data" --journal "$data.journal" --seed "$i" >/dev/null 2>&1 &
    pid=$!
    started=$(date +%s.%N)
    # Anywhere from the middle of start-up to a few seconds of play.
    life=$(random_seconds 0.15 2.6)
    # The second copy comes while the first holds the folder's lock, at a random moment of its life.
    # Read from /proc/locks, without taking the lock, which could make the first copy step aside.
    for _ in $(seq 500); do
        if [ -e "$data/klondike.lock" ] && grep -q ":$(stat -c %i "$data/klondike.lock") " /proc/locks; then break; fi
        sleep 0.01
    done
    sleep "$(random_seconds 0 "$life")"
    if dotnet "$bench" crash-play --data-dir "$data" --journal "$data.journal" --seed "$((i + 100000))" >"$work/second.txt" 2>&1; then
        code=0
    else
        code=$?
    fi
    if [ "$code" -eq 3 ] && grep -q "stepped aside" "$work/second.txt"; then
        aside=$((aside + 1))
    else
        intruded=$((intruded + 1))
        echo "kill $i: the second copy did not step aside (exit $code): $(head -c 300 "$work/second.txt")"
    fi
    left=$(awk -v a="$started" -v b="$(date +%s.%N)" -v l="$life" 'BEGIN { r = l - (b - a); if (r < 0) r = 0; printf "%.3f", r }')
    sleep "$left"
    kill -KILL "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    pid=""
    line=$(dotnet "$bench" crash-check --data-dir "$data" --journal "$data.journal" || true)
    case "$line" in
        ok*)
            ok=$((ok + 1))
            case "$line" in *landed=new*) during=$((during + 1)); landed_new=$((landed_new + 1)) ;;
                            *landed=old*) during=$((during + 1)); landed_old=$((landed_old + 1)) ;; esac
            won=$(sed -n 's/.*won=\([0-9]*\).*/\1/p' <<<"$line")
            if [ -n "$won" ] && [ "$won" -gt "$most" ]; then most=$won; fi
            if [ -n "$won" ] && [ "$won" -ge 280 ]; then
                folders=$((folders + 1))
                data="$work/data-$folders"
            fi
            ;;
        *)
            failed=$((failed + 1))
            echo "kill $i: $line"
            ;;
    esac
done

leftovers=$(find "$work" -name '*.bad-*' | wc -l)
echo "kills: $kills on $folders data folders; store read back whole and as journaled: $ok; failed: $failed"
echo "killed while a saving click was under way: $during (the new value had landed: $landed_new, the old one stood: $landed_old)"
echo "most levels won in one folder: $most; unreadable files set aside by the game: $leftovers"
echo "second copies started while the first ran: $((aside + intruded)); stepped aside: $aside; did not: $intruded"
[ "$failed" -eq 0 ] && [ "$intruded" -eq 0 ] && [ "$leftovers" -eq 0 ]
