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

# Wide enough for three pairs of windows side by side, and high enough for the game's first size of 462 x 1000.
SDL_VIDEO_DRIVER=x11 xvfb-run --auto-servernum --server-args='-screen 0 2800x1100x24 -noreset' \
  artifacts/bin/Benchmarks/Release/Benchmarks "$GAME" "$peer"
