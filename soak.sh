#!/usr/bin/env bash
# The long robustness run: builds the game, runs the robustness tests (a saving process killed
# hundreds of times, thousands of spoilt save files read and the game started over dozens), then soaks every mode
# with seeded wild play for an hour of game time each (the modes run side by side), and prints the
# figures. Exit 0 when nothing was lost or broken.
#
#   ./soak.sh [--hours H] [--seed N]     (defaults: 1 hour per mode, seed 1)
#
# A failure prints its seed, mode, game time, the broken invariant and the log lines before it;
# `dotnet tests/Mulbrecook.Soak/bin/Release/net10.0/Mulbrecook.Soak.dll --seed N --mode MODE --hours H`
# plays it again, and MULBRECOOK_SOAK_LOG=FILE writes the whole debug log of that run to FILE.
set -u
cd "$(dirname "$0")"

hours=1
seed=1
while [ $# -gt 0 ]; do
  case "$1" in
    --hours) hours=${2:?--hours needs a number}; shift 2 ;;
    --seed) seed=${2:?--seed needs a number}; shift 2 ;;
    *) echo "usage: ./soak.sh [--hours H] [--seed N]" >&2; exit 2 ;;
  esac
done
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

build_log=$(mktemp)
if ! dotnet build Mulbrecook.sln -c Release -v q -nologo >"$build_log" 2>&1; then
  tail -n 40 "$build_log"
  echo "soak: build failed"
  exit 1
fi
rm -f "$build_log"

figures="${TMPDIR:-/tmp}/mulbrecook-figures"
rm -rf "$figures"
status=0

echo "== robustness tests (kills, bad save files, bad catalogs, short soak)"
if ! dotnet test tests/Mulbrecook.Tests/Mulbrecook.Tests.csproj -c Release --no-build -v q --nologo \
    --filter "FullyQualifiedName~Mulbrecook.Tests.Robustness"; then
  status=1
fi

# The executable's own: kills around each paying flow, signals, a second game, full disks, planted
# files. The signals are sent to a game in a window, on a display of this run's own when none is set.
echo "== robustness tests of the executable (kills per flow, signals, two games, full disks, planted files)"
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
  display_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$display_file" >/dev/null 2>&1 &
  xvfb_pid=$!
  trap '[ -n "${xvfb_pid:-}" ] && kill "$xvfb_pid" 2>/dev/null' EXIT
  for _ in $(seq 100); do [ -s "$display_file" ] && break; sleep 0.1; done
  [ -s "$display_file" ] && export DISPLAY=":$(head -n 1 "$display_file" | tr -d '[:space:]')"
  rm -f "$display_file"
fi
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}
if ! dotnet test tests/Mulbrecook.Desktop.Tests/Mulbrecook.Desktop.Tests.csproj -c Release --no-build -v q --nologo \
    --filter "FullyQualifiedName~Mulbrecook.Desktop.Tests.Robustness"; then
  status=1
fi

echo "== soak: $hours hour(s) of game time per mode, seed $seed"
runner=tests/Mulbrecook.Soak/bin/Release/net10.0/Mulbrecook.Soak.dll
out=$(mktemp -d)
pids=()
modes=(campaign time-attack championship menus)
for i in "${!modes[@]}"; do
  dotnet "$runner" --mode "${modes[$i]}" --seed $((seed + i)) --hours "$hours" >"$out/$i.txt" 2>&1 &
  pids+=($!)
done
for i in "${!pids[@]}"; do
  if ! wait "${pids[$i]}"; then
    status=1
  fi
  # The game writes a few lines of its own to standard output; the soak's lines are what counts.
  grep -v -x -e "Failed to setUp Goals" "$out/$i.txt"
done

echo "== figures"
for f in "$figures"/*.txt; do
  case "$f" in
    */soak-short-*) ;; # the suite's own short soak; the long one's lines follow
    *) [ -e "$f" ] && cat "$f" ;;
  esac
done
grep -h -E "^soak [a-z-]+: " "$out"/*.txt
rm -rf "$out"
exit $status
