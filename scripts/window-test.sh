#!/usr/bin/env bash
# Plays a short game in the real window with real mouse input. Run it on a display of its own, after building the game.
# With a window manager's command as its argument, it starts that first and plays under it.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/common.sh

# Files are created as for a new account, readable by all unless the game says otherwise.
umask 022
scratch=$(mktemp -d)
data=$scratch/data
home=$scratch/home
libraries=$scratch/libraries
log=$scratch/log
pid=
manager=
trap '[ -z "$pid" ] || kill -KILL $pid 2>/dev/null; [ -z "$manager" ] || kill $manager 2>/dev/null; rm -rf "$scratch"' EXIT

fail() {
  echo "Window test failed: $1" >&2
  tail -n 20 "$log" >&2
  exit 1
}

# until_true WHAT CHECK [ACTION]: repeats the action until the check passes.
until_true() {
  for _ in $(seq 60); do
    if eval "$2"; then return; fi
    eval "${3:-:}"
    sleep 0.5
  done
  fail "$1"
}

logged() { grep -qF "$1" "$log"; }
owner_only() { [ -z "$(find "$data" -perm /077)" ] || fail "others can open in the data folder: $(find "$data" -perm /077)"; }
stored() { sed -n "s/^ *\"$1\": \"\{0,1\}\([^\"]*\)\"\{0,1\},\$/\1/p" "$data/prefs.json"; }
click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# Whatever ignored the data folder would write into this home, not into the real user's. The system's libraries that
# the game loads, such as a sound server's client, keep their settings, caches and sockets where a desktop gives them
# places of their own, which are kept apart from the home and checked at the end.
desktop=(HOME="$home" XDG_DATA_HOME="$home/.local/share" XDG_CONFIG_HOME="$libraries/config"
  XDG_CACHE_HOME="$libraries/cache" XDG_STATE_HOME="$libraries/state" LANG=ja_JP.UTF-8 LC_ALL=)
runtime=(XDG_RUNTIME_DIR="$libraries/runtime")

# start_game [--environment]: gives the data folder on the command line, or through the environment.
start_game() {
  : >"$log"
  local given=(--DataDir="$data") environment=()
  if [ "${1:-}" = --environment ]; then given=() environment=(SOLITAIRE_DataDir="$data"); fi
  env "${desktop[@]}" "${runtime[@]}" "${environment[@]}" \
    "$GAME" "${given[@]}" --DebugLog=true --Ads:InHouse:BaseUrl= 2>>"$log" &
  pid=$!
  until_true "no first frame" 'logged "First frame"'
  window=$(xdotool search --class Solitaire)
}

enter_game() {
  until_true "start did not open the game" 'logged "Scene loaded: InGame"' 'click 230 595'
  sleep 1
}

# refused WHAT SAID ANSWER [NAME=VALUE...] GAME [SETTING...]: a start that cannot go on says why on stderr and in a
# window, which closes when the player answers: "ok" clicks its button, "escape" presses the key.
refused() {
  local what=$1 said=$2 answer=$3 refusing shown status=0
  shift 3
  env "${desktop[@]}" "${runtime[@]}" "$@" 2>"$scratch/refusal" &
  refusing=$!
  until_true "$what showed no window" \
    'shown=$(xdotool search --all --pid $refusing --class Solitaire 2>/dev/null | head -1); [ -n "$shown" ]'
  sleep 1
  [ "$(xwd -silent -id "$shown" | gzip | wc -c)" -gt 50000 ] || fail "$what showed a blank window"
  if [ "$answer" = ok ]; then
    xdotool mousemove --window "$shown" 230 617 click 1
  else
    xdotool windowfocus --sync "$shown" key Escape
  fi
  timeout 5 tail --pid=$refusing --sleep-interval=0.1 -f /dev/null || fail "$what: $answer did not close the window"
  wait $refusing || status=$?
  [ $status -eq 1 ] || fail "$what ended with status $status"
  [[ $(cat "$scratch/refusal") == $said ]] || fail "$what said: $(cat "$scratch/refusal")"
}

quit_game() {
  kill -"$1" $pid
  timeout 1 tail --pid=$pid --sleep-interval=0.02 -f /dev/null || fail "SIG$1 did not end the game within a second"
  wait $pid || fail "SIG$1 ended the game with status $?"
  pid=
  ! logged "Error:" || fail "the game logged an error"
}

if [ $# -gt 0 ]; then
  "$1" >"$scratch/manager.log" 2>&1 &
  manager=$!
  until_true "$1 did not take the display" 'xprop -root _NET_SUPPORTING_WM_CHECK | grep -q "window id"'
fi

# The game's folder holds only what runs: the program, the libraries that it loads and its settings.
extra=$(cd "$(dirname "$GAME")" && ls -A | grep -vxE 'Solitaire\.Desktop|lib.+\.so|appsettings\.json|\.built' || true)
[ -z "$extra" ] || fail "the game's folder holds what does not run: $extra"

# The title's popups would only be in the way.
(
  umask 077
  mkdir -p "$data/server/storage"
  sed -E 's/("on_(information|daily_reward_popup|mission_caution_popup)": )1/\10/' \
    src/LocalServer/Content/Storage/parameter_default_android.json >"$data/server/storage/parameter_default_android.json"
)
mkdir -p "$home"
mkdir -p -m 700 "$libraries" "$libraries/runtime"

start_game
names=$(xprop -id "$window" WM_NAME WM_ICON_NAME _NET_WM_NAME _NET_WM_ICON_NAME)
[ "$(grep -c '= "ソリティア"$' <<<"$names")" -eq 4 ] || fail "the window's names read: $names"
# The first size is 462 x 1000; below 709 pixels of height the smallest letters are under 9 pixels.
xprop -id "$window" WM_NORMAL_HINTS | grep -q "minimum size: 328 by 709" || fail "the window may get too small"
# Clicking on once the consent is answered could open what the title shows at that place.
until_true "consent was not answered" 'logged "OptIn"' 'click 330 706'
until_true "consent did not lead to the title" 'logged "Scene loaded: Title"'
enter_game
[ "$(xwd -silent -id "$window" | gzip | wc -c)" -gt 50000 ] || fail "the window is blank"
# A window that covered the cards and went leaves them as they were. Only the rows between the clock and the banner
# are compared, since those two change by themselves.
geometry=$(xdotool getwindowgeometry --shell "$window")
eval "$(grep -E '^(X|Y|WIDTH)=[0-9]+$' <<<"$geometry")"
cards() {
  xwd -silent -id "$window" | tail -c $((800 * WIDTH * 4)) >"$scratch/rows"
  head -c $((700 * WIDTH * 4)) "$scratch/rows" | md5sum
}
uncovered=$(cards)
xlogo -geometry 300x600+$((X + 80))+$((Y + 250)) 2>/dev/null &
cover=$!
until_true "another window did not cover the cards" '[ "$(cards)" != "$uncovered" ]'
kill $cover
wait $cover 2>/dev/null || true
until_true "the cards were not shown again after another window covered them" '[ "$(cards)" = "$uncovered" ]'
until_true "the stock gave no card" '[ -n "$(stored UpcardList)" ]' 'click 425 150'
# A window manager that focuses on click may hand a click on in a way that counts it twice.
sleep 1
stock=$(stored DrawPile | wc -w)
click 425 150
until_true "a click on the stock drew nothing" '[ "$(stored DrawPile | wc -w)" -ne "$stock" ]'
sleep 1
drawn=$((stock - $(stored DrawPile | wc -w)))
[ $drawn -eq 1 ] || fail "one click on the stock drew $drawn cards"
# A second start asks the running copy to come forward, from behind another window and from minimized, and ends.
second_start() {
  local said
  said=$(env "${desktop[@]}" "${runtime[@]}" timeout 10 "$GAME" --DataDir="$data" 2>&1) \
    || fail "a second start ended with status $?: $said"
  [ "$said" = "The game is already running on $data." ] || fail "a second start said: $said"
}
in_front() {
  [ "$(xdotool getactivewindow)" = "$window" ] && xprop -id "$window" WM_STATE | grep -q Normal \
    && xprop -root _NET_CLIENT_LIST_STACKING | grep -q "$(printf '0x%x' "$window")\$"
}
if [ -n "$manager" ]; then
  xlogo -geometry 600x1100+0+0 2>/dev/null &
  other=$!
  until_true "another window did not come in front of the game" '! in_front'
  second_start
  until_true "a second start left the game behind another window" in_front
  xdotool windowminimize "$window"
  until_true "the game was not minimized" 'xprop -id "$window" WM_STATE | grep -q Iconic'
  second_start
  until_true "a second start left the game minimized" in_front
  kill $other
else
  second_start
fi
# A copy that does not answer is no reason to start another on the same folder.
kill -STOP $pid
refused "a start beside a copy that does not answer" "*already running*does not answer*" escape \
  "$GAME" --DataDir="$data"
kill -CONT $pid
owner_only
quit_game TERM

# A folder that the game cannot write in: one that is read-only, or for root, who may write in any, one under a file.
mkdir -m 500 "$scratch/read-only"
unusable=$scratch/read-only
if [ -w "$unusable" ]; then
  : >"$scratch/file"
  unusable=$scratch/file/data
fi
refused "a start on a folder that cannot be written" "The data folder $unusable cannot be used:*" ok \
  "$GAME" --DataDir="$unusable"

# With no face to draw Japanese in, the game says which package to install: in Japanese on stderr, and in Latin
# letters in its window.
printf '<fontconfig><cachedir>%s</cachedir></fontconfig>\n' "$scratch/font-cache" >"$scratch/no-fonts.conf"
refused "a start with no fonts" "*フォント*fonts-noto-cjk*" escape \
  FONTCONFIG_FILE="$scratch/no-fonts.conf" "$GAME" --DataDir="$scratch/no-fonts"
token=$(stored OV_PS_ClientToken)
fan=$(stored UpcardList)

# The second start asks nothing, and the game goes on with its undo history. It also closes the data folder again
# after a copy has left it open to others.
chmod -R go+rX "$data"
start_game --environment
until_true "a second start did not reach the title" 'logged "Scene loaded: Title"'
enter_game
owner_only
logged "now only the owner can" || fail "the game did not say that it closed the data folder"
[ "$(stored OV_PS_ClientToken)" = "$token" ] && [ "$(stored UpcardList)" = "$fan" ] || fail "the game was not resumed"
until_true "undo did not put the card back" '[ -z "$(stored UpcardList)" ]' 'click 52 890'
quit_game INT
owner_only

# With the debug log off, a start says nothing, though no sound server or Wayland compositor is there to speak to.
: >"$log"
env -u SDL_VIDEO_DRIVER -u XDG_RUNTIME_DIR "${desktop[@]}" "$GAME" --DataDir="$data" --Ads:InHouse:BaseUrl= 2>>"$log" &
pid=$!
until_true "a quiet start showed no window" 'xdotool search --pid $pid >/dev/null'
# The music starts with the title.
sleep 4
quit_game TERM
[ ! -s "$log" ] || fail "a start with the debug log off printed: $(head -c 300 "$log")"

[ -z "$(ls -A "$home")" ] || fail "the game wrote outside its data folder: $(find "$home" | head -3)"
# What the libraries keep for themselves goes by their names; the game writes nothing there either.
kept=$(cd "$libraries" && find . -mindepth 2 -maxdepth 2 | grep -vxE '\./(config|runtime)/pulse|\./cache/fontconfig' \
  || true)
[ -z "$kept" ] || fail "the game wrote where the libraries keep their own: $kept"

echo "The window test passed${1:+ under $1}."
