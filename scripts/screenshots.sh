# Makes the README's and the software centre's screenshots: ./henji screenshots [DIR].
# Each picture comes from the real game in a window on a virtual display, played with the mouse to a
# good moment (xdotool, in canvas coordinates) and saved by the game itself (--screenshot-on-signal).
# Sourced by ./henji after scripts/setup.sh; `here` is the repository folder.

SHOT_CANVAS_WIDTH=720
SHOT_CANVAS_HEIGHT=1280

# Starts the game on the current display with a fresh data folder; sets shot_pid, shot_data, shot_file, shot_window.
shot_start() {
  shot_file="$1"
  shift
  shot_data=$(mktemp -d)
  rm -f "$shot_file"
  "$PLAYER_BUILD/henji" --data-dir "$shot_data" --screenshot-on-signal "$shot_file" "$@" >"$shot_data/output.txt" 2>&1 &
  shot_pid=$!
  shot_window=""
  local _
  for _ in $(seq 150); do
    shot_window=$(xdotool search --pid "$shot_pid" 2>/dev/null | tail -n 1)
    if [ -n "$shot_window" ] && xwininfo -id "$shot_window" 2>/dev/null | grep -q IsViewable; then
      break
    fi
    sleep 0.1
  done
  [ -n "$shot_window" ] || { log "the game window did not appear for $shot_file"; return 1; }
  read -r shot_x shot_y shot_w shot_h < <(xwininfo -id "$shot_window" | awk '
    /Absolute upper-left X/ {x = $4} /Absolute upper-left Y/ {y = $4} /Width:/ {w = $2} /Height:/ {h = $2}
    END {print x, y, w, h}')
}

# Waits (up to 30 s) until the game's log holds TEXT at least COUNT times.
shot_wait_log() {
  local text="$1" count="${2:-1}" _
  for _ in $(seq 300); do
    [ "$(grep -cF -- "$text" "$shot_data/state/henji.log" 2>/dev/null)" -ge "$count" ] && return 0
    sleep 0.1
  done
  log "waited in vain for '$text' in the log"
  return 1
}

# Waits (up to 30 s) until the saved settings hold TEXT.
shot_wait_saved() {
  local _
  for _ in $(seq 300); do
    grep -qF -- "$1" "$shot_data/config/settings.json" 2>/dev/null && return 0
    sleep 0.1
  done
  log "waited in vain for '$1' in the saved settings"
  return 1
}

# The screen point of a canvas point, through the letterbox the window shows the canvas in.
shot_point() {
  awk -v cx="$1" -v cy="$2" -v x="$shot_x" -v y="$shot_y" -v w="$shot_w" -v h="$shot_h" \
    -v cw="$SHOT_CANVAS_WIDTH" -v ch="$SHOT_CANVAS_HEIGHT" 'BEGIN {
      s = w / cw; if (h / ch < s) s = h / ch
      printf "%d %d", x + (w - cw * s) / 2 + cx * s, y + (h - ch * s) / 2 + cy * s }'
}

shot_move() {
  # shellcheck disable=SC2046
  xdotool mousemove $(shot_point "$1" "$2")
}

shot_click() {
  shot_move "$1" "$2"
  xdotool mousedown 1
  sleep 0.05
  xdotool mouseup 1
}

# Presses at the first canvas point and moves through the others in small steps, as a hand moves a mouse;
# the button stays down (shot_release lets it go).
shot_press_along() {
  shot_move "$1" "$2"
  xdotool mousedown 1
  sleep "${SHOT_HOLD:-0.1}"
  local fx="$1" fy="$2"
  shift 2
  while [ $# -ge 2 ]; do
    local i
    for i in 1 2 3 4 5 6; do
      shot_move "$(awk -v a="$fx" -v b="$1" -v i="$i" 'BEGIN {print a + (b - a) * i / 6}')" \
        "$(awk -v a="$fy" -v b="$2" -v i="$i" 'BEGIN {print a + (b - a) * i / 6}')"
      sleep 0.02
    done
    fx="$1"
    fy="$2"
    shift 2
  done
}

shot_release() {
  sleep 0.05
  xdotool mouseup 1
}

# Has the game save its canvas now, and waits until it has.
shot_take() {
  local before
  before=$(grep -c "canvas saved to" "$shot_data/state/henji.log" 2>/dev/null)
  kill -USR1 "$shot_pid"
  # A window with nothing moving sleeps until input comes: a small nudge wakes it.
  xdotool mousemove_relative 1 0
  shot_wait_log "canvas saved to" "$((before + 1))"
}

shot_stop() {
  xdotool windowclose "$shot_window" 2>/dev/null || kill "$shot_pid" 2>/dev/null
  wait "$shot_pid" 2>/dev/null
  rm -rf "$shot_data"
}

# The chat of the first stage, two replies in.
shot_chat() {
  shot_start "$1/chat.png" || return 1
  shot_wait_log "SetChat(stage0)"
  local nodes=1 answer
  for answer in 1 1; do
    sleep 0.8
    shot_click 360 $((1280 - 420 + 30 + answer * 142 + 61))
    nodes=$((nodes + 1))
    shot_wait_log "SetChat(" "$nodes"
  done
  sleep 2.5
  shot_take
  shot_stop
}

# The first riddle, told as a chat, with the kana keyboard up.
shot_quiz() {
  shot_start "$1/quiz.png" --screen Minigame1 || return 1
  shot_wait_log "screen 'Minigame1' opened"
  sleep 4
  shot_take
  shot_stop
}

# Match pairs, one card picked.
shot_pairs() {
  shot_start "$1/pairs.png" --screen Minigame3 || return 1
  shot_wait_log "screen 'Minigame3' opened"
  sleep 2.5
  shot_click 102 410
  sleep 0.5
  shot_take
  shot_stop
}

# The first plug level, the plug carried halfway to its charger on its cable.
shot_plug() {
  shot_start "$1/plug.png" --screen Minigame15 || return 1
  shot_wait_log "screen 'Minigame15' opened"
  sleep 1.5
  shot_press_along 316.8 1008.8 340 860 380 700
  sleep 0.4
  shot_take
  shot_release
  shot_stop
}

# The first cube board, the path drawn two thirds of the way.
shot_cube() {
  shot_start "$1/cube.png" --screen Minigame6 || return 1
  shot_wait_log "screen 'Minigame6' opened"
  sleep 0.8
  # A first-time player sees the help; its button puts it away.
  shot_click 360 860
  sleep 0.6
  shot_press_along 228 812 228 680 228 548 360 548 492 548 492 680
  sleep 0.3
  shot_take
  shot_release
  shot_stop
}

# A minigame cleared: the clear panel with its confetti in the air (the first cable untangling level).
shot_clear() {
  shot_start "$1/clear.png" --screen Minigame17 || return 1
  shot_wait_log "screen 'Minigame17' opened"
  sleep 1.5
  # The plug rises before it follows the hand sideways.
  SHOT_HOLD=0.5 shot_press_along 188 320 417 320
  sleep 0.3
  shot_release
  shot_wait_saved '"END_MG_Minigame17": 1' || { shot_stop; return 1; }
  sleep 0.7
  shot_take
  shot_stop
}

# Runs every shot, each on its own virtual display, and says what it wrote.
make_screenshots() {
  local dir="$1" name failed=0
  mkdir -p "$dir"
  dir=$(cd "$dir" && pwd)
  for name in chat quiz pairs plug cube clear; do
    if xvfb-run -a -s "-screen 0 1280x1024x24" bash -c "
        here='$here'; source '$here/scripts/setup.sh'; source '$here/scripts/screenshots.sh'
        shot_$name '$dir'" && [ -s "$dir/$name.png" ]; then
      log "wrote $dir/$name.png"
    else
      log "could not make $dir/$name.png"
      failed=1
    fi
  done
  return $failed
}
