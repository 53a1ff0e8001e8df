# shellcheck shell=bash
# Drives the real executable in a real window. Points are the game's own: 1080 x 1920, with y up.

game=$(realpath "$1")
data=$(mktemp -d)
pid=

# A build for Windows runs under Wine, in a prefix of its own, and names the data folder as Windows does. Wine quits a
# program as Windows would, by closing its windows. Without sound hardware, Wine's ALSA driver only fills the console.
wine_prefix=
if [[ $game == *.exe ]]; then
  wine_prefix=$(mktemp -d)
  # The runtime maps the code that it generates twice, once to write and once to run it, and under Wine that fails.
  export WINEPREFIX=$wine_prefix WINEDEBUG=-all WINEDLLOVERRIDES=winealsa.drv=d DOTNET_EnableWriteXorExecute=0
  launcher=(wine "$game")
  folder_for_game() { winepath --windows "$1"; }
  ask_to_quit() { wine taskkill /im "$(basename "$game")" >/dev/null; }
else
  launcher=("$game")
  folder_for_game() { echo "$1"; }
  ask_to_quit() { kill -TERM "$pid"; }
fi

window_manager=

start_window_manager() {
  openbox --sm-disable >/dev/null 2>&1 &
  window_manager=$!
  # Only a window manager can tell which desktop is shown.
  local tries
  for ((tries = 0; tries < 100; tries++)); do
    ! xdotool get_desktop >/dev/null 2>&1 || return 0
    sleep 0.1
  done
  fail "the window manager did not start"
}

clean_up() {
  [[ -z $pid ]] || kill -KILL "$pid" 2>/dev/null || true
  [[ -z $window_manager ]] || kill "$window_manager" 2>/dev/null || true
  if [[ -n $wine_prefix ]]; then
    wineserver --kill 2>/dev/null || true
    rm -rf "$wine_prefix"
  fi
  rm -rf "$data"
}
trap clean_up EXIT

fail() {
  echo "FAILED: $1" >&2
  tail -n 40 "$data"/*.log >&2
  exit 1
}

# Wine's first start makes the prefix, which takes a while and is better over before anything waits for the game.
[[ -z $wine_prefix ]] || wineboot --init 2>/dev/null

# eventually WHAT COMMAND...: repeats the command until it succeeds, because a busy machine may be slow at any point.
eventually() {
  local what=$1 deadline=$((SECONDS + 180))
  shift
  until "$@"; do
    kill -0 "$pid" 2>/dev/null || fail "the game ended before $what"
    ((SECONDS < deadline)) || fail "waited in vain until $what"
    sleep 0.2
  done
  echo "ok: $what"
}

find_window() { window=$(xdotool search --onlyvisible --name '^Quillanor$' 2>/dev/null); }

start_game() {
  # From another folder, so that the game has to find its content by itself.
  local folder
  folder=$(folder_for_game "$data")
  (cd / && LANG=en_US.UTF-8 exec "${launcher[@]}" --data-dir "$folder") &
  pid=$!
  eventually "the window is open" find_window
  eval "$(xdotool getwindowgeometry --shell "$window")"
}

quit_game() {
  ask_to_quit
  timeout 30 tail --pid="$pid" -f /dev/null || fail "the game did not quit"
  wait "$pid" || fail "the game quit with exit code $?"
  pid=
  ! grep -q ' ERR ' "$data"/*.log || fail "the game logged an error"
  echo "ok: the game quit cleanly"
}

point_at() { xdotool mousemove --window "$window" $(($1 * WIDTH / 1080)) $(((1920 - $2) * HEIGHT / 1920)); }

click() {
  point_at "$1" "$2"
  xdotool click 1 sleep 0.5
}

# drag FROM_X FROM_Y TO_X TO_Y
drag() {
  point_at "$1" "$2"
  xdotool mousedown 1
  for tenth in {1..10}; do
    point_at $(($1 + ($3 - $1) * tenth / 10)) $(($2 + ($4 - $2) * tenth / 10))
    sleep 0.03
  done
  xdotool mouseup 1 sleep 0.5
}

# holds FILE PATTERN: whether a file of the data folder holds a text.
holds() { grep -qsE "$2" "$data/$1"; }

# refuses WORDS COMMAND...: the command must fail with exactly one line, which holds the words.
refuses() {
  local words=$1 said
  shift
  ! said=$(timeout 30 "$@" 2>&1) || fail "'$*' succeeded"
  [[ $said == *"$words"* && $said != *$'\n'* ]] || fail "'$*' said: $said"
  echo "ok: $said"
}
