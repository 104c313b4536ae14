# Builds the Debian package and installs the game for one user: `./henji package`, `./henji install --user`.
# Sourced by ./henji after scripts/setup.sh; `here` is the repository folder.

APP_ID="jp.henji.reply"
# The icon sizes the game draws (henji icons), as an icon theme wants them.
ICON_SIZES=(16 24 32 48 64 128 256 512)
# Where docs/ (the screenshots) is published; the software-centre metadata names the pictures there.
SCREENSHOT_BASE="${HENJI_SCREENSHOT_BASE:-https://henji.example/docs}"
PACKAGING="$here/packaging"

# The version and its release date, from the one place they are kept.
project_version() { sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$here/Directory.Build.props" | head -n 1; }
release_date() { sed -n 's:.*<ReleaseDate>\(.*\)</ReleaseDate>.*:\1:p' "$here/Directory.Build.props" | head -n 1; }

# Fills the version, its date and the screenshots' address into one of the packaging templates.
fill_template() {
  sed -e "s|@VERSION@|$(project_version)|g" -e "s|@DATE@|$(release_date)|g" -e "s|@SCREENSHOTS@|$SCREENSHOT_BASE|g" "$1"
}

# The desktop entry, with Exec pointing at the given command.
desktop_entry() {
  local exec_line="$1"
  sed -e "s|^Exec=.*|Exec=$exec_line|" "$PACKAGING/$APP_ID.desktop"
}

# Writes the deb into artifacts/ and prints its path. Needs the native build: the package carries no .NET runtime.
build_package() {
  if [ ! -f "$PLAYER_BUILD/.native" ]; then
    log "the package holds the native build, and this machine built the game as .NET code (clang and zlib1g-dev are needed)"
    return 1
  fi
  local version arch name root
  version=$(project_version)
  arch=$(dpkg --print-architecture)
  name="henji_${version}_${arch}"
  root="$here/artifacts/deb/$name"
  rm -rf "$root"
  mkdir -p "$root/DEBIAN" "$root/usr/lib/henji" "$root/usr/bin" "$root/usr/share/applications" \
    "$root/usr/share/metainfo" "$root/usr/share/man/man6" "$root/usr/share/doc/henji" "$root/usr/share/icons"

  install -m 0755 "$PLAYER_BUILD/henji" "$root/usr/lib/henji/henji"
  install -m 0644 "$PLAYER_BUILD/libraylib.so" "$root/usr/lib/henji/libraylib.so"
  strip --strip-unneeded "$root/usr/lib/henji/libraylib.so" 2>/dev/null || true
  cp -r "$PLAYER_BUILD/content" "$root/usr/lib/henji/content"
  # On the PATH where the player looks for it, and where Debian keeps its games.
  mkdir -p "$root/usr/games" "$root/usr/share/lintian/overrides"
  ln -s ../lib/henji/henji "$root/usr/bin/henji"
  ln -s ../lib/henji/henji "$root/usr/games/henji"
  # The native build carries the .NET runtime's own compression code inside the program.
  echo "henji: embedded-library zlib [usr/lib/henji/henji]" >"$root/usr/share/lintian/overrides/henji"
  desktop_entry henji >"$root/usr/share/applications/$APP_ID.desktop"
  fill_template "$PACKAGING/$APP_ID.metainfo.xml.in" >"$root/usr/share/metainfo/$APP_ID.metainfo.xml"
  "$PLAYER_BUILD/henji" icons "$root/usr/share/icons" >/dev/null || return 1
  fill_template "$PACKAGING/henji.6" | gzip -9n >"$root/usr/share/man/man6/henji.6.gz"
  install -m 0644 "$PACKAGING/copyright" "$root/usr/share/doc/henji/copyright"
  {
    echo "henji ($version) unstable; urgency=medium"
    echo
    echo "  * Release $version: all 51 stages and their minigames."
    echo
    echo " -- The Henji developers <henji@henji.example>  $(date -u -R -d "$(release_date) 12:00")"
  } | gzip -9n >"$root/usr/share/doc/henji/changelog.gz"
  find "$root" -type d -exec chmod 0755 {} +
  find "$root/usr/share" "$root/usr/lib/henji/content" -type f -exec chmod 0644 {} +

  local depends size
  # The packages the game needs to run are the ones the set-up installs before starting it.
  depends="libc6 (>= 2.34), $(printf '%s, ' "${GAME_PACKAGES[@]}")"
  depends="${depends%, }"
  size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
  cat >"$root/DEBIAN/control" <<EOF
Package: henji
Version: $version
Architecture: $arch
Maintainer: The Henji developers <henji@henji.example>
Installed-Size: $size
Depends: $depends
Recommends: xdg-utils
Section: games
Priority: optional
Homepage: https://henji.example/
Description: chat-story puzzle game (返事)
 Read a conversation on a messaging screen and pick one of two replies at
 each turn: the right one moves the story on, the wrong one ends it with a
 punchline. 51 stages, each from the first on opened by a minigame: riddles
 told as chats, word quizzes, a phone lock, photo and icon puzzles, physics
 levels with plugs on cables, and one-stroke paths on a board of cubes.
 .
 The game is in Japanese.
EOF
  local deb="$here/artifacts/$name.deb"
  rm -f "$deb"
  dpkg-deb --build --root-owner-group -Zxz "$root" "$deb" >/dev/null || return 1
  echo "$deb"
}

# Puts the game in this user's app menu (desktop entry and icons under $XDG_DATA_HOME), pointing at ./henji.
install_for_user() {
  local data="${XDG_DATA_HOME:-$HOME/.local/share}"
  mkdir -p "$data/applications" "$data/icons" "$data/metainfo"
  "$PLAYER_BUILD/henji" icons "$data/icons" >/dev/null || return 1
  local launcher="$here/henji"
  case "$launcher" in
    *[[:space:]\"\'\\\$\`]*) log "the game's folder '$here' has characters a desktop entry cannot name; move it and try again"; return 1 ;;
  esac
  desktop_entry "$launcher" | sed -e "/^Exec=/a TryExec=$launcher" >"$data/applications/$APP_ID.desktop"
  fill_template "$PACKAGING/$APP_ID.metainfo.xml.in" >"$data/metainfo/$APP_ID.metainfo.xml"
  refresh_menus "$data"
  log "installed for $(id -un): $data/applications/$APP_ID.desktop (remove with ./henji install --user --uninstall)"
}

uninstall_for_user() {
  local data="${XDG_DATA_HOME:-$HOME/.local/share}"
  rm -f "$data/applications/$APP_ID.desktop" "$data/metainfo/$APP_ID.metainfo.xml"
  local size
  for size in "${ICON_SIZES[@]}"; do
    rm -f "$data/icons/hicolor/${size}x${size}/apps/$APP_ID.png"
  done
  refresh_menus "$data"
  log "removed the app menu entry and icons of $(id -un); settings and progress are kept"
}

# Tells the desktop about the change, where it has the tools for it.
refresh_menus() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$1/applications" 2>/dev/null
  command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$1/icons/hicolor/index.theme" ] && gtk-update-icon-cache -q -t "$1/icons/hicolor" 2>/dev/null
  return 0
}
