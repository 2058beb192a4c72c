#!/usr/bin/env bash
# The leaderboard service as the game bundles it, for one runtime, into the folder given (the game's
# leaderboard-service/): on Linux one native program (NativeAOT); on Windows, which cannot be compiled
# natively from here, a self-contained ReadyToRun folder with Ferrok.LeaderboardService.exe.
# The bundled service runs with its SQLite store; the Redis client library is not analysed for native code,
# so its two warnings are let through for the native build only (an operator's Redis set-up runs it under .NET).
#   bash tools/publish-service.sh RID OUTPUT
set -euo pipefail
cd "$(dirname "$0")/.."
rid=$1 dest=$2
rm -rf "$dest"
if [ "$rid" = linux-x64 ]; then
  dotnet publish src/LeaderboardService -c Release -r "$rid" -p:PublishAot=true -p:WarningsNotAsErrors='"IL2104;IL3053"' \
    -o "$dest" -v q -nologo >/dev/null
else
  dotnet publish src/LeaderboardService -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
    -p:DebugType=none -o "$dest" -v q -nologo >/dev/null
fi
rm -f "$dest"/*.dbg "$dest"/*.pdb
