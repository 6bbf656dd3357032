#!/usr/bin/env bash
# Packs the self-contained Linux build as players download it, checks that the archive holds the executable, its
# native libraries, the icon, the desktop entry and the licence texts, and plays a headless autoplayed battle with
# it from a shell whose PATH holds no dotnet (with the machine's .NET hidden too, where a mount namespace can be made).
set -euo pipefail
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

tools/package.sh -o "$work/packages" linux-x64
archive=$(ls "$work"/packages/vaultbreaker-*-linux-x64.tar.gz)
tar -tzf "$archive" > "$work/contents"
for entry in Vaultbreaker/Vaultbreaker Vaultbreaker/libraylib.so Vaultbreaker/libSkiaSharp.so Vaultbreaker/libHarfBuzzSharp.so \
  Vaultbreaker/Fonts/OFL.txt Vaultbreaker/vaultbreaker.desktop Vaultbreaker/install-desktop-entry.sh \
  Vaultbreaker/icons/vaultbreaker-16.png Vaultbreaker/icons/vaultbreaker-256.png \
  Vaultbreaker/licences/Fonts/OFL.txt Vaultbreaker/licences/Raylib-cs/LICENSE.txt \
  Vaultbreaker/licences/SkiaSharp/LICENSE.txt Vaultbreaker/licences/SkiaSharp/THIRD-PARTY-NOTICES.txt \
  Vaultbreaker/licences/HarfBuzzSharp/LICENSE.txt Vaultbreaker/licences/HarfBuzzSharp/THIRD-PARTY-NOTICES.txt \
  Vaultbreaker/licences/dotnet/LICENSE.txt Vaultbreaker/licences/dotnet/THIRD-PARTY-NOTICES.txt; do
  grep -qx "$entry" "$work/contents" || { echo "The Linux archive lacks $entry." >&2; exit 1; }
done
mkdir "$work/unpacked" "$work/bare"
tar -C "$work/unpacked" -xzf "$archive"
game=$work/unpacked/Vaultbreaker/Vaultbreaker
[[ -x $game ]] || { echo "The Linux archive's Vaultbreaker is not executable." >&2; exit 1; }

play='! command -v dotnet >/dev/null || { echo "dotnet is still on PATH" >&2; exit 1; }; exec "$0" --autoplay --battle basic --level 1 --seed 1'
hide_dotnet=()
if [[ $(id -u) -eq 0 ]] && unshare --mount true 2>/dev/null; then
  dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
  hide_dotnet=(unshare --mount sh -c 'mount -t tmpfs none "$0" && exec "$@"' "$dotnet_root")
fi
line=$("${hide_dotnet[@]}" env -i PATH="$work/bare" HOME="$work/home" /bin/sh -c "$play" "$game")
echo "packaged build: $line"
grep -q '"result":"\(WIN\|LOSS\)"' <<<"$line" || { echo "The packaged build did not finish its battle." >&2; exit 1; }
