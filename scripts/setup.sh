# Shared set-up for ./henji and ./test: installs what a fresh Debian machine lacks, then builds.
# Sourced, not run: the caller sets `here` to the repository folder.

log() { printf 'henji setup: %s\n' "$*" >&2; }

# Debian packages the game needs to open its window and draw Japanese text.
GAME_PACKAGES=(fontconfig fonts-ipafont-gothic libgl1 libglx-mesa0 libgl1-mesa-dri libegl1
  libx11-6 libxrandr2 libxcursor1 libxi6 libxinerama1 libxext6 libxkbcommon0)
# What compiling the game to native code needs; without them the game is built as before.
BUILD_PACKAGES=(clang zlib1g-dev)
# And what the tests add: a virtual display, input simulation, and screenshot tools.
TEST_PACKAGES=(xvfb xauth xdotool x11-utils)
# And what the checks of the Debian package use (desktop entry, software-centre metadata, lintian, gio).
PACKAGE_CHECK_PACKAGES=(desktop-file-utils appstream lintian libglib2.0-bin binutils)

PLAYER_BUILD="$here/artifacts/henji"
# Written after a build whose packages were all found; while it is newer than every source, content
# and set-up file, ./henji starts the game without checking anything again.
READY_STAMP="$PLAYER_BUILD/.ready"

# The packages of those given that are not installed, from one dpkg-query call.
missing_packages() {
  local -A installed=()
  local name status p
  while read -r name status; do
    [ "$status" = "ii" ] && installed[$name]=1
  done < <(dpkg-query -W -f='${Package} ${db:Status-Abbrev}\n' "$@" 2>/dev/null)
  for p in "$@"; do
    [ -n "${installed[$p]:-}" ] || printf '%s ' "$p"
  done
}

install_packages() {
  local missing
  missing=$(missing_packages "$@")
  [ -z "$missing" ] && return 0
  log "installing: $missing"
  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1; then sudo="sudo"; else
      log "these Debian packages are missing and there is no sudo: $missing"
      log "install them as root: apt-get install $missing"
      return 1
    fi
  fi
  export DEBIAN_FRONTEND=noninteractive
  # shellcheck disable=SC2086
  $sudo apt-get -o DPkg::Lock::Timeout=300 update -qq >/dev/null || true
  # shellcheck disable=SC2086
  $sudo apt-get -o DPkg::Lock::Timeout=300 install -y -qq --no-install-recommends $missing >/dev/null
}

ensure_dotnet() {
  if command -v dotnet >/dev/null 2>&1 && dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
    return 0
  fi
  log "the .NET 10 SDK is needed (dotnet on PATH); install it from your distribution or Microsoft's packages"
  return 1
}

# True when a file under the sources, the content or the set-up is newer than $1.
changed_since() {
  [ -n "$(find "$here/src" "$here/content" "$here/Directory.Build.props" "$here/scripts" "$here/henji" \
      \( -name bin -o -name obj \) -prune -o -newer "$1" -print -quit 2>/dev/null)" ]
}

# The player's build is there and nothing changed since its packages were last found.
game_is_ready() {
  [ -f "$READY_STAMP" ] && [ -x "$PLAYER_BUILD/henji" ] && ! changed_since "$READY_STAMP"
}

mark_ready() { touch "$READY_STAMP"; }

# Builds the game into artifacts/henji when any source or content file is newer than the build:
# compiled to native code where the machine can (the quickest start), else compiled ahead of time
# to .NET code, else a plain build.
build_game() {
  local stamp="$PLAYER_BUILD/.built"
  if [ -f "$stamp" ] && ! changed_since "$stamp"; then
    return 0
  fi
  log "building the game"
  rm -rf "$PLAYER_BUILD"
  local project="$here/src/Henji.Desktop/Henji.Desktop.csproj"
  local rid
  rid=$(dotnet --info 2>/dev/null | awk '/^ *RID:/ {print $2; exit}')
  if [ -n "$rid" ]; then
    if install_packages "${BUILD_PACKAGES[@]}" && dotnet publish "$project" -c Release -r "$rid" \
        -p:PublishAot=true -o "$PLAYER_BUILD" -nologo -v quiet -clp:ErrorsOnly >&2; then
      : >"$PLAYER_BUILD/.native"
      touch "$stamp"
      return 0
    fi
    log "native compilation is not available here (it needs clang and zlib1g-dev); building .NET code ahead of time instead"
    rm -rf "$PLAYER_BUILD"
    if dotnet publish "$project" -c Release -r "$rid" --self-contained false \
        -p:PublishReadyToRun=true -o "$PLAYER_BUILD" -nologo -v quiet -clp:ErrorsOnly >&2; then
      touch "$stamp"
      return 0
    fi
  fi
  log "ahead-of-time compilation is not available here; building normally"
  rm -rf "$PLAYER_BUILD"
  dotnet build "$project" -c Release -o "$PLAYER_BUILD" -nologo -v quiet -clp:ErrorsOnly >&2 && touch "$stamp"
}

# Starts the player's build: the native program itself, or the .NET one through dotnet.
run_game() {
  if [ -f "$PLAYER_BUILD/.native" ]; then
    exec "$PLAYER_BUILD/henji" "$@"
  fi
  exec dotnet "$PLAYER_BUILD/henji.dll" "$@"
}
