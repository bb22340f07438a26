#!/bin/sh
# Publishes the game (or, with PROJECT=..., another program, published the same way to compare
# with) for one system as every release package has it: self-contained, so the player needs no
# .NET, trimmed, and without debug files. Linux is compiled ahead of time to native code (Native
# AOT: no runtime, no JIT, needs clang and zlib's headers, installed here as root when missing);
# Native AOT cannot compile for Windows or macOS from Linux, so those are trimmed ReadyToRun.
# RELEASE_KIND=readytorun publishes Linux that way too, to compare.
# Usage: release/publish.sh RID FOLDER [MSBUILD_ARGUMENT...]
set -eu

here=$(cd "$(dirname "$0")" && pwd)
root=$(dirname "$here")
project=${PROJECT:-$root/src/Curbside.Desktop/Curbside.Desktop.csproj}
rid=$1 folder=$2
shift 2
case "$rid:${RELEASE_KIND:-}" in
    linux-*:readytorun | win-*:* | osx-*:*) kind="-p:PublishReadyToRun=true -p:PublishTrimmed=true" ;;
    linux-*:*)
        "$here/tools.sh" clang:clang /usr/include/zlib.h:zlib1g-dev >&2
        kind="-p:PublishAot=true"
        ;;
    *) echo "No release kind for $rid." >&2; exit 2 ;;
esac
# shellcheck disable=SC2086 # two properties
dotnet publish "$project" -c Release -r "$rid" --self-contained $kind \
    -p:DebugType=none -p:DebugSymbols=false "$@" -o "$folder" >&2
