#!/usr/bin/env bash
# Puts RescueCrew in this user's desktop menu, with its icon, pointing at the game in this folder.
# Nothing outside your home folder is touched; run it again after moving the folder.
# ./install-for-me.sh --remove takes the menu entry and the icons away again.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/rescuecrew.desktop"

if [[ ${1:-} == --remove ]]; then
    rm -f "$entry" "$data"/icons/hicolor/*/apps/rescuecrew.png "$data/icons/hicolor/scalable/apps/rescuecrew.svg"
    echo "RescueCrew is no longer in your menu."
    exit 0
fi

for png in "$here"/assets/icons/rescuecrew-*.png; do
    size=$(basename "$png" .png)
    size=${size#rescuecrew-}
    install -D -m 644 "$png" "$data/icons/hicolor/${size}x${size}/apps/rescuecrew.png"
done
install -D -m 644 "$here/assets/icons/rescuecrew.svg" "$data/icons/hicolor/scalable/apps/rescuecrew.svg"

# The program's path goes in quoted, so a folder name with spaces still starts it.
mkdir -p "$(dirname "$entry")"
sed "s|@EXEC@|\"$here/RescueCrew\"|" "$here/rescuecrew.desktop" > "$entry"
chmod 644 "$entry"
command -v update-desktop-database >/dev/null && update-desktop-database "$data/applications" 2>/dev/null || true
echo "RescueCrew is in your menu now (it may take a moment to show)."
