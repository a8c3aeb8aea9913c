#!/usr/bin/env bash
# Prints the desktop window's figures (see bench/README.md): start-up against a bare raylib window
# with the same settings, and one whose frame also draws a rectangle and a word (median of 9 runs
# each, alternated; STARTUP_RUNS=N for another odd
# count), each scene's game frame against a floor frame showing that frame's finished picture as
# one texture, and the bytes a warm frame allocates while the bot plays every shipped level.
#   bash bench/desktop-figures.sh [FRAMES-PER-SCENE] [AUTOPLAY-FRAME-CAP]
#   bash bench/desktop-figures.sh --release    start-up only, on the release build (self-contained, composite ReadyToRun)
set -euo pipefail
cd "$(dirname "$0")/.."
release=""; [ "${1:-}" = "--release" ] && { release=1; shift; }
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" ${release:+--release} "$@"; fi
if [ -n "$release" ]; then
  # The bench published with the game's release settings (src/Reachout.Desktop/Properties/PublishProfiles/linux-x64.pubxml).
  # Ahead-compiled images left from a build with other settings would be taken as up to date: start clean.
  rm -rf bench/Reachout.DesktopBench/obj/Release/net10.0/linux-x64/R2R out/bench-linux-x64
  dotnet publish bench/Reachout.DesktopBench -c Release -r linux-x64 --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o out/bench-linux-x64 -v q -nologo >/dev/null
  bench=(out/bench-linux-x64/Reachout.DesktopBench)
else
  dotnet build -c Release bench/Reachout.DesktopBench -v q -nologo >/dev/null
  bench=(dotnet bench/Reachout.DesktopBench/bin/Release/net10.0/Reachout.DesktopBench.dll)
fi
frames="${1:-600}"
runs="${STARTUP_RUNS:-9}"
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
games=(); bares=(); drawn=()
# One run of a mode, tried again when it prints nothing (the bare window now and then fails to open
# under a loaded virtual display).
once() { local out=""; for _ in 1 2 3; do out=$("${bench[@]}" "$@" 2>/dev/null || true); [ -n "$out" ] && break; done; echo "$out"; }
for _ in $(seq "$runs"); do
  # A fresh data folder's name, made up here so that the game's process formats none before it starts.
  games+=("$(once startup "${TMPDIR:-/tmp}/reachout-bench-$$-$RANDOM$RANDOM")")
  bares+=("$(once bare-startup | awk '{print $2}')")
  drawn+=("$(once bare-startup-drawing | awk '{print $2}')")
done
first=$(printf '%s\n' "${games[@]}" | awk '{print $2}' | median)
full=$(printf '%s\n' "${games[@]}" | awk '{print $4}' | median)
menu=$(printf '%s\n' "${games[@]}" | awk '{print $6}' | median)
bare=$(printf '%s\n' "${bares[@]}" | median)
drew=$(printf '%s\n' "${drawn[@]}" | median)
echo "first frame: game $first ms, bare window $bare ms, ratio $(awk -v g="$first" -v b="$bare" 'BEGIN { printf "%.2f", g / b }') (medians of $runs)"
echo "menu takes input at $menu ms, loading bar full at $full ms: $(awk -v m="$menu" -v f="$full" 'BEGIN { printf "%+.0f", m - f }') ms after"
echo "first frame against a bare window that also draws a rectangle and a word: $drew ms, ratio $(awk -v g="$first" -v b="$drew" 'BEGIN { printf "%.2f", g / b }')"
[ -n "$release" ] && exit 0
"${bench[@]}" scenes "$frames" 2>/dev/null | grep '^scene'
"${bench[@]}" autoplay ${2:-} 2>/dev/null
