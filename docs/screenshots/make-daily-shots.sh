#!/usr/bin/env bash
# Remakes docs/screenshots/daily/{en,fa}-practice.png at 540x960: play in today's daily challenge after the day's
# try was used, the board over the court saying it is practice; each from a fresh data folder.
# Usage: docs/screenshots/make-daily-shots.sh [en|fa ...]   (default: both languages)
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/daily
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The day's try is stored as used (days since 1970-01-01 UTC, as the game counts them); "--play daily" goes in
# through the menu's Daily, and 9 s on play has begun.
today=$(( $(date -u +%s) / 86400 ))
declare -A args=([practice]="--play daily --after 9")
declare -A stored=([fa]="Persian (Iran)")
declare -A store=([practice]="('DailyCountedDay','int','$today'),('DailyCountedScore','int','340')")

pick "en fa" "practice" "$@"

mkdir -p "$out"
shoot_each "$out"
wait_all
