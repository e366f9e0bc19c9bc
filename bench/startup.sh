#!/usr/bin/env bash
# How long the built program takes from its process's start to the first frame of a level, as it logs it,
# over several launches from a warm disk (the first launch only warms it). Each launch plays a fresh save in
# its own scratch folders and quits after a screenshot.
#   bench/startup.sh [LAUNCHES]
# Needs xvfb-run (Debian package xvfb).
set -eu
launches=${1:-10}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Orebound.Desktop" -v q -nologo >/dev/null
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
export GAME="$root/src/Orebound.Desktop/bin/Release/net10.0/Orebound.Desktop"
export LAUNCHES=$launches SCRATCH=$scratch
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  for launch in $(seq 0 "$LAUNCHES"); do
    home=$SCRATCH/$launch
    XDG_CONFIG_HOME=$home XDG_STATE_HOME=$home XDG_DATA_HOME=$home \
      "$GAME" --windowed --screenshot-after 2 "$home/shot.png" >/dev/null 2>&1
    [ "$launch" -gt 0 ] && grep -ho "First level frame [0-9]*" "$home"/orebound/*.log | awk "{ print \$4 }"
  done' | sort -n | tee "$scratch/times" | tr "\n" " "
echo
awk '{ t[NR] = $1 } END { printf "launches %d: min %d ms, median %d ms, max %d ms\n", NR, t[1], t[int((NR + 1) / 2)], t[NR] }' "$scratch/times"
