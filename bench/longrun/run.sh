#!/usr/bin/env bash
# The long run: the game plays itself headless (60 steps per second of game time, as fast as the CPU
# allows, each step followed by the draw list a window would paint) until it has won the number of classic
# games asked for, alternating draw one and draw three; stuck games are abandoned with a new deal and
# counted apart. Prints resident memory, the live heap, the scene's objects and the CPU time per frame over
# the first and the last games.
#
#   bench/longrun/run.sh [WINS] [SEED]        defaults 200 and 1
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)

echo "building Release..."
dotnet build -c Release -nologo -v q "$root/bench/Klondike.Bench" >/dev/null
exec dotnet "$root/bench/Klondike.Bench/bin/Release/net10.0/Klondike.Bench.dll" longrun --wins "${1:-200}" --seed "${2:-1}"
