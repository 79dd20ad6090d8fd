#!/usr/bin/env bash
# The command line's cost at start-up, in the Release build compiled just in time (the release archive is
# compiled ahead of time, where the same parse costs a small fraction of it): the first parse of a typical
# command line in each of RUNS fresh processes, the median and the largest, and the warm cost of one parse.
#
#   bench/options/measure.sh [RUNS]        default 21
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
runs=${1:-21}

echo "building Release..."
dotnet build -c Release -nologo -v q "$root/bench/Klondike.Bench" >/dev/null
bench="$root/bench/Klondike.Bench/bin/Release/net10.0/Klondike.Bench.dll"

lines=$(for _ in $(seq "$runs"); do dotnet "$bench" options-parse; done)
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
cold=$(awk '{ print $3 }' <<<"$lines" | median)
largest=$(awk '{ print $3 }' <<<"$lines" | sort -n | tail -n 1)
warm=$(awk '{ print $6 }' <<<"$lines" | median)
echo "first parse in a fresh process, $runs runs: median $cold ms, largest $largest ms; warm parse $warm us"
