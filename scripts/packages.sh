# Shared by play.sh and test.sh: finds the system packages that a Debian machine lacks, and installs them.

GAME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libpulse0)
TEST_PACKAGES=(xvfb xdotool)

require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Millhaven needs the .NET 10 SDK, and there is no dotnet on the PATH." >&2
    exit 1
  fi
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing system packages: ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
