#!/usr/bin/env bash
# Builds the game and runs the whole suite; ends with one line "N passed, N failed".
# On a fresh machine (as root) it first installs what the window, sound and screenshot tests need.
set -u
cd "$(dirname "$0")"

need_pkgs=()
command -v Xvfb >/dev/null 2>&1 || need_pkgs+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need_pkgs+=(xdotool)
command -v pulseaudio >/dev/null 2>&1 || need_pkgs+=(pulseaudio)
command -v pactl >/dev/null 2>&1 || need_pkgs+=(pulseaudio-utils)
command -v fc-match >/dev/null 2>&1 || need_pkgs+=(fontconfig)
[ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || need_pkgs+=(fonts-dejavu-core)
command -v desktop-file-validate >/dev/null 2>&1 || need_pkgs+=(desktop-file-utils)
if [ ${#need_pkgs[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then
    echo "installing: ${need_pkgs[*]}"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${need_pkgs[@]}") >/tmp/mulbrecook-apt.log 2>&1 \
      || echo "warning: could not install ${need_pkgs[*]} (see /tmp/mulbrecook-apt.log); the tests that need them will say so"
  else
    echo "note: missing ${need_pkgs[*]}; run as root once to install them"
  fi
fi

# Everything this run writes to a temporary place lives in its own folder, so two copies of the
# suite on one machine never share a name.
run_tmp=$(mktemp -d "${TMPDIR:-/tmp}/mulbrecook-suite.XXXXXXXX")
export TMPDIR="$run_tmp"
cleanup() { [ -n "${xvfb_pid:-}" ] && kill "$xvfb_pid" 2>/dev/null; rm -rf "$run_tmp"; }
trap cleanup EXIT

# One display for the window tests, started here when none is set; Xvfb picks a free number itself.
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
  display_file="$run_tmp/display"
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -nolisten tcp 3>"$display_file" >/dev/null 2>&1 &
  xvfb_pid=$!
  for _ in $(seq 100); do [ -s "$display_file" ] && break; sleep 0.1; done
  if [ -s "$display_file" ]; then
    export DISPLAY=":$(head -n 1 "$display_file" | tr -d '[:space:]')"
  else
    echo "warning: Xvfb did not report a display; the window tests will start their own"
  fi
fi
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

build_log=$(mktemp)
if ! dotnet build Mulbrecook.sln -c Release -v q -nologo >"$build_log" 2>&1; then
  tail -n 40 "$build_log"
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi
rm -f "$build_log"

log=$(mktemp)
dotnet test Mulbrecook.sln -c Release --no-build -v q --nologo --logger "console;verbosity=minimal" 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

passed=0
failed=0
while read -r line; do
  p=$(sed -n 's/.*Passed: *\([0-9]*\).*/\1/p' <<<"$line")
  f=$(sed -n 's/.*Failed: *\([0-9]*\).*/\1/p' <<<"$line")
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
done < <(grep -E '(Passed|Failed)!? +- +Failed: ' "$log")
rm -f "$log"
# The robustness tests leave their figures (kills survived, bad files tried, soak hours) here.
cat "$TMPDIR"/mulbrecook-figures/*.txt 2>/dev/null
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  failed=1
fi
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
