#!/bin/sh
# Adds Rulestone to the desktop's application menu for this user, pointing at this folder.
# Run it again after moving the folder; to take the entry out, delete ~/.local/share/applications/rulestone.desktop.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/content/Icons/Rulestone.png" "$data/icons/hicolor/256x256/apps/rulestone.png"
sed -e "s|^Exec=.*|Exec=\"$here/Rulestone\"|" -e "s|^TryExec=.*|TryExec=$here/Rulestone|" \
  "$here/rulestone.desktop" > "$data/applications/rulestone.desktop"
echo "Rulestone is in the application menu ($data/applications/rulestone.desktop)"
