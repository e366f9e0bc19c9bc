#!/bin/sh
# Adds Orebound to this user's desktop menu, running it from the folder this script is in:
# the menu entry, the icons and the AppStream description go under ~/.local/share.
#   ./install.sh             install (again, after moving the folder)
#   ./install.sh --uninstall remove the menu entry, icons and description (the saved progress stays)
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=org.orebound.Orebound
sizes="16 24 32 48 64 128 256 512"

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
  for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"; done
  echo "Orebound is no longer in the menu. The game's folder $here was left as it is."
  exit 0
fi

mkdir -p "$data/applications" "$data/metainfo"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$data/icons/hicolor/${size}x${size}/apps/$id.png"
done
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
# The menu entry starts this copy of the game wherever it was unpacked.
sed "s|^Exec=orebound\$|Exec=\"$here/orebound\"|" "$here/share/applications/$id.desktop" >"$data/applications/$id.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Orebound is in the menu; it runs $here/orebound."
