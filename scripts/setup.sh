# Shared set-up for ./henji and ./test: installs what a fresh Debian machine lacks, then builds.
# Sourced, not run: the caller sets `here` to the repository folder.

log() { printf 'henji setup: %s\n' "$*" >&2; }

# Debian packages the game needs to open its window and draw Japanese text.
GAME_PACKAGES=(fontconfig fonts-ipafont-gothic libgl1 libglx-mesa0 libgl1-mesa-dri libegl1
  libx11-6 libxrandr2 libxcursor1 libxi6 libxinerama1 libxext6 libxkbcommon0)
# And what the tests add: a virtual display, input simulation, and screenshot tools.
TEST_PACKAGES=(xvfb xauth xdotool x11-utils)

missing_packages() {
  local p
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'ok installed' || printf '%s ' "$p"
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
  $sudo apt-get update -qq >/dev/null || true
  # shellcheck disable=SC2086
  $sudo apt-get install -y -qq --no-install-recommends $missing >/dev/null
}

ensure_dotnet() {
  if command -v dotnet >/dev/null 2>&1 && dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
    return 0
  fi
  log "the .NET 10 SDK is needed (dotnet on PATH); install it from your distribution or Microsoft's packages"
  return 1
}

# Builds the game into artifacts/henji when any source or content file is newer than the build.
build_game() {
  local out="$here/artifacts/henji"
  local stamp="$out/henji.dll"
  if [ -f "$stamp" ] && [ -z "$(find "$here/src" "$here/content" "$here/Directory.Build.props" \
      \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit 2>/dev/null)" ]; then
    return 0
  fi
  log "building the game"
  local project="$here/src/Henji.Desktop/Henji.Desktop.csproj"
  local rid
  rid=$(dotnet --info 2>/dev/null | awk '/^ *RID:/ {print $2; exit}')
  # Compiled ahead of time, the game reaches its first frame sooner; a plain build still plays.
  if [ -n "$rid" ] && dotnet publish "$project" -c Release -r "$rid" --self-contained false \
      -p:PublishReadyToRun=true -o "$out" -nologo -v quiet -clp:ErrorsOnly >&2; then
    return 0
  fi
  log "ahead-of-time compilation is not available here; building normally"
  dotnet build "$project" -c Release -o "$out" -nologo -v quiet -clp:ErrorsOnly >&2
}
