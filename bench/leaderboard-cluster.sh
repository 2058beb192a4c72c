#!/usr/bin/env bash
# A three-node Redis Cluster and two leaderboard service instances on this machine, under load.
# Usage: bash bench/leaderboard-cluster.sh [seconds per phase, 5]
exec bash "$(dirname "$0")/leaderboard-load.sh" --cluster "$@"
