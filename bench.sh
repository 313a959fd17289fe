#!/usr/bin/env bash
# Measures a Release build and prints each figure beside its target.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh

install_game_packages
install_xvfb_packages
build_game
dotnet build benchmarks/Benchmarks -c Release -v quiet >/dev/null
under_xvfb artifacts/bin/Benchmarks/Release/Benchmarks "$GAME"
