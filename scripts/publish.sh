#!/usr/bin/env bash
# Publishes the program into out/ (compiled ahead to one native program, with the native libraries
# beside it) unless out/ is already newer than every source file; prints nothing when there was
# nothing to do. The native compile needs a C toolchain (clang, or gcc): run.sh and test.sh install it.
#   bash scripts/publish.sh
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

program="out/mindvault"
# The build folders (bin, obj) are no sources: every build and restore touches them.
if [ -x "$program" ] && [ -z "$(find src Directory.Build.props \( -name bin -o -name obj \) -prune -o -newer "$program" -print -quit)" ]; then
  exit 0
fi
rm -rf out
dotnet publish src/Mindvault -c Release -r linux-x64 -nologo -v quiet -o out >&2
touch "$program"
