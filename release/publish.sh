#!/bin/sh
# Publishes the game for one system as every release package has it: self-contained, so the player
# needs no .NET, ReadyToRun, so it starts quickly, and without debug files.
# Usage: release/publish.sh RID FOLDER [MSBUILD_ARGUMENT...]
set -eu

root=$(cd "$(dirname "$0")/.." && pwd)
rid=$1 folder=$2
shift 2
dotnet publish "$root/src/Curbside.Desktop/Curbside.Desktop.csproj" \
    -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false "$@" \
    -o "$folder" >&2
