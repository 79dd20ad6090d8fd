#!/bin/sh
cd /work/main && timeout 900 dotnet test tests/Klondike.Game.Tests --filter "FullyQualifiedName~Klondike.Game.Tests.Table$1" --logger "console;verbosity=normal" 2>&1 | grep -E -A12 '^\s+Failed |Total tests|Passed: |error CS' | grep -v 'Klondike.Runtime/\|^--$' | head -${2:-80}
