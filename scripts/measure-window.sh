#!/usr/bin/env bash
# Measures the real window at 1280 x 720, per game scene: the time from start to the first drawn
# frame and to the window showing, resident memory 5 s after start and at its peak, processor use
# over seconds 5-15 of the untouched menu, while the pointer moves over the window for 5 s (across
# buttons, which swell under it), then for 5 s over the background only (below the menu box), and
# over the 3 s after Play (the lid opens; a first start's rules card with it, and once more for a
# returning player, without it); then one cold start (empty picture cache). Each scene
# runs once to warm the caches (and to find its Play button), then RUNS times; the median is
# printed, with the machine's load. The window's showing is heard, not polled for: asking the
# display server every few milliseconds slowed the start it measured by some 30-40 ms. Needs a
# display; without one it runs itself under xvfb-run.
# Measures the published program (scripts/publish.sh runs first), or PROGRAM when that is set.
#   bash scripts/measure-window.sh [RUNS]          SCENES="ONEBYONE MEMORY" picks the scenes
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"; fi

runs="${1:-5}"
scenes="${SCENES:-ONEBYONE LIGHTSOUT COUNT TAKEN MEMORY}"
program="${PROGRAM:-}"
if [ -z "$program" ]; then
  bash scripts/publish.sh
  program="out/mindvault"
fi
[ -x "$program" ] || { echo "no program at $program" >&2; exit 2; }
for tool in xdotool xev stdbuf; do command -v "$tool" >/dev/null || { echo "needs $tool" >&2; exit 2; }; done
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
ticks_per_second="$(getconf CLK_TCK)"

now_ms() { echo $(($(date +%s%N) / 1000000)); }
# A measured program that ends before its time is a finding of its own: say so, with its last words.
ended_early() {
  echo "the program (pid $1) ended before the measurement did; the end of its log:" >&2
  tail -5 "$work/log" >&2
  exit 1
}
# Running, not ended and waiting to be reaped.
alive() { [ -r "/proc/$1/stat" ] && [ "$(awk '{print $3}' "/proc/$1/stat" 2>/dev/null)" != Z ]; }
cpu_ticks() { alive "$1" || ended_early "$1"; awk '{print $14 + $15}' "/proc/$1/stat"; }
status_mb() { alive "$1" || ended_early "$1"; awk -v k="$2:" '$1 == k {printf "%d", $2 / 1024}' "/proc/$1/status"; }
percent() { awk -v t="$1" -v s="$2" -v hz="$ticks_per_second" 'BEGIN {printf "%.1f", t * 100 / (s * hz)}'; }
# sleep_until MS: sleeps until that many milliseconds after the epoch.
sleep_until() { local left=$(($1 - $(now_ms))); [ "$left" -le 0 ] || sleep "$(awk -v m="$left" 'BEGIN {print m / 1000}')"; }

# Listens (without asking the display server anything, so the start being measured is not slowed)
# for windows mapped on the screen; writes "MS WINDOW" for each into the file named.
watch_maps() {
  stdbuf -oL xev -root -event substructure 2>/dev/null | while read -r line; do
    case "$line" in
      MapNotify*) mapped_at="$(now_ms)" ;;
      "event "*", window "*", override "*)
        [ -n "${mapped_at:-}" ] && { w="${line#*window }"; echo "$mapped_at ${w%%,*}"; }
        mapped_at="" ;;
    esac
  done >"$1"
}

# Waits until a window is mapped after the watch began; prints "MS WINDOW".
wait_for_window() {
  for _ in $(seq 1 1000); do
    [ -s "$1" ] && { head -1 "$1"; return 0; }
    sleep 0.01
  done
  return 1
}

# Sweeps the pointer over the window for SECONDS, about 50 moves a second; with a fourth
# argument only along that row (give or take a few pixels).
sweep_pointer() {
  local window="$1" seconds="$2" row="${3:-}" end i=0 x y
  end=$(($(now_ms) + seconds * 1000))
  while [ "$(now_ms)" -lt "$end" ]; do
    x=$((100 + (i * 37) % 1080)); y=$((80 + (i * 23) % 560))
    [ -n "$row" ] && { x=$((40 + (i * 29) % 1200)); y=$((row + i % 7)); }
    xdotool mousemove --window "$window" "$x" "$y"
    i=$((i + 1)); sleep 0.02
  done
}

# An object's rect in the inspect file, as "x y w h".
rect_of() {
  grep -o "\"name\":\"$2\"[^}]*\"rect\":{[^}]*}" "$1" | head -1 \
    | sed -n 's/.*"x":\([0-9-]*\),"y":\([0-9-]*\),"w":\([0-9]*\),"h":\([0-9]*\).*/\1 \2 \3 \4/p'
}

# One run of a scene. Prints "first visible rss5 peak idle hover background play".
# With a third argument it also writes the inspect file there (to find the Play button).
measure() {
  local scene="$1" cache="$2" inspect="${3:-}" log="$work/log" pid start window visible rss t0 c0 c1
  local extra=()
  [ -n "$inspect" ] && extra=(--inspect "$inspect")
  xdotool mousemove 1 1
  : >"$work/maps"
  watch_maps "$work/maps" 2>/dev/null &
  local watcher=$!
  sleep 0.3   # the listener is in place
  start="$(now_ms)"
  XDG_CACHE_HOME="$cache" "$program" --size 1280x720 --prefs "$work/prefs.json" --scene "$scene" "${extra[@]}" >/dev/null 2>"$log" &
  pid=$!
  local mapped
  mapped="$(wait_for_window "$work/maps")" || { alive "$pid" || ended_early "$pid"; echo "no window after 10 s" >&2; kill "$pid"; exit 1; }
  { pkill -P "$watcher"; kill "$watcher"; wait "$watcher"; } 2>/dev/null || true
  read -r visible window <<<"$mapped"
  visible=$((visible - start))
  sleep_until $((start + 5000))
  rss="$(status_mb "$pid" VmRSS)"
  c0="$(cpu_ticks "$pid")"
  sleep_until $((start + 15000))
  c1="$(cpu_ticks "$pid")"
  local idle; idle="$(percent $((c1 - c0)) 10)"

  t0="$(cpu_ticks "$pid")"
  sweep_pointer "$window" 5
  local hover; hover="$(percent $(($(cpu_ticks "$pid") - t0)) 5)"
  xdotool mousemove 1 1
  sleep 1.5   # the buttons settle
  local background="?"
  if [ -f "$work/background-$scene" ]; then
    t0="$(cpu_ticks "$pid")"
    sweep_pointer "$window" 5 "$(cat "$work/background-$scene")"
    background="$(percent $(($(cpu_ticks "$pid") - t0)) 5)"
    xdotool mousemove 1 1
  fi

  local play="?"
  if [ -f "$work/play-$scene" ]; then
    read -r px py <"$work/play-$scene"
    xdotool mousemove --window "$window" "$px" "$py" mousedown 1 sleep 0.1 mouseup 1
    t0="$(cpu_ticks "$pid")"
    sleep 3
    play="$(percent $(($(cpu_ticks "$pid") - t0)) 3)"
  fi
  local peak; peak="$(status_mb "$pid" VmHWM)"
  kill "$pid"; wait "$pid" 2>/dev/null || true
  sleep 1   # let the display server forget the window before the next start
  local first; first="$(sed -n 's/.*first frame after \([0-9]*\) ms.*/\1/p' "$log" | head -1)"
  echo "${first:-?} $visible $rss $peak $idle $hover $background $play"
}

median() { sort -n | awk '{a[NR]=$1} END {print (NR ? a[int((NR + 1) / 2)] : "?")}'; }
row() { printf '%-10s %-7s %8s %8s %7s %8s %9s %9s %9s %9s\n' "$@"; }

echo "program $program, $(nproc) cores, load before: $(cut -d' ' -f1-3 /proc/loadavg)"
row scene run "first ms" "shown ms" "RSS 5s" "RSS peak" "CPU 5-15" "CPU hover" "CPU bg" "CPU play"
for scene in $scenes; do
  cache="$work/cache"
  measure "$scene" "$cache" "$work/inspect-$scene.json" >/dev/null   # warms the caches
  rect_of "$work/inspect-$scene.json" btnOpen | awk '{printf "%d %d\n", $1 + $3 / 2, $2 + $4 / 2}' >"$work/play-$scene" || true
  [ -s "$work/play-$scene" ] || { rm -f "$work/play-$scene"; echo "$scene: Play button not found; no play figure" >&2; }
  # The row halfway between the menu box and the window's bottom edge.
  rect_of "$work/inspect-$scene.json" MenuCommon | awk '{printf "%d\n", ($2 + $4 + 720) / 2}' >"$work/background-$scene" || true
  [ -s "$work/background-$scene" ] || { rm -f "$work/background-$scene"; echo "$scene: menu box not found; no background figure" >&2; }
  rm -f "$work"/col*
  for i in $(seq 1 "$runs"); do
    rm -f "$work/prefs.json"   # every run starts as the first (same rules dialog, same lid)
    read -r -a v < <(measure "$scene" "$cache")
    row "$scene" "$i" "${v[@]}"
    for k in 0 1 2 3 4 5 6 7; do echo "${v[$k]}" >>"$work/col$k"; done
  done
  row "$scene" median "$(median <"$work/col0")" "$(median <"$work/col1")" "$(median <"$work/col2")" "$(median <"$work/col3")" \
    "$(median <"$work/col4")" "$(median <"$work/col5")" "$(median <"$work/col6")" "$(median <"$work/col7")"
  # A returning player: the rules card no longer opens with the first Play, so this is the lid alone.
  echo '{"RulesOpened":2147483647}' >"$work/prefs.json"
  read -r -a v < <(measure "$scene" "$cache")
  echo "$scene: 3 s after Play for a returning player (no rules card): ${v[7]} %"
done
rm -f "$work/prefs.json"
read -r -a v < <(measure ONEBYONE "$work/cold-cache")
echo "cold start (empty picture cache, ONEBYONE): first frame ${v[0]} ms, shown ${v[1]} ms"
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
