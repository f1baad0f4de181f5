#!/usr/bin/env bash
# Remakes docs/screenshots/replay-bar{,-fa}.png: a bot's Time Attack game (seed 3) recorded headless, in English
# and in Persian, then watched in the window with its control bar, 20 and 22 s in.
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
swish() { dotnet src/Swish.Desktop/bin/Release/net10.0/swish.dll "$@"; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for lang in en fa; do
  data="$work/$lang"
  swish --headless --seconds 0.1 --data-dir "$data" >/dev/null 2>&1
  [ "$lang" = en ] || sqlite3 "$data/swish.db" "INSERT OR REPLACE INTO entries(key,type,value) VALUES ('Language','string','Persian (Iran)');"
  swish --headless --autoplay --games 1 --play timeattack --seed 3 --data-dir "$data" >/dev/null 2>&1
  name=replay-bar$([ "$lang" = en ] || echo "-$lang").png
  after=$([ "$lang" = en ] && echo 20 || echo 22)
  xvfb-run -a -s "-screen 0 640x1024x24" dotnet src/Swish.Desktop/bin/Release/net10.0/swish.dll "$data"/replays/*.swishreplay --screenshot "docs/screenshots/$name" --after "$after" >/dev/null 2>&1
done
