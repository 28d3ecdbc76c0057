# What install.sh and package.sh lay out alike (sourced, not run): the version, the program's
# files, and the desktop's share of a release (launcher entry, icons, metainfo, man page).

desktop_id="mindvault.desktop"
metainfo_name="app.mindvault.collection.metainfo.xml"

# The version has one source, <Version> in the project file.
project_version() {
  dotnet msbuild src/Mindvault/Mindvault.csproj -getProperty:Version -nologo 2>/dev/null | tr -d '[:space:]'
}

# The day this version was set in the project file, as YYYY-MM-DD; today where git cannot say.
release_date() {
  local day=""
  if command -v git >/dev/null 2>&1 && git rev-parse --git-dir >/dev/null 2>&1; then
    day="$(git log -1 --format=%cs -S"<Version>$1</Version>" -- src/Mindvault/Mindvault.csproj 2>/dev/null || true)"
  fi
  echo "${day:-$(date -u +%F)}"
}

# The published files a player needs (no debugging symbols), one name a line.
program_files() {
  (cd "$1" && ls mindvault links.json ./*.so | sed 's|^\./||')
}

# copy_program FROM TO: the published program into the folder TO, with the modes a release wants.
# The libraries lose the symbols no one links against, except libraylib.so: the program reads
# GLFW's functions from its full symbol table.
copy_program() {
  local name
  mkdir -p "$2"
  for name in $(program_files "$1"); do
    case "$name" in
      mindvault) install -m 0755 "$1/$name" "$2/$name" ;;
      libraylib.so) install -m 0644 "$1/$name" "$2/$name" ;;
      *.so) strip --strip-unneeded -o "$2/$name" "$1/$name"; chmod 0644 "$2/$name" ;;
      *) install -m 0644 "$1/$name" "$2/$name" ;;
    esac
  done
}

# An Exec value for a program path, quoted as the desktop entry rules ask: a path with a
# reserved character stands in double quotes with ", `, $ and \ escaped, every \ is doubled again
# for the string value, and a % is written %%.
desktop_exec() {
  local path="$1"
  case "$path" in
    *[[:space:]\"\'\\\>\<~\|\&\;\$\*\?\#\(\)\`]*)
      path="${path//\\/\\\\}"; path="${path//\"/\\\"}"; path="${path//\`/\\\`}"; path="${path//\$/\\\$}"
      path="\"${path//\\/\\\\}\"" ;;
  esac
  echo "${path//%/%%}"
}

# lay_out_share SHARE EXEC PROGRAM VERSION: the launcher entry (starting EXEC), the icon theme
# (drawn by the program PROGRAM) and the metainfo, under the data folder SHARE.
lay_out_share() {
  local share="$1" exec_line version="$4" day
  exec_line="$(desktop_exec "$2")"
  mkdir -p "$share/applications" "$share/icons/hicolor" "$share/metainfo"
  awk -v exec_line="$exec_line" '/^Exec=/ { print "Exec=" exec_line; next } { print }' \
    packaging/mindvault.desktop >"$share/applications/$desktop_id"
  "$3" --write-icons "$share/icons/hicolor"
  day="$(release_date "$version")"
  sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$day/g" -e '/@VERSION@ and @DATE@/d' \
    "packaging/$metainfo_name.in" >"$share/metainfo/$metainfo_name"
  chmod 0644 "$share/applications/$desktop_id" "$share/metainfo/$metainfo_name"
}
