#!/usr/bin/env bash
# Remakes docs/screenshots/purchase/{en,de,fa}-*.png at 540x960: the upgrade page after three buys (both prices the
# one charged), the game over screen with a best score not beaten, the question its BUY asks, and the free-ball
# offer before and after its ball is won. Each comes from a fresh data folder, one run after another.
# Usage: docs/screenshots/make-purchase-shots.sh [en|de|fa ...] [shot ...]   (default: all three, every shot)
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/purchase
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# How each screen is reached and when it is pictured: a Challenges stage left unplayed ends on the game over screen
# after about 50 s, a Time Attack game after its minute and a skipped continue offer; the won ball follows a
# 5-second sponsor card.
declare -A args=(
  [upgrades]="--clicks StoreButton,SelectAddups,CoinUpgradeButton,CoinUpgradeButton,CoinUpgradeButton --after 7"
  [gameover]="--clicks TimeAttackButton,PlayButton,SkipBG --after 72"
  [buy-question]="--clicks ChallengeButton,PlayButton,PlayButton,BuyNowBtn --after 53"
  [freeball]="--clicks ChallengeButton,PlayButton,PlayButton --after 53"
  [freeball-won]="--clicks ChallengeButton,PlayButton,PlayButton,FreeVideo --after 63"
)
declare -A stored=([de]="German (Germany)" [fa]="Persian (Iran)")
declare -A store=(
  [upgrades]="('TotalAvailableCoin','int',10000)"
  [gameover]="('TimeAttackHighScore','int',257)"
  [buy-question]="('TotalAvailableCoin','int',10000)"
  [freeball]="('CurrentGamePlayIndex','int',4)"
  [freeball-won]="('CurrentGamePlayIndex','int',4)"
)

pick "en de fa" "upgrades gameover buy-question freeball freeball-won" "$@"

# One run at a time: xvfb-run -a can give two runs started together the same display.
shoot_each "$out" one-at-a-time
