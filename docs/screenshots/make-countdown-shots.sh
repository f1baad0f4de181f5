#!/usr/bin/env bash
# Remakes docs/screenshots/countdown/{en,fa,de}-*.png at 540x960: the in-court board while "2" counts down, in
# Time Attack, Sudden Death and Challenges, each from a fresh data folder.
# Usage: docs/screenshots/make-countdown-shots.sh [en|fa|de ...] [shot ...]   (default: every language, every shot)
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/countdown
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# "--play" walks through the mode's selection (and the stage details in Challenges); then "2" of the count-down shows.
declare -A args=(
  [timeattack]="--play timeattack --after 3"
  [suddendeath]="--play suddendeath --after 3"
  [challenges]="--play challenges --after 4.5"
)
declare -A stored=([fa]="Persian (Iran)" [de]="German (Germany)")

pick "en fa de" "timeattack suddendeath challenges" "$@"

mkdir -p "$out"
shoot_each "$out"
wait_all
