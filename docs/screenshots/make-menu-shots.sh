#!/usr/bin/env bash
# Remakes docs/screenshots/menus/{en,fa}-*.png at 540x960 from the current game, each from a fresh data folder.
# Usage: docs/screenshots/make-menu-shots.sh [en|fa ...] [shot ...]   (default: both languages, every shot)
# Needs xvfb-run, sqlite3 and a Release build (dotnet build Swish.sln -c Release).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/menus
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Seconds of game time (seed 1, autoplay Time Attack) at which each screen is shown and settled.
declare -A args=(
  [menu]="--after 2"
  [selection]="--play timeattack --after 3.1"
  [play]="--autoplay --play timeattack --after 16"
  [pause]="--autoplay --play timeattack --after 25"
  [offer]="--autoplay --play timeattack --after 74"
  [gameover]="--autoplay --play timeattack --after 102"
)

langs=() shots=() pids=()
for a in "$@"; do case $a in en|fa) langs+=("$a") ;; *) shots+=("$a") ;; esac; done
[ ${#langs[@]} -gt 0 ] || langs=(en fa)
[ ${#shots[@]} -gt 0 ] || shots=(menu selection play pause offer gameover)

swish() {
  xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project src/Swish.Desktop -c Release --no-build -- --size 540x960 --seed 1 "$@" >/dev/null
}

for lang in "${langs[@]}"; do
  for shot in "${shots[@]}"; do
    data="$work/$lang-$shot"
    mkdir -p "$data"
    # A first short run makes the store; the language is then chosen the way the game keeps it.
    swish --data-dir "$data" --screenshot "$data/first.png" --after 0.1
    if [ "$lang" = fa ]; then
      sqlite3 "$data/swish.db" "INSERT OR REPLACE INTO entries(key,type,value) VALUES('Language','string','Persian (Iran)');"
    fi
    # shellcheck disable=SC2086
    swish --data-dir "$data" --screenshot "$out/$lang-$shot.png" ${args[$shot]} &
    pids+=($!)
  done
done
# The long runs (offer, game over) take minutes under xvfb; they run side by side.
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
exit $status
