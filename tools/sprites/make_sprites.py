#!/usr/bin/env python3
"""Draws the interface sprites of content/Sprites: white shapes with soft edges, tinted by the images
that show them. Run from anywhere: python3 tools/sprites/make_sprites.py. The output is committed;
running the script again gives the same bytes."""

import math
import os
import struct
import zlib

SPRITES = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Sprites")
SAMPLES = 4  # per axis and pixel, for the coverage of the edges


def coverage(width, height, inside):
    """Alpha 0..255 per pixel: the share of sample points inside the shape (y up from the bottom)."""
    rows = []
    for row in range(height):
        y_top = height - row  # PNG rows run top to bottom
        values = []
        for column in range(width):
            hits = 0
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    x = column + (sx + 0.5) / SAMPLES
                    y = y_top - (sy + 0.5) / SAMPLES
                    if inside(x, y):
                        hits += 1
            values.append(round(255 * hits / (SAMPLES * SAMPLES)))
        rows.append(values)
    return rows


def write_png(path, alpha_rows):
    """White pixels with the given alpha."""
    write_rgba_png(path, [[(255, 255, 255, a) for a in values] for values in alpha_rows])


def write_rgba_png(path, pixel_rows):
    """Pixels given as (r, g, b, a) tuples of 0..255, rows from the top."""
    height = len(pixel_rows)
    width = len(pixel_rows[0])
    raw = bytearray()
    for row in pixel_rows:
        raw.append(0)  # no filter
        for pixel in row:
            raw += bytes(pixel)

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)  # 8 bits, RGBA
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as file:
        file.write(png)


def rounded_rectangle(size, radius):
    def inside(x, y):
        cx = min(max(x, radius), size - radius)
        cy = min(max(y, radius), size - radius)
        return (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius
    return inside


def disc(size, margin=0):
    """A disc centred in the square, `margin` pixels clear of each edge."""
    c = size / 2
    r = c - margin

    def inside(x, y):
        return (x - c) ** 2 + (y - c) ** 2 <= r * r
    return inside


def ring(size, thickness):
    outer = size / 2
    inner = outer - thickness

    def inside(x, y):
        d = math.hypot(x - outer, y - outer)
        return inner <= d <= outer
    return inside


def main():
    os.makedirs(SPRITES, exist_ok=True)
    # A panel with round corners, drawn sliced: the corners keep their shape at any size.
    write_png(os.path.join(SPRITES, "Rounded.png"), coverage(96, 96, rounded_rectangle(96, 32)))
    with open(os.path.join(SPRITES, "Rounded.border"), "w") as file:
        file.write("40,40,40,40\n")
    # A clear border round the disc, so its soft edge is drawn whole: a disc that touched the texture's edge
    # would show flat where it meets it. Large, since the menu's play button shows it large.
    write_png(os.path.join(SPRITES, "Disc.png"), coverage(256, 256, disc(256, margin=2)))
    write_png(os.path.join(SPRITES, "Ring.png"), coverage(128, 128, ring(128, 20)))


if __name__ == "__main__":
    main()
