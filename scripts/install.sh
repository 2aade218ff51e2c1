#!/usr/bin/env bash
# Installs the game for one user (or under any prefix) as a desktop program:
#   scripts/install.sh [PREFIX]        (default: ~/.local)
# The program and its data go to PREFIX/lib/ponysalon, a launcher link to PREFIX/bin/ponysalon, the menu
# entry to PREFIX/share/applications and the icon, in every size, to PREFIX/share/icons/hicolor.
# The release installed is, in this order: the folder this script sits in when it is a published release,
# the folder named by PONYSALON_RELEASE, or a fresh `dotnet publish` of this checkout.
# Everything written is listed in PREFIX/lib/ponysalon/installed-files, which scripts/uninstall.sh reads.
set -euo pipefail

prefix=${1:-$HOME/.local}
here=$(cd "$(dirname "$0")" && pwd)
scratch=$(mktemp -d)
created=()
installed=()
finished=false
# A failed install takes back whatever it had put.
rollback() {
  local i
  if ! $finished; then
    for ((i = ${#installed[@]} - 1; i >= 0; i--)); do rm -f -- "${installed[i]}"; done
    for ((i = ${#created[@]} - 1; i >= 0; i--)); do rmdir -- "${created[i]}" 2>/dev/null || true; done
  fi
  rm -rf "$scratch"
}
trap rollback EXIT

# Folders this install creates (so uninstall removes those and no others), then files.
make_dir() {
  local dir=$1 missing=()
  while [ ! -d "$dir" ]; do missing=("$dir" "${missing[@]}"); dir=$(dirname "$dir"); done
  for dir in "${missing[@]}"; do mkdir "$dir"; created+=("$(cd "$dir" && pwd)"); done
}
put() { # put SOURCE TARGET [MODE]
  make_dir "$(dirname "$2")"
  install -m "${3:-644}" "$1" "$2"
  installed+=("$2")
}

make_dir "$prefix"
prefix=$(cd "$prefix" && pwd)
app_dir=$prefix/lib/ponysalon
manifest=$app_dir/installed-files
if [ -e "$manifest" ]; then
  echo "PonySalon is already installed under $prefix: run uninstall.sh $prefix first." >&2
  exit 1
fi

if [ -x "$here/PonySalon" ]; then
  release=$here
elif [ -n "${PONYSALON_RELEASE:-}" ]; then
  release=$(cd "$PONYSALON_RELEASE" && pwd)
else
  command -v dotnet >/dev/null || { echo "Needs the .NET SDK to build the game (or PONYSALON_RELEASE=FOLDER of a release)." >&2; exit 1; }
  echo "Publishing the game..."
  release=$scratch/release
  dotnet publish "$here/../src/PonySalon" -c Release -r linux-x64 -o "$release" >"$scratch/publish.log" 2>&1 \
    || { cat "$scratch/publish.log" >&2; exit 1; }
fi
[ -x "$release/PonySalon" ] || { echo "No program in $release." >&2; exit 1; }

# Exec takes a quoted path: inside quotes \ " ` $ are escaped with a backslash, and then, as in any
# value of the file, each backslash is doubled; a % is written %%.
exec_path=$app_dir/PonySalon
exec_path=${exec_path//\\/\\\\}
exec_path=${exec_path//\"/\\\"}
exec_path=${exec_path//\`/\\\`}
exec_path=${exec_path//\$/\\\$}
exec_path=${exec_path//\\/\\\\}
exec_path=${exec_path//\%/%%}
entry=$scratch/ponysalon.desktop
cat > "$entry" <<DESKTOP
[Desktop Entry]
Type=Application
Version=1.0
Name=PonySalon
GenericName=Pony makeover game
Comment=Look after a winged, horned pony: spa, hair salon, makeup, dress-up, food and photos
Exec="$exec_path"
Icon=ponysalon
Terminal=false
Categories=Game;KidsGame;
Keywords=pony;makeover;salon;dress-up;children;
StartupWMClass=PonySalon
DESKTOP
if command -v desktop-file-validate >/dev/null && ! desktop-file-validate "$entry"; then
  echo "The menu entry does not validate; nothing was installed." >&2
  exit 1
fi
make_dir "$app_dir"
while IFS= read -r -d '' file; do
  relative=${file#"$release"/}
  case "$relative" in
    icons/*|install.sh|uninstall.sh) continue ;;
  esac
  mode=644
  [ -x "$file" ] && mode=755
  put "$file" "$app_dir/$relative" "$mode"
done < <(find "$release" -type f -print0 | sort -z)

for size_dir in "$release"/icons/hicolor/*/; do
  size=$(basename "$size_dir")
  for icon in "$size_dir"apps/*; do
    put "$icon" "$prefix/share/icons/hicolor/$size/apps/$(basename "$icon")"
  done
done

make_dir "$prefix/bin"
ln -s "$app_dir/PonySalon" "$prefix/bin/ponysalon"
installed+=("$prefix/bin/ponysalon")

put "$entry" "$prefix/share/applications/ponysalon.desktop"

{
  printf 'dir %s\n' "${created[@]}"
  printf 'file %s\n' "${installed[@]}"
} > "$manifest"
finished=true

# Menus pick the entry up by themselves; refresh the caches where their tools and caches already exist.
if command -v update-desktop-database >/dev/null && [ -e "$prefix/share/applications/mimeinfo.cache" ]; then
  update-desktop-database -q "$prefix/share/applications" || true
fi
if command -v gtk-update-icon-cache >/dev/null && [ -e "$prefix/share/icons/hicolor/icon-theme.cache" ]; then
  gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" || true
fi

echo "PonySalon is installed under $prefix: start it from the desktop menu (Games) or with $prefix/bin/ponysalon."
