#!/usr/bin/env bash
# Remakes docs/screenshots/shop/{en,fa}-*.png at 540x960 from the current game, each from a fresh data folder:
# the shop's three tabs, the coin screen, free coins, the processing and coin pop-ups, the short-of-coins notice
# and the free-ball offer. Usage: docs/screenshots/make-shop-shots.sh [en|fa ...] [shot ...]
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/shop
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# How each screen is reached (items clicked by name) and the game time at which it is settled; the pop-ups
# follow a 5-second sponsor card, and the free-ball offer comes with the game over of a game left unplayed.
declare -A args=(
  [balls]="--clicks TimeAttackButton,BallButton --after 3.5"
  [courts]="--clicks StoreButton,NextPage --after 3.2"
  [upgrades]="--clicks StoreButton,SelectAddups,NextPage --after 3.8"
  [coins]="--clicks AddCoinsButton --after 2.5"
  [freecoins]="--clicks AddCoinsButton,FreeBG --after 3.2"
  [processing]="--clicks AddCoinsButton,FreeBG,WatchVideo --after 9.3"
  [addcoin]="--clicks AddCoinsButton,FreeBG,WatchVideo --after 10.8"
  [notice]="--clicks StoreButton,SelectAddups,CoinUpgradeButton --after 4.4"
  [freeball]="--play timeattack --after 92"
)

declare -A stored=([fa]="Persian (Iran)")
# Stored values each shot starts from, besides the language.
declare -A store=(
  [notice]="('TotalAvailableCoin','int',50)"
  [freeball]="('CurrentGamePlayIndex','int',4)"
)

pick "en fa" "balls courts upgrades coins freecoins processing addcoin notice freeball" "$@"

shoot_each "$out"
wait_all
