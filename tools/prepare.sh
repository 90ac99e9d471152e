# Shared by ./play, ./test and ./workshop: installs what is missing and builds what has changed.
# It speaks on stderr only, so that a command's own output can be piped.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Two C heaps, the main thread's and one that all others share. Left to itself, glibc gives each of the game's many
# threads an arena of its own, which keeps what a picture in the making freed and adds tens of megabytes to the game.
export MALLOC_ARENA_MAX=2

fonts=(libfontconfig1 fonts-quicksand fonts-noto-core fonts-noto-cjk)
graphics=(libgl1 libgl1-mesa-dri libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
virtual_display=(xvfb xauth xdotool x11-utils)
sound=(libpulse0 libasound2)

say() { echo "$*" >&2; }

# Installs those of the Debian packages that are missing, through sudo unless root. On other systems the game says which
# fonts it misses. Where they cannot be installed here, it says which are missing and how root installs them, and fails;
# but where all that is missing is sound, the game plays without it, and it says so.
install() {
  command -v apt-get >/dev/null || return 0
  local installed missing=() sudo=()
  installed=$(dpkg-query --show --showformat '${Package} ${db:Status-Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qx "$package installed" <<<"$installed" || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if [[ $(id -u) != 0 ]]; then
    command -v sudo >/dev/null || {
      cannot_install "${missing[@]}"
      return
    }
    sudo=(sudo)
  fi
  say "Installing with apt-get: ${missing[*]}"
  "${sudo[@]}" apt-get update -qq >&2 || say "The package lists could not be refreshed; trying with the old ones."
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qqy --no-install-recommends "${missing[@]}" >&2 ||
    cannot_install "${missing[@]}"
}

# Says which packages are missing and the command that installs them as root. Fails unless they are all of sound.
cannot_install() {
  local package
  say "These packages are missing, and they could not be installed here: $*"
  say "To install them, run as root: apt-get install --no-install-recommends $*"
  for package in "$@"; do
    [[ " ${sound[*]} " == *" $package "* ]] || return 1
  done
  say "Playing without sound until then."
}

has_sdk() { (cd "$root" && dotnet --version) &>/dev/null; }

# NuGet fetches the packages over HTTPS, which a bare system has no certificates to check.
need_sdk() {
  install ca-certificates
  has_sdk || install dotnet-sdk-10.0 || true
  has_sdk && return
  say "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download/dotnet/10.0"
  exit 1
}

# Builds a project's folder, unless no source has changed since it was last built here. It is compiled ahead of time,
# so that a panel opens as quickly the first time as the second.
build() {
  local stamp="$root/artifacts/${1##*/}.built" output
  if [[ -e $stamp && -e $(program "${1##*/}") ]]; then
    [[ $(find "$root"/{src,tools,tests,*.props,.editorconfig,global.json} -newer "$stamp" -print -quit) ]] || return 0
  fi

  need_sdk
  if [[ -d $root/artifacts/obj ]]; then say "Building..."; else say "Fetching NuGet packages and building..."; fi
  mkdir -p "$root/artifacts"
  touch "$stamp.$$"
  output=$(cd "$root" && dotnet publish "$1" -p:PublishReadyToRun=true --verbosity quiet 2>&1) || {
    rm -f "$stamp.$$"
    say "$output"
    exit 1
  }
  mv -f "$stamp.$$" "$stamp"
}

# Parses the pictures of all the art into a folder beside a built program, when it or the content has changed since.
# A first game reads them there; any that are missing, it parses as it needs them.
cook() {
  local built="$root/artifacts/$1.built" stamp="$root/artifacts/$1.cooked"
  if [[ -e $stamp && ! $built -nt $stamp ]]; then
    [[ $(find "$root/content" -newer "$stamp" -print -quit) ]] || return 0
  fi
  say "Making the pictures..."
  touch "$stamp.$$"
  if DOTNET_gcServer=1 dotnet "$(program "$1")" --cook; then
    mv -f "$stamp.$$" "$stamp"
  else
    rm -f "$stamp.$$"
    say "Not every picture could be made ahead; the game parses those that are missing when it needs them."
  fi
}

program() { echo "$root/artifacts/publish/$1/release/LunarCouturier.$1.dll"; }
