# What run.sh and test.sh need from the system, under Debian's names. Other systems are left to bring their own.

game_packages=(libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 fonts-dejavu-core)
font_packages=(fonts-comfortaa fonts-wqy-microhei fonts-tlwg-loma-ttf)
test_packages=(xvfb xauth xdotool)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

need_dotnet() {
  if ! command -v dotnet >/dev/null; then
    echo "Velmora is built with the .NET 10 SDK; please install it first." >&2
    exit 1
  fi
}

# Installs the packages that are missing, if that needs no password. Otherwise it says what to install, and fails.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query --show --showformat '${db:Status-Status} ' "$package" 2>/dev/null)" =~ (^| )installed ]] ||
      missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo --non-interactive)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}"
    "${as_root[@]}" apt-get update -qq || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
      apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null && return 0
  fi
  echo "Some packages are missing; to install them: sudo apt-get install ${missing[*]}" >&2
  return 1
}

# The same, for packages without which the game still runs.
want_packages() {
  need_packages "$@" || true
}
