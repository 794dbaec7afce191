#!/usr/bin/env bash
# Frame-time figures of every bench state at 1280x720 and 1920x1080: the engine's frames, then the
# same frame redrawn with bare Raylib calls, in one run each. Needs a display (starts Xvfb when
# DISPLAY is not set). Usage: benchmarks/frame-bench.sh [FRAMES]   (default 2000)
set -eu
cd "$(dirname "$0")/.."
frames=${1:-2000}
export LP_NUM_THREADS=${LP_NUM_THREADS:-8}
if [ -z "${DISPLAY:-}" ]; then
  Xvfb :93 -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb_pid=$!
  trap 'kill $xvfb_pid 2>/dev/null' EXIT
  export DISPLAY=:93
  for _ in $(seq 50); do [ -e /tmp/.X11-unix/X93 ] && break; sleep 0.1; done
fi
dotnet build src/Mulbrecook.Desktop -c Release -v q -nologo >/dev/null
exe=src/Mulbrecook.Desktop/bin/Release/net10.0/Mulbrecook.Desktop.dll
echo "LP_NUM_THREADS=$LP_NUM_THREADS, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
for size in 1280x720 1920x1080; do
  for state in gameplay main-menu level-chooser; do
    echo "== $state at $size"
    dotnet "$exe" --mute --seed 7 --size "$size" --bench "$frames" --bench-state "$state" --bench-baseline "$frames" | grep -v '^Failed to setUp Goals$'
  done
done
