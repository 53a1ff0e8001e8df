# shellcheck shell=bash
# Drives the real executable in a real window. Points are the game's own: 1080 x 1920, with y up.

game=$(realpath "$1")
data=$(mktemp -d)
pid=

clean_up() {
  [[ -z $pid ]] || kill -KILL "$pid" 2>/dev/null || true
  rm -rf "$data"
}
trap clean_up EXIT

fail() {
  echo "FAILED: $1" >&2
  tail -n 40 "$data"/*.log >&2
  exit 1
}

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
  (cd / && LANG=en_US.UTF-8 exec "$game" --data-dir "$data") &
  pid=$!
  eventually "the window is open" find_window
  eval "$(xdotool getwindowgeometry --shell "$window")"
}

quit_game() {
  kill -TERM "$pid"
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
