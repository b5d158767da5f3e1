#!/usr/bin/env bash
# Builds everything, checks the formatting and runs all tests, saying how far it has got. Fails on any failure.
set -euo pipefail
cd "$(dirname "$0")"
source tools/system-packages.sh

# Passes the test runner's output through, but counts the passed tests instead of listing them,
# and says every ten seconds how many have passed, so that a long run never looks stuck.
progress() {
  local part line pending="" passed=0 failed=0 shown=$SECONDS
  while :; do
    if IFS= read -r -t 1 part; then
      line=$pending$part pending=""
      case $line in
        "  Passed "*) passed=$((passed + 1)) ;;
        "  Failed "*) failed=$((failed + 1)); echo "$line" ;;
        "[xUnit.net "*) ;;
        *) echo "$line" ;;
      esac
    elif (($? > 128)); then
      pending+=$part
    else
      [ -z "$pending$part" ] || echo "$pending$part"
      break
    fi
    if ((SECONDS - shown >= 10)); then
      shown=$SECONDS
      echo "$(elapsed)   $passed passed, $failed failed"
    fi
  done
}

elapsed() { printf '%d:%02d' $((SECONDS / 60)) $((SECONDS % 60)); }

need test
echo "$(elapsed) Building (under a minute)..."
build Hedgerow.slnx
echo "$(elapsed) Checking the formatting (about half a minute)..."
dotnet format Hedgerow.slnx --verify-no-changes --no-restore
echo "$(elapsed) Running the tests (one and a half to three minutes)..."
dotnet test tests --configuration Release --no-build --nologo --logger "console;verbosity=normal" | progress
echo "$(elapsed) All passed."
