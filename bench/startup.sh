#!/usr/bin/env bash
# Start-up, memory and frame-time figures of the desktop game beside an empty MonoGame DesktopGL
# window, both as JIT (ReadyToRun) and as NativeAOT builds, in one interleaved run on one virtual
# screen (1280x720). Each figure is the median of RUNS launches (default 7):
#   first paint   launch to the first drawn frame
#   splash        launch to the first frame showing every picture it asks for (the splash)
#   menu          launch to the first complete frame after the main menu is shown
#   peak          peak resident memory over a run of MENU_SECONDS (the splash, then the menu untouched)
#   CPU/s         the whole process's CPU time per second of wall time (every thread, the driver's too):
#                 the empty window over its run after 2 s, the game at the untouched menu and in the
#                 untouched level-20 game after 2 s on each (the log's closing lines)
#   level 20      peak resident memory while playing level 20 (--level 20) for LEVEL_SECONDS,
#                 and the game's CPU per frame there (mean and 99th percentile, from the log's closing lines)
# The game's runs use one data folder per build, first started once unmeasured, so pictures come
# from the picture store the way they do on a player's later starts.
#   bash bench/startup.sh [RUNS]      (MENU_SECONDS=20 and LEVEL_SECONDS=15 by default)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ $# -gt 1 ] || ! [[ "${1:-7}" =~ ^[1-9][0-9]*$ ]] || ! [[ "${LEVEL_SECONDS:-15}" =~ ^[1-9][0-9]*$ ]]; then
  echo "usage: bash bench/startup.sh [RUNS]   (a whole number above 0; LEVEL_SECONDS likewise)" >&2
  exit 2
fi
runs=${1:-7}
level_seconds=${LEVEL_SECONDS:-15}
menu_seconds=${MENU_SECONDS:-20}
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
per_second() { grep -o "$2 [0-9]* ms/s" "$1" | grep -o '[0-9]*' | head -1; }

game() { # build data seconds extra...
  timeout 120 "$out/game-$1/FerrokSolitaire" --data-dir "$2" --size 1280x720 --quit-after "$3" "${@:4}" >/dev/null 2>&1 || true
}

# Fills the picture stores. The level runs have a data folder of their own: a level left mid-game
# resumes at the next start, and the menu runs must start at the menu.
for build in jit aot; do
  game $build "$out/data-$build" 6
  cp -r "$out/data-$build" "$out/level-$build"
done

for i in $(seq 1 "$runs"); do
  for build in jit aot; do
    timeout 60 "$out/empty-$build/EmptyWindow" "$menu_seconds" >"$out/empty.txt" 2>/dev/null || true
    echo "empty-$build first=$(grep -o 'drawn [0-9]*' "$out/empty.txt" | grep -o '[0-9]*') peak=$(kib "$out/empty.txt") cpu=$(per_second "$out/empty.txt" second)" >>"$out/figures"

    game $build "$out/data-$build" "$menu_seconds"
    log=$out/data-$build/log.txt
    echo "game-$build first=$(grep -o 'first frame drawn [0-9]*' "$log" | grep -o '[0-9]*$') splash=$(complete_after "$log" "") menu=$(complete_after "$log" "Scene MenuScene shown") peak=$(kib "$log") cpu=$(per_second "$log" menu)" >>"$out/figures"

    game $build "$out/level-$build" "$level_seconds" --level 20
    log=$out/level-$build/log.txt
    echo "level-$build peak20=$(kib "$log") mean=$(cpu "$log" mean) p99=$(cpu "$log" percentile) cpu=$(per_second "$log" game)" >>"$out/figures"
  done
  echo "run $i of $runs done" >&2
done

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "?"; else print v[int((NR + 1) / 2)] }'; }
figure() { grep "^$1 " "$out/figures" | grep -o "$2=[0-9.]*" | cut -d= -f2 | median; }
mib() { awk '{ if ($1 == "?") print "?"; else printf "%.0f MiB", $1 / 1024 }'; }

echo "median of $runs interleaved runs, 1280x720 under Xvfb, load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
printf '%-22s %12s %8s %8s %12s %14s %18s %11s %11s\n' "" "first paint" "splash" "menu" "peak" "peak level 20" "CPU/frame mean p99" "CPU/s menu" "CPU/s game"
for build in jit aot; do
  printf '%-22s %9s ms %12s %8s %12s %14s %18s %6s ms/s\n' "empty window ($build)" "$(figure empty-$build first)" "" "" "$(figure empty-$build peak | mib)" "" "" "$(figure empty-$build cpu)"
  printf '%-22s %9s ms %5s ms %5s ms %12s %14s %8s ms %5s ms %6s ms/s %6s ms/s\n' "game ($build)" "$(figure game-$build first)" "$(figure game-$build splash)" \
    "$(figure game-$build menu)" "$(figure game-$build peak | mib)" "$(figure level-$build peak20 | mib)" "$(figure level-$build mean)" "$(figure level-$build p99)" \
    "$(figure game-$build cpu)" "$(figure level-$build cpu)"
done
echo "every run:"; cat "$out/figures"
