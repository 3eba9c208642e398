#!/usr/bin/env bash
# Builds the game into artifacts/game in Release, compiled ahead of time so that it starts quickly.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet publish desktop --configuration Release --output artifacts/game --verbosity quiet --nologo \
  --use-current-runtime --no-self-contained -p:PublishReadyToRun=true
