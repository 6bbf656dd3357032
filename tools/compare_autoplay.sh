#!/usr/bin/env bash
# Plays a fixed set of autoplayed battles of all three dungeons with the build of BASE_REV and with the working
# tree, compares their report lines (wallSeconds aside), and replays the base build's recordings with the working
# tree. Presentation-only changes must print "identical"; exit code 1 on any difference.
#   tools/compare_autoplay.sh BASE_REV [SEEDS]
set -euo pipefail
cd "$(dirname "$0")/.."
base_rev=${1:?usage: tools/compare_autoplay.sh BASE_REV [SEEDS]}
seeds=${2:-6}
work=$(mktemp -d)
trap 'git worktree remove --force "$work/base" >/dev/null 2>&1 || true; rm -rf "$work"' EXIT

git worktree add --detach "$work/base" "$base_rev" >/dev/null
dotnet build "$work/base/src/Vaultbreaker.Desktop" -c Release -v q -nologo >/dev/null
dotnet build src/Vaultbreaker.Desktop -c Release -v q -nologo >/dev/null
base_dll="$work/base/src/Vaultbreaker.Desktop/bin/Release/net10.0/Vaultbreaker.dll"
head_dll="src/Vaultbreaker.Desktop/bin/Release/net10.0/Vaultbreaker.dll"

play_all() { # dll out [record-dir]
  local dll=$1 out=$2 rec=${3:-}
  : >"$out"
  for seed in $(seq 1 "$seeds"); do
    local extra=()
    [[ -n $rec ]] && extra=(--record-dir "$rec/s$seed")
    for level in 1 2 5 10 20 45 80 150 300; do
      [[ -n $rec ]] && extra=(--record-dir "$rec/s$seed-b$level")
      dotnet "$dll" --autoplay --battle basic --level "$level" --seed "$seed" "${extra[@]}" >>"$out"
    done
    [[ -n $rec ]] && extra=(--record-dir "$rec/s$seed-t")
    dotnet "$dll" --autoplay --battle treasure --battles 3 --seed "$seed" "${extra[@]}" >>"$out"
    [[ -n $rec ]] && extra=(--record-dir "$rec/s$seed-e")
    dotnet "$dll" --autoplay --battle endless --seed "$seed" "${extra[@]}" >>"$out"
    dotnet "$dll" --autoplay --battles 12 --seed "$seed" >>"$out"
  done
  sed -i -E 's/,"wallSeconds":[0-9.]+//' "$out"
}

play_all "$base_dll" "$work/base.jsonl" "$work/replays"
play_all "$head_dll" "$work/head.jsonl"
status=0
if diff "$work/base.jsonl" "$work/head.jsonl" >"$work/diff.txt"; then
  echo "autoplay lines: identical ($(wc -l <"$work/base.jsonl") battles)"
else
  echo "autoplay lines: DIFFERENT"; cat "$work/diff.txt"; status=1
fi
replays=0 failed=0
while IFS= read -r replay; do
  replays=$((replays + 1))
  if ! dotnet "$head_dll" --replay "$replay" >/dev/null 2>"$work/replay.err"; then
    failed=$((failed + 1)); echo "replay differs: $replay"; head -5 "$work/replay.err"
  fi
done < <(find "$work/replays" -name '*.vbreplay' | sort)
echo "replays: $((replays - failed)) of $replays replay as recorded"
((failed == 0)) || status=1
exit $status
