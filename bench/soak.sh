#!/usr/bin/env bash
# Autoplay in the window at its own pace for MINUTES (default 30), sampled every SECONDS (default
# 30): resident memory, managed heap, sprite pictures held. Ends with the growth after minute 5.
#   bash bench/soak.sh [MINUTES] [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/Reachout.DesktopBench -v q -nologo >/dev/null
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"; fi
# A copy of the build, so rebuilding meanwhile does not change the running game under it.
bin=$(mktemp -d)
trap 'rm -rf "$bin"' EXIT
cp -r bench/Reachout.DesktopBench/bin/Release/net10.0/. "$bin"
dotnet "$bin/Reachout.DesktopBench.dll" soak "${1:-30}" "${2:-30}" 2>/dev/null
