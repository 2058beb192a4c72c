#!/usr/bin/env bash
# Builds a release a player can install: the game (a native NativeAOT program on Linux, a self-contained
# ReadyToRun folder on Windows) with a launcher script, an icon and a desktop entry, packed as
# artifacts/FerrokSolitaire-VERSION-RID.tar.gz.
#
#   bash tools/package.sh                 Linux x64
#   bash tools/package.sh --windows       Linux x64 and Windows x64 (its tarball holds FerrokSolitaire.exe)
#   bash tools/package.sh --check         also unpack the Linux tarball into a clean folder and start it
#                                         without the SDK (no DOTNET_ROOT, no dotnet on PATH) in a virtual screen
#   bash tools/package.sh --deb           also the Debian package, artifacts/ferrok-solitaire_VERSION_amd64.deb
#                                         (tools/package-deb.sh; --check makes and checks it too)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
out="$root/artifacts"
windows=false; check=false
for arg in "$@"; do
  case "$arg" in
    --windows) windows=true;;
    --check) check=true;;
    --deb) deb=true;;
    *) echo "package.sh: unknown option $arg" >&2; exit 2;;
  esac
done
version=$(sed -n 's/.*"Version": *"\([^"]*\)".*/\1/p' content/settings.json | head -n 1)
[ -n "$version" ] || { echo "package.sh: no Version in content/settings.json" >&2; exit 1; }

# ---- build step: the program folder for one runtime, the game with its leaderboard service in leaderboard-service/ ----
build_program() {
  local rid=$1 dest=$2
  # Linux gets the native (NativeAOT) build, made by the one script that makes it; Windows, which cannot be
  # compiled natively from here, ReadyToRun, with its service beside it the same way.
  if [ "$rid" = linux-x64 ]; then
    bash tools/publish-aot.sh "$dest" >/dev/null
    return
  fi
  dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained true \
    -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false \
    -o "$dest" -v q -nologo
  bash tools/publish-service.sh "$rid" "$dest/leaderboard-service"
}

icon_png() {
  local dest=$1 art
  art=$(mktemp -d)
  dotnet run --project src/Desktop -c Release -- --export-art "$art" >/dev/null
  cp "$art/Band_Singer_Portrait.png" "$dest"
  rm -rf "$art"
}

linux_extras() {
  local dir=$1
  cat > "$dir/ferrok-solitaire" <<'LAUNCHER'
#!/bin/sh
# Starts Ferrok Solitaire from wherever this folder was unpacked; options are passed on (--help lists them).
here=$(dirname "$(readlink -f "$0")")
exec "$here/FerrokSolitaire" "$@"
LAUNCHER
  chmod +x "$dir/ferrok-solitaire" "$dir/FerrokSolitaire"
  cat > "$dir/install.sh" <<'INSTALL'
#!/bin/sh
# Adds Ferrok Solitaire to the desktop's application menu of this user (the game stays in this folder).
set -eu
here=$(dirname "$(readlink -f "$0")")
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
case "$here" in
  *'
'*) echo "install.sh: the folder's path holds a line break, which a menu entry cannot name; move the folder" >&2; exit 1;;
esac
# The paths go into the entry escaped as the freedesktop Desktop Entry format asks: inside Exec's quotes
# a backslash before " ` $ and \, then every backslash doubled (a string value), and % doubled.
exec_path=$(printf '%s' "$here/ferrok-solitaire" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
icon_path=$(printf '%s' "$here/ferrok-solitaire.png" | sed -e 's/\\/\\\\/g')
mkdir -p "$apps"
{
  printf '%s\n' '[Desktop Entry]' 'Type=Application' 'Name=Ferrok Solitaire' \
    'Comment=A solitaire card game with a band of monster musicians on tour'
  printf 'Exec="%s"\n' "$exec_path"
  printf 'Icon=%s\n' "$icon_path"
  printf '%s\n' 'Terminal=false' 'Categories=Game;CardGame;'
} > "$apps/ferrok-solitaire.desktop"
chmod +x "$apps/ferrok-solitaire.desktop"
echo "Ferrok Solitaire is in the application menu ($apps/ferrok-solitaire.desktop)"
INSTALL
  chmod +x "$dir/install.sh"
  cat > "$dir/README.txt" <<'README'
Ferrok Solitaire

Start the game with ./ferrok-solitaire in this folder (./ferrok-solitaire --help lists the options).
Run ./install.sh once to add it, with its icon, to the desktop's application menu; the game stays
in this folder, so move the folder first if you want it elsewhere.
It needs OpenGL and a sans-serif system font (DejaVu Sans, Liberation Sans, Noto Sans, FreeSans or
Arial; on Debian or Ubuntu: apt-get install fonts-dejavu-core). Saves and the log are kept in
~/.local/share/FerrokSolitaire.
README
  cat > "$dir/ferrok-solitaire.desktop" <<'ENTRY'
[Desktop Entry]
Type=Application
Name=Ferrok Solitaire
Comment=A solitaire card game with a band of monster musicians on tour
Exec="@DIR@/ferrok-solitaire"
Icon=@DIR@/ferrok-solitaire.png
Terminal=false
Categories=Game;CardGame;
ENTRY
}

pack() {
  local rid=$1 name="FerrokSolitaire-$version-$1"
  local stage="$out/package/$name"
  rm -rf "$stage"
  mkdir -p "$stage"
  build_program "$rid" "$stage"
  local service="$stage/leaderboard-service/Ferrok.LeaderboardService"
  [ "$rid" = linux-x64 ] || service="$service.exe"
  [ -x "$service" ] || { echo "package.sh: $name has no bundled service ($service)" >&2; exit 1; }
  cp "$icon" "$stage/ferrok-solitaire.png"
  [ "$rid" = linux-x64 ] && linux_extras "$stage"
  tar -C "$out/package" -czf "$out/$name.tar.gz" "$name"
  echo "$out/$name.tar.gz"
}

# A folder of links to every program of the system's PATH except dotnet: the PATH of a machine without the SDK.
path_without_dotnet() {
  local bin=$1 dir file
  mkdir -p "$bin"
  for dir in /usr/local/bin /usr/bin /bin /usr/sbin /sbin; do
    [ -d "$dir" ] || continue
    for file in "$dir"/*; do
      case "$(basename "$file")" in dotnet) continue;; esac
      [ -e "$bin/$(basename "$file")" ] || ln -s "$file" "$bin/$(basename "$file")"
    done
  done
}

# Starts the packed leaderboard service, without the SDK, on a free loopback port and asks for its health.
check_service() {
  local dir=$1 scratch=$2 port pid answer=""
  port=$((20000 + RANDOM % 20000))
  env -u DOTNET_ROOT PATH="$scratch/bin" "$dir/leaderboard-service/Ferrok.LeaderboardService" \
    --address "http://127.0.0.1:$port" --storage sqlite --data-dir "$scratch/service" >"$scratch/service.txt" 2>&1 &
  pid=$!
  for _ in $(seq 1 50); do
    answer=$(curl -s "http://127.0.0.1:$port/health" || true)
    [ -n "$answer" ] && break
    sleep 0.2
  done
  kill "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  if [ -z "$answer" ]; then cat "$scratch/service.txt" >&2; echo "package check: the packed leaderboard service did not answer" >&2; exit 1; fi
  echo "package check: the packed leaderboard service answers ($answer)"
}

# Unpacks the tarball into an empty folder and starts it for three seconds with no SDK in reach.
check_linux() {
  local tarball=$1 scratch dir
  scratch=$(mktemp -d)
  tar -C "$scratch" -xzf "$tarball"
  dir=$(echo "$scratch"/FerrokSolitaire-*)
  # A native program has no runtime configuration at all; a .NET one must carry its runtime with it.
  if [ -e "$dir/FerrokSolitaire.runtimeconfig.json" ] || [ -e "$dir/FerrokSolitaire.dll" ]; then
    echo "package check: not a native program" >&2; exit 1
  fi
  # The service's files live in its own folder; none of them beside the game.
  if compgen -G "$dir/*.runtimeconfig.json" >/dev/null || [ -e "$dir/appsettings.json" ]; then
    echo "package check: stray service files at the root: $(cd "$dir" && ls ./*.runtimeconfig.json appsettings.json 2>/dev/null)" >&2; exit 1
  fi
  path_without_dotnet "$scratch/bin"
  if env -u DOTNET_ROOT PATH="$scratch/bin" sh -c 'command -v dotnet' >/dev/null; then
    echo "package check: dotnet is still on the PATH" >&2; exit 1
  fi
  env -u DOTNET_ROOT -u DOTNET_HOST_PATH HOME="$scratch/home" PATH="$scratch/bin" \
    xvfb-run -a -s "-screen 0 1280x720x24" "$dir/ferrok-solitaire" --quit-after 3 --data-dir "$scratch/data" >"$scratch/run.txt" 2>&1 || {
      cat "$scratch/run.txt" >&2; echo "package check: the packaged game did not end cleanly" >&2; exit 1; }
  if ! grep -q "first frame drawn" "$scratch/data/log.txt"; then
    cat "$scratch/run.txt" >&2; echo "package check: no first frame in the packaged game's log" >&2; exit 1
  fi
  echo "package check: $(grep -m1 'first frame drawn' "$scratch/data/log.txt")"
  check_service "$dir" "$scratch"
  check_install "$dir" "$scratch"
  rm -rf "$scratch"
}

# install.sh from a folder whose path holds the characters a menu entry must escape: the entry's Exec
# and Icon, read back as the Desktop Entry format reads them, name the folder exactly.
check_install() {
  local dir=$1 scratch=$2 odd exec icon
  odd="$scratch/odd & \"quoted\" \$HOME \`tick\` 100% back\\slash"
  mkdir -p "$odd"
  cp -a "$dir" "$odd/game"
  XDG_DATA_HOME="$scratch/xdg" sh "$odd/game/install.sh" >/dev/null
  local entry="$scratch/xdg/applications/ferrok-solitaire.desktop"
  exec=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$entry" | sed -e 's/\\\\/\\/g' -e 's/\\\([\\"`$]\)/\1/g' -e 's/%%/%/g')
  icon=$(sed -n 's/^Icon=//p' "$entry" | sed -e 's/\\\\/\\/g')
  if [ "$exec" != "$odd/game/ferrok-solitaire" ] || [ "$icon" != "$odd/game/ferrok-solitaire.png" ]; then
    cat "$entry" >&2; echo "package check: the menu entry does not name the game's folder" >&2; exit 1
  fi
  echo "package check: install.sh names a folder with & \" \$ \` % and \\ in its path exactly"
}

mkdir -p "$out/package"
icon="$out/package/ferrok-solitaire.png"
icon_png "$icon"
linux=$(pack linux-x64 | tail -n 1)
echo "$linux"
if $windows; then pack win-x64 | tail -n 1; fi
if $check; then check_linux "$linux"; fi
if ${deb:-false} || $check; then
  package_deb=$(bash tools/package-deb.sh "$out/package/$(basename "${linux%.tar.gz}")" "$icon" "$out" "$version")
  echo "$package_deb"
  if $check; then bash tools/package-deb.sh --check "$package_deb"; fi
fi
