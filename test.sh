#!/usr/bin/env bash
# Builds everything and runs every test; the window tests run in a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
need=()
command -v xvfb-run >/dev/null || need+=(xvfb)
command -v xdotool >/dev/null || need+=(xdotool)
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need+=(fonts-dejavu-core)
dpkg -s libgl1-mesa-dri >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
command -v redis-server >/dev/null || need+=(redis-server)
command -v dbus-daemon >/dev/null || need+=(dbus-daemon)
command -v clang >/dev/null || need+=(clang)
dpkg -s zlib1g-dev >/dev/null 2>&1 || need+=(zlib1g-dev)
if [ ${#need[@]} -gt 0 ]; then
  echo "installing ${need[*]}"
  SUDO=""; [ "$(id -u)" = 0 ] || SUDO=sudo
  $SUDO apt-get update -qq && DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}"
fi
dotnet build FerrokSolitaire.slnx -c Release -v q -nologo
bash tools/publish-aot.sh
# The console logger at "minimal" prints a failing test's message and stack; "-v q" alone shows only [FAIL].
xvfb-run -a -s "-screen 0 1280x720x24" dotnet test FerrokSolitaire.slnx -c Release --no-build -v q -nologo \
  --logger "console;verbosity=minimal" --blame-hang-timeout 15m "$@"
# Every benchmark once, in this process, so a set-up that no longer holds fails here instead of reading NA.
bench_out=$(mktemp -d)
(cd bench/Bench && dotnet bin/Release/net10.0/Bench.dll --filter '*' --job Dry --inProcess --artifacts "$bench_out" >"$bench_out/run.txt") \
  || { grep -B2 -A12 -E "Exception|benchmark failed" "$bench_out/run.txt" | head -80; echo "a benchmark failed"; exit 1; }
echo "window test screenshots: artifacts/e2e"
