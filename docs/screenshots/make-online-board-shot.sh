#!/usr/bin/env bash
# Remakes docs/screenshots/menus/en-online-board.png (540x960): the game's online board display listing the rows of
# a fresh Swish server on a loopback port, after a few made-up players posted bare scores (the server takes them by its
# setting) and the bot played one game, whose row carries its replay and so the play mark.
# Needs curl, xvfb-run and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
port=$((20000 + RANDOM % 20000))
dotnet run --project src/Swish.Server -c Release --no-build -- --urls "http://127.0.0.1:$port" --data-dir "$work/server" --Swish:Verification:RequireReplay false \
  >"$work/server.log" 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true; wait "$server" 2>/dev/null || true; rm -rf "$work"' EXIT
base="http://127.0.0.1:$port"
for _ in $(seq 50); do curl -sf "$base/health" >/dev/null && break; sleep 0.2; done

member() { sed -n "s/.*\"$1\":\"\([^\"]*\)\".*/\1/p"; }
post() { # name, score on the Time Attack board
  local answer player token
  answer=$(curl -sf -X POST "$base/v1/players" -H 'Content-Type: application/json' \
    -d "{\"name\":\"$1\",\"installation\":\"$(cat /proc/sys/kernel/random/uuid)\"}")
  player=$(member player <<<"$answer"); token=$(member token <<<"$answer")
  curl -sf -X POST "$base/v1/scores" -H "Authorization: Bearer $token" -H "Idempotency-Key: shot-$1" \
    -H 'Content-Type: application/json' -d "{\"player\":\"$player\",\"board\":\"swish_time_attack\",\"score\":$2}" >/dev/null
}
post "Hana" 2929
post "Ann" 1708
post "Kim" 1453
post "Finn" 1101
post "Player" 640

# The bot plays one game against the server, so this installation has its own row.
dotnet run --project src/Swish.Desktop -c Release --no-build -- --headless --autoplay --games 1 --seed 1 \
  --data-dir "$work/game" --server "$base" >/dev/null 2>&1
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Swish.Desktop -c Release --no-build -- \
  --size 540x960 --seed 1 --data-dir "$work/game" --server "$base" \
  --clicks LeaderBoardButton,TimeAttack,OnlineButton --screenshot docs/screenshots/menus/en-online-board.png --after 6 >/dev/null
