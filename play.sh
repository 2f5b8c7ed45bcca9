#!/usr/bin/env bash
# Builds the game in Release and runs it in a window; arguments go to the game (e.g. --dev, --seed 7).
set -euo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

./scripts/desktop-packages.sh play
dotnet build app/EmberWings.csproj -c Release -nologo -v quiet
exec dotnet app/bin/Release/net10.0/EmberWings.dll "$@"
