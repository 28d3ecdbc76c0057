#!/usr/bin/env bash
# Measures the real window at 1280 x 720, per game scene, in two parts (WHAT="cost settled" picks).
#
# cost: the time from start to the first drawn frame and to the window showing, resident memory
# 5 s after start and at its peak, processor use over seconds 5-15 of the untouched menu and over
# seconds 15-20 (the menu long settled; read to the microsecond from the scheduler, where a 5 s
# span of clock ticks could not tell 0.1 % from 0.3 %), while the pointer moves over the window
# for 5 s (across buttons, which swell under it), then for 5 s over the background only (below the
# menu box), and over the 3 s after Play (the lid opens; a first start's rules card with it, and
# once more for a returning player, without it); then one cold start (empty picture cache).
#
# settled: how long a player waits for a still picture. The window is grabbed ten times a second
# (xwd) until it has not changed for 2.5 s; the moment counts from the start of the program or
# from the click, up to the first grab from which every later one is within 1 % of the last (at
# most 1 % of the pixels off by more than 2 % of full brightness). For a first start: exec to the
# game's menu, the menu's "all games" button to the selection screen, the game's button there
# back to its menu, and Play to the rules card; for a returning player (rules seen): exec to the
# menu, and Play to the board. A click that changes nothing is reported as "none".
#
# Each scene runs once to warm the caches (and to find its buttons), then RUNS times; the median
# is printed, with the machine's load. The window's showing is heard, not polled for: asking the
# display server every few milliseconds slowed the start it measured by some 30-40 ms. Needs a
# display; without one it runs itself under xvfb-run.
# Measures the published program (scripts/publish.sh runs first), or PROGRAM when that is set.
#   bash scripts/measure-window.sh [RUNS]      SCENES="ONEBYONE MEMORY" picks the scenes of the cost
#                                              part, SETTLED_SCENES those of the settled part (every game)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"; fi

runs="${1:-5}"
what="${WHAT:-cost settled}"
scenes="${SCENES:-ONEBYONE LIGHTSOUT COUNT TAKEN MEMORY}"
settled_scenes="${SETTLED_SCENES:-MEMORY COUNT ONEBYONE TAKEN LIGHTSOUT QUADROT CIRCUIT CUBE DOMINOES TETRAVEX DOUBLING SEQUENCES SWIPEPUZZLE DIFFERENT MAZE ALLINONE}"
program="${PROGRAM:-}"
if [ -z "$program" ]; then
  bash scripts/publish.sh
  program="out/mindvault"
fi
[ -x "$program" ] || { echo "no program at $program" >&2; exit 2; }
for tool in xdotool xev xwd compare stdbuf; do command -v "$tool" >/dev/null || { echo "needs $tool" >&2; exit 2; }; done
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
# Milliseconds the scheduler ran the program's threads, to the microsecond (where the kernel says).
cpu_ms() { alive "$1" || ended_early "$1"; cat /proc/"$1"/task/*/sched 2>/dev/null | awk '$1 == "se.sum_exec_runtime" {t += $3} END {printf "%.3f", t}'; }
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

# Starts the program on a scene with the pointer out of the way and hears its window map: sets
# pid, start and shown_at (ms since the epoch) and window. Further arguments go to the program.
start_program() {
  local scene="$1" cache="$2" watcher mapped
  shift 2
  xdotool mousemove 1 1
  : >"$work/maps"
  watch_maps "$work/maps" 2>/dev/null &
  watcher=$!
  sleep 0.3   # the listener is in place
  start="$(now_ms)"
  XDG_CACHE_HOME="$cache" "$program" --size 1280x720 --prefs "$work/prefs.json" --scene "$scene" "$@" >/dev/null 2>"$work/log" &
  pid=$!
  mapped="$(wait_for_window "$work/maps")" || { alive "$pid" || ended_early "$pid"; echo "no window after 10 s" >&2; kill "$pid"; exit 1; }
  { pkill -P "$watcher"; kill "$watcher"; wait "$watcher"; } 2>/dev/null || true
  read -r shown_at window <<<"$mapped"
}

# One run of a scene. Prints "first visible rss5 peak idle still hover background play".
# With a third argument it also writes the inspect file there (to find the Play button).
measure() {
  local scene="$1" cache="$2" inspect="${3:-}" log="$work/log" pid start shown_at window visible rss t0 c0 c1
  local extra=()
  [ -n "$inspect" ] && extra=(--inspect "$inspect")
  start_program "$scene" "$cache" "${extra[@]}"
  visible=$((shown_at - start))
  sleep_until $((start + 5000))
  rss="$(status_mb "$pid" VmRSS)"
  c0="$(cpu_ticks "$pid")"
  sleep_until $((start + 15000))
  c1="$(cpu_ticks "$pid")"
  local idle; idle="$(percent $((c1 - c0)) 10)"
  local m0 m1; m0="$(cpu_ms "$pid")"
  sleep_until $((start + 20000))
  m1="$(cpu_ms "$pid")"
  local still; still="$(awk -v a="$m0" -v b="$m1" 'BEGIN {printf "%.2f", (b - a) / 50}')"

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
  echo "${first:-?} $visible $rss $peak $idle $still $hover $background $play"
}

median() { sort -n | awk '{a[NR]=$1} END {print (NR ? a[int((NR + 1) / 2)] : "?")}'; }
row() { printf '%-11s %-7s %8s %8s %7s %8s %9s %9s %9s %9s %9s\n' "$@"; }
load() { cut -d' ' -f1-3 /proc/loadavg; }

cost_part() {
  row scene run "first ms" "shown ms" "RSS 5s" "RSS peak" "CPU 5-15" "CPU 15-20" "CPU hover" "CPU bg" "CPU play"
  local scene cache i k v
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
      for k in 0 1 2 3 4 5 6 7 8; do echo "${v[$k]}" >>"$work/col$k"; done
    done
    row "$scene" median "$(median <"$work/col0")" "$(median <"$work/col1")" "$(median <"$work/col2")" "$(median <"$work/col3")" \
      "$(median <"$work/col4")" "$(median <"$work/col5")" "$(median <"$work/col6")" "$(median <"$work/col7")" "$(median <"$work/col8")"
    # A returning player: the rules card no longer opens with the first Play, so this is the lid alone.
    echo '{"RulesOpened":2147483647}' >"$work/prefs.json"
    read -r -a v < <(measure "$scene" "$cache")
    echo "$scene: 3 s after Play for a returning player (no rules card): ${v[8]} %"
  done
  rm -f "$work/prefs.json"
  read -r -a v < <(measure ONEBYONE "$work/cold-cache")
  echo "cold start (empty picture cache, ONEBYONE): first frame ${v[0]} ms, shown ${v[1]} ms"
}

# The button that starts a game on the selection screen.
select_button() {
  case "$1" in
    TAKEN) echo btnSlideSwap ;; LIGHTSOUT) echo btnTurnOn ;; CUBE) echo btnTheCube ;;
    *) awk -v s="$1" 'BEGIN {
         n = split("MEMORY Memory COUNT Count ONEBYONE OneByOne QUADROT QuadRot CIRCUIT Circuit DOMINOES Dominoes MAZE Maze TETRAVEX TetraVex DOUBLING Doubling SEQUENCES Sequences SWIPEPUZZLE SwipePuzzle DIFFERENT Different ALLINONE AllInOne", w, " ")
         for (i = 1; i < n; i += 2) if (w[i] == s) print "btn" w[i + 1] }' ;;
  esac
}

# The centre of a named object in the inspect file once it has stood still for 3 s, as "x y" (a
# load used to hold the camera still behind black for nearly 2 s before it moved to the menu).
still_centre() {
  local file="$1" name="$2" last="" now still=0
  for _ in $(seq 1 80); do
    now="$( [ -f "$file" ] && rect_of "$file" "$name" || true)"
    if [ -n "$now" ] && [ "$now" = "$last" ]; then still=$((still + 1)); else still=0; fi
    [ "$still" -ge 6 ] && { awk '{printf "%d %d\n", $1 + $3 / 2, $2 + $4 / 2}' <<<"$now"; return 0; }
    last="$now"; sleep 0.5
  done
  echo "$name never stood still on screen" >&2; return 1
}

# Finds where a scene's buttons are: Play and "all games" in its menu, its own on the selection
# screen; writes "x y" into $work/at-SCENE-{open,all,game}.
find_buttons() {
  local scene="$1" inspect="$work/inspect-settled.json" pid
  rm -f "$inspect" "$work/prefs.json"
  XDG_CACHE_HOME="$work/cache" "$program" --size 1280x720 --prefs "$work/prefs.json" --scene "$scene" --inspect "$inspect" >/dev/null 2>"$work/log" &
  pid=$!
  still_centre "$inspect" btnOpen >"$work/at-$scene-open" && still_centre "$inspect" btnBackToAllGames >"$work/at-$scene-all" || { kill "$pid"; return 1; }
  local window; window="$(xdotool search --sync --onlyvisible --name '^Mindvault$' | head -1)"
  read -r x y <"$work/at-$scene-all"
  xdotool mousemove --window "$window" "$x" "$y" click 1
  for _ in $(seq 1 100); do grep -q '"currentGame":"SELECT"' "$inspect" && break; sleep 0.1; done
  still_centre "$inspect" "$(select_button "$scene")" >"$work/at-$scene-game" || { kill "$pid"; return 1; }
  kill "$pid"; wait "$pid" 2>/dev/null || true
  sleep 1
}

# How many pixels of two grabs differ by more than 2 % of full brightness.
differing() { compare -metric AE -fuzz 2% "xwd:$1" "xwd:$2" null: 2>&1 | cut -d' ' -f1; }

# grab_until_still WINDOW FROM_MS: grabs the window ten times a second until it has not changed for
# 2.5 s (or 20 s have passed; a load used to hold a still black screen for up to 1.8 s); prints the milliseconds from FROM_MS to the first grab within 1 % of
# the last, or "none" when the last is within 1 % of $work/before.xwd (what showed before).
grab_until_still() {
  local window="$1" from="$2" dir="$work/grabs" next t same=0 last="" n=0
  rm -rf "$dir"; mkdir -p "$dir"
  next="$(now_ms)"
  while [ "$same" -lt 25 ] && [ $(($(now_ms) - from)) -lt 20000 ]; do
    sleep_until "$next"; next=$((next + 100))
    t=$(($(now_ms) - from))
    xwd -id "$window" -silent >"$dir/grab" 2>/dev/null || continue
    if [ -n "$last" ] && cmp -s "$dir/grab" "$dir/$last"; then same=$((same + 1)); continue; fi
    same=0; n=$((n + 1)); last="$(printf '%06d-%05d' "$n" "$t")"
    mv "$dir/grab" "$dir/$last"
  done
  local final="$dir/$last" limit=$((1280 * 720 / 100)) settled="" f
  # Newest first: the settled moment follows the last grab that is off by more than 1 %.
  for f in $(ls "$dir" | grep -v '^grab$' | sort -r); do
    if [ "$(differing "$dir/$f" "$final")" -gt "$limit" ]; then break; fi
    settled="${f#*-}"
  done
  if [ -f "$work/before.xwd" ] && [ "$(differing "$work/before.xwd" "$final")" -le "$limit" ]; then
    settled=none
  fi
  cp "$final" "$work/before.xwd"
  rm -rf "$dir"
  if [ "$settled" = none ]; then echo none; else echo "$((10#$settled))"; fi
}

# click_and_settle WINDOW "x y": clicks there as a player would; prints the ms until the picture is still.
click_and_settle() {
  local window="$1" x y from
  read -r x y <<<"$2"
  from="$(now_ms)"
  xdotool mousemove --window "$window" "$x" "$y" click 1
  grab_until_still "$window" "$from"
}

# One settled run of a scene: a first start (start, to all games, back, Play to the rules card)
# and a returning player's (start, Play to the board). Prints "start select game rules start2 board".
settle_runs() {
  local scene="$1" out=() pid start shown_at window
  for player in first returning; do
    if [ "$player" = first ]; then rm -f "$work/prefs.json"; else echo '{"RulesOpened":2147483647}' >"$work/prefs.json"; fi
    rm -f "$work/before.xwd"
    start_program "$scene" "$work/cache"
    out+=("$(grab_until_still "$window" "$start")")
    if [ "$player" = first ]; then
      out+=("$(click_and_settle "$window" "$(cat "$work/at-$scene-all")")")
      out+=("$(click_and_settle "$window" "$(cat "$work/at-$scene-game")")")
    fi
    out+=("$(click_and_settle "$window" "$(cat "$work/at-$scene-open")")")
    alive "$pid" || ended_early "$pid"
    kill "$pid"; wait "$pid" 2>/dev/null || true
    sleep 1   # let the display server forget the window before the next start
  done
  echo "${out[@]}"
}

settled_row() { printf '%-11s %-7s %9s %10s %10s %10s %11s %10s %s\n' "$@"; }

settled_part() {
  settled_row scene run "start ms" "to all ms" "to game ms" "rules ms" "start2 ms" "board ms" load
  local scene i k v
  for scene in $settled_scenes; do
    find_buttons "$scene" || { echo "$scene: buttons not found; no settled figures" >&2; continue; }
    rm -f "$work"/col*
    for i in $(seq 1 "$runs"); do
      read -r -a v < <(settle_runs "$scene")
      settled_row "$scene" "$i" "${v[@]}" "$(load)"
      for k in 0 1 2 3 4 5; do echo "${v[$k]}" >>"$work/col$k"; done
    done
    settled_row "$scene" median "$(median <"$work/col0")" "$(median <"$work/col1")" "$(median <"$work/col2")" \
      "$(median <"$work/col3")" "$(median <"$work/col4")" "$(median <"$work/col5")" "$(load)"
  done
  rm -f "$work/prefs.json"
}

echo "program $program, $(nproc) cores, load before: $(load)"
case " $what " in *" cost "*) cost_part ;; esac
case " $what " in *" settled "*) settled_part ;; esac
echo "load after: $(load)"
