#!/usr/bin/env bash
# Builds everything with warnings as errors and runs every test suite, then prints one closing line.
set -uo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The window test needs an X server, and xdotool to touch the window as a player would; install them when we can.
if { ! command -v xvfb-run || ! command -v xdotool; } >/dev/null 2>&1 && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
  echo "installing xvfb and xdotool for the window test"
  (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth xdotool) >/dev/null 2>&1 || echo "could not install xvfb or xdotool"
fi

dotnet build ArcheryHunt.slnx -c Release -warnaserror -nologo -v q || { echo "0 passed, 1 failed"; exit 1; }

# Screenshots and logs of the window tests go into a folder of this run's own unless one is named, so runs side by
# side never overwrite each other's pictures.
if [ -z "${HUNT_SCREENSHOT_DIR:-}" ]; then
  HUNT_SCREENSHOT_DIR=$(mktemp -d "${TMPDIR:-/tmp}/hunt-test-run-XXXXXX")
fi
export HUNT_SCREENSHOT_DIR
echo "screenshots and logs of this run: $HUNT_SCREENSHOT_DIR"

# A virtual screen as large as the window, so every point of the window can be touched.
in_virtual_display() { xvfb-run -a -s "-screen 0 1280x720x24" "$@"; }

log=$(mktemp)
status=0
run_tests() {
  ${TEST_WRAPPER:-} dotnet test "$@" -c Release --no-build -nologo 2>&1 | tee -a "$log"
  [ "${PIPESTATUS[0]}" = 0 ] || status=1
}

for project in tests/*.Tests; do
  case "$project" in
    tests/Window.Tests) continue ;;
  esac
  run_tests "$project"
done

if [ -d tests/Window.Tests ]; then
  if command -v xvfb-run >/dev/null 2>&1; then
    # The window tests open real windows, so they run inside a virtual X server; screenshots go to HUNT_SCREENSHOT_DIR.
    HUNT_WINDOW_TESTS=1 TEST_WRAPPER=in_virtual_display run_tests tests/Window.Tests
  else
    # Without a virtual screen the window tests report themselves as skipped, and are counted so.
    echo "xvfb-run not found: the window tests are skipped"
    HUNT_WINDOW_TESTS= run_tests tests/Window.Tests
  fi
fi

# Sum the per-project summaries into the one closing line.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END{print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END{print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s+=$2} END{print s+0}')
rm -f "$log"
[ "$status" = 0 ] || [ "$failed" -gt 0 ] || failed=1
echo "screenshots and logs of this run: $HUNT_SCREENSHOT_DIR"
echo "${passed} passed, ${failed} failed, ${skipped} skipped"
exit "$status"
