#!/usr/bin/env bash
# Checks what a macOS archive holds, since no Mac is at hand to start it: the program and the native libraries for
# the right processor, the data, the fonts and the tools. Usage: check-macos.sh ARCHIVE arm64|x86_64
set -euo pipefail
archive=$1 arch=$2
folder=$(mktemp -d)
trap 'rm -rf "$folder"' EXIT
unzip -q "$archive" -d "$folder"
contents=$folder/Zelvo.app/Contents
faults=0

fault() {
  echo "$archive: $*" >&2
  faults=$((faults + 1))
}

# "Mach-O 64-bit arm64 executable", or a universal file that holds that processor's code among others.
holds() {
  local what
  what=$(file -b "$1")
  [[ $what == Mach-O* ]] && [[ $what == *"$arch"* ]] && [[ $what == *"$2"* ]]
}

[ -x "$contents/MacOS/Zelvo" ] || fault "Zelvo.app/Contents/MacOS/Zelvo cannot be run"
holds "$contents/MacOS/Zelvo" executable || fault "Zelvo is not an $arch program: $(file -b "$contents/MacOS/Zelvo")"
grep -q "<string>Zelvo</string>" "$contents/Info.plist" || fault "Info.plist does not name Zelvo"
icon=$(grep -A1 "<key>CFBundleIconFile</key>" "$contents/Info.plist" | sed -n 's|.*<string>\(.*\)</string>.*|\1|p')
if [ -z "$icon" ]; then
  fault "Info.plist names no icon"
elif [[ $(file -b "$contents/Resources/$icon") != "Mac OS X icon"* ]]; then
  fault "the icon $icon is missing or no macOS icon"
elif ! grep -q ic10 "$contents/Resources/$icon"; then
  fault "the icon $icon has no size for the Dock of a dense display"
fi
[ -f "$contents/MacOS/zelvo.dll" ] || fault "the game's own code is missing"

libraries=0
for library in "$contents"/MacOS/*.dylib; do
  libraries=$((libraries + 1))
  holds "$library" "shared library" || fault "$(basename "$library") has no $arch code: $(file -b "$library")"
done
for needed in libSkiaSharp libHarfBuzzSharp libSDL3 libe_sqlite3 libcoreclr; do
  [ -f "$contents/MacOS/$needed.dylib" ] || fault "$needed.dylib is missing"
done

for tool in ffmpeg ffprobe; do
  # Apple silicon may run the Intel build of a tool, under Rosetta.
  [ -x "$contents/MacOS/$tool" ] && [[ $(file -b "$contents/MacOS/$tool") == "Mach-O 64-bit"*executable* ]] ||
    fault "$tool is missing or no macOS program"
done

[ -f "$contents/Resources/data/zv/kit/emoji_atlas.png" ] || fault "the data, or its emoji, are missing"
for face in Inter-Regular.otf InterDisplay-Black.otf JetBrainsMono-Regular.ttf NotoSansCJK-Regular.ttc DejaVuSans.ttf; do
  [ -f "$contents/Resources/fonts/$face" ] || fault "the font $face is missing"
done
for notices in "$folder/THIRD-PARTY-NOTICES.txt" "$contents/Resources/THIRD-PARTY-NOTICES.txt"; do
  where=${notices#"$folder"/}
  for notice in "SkiaSharp 4" "ppy.SDL3-CS" "the notice of the native code it bundles" "ffmpeg, from FFmpeg" \
    "ffprobe, from FFmpeg" "Its exact source is"; do
    grep -qF "$notice" "$notices" 2>/dev/null || fault "$where lacks \"$notice\""
  done
done

[ $faults = 0 ] || exit 1
echo "$(basename "$archive"): Zelvo, its icon and $libraries native libraries for $arch, the data, the fonts and the tools"
