#!/usr/bin/env bash
# Lists what each release archive holds and checks that the parts a player needs are there: the program for
# the right system and processor, the graphics library, the data, the font, the icon and the notices.
#
#   packaging/list-release.sh ARCHIVE ...
set -euo pipefail
[ $# -ge 1 ] || { echo "usage: packaging/list-release.sh ARCHIVE ..." >&2; exit 2; }
status=0
fail() { echo "list-release: $archive: $*" >&2; status=1; }

# The first bytes of a file inside the archive, as hex (the unpacker stops early when head has enough).
head_bytes() {
  case $archive in
    *.tar.gz) { tar -xzOf "$archive" "$1" || true; } | head -c "$2" | od -An -tx1 | tr -d ' \n' ;;
    *.zip) { unzip -p "$archive" "$1" || true; } | head -c "$2" | od -An -tx1 | tr -d ' \n' ;;
  esac
}

# A little-endian number of N bytes at an offset of a file.
number() { od -An -j "$2" -N "$3" -t "u$3" "$1" | tr -d ' '; }

# The Windows program is a windowed one (no console beside the game) and carries an icon group in its resources.
check_windows_program() {
  local exe=$1 pe optional sections count i entry name rva raw types ids
  pe=$(number "$exe" 60 4)
  optional=$((pe + 24))
  [ "$(number "$exe" $((optional + 68)) 2)" = 2 ] || fail "Orebound.exe would open a console window"
  count=$(number "$exe" $((pe + 6)) 2)
  sections=$((optional + $(number "$exe" $((pe + 20)) 2)))
  for ((i = 0; i < count; i++)); do
    entry=$((sections + 40 * i))
    name=$(od -An -c -j $entry -N 5 "$exe" | tr -d ' ')
    [ "$name" = .rsrc ] || continue
    raw=$(number "$exe" $((entry + 20)) 4)
    # The resource directory's named and numbered entries; type 14 is an icon group.
    types=$(( $(number "$exe" $((raw + 12)) 2) + $(number "$exe" $((raw + 14)) 2) ))
    ids=$(for ((t = 0; t < types; t++)); do number "$exe" $((raw + 16 + 8 * t)) 4; done)
    echo "$ids" | grep -qx 14 || fail "Orebound.exe carries no icon"
    return
  done
  fail "Orebound.exe has no resources, so no icon"
}

for archive in "$@"; do
  name=$(basename "$archive")
  echo "== $name ($(du -h "$archive" | cut -f1))"
  case $name in
    *.tar.gz) entries=$(tar -tzvf "$archive" | awk '{ printf "%10s  %s\n", $3, $6 }') ;;
    *.zip) entries=$(unzip -l "$archive" | awk 'NR > 3 && $4 != "" { printf "%10s  %s\n", $1, $4 }') ;;
    *) echo "list-release: $name is not an archive this script knows" >&2; exit 2 ;;
  esac
  echo "$entries" | grep -v -E '/data/levels/level-|/icons/hicolor/[0-9]+x|/assets/icon/orebound-' || true
  echo "$entries" | awk '/\/data\/levels\/level-/ { n++ } END { printf "%10s  (%d level files)\n", "", n }'
  top=${name%.tar.gz}; top=${top%.zip}
  rid=$(echo "$top" | awk -F- '{ print $(NF - 1) "-" $NF }')
  need=(THIRD-PARTY-NOTICES.txt data/blocks.json data/levels/level-01.json data/legal/privacy.html data/legal/terms.html
    data/fonts/Inter-Bold.otf assets/icon/orebound-256.png)
  case $rid in
    linux-x64) prefix=$top/; program=orebound; library=libraylib.so; magic=7f454c46; programs=("$top/orebound" "$top/install.sh")
      need+=(install.sh share/applications/org.orebound.Orebound.desktop share/metainfo/org.orebound.Orebound.metainfo.xml
        share/icons/hicolor/256x256/apps/org.orebound.Orebound.png) ;;
    win-x64) prefix=$top/; program=Orebound.exe; library=raylib.dll; magic=4d5a; programs=("$top/Orebound.exe") ;;
    osx-arm64|osx-x64) prefix=Orebound.app/Contents/MacOS/; program=Orebound; library=libraylib.dylib; programs=(Orebound.app/Contents/MacOS/Orebound)
      magic=cffaedfe$([ $rid = osx-arm64 ] && echo 0c000001 || echo 07000001)
      need+=(../Info.plist ../Resources/orebound.icns ../Resources/THIRD-PARTY-NOTICES.txt)
      need=("${need[@]/#THIRD-PARTY-NOTICES.txt/../Resources/THIRD-PARTY-NOTICES.txt}") ;;
    *) fail "no checks for '$rid'"; continue ;;
  esac
  for file in "$program" "$library" "${need[@]}"; do
    path=$prefix$file
    while [[ $path == */../* ]]; do path=$(echo "$path" | sed -E 's|[^/]+/\.\./||'); done
    echo "$entries" | awk '{ print $2 }' | grep -xF "$path" >/dev/null || fail "$path is missing"
  done
  # The modes are the archive's own, whatever the builder's umask was: 0755 for folders and programs, 0644 for
  # every other file.
  case $name in
    *.tar.gz) modes=$(tar -tzvf "$archive" | awk '{ print $1, $6 }') ;;
    *.zip) modes=$(unzip -Z "$archive" | awk '$1 ~ /^[-dl][-r][-w]/ { print $1, $NF }') ;;
  esac
  while read -r mode path; do
    want=-rw-r--r--
    [[ $mode == d* ]] && want=drwxr-xr-x
    for one in "${programs[@]}"; do [ "$path" = "$one" ] && want=-rwxr-xr-x; done
    [ "$mode" = "$want" ] || fail "$path has the mode $mode, not $want"
  done <<<"$modes"
  actual=$(head_bytes "$prefix$program" $(( ${#magic} / 2 )))
  [ "$actual" = "$magic" ] || fail "$prefix$program is not the expected executable ($actual)"
  if [ "$rid" = win-x64 ]; then
    exe=$(mktemp)
    unzip -p "$archive" "$prefix$program" >"$exe"
    check_windows_program "$exe"
    rm -f "$exe"
  fi
done
[ $status = 0 ] && echo "list-release: every archive holds what a player needs"
exit $status
