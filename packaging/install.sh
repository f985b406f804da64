#!/usr/bin/env sh
# Puts the game in the user's menus: run from the unpacked folder (it stays where it is), undo with --remove.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/lullaby-lane.desktop" "$icons/lullaby-lane.png"
  echo "Lullaby Lane removed from the menus (the game's folder and saves are left alone)"
  exit 0
fi
mkdir -p "$apps" "$icons"
cp "$here/lullaby-lane.png" "$icons/lullaby-lane.png"
# The entry starts this folder's executable, wherever it was unpacked (quoted, so a folder with spaces works).
# Characters the entry's quoting and sed's replacement treat specially are escaped first.
exec_path="$(printf '%s' "$here/lullaby-lane" | sed 's/[\\"`$]/\\\\&/g; s/[&|]/\\&/g')"
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/lullaby-lane.desktop" > "$apps/lullaby-lane.desktop"
echo "Lullaby Lane added to the menus; it starts $here/lullaby-lane"
