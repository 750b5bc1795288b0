# The hands and eyes of .ci/play: a virtual display, the program's window on it, and pictures of that window.
# Places are in canvas units (1152 x 2048), measured from the upper left corner.

program=$(realpath "$1")
mkdir -p "$2"
screens=$(realpath "$2")
scratch=$(mktemp -d)
data=$scratch/data
failures=0 game='' window=''

# The program must not depend on the folder that it is started from.
cd "$scratch" || exit 1
Xvfb -displayfd 3 -screen 0 1600x1200x24 -noreset 3>display 2>/dev/null &
xvfb=$!
trap 'kill -KILL $game 2>/dev/null; kill $xvfb; wait; rm -rf "$scratch"' EXIT

# Repeats a command until it succeeds, for at most 30 seconds.
eventually() {
  local deadline=$((SECONDS + 30))
  until "$@"; do
    [ "$SECONDS" -lt "$deadline" ] || return 1
    sleep 0.1
  done
}

eventually test -s display || exit 1
DISPLAY=":$(cat display)"
export DISPLAY LANG=en_US.UTF-8
unset WAYLAND_DISPLAY

# check DESCRIPTION COMMAND...: reports the outcome, and keeps a picture of the window under that description.
check() {
  local description=$1
  shift
  if "$@"; then echo "ok: $description"; else echo "FAILED: $description"; failures=$((failures + 1)); fi
  [ -z "$window" ] || look "$screens/${description// /-}.png"
}

find_window() { window=$(xdotool search --onlyvisible --name '^Amberlane$'); }

start() {
  "$program" --data "$data" --size 576x1024 "$@" &
  game=$!
  eventually find_window && xdotool windowmove "$window" 0 0 windowfocus "$window"
}

has_ended() { ! kill -0 "$game" 2>/dev/null; }

stop() {
  window=''
  kill -TERM "$game" && eventually has_ended && wait "$game" && game=''
}

# refuses TEXT COMMAND...: the command fails with exactly one line, which contains the text.
refuses() {
  local text=$1 said
  shift
  ! said=$(timeout 30 "$@" 2>&1) && [[ $said == *"$text"* && $said != *$'\n'* ]]
}

look() { timeout 10 import -silent -window "$window" "$1"; }

# shows WxH+X+Y: that part of the window, in pixels, holds a picture rather than one flat colour.
shows() { look now.png && [ "$(convert now.png -crop "$1" -format %k info:)" -gt 16 ]; }

is_black() { look now.png && [ "$(convert now.png -crop "$1" -format '%[max]' info:)" = 0 ]; }

point() { xdotool mousemove --window "$window" $(($1 / 2)) $(($2 / 2)); }
tap() { point "$1" "$2" && xdotool click 1; }
scroll_down() { point "$1" "$2" && xdotool click --repeat 5 5; }

# More than a fiftieth of the picture differs, which a blinking caret or a hover effect does not achieve.
has_changed() {
  look now.png &&
    [ "$(convert before.png now.png -compose difference -composite -threshold 6% -separate -evaluate-sequence max \
      -format '%[fx:mean > 0.02]' info:)" = 1 ]
}

is_settled() { look before.png && sleep 0.5 && ! has_changed; }

# differs FILE WxH+X+Y: more than a fiftieth of that part of the window, in pixels, differs from the picture in FILE.
differs() {
  look now.png &&
    [ "$(convert "$1" now.png -crop "$2" +repage -compose difference -composite -threshold 6% -separate \
      -evaluate-sequence max -format '%[fx:mean > 0.02]' info:)" = 1 ]
}

matches() { ! differs "$@"; }

# The reading screen's hint under a line that has been typed to its end.
shows_tap_hint() { shows 140x20+222+875; }

# More than a two-hundred-and-fiftieth of the picture differs from before.png: enough for a new line of text.
has_moved() {
  look now.png &&
    [ "$(convert before.png now.png -compose difference -composite -threshold 6% -separate -evaluate-sequence max \
      -format '%[fx:mean > 0.004]' info:)" = 1 ]
}

# Taps the line's box until a tap no longer moves the story on, which is where it waits for an answer. The notice of
# a finished quest is put away for good on the way, as a reader would.
read_to_rest() {
  local taps moved=0
  for taps in $(seq 80); do
    eventually is_settled || return 1
    if is_amber 200 780 && is_amber 950 780; then
      tap 576 1040 && sleep 0.5 && tap 576 900 && sleep 1.5
      continue
    fi
    tap 576 1450 && sleep 0.7
    # A still picture may show a line whose view is not done yet, as when the next place is still being decoded, and
    # the game ignores a tap until it is; so one more tap decides that the story is at rest.
    has_moved || { sleep 1.5 && tap 576 1450 && sleep 0.7 && has_moved; } || { [ "$moved" -gt 0 ]; return; }
    moved=$((moved + 1))
  done
  return 1
}

# retaps X Y: taps there until the picture answers, at most three times. A text field that has just been typed into
# may take the first tap outside it as the end of the typing.
retaps() {
  local tries
  eventually is_settled || return 1
  for tries in 1 2 3; do
    tap "$1" "$2" && sleep 2
    has_changed && return 0
  done
  return 1
}

# The line on the reading screen's paper changes after the command.
reads_on() { eventually is_settled && cp before.png line.png && "$@" && eventually differs line.png 500x120+38+690; }

# keep FILE: a picture of the window at rest, for a later comparison. A line types itself out more slowly than a
# change that is_settled sees, so the picture is taken once it has stayed the same for two seconds.
keep() { eventually is_settled && sleep 2 && eventually is_settled && cp before.png "$1"; }

# answers COMMAND...: the picture, having come to rest, changes after the command.
answers() { eventually is_settled && "$@" && eventually has_changed; }

is_paper() {
  look now.png && [ "$(convert now.png -crop "1x1+$(($1 / 2))+$(($2 / 2))" -format '%[fx:r > 0.9 && g > 0.85 && b > 0.75]' info:)" = 1 ]
}

is_amber() {
  look now.png && [ "$(convert now.png -crop "1x1+$(($1 / 2))+$(($2 / 2))" -format '%[fx:r > 0.9 && b < 0.5]' info:)" = 1 ]
}

# press X Y: waits for a primary button there (name a place beside its text), taps it, and sees the picture answer.
press() { eventually is_amber "$1" "$2" && answers tap "$1" "$2"; }

# A first start without a link reports that through the error log.
log_is_clean() {
  [ -s "$data/log.txt" ] && ! grep -v 'FetchDeferredAppLinkData is Null or Empty' "$data/log.txt" |
    grep -E -A5 '^[-0-9]+ [0-9:.]+ (Error|Assert|Exception):'
}
