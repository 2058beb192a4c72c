#!/usr/bin/env bash
# Load on the leaderboard service over the loopback: 10,000 players in a season and in today's standings, 16 connections.
# Each phase prints its rate with p50/p99 and the machine's load average just before it. Against one SQLite
# instance: the floor (a path no handler serves, the same instance in the same run), /health, season fetches
# and submissions, each as a share of the floor, the day's fetches and submissions (each a player new to the
# day), then plain SQLite reads of the same standings. With --redis
# the same against one and then two instances sharing one local redis-server (16 connections to each),
# beside the SQLite instance's rates of the same run; with --cluster, over a three-node Redis Cluster on this
# machine. Every redis-server here keeps an append-only file (fsync every second), as a deployment must.
# Usage: bash bench/leaderboard-load.sh [--redis | --cluster] [seconds per phase, 5] [rounds, 3]
set -euo pipefail
cd "$(dirname "$0")/.."
redis=0
case "${1:-}" in
  --redis) redis=1; shift ;;
  --cluster) redis=3; shift ;;
esac
if [ $# -gt 2 ] || ! [[ "${1:-5}" =~ ^[1-9][0-9]*$ ]] || ! [[ "${2:-3}" =~ ^[1-9][0-9]*$ ]]; then
  echo "usage: bash bench/leaderboard-load.sh [--redis | --cluster] [SECONDS [ROUNDS]]   (whole numbers above 0)" >&2
  exit 2
fi
seconds="${1:-5}"
rounds="${2:-3}"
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
  redis-server --port "$1" --bind 127.0.0.1 --dir "$work/redis-$1" --save "" --appendonly yes --appendfsync everysec \
    ${2:+--cluster-enabled yes --cluster-config-file nodes.conf} >"$work/redis-$1.log" 2>&1 &
  pids+=($!)
  printf -v "redis_pid_$1" '%s' "$!"
  for _ in $(seq 50); do redis-cli -p "$1" ping >/dev/null 2>&1 && return; sleep 0.1; done
  echo "redis-server on port $1 did not start"; exit 1
}

# The node that holds the season's slot frozen (SIGSTOP) for a while, then restarted from its append-only file:
# the health probe and a fetch while it is away, and the season's players after the restart.
season_node_outage() { # service-url
  local url=$1 season key slot node="" pid count
  season="$(curl -s "$url/health" | cut -d' ' -f2)"; key="ferrok:lb:{$season}:points"
  slot="$(redis-cli -p "${nodes[0]#*:}" cluster keyslot "$key")"
  for n in "${nodes[@]}"; do
    [ "$(redis-cli -p "${n#*:}" cluster countkeysinslot "$slot")" -gt 0 ] && node="${n#*:}"
  done
  pid="redis_pid_$node"; pid="${!pid}"
  echo "season $season lives in slot $slot on the node at port $node: $(redis-cli -p "$node" zcard "$key") players"
  kill -STOP "$pid"; sleep 2
  echo "node frozen: /health $(curl -s -o /dev/null -w '%{http_code} in %{time_total} s' "$url/health"), a fetch" \
    "$(curl -s -o /dev/null -w '%{http_code} in %{time_total} s' -H "Authorization: Authorization $FERROK_LB_TOKEN" \
      "$url/api/LeaderboardItem/00000000-0000-4000-8000-000000000001")"
  kill -CONT "$pid"; kill "$pid"; wait "$pid" 2>/dev/null || true
  start_redis "$node" cluster
  for _ in $(seq 100); do redis-cli -p "$node" cluster info | grep -q cluster_state:ok && break; sleep 0.1; done
  for _ in $(seq 50); do [ "$(curl -s -o /dev/null -w '%{http_code}' "$url/health")" = 200 ] && break; sleep 0.2; done
  count="$(redis-cli -p "$node" zcard "$key")"
  echo "node restarted from its append-only file: $count players, /health $(curl -s -o /dev/null -w '%{http_code}' "$url/health")"
}

load_average() { cut -d' ' -f1-3 /proc/loadavg; }
# Runs one phase, prints its line with the load average before it, and keeps the best rate per instance
# of the phase's runs in rate_<name>: the machine is shared, so each phase runs in several rounds in turn
# with the others and the best of each is compared, not one run against another taken at another load.
phase() { # name load-arguments...
  local name=$1 line rate best; shift
  local before; before="$(load_average)"
  line="$($load "$@")"
  echo "$line   (load $before)"
  rate="$(echo "$line" | awk '{ r = ""; for (i = 1; i < NF; i++) if ($(i + 1) == "/s" && r == "") r = $i
    for (i = 1; i + 2 <= NF; i++) if ($(i + 1) == "/s" && $(i + 2) == "each)") r = substr($i, 2); print r }')"
  best="rate_$name"; best="${!best:-0}"
  [ "$rate" -gt "$best" ] && printf -v "rate_$name" '%s' "$rate"
  local all="all_$name"; printf -v "all_$name" '%s' "${!all:-} $rate"
  return 0
}
# The median over the rounds of one phase's rate over another's in the same round: a load that drifts
# during the run moves both alike.
round_ratio() { # name over-name
  local a="all_$1" b="all_$2"
  echo "${!a}|${!b}" | awk -F'|' '{ n = split($1, x, " "); split($2, y, " ")
    for (i = 1; i <= n; i++) r[i] = (y[i] > 0 ? x[i] / y[i] : 0)
    for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (r[j] < r[i]) { t = r[i]; r[i] = r[j]; r[j] = t }
    printf "%.2f", (n % 2 ? r[(n + 1) / 2] : (r[n / 2] + r[n / 2 + 1]) / 2) }'
}
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", (b > 0 ? a / b : 0) }'; }

port="$(free_port)"
start_service "$port" sqlite
$load seed --urls "http://127.0.0.1:$port"
$load day-seed --urls "http://127.0.0.1:$port"
sqlite_url="http://127.0.0.1:$port"
# Every path compiled before anything is measured.
for mode in floor health fetch submit day-fetch day-submit; do $load $mode --urls "$sqlite_url" --seconds 2 --warmup 0 >/dev/null; done
for _ in $(seq "$rounds"); do
  phase floor floor --urls "$sqlite_url" --seconds "$seconds"
  phase health health --urls "$sqlite_url" --seconds "$seconds"
  phase fetch fetch --urls "$sqlite_url" --seconds "$seconds"
  phase submit submit --urls "$sqlite_url" --seconds "$seconds"
  # The day's standings beside the season's, in the same rounds: today's 10,000 players, then newcomers to the day.
  phase day_fetch day-fetch --urls "$sqlite_url" --seconds "$seconds"
  phase day_submit day-submit --urls "$sqlite_url" --seconds "$seconds"
done
echo "SQLite, best of $rounds: floor $rate_floor, health $rate_health, fetches $rate_fetch, submissions $rate_submit /s"
echo "SQLite, the day's, best of $rounds: fetches $rate_day_fetch ($(ratio "$rate_day_fetch" "$rate_fetch")x the season's), submissions $rate_day_submit ($(ratio "$rate_day_submit" "$rate_submit")x the season's) /s"
echo "SQLite against the floor, best against best: health $(ratio "$rate_health" "$rate_floor")x (goal 0.9), fetches $(ratio "$rate_fetch" "$rate_floor")x (goal 0.8), submissions $(ratio "$rate_submit" "$rate_floor")x (goal 0.5)"
echo "SQLite against the floor, median of the rounds: health $(round_ratio health floor)x, fetches $(round_ratio fetch floor)x, submissions $(round_ratio submit floor)x"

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
  $load day-seed --urls "http://127.0.0.1:$p1"
  # The second instance has served nothing yet: let both compile their hot paths before anything is measured.
  for mode in fetch submit day-fetch day-submit; do
    $load $mode --urls "http://127.0.0.1:$p1,http://127.0.0.1:$p2" --connections 32 --seconds 3 --warmup 0 >/dev/null
  done
  for _ in $(seq "$rounds"); do
    # The SQLite instance again in the same rounds, so the stores are compared at the same load.
    phase fetch fetch --urls "$sqlite_url" --seconds "$seconds"
    phase redis_fetch fetch --urls "http://127.0.0.1:$p1" --seconds "$seconds"
    # Each instance gets the load one instance had: 16 connections apiece.
    phase redis2_fetch fetch --urls "http://127.0.0.1:$p1,http://127.0.0.1:$p2" --connections 32 --seconds "$seconds"
    phase submit submit --urls "$sqlite_url" --seconds "$seconds"
    phase redis_submit submit --urls "http://127.0.0.1:$p1" --seconds "$seconds"
    phase redis2_submit submit --urls "http://127.0.0.1:$p1,http://127.0.0.1:$p2" --connections 32 --seconds "$seconds"
    phase redis_day_fetch day-fetch --urls "http://127.0.0.1:$p1" --seconds "$seconds"
    phase redis_day_submit day-submit --urls "http://127.0.0.1:$p1" --seconds "$seconds"
  done
  echo "Redis, the day's, one instance, best of $rounds: fetches $rate_redis_day_fetch ($(ratio "$rate_redis_day_fetch" "$rate_redis_fetch")x the season's), submissions $rate_redis_day_submit ($(ratio "$rate_redis_day_submit" "$rate_redis_submit")x the season's) /s"
  echo "Redis against SQLite (one instance each), best against best: fetches $(ratio "$rate_redis_fetch" "$rate_fetch")x, submissions $(ratio "$rate_redis_submit" "$rate_submit")x (goal 0.8)"
  echo "Two Redis instances, each against one alone, best against best: fetches $(ratio "$rate_redis2_fetch" "$rate_redis_fetch")x, submissions $(ratio "$rate_redis2_submit" "$rate_redis_submit")x (goal 0.9)"
  # The SQLite rounds above the Redis ones are left out, so each ratio is over the rounds taken side by side.
  all_fetch="$(echo $all_fetch | awk -v k="$rounds" '{ for (i = k + 1; i <= NF; i++) printf "%s ", $i }')"
  all_submit="$(echo $all_submit | awk -v k="$rounds" '{ for (i = k + 1; i <= NF; i++) printf "%s ", $i }')"
  echo "The same, median of the rounds: Redis against SQLite fetches $(round_ratio redis_fetch fetch)x, submissions $(round_ratio redis_submit submit)x; two against one fetches $(round_ratio redis2_fetch redis_fetch)x, submissions $(round_ratio redis2_submit redis_submit)x"
  [ "$redis" = 3 ] && season_node_outage "http://127.0.0.1:$p1"
  exit 0
fi

kill "${pids[0]}"; wait "${pids[0]}" 2>/dev/null || true; pids=()
for f in "$work/data-$port"/standings.db*; do cp "$f" "$work/copy.db${f##*standings.db}"; done
echo "$($load sqlite --db "$work/copy.db" --seconds "$seconds")   (load $(load_average))"
