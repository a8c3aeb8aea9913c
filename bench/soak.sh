#!/usr/bin/env bash
# Autoplay in the window for MINUTES (default 30), printing the process's resident memory every
# SECONDS (default 30): "minute M rss-mb R". Ends with the growth after the first 5 minutes.
set -euo pipefail
cd "$(dirname "$0")/.."
minutes="${1:-30}"; every="${2:-30}"
dotnet build -c Release src/Reachout.Desktop -v q -nologo >/dev/null
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"; fi
data=$(mktemp -d); bin=$(mktemp -d)
# A copy of the build, so rebuilding meanwhile does not change the running game under it.
cp -r src/Reachout.Desktop/bin/Release/net10.0/. "$bin"
dotnet "$bin/Reachout.Desktop.dll" --autoplay --reset --data-dir "$data" >/dev/null 2>&1 &
pid=$!
trap 'kill "$pid" 2>/dev/null || true; rm -rf "$data" "$bin"' EXIT
start=$(date +%s); at5=""; last=""
while kill -0 "$pid" 2>/dev/null; do
  t=$(( $(date +%s) - start ))
  rss=$(awk '/VmRSS/ {printf "%.1f", $2 / 1024}' "/proc/$pid/status")
  echo "minute $(awk -v t="$t" 'BEGIN { printf "%.1f", t / 60 }') rss-mb $rss"
  [ -z "$at5" ] && [ "$t" -ge 300 ] && at5=$rss
  last=$rss
  [ "$t" -ge $(( minutes * 60 )) ] && break
  sleep "$every"
done
[ -n "$at5" ] && awk -v a="$at5" -v b="$last" 'BEGIN { printf "growth after minute 5: %.1f MB to %.1f MB, %+.1f %%\n", a, b, (b - a) / a * 100 }'
