#!/usr/bin/env bash
# Builds once and runs every test project (the window tests on X servers of their own), then prints one line:
# "N passed, N failed" (", N skipped" when there are any). Fails if a test or a run failed, or
# if no test ran at all. CI=true passes through: the window tests then must not skip.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
source scripts/packages.sh

require_dotnet
want_window_libraries
want_native_toolchain
# The window tests click with xdotool and read the screen through xwd and ImageMagick; Wine runs
# the Windows build. The PulseAudio client library, which every desktop has, must be there for the
# test that a missing home stays missing.
want xvfb xauth xdotool x11-utils x11-apps imagemagick wine64 libpulse0
# The release tests build the Debian package and check it and the desktop files with Debian's validators.
want dpkg-dev desktop-file-utils appstream lintian
install_missing

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT

dotnet build -c Release -nologo
# The window tests start the program a player gets: the published, natively compiled one.
bash scripts/publish.sh
export MINDVAULT_PROGRAM="$PWD/out/mindvault"
bash scripts/publish-windows.sh
export MINDVAULT_WINDOWS_PROGRAM="$PWD/out-win/mindvault.exe"

passed=0 failed=0 skipped=0 total=0 broken_runs=0

counter() {
  local n
  n="$(sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p" <<<"$counters")"
  echo "${n:-0}"
}

# Adds the counters of a finished run's TRX file to the totals. A skipped test counts in
# "total" but not in "executed" (the TRX "notExecuted" counter stays 0 for skips).
add_counts() {
  local counters run_total run_executed
  counters="$(grep -o '<Counters [^>]*>' "$1" || true)"
  run_total="$(counter total)"
  run_executed="$(counter executed)"
  total=$((total + run_total))
  passed=$((passed + $(counter passed)))
  failed=$((failed + $(counter failed) + $(counter error) + $(counter timeout)))
  skipped=$((skipped + run_total - run_executed))
}

# run_tests PROJECT [WRAPPER...]: one test project; a project without tests is fine.
run_tests() {
  local project="$1" name dir status=0
  shift
  name="$(basename "$project")"
  dir="$results/$name"
  "$@" dotnet test "$project" --no-build -c Release -nologo \
      --logger "trx;LogFileName=$name.trx" --logger "console;verbosity=normal" \
      --results-directory "$dir" || status=$?
  local trx
  trx="$(find "$dir" -name '*.trx' -print -quit 2>/dev/null || true)"
  [ -n "$trx" ] && add_counts "$trx"
  if [ "$status" -ne 0 ]; then
    echo "test run failed: $name (exit $status)" >&2
    broken_runs=$((broken_runs + 1))
  fi
}

# Without a sound card the backend would run silent; a null ALSA device lets the window tests
# drive the real audio path all the same.
if [ ! -e /dev/snd ] && [ -z "${ALSA_CONFIG_PATH:-}" ]; then
  export ALSA_CONFIG_PATH="$PWD/scripts/alsa-null.conf"
fi

run_tests tests/Mindvault.Platform.Tests
run_tests tests/Mindvault.Platform.Raylib.Tests
run_tests tests/Mindvault.Tests
# Each class of window tests starts an Xvfb of its own (several run at once), so the run itself needs no display.
run_tests tests/Mindvault.WindowTests
run_tests tests/Mindvault.ReleaseTests xvfb-run -a -s "-screen 0 1920x1080x24"

summary="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && summary="$summary, $skipped skipped"
echo
echo "$summary"

[ "$failed" -eq 0 ] && [ "$broken_runs" -eq 0 ] && [ "$total" -gt 0 ]
