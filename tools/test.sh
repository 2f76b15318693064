#!/usr/bin/env bash
# Sets up and runs every test project and the tests of tools/scenekit.py. The window smoke test
# needs an X display: without one, a virtual X server (Xvfb) is started for the run. Missing system
# packages are installed when run as root, or named with the command to install them.
# Ends with the fault-injection group's summary line and one summary line of all projects.
set -euo pipefail
cd "$(dirname "$0")/.."
bash tools/install-deps.sh
dotnet restore RaveloKitchen.slnx
dotnet build RaveloKitchen.slnx --no-restore -c Release
python3 -m unittest discover -s tools -p "test_*.py"
run=(dotnet test RaveloKitchen.slnx --no-build -c Release)
[ -z "${DISPLAY:-}" ] && run=(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}")
log=$(mktemp)
faults=$(mktemp)
trap 'rm -f "$log" "$faults"' EXIT
export RAVELO_FAULT_SUMMARY="$faults"
status=0
"${run[@]}" 2>&1 | tee "$log" || status=$?
cat "$faults"
grep -E '^(Passed|Failed)!' "$log" | sed -E 's/.*Failed: *([0-9]+), Passed: *([0-9]+), Skipped: *([0-9]+).*/\1 \2 \3/' |
  awk '{f+=$1; p+=$2; s+=$3} END {printf "tests: %d passed, %d failed, %d skipped\n", p, f, s}'
exit "$status"
