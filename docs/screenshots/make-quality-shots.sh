#!/usr/bin/env bash
# Remakes docs/screenshots/quality-{low,high}.png: the same moment of play (seed 1, autoplay Time Attack) drawn
# at each quality, from a fresh data folder each.
# Usage: docs/screenshots/make-quality-shots.sh   (needs xvfb-run and a Release build: dotnet build Swish.sln -c Release)
set -euo pipefail
cd "$(dirname "$0")/../.."
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for quality in low high; do
  xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project src/Swish.Desktop -c Release --no-build -- --size 540x960 --seed 1 --quality "$quality" \
      --data-dir "$work/$quality" --play timeattack --autoplay --screenshot "$PWD/docs/screenshots/quality-$quality.png" --after 8 >/dev/null
  echo "wrote docs/screenshots/quality-$quality.png"
done
