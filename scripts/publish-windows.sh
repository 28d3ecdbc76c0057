#!/usr/bin/env bash
# Publishes the Windows program into out-win/ (win-x64, self-contained, compiled ahead to
# ReadyToRun code and trimmed, with raylib.dll and libSkiaSharp.dll beside it) unless out-win/ is
# already newer than every source file; prints nothing when there was nothing to do. Native AOT
# cannot be cross-compiled from Linux, so the Windows program starts the .NET runtime it carries.
#   bash scripts/publish-windows.sh
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

program="out-win/mindvault.exe"
# The build folders (bin, obj) are no sources: every build and restore touches them.
if [ -f "$program" ] && [ -z "$(find src Directory.Build.props \( -name bin -o -name obj \) -prune -o -newer "$program" -print -quit)" ]; then
  exit 0
fi
rm -rf out-win
dotnet publish src/Mindvault -c Release -r win-x64 --self-contained -nologo -v quiet -o out-win \
  -p:PublishAot=false -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:DebugType=none >&2
# The native libraries' debug symbols (libSkiaSharp.pdb alone is 84 MB) are of no use to a player.
find out-win -name '*.pdb' -delete
touch "$program"
