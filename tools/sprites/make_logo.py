#!/usr/bin/env python3
"""Draws the splash screen's logo mark, content/Sprites/SplashLogo.png: the application icon's wrecking ball on
its chain and stack of bricks, without the icon's tile, at twice its size. The splash screen lays it over a
rounded tile in the theme's logo colour. Run from anywhere: python3 tools/sprites/make_logo.py. The output is
committed; running the script again gives the same bytes."""

import os

from make_icon import SIZE as ICON_SIZE, composite as icon_composite, layers
from make_sprites import SPRITES, write_rgba_png

SCALE = 2
SIZE = ICON_SIZE * SCALE


def scaled(inside):
    return lambda x, y: inside(x / SCALE, y / SCALE)


def composite():
    # The first of the icon's layers is its tile; the splash screen draws its own.
    return icon_composite(SIZE, [(colour, scaled(inside)) for colour, inside in list(layers())[1:]])


if __name__ == "__main__":
    write_rgba_png(os.path.join(SPRITES, "SplashLogo.png"), composite())
