#!/usr/bin/env bash
# Renders every screen and popup into artifacts/screenshots, and refreshes the README's pictures.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/common.sh

install_game_packages
dotnet run --project tests/Screenshots -c Release -- artifacts/screenshots
mkdir -p docs
cp artifacts/screenshots/theme-1/{title,game}.png artifacts/screenshots/theme-2/missions.png \
  artifacts/screenshots/theme-3/exchange.png docs/
