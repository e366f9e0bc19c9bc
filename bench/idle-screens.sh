#!/usr/bin/env bash
# CPU the game uses on each of its screens left alone: the built program fullscreen on a 1280 x 800 virtual
# screen, a save in its own scratch folders, the keys that reach the screen pressed six seconds after the
# launch, then nothing. Once the screen has settled (SETTLE seconds after the last key, default 20: the ambient
# loops rest after eight quiet seconds), the program's CPU seconds (user + system, from /proc) over SECONDS
# (default 20), as a share of one core, with the virtual screen's own share beside it.
#   bench/idle-screens.sh [SECONDS] [SETTLE] [SCREEN ...]
# SCREEN: pregame (the first level's, tutorial hand and all, from a fresh save), play (level 2 after the
# drop), pause, settings, levels, editor, map; all of them by default.
# Needs xvfb-run and xdotool (Debian packages xvfb, xdotool).
set -eu
seconds=${1:-20}
settle=${2:-20}
shift $(($# < 2 ? $# : 2))
screens=${*:-pregame play pause settings levels editor map}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Orebound.Desktop" -v q -nologo >/dev/null
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
export GAME="$root/src/Orebound.Desktop/bin/Release/net10.0/Orebound.Desktop"
export SECONDS_MEASURED=$seconds SETTLE=$settle
for screen in $screens; do
  case $screen in
    pregame) keys= ;;
    play) keys=Down ;;
    pause) keys=Escape ;;
    settings) keys="Escape Down Return" ;;
    levels) keys="Escape Down Down Return" ;;
    editor) keys="Escape Down Down Return Return" ;;
    map) keys="Escape Down Down Down Return" ;;
    *) echo "idle-screens: no screen called $screen" >&2; exit 2 ;;
  esac
  home=$scratch/$screen
  mkdir -p "$home/orebound"
  if [ "$screen" != pregame ]; then
    printf '{"version":1,"values":{"LevelOnCurrent":{"t":"i","v":1},"DoneTutorial":{"t":"i","v":1}}}' >"$home/orebound/prefs.json"
  fi
  HOME_DIR=$home KEYS=$keys SCREEN_NAME=$screen xvfb-run -a -s "-screen 0 1280x800x24" bash -c '
    ticks() { awk "{ print \$14 + \$15 }" "/proc/$1/stat"; }
    XDG_CONFIG_HOME=$HOME_DIR XDG_STATE_HOME=$HOME_DIR XDG_DATA_HOME=$HOME_DIR "$GAME" --fullscreen >/dev/null 2>&1 &
    game=$!
    xvfb=$(pgrep -f "^Xvfb $DISPLAY " | head -n 1)
    sleep 6
    window=$(xdotool search --name "^Orebound" | head -n 1)
    for key in $KEYS; do
      # Held for a tenth of a second, as a finger does, and a beat for the screen to answer.
      xdotool windowfocus --sync "$window" keydown "$key" sleep 0.1 keyup "$key" sleep 0.6
    done
    sleep "$SETTLE"
    game0=$(ticks $game); screen0=$(ticks $xvfb)
    sleep "$SECONDS_MEASURED"
    game1=$(ticks $game); screen1=$(ticks $xvfb)
    kill $game; wait $game 2>/dev/null || true
    awk -v g=$((game1 - game0)) -v s=$((screen1 - screen0)) -v hz="$(getconf CLK_TCK)" -v t="$SECONDS_MEASURED" -v name="$SCREEN_NAME" \
      "BEGIN { printf \"%-9s idle %d s: game %.2f CPU s = %.1f %% of one core; virtual screen %.1f %%\\n\", name, t, g / hz, 100 * g / hz / t, 100 * s / hz / t }"'
done
echo "load average: $(cut -d " " -f 1-3 /proc/loadavg)"
