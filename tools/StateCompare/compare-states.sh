#!/usr/bin/env bash
# Plays every stored solution headless on two builds of the game and compares their state files, so a change
# that should leave every frame as it was can show that it does. Each solution runs twice: at the size it was
# solved for and at 1920x1080, where the same taps aim elsewhere and the rounds play out differently.
#
#   tools/StateCompare/compare-states.sh BEFORE_DIR AFTER_DIR [SOLUTIONS_DIR]
#
# BEFORE_DIR and AFTER_DIR each hold a build of the game (Vortelline.dll), for example made with
# `dotnet build -c Release src/Vortelline -o DIR`. The `render` object is left out of the comparison: it
# reports wall-clock times. Exits with 1 when any pair differs, naming it.
set -uo pipefail

if [ $# -lt 2 ]; then
  echo "usage: $0 BEFORE_DIR AFTER_DIR [SOLUTIONS_DIR]" >&2
  exit 2
fi
before=$1
after=$2
solutions=${3:-"$(dirname "$0")/../LevelTool/solutions"}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The state without its timings, one key a line, so a difference shows where it is.
strip() {
  python3 -c 'import json, sys; d = json.load(open(sys.argv[1])); d.pop("render", None); print(json.dumps(d, indent=1, sort_keys=True))' "$1"
}

play() {
  local build=$1 story=$2 round=$3 input=$4 seed=$5 size=$6 out=$7
  local data
  data=$(mktemp -d -p "$work")
  rm -f "$out"
  dotnet "$build/Vortelline.dll" --headless --story "$story" --round "$round" --input "$input" --seed "$seed" \
    --size "$size" --data-dir "$data" --state-json "$out" >/dev/null 2>&1
  echo $?
}

runs=0
differ=0
for input in "$solutions"/story*/level*.input; do
  story=$(basename "$(dirname "$input")"); story=${story#story}
  round=$(basename "$input" .input); round=${round#level}
  seed=$(sed -n '1s/.*seed \([0-9]*\).*/\1/p' "$input")
  for size in 1280x720 1920x1080; do
    name="story$story/level$round at $size"
    status_before=$(play "$before" "$story" "$round" "$input" "${seed:-0}" "$size" "$work/before.json")
    status_after=$(play "$after" "$story" "$round" "$input" "${seed:-0}" "$size" "$work/after.json")
    runs=$((runs + 1))
    if [ ! -s "$work/before.json" ] || [ ! -s "$work/after.json" ]; then
      echo "differ: $name (a state file is missing)"
      differ=$((differ + 1))
    elif [ "$status_before" != "$status_after" ]; then
      echo "differ: $name (exit status $status_before before, $status_after after)"
      differ=$((differ + 1))
    elif ! diff <(strip "$work/before.json") <(strip "$work/after.json") >"$work/diff.txt"; then
      echo "differ: $name"
      head -n 20 "$work/diff.txt"
      differ=$((differ + 1))
    fi
  done
done
echo "$runs runs, $differ differ"
[ "$differ" -eq 0 ]
