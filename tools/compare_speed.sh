#!/usr/bin/env bash
# Measures the build of OLD_REV against the working tree, interleaved in one run so that both see the same load:
# twenty autoplayed battles of basic level 10 in a fresh process, the same run with a hundred battles more (their
# difference is the warm battles), and with --window a window frame of basic level 10 with 30 balls under Xvfb.
# Prints each run's CPU time (user + system, JIT and GC threads included) and wall time, the medians, the ratios
# old / new, and the load average before and after. With --published both builds are the shipped ReadyToRun
# publish for linux-x64 instead of the plain Release build.
#   tools/compare_speed.sh OLD_REV [ROUNDS] [--window] [--published]
set -euo pipefail
cd "$(dirname "$0")/.."
old_rev=${1:?usage: tools/compare_speed.sh OLD_REV [ROUNDS] [--window] [--published]}
rounds=${2:-5}
window= published=
for option in "${@:3}"; do
  case $option in
    --window) window=--window ;;
    --published) published=--published ;;
    *) echo "unknown option $option" >&2; exit 2 ;;
  esac
done
work=$(mktemp -d)
trap 'git worktree remove --force "$work/old" >/dev/null 2>&1 || true; rm -rf "$work"' EXIT

git worktree add --detach "$work/old" "$old_rev" >/dev/null
declare -A dll
if [[ $published == --published ]]; then
  for build in old new; do
    tree=$work/old
    [[ $build == new ]] && tree=.
    dotnet publish "$tree/src/Vaultbreaker.Desktop" -c Release -r linux-x64 --self-contained false \
      -p:PublishReadyToRun=true -o "$work/published-$build" -v q -nologo >/dev/null
    dll[$build]="$work/published-$build/Vaultbreaker.dll"
  done
else
  dotnet build "$work/old/src/Vaultbreaker.Desktop" -c Release -v q -nologo >/dev/null
  dotnet build src/Vaultbreaker.Desktop -c Release -v q -nologo >/dev/null
  dll=([old]="$work/old/src/Vaultbreaker.Desktop/bin/Release/net10.0/Vaultbreaker.dll"
    [new]="src/Vaultbreaker.Desktop/bin/Release/net10.0/Vaultbreaker.dll")
fi

echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
results="$work/results.tsv"
: >"$results"

battles() { # build count -> "cpu wall simulated" of one fresh process
  local out="$work/lines.jsonl" times="$work/time.txt"
  /usr/bin/time -f "%U %S %e" -o "$times" dotnet "${dll[$1]}" --autoplay --battle basic --level 10 \
    --battles "$2" --seed 1 >"$out"
  local simulated
  simulated=$(grep -o '"simulatedSeconds":[0-9.]*' "$out" | cut -d: -f2 | paste -sd+ | bc)
  awk -v s="$simulated" '{ printf "%.3f %.3f %s\n", $1 + $2, $3, s }' "$times"
}

window_frame() { # build -> p99 frameMs of a window run with 30 balls
  local data="$work/window-$1" stats="$work/stats.txt"
  rm -rf "$data"; mkdir -p "$data"
  dotnet "${dll[$1]}" save set "$data/ball.dat" ballQuantityLevel=25 >/dev/null
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "${dll[$1]}" --autoplay --window --frame-stats --battle basic \
    --level 10 --battles 2 --seed 1 --profile "$data/ball.dat" --data-dir "$data" --screenshot "$data/shot.png" \
    --frames 1800 2>/dev/null | grep '"frames"' >"$stats"
  python3 -c 'import json,sys; s=json.load(open(sys.argv[1])); c=[s[k]["median"] if k in s else -1 for k in ("pictures","batches","overdraw")]; print(s["frameMs"]["p99"], s["drawMs"]["p99"], s["updateMs"]["p99"], s["frameMs"]["median"], *c)' "$stats"
}

for round in $(seq 1 "$rounds"); do
  order=(old new)
  ((round % 2 == 0)) && order=(new old)
  for build in "${order[@]}"; do
    read -r cpu20 wall20 sim20 < <(battles "$build" 20)
    read -r cpu120 wall120 sim120 < <(battles "$build" 120)
    echo -e "$build\tfresh20\t$cpu20\t$wall20\t$sim20" >>"$results"
    echo -e "$build\twarm100\t$(echo "$cpu120 - $cpu20" | bc)\t$(echo "$wall120 - $wall20" | bc)\t$(echo "$sim120 - $sim20" | bc)" >>"$results"
    if [[ $window == --window ]]; then
      read -r frame draw update median pictures batches overdraw < <(window_frame "$build")
      echo -e "$build\twindow\t$frame\t$draw\t$update\t$median\t$pictures\t$batches\t$overdraw" >>"$results"
    fi
  done
  echo "round $round of $rounds done, load average $(cut -d' ' -f1-3 /proc/loadavg)"
done

python3 - "$results" <<'EOF'
import statistics, sys
rows = [line.rstrip("\n").split("\t") for line in open(sys.argv[1])]
def values(build, kind, column):
    return [float(r[column]) for r in rows if r[0] == build and r[1] == kind]
def med(build, kind, column):
    return statistics.median(values(build, kind, column))
for kind, name in (("fresh20", "twenty battles, fresh process"), ("warm100", "a hundred warm battles")):
    if not values("old", kind, 2):
        continue
    print(f"{name}:")
    for build in ("old", "new"):
        cpu, wall, sim = med(build, kind, 2), med(build, kind, 3), med(build, kind, 4)
        runs = " ".join(f"{v:.2f}" for v in values(build, kind, 2))
        print(f"  {build}: CPU {cpu:.3f} s (runs {runs}), wall {wall:.3f} s, {sim / wall:,.0f}x real time")
    print(f"  ratio old/new: CPU {med('old', kind, 2) / med('new', kind, 2):.2f}, wall {med('old', kind, 3) / med('new', kind, 3):.2f}")
if values("old", "window", 2):
    print("window frame, basic level 10 with 30 balls (p99 ms of frame / drawing / update, median frame):")
    for build in ("old", "new"):
        counts = "" if med(build, 'window', 6) < 0 else f"; per frame (median) {med(build, 'window', 6):.0f} pictures in {med(build, 'window', 7):.0f} batches, overdraw {med(build, 'window', 8):.2f}"
        print(f"  {build}: " + " / ".join(f"{med(build, 'window', c):.2f}" for c in (2, 3, 4)) + f", median {med(build, 'window', 5):.2f}{counts}")
EOF
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
