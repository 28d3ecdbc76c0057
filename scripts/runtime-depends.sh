#!/usr/bin/env bash
# Prints the Debian packages the published program needs at run time, as the two lines
# "Depends: ..." and "Recommends: ...", found from what it loads: it starts the program once (empty picture cache, so that everything a cold
# start needs is loaded) with the dynamic loader reporting every library it loads and who asked
# for it. The packages owning the libraries the program and its own libraries load (linked or
# opened at run time), the commands it runs (fc-match), and the fonts fontconfig gives it make the
# list; dpkg-shlibdeps adds the least versions for the linked ones. What it can do without goes to
# Recommends: PulseAudio's library (the sound library tries it first and plays through ALSA
# without it) and xdg-utils (the share button opens the picture, the link buttons a browser).
# Needs a display; without one it runs the program under xvfb-run.
#   bash scripts/runtime-depends.sh PROGRAM_FOLDER
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

[ $# -eq 1 ] && [ -x "$1/mindvault" ] || { echo "usage: bash scripts/runtime-depends.sh PROGRAM_FOLDER (with the published mindvault in it)" >&2; exit 2; }
program_dir="$(cd "$1" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

display=()
[ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1280x800x24")
XDG_CACHE_HOME="$work/cache" "${display[@]}" env LD_DEBUG=files LD_DEBUG_OUTPUT="$work/ld" \
  "$program_dir/mindvault" --prefs "$work/prefs.json" --screenshot "$work/shot.png" --after 2 >"$work/log" 2>&1 \
  || { echo "the program failed to start:" >&2; tail -5 "$work/log" >&2; exit 1; }

# The package that owns a file (tried as named, under /usr, and with its links followed).
owner() {
  local path
  for path in "$1" "/usr$1" "$(readlink -f "$1")"; do
    dpkg -S "$path" 2>/dev/null | head -1 | cut -d: -f1 && return 0
  done
  echo "warning: no package owns $1" >&2
}

main_log="$(grep -l "needed by $program_dir/mindvault " "$work"/ld.* | head -1)"
{
  # Libraries that the program's own files asked for and that were found (a link map was made).
  sed -n -E "s#^ *[0-9]+:\tfile=([^ ]+) \[0\];  (needed|dynamically loaded) by $program_dir/[^ ]+ \[0\]\$#\1#p" "$main_log" | sort -u |
    while IFS= read -r name; do
      grep -qF "file=$name [0];  generating link map" "$main_log" || continue
      case "$name" in "$program_dir"/*) continue ;; esac
      path="$name"
      [ "${name#/}" = "$name" ] && path="$(sed -n "s|^ *[0-9]*:\topening file=\(/[^ ]*/$name\) \[0\].*|\1|p" "$main_log" | head -1)"
      [ -n "$path" ] && owner "$path"
    done
  # The commands it ran: each child process reports its own loads, its executable among them.
  for log in "$work"/ld.*; do
    [ "$log" = "$main_log" ] && continue
    command="$(sed -n 's|^ *[0-9]*:\tfile=[^ ]* \[0\];  needed by \([^ /]*\) \[0\]$|\1|p' "$log" | head -1)"
    [ -n "$command" ] && owner "$(command -v "$command")"
  done
  # The fonts: the program asks fontconfig for a sans-serif face that covers Russian, regular and bold.
  for pattern in "sans:lang=ru" "sans:bold:lang=ru"; do owner "$(fc-match -f '%{file}' "$pattern")"; done
} | sort -u >"$work/loaded"

# The least versions of what the program's files are linked with.
mkdir -p "$work/shlibs/debian/mindvault"
printf 'Source: mindvault\n\nPackage: mindvault\nArchitecture: any\n' >"$work/shlibs/debian/control"
cp "$program_dir/mindvault" "$program_dir"/*.so "$work/shlibs/debian/mindvault/"
linked="$(cd "$work/shlibs" && dpkg-shlibdeps -O debian/mindvault/* 2>/dev/null | sed -n 's/^shlibs:Depends=//p')"

optional="libpulse0"
list() { sort -u | paste -sd, | sed 's/,/, /g'; }
needed="$({
  tr ',' '\n' <<<"$linked" | sed 's/^ *//' | grep . || true
  while IFS= read -r package; do
    grep -qE "(^|, )$package( |,|$)" <<<"$linked" || grep -qxF "$package" <<<"$optional" || echo "$package"
  done <"$work/loaded"
} | list)"
echo "Depends: $needed"
echo "Recommends: $({ grep -xF -f <(tr ' ' '\n' <<<"$optional") "$work/loaded" || true; echo xdg-utils; } | list)"
