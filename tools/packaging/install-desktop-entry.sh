#!/bin/sh
# Adds Vaultbreaker to the desktop's application menu for this user: the desktop entry, pointing at the executable
# in this folder, and the icon in each size. Run it again after moving the folder; with --remove it takes them away again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
if [ "${1:-}" = "--remove" ]; then
  rm -f "$data/applications/vaultbreaker.desktop"
  for png in "$here"/icons/vaultbreaker-*.png; do
    size=$(basename "$png" .png | sed 's/vaultbreaker-//')
    rm -f "$data/icons/hicolor/${size}x${size}/apps/vaultbreaker.png"
  done
  echo "Vaultbreaker's desktop entry and icons removed."
  exit 0
fi
mkdir -p "$data/applications"
for png in "$here"/icons/vaultbreaker-*.png; do
  size=$(basename "$png" .png | sed 's/vaultbreaker-//')
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$data/icons/hicolor/${size}x${size}/apps/vaultbreaker.png"
done
escaped=$(printf '%s' "$here/Vaultbreaker" | sed -e 's/["`$\\]/\\&/g' -e 's/%/%%/g')
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$escaped" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/vaultbreaker.desktop" > "$data/applications/vaultbreaker.desktop"
echo "Vaultbreaker added to the application menu ($data/applications/vaultbreaker.desktop)."
