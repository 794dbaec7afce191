#!/usr/bin/env bash
# The frame, idle and memory figures of two builds measured in turns in one run, so that both see
# the same load; the new build's resident memory at the main menu also against a bare Raylib-cs
# window holding the same textures (the benchmarks' bare-window). Usage:
#   benchmarks/side-by-side.sh OLD.dll NEW.dll [ROUNDS]   (default 3 rounds)
# Needs a display large enough for 3840x2160 (starts Xvfb when DISPLAY is not set), xdotool and xwininfo.
set -eu
old=$1 new=$2 rounds=${3:-3}
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/benchmarks/Mulbrecook.Benchmarks" -c Release -v q -nologo >/dev/null
bare_dll=$root/benchmarks/Mulbrecook.Benchmarks/bin/Release/net10.0/Mulbrecook.Benchmarks.dll
export LP_NUM_THREADS=${LP_NUM_THREADS:-8}
if [ -z "${DISPLAY:-}" ]; then
  f=$(mktemp); Xvfb -displayfd 3 -screen 0 3840x2160x24 -nolisten tcp 3>"$f" >/dev/null 2>&1 &
  xvfb_pid=$!; trap 'kill $xvfb_pid 2>/dev/null' EXIT
  for _ in $(seq 50); do [ -s "$f" ] && break; sleep 0.1; done
  export DISPLAY=":$(head -n1 "$f")"
fi
median() { sort -n | awk '{v[NR]=$1} END {print (NR%2 ? v[(NR+1)/2] : (v[NR/2]+v[NR/2+1])/2)}'; }
frame() { # dll size extra... -> median frame ms of the gameplay bench state
  local dll=$1 size=$2; shift 2
  dotnet "$dll" --mute --seed 7 --size "$size" --bench 600 --bench-state gameplay "$@" | sed -n 's/^frame time: median \([0-9.]*\) ms.*/\1/p'
}
idle() { # dll seconds focus|unfocused args... -> "cpu-cores rss-MB" of a running window, measured after 5 s
  local dll=$1 secs=$2 focus=$3; shift 3
  local d; d=$(mktemp -d)
  dotnet "$dll" --data-dir "$d" --mute --seed 7 "$@" >/dev/null 2>&1 &
  local pid=$!; sleep 4
  # The focus goes to the desktop, as when the player clicks outside the window.
  [ "$focus" = unfocused ] && xdotool windowfocus "$(xwininfo -root | awk '/Window id/{print $4}')"
  sleep 1
  local t0; t0=$(awk '{print $14+$15}' /proc/$pid/stat); sleep "$secs"
  local t1; t1=$(awk '{print $14+$15}' /proc/$pid/stat)
  local rss; rss=$(awk '/VmRSS/{print int($2/1024)}' /proc/$pid/status)
  kill $pid; wait $pid 2>/dev/null || true; rm -rf "$d"
  echo "$(echo "scale=3; ($t1-$t0)/100/$secs" | bc) $rss"
}
bare() { # texture-list -> rss-MB of a bare window holding those textures, measured as idle's are
  "$(command -v dotnet)" "$bare_dll" bare-window "$1" 1280x720 30 >/dev/null 2>&1 &
  local pid=$!; sleep 15
  local rss; rss=$(awk '/VmRSS/{print int($2/1024)}' /proc/$pid/status)
  kill $pid; wait $pid 2>/dev/null || true
  echo "$rss"
}
startup() { # dll -> ms to the first frame of the main menu through the intro
  local d; d=$(mktemp -d)
  dotnet "$1" --data-dir "$d" --mute --startup-report --seconds 2.5 | sed -n 's/^ *\([0-9.]*\) .*first frame of MainScene.*/\1/p'; rm -rf "$d"
}
declare -A r
for i in $(seq "$rounds"); do
  for side in old new; do
    dll=${!side}
    r[$side-1080]+="$(frame "$dll" 1920x1080) "
    r[$side-2160]+="$(frame "$dll" 3840x2160) "
    list=()
    [ $side = new ] && { textures=$(mktemp); list=(--texture-list "$textures"); }
    read -r cpu rss <<<"$(idle "$dll" 10 focus --scene MainScene --size 1280x720 "${list[@]}")"
    r[$side-cpu]+="$cpu "; r[$side-rss]+="$rss "
    read -r cpu _ <<<"$(idle "$dll" 10 unfocused --scene MainScene --size 1280x720)"
    r[$side-cpuaway]+="$cpu "
    r[$side-start]+="$(startup "$dll") "
  done
  r[new-2160cap]+="$(frame "$new" 3840x2160 --render-cap) "
  r[bare-rss]+="$(bare "$textures") "; rm -f "$textures"
done
echo "load $(cut -d' ' -f1-3 /proc/loadavg), LP_NUM_THREADS=$LP_NUM_THREADS, $rounds rounds, medians (all runs)"
for k in 1080 2160 cpu cpuaway rss start; do
  o=$(echo ${r[old-$k]} | tr ' ' '\n' | median); n=$(echo ${r[new-$k]} | tr ' ' '\n' | median)
  echo "$k: old $o (${r[old-$k]% }), new $n (${r[new-$k]% }), new/old $(echo "scale=3; $n/$o" | bc)"
done
o=$(echo ${r[old-2160]} | tr ' ' '\n' | median); n=$(echo ${r[new-2160cap]} | tr ' ' '\n' | median)
echo "2160 with the render cap: new $n (${r[new-2160cap]% }), new/old $(echo "scale=3; $n/$o" | bc)"
b=$(echo ${r[bare-rss]} | tr ' ' '\n' | median); n=$(echo ${r[new-rss]} | tr ' ' '\n' | median)
echo "rss against a bare window with the same textures: bare $b (${r[bare-rss]% }), new $n, new/bare $(echo "scale=3; $n/$b" | bc)"
