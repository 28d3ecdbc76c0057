#!/usr/bin/env bash
# Writes the manual page mindvault(6) to standard output, its options made from the program's
# own --help text, so the two never disagree.
#   bash scripts/manpage.sh PROGRAM VERSION DATE
set -euo pipefail
[ $# -eq 3 ] || { echo "usage: bash scripts/manpage.sh PROGRAM VERSION DATE" >&2; exit 2; }
program="$1" version="$2" day="$3"

cat <<EOF_HEAD
.TH MINDVAULT 6 "$day" "Mindvault $version" "Games"
.SH NAME
mindvault \\- small logic and puzzle games on a lit 3D board
.SH SYNOPSIS
.B mindvault
.RI [ options ]
.SH DESCRIPTION
Mindvault is a collection of small logic and puzzle games, each drawn as a lit board of tiles in
a window of its own, with a game\\-selection screen and a series mode that plays them one after
another. Click the tiles and buttons, or play by keys alone; Escape goes back. The interface
speaks English and Russian.
.SH OPTIONS
EOF_HEAD

# Each option line of --help ("  --name ARG   what it does", continued on deeper-indented lines)
# becomes a tagged paragraph.
"$program" --help | awk '
  # Text as roff reads it: backslashes and hyphens escaped, no line taken for a request.
  function roff(s) {
    gsub(/\\/, "\\e", s); gsub(/-/, "\\-", s); sub(/^[.\047]/, "\\\\&&", s)
    return s
  }
  function emit(  space, name, arg) {
    space = index(option, " ")
    name = space ? substr(option, 1, space - 1) : option
    arg = space ? substr(option, space + 1) : ""
    print ".TP"
    print "\\fB" roff(name) "\\fR" (arg == "" ? "" : " \\fI" roff(arg) "\\fR")
    print roff(text)
  }
  /^  -/ {
    if (option != "") emit()
    line = substr($0, 3)
    gap = match(line, /  +/)
    option = gap ? substr(line, 1, gap - 1) : line
    text = gap ? substr(line, gap + RLENGTH) : ""
    next
  }
  /^   +[^ ]/ && option != "" { sub(/^ +/, ""); text = text " " $0 }
  END { if (option != "") emit() }
'

cat <<'EOF_TAIL'
.SH FILES
.TP
.I $XDG_CONFIG_HOME/mindvault/prefs.json
Settings and records (default \fI~/.config/mindvault/prefs.json\fR).
.TP
.I $XDG_CACHE_HOME/mindvault/
Pictures drawn once and kept (default \fI~/.cache/mindvault/\fR); deleting them is safe.
.SH EXIT STATUS
0 when the game ended normally, 1 when there is no display or a screenshot or the icons could
not be written, 2 for a bad option.
EOF_TAIL
