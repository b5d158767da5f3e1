#!/usr/bin/env bash
# Tools for working on the game. Run it without arguments for the list.
set -euo pipefail
root=$(dirname "$0")
source "$root/tools/system-packages.sh"

need test
# The bench measures the game as the game runs, compiling its code as each part first runs. Every other command runs
# published, with its code and the game's compiled ahead of time: most of them read the content once and end.
if [ "${1:-}" = bench ]; then
  build "$root/tools/workbench"
  exec dotnet "$root/artifacts/bin/Hedgerow.Workbench/release/Hedgerow.Workbench.dll" "$@"
fi
build "$root/tools/workbench" publish
exec dotnet "$root/artifacts/publish/Hedgerow.Workbench/release/Hedgerow.Workbench.dll" "$@"
