#!/usr/bin/env bash
# Measures the real window at 1280 x 720: time from start to the first drawn frame, resident
# memory 5 s after start, and processor use over 10 s of the idle menu. Runs the built program
# (dotnet build -c Release first) RUNS times after one run that warms the caches, and prints
# each run and the median. Needs a display; without one it runs itself under xvfb-run.
#   bash scripts/measure-window.sh [RUNS]
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"; fi

runs="${1:-5}"
program="src/Mindvault/bin/Release/net10.0/mindvault"
[ -x "$program" ] || { echo "build first: dotnet build -c Release" >&2; exit 2; }
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
ticks_per_second="$(getconf CLK_TCK)"

cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

# One run: prints "first_frame_ms rss_mb idle_cpu_percent".
measure() {
  local log="$work/log" pid start rss before after
  "$program" --size 1280x720 --prefs "$work/prefs.json" >/dev/null 2>"$log" &
  pid=$!
  sleep 5
  rss="$(awk '/^VmRSS/ {print $2}' "/proc/$pid/status")"
  # The menu settles (fade, lid, the start boost) within a few seconds; then it idles.
  sleep 4
  before="$(cpu_ticks "$pid")"
  sleep 10
  after="$(cpu_ticks "$pid")"
  kill "$pid"; wait "$pid" 2>/dev/null || true
  sleep 1   # let the display server forget the window before the next start
  start="$(sed -n 's/.*first frame after \([0-9]*\) ms.*/\1/p' "$log" | head -1)"
  echo "${start:-?} $((rss / 1024)) $(awk -v t=$((after - before)) -v hz="$ticks_per_second" 'BEGIN {printf "%.1f", t * 100 / (10 * hz)}')"
}

median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR + 1) / 2)]}'; }

measure >/dev/null   # warms the picture, font and shader caches
printf '%-6s %16s %10s %14s\n' run "first frame ms" "RSS MB" "idle CPU %"
for i in $(seq 1 "$runs"); do
  read -r f r c < <(measure)
  printf '%-6s %16s %10s %14s\n' "$i" "$f" "$r" "$c"
  echo "$f" >>"$work/f"; echo "$r" >>"$work/r"; echo "$c" >>"$work/c"
done
printf '%-6s %16s %10s %14s\n' median "$(median <"$work/f")" "$(median <"$work/r")" "$(median <"$work/c")"
