#!/usr/bin/env bash
# Builds everything, checks its formatting and runs all the tests.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build --configuration Release --nologo
dotnet format --verify-no-changes --no-restore
dotnet test --configuration Release --no-build
