#!/usr/bin/env bash
# Checks a Linux archive as a player meets it: its SHA-256 file matches; unpacked into a temporary folder, the program
# prints its version, finds every type its content names, and runs headless from another folder; then, with a
# temporary HOME, install.sh puts it in ~/.local, the installed command runs and keeps its settings in that HOME, and
# uninstall.sh takes away everything install.sh added while the settings stay.
# Usage: tools/package/check-linux.sh publish/Brickfall-VERSION-linux-x64.tar.gz
set -euo pipefail

archive=$(realpath "$1")
name=$(basename "$archive" .tar.gz)
version=${name#Brickfall-}
version=${version%-linux-x64}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() { echo "check-linux: $*" >&2; exit 1; }

(cd "$(dirname "$archive")" && sha256sum --quiet -c "$archive.sha256") || fail "the SHA-256 file does not match the archive"

tar -xzf "$archive" -C "$work"
program=$work/$name/Brickfall.Desktop
[ -x "$program" ] || fail "the archive holds no program $name/Brickfall.Desktop"
for file in README.txt THIRD-PARTY-NOTICES.txt licences/DejaVu-fonts.txt com.zolvik.brickfall.desktop brickfall.png; do
  [ -s "$work/$name/$file" ] || fail "the archive lacks $file"
done

mkdir "$work/elsewhere"
cd "$work/elsewhere"
[ "$("$program" --version)" = "Brickfall $version" ] || fail "the program does not print its version $version"
"$program" --check-content >/dev/null || fail "the program lacks a type or field that its content names"
"$program" --headless --frames 120 --prefs "$work/elsewhere/prefs.json" >/dev/null 2>"$work/headless.log" \
  || { cat "$work/headless.log" >&2; fail "the unpacked program did not run headless"; }

home=$work/home
mkdir "$home"
# Only the temporary HOME: the XDG variables of whoever runs the check would lead the install elsewhere.
player=(env -u XDG_DATA_HOME -u XDG_CONFIG_HOME HOME="$home")
"${player[@]}" "$work/$name/install.sh" >/dev/null || fail "install.sh failed"
entry=$home/.local/share/applications/com.zolvik.brickfall.desktop
[ -x "$home/.local/bin/brickfall" ] || fail "install.sh wrote no command ~/.local/bin/brickfall"
[ -s "$home/.local/share/icons/hicolor/128x128/apps/com.zolvik.brickfall.png" ] || fail "install.sh installed no icon"
grep -qx "Exec=\"$home/.local/share/brickfall/Brickfall.Desktop\"" "$entry" || fail "the menu entry does not start the installed program"
grep -qx "Icon=com.zolvik.brickfall" "$entry" || fail "the menu entry names another icon"

# The unpacked folder goes first: the installed program must stand on its own.
rm -rf "${work:?}/$name"
[ "$("${player[@]}" "$home/.local/bin/brickfall" --version)" = "Brickfall $version" ] || fail "the installed command does not run"
"${player[@]}" "$home/.local/bin/brickfall" --headless --frames 120 >/dev/null 2>"$work/installed.log" \
  || { cat "$work/installed.log" >&2; fail "the installed program did not run headless"; }
"${player[@]}" "$home/.local/bin/brickfall" --help | grep -qF "$home/.config/Brickfall" \
  || fail "the installed program does not keep its settings in ~/.config/Brickfall"

# What a player saved (a headless run writes none) must outlive the uninstall.
mkdir -p "$home/.config/Brickfall"
echo '{ "Integers": { "HighestLevel": 3 }, "Strings": {} }' >"$home/.config/Brickfall/prefs.json"

"${player[@]}" "$home/.local/share/brickfall/uninstall.sh" >/dev/null || fail "uninstall.sh failed"
left=$(cd "$home" && find . -type f ! -path './.config/Brickfall/*' | sort)
[ -z "$left" ] || fail "uninstall.sh left files behind: $left"
[ -s "$home/.config/Brickfall/prefs.json" ] || fail "uninstall.sh removed the player's settings"
echo "The archive $name.tar.gz unpacks, runs, installs, runs installed and uninstalls."
