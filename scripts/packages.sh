# Installs Debian packages that are missing, once, for run.sh and test.sh (sourced, not run).

missing_packages=()

as_root() {
  if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

is_installed() {
  dpkg -s "$1" 2>/dev/null | grep -q '^Status: install ok installed'
}

# want PKG...: each package that is not installed is queued.
want() {
  local p
  for p in "$@"; do is_installed "$p" || missing_packages+=("$p"); done
}

# want_one_of PKG...: one of several names for the same thing (they differ between Debian releases).
want_one_of() {
  local p
  for p in "$@"; do is_installed "$p" && return 0; done
  for p in "$@"; do
    if apt-cache show "$p" >/dev/null 2>&1; then missing_packages+=("$p"); return 0; fi
  done
  missing_packages+=("$1")
}

# Text is drawn with a system font that has Cyrillic, found through fontconfig's library (the
# fontconfig tools are not needed; without fc-list to ask, the font package is wanted).
want_cyrillic_font() {
  want libfontconfig1
  if ! command -v fc-list >/dev/null 2>&1 || [ -z "$(fc-list ':lang=ru' family 2>/dev/null)" ]; then
    want fonts-dejavu-core
  fi
}

# What the Raylib window and sound need at run time: it loads X11, GL (Mesa) and ALSA itself.
want_window_libraries() {
  want libx11-6 libx11-xcb1 libxext6 libxrender1 libxrandr2 libxinerama1 libxcursor1 libxi6 \
       libgl1 libglx-mesa0 libgl1-mesa-dri
  want_one_of libasound2t64 libasound2
  want_cyrillic_font
}

# The published program is compiled ahead to native code, which the C toolchain links.
want_native_toolchain() {
  if ! command -v clang >/dev/null 2>&1 && ! command -v gcc >/dev/null 2>&1; then want clang; fi
  command -v objcopy >/dev/null 2>&1 || want binutils
}

install_missing() {
  [ "${#missing_packages[@]}" -eq 0 ] && return 0
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "warning: missing packages and no apt-get to install them: ${missing_packages[*]}" >&2
    return 0
  fi
  echo "installing: ${missing_packages[*]}" >&2
  as_root env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=600 update -qq
  as_root env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=600 install -y -qq --no-install-recommends "${missing_packages[@]}" >&2
  missing_packages=()
}

require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "error: the .NET 10 SDK is needed (the 'dotnet' command was not found)" >&2
    exit 1
  fi
}

# What run.sh and install.sh do first: install what the window and the native compile need,
# then publish the program into out/ (again only after a source changed).
publish_program() {
  require_dotnet
  want_window_libraries
  want_native_toolchain
  install_missing
  bash scripts/publish.sh
}
