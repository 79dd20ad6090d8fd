#!/usr/bin/env bash
# Installs the unpacked release folder for the current user: the game in ~/.local/opt/klondike, the
# command ~/.local/bin/klondike, the menu entry and the icon. PREFIX and XDG_DATA_HOME move them.
#
#   ./install.sh             install (again: replaces the installed copy)
#   ./install.sh --remove    remove it; the player's progress and settings stay
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
prefix=${PREFIX:-$HOME/.local}
share=${XDG_DATA_HOME:-$HOME/.local/share}
app=$prefix/opt/klondike
entry=$share/applications/klondike.desktop
icon=$share/icons/hicolor/256x256/apps/klondike.png

if [ "${1:-}" = "--remove" ]; then
    rm -rf "$app" "$prefix/bin/klondike" "$entry" "$icon"
    echo "removed; your progress and settings stay in $share/klondike"
    exit 0
fi

mkdir -p "$app" "$prefix/bin" "$(dirname "$entry")" "$(dirname "$icon")"
if [ "$here" != "$app" ]; then
    rm -rf "${app:?}"/*
    cp -a "$here/." "$app/"
fi
ln -sf "$app/klondike" "$prefix/bin/klondike"
# The menu entry runs the installed game by its full path, quoted as a desktop entry's Exec wants: inside the
# quotes \ " ` $ take a backslash, then every backslash is doubled again and % is doubled. No sed: any HOME works.
exec_path=$app/klondike
exec_path=${exec_path//\\/\\\\}
exec_path=${exec_path//\"/\\\"}
exec_path=${exec_path//\`/\\\`}
exec_path=${exec_path//\$/\\\$}
exec_path=${exec_path//\\/\\\\}
exec_path=${exec_path//%/%%}
while IFS= read -r line || [ -n "$line" ]; do
    case "$line" in
        Exec=*) printf 'Exec="%s"\n' "$exec_path" ;;
        *) printf '%s\n' "$line" ;;
    esac
done <"$here/klondike.desktop" >"$entry"
cp "$here/klondike.png" "$icon"
if command -v update-desktop-database >/dev/null; then
    update-desktop-database "$(dirname "$entry")" || true
fi
echo "installed in $app; start it from the menu (Games) or with $prefix/bin/klondike"
