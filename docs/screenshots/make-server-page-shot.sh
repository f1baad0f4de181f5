#!/usr/bin/env bash
# Remakes docs/screenshots/server-page.png (540x960): the server's public page in headless chromium, after a
# few made-up players have posted scores to a fresh server on a loopback port.
# Needs curl, chromium and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
port=$((20000 + RANDOM % 20000))
dotnet run --project src/Swish.Server -c Release --no-build -- --urls "http://127.0.0.1:$port" --data-dir "$work/data" \
  >"$work/server.log" 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true; rm -rf "$work"' EXIT
base="http://127.0.0.1:$port"
for _ in $(seq 50); do curl -sf "$base/health" >/dev/null && break; sleep 0.2; done

member() { sed -n "s/.*\"$1\":\"\([^\"]*\)\".*/\1/p"; }
post() { # name, then board=score pairs
  local name=$1; shift
  local answer player token
  answer=$(curl -sf -X POST "$base/v1/players" -H 'Content-Type: application/json' \
    -d "{\"name\":\"$name\",\"installation\":\"$(cat /proc/sys/kernel/random/uuid)\"}")
  player=$(member player <<<"$answer"); token=$(member token <<<"$answer")
  for pair in "$@"; do
    curl -sf -X POST "$base/v1/scores" -H "Authorization: Bearer $token" -H "Idempotency-Key: ${pair%%=*}" \
      -H 'Content-Type: application/json' \
      -d "{\"player\":\"$player\",\"board\":\"${pair%%=*}\",\"score\":${pair##*=}}" >/dev/null
  done
}
post "Hana" swish_time_attack=2929 swish_sudden_death=2614 swish_daily=1884
post "Ann" swish_time_attack=1708 swish_challenges=840
post "Kim" swish_time_attack=1453 swish_sudden_death=2081 swish_daily=2140
post "مهسا" swish_time_attack=1109 swish_challenges=1210
post "Finn" swish_time_attack=1101 swish_sudden_death=2541
post "Bob'); DROP TABLE x;--" swish_time_attack=881

sandbox=()
[ "$(id -u)" -ne 0 ] || sandbox=(--no-sandbox)
timeout 90 chromium --headless --disable-gpu --no-first-run --disable-background-networking --disable-component-update \
  --disable-sync --user-data-dir="$work/profile" "${sandbox[@]}" --hide-scrollbars --window-size=540,960 \
  --screenshot=docs/screenshots/server-page.png "$base/" 2>/dev/null
