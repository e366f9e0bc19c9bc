#!/usr/bin/env bash
# Starts a Linux release the way a player would: unpacked into an empty folder, with no .NET anywhere in
# sight, on a virtual screen. Passes when the game drew a frame of its first level and saved a screenshot
# of it, and the same program then plays every level headless.
#
#   packaging/smoke-test.sh dist/Orebound-VERSION-linux-x64.tar.gz [VERSION]
#
# Needs Xvfb and ImageMagick (apt-get install -y xvfb imagemagick); as root, the .NET install is also hidden
# from the game with a private mount.
set -euo pipefail
[ $# -ge 1 ] || { echo "usage: packaging/smoke-test.sh ARCHIVE [VERSION]" >&2; exit 2; }
archive=$(realpath "$1")
version=${2:-}
for tool in Xvfb convert tar; do
  command -v $tool >/dev/null || { echo "smoke-test: $tool is missing (apt-get install -y xvfb imagemagick)" >&2; exit 2; }
done
fail() { echo "smoke-test: FAILED: $*" >&2; exit 1; }

place=$(mktemp -d)
display_file=$place/display
xvfb=
cleanup() { [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$place"; }
trap cleanup EXIT
mkdir -p "$place/game" "$place/home" "$place/empty"
tar -C "$place/game" -xzf "$archive"
program=$(echo "$place"/game/*/orebound)
[ -x "$program" ] || fail "no program 'orebound' in $archive"

: >"$display_file"
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$display_file" >"$place/xvfb.log" 2>&1 &
xvfb=$!
for _ in $(seq 50); do [ -s "$display_file" ] && break; sleep 0.1; done
[ -s "$display_file" ] || fail "Xvfb did not start"
display=:$(head -n 1 "$display_file")

# A player's environment: a home of its own, a display, a PATH with no dotnet on it and, where this runs as
# root, the .NET install itself hidden under an empty folder for the run.
dotnet_home=
if command -v dotnet >/dev/null; then dotnet_home=$(dirname "$(readlink -f "$(command -v dotnet)")"); fi
can_hide=false
if [ -n "$dotnet_home" ] && [ "$(id -u)" = 0 ] && unshare -m true 2>/dev/null; then can_hide=true; fi
[ -z "$dotnet_home" ] || $can_hide || echo "smoke-test: cannot hide $dotnet_home here; only PATH is cleaned" >&2
player() {
  local command=(env -i HOME="$place/home" DISPLAY="$display" PATH=/usr/bin:/bin LANG=C.UTF-8
    XDG_CONFIG_HOME="$place/home/config" XDG_DATA_HOME="$place/home/data" XDG_STATE_HOME="$place/home/state" "$@")
  if $can_hide; then
    unshare -m sh -c 'mount --bind "$1" "$2" && shift 2 && exec "$@"' sh "$place/empty" "$dotnet_home" "${command[@]}"
  else
    "${command[@]}"
  fi
}

[ "$(player sh -c 'if dotnet --version >/dev/null 2>&1; then echo runs; else echo absent; fi')" = absent ] \
  || fail "dotnet still runs in the player's environment"
echo "smoke-test: dotnet does not run in the player's environment"

reported=$(player "$program" --version)
echo "smoke-test: --version says $reported"
[ -z "$version" ] || [ "$reported" = "$version" ] || fail "--version said '$reported', expected '$version'"

shot=$place/level.png
status=0
player timeout 120 "$program" --windowed --screenshot-after 6 "$shot" >"$place/program.log" 2>&1 || status=$?
log=$place/home/state/orebound/orebound.log
[ $status = 0 ] || { cat "$place/program.log" >&2; fail "the game exited with $status"; }
grep -q "First level frame" "$log" || { cat "$log" >&2; fail "the log does not say a level frame was drawn"; }
[ -s "$shot" ] || fail "no screenshot was saved"

# A level frame shows the board: a good part of the picture is the earth-brown of its blocks.
size=$(convert "$shot" -format '%wx%h' info:)
earth=$(convert "$shot" -alpha off -fuzz 12% -fill white -opaque '#6f4822' -fill black +opaque white -format '%[fx:mean]' info:)
echo "smoke-test: screenshot $size, $(awk -v f="$earth" 'BEGIN { printf "%.1f", f * 100 }') % of it block earth"
awk -v f="$earth" 'BEGIN { exit !(f >= 0.03) }' || fail "the screenshot shows no board"
grep "First level frame" "$log" | sed 's/^.*\] /smoke-test: the game logged: /'
[ -z "$version" ] || grep -q "Orebound $version starting" "$log" || fail "the log names another version"
# Every level played headless by the shipped program: the trimmed build still reads all the data and runs
# every rule.
player "$program" verify-levels >"$place/verify.log" 2>&1 || { cat "$place/verify.log" >&2; fail "verify-levels failed"; }
grep "levels passed" "$place/verify.log" | sed 's/^/smoke-test: verify-levels: /'
echo "smoke-test: passed"
