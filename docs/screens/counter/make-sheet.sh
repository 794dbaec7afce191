#!/usr/bin/env bash
# Plays the counter's states in a window (under Xvfb when DISPLAY is not set) and writes the
# contact sheet docs/screens/counter.jpg: the order ticket for every burger height with and without
# side dishes, a wrong tap, a serve, a tip, each star mark, the goal pop-up, the results, the
# time attack's end, the tips lesson and the championship's podium.
set -eu
cd "$(dirname "$0")/../../.."
out=$(mktemp -d)
if [ -z "${DISPLAY:-}" ]; then
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$out/display" >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb' EXIT
  for _ in $(seq 100); do [ -s "$out/display" ] && break; sleep 0.1; done
  export DISPLAY=":$(head -n 1 "$out/display")"
fi
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}
dotnet build Mulbrecook.sln -c Release -v q -nologo >/dev/null
game=src/Mulbrecook.Desktop/bin/Release/net10.0/Mulbrecook.Desktop.dll
mkdir -p "$out/tickets"
play() { # script, then the game's flags
  local script=$1; shift
  sed "s|OUT|$out|g" "docs/screens/counter/$script.script" >"$out/$script.run"
  dotnet "$game" --mute --size 1280x720 --data-dir "$(mktemp -d -p "$out")" "$@" --script "$out/$script.run" >/dev/null
}
play tickets --seed 5 --play time-attack
play results --seed 11 --play campaign 1 5
play lose --seed 11 --play campaign 1 5
play time-attack --seed 5 --play time-attack
play lesson --seed 7 --play campaign 1 1
play championship --seed 3 --ads none --play championship

# The tickets, cut out of their shots, in a row each for orders with and without side dishes.
tiles=()
while IFS=$'\t' read -r shot label; do
  convert "$shot" -crop 204x344+24+78 +repage -background '#26282c' -fill white -font DejaVu-Sans -pointsize 15 \
    -gravity south -splice 0x24 -annotate +0+3 "$label" "$out/t-$(basename "$shot")-${#tiles[@]}.png"
  tiles+=("$out/t-$(basename "$shot")-${#tiles[@]}.png")
done < <(python3 docs/screens/counter/pick-tickets.py "$out/tickets")
convert "${tiles[@]:0:9}" +append "$out/tickets-row1.png"
convert "${tiles[@]:9}" +append "$out/tickets-row2.png"

shot() { # file, caption
  convert "$out/$1.png" -resize 640x360 -background '#26282c' -fill white -font DejaVu-Sans -pointsize 18 \
    -gravity south -splice 0x30 -annotate +0+5 "$2" "$out/s-$1.png"
  echo "$out/s-$1.png"
}
row() { convert "$@" +append "$out/row-$RANDOM.png"; ls -t "$out"/row-*.png | head -1; }
r1=$(row "$(shot order 'an order of three layers')" "$(shot building 'two layers on the tray: ticked')" "$(shot wrong-tap 'a wrong tap: the button flashes, the tray falls away')")
r2=$(row "$(shot serve 'served: +3 rises, coins fly, the figures count up')" "$(shot tip 'a tip collected')" "$(shot goal-popup 'the goal pop-up with the score of each star')")
r3=$(row "$(shot marks-none 'goal bar: no star yet (84 of 85 points)')" "$(shot mark-1 'the goal reached: first mark lit')" "$(shot mark-2 'second mark (94)')")
r4=$(row "$(shot mark-3 'third mark (111)')" "$(shot win 'win: points, the coins gained, stars against their scores')" "$(shot lose 'loss')")
r5=$(row "$(shot time-attack-end 'time attack: best result and new best')" "$(shot lesson 'the tips lesson: the tip in a hole of the dim')" "$(shot podium 'the championship podium over a dimmed counter')")
convert -background '#26282c' "$out/tickets-row1.png" "$out/tickets-row2.png" "$r1" "$r2" "$r3" "$r4" "$r5" -gravity center -append -quality 82 docs/screens/counter.jpg
echo "docs/screens/counter.jpg"
