#!/usr/bin/env python3
"""Draws the splash screen's logo mark, content/Sprites/SplashLogo.png: the application icon's wrecking ball on
its chain and stack of bricks, without the icon's tile, at twice its size. The splash screen lays it over a
rounded tile in the theme's logo colour. Run from anywhere: python3 tools/sprites/make_logo.py. The output is
committed; running the script again gives the same bytes."""

import os

from make_icon import SIZE as ICON_SIZE, layers
from make_sprites import SPRITES, coverage, write_rgba_png

SCALE = 2
SIZE = ICON_SIZE * SCALE


def scaled(inside):
    return lambda x, y: inside(x / SCALE, y / SCALE)


def composite():
    pixels = [[(0, 0, 0, 0)] * SIZE for _ in range(SIZE)]
    # The first of the icon's layers is its tile; the splash screen draws its own.
    for colour, inside in list(layers())[1:]:
        alpha = coverage(SIZE, SIZE, scaled(inside))
        for row in range(SIZE):
            for column in range(SIZE):
                a = alpha[row][column] / 255
                if a == 0:
                    continue
                r, g, b, base = pixels[row][column]
                out = a + base / 255 * (1 - a)
                mix = [round((c * a + p * (base / 255) * (1 - a)) / out) for c, p in zip(colour, (r, g, b))]
                pixels[row][column] = (mix[0], mix[1], mix[2], round(out * 255))
    return pixels


if __name__ == "__main__":
    write_rgba_png(os.path.join(SPRITES, "SplashLogo.png"), composite())
