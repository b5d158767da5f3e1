#!/usr/bin/env bash
# Checks the formatting, builds everything and runs all tests.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

need test
build Hedgerow.slnx
dotnet format Hedgerow.slnx --verify-no-changes --no-restore
dotnet test tests --configuration Release --no-build
