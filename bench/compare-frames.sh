#!/usr/bin/env bash
# The game's largest level beside the bare raylib loop, on one virtual screen in one run: both in a
# 540 x 960 window without a frame cap, taking turns, each printing its frame figures. Ends with the ratio
# of the medians, game over bare loop.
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
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  for round in $(seq "$ROUNDS"); do
    XDG_CONFIG_HOME=$SCRATCH XDG_STATE_HOME=$SCRATCH XDG_DATA_HOME=$SCRATCH \
      "$GAME" --windowed --frame-stats "$FRAMES" --level 20 2>/dev/null | sed "s/^/game  /" | grep -v ALSA
    "$BARE" --frame-stats "$FRAMES" 2>/dev/null | sed "s/^/bare  /" | grep -v ALSA
  done' | tee "$scratch/figures"
awk '/^game +frame time ms/ { g[++ng] = $6 } /^bare +frame time ms/ { b[++nb] = $6 }
  END { for (i = 1; i <= ng && i <= nb; i++) printf "round %d: game median %.3f ms, bare median %.3f ms, ratio %.3f\n", i, g[i], b[i], g[i] / b[i] }' "$scratch/figures"
