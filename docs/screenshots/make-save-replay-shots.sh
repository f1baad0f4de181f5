#!/usr/bin/env bash
# Remakes docs/screenshots/dialogs/{en,fa}-save-replay{,-saved}.png at 540x960: the game over screen's folder chooser
# after a Time Attack game (its minute and a skipped continue offer), open on the documents folder's "Swish replays"
# with a few folders in it, and the same chooser once the replay is saved into one of them. The run's home folder is a
# made-up one, so the places and folders pictured are the same on every machine.
# Usage: docs/screenshots/make-save-replay-shots.sh [en|fa ...] [save-replay|save-replay-saved ...]
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/dialogs
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
home="$work/home"
mkdir -p "$home/Desktop" "$home/Downloads"
for folder in "Best games" "For Sam" "Tournament 2027" "Practice"; do mkdir -p "$home/Documents/Swish replays/$folder"; done
export HOME="$home" XDG_CONFIG_HOME="$home/.config"

declare -A args=(
  [save-replay]="--clicks TimeAttackButton,PlayButton,SkipBG,SaveReplayButton --after 75"
  [save-replay-saved]="--clicks TimeAttackButton,PlayButton,SkipBG,SaveReplayButton,FolderRow0,SaveHere --after 78"
)
declare -A stored=([fa]="Persian (Iran)")

pick "en fa" "save-replay save-replay-saved" "$@"
shoot_each "$out" one-at-a-time
