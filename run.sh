#!/usr/bin/env bash
# Installs what is missing, builds when a source has changed, and runs the game with the given settings.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/common.sh"

(cd "$root" && install_game_packages)
(cd "$root" || exit; build_game)
exec "$root/$GAME" "$@"
