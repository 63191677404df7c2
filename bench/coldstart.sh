#!/usr/bin/env bash
# Cold start of a returning player: from the command to the hub taking input ("lobby: the hub is shown" in the
# log), against the local server in process, five launches; prints each, then the median and the range.
# Run under a display, e.g.: xvfb-run -a -s "-screen 0 1280x720x24" bench/coldstart.sh [App.dll] [launches]
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
app="${1:-$here/src/App/bin/Release/net10.0/ArcheryHunt.dll}"
launches="${2:-5}"
data="$(mktemp -d /tmp/hunt-coldstart-XXXXXX)"
log="$data/run.log"
trap 'rm -rf "$data"' EXIT
export ARCHERYHUNT_DATA_DIR="$data"

# The first launch makes the player: past the first hunt, answering the terms popup (its agree-to-all button
# sits left of the middle, 82% down) as the window test does.
dotnet "$app" --frames 1200 --log "$log" --past-tutorial > /dev/null 2>&1 &
first=$!
while kill -0 "$first" 2> /dev/null; do
  xdotool search --name "Archery Hunt" mousemove --window %1 480 594 mousedown 1 sleep 0.2 mouseup 1 > /dev/null 2>&1 || true
  sleep 0.5
done
wait "$first" || true
grep -q "phase Title -> Main" "$log" || { echo "the first launch did not reach the lobby" >&2; exit 1; }

figures=()
for i in $(seq 1 "$launches"); do
  rm -f "$log"
  start=$(date +%s.%N)
  dotnet "$app" --frames 400 --log "$log" > /dev/null 2>&1
  shown=$(grep -m1 "lobby: the hub is shown" "$log" | cut -d' ' -f1)
  seconds=$(python3 -c "import sys,datetime as d; t=d.datetime.fromisoformat(sys.argv[1].replace('Z','+00:00')).timestamp(); print(f'{t-float(sys.argv[2]):.2f}')" "$shown" "$start")
  echo "launch $i: $seconds s"
  figures+=("$seconds")
done
printf '%s\n' "${figures[@]}" | sort -n | awk '{a[NR]=$1} END {printf "median %.2f s, range %.2f-%.2f s over %d launches\n", a[int((NR+1)/2)], a[1], a[NR], NR}'
