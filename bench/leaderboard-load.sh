#!/usr/bin/env bash
# Load on the leaderboard service over the loopback: 10,000 players in a season, 16 connections.
# Season fetches and submissions per second with their p50/p99, beside plain SQLite reads of the same
# standings; with --redis, the same against one and then two instances sharing one local redis-server (16
# connections to each); with --cluster, the same over a three-node Redis Cluster on this machine.
# Usage: bash bench/leaderboard-load.sh [--redis | --cluster] [seconds per phase, 5]
set -euo pipefail
cd "$(dirname "$0")/.."
redis=0
case "${1:-}" in
  --redis) redis=1; shift ;;
  --cluster) redis=3; shift ;;
esac
seconds="${1:-5}"
export FERROK_LB_TOKEN="load-test-token-$RANDOM$RANDOM"
# Instances that share a Redis store must share the key of the opaque ids.
export FERROK_LB_ID_SECRET="load-test-id-secret-$RANDOM$RANDOM$RANDOM"
work="$(mktemp -d)"
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; wait 2>/dev/null || true; rm -rf "$work"; }
trap cleanup EXIT

dotnet build src/LeaderboardService -c Release -v q -nologo >/dev/null
dotnet build bench/LeaderboardLoad -c Release -v q -nologo >/dev/null
service=src/LeaderboardService/bin/Release/net10.0/Ferrok.LeaderboardService.dll
load="dotnet bench/LeaderboardLoad/bin/Release/net10.0/LeaderboardLoad.dll"

free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])'; }
# A cluster node also listens on its port + 10000, so its port stays under 55536 and both must be free.
free_node_port() { python3 -c '
import random, socket
while True:
    p = random.randint(20000, 45000)
    try:
        for q in (p, p + 10000):
            s = socket.socket(); s.bind(("127.0.0.1", q)); s.close()
        print(p); break
    except OSError: pass'; }
start_service() { # port storage
  dotnet "$service" --address "http://127.0.0.1:$1" --storage "$2" --data-dir "$work/data-$1" \
    --client-permits 0 --user-permits 0 >"$work/service-$1.log" 2>&1 &
  pids+=($!)
  for _ in $(seq 100); do curl -sf "http://127.0.0.1:$1/health" >/dev/null && return; sleep 0.1; done
  echo "the service on port $1 did not start"; cat "$work/service-$1.log"; exit 1
}

start_redis() { # port [cluster]
  mkdir -p "$work/redis-$1"
  redis-server --port "$1" --bind 127.0.0.1 --dir "$work/redis-$1" --save "" --appendonly no \
    ${2:+--cluster-enabled yes --cluster-config-file nodes.conf} >"$work/redis-$1.log" 2>&1 &
  pids+=($!)
  for _ in $(seq 50); do redis-cli -p "$1" ping >/dev/null 2>&1 && return; sleep 0.1; done
  echo "redis-server on port $1 did not start"; exit 1
}

if [ "$redis" != 0 ]; then
  nodes=()
  for _ in $(seq "$redis"); do
    rport="$(free_node_port)"; start_redis "$rport" "$([ "$redis" = 3 ] && echo cluster)"; nodes+=("127.0.0.1:$rport")
  done
  if [ "$redis" = 3 ]; then
    redis-cli --cluster create "${nodes[@]}" --cluster-replicas 0 --cluster-yes >"$work/cluster.log"
    for _ in $(seq 100); do redis-cli -p "${nodes[0]#*:}" cluster info | grep -q cluster_state:ok && break; sleep 0.1; done
  fi
  storage="$(IFS=,; echo "${nodes[*]}")"
  p1="$(free_port)"; start_service "$p1" "$storage"
  p2="$(free_port)"; start_service "$p2" "$storage"
  $load seed --urls "http://127.0.0.1:$p1"
  # The second instance has served nothing yet: let both compile their hot paths before anything is measured.
  for phase in fetch submit; do
    $load $phase --urls "http://127.0.0.1:$p1,http://127.0.0.1:$p2" --connections 32 --seconds 3 --warmup 0 >/dev/null
  done
  for phase in fetch submit; do
    $load $phase --urls "http://127.0.0.1:$p1" --seconds "$seconds"
    # Each instance gets the load one instance had: 16 connections apiece.
    $load $phase --urls "http://127.0.0.1:$p1,http://127.0.0.1:$p2" --connections 32 --seconds "$seconds"
  done
  exit 0
fi

port="$(free_port)"
start_service "$port" sqlite
$load seed --urls "http://127.0.0.1:$port"
$load fetch --urls "http://127.0.0.1:$port" --seconds "$seconds"
$load submit --urls "http://127.0.0.1:$port" --seconds "$seconds"
kill "${pids[0]}"; wait "${pids[0]}" 2>/dev/null || true; pids=()
for f in "$work/data-$port"/standings.db*; do cp "$f" "$work/copy.db${f##*standings.db}"; done
$load sqlite --db "$work/copy.db" --seconds "$seconds"
