# shellcheck shell=bash
# Shared by ./play, ./test and ./tool, which set $root before they source it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
font_packages=(libfontconfig1 fonts-quicksand fonts-comfortaa fonts-noto-cjk fonts-tlwg-loma-otf)

fail() {
  echo "$1" >&2
  exit 1
}

has() { command -v "$1" >/dev/null; }

has dotnet || fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"

# Installs those of the named Debian packages that are missing. Other systems are left to their owners.
need_packages() {
  has dpkg-query && has apt-get || return 0

  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qx "installed $package" <<<"$installed" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2 ||
    echo "Could not install them; trying without." >&2
}

# Builds a project folder in Release, unless nothing has changed since its last build. Callers take turns.
build() {
  local stamp="$root/artifacts/stamps/${1##*/}"
  mkdir -p "${stamp%/*}"
  (
    if has flock; then flock 9; fi
    if [[ -f $stamp && -f $(program "$1") ]] &&
      [[ -z $(find "$root"/{src,tools,assets,Directory.*,NOTICES.txt} -newer "$stamp" -print -quit 2>/dev/null) ]]; then
      exit 0
    fi

    # Stamped before the build, so that a file saved during it counts as changed.
    touch "$stamp.next"
    if ! dotnet build "$root/$1" -c Release -v quiet >"$stamp.log" 2>&1 9>&-; then
      grep 'error' "$stamp.log" | sed 's/ \[[^]]*\]$//' | sort -u >&2 || cat "$stamp.log" >&2
      fail "The build failed."
    fi
    mv "$stamp.next" "$stamp"
  ) 9>"$root/artifacts/stamps/lock"
}

# Builds the whole tree in Release, as ./test does, and stamps every project folder as built, so that ./play and ./tool
# after it build nothing. Callers take turns with those of build.
build_tree() {
  local stamps="$root/artifacts/stamps" project
  mkdir -p "$stamps"
  (
    if has flock; then flock 9; fi
    touch "$stamps/tree.next"
    dotnet build "$root" -c Release -v quiet 9>&- || exit 1
    for project in "$root"/{src,tools,tests}/*/*.csproj; do
      project=${project%/*}
      touch -r "$stamps/tree.next" "$stamps/${project##*/}"
    done
    rm "$stamps/tree.next"
  ) 9>"$root/artifacts/stamps/lock"
}

# The assembly that a project folder builds.
program() { echo "$root/artifacts/bin/${1##*/}/release/PlushVortex.${1##*/}.dll"; }

# Where there is no display, starts a virtual one that lasts as long as the calling script.
need_screen() {
  [[ $OSTYPE == linux* && -z ${DISPLAY:-} ]] || return 0

  need_packages xvfb
  local number
  exec 8< <(exec Xvfb -displayfd 1 -screen 0 1920x1080x24 -nolisten tcp 2>/dev/null)
  screen_pid=$!
  trap 'kill "$screen_pid" 2>/dev/null && wait "$screen_pid" || true' EXIT
  read -r -t 30 -u 8 number || fail "Could not start a virtual screen (Xvfb)."
  export DISPLAY=":$number"
}
