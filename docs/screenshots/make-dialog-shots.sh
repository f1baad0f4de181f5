#!/usr/bin/env bash
# Remakes docs/screenshots/dialogs/{en,fa}-*.png at 540x960: statistics, avatars, leaderboards (a board with a few
# rows and an empty one), achievements, the settings pop-up and screen, the rating, the music, the exit question and
# the notice over the game over screen (a game that runs out with no video ready, then the offered ball's video).
# Each comes from a fresh data folder; the boards and achievements are written into its swish.db first.
# Usage: docs/screenshots/make-dialog-shots.sh [en|fa ...] [shot ...]   (default: both languages, every shot)
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
. docs/screenshots/shots-common.sh
out=docs/screenshots/dialogs
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The items clicked from the main menu, by name, to reach each screen.
declare -A clicks=(
  [stats]="StatsButton"
  [avatar]="CharacterSelectItemButton"
  [boards]="LeaderBoardButton"
  [board]="LeaderBoardButton,SuddenDeath"
  [board-empty]="LeaderBoardButton,Challenges"
  [achievements]="AchievementButton"
  [settings-popup]="SettingButton"
  [settings]="SettingButton,MoreSettings,PlayerNameField"
  [rate]="RateButton,Star3"
  [music]="MusicSelectionButton,Track1"
  [exit]="@close"
  [gameover-notice]="TimeAttackButton,PlayButton,watchVideoBtn"
)

# Seconds of game time before each picture: the notice needs a whole Time Attack game and its continue offer first.
declare -A after=([gameover-notice]=90)

boards='{"TimeAttack":{"Data":[],"EntryCount":10,"Descending":true},"SuddenDeath":{"Data":[{"Score":482,"Rank":0,"Date":"21:14 2026-12-24"},{"Score":360,"Rank":0,"Date":"18:02 2026-12-23"},{"Score":355,"Rank":0,"Date":"09:47 2026-12-23"},{"Score":210,"Rank":0,"Date":"22:30 2026-12-22"},{"Score":96,"Rank":0,"Date":"13:05 2026-12-20"}],"EntryCount":10,"Descending":true},"Challenges":{"Data":[],"EntryCount":10,"Descending":true}}'
# The shipped achievements with a few earned and a few under way.
achievements=$(sed -e '/"FirstBasket":/s/"Percentage": 0/"Percentage": 100/' -e '/"ComboKing":/s/"Percentage": 0/"Percentage": 60/' \
  -e '/"Sharpshooter":/s/"Percentage": 0/"Percentage": 100/' -e '/"Marathon":/s/"Percentage": 0/"Percentage": 24/' assets/online/AchievementData.json | tr -d '\n')

pick "en fa" "stats avatar boards board board-empty achievements settings-popup settings rate music exit gameover-notice" "$@"

# A copy of the program whose settings have no video ready, for the notice that says so.
novideo="$work/novideo"
if [[ " ${shots[*]} " == *" gameover-notice "* ]]; then
  cp -r src/Swish.Desktop/bin/Release/net10.0 "$novideo"
  sed -i 's/"videosReady": true/"videosReady": false/' "$novideo/assets/config/settings.json"
fi

swish_novideo() {
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$novideo/swish.dll" --size 540x960 --seed 1 "$@" >/dev/null
}

for lang in "${langs[@]}"; do
  for shot in "${shots[@]}"; do
    data="$work/$lang-$shot"
    new_store "$data"
    [ "$lang" = fa ] && store_rows "$data" "('Language','string','Persian (Iran)')" "('InputName','string','مهسا')"
    [ "$lang" = en ] && store_rows "$data" "('InputName','string','Mahsa')"
    store_rows "$data" "('ScoreHandlerData','string','$boards')" "('AchievementHandlerData','string','$achievements')"
    run=swish
    [ "$shot" = gameover-notice ] && run=swish_novideo
    $run --data-dir "$data" --screenshot "$out/$lang-$shot.png" --after "${after[$shot]:-4}" --clicks "${clicks[$shot]}" &
    pids+=($!)
  done
done
wait_all
