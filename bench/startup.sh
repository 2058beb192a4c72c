#!/usr/bin/env bash
# Start-up, memory and frame-time figures of the desktop game beside an empty MonoGame DesktopGL
# window, both as JIT (ReadyToRun) and as NativeAOT builds, in one interleaved run on one virtual
# screen (1280x720). Each figure is the median of RUNS launches (default 7):
#   first paint   launch to the first drawn frame
#   splash        launch to the first frame showing every picture it asks for (the splash)
#   menu          launch to the first complete frame after the main menu is shown
#   peak 10 s     peak resident memory over the first 10 seconds
#   level 20      peak resident memory while playing level 20 (--level 20) for LEVEL_SECONDS,
#                 and the game's CPU per frame there (mean and 99th percentile, from the log's closing lines)
# The game's runs use one data folder per build, first started once unmeasured, so pictures come
# from the picture store the way they do on a player's later starts.
#   bash bench/startup.sh [RUNS]      (LEVEL_SECONDS=15 by default)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ $# -gt 1 ] || ! [[ "${1:-7}" =~ ^[1-9][0-9]*$ ]] || ! [[ "${LEVEL_SECONDS:-15}" =~ ^[1-9][0-9]*$ ]]; then
  echo "usage: bash bench/startup.sh [RUNS]   (a whole number above 0; LEVEL_SECONDS likewise)" >&2
  exit 2
fi
runs=${1:-7}
level_seconds=${LEVEL_SECONDS:-15}
out=$(mktemp -d)
display=:$((90 + RANDOM % 400))
cleanup() { [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null; rm -rf "$out"; }
trap cleanup EXIT

publish() { dotnet publish "$1" -c Release -r linux-x64 -o "$2" -v q -nologo "${@:3}" >/dev/null; }
echo "building..." >&2
publish src/Desktop "$out/game-jit" --self-contained false -p:PublishReadyToRun=true
publish src/Desktop "$out/game-aot" -p:PublishAot=true
publish bench/EmptyWindow "$out/empty-jit" --self-contained false -p:PublishReadyToRun=true
publish bench/EmptyWindow "$out/empty-aot" -p:PublishAot=true

Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
export DISPLAY=$display
sleep 1

# Milliseconds of the first "every picture on screen" line, after the line matching $2 when given.
complete_after() { awk -v after="$2" 'after == "" || index($0, after) { seen = 1 } seen && /every picture on screen/ { print $5; exit }' "$1"; }
kib() { grep -o 'peak memory [0-9]* kB' "$1" | grep -o '[0-9]*' | head -1; }
cpu() { grep -o "$2 [0-9.]* ms" "$1" | grep -o '[0-9.]*' | head -1; }

game() { # build data seconds extra...
  timeout 120 "$out/game-$1/FerrokSolitaire" --data-dir "$2" --size 1280x720 --quit-after "$3" "${@:4}" >/dev/null 2>&1 || true
}

for build in jit aot; do game $build "$out/data-$build" 6; done   # fills the picture stores

for i in $(seq 1 "$runs"); do
  for build in jit aot; do
    timeout 60 "$out/empty-$build/EmptyWindow" 10 >"$out/empty.txt" 2>/dev/null || true
    echo "empty-$build first=$(grep -o 'drawn [0-9]*' "$out/empty.txt" | grep -o '[0-9]*') peak=$(kib "$out/empty.txt")" >>"$out/figures"

    game $build "$out/data-$build" 10
    log=$out/data-$build/log.txt
    echo "game-$build first=$(grep -o 'first frame drawn [0-9]*' "$log" | grep -o '[0-9]*$') splash=$(complete_after "$log" "") menu=$(complete_after "$log" "Scene MenuScene shown") peak=$(kib "$log")" >>"$out/figures"

    game $build "$out/data-$build" "$level_seconds" --level 20
    echo "level-$build peak20=$(kib "$log") mean=$(cpu "$log" mean) p99=$(cpu "$log" percentile)" >>"$out/figures"
  done
  echo "run $i of $runs done" >&2
done

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "?"; else print v[int((NR + 1) / 2)] }'; }
figure() { grep "^$1 " "$out/figures" | grep -o "$2=[0-9.]*" | cut -d= -f2 | median; }
mib() { awk '{ if ($1 == "?") print "?"; else printf "%.0f MiB", $1 / 1024 }'; }

echo "median of $runs interleaved runs, 1280x720 under Xvfb"
printf '%-22s %12s %8s %8s %12s %14s %14s\n' "" "first paint" "splash" "menu" "peak 10 s" "peak level 20" "CPU/frame mean p99"
for build in jit aot; do
  printf '%-22s %9s ms %12s %8s %12s\n' "empty window ($build)" "$(figure empty-$build first)" "" "" "$(figure empty-$build peak | mib)"
  printf '%-22s %9s ms %5s ms %5s ms %12s %14s %8s ms %5s ms\n' "game ($build)" "$(figure game-$build first)" "$(figure game-$build splash)" \
    "$(figure game-$build menu)" "$(figure game-$build peak | mib)" "$(figure level-$build peak20 | mib)" "$(figure level-$build mean)" "$(figure level-$build p99)"
done
echo "every run:"; cat "$out/figures"
