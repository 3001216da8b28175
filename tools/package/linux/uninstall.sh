#!/bin/sh
# Removes what install.sh put in ~/.local: the program, the command "brickfall", the menu entry and the icon.
# The settings and progress in ~/.config/Brickfall stay, for a later install to find.
set -eu

data=${XDG_DATA_HOME:-$HOME/.local/share}
app=$data/brickfall
bin=$HOME/.local/bin
entry=$data/applications/com.zolvik.brickfall.desktop
icon=$data/icons/hicolor/128x128/apps/com.zolvik.brickfall.png

# The command is removed only when install.sh wrote it, never another program of the same name.
if [ -f "$bin/brickfall" ] && grep -q 'installed by its install.sh' "$bin/brickfall"; then rm -f "$bin/brickfall"; fi
rm -f "$entry" "$icon"
rm -rf "$app"

echo "Brickfall is removed. Its settings and progress stay in ${XDG_CONFIG_HOME:-$HOME/.config}/Brickfall."
