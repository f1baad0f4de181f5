#!/bin/sh
# Puts Swish in this user's applications menu, with its icon and the replay file type, for the folder it is run from.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps" "$data/mime/packages"
sed "s|^Exec=swish|Exec=\"$here/swish\"|" "$here/swish.desktop" > "$data/applications/swish.desktop"
cp "$here/swish.png" "$data/icons/hicolor/256x256/apps/swish.png"
cp "$here/swish-replay.xml" "$data/mime/packages/swish-replay.xml"
if command -v update-mime-database >/dev/null 2>&1; then update-mime-database "$data/mime"; fi
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database "$data/applications"; fi
echo "Swish is in the applications menu; it runs $here/swish"
