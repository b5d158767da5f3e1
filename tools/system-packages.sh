# Sourced by the entry scripts. `need play` or `need test` installs the Debian packages that are missing,
# or, where it cannot, names them.

need() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is needed: dotnet is not on the PATH." >&2; exit 1; }

  local packages=(fonts-lxgw-wenkai fontconfig libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
  [ "$1" = test ] && packages+=(xvfb xdotool)

  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    [ -n "$(fc-list :lang=zh 2>/dev/null)" ] || echo "Missing: a font with Chinese characters, such as LXGW WenKai." >&2
    [[ $(PATH=$PATH:/sbin ldconfig -p 2>/dev/null) == *libGL.so.1* ]] || echo "Missing: OpenGL (libGL)." >&2
    if [ "$1" = test ]; then
      for tool in Xvfb xdotool; do command -v $tool >/dev/null || echo "Missing: $tool." >&2; done
    fi
    return 0
  fi

  local missing=() package
  for package in "${packages[@]}"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0

  local as_root=()
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  echo "Installing system packages: ${missing[*]}" >&2
  # A failure need not be the end: another font may serve, and the game says so itself if it cannot start.
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 \
    || echo "Could not install them; please install: ${missing[*]}" >&2
}

# Builds a project in Release, or with `publish` publishes it, and shows the build's output only if it fails.
build() {
  local output
  output=$(dotnet "${2:-build}" "$1" --configuration Release --nologo --verbosity quiet -clp:NoSummary 2>&1) || { echo "$output" >&2; exit 1; }
}
