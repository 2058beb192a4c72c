#!/usr/bin/env bash
# The Debian package of a Linux release, made with dpkg-deb from the program folder that
# tools/package.sh builds (the native game with its leaderboard service beside it), and its check.
#
#   bash tools/package-deb.sh PROGRAM_DIR ICON_PNG OUTPUT_DIR VERSION
#       makes OUTPUT_DIR/ferrok-solitaire_VERSION_amd64.deb and prints its path:
#         /usr/lib/ferrok-solitaire/            the game and its service, as packed
#         /usr/bin/ferrok-solitaire             the launcher
#         /usr/share/applications/              the desktop entry
#         /usr/share/icons/hicolor/SIZE/apps/   the icon
#         /usr/share/metainfo/                  the AppStream metainfo
#         /usr/share/doc/ferrok-solitaire/      copyright and changelog
#   bash tools/package-deb.sh --check DEB
#       lists the package's files and control fields and checks them, validates the metainfo with
#       appstreamcli (installed through apt-get when missing), runs lintian where it is installed,
#       then installs the package with dpkg into a throwaway root, starts the game once from its
#       usr/bin/ferrok-solitaire in a virtual screen with no SDK in reach, and removes it again.
#
# Installed, the package adds nothing at run time under /usr (saves and logs go to the player's data
# folder), and it has no maintainer scripts: the desktop's menu and icon caches are refreshed by dpkg's
# triggers, so removing it leaves no file behind.
set -euo pipefail
cd "$(dirname "$0")/.."

readonly package=ferrok-solitaire
readonly app_id=org.ferrok.FerrokSolitaire
# The libraries the native programs and their bundled libraries load (glibc 2.34 and ICU for the .NET
# runtime, OpenGL and X11 for the window), and the fonts the game can use: it stops with a message
# naming them when none is installed.
readonly fonts="fonts-dejavu-core | fonts-liberation | fonts-liberation2 | fonts-noto-core | fonts-freefont-ttf"

# Scratch folders, removed however the script ends.
scratch_dirs=()
trap 'rm -rf "${scratch_dirs[@]}"' EXIT

usage() {
  echo "usage: bash tools/package-deb.sh PROGRAM_DIR ICON_PNG OUTPUT_DIR VERSION" >&2
  echo "       bash tools/package-deb.sh --check DEB" >&2
  exit 2
}

# The width and height of a PNG, from its header.
png_size() {
  od -An -tu1 -j16 -N8 "$1" | awk '{ printf "%dx%d\n", $1*16777216+$2*65536+$3*256+$4, $5*16777216+$6*65536+$7*256+$8 }'
}

write_launcher() {
  cat > "$1" <<'LAUNCHER'
#!/bin/sh
# Starts Ferrok Solitaire; options are passed on (--help lists them).
here=$(dirname "$(readlink -f "$0")")
exec "$here/../lib/ferrok-solitaire/FerrokSolitaire" "$@"
LAUNCHER
  chmod 755 "$1"
}

write_desktop_entry() {
  cat > "$1" <<ENTRY
[Desktop Entry]
Type=Application
Name=Ferrok Solitaire
Comment=A solitaire card game with a band of monster musicians on tour
Exec=$package
Icon=$app_id
Terminal=false
Categories=Game;CardGame;
Keywords=solitaire;cards;patience;
ENTRY
}

write_metainfo() {
  local file=$1 version=$2 date=$3
  cat > "$file" <<METAINFO
<?xml version="1.0" encoding="UTF-8"?>
<component type="desktop-application">
  <id>$app_id</id>
  <metadata_license>CC0-1.0</metadata_license>
  <project_license>LicenseRef-proprietary</project_license>
  <name>Ferrok Solitaire</name>
  <summary>A solitaire card game with a band of monster musicians on tour</summary>
  <description>
    <p>
      Clear the cards laid out on the stage by playing cards one rank above or below the card on
      the discard pile, through 200 levels on a concert tour map.
    </p>
    <p>
      Each level has three goals: clear the board, beat the time and play a long streak. Coins buy
      entries, undos, more draw cards and power-ups. The game is played with the mouse, the
      keyboard or a gamepad.
    </p>
  </description>
  <launchable type="desktop-id">$app_id.desktop</launchable>
  <developer_name>Ferrok Solitaire developers</developer_name>
  <content_rating type="oars-1.1"/>
  <categories>
    <category>Game</category>
    <category>CardGame</category>
  </categories>
  <provides>
    <binary>$package</binary>
  </provides>
  <releases>
    <release version="$version" date="$date"/>
  </releases>
</component>
METAINFO
}

write_docs() {
  local dir=$1 version=$2
  mkdir -p "$dir"
  cat > "$dir/copyright" <<'COPYRIGHT'
Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/
Upstream-Name: Ferrok Solitaire

Files: *
Copyright: Ferrok Solitaire developers
License: proprietary
 All rights reserved. The pictures and sounds are drawn and synthesised by the game's own code.
COPYRIGHT
  printf '%s (%s) stable; urgency=medium\n\n  * Release %s.\n\n -- Ferrok Solitaire developers <packages@ferrok.org>  %s\n' \
    "$package" "$version" "$version" "$(date -R -u -d "@${SOURCE_DATE_EPOCH:-$(date +%s)}")" | gzip -9n > "$dir/changelog.Debian.gz"
}

write_control() {
  local file=$1 version=$2 size=$3
  cat > "$file" <<CONTROL
Package: $package
Version: $version
Architecture: amd64
Maintainer: Ferrok Solitaire developers <packages@ferrok.org>
Installed-Size: $size
Depends: libc6 (>= 2.34), libgcc-s1, libstdc++6, libgl1, libx11-6, libicu72 | libicu76 | libicu74, $fonts
Recommends: libgl1-mesa-dri, libssl3
Section: games
Priority: optional
Homepage: https://ferrok.org/solitaire
Description: solitaire card game with a band of monster musicians on tour
 Clear the cards laid out on the stage by playing cards one rank above or
 below the card on the discard pile, through 200 levels on a concert tour
 map, with the mouse, the keyboard or a gamepad.
 .
 The game is one native program; it needs OpenGL and a sans-serif font.
CONTROL
}

build() {
  [ $# -eq 4 ] || usage
  local program=$1 icon=$2 out=$3 version=$4 stage size date
  [ -x "$program/FerrokSolitaire" ] || { echo "package-deb.sh: no native game in $program" >&2; exit 1; }
  [ -f "$icon" ] || { echo "package-deb.sh: no icon at $icon" >&2; exit 1; }
  [[ "$version" =~ ^[0-9][A-Za-z0-9.+~-]*$ ]] || { echo "package-deb.sh: not a package version: $version" >&2; exit 2; }
  stage=$(mktemp -d)
  scratch_dirs+=("$stage")
  local lib="$stage/usr/lib/$package" share="$stage/usr/share"
  mkdir -p "$lib" "$stage/usr/bin" "$share/applications" "$share/metainfo" "$stage/DEBIAN"
  # The program folder as packed, less what belongs to the tarball alone (its launcher, installer and notes).
  cp -a "$program/." "$lib/"
  rm -f "$lib/ferrok-solitaire" "$lib/install.sh" "$lib/README.txt" "$lib/ferrok-solitaire.desktop" "$lib/ferrok-solitaire.png"
  write_launcher "$stage/usr/bin/$package"
  write_desktop_entry "$share/applications/$app_id.desktop"
  local icons="$share/icons/hicolor/$(png_size "$icon")/apps"
  mkdir -p "$icons"
  cp "$icon" "$icons/$app_id.png"
  date=$(date -u -d "@${SOURCE_DATE_EPOCH:-$(date +%s)}" +%Y-%m-%d)
  write_metainfo "$share/metainfo/$app_id.metainfo.xml" "$version" "$date"
  write_docs "$share/doc/$package" "$version"
  # Programs 755, everything else (libraries included) 644, as Debian's policy has them.
  find "$stage" -type d -exec chmod 755 {} +
  find "$stage/usr" -type f -exec chmod 644 {} +
  chmod 755 "$stage/usr/bin/$package" "$lib/FerrokSolitaire" "$lib/leaderboard-service/Ferrok.LeaderboardService"
  size=$(du -sk --exclude=DEBIAN "$stage" | cut -f1)
  write_control "$stage/DEBIAN/control" "$version" "$size"
  mkdir -p "$out"
  local deb="$out/${package}_${version}_amd64.deb"
  dpkg-deb --root-owner-group -Zxz --build "$stage" "$deb" >/dev/null
  echo "$deb"
}

# ---- the check ----

fail() { echo "deb check: $*" >&2; exit 1; }

check_contents() {
  local deb=$1 listing
  listing=$(dpkg-deb --contents "$deb")
  for path in ./usr/bin/$package ./usr/lib/$package/FerrokSolitaire ./usr/lib/$package/content/settings.json \
    ./usr/lib/$package/leaderboard-service/Ferrok.LeaderboardService ./usr/share/applications/$app_id.desktop \
    ./usr/share/metainfo/$app_id.metainfo.xml ./usr/share/doc/$package/copyright; do
    grep -q " $path\$" <<<"$listing" || fail "the package lacks $path"
  done
  grep -qE " ./usr/share/icons/hicolor/[0-9]+x[0-9]+/apps/$app_id.png\$" <<<"$listing" || fail "the package lacks the icon in the hicolor theme"
  # Every file belongs to root, and nothing lands outside /usr.
  if awk '{ print $2 }' <<<"$listing" | grep -qv '^root/root$'; then fail "files not owned by root"; fi
  if awk '{ print $NF }' <<<"$listing" | grep -qvE '^\./(usr(/.*)?)?$'; then fail "files outside /usr"; fi
  [ -z "$(dpkg-deb --ctrl-tarfile "$deb" | tar -t | grep -E 'preinst|postinst|prerm|postrm')" ] || fail "maintainer scripts in the package"
  dpkg-deb --field "$deb" Depends | grep -q 'fonts-dejavu-core' || fail "the font is not a dependency"
  echo "deb check: $(grep -c . <<<"$listing") entries; depends on $(dpkg-deb --field "$deb" Depends)"
}

need_appstreamcli() {
  command -v appstreamcli >/dev/null && return
  local sudo=""
  [ "$(id -u)" -eq 0 ] || sudo=sudo
  $sudo apt-get install -y -q appstream >/dev/null || fail "appstreamcli is missing and could not be installed (apt-get install appstream)"
}

check_metadata() {
  local root=$1
  need_appstreamcli
  appstreamcli validate --no-net "$root/usr/share/metainfo/$app_id.metainfo.xml" || fail "appstreamcli does not accept the metainfo"
  if command -v desktop-file-validate >/dev/null; then
    desktop-file-validate "$root/usr/share/applications/$app_id.desktop" || fail "the desktop entry is not valid"
  fi
  if command -v lintian >/dev/null; then
    # Errors fail the check; warnings are shown.
    lintian --no-tag-display-limit "$2" | tee "$root.lintian" || true
    if grep -q '^E:' "$root.lintian"; then fail "lintian reports errors"; fi
  else
    echo "deb check: lintian is not installed here; skipped"
  fi
}

# The game as the package lays it out, started once from its launcher with no SDK on the PATH.
check_start() {
  local root=$1 scratch=$2 bin="$2/bin" dir file
  mkdir -p "$bin"
  for dir in /usr/local/bin /usr/bin /bin; do
    [ -d "$dir" ] || continue
    for file in "$dir"/*; do
      case "$(basename "$file")" in dotnet) continue;; esac
      [ -e "$bin/$(basename "$file")" ] || ln -s "$file" "$bin/$(basename "$file")"
    done
  done
  env -u DOTNET_ROOT -u DOTNET_HOST_PATH HOME="$scratch/home" PATH="$bin" \
    xvfb-run -a -s "-screen 0 1280x720x24" "$root/usr/bin/$package" --quit-after 3 --data-dir "$scratch/data" >"$scratch/run.txt" 2>&1 || {
      cat "$scratch/run.txt" >&2; fail "the packaged game did not end cleanly"; }
  grep -q "first frame drawn" "$scratch/data/log.txt" || { cat "$scratch/run.txt" >&2; fail "no first frame in the packaged game's log"; }
  echo "deb check: started from usr/bin/$package: $(grep -m1 'first frame drawn' "$scratch/data/log.txt")"
}

check() {
  [ $# -eq 1 ] || usage
  local deb=$1 scratch
  [ -f "$deb" ] || fail "no package at $deb"
  check_contents "$deb"
  scratch=$(mktemp -d)
  scratch_dirs+=("$scratch")
  install_into "$scratch/root" "$deb"
  check_metadata "$scratch/root" "$deb"
  check_start "$scratch/root" "$scratch"
  remove_from "$scratch/root"
}

# dpkg itself installs the package into an empty root of its own (the system's packages are not
# there, so the dependencies are taken as met); the package has no scripts to run.
dpkg_in() {
  local root=$1; shift
  dpkg --root="$root" --force-depends --force-script-chrootless "$@" >"$root.dpkg" 2>&1 || { cat "$root.dpkg" >&2; fail "dpkg $*"; }
}

install_into() {
  local root=$1 deb=$2
  mkdir -p "$root/var/lib/dpkg/info" "$root/var/lib/dpkg/updates"
  touch "$root/var/lib/dpkg/status"
  dpkg_in "$root" --install "$deb"
  [ -x "$root/usr/bin/$package" ] || fail "dpkg did not install usr/bin/$package"
}

# Removed (purged), the package leaves nothing behind but dpkg's own records.
remove_from() {
  local root=$1 left
  dpkg_in "$root" --purge "$package"
  left=$(find "$root" -mindepth 1 -not -path "$root/var" -not -path "$root/var/*" -not -type d; find "$root/usr" -mindepth 1 -type d 2>/dev/null || true)
  [ -z "$left" ] || fail "files left behind after removal: $left"
  echo "deb check: installed into a throwaway root, started, and removed without a trace"
}

case "${1:-}" in
  --check) shift; check "$@";;
  -*|"") usage;;
  *) build "$@";;
esac
