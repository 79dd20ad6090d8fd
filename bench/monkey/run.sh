#!/usr/bin/env bash
# The suite's monkey (random input on the whole game, the board checked after every frame) over seeds the suite
# never plays, on every core. Prints one line per seed and every fault with its seed and frame; replay a fault by
# adding its seed to the monkey's table in tests/Klondike.Game.Tests/Stress/MonkeyTests.cs.
#
#   bench/monkey/run.sh [FIRST_SEED] [SEEDS] [FRAMES]     default 20000 2000 20000
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
first=${1:-20000}
count=${2:-2000}
frames=${3:-20000}
report=$(mktemp)
trap 'rm -f "$report"' EXIT

start=$(date +%s)
status=0
KLONDIKE_MONKEY_SEEDS="$first,$count,$frames" KLONDIKE_MONKEY_REPORT="$report" \
    dotnet test "$root/tests/Klondike.Game.Tests" -c Release -nologo \
    --filter "FullyQualifiedName~MonkeySweepTests" >/dev/null 2>&1 || status=$?
cat "$report"
seeds=$(grep -c '^seed ' "$report" || true)
faults=$(grep -c '^FAULT ' "$report" || true)
echo "seeds $first to $((first + count - 1)), $frames frames each: $seeds sound, $faults with a fault, $(( $(date +%s) - start )) s"
[ "$status" -eq 0 ] && [ "$faults" -eq 0 ]
