#!/usr/bin/env sh
# Adds Arcade Trials to the desktop's application menu, pointing at this folder; run it again after moving the folder.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/arcade-trials.png" "$icons/arcade-trials.png"
sed -e "s|@EXEC@|\"$here/ArcadeTrials\"|" -e "s|@ICON@|arcade-trials|" "$here/arcade-trials.desktop" > "$apps/arcade-trials.desktop"
echo "Arcade Trials is in the application menu ($apps/arcade-trials.desktop)."
