#!/usr/bin/env bash
# Makes the screenshots the software centres show (named in the AppStream metainfo): the program's
# own --screenshot of the game-selection screen and of a few games in play, at 1280 x 720, in
# English, with a fixed seed and fresh settings. Play is pressed (and the first game's rules card
# closed) through xdotool, where the --inspect snapshot says the buttons are. Needs a display;
# without one it runs itself under xvfb-run.
#   bash scripts/screenshots.sh [FOLDER]        (default packaging/screenshots)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"; fi
folder="${1:-packaging/screenshots}"
bash scripts/publish.sh
command -v xdotool >/dev/null || { echo "needs xdotool" >&2; exit 2; }
mkdir -p "$folder"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The centre of a named object's box in the inspect file, as "x y", or nothing.
centre_of() {
  grep -o "\"name\":\"$2\"[^}]*\"rect\":{[^}]*}" "$1" 2>/dev/null | head -1 \
    | sed -n 's/.*"x":\([0-9-]*\),"y":\([0-9-]*\),"w":\([0-9]*\),"h":\([0-9]*\).*/\1 \2 \3 \4/p' \
    | awk '{printf "%d %d\n", $1 + $3 / 2, $2 + $4 / 2}'
}

# click WINDOW INSPECT NAME: a held click on the named button, once it is on screen.
click() {
  local at
  for _ in $(seq 1 100); do
    at="$(centre_of "$2" "$3")"
    [ -n "$at" ] && break
    sleep 0.1
  done
  [ -n "$at" ] || { echo "no $3 on screen" >&2; return 1; }
  read -r x y <<<"$at"
  xdotool mousemove --window "$1" "$x" "$y" mousedown 1 sleep 0.15 mouseup 1
}

# shoot NAME SCENE [play]: one screenshot, after the scene's menu (or, with "play", its board) is up.
shoot() {
  local name="$1" scene="$2" play="${3:-}" inspect="$work/$1.json" after=8
  [ -n "$play" ] && after=15
  XDG_CACHE_HOME="$work/cache" out/mindvault --lang en --seed 7 --size 1280x720 --prefs "$work/$name-prefs.json" \
    --scene "$scene" --inspect "$inspect" --screenshot "$folder/$name.png" --after "$after" 2>"$work/$name.log" &
  local pid=$!
  if [ -n "$play" ]; then
    local window=""
    for _ in $(seq 1 100); do window="$(xdotool search --pid "$pid" 2>/dev/null | head -1)" && [ -n "$window" ] && break; sleep 0.1; done
    sleep 6   # the start fades in and the camera comes to the menu
    click "$window" "$inspect" btnOpen
    sleep 1.5
    click "$window" "$inspect" btnOk   # the first game's rules card
  fi
  wait "$pid" || { echo "$name: the program failed:" >&2; tail -5 "$work/$name.log" >&2; exit 1; }
  echo "$folder/$name.png"
}

shoot select SELECT
shoot dominoes DOMINOES play
shoot tetravex TETRAVEX play
shoot cube CUBE
shoot maze MAZE play
