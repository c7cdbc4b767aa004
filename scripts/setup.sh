# Shared by ./run, ./test and ./dev: what each needs, and how it gets installed and built.
# Sourced with $root set to the top of the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

say() { printf 'harklet: %s\n' "$*" >&2; }
die() { say "$@"; exit 1; }
has() { command -v "$1" >/dev/null 2>&1; }

has dotnet || PATH=$PATH:${HOME:-}/.dotnet

wanted=()
reasons=()

# want REASON PACKAGE...: notes the Debian packages that are missing. A pattern stands for a name with a version in it.
want() {
  local reason=$1 package missing=()
  shift
  has dpkg-query || return 0
  : "${installed:=$(dpkg-query -W -f '<${db:Status-Status} ${Package}>')}"
  for package; do
    [[ $installed =~ "<installed "$package">" ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  wanted+=("${missing[@]}")
  reasons+=("$reason: ${missing[*]}")
}

want_drawing() {
  want "for text in every language" fontconfig fonts-quicksand fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji
  want "for .NET" 'libicu[0-9]+' 'libssl3(t64)?' ca-certificates
}

want_app() {
  want_drawing
  want "for the window" libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libx11-data libgl1 libgl1-mesa-dri
  want "for sound" libpulse0
}

as_root() {
  if [ "$(id -u)" = 0 ]; then "$@"; elif has sudo; then sudo "$@"; else return 1; fi
}

apt_get() { as_root env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=300 "$@" >/dev/null; }

# Installs what was wanted; fails if it cannot.
install_wanted() {
  local reason package names=()
  [ ${#wanted[@]} -gt 0 ] || return 0
  for reason in "${reasons[@]}"; do say "installing $reason"; done
  apt_get update || true
  for package in "${wanted[@]}"; do
    case $package in *[[\(]*) package=$(apt-cache pkgnames | grep -xE "$package" | sort -V | tail -n 1) ;; esac
    names+=($package)
  done
  apt_get install -y --no-install-recommends "${names[@]}" && return 0
  say "could not install these; as root, run: apt-get install ${names[*]}"
  return 1
}

has_sdk() { has dotnet && dotnet --list-sdks | grep '^10\.' >/dev/null; }

need_sdk() {
  has_sdk && return 0
  if has apt-get; then
    say "installing the .NET 10 SDK, to build with"
    { apt_get update && apt_get install -y dotnet-sdk-10.0; } 2>/dev/null || true
  fi
  has_sdk || die "the .NET 10 SDK is needed and is not among this system's packages; install it from https://dot.net and run this again"
}

# build FOLDER: builds that project in Release unless no source has changed since, and sets $program to the result.
build() {
  local name=${1##*/}
  program=$root/artifacts/bin/$name/release/$name.dll
  build_with "$name.built" "building $name" dotnet build "$1" -c Release -v quiet --disable-build-servers
}

# ship FOLDER: as build, for the program that ./run starts: published with the runtime beside it, and the two compiled
# ahead of time as one, which makes the start faster. Sets $program to the program itself.
ship() {
  local name=${1##*/}
  program=$root/artifacts/ship/$name/$name
  build_with "$name.shipped" "building $name; the first time, that takes a few minutes" \
    dotnet publish "$1" -c Release --use-current-runtime --self-contained -p:Shipping=true \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$root/artifacts/ship/$name" \
    -v quiet --disable-build-servers
}

# build_with STAMP MESSAGE COMMAND...: runs the command unless $program and the stamp are newer than every source.
build_with() {
  local stamp=$root/artifacts/$1 message=$2 output
  shift 2
  if [ -f "$program" ] && [ -f "$stamp" ] &&
    [ -z "$(find "$root"/{src,tools,Directory.*,global.json} -newer "$stamp" -print -quit)" ]; then
    return 0
  fi

  has dpkg-query || say "this system has no apt, so libraries and fonts are left to you: the README lists them"
  need_sdk
  say "$message"
  mkdir -p "$root/artifacts"
  touch "$stamp.new"
  output=$(cd "$root" && "$@" 2>&1) || {
    printf '%s\n' "$output" >&2
    die "the build failed"
  }
  mv "$stamp.new" "$stamp"
}
