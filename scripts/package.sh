#!/usr/bin/env bash
# Makes the Linux release from the published program (publishing first only when a source
# changed): a Debian package, mindvault_VERSION_amd64.deb, and a tarball,
# mindvault-VERSION-linux-x64.tar.gz, in dist/. The version is the project file's. The package
# holds the program under /usr/lib/mindvault, the command /usr/games/mindvault, the launcher
# entry, the icons, the metainfo, the copyright file and the manual page mindvault(6); its
# dependencies are found from what the program loads (scripts/runtime-depends.sh).
#   bash scripts/package.sh [--dist FOLDER]   the Debian package and the tarball
#   bash scripts/package.sh --windows         the Windows release, made by scripts/package-windows.sh
#                                             where that script is in the checkout
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
umask 022

usage() { sed -n 's/^#   //p' "$0" >&2; exit 2; }
dist="dist" windows=false
while [ $# -gt 0 ]; do
  case "$1" in
    --dist) [ $# -ge 2 ] || usage; dist="$2"; shift 2 ;;
    --windows) windows=true; shift ;;
    *) usage ;;
  esac
done
if $windows; then
  [ -f scripts/package-windows.sh ] && exec bash scripts/package-windows.sh
  echo "the Windows release is not available: this checkout has no scripts/package-windows.sh" >&2
  exit 1
fi

source scripts/packages.sh
source scripts/layout.sh
# dpkg-shlibdeps, and a display server to run the program once for its dependencies.
want dpkg-dev xvfb xauth
publish_program
version="$(project_version)"
[ -n "$version" ] || { echo "error: could not read the version from the project file" >&2; exit 1; }
day="$(release_date "$version")"
maintainer="${MINDVAULT_MAINTAINER:-The Mindvault developers <developers@mindvault.app>}"
mkdir -p "$dist"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The Debian package's tree.
root="$work/deb"
copy_program out "$root/usr/lib/mindvault"
mkdir -p "$root/usr/games" "$root/usr/share/doc/mindvault" "$root/usr/share/man/man6" "$root/usr/share/lintian/overrides"
ln -s ../lib/mindvault/mindvault "$root/usr/games/mindvault"
lay_out_share "$root/usr/share" /usr/games/mindvault out/mindvault "$version"
{
  echo "Mindvault"
  echo
  echo "Mindvault is under the MIT licence (LICENSE, first below); the libraries the program"
  echo "contains are under the licences that follow it (THIRD-PARTY-NOTICES)."
  echo
  cat LICENSE
  echo
  # Debian keeps the Apache licence's full text once for every package: each copy is named instead.
  awk '/^[ \t]*Apache License[ \t]*$/ { skip = 1; print "Apache License, Version 2.0: on Debian systems its full text is in /usr/share/common-licenses/Apache-2.0." }
       !skip { print } /^END OF TERMS AND CONDITIONS/ { skip = 0 }' THIRD-PARTY-NOTICES
} >"$root/usr/share/doc/mindvault/copyright"
printf 'mindvault (%s) unstable; urgency=medium\n\n  * Release %s.\n\n -- %s  %s\n' \
  "$version" "$version" "$maintainer" "$(date -u -R -d "$day")" | gzip -9n >"$root/usr/share/doc/mindvault/changelog.gz"
bash scripts/manpage.sh out/mindvault "$version" "$day" | gzip -9n >"$root/usr/share/man/man6/mindvault.6.gz"
install -m 0644 packaging/lintian-overrides "$root/usr/share/lintian/overrides/mindvault"

depends="$(bash scripts/runtime-depends.sh out)"
mkdir -p "$root/DEBIAN"
cat >"$root/DEBIAN/control" <<CONTROL
Package: mindvault
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
$(grep '^Depends: ' <<<"$depends")
$(grep '^Recommends: ' <<<"$depends")
Section: games
Priority: optional
Description: small logic and puzzle games on a lit 3D board
 Mindvault is a collection of small logic and puzzle games, each on its own
 lit board of tiles: Memory, Count, One by One, a sliding puzzle, Turn On,
 QuadRot, Circuit, The Cube, Dominoes, TetraVex, Doubling, Sequences, Swipe
 Puzzle, Odd One Out and Maze, with a game-selection screen and a series mode
 that plays them one after another. Every game keeps its records and plays by
 mouse or by keyboard alone. The interface speaks English and Russian.
CONTROL
(cd "$root" && find . -path ./DEBIAN -prune -o -type f -printf '%P\0' | sort -z | xargs -0 md5sum) >"$root/DEBIAN/md5sums"
deb="$dist/mindvault_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "$deb"

# The tarball: the program with its licences, and the desktop's files under share/.
name="mindvault-$version-linux-x64"
tree="$work/$name"
copy_program out "$tree"
install -m 0644 LICENSE THIRD-PARTY-NOTICES "$tree/"
lay_out_share "$tree/share" mindvault out/mindvault "$version"
mkdir -p "$tree/share/man/man6"
bash scripts/manpage.sh out/mindvault "$version" "$day" >"$tree/share/man/man6/mindvault.6"
tar --owner=0 --group=0 --numeric-owner --sort=name -C "$work" -czf "$dist/$name.tar.gz" "$name"
echo "$dist/$name.tar.gz"
