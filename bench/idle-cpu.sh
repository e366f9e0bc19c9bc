#!/usr/bin/env bash
# CPU the game uses while a level stands idle: a save at the given level with the tutorial done, the built
# program in its normal 540 x 960 window at the display's rate, nothing pressed. After the level has loaded
# and settled, the program's CPU seconds (user + system, from /proc) over the measured seconds, as a share of
# one core, and the virtual screen's own share beside it. Left alone ("alone", the default), the level's
# ambient loops (the hammer breathing, coins turning, lava simmering) come to rest once nothing has been
# pressed or moved for eight seconds, so the measuring starts SETTLE seconds (default 20) after the launch.
# With "paused" the pause menu is opened (Escape) eight seconds after the launch instead, which stills the
# world at once, and the measuring starts two seconds later. LEVEL "first" is a fresh save: the first level
# before its first drop, with the tutorial's hand, which comes to rest with the ambient loops.
#   bench/idle-cpu.sh [SECONDS] [LEVEL|first] [alone|paused] [SETTLE]
# Needs xvfb-run and xdotool (Debian packages xvfb, xdotool).
set -eu
seconds=${1:-10}
level=${2:-20}
paused=${3:-alone}
settle=${4:-20}
[ "$paused" = paused ] || paused=
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Orebound.Desktop" -v q -nologo >/dev/null
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
mkdir -p "$scratch/orebound"
if [ "$level" = first ]; then
  level=1
else
  printf '{"version":1,"values":{"LevelOnCurrent":{"t":"i","v":%d},"DoneTutorial":{"t":"i","v":1}}}' "$((level - 1))" \
    >"$scratch/orebound/prefs.json"
fi
export GAME="$root/src/Orebound.Desktop/bin/Release/net10.0/Orebound.Desktop"
export SECONDS_MEASURED=$seconds SCRATCH=$scratch LEVEL=$level PAUSED=$paused SETTLE=$settle
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  ticks() { awk "{ print \$14 + \$15 }" "/proc/$1/stat"; }
  XDG_CONFIG_HOME=$SCRATCH XDG_STATE_HOME=$SCRATCH XDG_DATA_HOME=$SCRATCH "$GAME" --windowed >/dev/null 2>&1 &
  game=$!
  screen=$(pgrep -f "^Xvfb $DISPLAY " | head -n 1)
  if [ -z "$PAUSED" ]; then
    sleep "$SETTLE"
  else
    sleep 8
    window=$(xdotool search --name "^Orebound" | head -n 1)
    # Held for a tenth of a second, as a finger does: a press and release between two frames is not seen.
    xdotool windowfocus --sync "$window" keydown Escape sleep 0.1 keyup Escape
    sleep 2
  fi
  game0=$(ticks $game); screen0=$(ticks $screen)
  sleep "$SECONDS_MEASURED"
  game1=$(ticks $game); screen1=$(ticks $screen)
  kill $game; wait $game 2>/dev/null || true
  hz=$(getconf CLK_TCK)
  awk -v g=$((game1 - game0)) -v s=$((screen1 - screen0)) -v hz=$hz -v t=$SECONDS_MEASURED -v level=$LEVEL -v paused="${PAUSED:+paused, }" \
    "BEGIN { printf \"Level%02d %sidle for %d s: game %.2f CPU s = %.1f %% of one core; virtual screen %.1f %%\\n\", level, paused, t, g / hz, 100 * g / hz / t, 100 * s / hz / t }"'
