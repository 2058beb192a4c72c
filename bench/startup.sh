#!/usr/bin/env bash
# Start-up figures of the desktop game: time from launch to the first drawn frame, and peak
# resident memory, over several launches under a virtual screen. Uses a ReadyToRun build.
#   bash bench/startup.sh [RUNS] [extra game options...]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}; shift || true
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
dotnet publish src/Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$out/app" -v q -nologo >/dev/null
for i in $(seq 1 "$runs"); do
  data="$out/data$i"
  xvfb-run -a -s "-screen 0 1280x720x24" "$out/app/FerrokSolitaire" --data-dir "$data" --quit-after 3 "$@" >/dev/null 2>&1 || true
  first=$(grep -o 'first frame drawn [0-9]* ms' "$data/log.txt" | grep -o '[0-9]*' || echo "?")
  peak=$(grep -o 'peak memory .*' "$data/log.txt" | sed 's/peak memory //' || echo "?")
  echo "run $i: first frame ${first} ms, peak resident memory ${peak}"
done
