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


def capsule(ax, ay, bx, by, radius):
    def inside(x, y):
        dx, dy = bx - ax, by - ay
        t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
        px, py = ax + t * dx, ay + t * dy
        return (x - px) ** 2 + (y - py) ** 2 <= radius * radius
    return inside


def rounded_box(left, bottom, right, top, radius):
    def inside(x, y):
        cx = min(max(x, left + radius), right - radius)
        cy = min(max(y, bottom + radius), top - radius)
        return (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius
    return inside


def hand_parts(grow):
    """A hand pointing up with its index finger, back to front: palm, the three folded fingers, the thumb, the
    index finger; every part widened by grow."""
    return [
        rounded_box(26 - grow, 4 - grow, 104 + grow, 84 + grow, 24 + grow),   # the palm
        rounded_box(54 - grow, 62 - grow, 76 + grow, 98 + grow, 11 + grow),   # the middle finger, folded
        rounded_box(74 - grow, 58 - grow, 94 + grow, 92 + grow, 10 + grow),   # the ring finger, folded
        rounded_box(90 - grow, 52 - grow, 108 + grow, 84 + grow, 9 + grow),   # the little finger, folded
        capsule(22, 70, 52, 46, 11 + grow),                                   # the thumb across the palm
        capsule(42, 66, 42, 150, 12 + grow),                                  # the index finger
    ]


def outlined(width, height, parts, outline, dark):
    """Each part white with a dark rim, laid over the ones before, so the shape and its fingers read over light
    and dark backgrounds alike."""
    pixels = [[(0.0, 0.0, 0.0, 0.0)] * width for _ in range(height)]

    def lay(cover, colour):
        for y, row in enumerate(cover):
            for x, a in enumerate(row):
                if a == 0:
                    continue
                src_a = a / 255
                r, g, b, dst_a = pixels[y][x]
                out_a = src_a + dst_a * (1 - src_a)
                mix = [(c * src_a + d * dst_a * (1 - src_a)) / out_a for c, d in zip(colour, (r, g, b))]
                pixels[y][x] = (mix[0], mix[1], mix[2], out_a)

    for fill, rim in zip(parts(0), parts(outline)):
        lay(coverage(width, height, rim), dark)
        lay(coverage(width, height, fill), (255, 255, 255))
    return [[(round(r), round(g), round(b), round(a * 255)) for r, g, b, a in row] for row in pixels]


def upper_arc(size, outer, thickness, round_ends):
    """The upper half of a ring centred in the image; with round_ends, each end closes in a half disc."""
    centre = size / 2
    inner = outer - thickness
    middle = outer - thickness / 2

    def inside(x, y):
        dx, dy = x - centre, y - centre
        if dy >= 0 and inner <= math.hypot(dx, dy) <= outer:
            return True
        if not round_ends:
            return False
        return min(math.hypot(dx - middle, dy), math.hypot(dx + middle, dy)) <= thickness / 2
    return inside


def dial(size, radius, depth, corner):
    """A plate: a half disc on top of the image's centre line and a band with round corners down to depth below it."""
    centre = size / 2

    def inside(x, y):
        dx, dy = x - centre, y - centre
        if dy >= 0:
            return math.hypot(dx, dy) <= radius
        if dy < -depth:
            return False
        # Below the centre line: the band, its lower corners rounded.
        cx = min(max(dx, -radius + corner), radius - corner)
        cy = max(dy, -depth + corner)
        return abs(dx) <= radius and (dx - cx) ** 2 + (dy - cy) ** 2 <= corner * corner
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
    # The hand of the first shot's hint, drawn in its own colours: its fingertip marks the press.
    write_rgba_png(os.path.join(SPRITES, "Hand.png"), outlined(128, 160, hand_parts, 5, (30, 36, 51)))
    # The power gauge: its plate, the track with round ends, and the arc its fill and its perfect zone are cut from.
    write_png(os.path.join(SPRITES, "GaugeDial.png"), coverage(360, 360, dial(360, 180, 60, 44)))
    write_png(os.path.join(SPRITES, "GaugeTrack.png"), coverage(360, 360, upper_arc(360, 160, 36, True)))
    write_png(os.path.join(SPRITES, "GaugeArc.png"), coverage(360, 360, upper_arc(360, 160, 36, False)))


if __name__ == "__main__":
    main()
