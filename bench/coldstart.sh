#!/usr/bin/env bash
# Cold start of a returning player: from the command to the hub taking input ("lobby: the hub is shown" in the
# log), against the local server in process; five launches, each printed, then the median and the range.
# Given two builds, their launches take turns, so a noisy machine weighs on both alike.
# Run under a display: xvfb-run -a -s "-screen 0 1280x720x24" bench/coldstart.sh [A/ArcheryHunt.dll [B/ArcheryHunt.dll]]
# LAUNCHES=n changes the count.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
apps=("${@:-$here/src/App/bin/Release/net10.0/ArcheryHunt.dll}")
launches="${LAUNCHES:-5}"
work="$(mktemp -d /tmp/hunt-coldstart-XXXXXX)"
trap 'rm -rf "$work"' EXIT

# The first launch makes the player, past the first hunt, answering the terms popup (its agree-to-all button sits
# left of the middle, 82% down) as the window test does; it is not counted.
make_player() {
  local app="$1" data="$2"
  mkdir -p "$data"
  ARCHERYHUNT_DATA_DIR="$data" dotnet "$app" --frames 1200 --log "$data/first.log" --past-tutorial > /dev/null 2>&1 &
  local first=$!
  while kill -0 "$first" 2> /dev/null; do
    xdotool search --name "Archery Hunt" mousemove --window %1 480 594 mousedown 1 sleep 0.2 mouseup 1 > /dev/null 2>&1 || true
    sleep 0.5
  done
  wait "$first" || true
  grep -q "phase Title -> Main" "$data/first.log" || { echo "the first launch of $app did not reach the lobby" >&2; exit 1; }
}

launch() {
  local app="$1" data="$2" log="$2/run.log" start shown
  rm -f "$log"
  start=$(date +%s.%N)
  ARCHERYHUNT_DATA_DIR="$data" dotnet "$app" --frames 400 --log "$log" > /dev/null 2>&1
  shown=$(grep -m1 "lobby: the hub is shown" "$log" | cut -d' ' -f1)
  python3 -c "import sys,datetime as d; t=d.datetime.fromisoformat(sys.argv[1].replace('Z','+00:00')).timestamp(); print(f'{t-float(sys.argv[2]):.2f}')" "$shown" "$start"
}

for n in "${!apps[@]}"; do make_player "${apps[$n]}" "$work/$n"; done
declare -A figures
for i in $(seq 1 "$launches"); do
  for n in "${!apps[@]}"; do
    s=$(launch "${apps[$n]}" "$work/$n")
    echo "launch $i of ${apps[$n]}: $s s"
    figures[$n]="${figures[$n]:-} $s"
  done
done
for n in "${!apps[@]}"; do
  echo "${figures[$n]}" | tr ' ' '\n' | grep . | sort -n | awk -v app="${apps[$n]}" '{a[NR]=$1} END {printf "%s: median %.2f s, range %.2f-%.2f s over %d launches\n", app, a[int((NR+1)/2)], a[1], a[NR], NR}'
done
