#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

require_packages "${GAME_PACKAGES[@]}"
echo "Building Millhaven..."
scripts/publish.sh
exec dotnet artifacts/game/Millhaven.dll
