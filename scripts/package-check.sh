# Checks the Debian package as ./test runs it: builds it, validates its desktop entry and software-centre
# metadata, reads its control data and contents, runs lintian, and installs it, starts the game as a player
# would (from another folder, and from the app menu's entry) and removes it again.
# Sourced after scripts/setup.sh and scripts/package.sh; `here` is the repository folder.
# Prints one line a check and, last, "Passed: N" and "Failed: N" as the test projects do.

package_checks_passed=0
package_checks_failed=0

check() {
  local name="$1"
  shift
  local out
  if out=$("$@" 2>&1); then
    package_checks_passed=$((package_checks_passed + 1))
    echo "  package check passed: $name"
  else
    package_checks_failed=$((package_checks_failed + 1))
    echo "  Failed package check: $name"
    printf '%s\n' "$out" | sed 's/^/    /' | head -n 40
  fi
}

# The width and height a PNG file's header gives.
png_size() {
  local w h
  w=$(od -An -tu4 --endian=big -j16 -N4 "$1" | tr -d ' ')
  h=$(od -An -tu4 --endian=big -j20 -N4 "$1" | tr -d ' ')
  echo "${w}x${h}"
}

deb_has_fields() {
  local info
  info=$(dpkg-deb --info "$1") || return 1
  grep -q "^ Package: henji$" <<<"$info" || { echo "no Package: henji"; return 1; }
  grep -q "^ Version: $(project_version)$" <<<"$info" || { echo "the version is not $(project_version)"; return 1; }
  local p
  for p in fonts-ipafont-gothic libgl1 libx11-6; do
    grep -q "^ Depends:.*\b$p\b" <<<"$info" || { echo "Depends lacks $p"; return 1; }
  done
}

deb_has_files() {
  local contents f size
  contents=$(dpkg-deb --contents "$1" | awk '{print $6}') || return 1
  for f in ./usr/bin/henji ./usr/lib/henji/henji ./usr/lib/henji/libraylib.so ./usr/lib/henji/content/story/ \
      ./usr/share/applications/$APP_ID.desktop ./usr/share/metainfo/$APP_ID.metainfo.xml \
      ./usr/share/doc/henji/copyright ./usr/share/man/man6/henji.6.gz; do
    grep -qx "$f" <<<"$contents" || { echo "missing $f"; return 1; }
  done
  for size in "${ICON_SIZES[@]}"; do
    grep -qx "./usr/share/icons/hicolor/${size}x${size}/apps/$APP_ID.png" <<<"$contents" || { echo "missing the ${size}px icon"; return 1; }
  done
  if grep -qE '\.(pdb|dbg)$|/\.(built|ready|native)$' <<<"$contents"; then
    echo "debugging files or build stamps are packed"
    return 1
  fi
}

deb_icons_are_drawn() {
  local dir size
  dir=$(mktemp -d)
  dpkg-deb --extract "$1" "$dir" || return 1
  for size in 16 48 256; do
    [ "$(png_size "$dir/usr/share/icons/hicolor/${size}x${size}/apps/$APP_ID.png")" = "${size}x${size}" ] || { echo "the ${size}px icon is not ${size}x${size}"; rm -rf "$dir"; return 1; }
  done
  rm -rf "$dir"
}

# As root (or with sudo) only, and never over a henji the machine already has installed.
can_install_package() {
  if dpkg-query -W -f='${db:Status-Abbrev}' henji 2>/dev/null | grep -q '^ii'; then
    echo "  package install check skipped: henji is installed on this machine"
    return 1
  fi
  [ "$(id -u)" -eq 0 ] || sudo -n true 2>/dev/null || { echo "  package install check skipped: needs root or sudo"; return 1; }
}

as_root() { if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo -n "$@"; fi; }

# The player's folders of the installed game's first run, kept to see that removing the package leaves
# them (made before the checks run, since each runs in a subshell).
player_dir=""

installed_game_starts() {
  local shot
  shot="$player_dir/shot.png"
  (cd "$player_dir" && XDG_CONFIG_HOME="$player_dir/config" XDG_STATE_HOME="$player_dir/state" XDG_CACHE_HOME="$player_dir/cache" \
    timeout 60 xvfb-run -a -s "-screen 0 1280x1024x24" henji --frames 60 --screenshot "$shot") || return 1
  [ "$(png_size "$shot")" = "720x1280" ] || { echo "the screenshot is $(png_size "$shot")"; return 1; }
  # A real picture, not a blank canvas: PNG compresses a blank one to a few kilobytes.
  [ "$(stat -c %s "$shot")" -gt 40000 ] || { echo "the screenshot looks blank"; return 1; }
  [ -f "$player_dir/config/henji/settings.json" ] || { echo "the game kept no settings in XDG_CONFIG_HOME"; return 1; }
}

# The app menu's entry starts the game: gio launches it under a virtual display and its window appears.
menu_entry_starts_game() {
  local dir
  dir=$(mktemp -d)
  XDG_CONFIG_HOME="$dir/config" XDG_STATE_HOME="$dir/state" XDG_CACHE_HOME="$dir/cache" \
    timeout 60 xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
      gio launch /usr/share/applications/'"$APP_ID"'.desktop || exit 1
      for _ in $(seq 150); do
        w=$(xdotool search --class Henji 2>/dev/null | tail -n 1)
        [ -n "$w" ] && grep -q "first frame drawn" "$XDG_STATE_HOME/henji/henji.log" 2>/dev/null && break
        sleep 0.2
      done
      [ -n "$w" ] || { echo "no window of class Henji appeared"; exit 1; }
      xdotool windowclose "$w"
      for _ in $(seq 50); do grep -q "progress is saved" "$XDG_STATE_HOME/henji/henji.log" && exit 0; sleep 0.2; done
      echo "the game did not close"; exit 1'
  local status=$?
  rm -rf "$dir"
  return $status
}

removed_package_leaves_player_files() {
  as_root dpkg --remove henji >/dev/null || return 1
  [ ! -e /usr/bin/henji ] && [ ! -e /usr/lib/henji/henji ] || { echo "the game is still installed"; return 1; }
  [ -n "$player_dir" ] && [ -f "$player_dir/config/henji/settings.json" ] && [ -f "$player_dir/state/henji/henji.log" ] \
    || { echo "the player's settings or log went with the package"; return 1; }
}

# ./henji install --user puts a valid entry pointing at ./henji, and the icons, under XDG_DATA_HOME;
# --uninstall takes them out again.
user_install_round_trip() {
  local data entry
  data=$(mktemp -d)
  entry="$data/applications/$APP_ID.desktop"
  XDG_DATA_HOME="$data" "$here/henji" install --user || return 1
  desktop-file-validate "$entry" || return 1
  grep -qx "Exec=$here/henji" "$entry" || { echo "the entry does not start $here/henji"; return 1; }
  [ "$(png_size "$data/icons/hicolor/64x64/apps/$APP_ID.png")" = "64x64" ] || { echo "no 64px icon"; return 1; }
  XDG_DATA_HOME="$data" "$here/henji" install --user --uninstall || return 1
  [ ! -e "$entry" ] && [ ! -e "$data/icons/hicolor/64x64/apps/$APP_ID.png" ] || { echo "--uninstall left the entry or an icon"; return 1; }
  rm -rf "$data"
}

run_package_checks() {
  local deb
  echo "package checks:"
  if ! deb=$(build_package); then
    package_checks_failed=$((package_checks_failed + 1))
    echo "  Failed package check: the package is built"
  else
    package_checks_passed=$((package_checks_passed + 1))
    check "the desktop entry is valid" desktop-file-validate "$PACKAGING/$APP_ID.desktop"
    check "the software-centre metadata is valid" appstreamcli validate --no-net "$here/artifacts/deb/$(basename "$deb" .deb)/usr/share/metainfo/$APP_ID.metainfo.xml"
    check "the control data names the game, its version and what it needs" deb_has_fields "$deb"
    check "the package holds the game, its content, menu entry, icons, metadata and manual" deb_has_files "$deb"
    check "the icons are drawn at their sizes" deb_icons_are_drawn "$deb"
    check "lintian finds no errors" lintian --fail-on error --tag-display-limit 0 "$deb"
    check "a per-user install adds the menu entry and icons, and its --uninstall removes them" user_install_round_trip
    if can_install_package; then
      if as_root dpkg --install "$deb" >/dev/null 2>&1 || as_root apt-get -o DPkg::Lock::Timeout=300 install -f -y -qq >/dev/null 2>&1; then
        package_checks_passed=$((package_checks_passed + 1))
        echo "  package check passed: the package installs"
        player_dir=$(mktemp -d)
        check "the installed game starts from another folder and draws its first screen" installed_game_starts
        check "the app menu entry starts the game" menu_entry_starts_game
        check "removing the package leaves the player's files" removed_package_leaves_player_files
      else
        package_checks_failed=$((package_checks_failed + 1))
        echo "  Failed package check: the package installs"
      fi
      # Whatever happened, the machine is left without the package, as it was.
      if dpkg-query -W -f='${db:Status-Abbrev}' henji 2>/dev/null | grep -q '^i'; then as_root dpkg --remove henji >/dev/null 2>&1; fi
      [ -n "$player_dir" ] && rm -rf "$player_dir"
    fi
  fi
  echo "    Passed: $package_checks_passed"
  echo "    Failed: $package_checks_failed"
}
