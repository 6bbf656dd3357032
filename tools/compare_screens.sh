#!/usr/bin/env bash
# Takes window screenshots of every menu screen and of a few battles at fixed frame counts with the build of BASE_REV
# and with the working tree, both under the same Xvfb settings, and compares them pixel for pixel. Each case is first
# recorded with the base build and then replayed by both builds, so the clock's ticks that lay out a level are the same
# for both. Changes that must not show print "identical"; exit code 1 on any difference. The PNGs stay in OUT_DIR (a
# temporary folder by default).
#   tools/compare_screens.sh BASE_REV [OUT_DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
base_rev=${1:?usage: tools/compare_screens.sh BASE_REV [OUT_DIR]}
out=${2:-$(mktemp -d)}
mkdir -p "$out/base" "$out/head"
work=$(mktemp -d)
trap 'git worktree remove --force "$work/base" >/dev/null 2>&1 || true; rm -rf "$work"' EXIT

git worktree add --detach "$work/base" "$base_rev" >/dev/null
dotnet build "$work/base/src/Vaultbreaker.Desktop" -c Release -v q -nologo >/dev/null
dotnet build src/Vaultbreaker.Desktop -c Release -v q -nologo >/dev/null
base_dll="$work/base/src/Vaultbreaker.Desktop/bin/Release/net10.0/Vaultbreaker.dll"
head_dll="$PWD/src/Vaultbreaker.Desktop/bin/Release/net10.0/Vaultbreaker.dll"

cases=()
for screen in main dungeons upgrades artifacts spells spellsTable preferences languages credits achievements store promotion; do
  cases+=("screen-$screen|--screen $screen --frames 90")
done
cases+=("battle-basic-3|--battle basic --level 3 --frames 240" "battle-treasure|--battle treasure --frames 240"
  "battle-endless|--battle endless --frames 240")

window() { # dll args...
  local dll=$1; shift
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" --data-dir "$(mktemp -d -p "$work")" "$@" >/dev/null 2>&1
}

shots() { # run: a picture of the case with each build, replayed from its recording
  window "$base_dll" --replay "$out/$name.vbreplay" --window --screenshot "$out/base/$name-$1.png" --frames "$frames"
  window "$head_dll" --replay "$out/$name.vbreplay" --window --screenshot "$out/head/$name-$1.png" --frames "$frames"
}

# A few battle pictures differ in a handful of pixels, one step of colour, from one run of the same build to the next;
# such a case is shot twice more with each build and passes when a picture of the working tree matches the base's, or
# differs from it only in pixels that also differ between two runs of one build.
status=0
for entry in "${cases[@]}"; do
  name=${entry%%|*}
  read -ra args <<<"${entry#*|}"
  frames=${args[-1]}
  window "$base_dll" --screenshot "$out/$name.png" --record "$out/$name.vbreplay" "${args[@]}"
  shots 1
  if cmp -s "$out/base/$name-1.png" "$out/head/$name-1.png" || python3 tools/compare_screens.py "$out/base/$name-1.png" "$out/head/$name-1.png" >/dev/null; then
    echo "$name: identical"
    continue
  fi
  shots 2
  shots 3
  verdict=$(python3 tools/compare_screens.py "$out/base/$name"-{1,2,3}.png --heads "$out/head/$name"-{1,2,3}.png) || status=1
  echo "$name: $verdict"
done
echo "screenshots in $out"
exit $status
