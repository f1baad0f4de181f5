#!/usr/bin/env bash
# Remakes docs/screenshots/menus/{en,fa,de}-*.png at 540x960 from the current game, each from a fresh data folder.
# Usage: docs/screenshots/make-menu-shots.sh [en|fa|de ...] [shot ...]   (default: every language, every shot)
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/menus
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Seconds of game time (seed 1) at which each screen is shown and settled. The menus are walked by clicking
# items by name (--clicks), so the times hold however fast the machine is; "play" lets the bot throw. Without
# throws the clock runs out about 66 s in: the offer shows for 11 s, then the game over screen.
# "pause-resized" opens the pause screen in a wide 1000x500 window and turns it back to 540x960 meanwhile.
declare -A args=(
  [menu]="--after 2"
  [selection]="--clicks TimeAttackButton --after 2.5"
  [play]="--autoplay --play timeattack --after 16"
  [pause]="--clicks TimeAttackButton,PlayButton,PauseBG --after 8.5"
  [pause-resized]="--size 1000x500 --clicks TimeAttackButton,PlayButton,PauseBG --resize 540x960@9 --after 10.5"
  [offer]="--clicks TimeAttackButton,PlayButton --after 71"
  [gameover]="--clicks TimeAttackButton,PlayButton --after 84"
)
declare -A stored=([fa]="Persian (Iran)" [de]="German (Germany)")
# The menu shows the name the player typed on the settings screen.
declare -A store=([menu]="('InputName','string','Mahsa')")

pick "en fa de" "menu selection play pause pause-resized offer gameover" "$@"

shoot_each "$out"
# The long runs (offer, game over) take minutes under xvfb; they run side by side.
wait_all
