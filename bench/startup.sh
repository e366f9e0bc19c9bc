#!/usr/bin/env bash
# How long the built program takes from its process's start to the first frame of a level, as it logs it,
# beside a bare raylib window's first frame (bench/Orebound.BareLoop --first-frame), launched in turns from a
# warm disk (the first launch of each only warms it). Each game launch plays a fresh save in its own scratch
# folders and quits after a screenshot. Ends with the medians and their ratio, game over bare window.
#   bench/startup.sh [LAUNCHES] [GAME]
# GAME defaults to the plain Release build; give a published program to time that instead.
# Needs xvfb-run (Debian package xvfb).
set -eu
launches=${1:-10}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build -c Release "$root/src/Orebound.Desktop" -v q -nologo >/dev/null
dotnet build -c Release "$root/bench/Orebound.BareLoop" -v q -nologo >/dev/null
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
export GAME=${2:-"$root/src/Orebound.Desktop/bin/Release/net10.0/Orebound.Desktop"}
export BARE="$root/bench/Orebound.BareLoop/bin/Release/net10.0/Orebound.BareLoop"
export LAUNCHES=$launches SCRATCH=$scratch
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  for launch in $(seq 0 "$LAUNCHES"); do
    home=$SCRATCH/$launch
    XDG_CONFIG_HOME=$home XDG_STATE_HOME=$home XDG_DATA_HOME=$home \
      "$GAME" --windowed --screenshot-after 2 "$home/shot.png" >/dev/null 2>&1
    bare=$("$BARE" --first-frame 2>/dev/null | grep -o "First frame [0-9]*" | awk "{ print \$3 }")
    if [ "$launch" -gt 0 ]; then
      echo "game $(grep -ho "First level frame [0-9]*" "$home"/orebound/*.log | awk "{ print \$4 }")"
      echo "bare $bare"
    fi
  done' >"$scratch/times"
for kind in game bare; do
  awk -v kind=$kind '$1 == kind && $2 != "" { print $2 }' "$scratch/times" | sort -n >"$scratch/$kind"
  printf "%s: %s\n" "$kind" "$(tr "\n" " " <"$scratch/$kind")"
done
awk 'FNR == 1 { file++ } { t[file, FNR] = $1; n[file] = FNR }
  END { for (f = 1; f <= 2; f++) m[f] = t[f, int((n[f] + 1) / 2)]
    printf "launches %d each: game min %d, median %d, max %d ms; bare window min %d, median %d, max %d ms; ratio of medians %.2f\n",
      n[1], t[1, 1], m[1], t[1, n[1]], t[2, 1], m[2], t[2, n[2]], m[1] / m[2] }' "$scratch/game" "$scratch/bare"
