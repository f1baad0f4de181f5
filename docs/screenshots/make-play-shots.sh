#!/usr/bin/env bash
# Remakes docs/screenshots/play/*.png at 540x960: the bot's seeded Time Attack (seed 2) caught as a clean basket
# drops through the swaying net, and just after its first combo of 3 with the basket sliding.
# Needs xvfb-run and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/play
mkdir -p "$out"
declare -A after=([clean-basket]=18.54 [sliding-basket]=19.9)
for shot in "${!after[@]}"; do
  data=$(mktemp -d)
  xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project src/Swish.Desktop -c Release --no-build -- --size 540x960 --data-dir "$data" \
    --seed 2 --autoplay --play timeattack --screenshot "$out/$shot.png" --after "${after[$shot]}" >/dev/null
  rm -rf "$data"
done
