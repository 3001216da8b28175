#!/usr/bin/env python3
"""Draws the application icon, content/Sprites/AppIcon.png: a wrecking ball on its chain swinging into a
stack of bricks, on the game's blue. Run from anywhere: python3 tools/sprites/make_icon.py. The output is
committed; running the script again gives the same bytes."""

import os

from make_sprites import SPRITES, coverage, rounded_rectangle, write_rgba_png

SIZE = 128
BLUE = (74, 108, 247)
BRICK = (247, 160, 74)
BRICK_DARK = (214, 118, 48)
BALL = (38, 44, 64)
CHAIN = (226, 230, 240)


def box(left, bottom, right, top):
    return lambda x, y: left <= x <= right and bottom <= y <= top


def circle(cx, cy, r):
    return lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def segment(x0, y0, x1, y1, half_width):
    dx, dy = x1 - x0, y1 - y0
    length2 = dx * dx + dy * dy

    def inside(x, y):
        t = max(0.0, min(1.0, ((x - x0) * dx + (y - y0) * dy) / length2))
        px, py = x0 + t * dx - x, y0 + t * dy - y
        return px * px + py * py <= half_width * half_width
    return inside


def layers():
    yield BLUE, rounded_rectangle(SIZE, 28)
    brick, gap = 22, 3
    # A stack of three rows, the top one half a brick in, standing on the icon's lower edge.
    for row, (first, count) in enumerate([(56, 3), (56, 3), (67, 2)]):
        for column in range(count):
            left = first + column * (brick + gap)
            bottom = 18 + row * (brick + gap)
            yield (BRICK if (row + column) % 2 == 0 else BRICK_DARK), box(left, bottom, left + brick, bottom + brick)
    yield CHAIN, segment(30, 118, 38, 62, 2.5)
    yield BALL, circle(38, 50, 17)


def composite(size=SIZE, drawn=None):
    """Blends the layers (colour, inside test) over a transparent square of the given size; the icon's own by default."""
    pixels = [[(0, 0, 0, 0)] * size for _ in range(size)]
    for colour, inside in layers() if drawn is None else drawn:
        alpha = coverage(size, size, inside)
        for row in range(size):
            for column in range(size):
                a = alpha[row][column] / 255
                if a == 0:
                    continue
                r, g, b, base = pixels[row][column]
                out = a + base / 255 * (1 - a)
                mix = [round((c * a + p * (base / 255) * (1 - a)) / out) for c, p in zip(colour, (r, g, b))]
                pixels[row][column] = (mix[0], mix[1], mix[2], round(out * 255))
    return pixels


if __name__ == "__main__":
    write_rgba_png(os.path.join(SPRITES, "AppIcon.png"), composite())
