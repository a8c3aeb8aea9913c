#!/usr/bin/env bash
# Prints the desktop window's figures: start-up to the first frame (median of 5 runs), the demo
# scene's frame time, raylib alone drawing the same triangles, their ratio and the bytes a warm frame allocates.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/Reachout.DesktopBench -v q -nologo >/dev/null
bench=(dotnet bench/Reachout.DesktopBench/bin/Release/net10.0/Reachout.DesktopBench.dll)
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"; fi
frames="${1:-600}"
starts=$(for i in 1 2 3 4 5; do "${bench[@]}" startup 2>/dev/null | awk '{print $2}'; done | sort -n)
echo "first frame after start, ms (5 runs): $(echo $starts | tr '\n' ' ')  median $(echo "$starts" | sed -n 3p)"
game=$("${bench[@]}" game "$frames" 2>/dev/null)
bare=$("${bench[@]}" bare "$frames" 2>/dev/null)
echo "$game"; echo "$bare"
g=$(awk '/game-frame-ms/ {print $2}' <<<"$game"); b=$(awk '{print $2}' <<<"$bare")
awk -v g="$g" -v b="$b" 'BEGIN { printf "ratio game / bare: %.2f\n", g / b }'
