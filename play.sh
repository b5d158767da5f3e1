#!/usr/bin/env bash
# Builds and starts the game.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

need play
build src/desktop
exec dotnet artifacts/bin/Hedgerow.Desktop/release/Hedgerow.Desktop.dll
