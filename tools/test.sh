#!/usr/bin/env bash
# Runs every test project. The window smoke test needs an X display: without one, a virtual
# X server (Xvfb) is started for the run.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet restore RaveloKitchen.slnx
dotnet build RaveloKitchen.slnx --no-restore -c Release
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet test RaveloKitchen.slnx --no-build -c Release
fi
exec dotnet test RaveloKitchen.slnx --no-build -c Release
