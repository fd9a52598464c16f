# Sourced by ./play and ./test: what the game needs from a Linux system besides .NET, by Debian's names.

GAME_PACKAGES=(
  libgl1 libglx-mesa0 libgl1-mesa-dri                                  # OpenGL
  libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2                  # the window
  libfontconfig1 fonts-quicksand fonts-noto-cjk fonts-noto-color-emoji # lettering
)
TEST_PACKAGES=(xvfb xauth xdotool bsdutils) # a display without a screen, clicks on it, and a terminal (script)

# On Debian and its kin, installs those of the named packages that are missing. On other Linux systems, names them.
require_system_packages() {
  [[ $(uname) == Linux ]] || return 0
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    echo "Brumble needs your system's equivalents of these Debian packages: $*" >&2
    return 0
  fi

  # One question for all of them: it is asked at every start of the game.
  local package installed missing=()
  installed=$'\n'$(dpkg-query --show --showformat='${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)$'\n'
  for package in "$@"; do
    [[ $installed == *$'\n'"$package installed"$'\n'* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  if (($(id -u) != 0)); then
    if ! command -v sudo >/dev/null; then
      echo "The system packages ${missing[*]} are missing; install them as root, with apt-get install ${missing[*]}, and try again." >&2
      return 1
    fi
    as_root=(sudo "${as_root[@]}")
  fi
  echo "Installing the system packages that are missing: ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq || true # One unreachable source need not stop the installation.
  "${as_root[@]}" apt-get install -qq --yes --no-install-recommends "${missing[@]}" >&2 || {
    echo "They could not be installed. Please install them and try again." >&2
    return 1
  }
}
