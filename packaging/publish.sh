#!/usr/bin/env bash
# Builds the release for Linux: a self-contained linux-x64 folder (the game compiled ahead of time to one
# native program with the parts of .NET it uses, so it needs no .NET on the player's machine, starts
# without a JIT and keeps less in memory; no debug files) with the licence, the icon, the desktop entry,
# the install script and its note beside the game, and the same folder as klondike-VERSION-linux-x64.tar.gz. Then checks that the folder starts with the
# machine's .NET installation hidden (as root, in a private mount namespace) and, where a display or
# xvfb-run is at hand, that the game window comes up and draws.
#
#   packaging/publish.sh [OUT]        default artifacts/klondike-linux-x64
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/artifacts/klondike-linux-x64}
name=$(basename "$out")

echo "publishing to $out..."
rm -rf "$out"
dotnet publish "$root/src/Klondike.Desktop" -c Release -r linux-x64 -p:DebugType=none -p:StripSymbols=true -nologo -v q -o "$out"
rm -f "$out"/*.dbg
cp "$root/LICENSE" "$root/packaging/klondike.png" "$root/packaging/klondike.desktop" "$root/packaging/install.sh" "$root/packaging/INSTALL.md" "$out/"
chmod +x "$out/klondike" "$out/install.sh"
# The archive and the folder it unpacks to carry the version the build stamps on the game.
version=$(dotnet msbuild "$root/src/Klondike.Desktop" -getProperty:Version -nologo)
packed="klondike-$version-linux-x64"
archive="$(dirname "$out")/$packed.tar.gz"
tar -C "$(dirname "$out")" --transform "s,^$name,$packed," -czf "$archive" "$name"
echo "$(du -sh "$out" | cut -f1) in $out; $(du -h "$archive" | cut -f1) packed in $archive"

# The check runs the game with every .NET the machine has out of reach.
without_dotnet() {
    local dotnet_home
    dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")")
    if [ "$(id -u)" -eq 0 ] && command -v unshare >/dev/null; then
        unshare --mount --propagation private sh -c 'mount -t tmpfs none "$0" && exec env -u DOTNET_ROOT PATH=/usr/bin:/bin "$@"' \
            "$dotnet_home" "$@"
    else
        env -u DOTNET_ROOT PATH=/usr/bin:/bin "$@"
    fi
}

without_dotnet "$out/klondike" --help >/dev/null
echo "check: --help runs with the machine's .NET hidden"
if [ -n "${DISPLAY:-}" ] || command -v xvfb-run >/dev/null; then
    check=$(mktemp -d)
    trap 'rm -rf "$check"' EXIT
    display=()
    [ -z "${DISPLAY:-}" ] && display=(xvfb-run -a)
    without_dotnet "${display[@]}" "$out/klondike" --frames 120 --window 360x640 --data-dir "$check/data" --screenshot "$check/shot.png" >/dev/null
    [ -s "$check/shot.png" ]
    echo "check: the window opens and draws with the machine's .NET hidden"
fi
