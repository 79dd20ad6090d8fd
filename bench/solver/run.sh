#!/usr/bin/env bash
# The solver's front end, built in Release:
#
#   bench/solver/run.sh random N SEED > deals.txt               N shuffled deal lines
#   bench/solver/run.sh solve --draw 1|3 --budget-ms N [--jobs J] deals.txt
#
# solve prints "VERDICT TIME ms NODES nodes MOVES moves" per deal, then the shares and time percentiles.
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build -c Release -nologo -v q "$root/bench/Klondike.Bench" >/dev/null
exec dotnet "$root/bench/Klondike.Bench/bin/Release/net10.0/Klondike.Bench.dll" "$@"
