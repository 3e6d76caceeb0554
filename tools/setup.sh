#!/usr/bin/env bash
# Installs what is missing to play; with --tests also to run the tests, with --package to make the archives, and
# with --assets to make the media.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(
  ffmpeg
  fonts-inter fonts-jetbrains-mono fonts-noto-cjk fonts-noto-color-emoji fonts-dejavu-core
  libfontconfig1 libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1
)
if [ "${1:-}" = --tests ]; then
  # Wine runs the Windows build.
  packages+=(xvfb xauth xdotool openbox wine64)
elif [ "${1:-}" = --package ]; then
  packages+=(zip unzip file)
  # The notices of SDL and SQLite, whose packages bring the libraries without them.
  packages+=(libsdl2-2.0-0 libsqlite3-0)
  # npm brings the ffmpeg of other systems. A Node.js from elsewhere may carry its own, which Debian's would displace.
  command -v npm >/dev/null || packages+=(npm)
elif [ "${1:-}" = --assets ]; then
  packages+=(flite fonts-dkg-handwriting)
elif [ -n "${XDG_CURRENT_DESKTOP:-}${WAYLAND_DISPLAY:-}${DISPLAY:-}" ]; then
  # The file dialog. A desktop's portal may lack a file chooser, and then zenity shows one.
  packages+=(zenity)
fi

install_packages() {
  local installed missing=() sudo=()
  installed=$(dpkg-query -W -f '${Package} ${db:Status-Status}\n' "${packages[@]}" 2>/dev/null || true)
  for package in "${packages[@]}"; do
    [[ $'\n'$installed == *$'\n'"$package installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}"
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq || true
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

if ! command -v dotnet >/dev/null; then
  echo "Zelvo needs the .NET 10 SDK. Install it, then run this again." >&2
  exit 1
fi

if command -v apt-get >/dev/null; then
  install_packages
elif ! command -v ffmpeg >/dev/null; then
  echo "Please install your system's equivalents of: ${packages[*]}" >&2
fi

if [ "${1:-}" = --tests ]; then
  dotnet tool restore >/dev/null
fi

if [ ! -f data/zv/kit/emoji_atlas.png ]; then
  ./assets emoji || echo "The emoji could not be made; the game will play without them." >&2
fi
