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

same() { cmp -s "$1" "$2" || python3 tools/compare_screens.py "$1" "$2" >/dev/null; }
pixels() { python3 tools/compare_screens.py "$1" "$2" || true; }

# A few scenes draw a handful of pixels one step of colour apart from one run of the same build to the next; such a
# case is shot twice more with each build and passes when a picture of the working tree matches one of the base's.
status=0
for entry in "${cases[@]}"; do
  name=${entry%%|*}
  read -ra args <<<"${entry#*|}"
  frames=${args[-1]}
  window "$base_dll" --screenshot "$out/$name.png" --record "$out/$name.vbreplay" "${args[@]}"
  verdict="DIFFERENT"
  for run in 1 2 3; do
    window "$base_dll" --replay "$out/$name.vbreplay" --window --screenshot "$out/base/$name-$run.png" --frames "$frames"
    window "$head_dll" --replay "$out/$name.vbreplay" --window --screenshot "$out/head/$name-$run.png" --frames "$frames"
    for b in $(seq 1 "$run"); do
      for h in $(seq 1 "$run"); do
        if [[ $verdict == DIFFERENT ]] && same "$out/base/$name-$b.png" "$out/head/$name-$h.png"; then
          verdict="identical"
          ((run > 1)) && verdict+=" (base run $b = head run $h; $(pixels "$out/base/$name-1.png" "$out/base/$name-2.png") between two base runs)"
        fi
      done
    done
    [[ $verdict != DIFFERENT ]] && break
  done
  [[ $verdict == DIFFERENT ]] && { verdict+=" ($(pixels "$out/base/$name-1.png" "$out/head/$name-1.png"))"; status=1; }
  echo "$name: $verdict"
done
echo "screenshots in $out"
exit $status
