#!/bin/sh
# Puts Last Line into the desktop's application menu for this user: the icons into the user's
# icon theme and a menu entry that starts the game from the folder this script lies in.
# Writes only under ~/.local/share (or $XDG_DATA_HOME); run it again after moving the folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}

for icon in "$here"/icons/hicolor/*/apps/lastline.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/lastline.png"
done

mkdir -p "$data/applications"
# The menu entry runs the game where it was unpacked; quotes keep a folder with spaces whole.
sed -e "s|^Exec=.*|Exec=\"$here/LastLine\"|" -e "/^Exec=/a Path=$here" "$here/lastline.desktop" > "$data/applications/lastline.desktop"
echo "Last Line is in the application menu (entry: $data/applications/lastline.desktop)."
