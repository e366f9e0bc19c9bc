#!/usr/bin/env bash
# The game's largest level beside the bare raylib loop, in one run, at four sizes: a 540 x 960 window on a
# 1280 x 1024 screen, and fullscreen on a 1080 x 1920, a 1280 x 800 and a 1920 x 1080 screen. No frame cap; game
# and bare loop take turns, each printing its frame figures. Ends with the ratio of the medians, game over bare
# loop, per round and size.
#   bench/compare-frames.sh [FRAMES] [ROUNDS]
# Needs xvfb-run (Debian package xvfb).
set -eu
frames=${1:-1200}
rounds=${2:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Orebound.Desktop" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/Orebound.BareLoop" -v q -nologo >/dev/null
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
export GAME="$root/src/Orebound.Desktop/bin/Release/net10.0/Orebound.Desktop"
export BARE="$root/bench/Orebound.BareLoop/bin/Release/net10.0/Orebound.BareLoop"
export FRAMES=$frames ROUNDS=$rounds SCRATCH=$scratch
play() { # SIZE SCREEN WINDOW-OPTION
  SIZE=$1 WINDOW=$3 xvfb-run -a -s "-screen 0 $2x24" bash -c '
    for round in $(seq "$ROUNDS"); do
      window=$([ "$WINDOW" = fullscreen ] && echo --fullscreen || echo "--windowed --window-size $SIZE")
      XDG_CONFIG_HOME=$SCRATCH XDG_STATE_HOME=$SCRATCH XDG_DATA_HOME=$SCRATCH \
        "$GAME" $window --frame-stats "$FRAMES" --level 20 2>/dev/null | sed "s/^/$SIZE game  /" | grep -v ALSA
      bare_window=$([ "$WINDOW" = fullscreen ] && echo --fullscreen || echo "--window-size $SIZE")
      "$BARE" $bare_window --frame-stats "$FRAMES" 2>/dev/null | sed "s/^/$SIZE bare  /" | grep -v ALSA
    done'
}
{ play 540x960 1280x1024 windowed; play 1080x1920 1080x1920 fullscreen; play 1280x800 1280x800 fullscreen; play 1920x1080 1920x1080 fullscreen; } \
  | tee "$scratch/figures"
awk '$2 == "game" && /frame time ms/ { g[$1, ++ng[$1]] = $7; p[$1, ng[$1]] = $11; sizes[$1] = 1 }
  $2 == "bare" && /frame time ms/ { b[$1, ++nb[$1]] = $7 }
  END { for (s in sizes) for (i = 1; i <= ng[s] && i <= nb[s]; i++)
    printf "%s round %d: game median %.3f ms (p99 %.3f), bare median %.3f ms, ratio %.3f\n", s, i, g[s, i], p[s, i], b[s, i], g[s, i] / b[s, i] }' "$scratch/figures"
