#!/usr/bin/env bash
# Checks that the graphics library's own hotkeys do nothing in the game's window: F12 (a screenshot into the working
# folder), F12 held, and Ctrl+F12 twice (a GIF recording, with a banner, written when it ends). The keys go to the
# real window on a virtual display. Needs xvfb-run and xdotool (apt-get install -y xvfb xdotool).
#   bash tools/hotkeys/run.sh      (from the repository root; builds the desktop program first)
# Ends with "hotkeys: nothing written" and 0, or names what the keys wrote and ends with 1.
set -uo pipefail
cd "$(dirname "$0")/../.."

if [ "${1:-}" != "--inside" ]; then
  dotnet build src/Brickfall.Desktop -v q -nologo >/dev/null || { echo "hotkeys: the desktop program does not build"; exit 1; }
  exec xvfb-run -a -s "-screen 0 1920x1200x24" bash "$0" --inside "$PWD/src/Brickfall.Desktop/bin/Debug/net10.0/Brickfall.Desktop"
fi

program=$2
work=$(mktemp -d -t brickfall-hotkeys-XXXXXX)
trap 'rm -rf "$work"' EXIT
cd "$work"
"$program" --prefs "$work/settings/prefs.json" >"$work/out.txt" 2>"$work/err.txt" &
game=$!

window=""
for _ in $(seq 1 60); do
  window=$(xdotool search --name '^Brickfall$' 2>/dev/null | head -1)
  [ -n "$window" ] && break
  sleep 0.5
done
if [ -z "$window" ]; then
  echo "hotkeys: the game's window did not open"
  kill -TERM "$game" 2>/dev/null
  exit 1
fi
# Past the splash screen, with the window focused, so the keys reach it as a player's would.
sleep 3
xdotool windowactivate --sync "$window" 2>/dev/null || xdotool windowfocus "$window"
sleep 0.5

xdotool key --window "$window" F12
sleep 0.5
xdotool keydown F12; sleep 1.5; xdotool keyup F12
sleep 0.5
for _ in 1 2; do
  xdotool keydown Control_L; sleep 0.2; xdotool keydown F12; sleep 0.3; xdotool keyup F12; sleep 0.2; xdotool keyup Control_L
  sleep 2
done

kill -TERM "$game"
wait "$game"
written=$( (ls "$work"; ls "$(dirname "$program")") | grep -E '^(screenshot[0-9]+\.png|screenrec[0-9]+\.gif)$')
if [ -n "$written" ]; then
  echo "hotkeys: the keys wrote" $written
  exit 1
fi
echo "hotkeys: nothing written"
