#!/usr/bin/env bash
# Remakes docs/screenshots/windows/{en,fa,de}-*.png: screens in a window taller than 9:16 (400x900) and a wide one
# (1280x720, kept at half size), and a shop tab resized from 540x960 to 400x900 while it is open. Each picture
# comes from a fresh data folder.
# Usage: docs/screenshots/make-window-shots.sh [en|fa|de ...] [shot ...]   (default: every language, every shot)
# Needs xvfb-run, sqlite3, ImageMagick's convert (for the half-size wide pictures) and a Release build.
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/windows
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The window and the clicks for each picture; "play" lets the bot throw for 16 s of Time Attack.
declare -A args=(
  [menu-tall]="--size 400x900 --after 2"
  [stats-tall]="--size 400x900 --clicks StatsButton --after 3"
  [achievements-tall]="--size 400x900 --clicks AchievementButton --after 3"
  [exit-tall]="--size 400x900 --clicks @close --after 3"
  [play-tall]="--size 400x900 --autoplay --play timeattack --after 16"
  [shop-resized]="--clicks StoreButton --resize 400x900@3 --after 4"
  [menu-wide]="--size 1280x720 --after 2"
  [stats-wide]="--size 1280x720 --clicks StatsButton --after 3"
  [play-wide]="--size 1280x720 --autoplay --play timeattack --after 16"
)
declare -A stored=([fa]="Persian (Iran)" [de]="German (Germany)")

pick "en fa de" "menu-tall stats-tall achievements-tall exit-tall play-tall shop-resized menu-wide stats-wide play-wide" "$@"

shoot_each "$out"
wait_all
for picture in "$out"/*-wide.png; do
  [ -e "$picture" ] && [ "$(identify -format %w "$picture")" -gt 640 ] && convert "$picture" -resize 50% "$picture"
done
exit 0
