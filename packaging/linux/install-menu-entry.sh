#!/bin/sh
# Puts Carrot Meadow into the desktop's menu of programs (for this user only), pointing at the game in this
# folder. Run it again after moving the folder; "--remove" takes the entry and its icon out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/carrot-meadow.desktop"
icon="$data/icons/hicolor/256x256/apps/carrot-meadow.png"

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry" "$icon"
    echo "Carrot Meadow is no longer in the menu."
    exit 0
fi

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/carrot-meadow.png" "$icon"
# The program in double quotes, with \ " ` $ escaped for the Exec key and % doubled (a lone % starts a field
# code such as %f), then every \ doubled for the file's text.
program=$(printf '%s' "$here/CarrotMeadow" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
EXEC="\"$program\"" awk '/^Exec=/ { print "Exec=" ENVIRON["EXEC"]; next } /^Icon=/ { print "Icon=carrot-meadow"; next } { print }' \
    "$here/carrot-meadow.desktop" > "$entry"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
echo "Carrot Meadow is in the menu: $entry"
