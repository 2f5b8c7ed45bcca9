#!/usr/bin/env bash
# Restores, builds in Release and runs every test project; ends with one line "N passed, N failed[, N skipped]".
set -uo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# The window tests need virtual X screens (Xvfb) with software OpenGL, and xdotool.
./scripts/desktop-packages.sh ci

results="$PWD/artifacts/test-results"
rm -rf "$results"
mkdir -p "$results"

if ! dotnet restore EmberWings.sln; then
  echo "restore failed"
  echo "0 passed, 1 failed"
  exit 1
fi
if ! dotnet build EmberWings.sln -c Release --no-restore -nologo; then
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

crashed=0
for proj in tests/*/*.csproj; do
  name=$(basename "$proj" .csproj)
  # Shared test helpers are a library: nothing to run.
  if grep -q '<IsTestProject>false</IsTestProject>' "$proj"; then
    continue
  fi
  echo "== $name"
  test_cmd=(dotnet test "$proj" -c Release --no-build --nologo
    --logger "trx;LogFileName=$name.trx" --results-directory "$results")
  if [ "$name" = Window.Tests ]; then
    # Here the window tests are part of the run: a machine without Xvfb or xdotool fails them, not skips them.
    # Each test starts its own virtual screen, so they need no display from here; timeout keeps a stuck window
    # from holding the run.
    test_cmd=(env EMBERWINGS_WINDOW_TESTS=required timeout -k 15 900 "${test_cmd[@]}")
  fi
  if ! "${test_cmd[@]}"; then
    # A test host that crashed (or was timed out) reports no failure, or no results at all: count it as one,
    # whatever the other projects report, so the run is never green by accident.
    trx="$results/$name.trx"
    if [ ! -f "$trx" ] || ! grep -o '<Counters [^>]*>' "$trx" | head -n 1 | grep -q ' failed="[1-9]'; then
      crashed=$((crashed + 1))
    fi
  fi
done

passed=0; failed=0; skipped=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  get() { echo "$counters" | grep -o " $1=\"[0-9]*\"" | grep -o '[0-9]*'; }
  passed=$((passed + $(get passed || echo 0)))
  failed=$((failed + $(get failed || echo 0)))
  skipped=$((skipped + $(get notExecuted || echo 0)))
done

failed=$((failed + crashed))

line="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && line="$line, $skipped skipped"
echo "$line"
[ "$failed" -eq 0 ]
