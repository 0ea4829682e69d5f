#!/usr/bin/env bash
# Builds the game and opens its window.
set -euo pipefail
top=$(cd "$(dirname "$0")" && pwd)
source "$top/tools/scripts/prepare.sh"

install_packages "${GAME_PACKAGES[@]}"
echo "Building Chimetown..."
publish "$top/src/Desktop"
exec dotnet "$(program Desktop)" "$@"
