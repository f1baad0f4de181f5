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

# Waits for the background runs whose ids are in the array pids; fails if any of them did.
wait_all() {
  local status=0 pid
  for pid in "${pids[@]}"; do wait "$pid" || status=1; done
  return $status
}
