#!/usr/bin/env bash
# Builds what is stale and starts the game. See --help for the options.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
source "$root/tools/packages.sh"

need_dotnet
need_packages "${game_packages[@]}"
want_packages "${font_packages[@]}"

if ! output="$(dotnet build "$root/src/Velmora.Desktop" --configuration Release --verbosity quiet --nologo 2>&1)"; then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Velmora.Desktop/release/Velmora.Desktop.dll" "$@"
