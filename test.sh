#!/usr/bin/env bash
# Everything that CI runs: format check, build, content check, tests, and a run in a real window.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source tools/packages.sh

need_dotnet
need_packages "${game_packages[@]}" "${font_packages[@]}" "${test_packages[@]}"

echo "== Format"
dotnet tool restore >/dev/null
dotnet csharpier check .

echo "== Build"
dotnet build --configuration Release --verbosity quiet --nologo

echo "== Content"
dotnet artifacts/bin/Velmora.Content/release/Velmora.Content.dll check --allow-unused

echo "== Tests"
dotnet test --configuration Release --no-build

echo "== Real window"
virtual_screen=()
if command -v xvfb-run >/dev/null; then
  virtual_screen=(xvfb-run --auto-servernum --server-args "-screen 0 1200x2000x24")
fi
"${virtual_screen[@]}" dotnet artifacts/bin/Velmora.Screens/release/Velmora.Screens.dll artifacts/screens --size 540x960

# The program itself must start, play for a while, and end in good order with no error in its log.
profile="$(mktemp -d)"
trap 'rm -rf "$profile"' EXIT
if command -v timeout >/dev/null; then
  "${virtual_screen[@]}" timeout --foreground --preserve-status --kill-after 30 20 \
    dotnet artifacts/bin/Velmora.Desktop/release/Velmora.Desktop.dll --data-dir "$profile"
  if grep -A 12 ' Error: ' "$profile/Logs/game.log"; then
    exit 1
  fi
fi

echo "All is well."
