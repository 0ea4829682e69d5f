# Shared by the three commands: installs what this machine lacks, and builds.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-noto-cjk)
TEST_PACKAGES=("${GAME_PACKAGES[@]}" xvfb postgresql)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# Only on Debian and its kin. Elsewhere the game itself says what is missing.
install_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Prints nothing unless the build fails.
build() {
  command -v dotnet >/dev/null || { echo "Chimetown needs the .NET 10 SDK. Install it, then run this again." >&2; exit 1; }
  local output
  output=$(dotnet build "$@" --configuration Release --verbosity quiet -nodeReuse:false -clp:NoSummary 2>&1) || { sort -u <<<"$output" >&2; exit 1; }
}

artifacts="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)/artifacts"

# Builds a program and compiles it ahead of time into artifacts/run/NAME, so that it starts without waiting on the JIT.
# Prints nothing unless it fails.
publish() {
  local project=$1 name output
  name=$(basename "$project")
  output=$(dotnet publish "$project" "${@:2}" --configuration Release --use-current-runtime --no-self-contained -p:PublishReadyToRun=true \
    --output "$artifacts/run/$name" --verbosity quiet -nodeReuse:false -clp:NoSummary 2>&1) || { sort -u <<<"$output" >&2; exit 1; }
  touch "$artifacts/run/$name/.published"
}

# The path of a program: its ahead-of-time copy, unless a plain build has changed the program since, and then that build.
program() {
  local name=$1 stamp="$artifacts/run/$1/.published" built="$artifacts/bin/$1/release"
  if [[ -f $stamp && -z $(find "$built" -maxdepth 1 -name '*.dll' -newer "$stamp" -print -quit 2>/dev/null) ]]; then
    echo "$artifacts/run/$name/Chimetown.$name.dll"
  else
    echo "$built/Chimetown.$name.dll"
  fi
}
