#!/usr/bin/env bash
# Removes what scripts/install.sh put under PREFIX (default: ~/.local), as listed in its
# PREFIX/lib/ponysalon/installed-files: those files, then the folders it created, where they are empty.
# The player's own data (saves, photos) is not part of the install and stays.
set -euo pipefail

prefix=${1:-$HOME/.local}
[ -d "$prefix" ] || { echo "No folder $prefix." >&2; exit 1; }
prefix=$(cd "$prefix" && pwd)
manifest=$prefix/lib/ponysalon/installed-files
[ -f "$manifest" ] || { echo "PonySalon is not installed under $prefix (no $manifest)." >&2; exit 1; }

dirs=()
while IFS= read -r line; do
  kind=${line%% *}
  path=${line#* }
  case "$kind" in
    # Files only inside the prefix, whatever the list says; a folder goes only when empty (the prefix
    # itself too, when the install made it).
    file)
      case "$path" in
        "$prefix"/*/../*|"$prefix"/../*) echo "Skipped: $path" >&2 ;;
        "$prefix"/*) rm -f -- "$path" ;;
        *) echo "Skipped (outside $prefix): $path" >&2 ;;
      esac ;;
    dir) dirs+=("$path") ;;
  esac
done < "$manifest"
rm -f -- "$manifest"

# Deepest first; a folder that holds something else now is left as it is.
for ((i = ${#dirs[@]} - 1; i >= 0; i--)); do
  rmdir -- "${dirs[i]}" 2>/dev/null || true
done
echo "PonySalon is uninstalled from $prefix."
