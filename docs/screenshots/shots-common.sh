# Sourced by the make-*-shots.sh scripts that picture the game from prepared data folders.

# Runs the game (a Release build) at 540x960 on a virtual screen; the arguments follow.
swish() {
  xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project src/Swish.Desktop -c Release --no-build -- --size 540x960 --seed 1 "$@" >/dev/null
}

# A first short run makes the store in folder $1, so values can then be written the way the game keeps them.
new_store() {
  mkdir -p "$1"
  swish --data-dir "$1" --screenshot "$1/first.png" --after 0.1
}

# Writes rows such as "('Language','string','Persian (Iran)')" into the store in folder $1.
store_rows() {
  local data=$1; shift
  [ $# -gt 0 ] || return 0
  sqlite3 "$data/swish.db" "INSERT OR REPLACE INTO entries(key,type,value) VALUES $(IFS=,; echo "$*");"
}

# Sorts the script's own arguments ($3 on) into the arrays langs, those among the languages $1, and shots, the
# rest; where none is named, every language of $1 or every shot of $2 (both lists separated by spaces).
langs=() shots=() pids=()
pick() {
  local all_langs=$1 all_shots=$2 a
  shift 2
  for a in "$@"; do
    if [[ " $all_langs " == *" $a "* ]]; then langs+=("$a"); else shots+=("$a"); fi
  done
  [ ${#langs[@]} -gt 0 ] || read -ra langs <<<"$all_langs"
  [ ${#shots[@]} -gt 0 ] || read -ra shots <<<"$all_shots"
}

# For each language in the array langs and shot in the array shots, starts a run in the background from a fresh
# store in $work, with the stored language (array stored, by language), the shot's own rows (array store, if any)
# and the shot's arguments (array args); the picture goes to $1/<language>-<shot>.png and the run's id to pids.
# With "one-at-a-time" as $2 each run ends before the next starts instead.
# Both look-up tables start empty here, so a script that needs neither need not declare them.
declare -A stored=() store=()
shoot_each() {
  local out=$1 order=${2:-together} lang shot data values
  for lang in "${langs[@]}"; do
    for shot in "${shots[@]}"; do
      data="$work/$lang-$shot"
      new_store "$data"
      values=()
      [ -z "${stored[$lang]:-}" ] || values+=("('Language','string','${stored[$lang]}')")
      [ -z "${store[$shot]:-}" ] || values+=("${store[$shot]}")
      store_rows "$data" "${values[@]}"
      # A --size among the shot's arguments wins over the one swish() passes.
      # shellcheck disable=SC2086
      if [ "$order" = one-at-a-time ]; then
        swish --data-dir "$data" --screenshot "$out/$lang-$shot.png" ${args[$shot]}
      else
        swish --data-dir "$data" --screenshot "$out/$lang-$shot.png" ${args[$shot]} &
        pids+=($!)
      fi
    done
  done
}

# Waits for the background runs whose ids are in the array pids; fails if any of them did.
wait_all() {
  local status=0 pid
  for pid in "${pids[@]}"; do wait "$pid" || status=1; done
  return $status
}
