#!/usr/bin/env bash
# Tools for working on the game. Run it without arguments for the list.
set -euo pipefail
root=$(dirname "$0")
source "$root/tools/system-packages.sh"

need test
build "$root/tools/workbench"
exec dotnet "$root/artifacts/bin/Hedgerow.Workbench/release/Hedgerow.Workbench.dll" "$@"
