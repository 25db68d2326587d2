#!/usr/bin/env bash
# Everything that CI runs: format check, build, content check, tests, and runs in a real window.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source tools/packages.sh

need_dotnet
need_packages "${game_packages[@]}" "${font_packages[@]}" "${test_packages[@]}"

scratch="$(mktemp -d)"
trap 'rm -rf "$scratch"' EXIT

built() { echo "artifacts/bin/Velmora.$1/release/Velmora.$1.dll"; }

on_virtual_screen() {
  if command -v xvfb-run >/dev/null; then
    xvfb-run --auto-servernum --server-args "-screen 0 800x1100x24" "$@"
  else
    "$@"
  fi
}

# `start` runs a command beside the others; `finish` prints what each said, and fails if any did.
running=()
start() {
  "$@" >"$scratch/${#running[@]}.log" 2>&1 &
  running+=($!)
}
finish() {
  local i status=0
  for i in "${!running[@]}"; do
    wait "${running[i]}" || status=1
    cat "$scratch/$i.log"
  done
  running=()
  return $status
}

echo "== Format"
dotnet tool restore >/dev/null
dotnet csharpier check .

echo "== Build"
dotnet build --configuration Release --verbosity quiet --nologo

echo "== Content"
dotnet "$(built Content)" check

echo "== Tests"
for project in Core Engine Server; do
  start dotnet test "$(built $project.Tests)" --nologo
done
mkdir "$scratch/claims"
for _ in 1 2 3 4 5; do
  start env VELMORA_TEST_CLAIMS="$scratch/claims" dotnet test "$(built Client.Tests)" --nologo
done
finish

echo "== Real window"
start on_virtual_screen dotnet "$(built Screens)" artifacts/screens --size 540x960
if command -v xdotool >/dev/null; then
  # Two virtual screens that start in the same moment can pick the same number.
  sleep 3
  start on_virtual_screen dotnet "$(built Screens)" --drive
fi
finish

echo "All is well."
