#!/usr/bin/env bash
# Installs Mindvault for the current user, without root, by the XDG rules: the program under
# ~/.local/lib/mindvault/, the command ~/.local/bin/mindvault, and the launcher entry, the icons
# and the metainfo under $XDG_DATA_HOME (default ~/.local/share). It publishes first, as run.sh
# does, and refreshes the desktop's caches where they exist. What it installed is listed (with
# checksums) in ~/.local/lib/mindvault/installed-files; --uninstall removes exactly those files,
# unless they changed since, and the folders it made, once empty. A file it did not install is
# never replaced. Settings and records (~/.config/mindvault) are not touched either way.
#   bash scripts/install.sh [--uninstall]
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
source scripts/layout.sh

usage() { echo "usage: bash scripts/install.sh [--uninstall]" >&2; exit 2; }
uninstall=false
case "$#:${1:-}" in
  0:) ;;
  1:--uninstall) uninstall=true ;;
  *) usage ;;
esac

case "${HOME:-}" in /*) ;; *) echo "error: HOME must name an absolute folder" >&2; exit 1 ;; esac
data="$HOME/.local/share"
# A relative XDG_DATA_HOME is invalid by the rules and ignored.
case "${XDG_DATA_HOME:-}" in /*) data="$XDG_DATA_HOME" ;; esac
case "$HOME$data" in *$'\n'*) echo "error: a folder name with a line break cannot go into a launcher entry" >&2; exit 1 ;; esac
bin="$HOME/.local/bin"
lib="$HOME/.local/lib/mindvault"
manifest="$lib/installed-files"

# The manifest's lines: "file SHA256 PATH", "link SHA256 PATH" (of the link's target) and "dir - PATH"
# for a folder it made; the path comes last, so it may hold spaces.
entries() { [ -f "$manifest" ] && grep "^$1 " "$manifest" || true; }
is_listed() { [ -f "$manifest" ] && cut -d' ' -f3- "$manifest" | grep -qxF -- "$1"; }

# remove_entry KIND VALUE PATH: removes a file or link that is still as it was installed.
remove_entry() {
  local kind="$1" value="$2" path="$3"
  if [ "$kind" = file ] && [ -f "$path" ] && [ ! -L "$path" ] && [ "$(sha256sum <"$path" | cut -d' ' -f1)" = "$value" ]; then
    rm -f "$path"
  elif [ "$kind" = link ] && [ -L "$path" ] && [ "$(readlink "$path" | sha256sum | cut -d' ' -f1)" = "$value" ]; then
    rm -f "$path"
  elif [ -e "$path" ] || [ -L "$path" ]; then
    echo "kept $path: it changed since it was installed" >&2
  fi
}

# Removes the folders named on standard input, deepest first, where nothing else lives in them.
remove_empty_folders() {
  awk '{ print length, $0 }' | sort -rn | cut -d' ' -f2- | while IFS= read -r path; do rmdir "$path" 2>/dev/null || true; done
}

# Refreshes the caches the desktop keeps of these folders, where there are any: a cache that is
# not there is not made (the desktop then reads the folders themselves).
refresh_caches() {
  if [ -f "$data/applications/mimeinfo.cache" ] && command -v update-desktop-database >/dev/null 2>&1; then
    update-desktop-database -q "$data/applications" || true
  fi
  if [ -d "$data/icons/hicolor" ]; then
    touch "$data/icons/hicolor"
    if [ -f "$data/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
      gtk-update-icon-cache -q -t -f "$data/icons/hicolor" || true
    fi
  fi
}

if $uninstall; then
  [ -f "$manifest" ] || { echo "Mindvault is not installed for this user (there is no $manifest)"; exit 0; }
  folders="$(entries dir | cut -d' ' -f3-)"
  entries 'file\|link' | while IFS=' ' read -r kind value path; do remove_entry "$kind" "$value" "$path"; done
  rm -f "$manifest"
  [ -n "$folders" ] && remove_empty_folders <<<"$folders"
  refresh_caches
  echo "Mindvault removed (settings and records in ${XDG_CONFIG_HOME:-$HOME/.config}/mindvault are kept)"
  exit 0
fi

source scripts/packages.sh
publish_program
version="$(project_version)"
[ -n "$version" ] || { echo "error: could not read the version from the project file" >&2; exit 1; }

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
stage="$work/root"
# The tree to install, laid out under the stage as it will stand under /.
copy_program out "$stage$lib"
mkdir -p "$stage$bin"
ln -s "$lib/mindvault" "$stage$bin/mindvault"
lay_out_share "$stage$data" "$bin/mindvault" out/mindvault "$version"

# Nothing is changed while any target is a file this script did not install.
conflicts=0
while IFS= read -r -d '' staged; do
  target="${staged#"$stage"}"
  if { [ -e "$target" ] || [ -L "$target" ]; } && ! is_listed "$target"; then
    echo "error: $target is already there and was not installed by this script; remove it first" >&2
    conflicts=$((conflicts + 1))
  fi
done < <(find "$stage" \( -type f -o -type l \) -print0)
[ "$conflicts" -eq 0 ] || exit 1

# The folders it makes now, with those an earlier install made.
new_manifest="$work/manifest"
entries dir >"$new_manifest"
while IFS= read -r -d '' folder; do
  target="${folder#"$stage"}"
  [ -d "$target" ] || echo "dir - $target" >>"$new_manifest"
done < <(find "$stage" -mindepth 1 -type d -print0)

# What an earlier install had and this one has not goes.
entries 'file\|link' | while IFS=' ' read -r kind value path; do
  [ -e "$stage$path" ] || [ -L "$stage$path" ] || remove_entry "$kind" "$value" "$path"
done

while IFS= read -r -d '' staged; do
  target="${staged#"$stage"}"
  mkdir -p "$(dirname "$target")"
  if [ -L "$staged" ]; then
    ln -sfn "$(readlink "$staged")" "$target"
    echo "link $(readlink "$staged" | sha256sum | cut -d' ' -f1) $target" >>"$new_manifest"
  else
    install -m "$(stat -c %a "$staged")" "$staged" "$target"
    echo "file $(sha256sum <"$target" | cut -d' ' -f1) $target" >>"$new_manifest"
  fi
done < <(find "$stage" \( -type f -o -type l \) -print0)
install -m 0644 "$new_manifest" "$manifest"
refresh_caches

echo "Mindvault $version installed: $bin/mindvault, with its launcher entry in $data/applications"
case ":$PATH:" in *":$bin:"*) ;; *) echo "note: $bin is not on your PATH; the launcher entry starts the game all the same" ;; esac
