#!/usr/bin/env bash
# Builds the self-contained game for each platform and packs it for players: a .tar.gz for Linux (with a desktop
# entry, its icons and a script that adds it to the menu), a .zip for Windows, and a zipped .app bundle for macOS.
# Every archive carries the licence texts of the fonts, the libraries and the .NET runtime in "licences".
#   tools/package.sh [-o OUT_DIR] [RID...]      RIDs: linux-x64 win-x64 osx-x64 osx-arm64 (all four by default)
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/packages
if [[ ${1:-} == "-o" ]]; then
  out=$2
  shift 2
fi
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
project=src/Vaultbreaker.Desktop
icons=$project/Icon
packaging=tools/packaging
version=$(dotnet msbuild $project -getProperty:Version -nologo)
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The standard self-contained publish, less the native libraries' debug symbols (a hundred megabytes that only
# a debugger of Skia itself reads); the licence texts keep the plain modes of text files.
publish() {
  dotnet publish $project -c Release -r "$1" --self-contained -o "$2" -nologo -v q
  find "$2" -maxdepth 1 -name 'lib*.pdb' -delete
  find "$2/licences" -type f -exec chmod 644 {} +
}

# A zip of FOLDER's contents that keeps the executable bits (Info-ZIP's zip stores them).
zip_folder() {
  (cd "$1" && rm -f "$2" && zip -q -r -X -y "$2" .)
}

pack_linux() {
  local rid=$1 stage=$work/$1/Vaultbreaker
  publish "$rid" "$stage"
  cp $packaging/vaultbreaker.desktop $packaging/install-desktop-entry.sh "$stage/"
  mkdir -p "$stage/icons"
  cp $icons/vaultbreaker-*.png "$stage/icons/"
  tar -C "$work/$rid" -czf "$out/vaultbreaker-$version-$rid.tar.gz" --owner=0 --group=0 Vaultbreaker
}

pack_windows() {
  local rid=$1 stage=$work/$1/Vaultbreaker
  publish "$rid" "$stage"
  zip_folder "$work/$rid" "$out/vaultbreaker-$version-$rid.zip"
}

pack_mac() {
  local rid=$1 contents=$work/$1/Vaultbreaker.app/Contents
  publish "$rid" "$contents/MacOS"
  mkdir -p "$contents/Resources"
  cp $icons/vaultbreaker.icns "$contents/Resources/"
  sed "s/@VERSION@/$version/g" $packaging/Info.plist > "$contents/Info.plist"
  printf 'APPL????' > "$contents/PkgInfo"
  zip_folder "$work/$rid" "$out/vaultbreaker-$version-$rid.zip"
}

for rid in "${rids[@]}"; do
  if [[ $rid != linux-* ]] && ! command -v zip >/dev/null; then
    echo "The $rid archive is a zip: install Info-ZIP's zip (Debian: apt-get install zip)." >&2
    exit 2
  fi
  case $rid in
    linux-*) pack_linux "$rid" ;;
    win-*) pack_windows "$rid" ;;
    osx-*) pack_mac "$rid" ;;
    *) echo "Unknown platform $rid: give linux-x64, win-x64, osx-x64 or osx-arm64." >&2; exit 2 ;;
  esac
  echo "$rid: $(ls "$out"/vaultbreaker-"$version"-"$rid".*)"
done
