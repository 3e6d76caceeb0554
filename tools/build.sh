#!/usr/bin/env bash
# Publishes the game to artifacts/play, unless no source has changed since it last did.
set -euo pipefail
cd "$(dirname "$0")/.."

out=artifacts/play
stamp=$out/.built
sources=(src/core src/platform src/game src/desktop Directory.* global.json)
# Intermediate files of its own, so that playing and testing do not undo each other's restore.
options=(--use-current-runtime --artifacts-path artifacts/play-build)

if [ -f $stamp ] && [ -z "$(find "${sources[@]}" -newer $stamp -print -quit)" ]; then
  exit 0
fi

publish() {
  dotnet publish src/desktop -c Release -o $out "${options[@]}" --no-self-contained --nologo -v q "$@"
}

echo "Building Zelvo..."
mkdir -p $out
touch $stamp.new
# Compiling ahead of time halves the wait for the first frame, but its compiler is a download of its own.
if dotnet restore src/desktop "${options[@]}" -p:PublishReadyToRun=true >/dev/null; then
  publish --no-restore -p:PublishReadyToRun=true
else
  publish
fi
mv $stamp.new $stamp
