#!/usr/bin/env bash
# Measures a Release build and prints each figure beside its target, the ratios beside Aisleriot, the desktop's own
# solitaire, run at the same time for comparison.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh

install_game_packages
install_xvfb_packages
peer=$(PATH="$PATH:/usr/games" command -v sol || true)
if [ -z "$peer" ] && [ "$(uname)" = Linux ]; then
  install_packages aisleriot || true
  peer=$(PATH="$PATH:/usr/games" command -v sol || true)
fi
build_game
dotnet build benchmarks/Benchmarks -c Release -v quiet >/dev/null

# A desktop has a sound server, and the game plays its music through it: a silent sink stands in for the speakers.
command -v pulseaudio >/dev/null || [ "$(uname)" != Linux ] || install_packages pulseaudio || true
if command -v pulseaudio >/dev/null; then
  XDG_RUNTIME_DIR=$(mktemp -d)
  export XDG_RUNTIME_DIR
  HOME=$XDG_RUNTIME_DIR pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no \
    --load=module-null-sink --load=module-native-protocol-unix >/dev/null 2>&1 &
  sound=$!
  trap 'kill $sound 2>/dev/null; rm -rf "$XDG_RUNTIME_DIR"' EXIT
  for _ in $(seq 50); do [ -S "$XDG_RUNTIME_DIR/pulse/native" ] && break; sleep 0.1; done
else
  echo "No sound server: both programs are measured silent." >&2
fi

# Wide enough for three pairs of windows side by side, and high enough for the game's first size of 462 x 1000.
SDL_VIDEO_DRIVER=x11 xvfb-run --auto-servernum --server-args='-screen 0 2800x1100x24 -noreset' \
  artifacts/bin/Benchmarks/Release/Benchmarks "$GAME" "$peer"
