#!/bin/sh
# Installs Brickfall for this user, from the unpacked archive it sits in: the program in
# ~/.local/share/brickfall, the command "brickfall" in ~/.local/bin, and the menu entry with its icon.
# Run again from a newer archive, it replaces the installed program. ~/.local/share/brickfall/uninstall.sh
# removes all of it; the settings and progress in ~/.config/Brickfall stay.
set -eu

here=$(CDPATH= cd -- "$(dirname -- "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
app=$data/brickfall
bin=$HOME/.local/bin
entry=$data/applications/com.zolvik.brickfall.desktop
icon=$data/icons/hicolor/128x128/apps/com.zolvik.brickfall.png

if [ ! -x "$here/Brickfall.Desktop" ] || [ ! -d "$here/content" ]; then
  echo "install.sh: run it from the unpacked Brickfall folder (Brickfall.Desktop and content beside it)." >&2
  exit 1
fi
if [ "$here" = "$app" ]; then
  echo "install.sh: Brickfall is already installed here." >&2
  exit 1
fi

# Copied beside the old program first, so that a failed copy leaves the installed one as it was.
mkdir -p "$data"
rm -rf "$app.new"
cp -R "$here" "$app.new"
rm -rf "$app"
mv "$app.new" "$app"

mkdir -p "$bin" "$(dirname "$entry")" "$(dirname "$icon")"
# The path is written in single quotes, each quote in it escaped, so any folder name starts the program.
quoted=$(printf '%s' "$app/Brickfall.Desktop" | sed "s/'/'\\\\''/g")
printf "#!/bin/sh\n# Starts Brickfall, installed by its install.sh.\nexec '%s' \"\$@\"\n" "$quoted" > "$bin/brickfall"
chmod 755 "$bin/brickfall"

cp "$here/brickfall.png" "$icon"
# The entry's Exec names the installed program in double quotes: ", ` and $ take a backslash, and a backslash
# four, since the entry's string rules take one pair away before the quoting rules do.
exec_path=$(printf '%s' "$app/Brickfall.Desktop" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\&/g')
sed '/^Exec=/d' "$here/com.zolvik.brickfall.desktop" > "$entry"
printf 'Exec="%s"\n' "$exec_path" >> "$entry"

echo "Brickfall is installed: start it from the menu or with $bin/brickfall. To remove it: $app/uninstall.sh"
