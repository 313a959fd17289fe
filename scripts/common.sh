# Shared by the commands at the repository's root, which source it from there.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME=artifacts/game/Solitaire.Desktop

# Installs Debian packages or, where it may not, prints the command that would and fails.
install_packages() {
  [ $# -gt 0 ] || return 0
  local sudo=
  [ "$(id -u)" -eq 0 ] || sudo="sudo -n"
  if command -v apt-get >/dev/null && $sudo true 2>/dev/null; then
    echo "Installing $*" >&2
    $sudo apt-get update -qq >&2 || true
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >/dev/null
  else
    echo "Some packages are missing. On Debian or Ubuntu, run: sudo apt-get install $*" >&2
    return 1
  fi
}

# macOS and Windows come with a Japanese font and all the libraries.
install_game_packages() {
  [ "$(uname)" = Linux ] || return 0
  local missing=() libraries
  libraries=$(PATH="$PATH:/sbin" ldconfig -p)
  # Text is laid out for this face, and the tests measure it in this face, whatever other Japanese faces there are.
  [ -n "$(fc-list "Noto Sans CJK JP" family 2>/dev/null)" ] || missing+=(fontconfig fonts-noto-cjk)
  [[ $libraries == *libX11.so* && $libraries == *libXext.so* ]] || missing+=(libx11-6 libxext6)
  install_packages "${missing[@]}"
}

# What it takes to run the game in a window without a desktop, and to play it, bare and under a window manager.
install_xvfb_packages() {
  local missing=()
  command -v Xvfb >/dev/null || missing+=(xvfb)
  command -v openbox >/dev/null || missing+=(openbox)
  command -v xauth >/dev/null || missing+=(xauth)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v xwd >/dev/null || missing+=(x11-apps)
  command -v xprop >/dev/null || missing+=(x11-utils)
  install_packages "${missing[@]}"
}

# Runs a command on a display of its own, high enough for the game's first window size of 462 x 1000.
under_xvfb() {
  SDL_VIDEO_DRIVER=x11 xvfb-run --auto-servernum --server-args='-screen 0 1280x1200x24 -noreset' "$@"
}

# Compiles the game ahead of time, unless no source is newer than the last build.
build_game() {
  local stamp=artifacts/game/.built
  if [ ! -e $stamp ] || [ -n "$(find src appsettings.json Directory.*.props -newer $stamp -print -quit)" ]; then
    echo "Building the game" >&2
    dotnet publish src/Solitaire.Desktop -c Release -o artifacts/game -p:PublishReadyToRun=true -v quiet >&2
    touch $stamp
  fi
}

# The program finds the runtime through DOTNET_ROOT when the SDK is not in its standard place.
if [ -z "${DOTNET_ROOT:-}" ] && command -v dotnet >/dev/null; then
  DOTNET_ROOT=$(dirname "$(readlink -f "$(command -v dotnet)")")
  [ ! -d "$DOTNET_ROOT/shared" ] || export DOTNET_ROOT
fi
