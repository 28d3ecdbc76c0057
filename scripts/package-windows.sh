#!/usr/bin/env bash
# Builds the Windows release: dist/mindvault-VERSION-win-x64.zip, one folder holding the program
# (mindvault.exe, self-contained, with its native libraries), LICENSE and THIRD-PARTY-NOTICES
# when the repository has them, and a short README.txt. The version is the project's.
#   bash scripts/package-windows.sh [OUTPUT_FOLDER]     (default: dist)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
source scripts/packages.sh

require_dotnet
command -v zip >/dev/null 2>&1 || want zip
install_missing

output="${1:-dist}"
version="$(dotnet msbuild src/Mindvault/Mindvault.csproj -getProperty:Version -nologo 2>/dev/null | tr -d '[:space:]')"
[ -n "$version" ] || version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Mindvault/Mindvault.csproj | head -n 1)"
[ -n "$version" ] || { echo "error: no <Version> in src/Mindvault/Mindvault.csproj" >&2; exit 1; }
name="mindvault-$version-win-x64"

bash scripts/publish-windows.sh

stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT
mkdir "$stage/$name"
cp -r out-win/. "$stage/$name/"
for file in LICENSE THIRD-PARTY-NOTICES; do
  for found in "$file" "$file.md" "$file.txt"; do
    [ -f "$found" ] && cp "$found" "$stage/$name/"
  done
done
sed "s/@VERSION@/$version/" scripts/windows-readme.txt | sed 's/$/\r/' > "$stage/$name/README.txt"

mkdir -p "$output"
zip_path="$(cd "$output" && pwd)/$name.zip"
rm -f "$zip_path"
(cd "$stage" && zip -q -r -9 -X "$zip_path" "$name")
echo "$zip_path"
