#!/usr/bin/env bash
# The window frame against the floor: the bare library drawing the field's scene (bench/Floor), then the field test
# of each checkout given (and with --hunt the scripted hunt, held against the floor's hunt), one after the other under
# one virtual screen, a few rounds; each figure with its ratio to the floor of the same round, and both sides' draw
# counts of their last frame. With --lobby the floor draws the lobby's scene and the hub, after each checkout's lobby
# frame test at the spawn point that run's preset put the lobby at, and is held against it.
# Checkouts must be built (Release) first.
#   bench/floor.sh [--rounds N] [--hunt | --lobby] [CHECKOUT ...]     (no checkout: this one)
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
rounds=3
hunt=0
lobby=0
checkouts=()
while [ $# -gt 0 ]; do
  case "$1" in
    --rounds) rounds="$2"; shift 2 ;;
    --hunt) hunt=1; shift ;;
    --lobby) lobby=1; shift ;;
    -h|--help) sed -n 2,7p "$0"; exit 0 ;;
    *) checkouts+=("$(cd "$1" && pwd)"); shift ;;
  esac
done
[ ${#checkouts[@]} -gt 0 ] || checkouts=("$here")

floor="$here/bench/Floor/bin/Release/net10.0/Floor.dll"
[ -f "$floor" ] || dotnet build "$here/bench/Floor" -c Release -nologo -v q >/dev/null

# One virtual screen for every run, on the first free display number.
display=90
while [ -e "/tmp/.X11-unix/X$display" ] || [ -e "/tmp/.X$display-lock" ]; do display=$((display + 1)); done
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
work="$(mktemp -d /tmp/floor.XXXXXX)"
trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
export DISPLAY=":$display"
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done

# "median A ms, p95 B ms, worst C ms" or "A ms median, B ms p95, C ms worst" -> "A B C"
figures() {
  local line="$1" m p w
  m=$(grep -oP '(median \K[0-9.]+(?= ms))|([0-9.]+(?= ms median))' <<<"$line" | head -1)
  p=$(grep -oP '(p95 \K[0-9.]+(?= ms))|([0-9.]+(?= ms p95))' <<<"$line" | head -1)
  w=$(grep -oP '(worst \K[0-9.]+(?= ms))|([0-9.]+(?= ms worst))' <<<"$line" | head -1)
  echo "${m:-0} ${p:-0} ${w:-0}"
}

window_test() { # checkout filter log -> the log's line
  local checkout="$1" filter="$2" log="$3" shots="$work/shots"
  rm -rf "$shots"; mkdir -p "$shots"
  HUNT_WINDOW_TESTS=1 HUNT_SCREENSHOT_DIR="$shots" dotnet test "$checkout/tests/Window.Tests" -c Release --no-build \
    --filter "FullyQualifiedName~$filter" -nologo -v q >"$work/test.out" 2>&1 || { echo "FAILED: $checkout $filter (see below)" >&2; tail -20 "$work/test.out" >&2; }
  cat "$shots/$log" 2>/dev/null || echo ""
}

summary="$work/summary"
: >"$summary"
# The floor of one scene (field, hunt, lobby; the lobby at the spawn point given) -> "median p95 max"; prints its line.
reference() {
  local scene="$1" spawn="${2:-}" args=()
  [ "$scene" = field ] || args+=("--$scene")
  [ -z "$spawn" ] || args+=(--spawn "$spawn")
  dotnet "$floor" "${args[@]}" --out "$work/floor.log" >/dev/null 2>&1
  local line; line="$(cat "$work/floor.log")"
  read -r fm fp fw <<<"$(figures "$line")"
  echo "  $scene reference${spawn:+ at $spawn}: median $fm ms, p95 $fp ms, max $fw ms" >&2
  echo "    (last frame: $(grep -oP 'last frame: \K.*' <<<"$line"))" >&2
  echo "$fm $fp $fw"
}

scenes=("FieldFrameTimeWindowTests field-frames.log field")
[ "$hunt" = 1 ] && scenes+=("HuntWindowTests hunt.log hunt")
[ "$lobby" = 1 ] && scenes=("LobbyFrameTimeWindowTests lobby-frames.log lobby")
for round in $(seq "$rounds"); do
  echo "round $round:"
  # Every other round takes the checkouts the other way round, so a load that rises or falls weighs on each alike.
  order=("${checkouts[@]}")
  if [ $((round % 2)) -eq 0 ]; then
    order=(); for ((i = ${#checkouts[@]} - 1; i >= 0; i--)); do order+=("${checkouts[$i]}"); done
  fi
  for scene in "${scenes[@]}"; do
    read -r filter log name <<<"$scene"
    # The lobby's view depends on the preset the game drew, so its floor follows each run, at that run's spawn point.
    [ "$name" = lobby ] || read -r fm fp fw <<<"$(reference "$name")"
    for checkout in "${order[@]}"; do
      line="$(window_test "$checkout" "$filter" "$log")"
      if [ "$name" = lobby ]; then
        spawn=$(grep -oP 'spawn point \K[-0-9.,]+' <<<"$line" || true)
        read -r fm fp fw <<<"$(reference lobby "$spawn")"
      fi
      read -r m p w <<<"$(figures "$line")"
      ratios=$(awk -v m="$m" -v p="$p" -v w="$w" -v fm="$fm" -v fp="$fp" -v fw="$fw" \
        'BEGIN { printf "%.2fx %.2fx %.2fx", m / fm, p / fp, w / fw }')
      read -r rm rp rw <<<"$ratios"
      extra=$(grep -oP 'medians: \K[^;]+' <<<"$line" || true)
      counts=$(grep -oP 'last frame: \K.*' <<<"$line" || true)
      echo "  $name $(basename "$checkout"): median $m ms ($rm), p95 $p ms ($rp), max $w ms ($rw)${extra:+  [$extra]}"
      [ -z "$counts" ] || echo "    (last frame: $counts)"
      echo "$name $(basename "$checkout") ${rm%x} ${rp%x} ${rw%x}" >>"$summary"
    done
  done
done

echo "median over the rounds of each ratio to the reference (median, p95, max):"
sort -k1,2 "$summary" | awk '
  function med(list, n,   sorted, i, j, t) { split(list, sorted, " "); for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (sorted[j] < sorted[i]) { t = sorted[i]; sorted[i] = sorted[j]; sorted[j] = t } return sorted[int((n + 1) / 2)] }
  { key = $1 " " $2; n[key]++; m[key] = m[key] " " $3; p[key] = p[key] " " $4; w[key] = w[key] " " $5 }
  END { for (key in n) printf "  %s: %.2fx, %.2fx, %.2fx over %d rounds\n", key, med(m[key], n[key]), med(p[key], n[key]), med(w[key], n[key]), n[key] }'
