#!/usr/bin/env bash
# The release build of the desktop game: one native program (NativeAOT) with its content and native
# libraries beside it, and the leaderboard service the game starts for itself, as one native program too,
# in leaderboard-service/; in artifacts/aot (or the folder given). `dotnet run` stays for development.
#   bash tools/publish-aot.sh [OUTPUT]
set -euo pipefail
cd "$(dirname "$0")/.."
if [ $# -gt 1 ] || [[ "${1:-}" == -* ]]; then
  echo "usage: bash tools/publish-aot.sh [OUTPUT]" >&2
  exit 2
fi
out=${1:-artifacts/aot}
dotnet publish src/Desktop -c Release -r linux-x64 -p:PublishAot=true -o "$out" -v q -nologo
bash tools/publish-service.sh linux-x64 "$out/leaderboard-service"
rm -f "$out"/*.dbg "$out"/*.pdb
echo "native build: $out/FerrokSolitaire (its service: $out/leaderboard-service/Ferrok.LeaderboardService)"
