#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test suite, then prints one closing line.
#
# The game's managers are process-wide singletons, so a test project runs its tests one after another inside one
# process. To use every core, each project is cut into shards by test class and the shards run as processes of their
# own side by side (TEST_JOBS of them at once, the core count unless set). A shard whose host crashes loses only its own
# tests, and the script names the test that was running.
set -uo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The window test needs an X server, and xdotool to touch the window as a player would; install them when we can.
if { ! command -v xvfb-run || ! command -v xdotool; } >/dev/null 2>&1 && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing xvfb and xdotool for the window test"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth xdotool) >/dev/null 2>&1 || echo "could not install xvfb or xdotool"
fi

started=$(date +%s)
dotnet build ArcheryHunt.slnx -c Release -warnaserror -nologo -v q || { echo "0 passed, 1 failed"; exit 1; }

# Screenshots and logs of the window tests go into a folder of this run's own unless one is named, so runs side by
# side never overwrite each other's pictures.
if [ -z "${HUNT_SCREENSHOT_DIR:-}" ]; then
  HUNT_SCREENSHOT_DIR=$(mktemp -d "${TMPDIR:-/tmp}/hunt-test-run-XXXXXX")
fi
export HUNT_SCREENSHOT_DIR
echo "screenshots and logs of this run: $HUNT_SCREENSHOT_DIR"

jobs=${TEST_JOBS:-$(nproc)}
[ "$jobs" -ge 1 ] 2>/dev/null || jobs=1
# Each window test drives a real window under a software renderer, several processes of its own: fewer run at once.
window_jobs=$(( jobs / 3 > 1 ? jobs / 3 : 1 ))
work=$(mktemp -d "${TMPDIR:-/tmp}/hunt-test-shards-XXXXXX")
export work
mkdir -p "$work/filters" "$work/logs" "$work/status"

if command -v xvfb-run >/dev/null 2>&1; then
  with_display=1
else
  # Without a virtual screen the window tests report themselves as skipped, and are counted so.
  echo "xvfb-run not found: the window tests are skipped"
  with_display=
fi
export with_display

# The built test assembly of a project: run directly, it spares each shard an evaluation of the project.
test_assembly() { ls "$1"/bin/Release/*/"$(basename "$1")".dll | head -n 1; }
export -f test_assembly

# Writes the shard filters of one project: its test classes (or, given "method", its test methods; the classes
# matching the fourth argument are dealt by method too) grouped so no filter also picks another's tests
# (FullyQualifiedName~A. also matches XA.M), then the groups dealt onto the given number of shards by test count.
plan_shards() {
  local project=$1 shards=$2 unit=${3:-class} by_method=${4:-} name
  name=$(basename "$project")
  dotnet test "$(test_assembly "$project")" --list-tests 2>/dev/null \
    | awk -v unit="$unit" -v by_method="$by_method" '/^    / { sub(/^ +/, ""); sub(/\(.*/, "")
             if (unit == "method" || (by_method != "" && $0 ~ by_method)) { count[$0]++; next }
             n = split($0, part, "."); c = part[1]; for (i = 2; i < n; i++) c = c "." part[i]; count[c "."]++ }
           END { for (c in count) print count[c], c }' \
    | awk -v shards="$shards" -v dir="$work/filters" -v name="$name" '
        { weight[NR] = $1; cls[NR] = $2; group[NR] = NR }
        function root(i) { while (group[i] != i) i = group[i]; return i }
        END {
          for (i = 1; i <= NR; i++) for (j = 1; j <= NR; j++)
            if (i != j && index(cls[j], cls[i]) > 0 && root(i) != root(j)) group[root(i)] = root(j)
          for (i = 1; i <= NR; i++) { r = root(i); gw[r] += weight[i]; members[r] = members[r] (members[r] == "" ? "" : "|") "FullyQualifiedName~" cls[i] }
          # Heaviest group first onto the lightest shard.
          ng = 0; for (r in gw) order[++ng] = r
          for (i = 2; i <= ng; i++) { k = order[i]; for (j = i - 1; j >= 1 && gw[order[j]] < gw[k]; j--) order[j + 1] = order[j]; order[j + 1] = k }
          if (shards > ng) shards = ng
          for (s = 1; s <= shards; s++) load[s] = 0
          for (i = 1; i <= ng; i++) {
            best = 1; for (s = 2; s <= shards; s++) if (load[s] < load[best]) best = s
            load[best] += gw[order[i]]; filter[best] = filter[best] (filter[best] == "" ? "" : "|") members[order[i]]
          }
          for (s = 1; s <= shards; s++) printf "%s\n", filter[s] > sprintf("%s/%s.%03d", dir, name, s)
        }'
}

# Runs one shard in its own process (the window tests under a virtual X server of their own) and prints its output
# whole once it ends, so shards side by side never interleave their lines.
run_shard() {
  local filter_file=$1 shard project
  shard=$(basename "$filter_file")
  project=tests/${shard%.*}
  local log="$work/logs/$shard.log" results="$HUNT_SCREENSHOT_DIR/crash-dumps/$shard"
  local args=(test "$(test_assembly "$project")" --filter "$(cat "$filter_file")"
    --blame-crash --blame-crash-dump-type mini --blame-hang-timeout 20m --blame-hang-dump-type mini --results-directory "$results")
  local code
  if [ "$project" = tests/Window.Tests ] && [ -n "$with_display" ]; then
    # Each shard its own display, tried again elsewhere when taken meanwhile. The server must not reset when its last
    # client leaves (it does by default): a window opened while it resets gets no display or no drawing context.
    local display=$(( 200 + 10#${shard##*.} )) try
    for try in 1 2 3; do
      HUNT_WINDOW_TESTS=1 xvfb-run -a -n "$display" -s "-screen 0 1280x720x24 -noreset" dotnet "${args[@]}" >"$log" 2>&1
      code=$?
      grep -q 'Xvfb failed to start' "$log" || break
      display=$(( display + 500 ))
    done
  elif [ "$project" = tests/Window.Tests ]; then
    HUNT_WINDOW_TESTS= dotnet "${args[@]}" >"$log" 2>&1
    code=$?
  else
    dotnet "${args[@]}" >"$log" 2>&1
    code=$?
  fi
  echo "$code" >"$work/status/$shard"
  {
    flock 9
    echo "── $shard (exit $code)"
    grep -vE '^\s*$|^VSTest version|^Starting test execution|^A total of 1 test files|^Blame: Attaching|Sequence file will not be generated' "$log"
    if grep -q 'Test host process crashed\|host process exited unexpectedly' "$log"; then
      echo "!! $shard: the test host died while running:"
      awk '/running when the crash occurred/ { on = 1; next } on && /^ *$/ { exit } on { print "!!   " $0 }' "$log"
      find "$results" -name '*.dmp' -printf '!!   its dump: %p\n' 2>/dev/null
    fi
  } 9>>"$work/print.lock"
}
export -f run_shard

for project in tests/*.Tests; do
  case "$project" in
    # Window and end-to-end tests each take seconds, and a few classes hold many of them: they are dealt by method.
    tests/Window.Tests) plan_shards "$project" 1000 method ;;
    tests/EndToEnd.Tests) plan_shards "$project" $(( 3 * jobs )) method ;;
    # The full account's layout runs open hundreds of screens each: one process apiece.
    tests/Game.Tests) plan_shards "$project" $(( 2 * jobs )) class 'FilledScreenLayoutTests[.]' ;;
    *) plan_shards "$project" $(( 2 * jobs )) ;;
  esac
done

# The window tests in a pool of their own beside the headless shards; each pool takes the slowest projects first.
ls "$work"/filters/Window.Tests.* 2>/dev/null | xargs -r -n 1 -P "$window_jobs" bash -c 'run_shard "$0"' &
window_pool=$!
{ ls "$work"/filters/EndToEnd.Tests.* 2>/dev/null; ls "$work"/filters/* | grep -v '/Window.Tests\.\|/EndToEnd.Tests\.'; } \
  | xargs -r -n 1 -P "$jobs" bash -c 'run_shard "$0"'
wait "$window_pool"

# Sum the shards' summaries into the one closing line.
status=0
planned=$(ls "$work/filters" | wc -l)
ended=$(ls "$work/status" | wc -l)
[ "$planned" -gt 0 ] || { echo "no tests were found"; status=1; }
[ "$planned" = "$ended" ] || { echo "only $ended of $planned shards ended"; status=1; }
for code in "$work"/status/*; do
  [ "$(cat "$code")" = 0 ] || status=1
done
passed=$(cat "$work"/logs/*.log | grep -oE 'Passed: +[0-9]+' | awk '{s+=$2} END{print s+0}')
failed=$(cat "$work"/logs/*.log | grep -oE 'Failed: +[0-9]+' | awk '{s+=$2} END{print s+0}')
skipped=$(cat "$work"/logs/*.log | grep -oE 'Skipped: +[0-9]+' | awk '{s+=$2} END{print s+0}')
crashed=$(grep -l 'Test host process crashed\|host process exited unexpectedly' "$work"/logs/*.log 2>/dev/null | xargs -r -n 1 basename | sed 's/\.log$//' | tr '\n' ' ')
[ -z "$crashed" ] || echo "test hosts died in: $crashed(see the lines marked !! above)"
rm -rf "$work"
[ "$status" = 0 ] || [ "$failed" -gt 0 ] || failed=1
echo "screenshots and logs of this run: $HUNT_SCREENSHOT_DIR"
echo "$planned shards, $jobs at once, in $(( $(date +%s) - started )) s"
echo "${passed} passed, ${failed} failed, ${skipped} skipped"
exit "$status"
