#!/usr/bin/env bash
# Builds the game in Release, compiled ahead of time so that it starts quickly, and starts it.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

require_packages "${GAME_PACKAGES[@]}"
echo "Building Millhaven..."
dotnet publish desktop --configuration Release --output artifacts/game --verbosity quiet --nologo \
  --use-current-runtime --no-self-contained -p:PublishReadyToRun=true
exec dotnet artifacts/game/Millhaven.dll
