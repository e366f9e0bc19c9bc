#!/bin/sh
# Adds Orebound to this user's desktop menu, running it from the folder this script is in:
# the menu entry, the icons and the AppStream description go under ~/.local/share.
#   ./install.sh             install (again, after moving the folder)
#   ./install.sh --uninstall remove the menu entry, icons and description (the saved progress stays)
set -eu
# The folder is found without command substitution's habit of dropping trailing line breaks from a name.
case $0 in */*) dir=${0%/*} ;; *) dir=. ;; esac
here=$(cd -- "$dir" && pwd && echo .)
here=${here%??}
data=${XDG_DATA_HOME:-$HOME/.local/share}
id=org.orebound.Orebound
sizes="16 24 32 48 64 128 256 512"
# printf, not echo: the shell's echo would read backslashes in a folder's name as escapes.
fail() { printf 'install.sh: %s\n' "$*" >&2; exit 1; }

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
  for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/$id.png"; done
  printf '%s\n' "Orebound is no longer in the menu. The game's folder $here was left as it is."
  exit 0
fi

# Everything is checked before anything is copied, so a folder the menu cannot name leaves nothing behind.
# A menu entry is UTF-8 text of one line a key: a folder whose name has a control character (a line break,
# a tab) or bytes that are not UTF-8 cannot be written into it.
case $here in
  *[[:cntrl:]]*) fail "the folder's name holds a line break, a tab or another control character, which a menu entry cannot hold; move the game to a folder without one and run install.sh again. Nothing was installed." ;;
esac
if command -v iconv >/dev/null 2>&1 && ! printf '%s' "$here" | iconv -f UTF-8 -t UTF-8 >/dev/null 2>&1; then
  fail "the folder's name is not UTF-8 text, which a menu entry needs; move the game to a folder with a plain name and run install.sh again. Nothing was installed."
fi
[ -x "$here/orebound" ] || fail "there is no program $here/orebound to run. Nothing was installed."
for file in "share/applications/$id.desktop" "share/metainfo/$id.metainfo.xml"; do
  [ -f "$here/$file" ] || fail "$here/$file is missing. Nothing was installed."
done
for size in $sizes; do
  [ -f "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" ] || fail "the ${size}x$size icon is missing. Nothing was installed."
done

# The program's path as the menu entry's Exec key needs it: in double quotes with \ " ` $ escaped by a
# backslash, % doubled, then every backslash doubled again, as a string value of the entry is read before
# its quotes are.
program=$(printf '%s/orebound\n' "$here" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
# GLib looks for the program before it undoes a doubled %, and drops an entry whose program it cannot find:
# a path with a % is handed to sh, which it finds, and sh starts it.
case $here in
  *%*) exec_value='sh -c "exec \\"\\$0\\"" "'"$program"'"' ;;
  *) exec_value=\""$program"\" ;;
esac

trap '[ $? -eq 0 ] || echo "install.sh: stopped on the error above; Orebound may be in the menu only in part. Run install.sh again once it is mended, or install.sh --uninstall." >&2' EXIT
mkdir -p "$data/applications" "$data/metainfo"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/share/icons/hicolor/${size}x${size}/apps/$id.png" "$data/icons/hicolor/${size}x${size}/apps/$id.png"
done
cp "$here/share/metainfo/$id.metainfo.xml" "$data/metainfo/"
# The menu entry starts this copy of the game wherever it was unpacked; it is written beside its place and
# moved there whole.
entry=$data/applications/$id.desktop
while IFS= read -r line || [ -n "$line" ]; do
  case $line in
    "Exec=orebound") printf 'Exec=%s\n' "$exec_value" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$here/share/applications/$id.desktop" >"$entry.tmp"
mv -f "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
printf '%s\n' "Orebound is in the menu; it runs $here/orebound."
