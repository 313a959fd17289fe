#!/usr/bin/env bash
# Checks the formatting, builds, runs all tests, then plays the real program in a window.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/common.sh
# As for a new account: what the game does not make private is readable by all.
umask 022

install_game_packages
install_xvfb_packages

dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet restore --locked-mode -v quiet
dotnet build --no-restore -c Release -v quiet

log=artifacts/test.log
dotnet test --no-build -c Release 2>&1 | tee $log

build_game
under_xvfb scripts/window-test.sh
# Most desktops focus a window on click, which changes how the click reaches it.
under_xvfb scripts/window-test.sh openbox

awk -F'[:,]' '/^Passed!/ { passed += $4 } END { print passed " passed, 0 failed" }' $log
