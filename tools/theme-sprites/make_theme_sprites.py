#!/usr/bin/env python3
"""Draws the sprites of the themes into content/Themes: white shapes that the theme's colours tint (Sprites/)
and the coloured faces of the result popups (Emojis/). Run from anywhere:
python3 tools/theme-sprites/make_theme_sprites.py. The output is committed; running the script again gives
the same bytes."""

import math
import os
import struct
import zlib

THEMES = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Themes")


# ---------------------------------------------------------------------------------------------- images

class Canvas:
    """Straight RGBA floats 0..1, rows from the top; shapes are painted over each other."""

    def __init__(self, width, height):
        self.width = width
        self.height = height
        self.pixels = [[(0.0, 0.0, 0.0, 0.0)] * width for _ in range(height)]

    def paint(self, distance, color, bounds=None):
        """Paints where the signed distance (pixels, negative inside) is below 0, with a one-pixel soft edge.
        color is (r, g, b, a) or a function of (x, y) giving one."""
        x0, y0, x1, y1 = bounds or (0, 0, self.width, self.height)
        x0, y0 = max(0, int(x0)), max(0, int(y0))
        x1, y1 = min(self.width, int(math.ceil(x1))), min(self.height, int(math.ceil(y1)))
        for row in range(y0, y1):
            line = self.pixels[row]
            y = row + 0.5
            for column in range(x0, x1):
                x = column + 0.5
                d = distance(x, y)
                coverage = min(max(0.5 - d, 0.0), 1.0)
                if coverage <= 0.0:
                    continue
                r, g, b, a = color(x, y) if callable(color) else color
                a *= coverage
                dr, dg, db, da = line[column]
                out_a = a + da * (1.0 - a)
                if out_a <= 0.0:
                    continue
                line[column] = (
                    (r * a + dr * da * (1.0 - a)) / out_a,
                    (g * a + dg * da * (1.0 - a)) / out_a,
                    (b * a + db * da * (1.0 - a)) / out_a,
                    out_a,
                )

    def write_png(self, path):
        raw = bytearray()
        for line in self.pixels:
            raw.append(0)  # no filter
            for r, g, b, a in line:
                raw += bytes((round(r * 255), round(g * 255), round(b * 255), round(a * 255)))

        def chunk(kind, data):
            body = kind + data
            return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

        header = struct.pack(">IIBBBBB", self.width, self.height, 8, 6, 0, 0, 0)  # 8 bits, RGBA
        png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
        with open(path, "wb") as file:
            file.write(png)


def hex_color(text, alpha=1.0):
    text = text.lstrip("#")
    return (int(text[0:2], 16) / 255, int(text[2:4], 16) / 255, int(text[4:6], 16) / 255, alpha)


WHITE = (1.0, 1.0, 1.0, 1.0)


# ----------------------------------------------------------------------------------- signed distances

def circle(cx, cy, r):
    return lambda x, y: math.hypot(x - cx, y - cy) - r


def ellipse(cx, cy, rx, ry):
    # Close enough to the true distance for the soft edge of small features.
    return lambda x, y: (math.hypot((x - cx) / rx, (y - cy) / ry) - 1.0) * min(rx, ry)


def rounded_box(x0, y0, x1, y1, radius):
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    hx, hy = (x1 - x0) / 2 - radius, (y1 - y0) / 2 - radius

    def distance(x, y):
        qx, qy = abs(x - cx) - hx, abs(y - cy) - hy
        outside = math.hypot(max(qx, 0.0), max(qy, 0.0))
        return outside + min(max(qx, qy), 0.0) - radius
    return distance


def ring(cx, cy, r, width):
    inner = circle(cx, cy, r)
    return lambda x, y: abs(inner(x, y)) - width / 2


def segment(ax, ay, bx, by, width):
    def distance(x, y):
        px, py, dx, dy = x - ax, y - ay, bx - ax, by - ay
        h = min(max((px * dx + py * dy) / (dx * dx + dy * dy), 0.0), 1.0)
        return math.hypot(px - dx * h, py - dy * h) - width / 2
    return distance


def arc(cx, cy, r, start, end, width):
    """A stroke along the circle from angle start to end (degrees, y down: 90 is straight below), round caps."""
    a0, a1 = math.radians(start), math.radians(end)
    ends = [(cx + r * math.cos(a), cy + r * math.sin(a)) for a in (a0, a1)]

    def distance(x, y):
        angle = math.atan2(y - cy, x - cx)
        while angle < a0:
            angle += 2 * math.pi
        if angle <= a1:
            return abs(math.hypot(x - cx, y - cy) - r) - width / 2
        return min(math.hypot(x - ex, y - ey) for ex, ey in ends) - width / 2
    return distance


def half_disc_below(cx, cy, r):
    disc = circle(cx, cy, r)
    return lambda x, y: max(disc(x, y), cy - y)


def intersection(first, second):
    return lambda x, y: max(first(x, y), second(x, y))


def star(cx, cy, r, inner):
    """A five-pointed star, one point straight up; inner is the depth of its notches (0..1)."""
    k1x, k1y = 0.809016994375, -0.587785252292
    k2x, k2y = -k1x, k1y
    bax, bay = inner * -k1y, inner * k1x - 1.0

    def distance(x, y):
        px, py = abs(x - cx), cy - y
        d = max(k1x * px + k1y * py, 0.0)
        px, py = px - 2 * d * k1x, py - 2 * d * k1y
        d = max(k2x * px + k2y * py, 0.0)
        px, py = px - 2 * d * k2x, py - 2 * d * k2y
        px = abs(px)
        py -= r
        h = min(max((px * bax * r + py * bay * r) / ((bax * r) ** 2 + (bay * r) ** 2), 0.0), 1.0)
        sign = 1.0 if py * bax - px * bay >= 0 else -1.0
        return math.hypot(px - bax * r * h, py - bay * r * h) * sign
    return distance


# ------------------------------------------------------------------------------------- tinted shapes

def write_border(name, border):
    with open(os.path.join(THEMES, "Sprites", name + ".border"), "w") as file:
        file.write(",".join(str(value) for value in border) + "\n")


def tinted_sprites():
    folder = os.path.join(THEMES, "Sprites")
    os.makedirs(folder, exist_ok=True)

    # Buttons: round corners that keep their shape at any size (drawn sliced).
    canvas = Canvas(96, 96)
    canvas.paint(rounded_box(0, 0, 96, 96, 30), WHITE)
    canvas.write_png(os.path.join(folder, "Button.png"))
    write_border("Button", (40, 40, 40, 40))

    # Popup panels: larger corners.
    canvas = Canvas(128, 128)
    canvas.paint(rounded_box(0, 0, 128, 128, 44), WHITE)
    canvas.write_png(os.path.join(folder, "Panel.png"))
    write_border("Panel", (56, 56, 56, 56))

    # A disc sliced through its middle: a pill of any length, or a circle when drawn square (switch parts, knob).
    canvas = Canvas(96, 96)
    canvas.paint(circle(48, 48, 48), WHITE)
    canvas.write_png(os.path.join(folder, "Pill.png"))
    write_border("Pill", (47, 47, 47, 47))

    # The switch knob: a disc with a faint shadow below it, so that it stands off the track in both themes.
    canvas = Canvas(96, 96)
    canvas.paint(circle(48, 51, 44), (0.0, 0.0, 0.0, 0.22))
    canvas.paint(circle(48, 47, 42), WHITE)
    canvas.write_png(os.path.join(folder, "Knob.png"))

    # Scrollbar handles: a thin pill.
    canvas = Canvas(24, 24)
    canvas.paint(circle(12, 12, 12), WHITE)
    canvas.write_png(os.path.join(folder, "Scrollbar.png"))
    write_border("Scrollbar", (11, 11, 11, 11))

    # Screen backgrounds: full at the top, a little darker towards the bottom, stretched over the screen.
    canvas = Canvas(8, 256)
    canvas.paint(lambda x, y: -1.0, lambda x, y: (1.0 - 0.08 * y / 256, 1.0 - 0.08 * y / 256, 1.0 - 0.06 * y / 256, 1.0))
    canvas.write_png(os.path.join(folder, "Backdrop.png"))

    # Plain overlays (the dimming behind popups, the loading cover).
    canvas = Canvas(8, 8)
    canvas.paint(lambda x, y: -1.0, WHITE)
    canvas.write_png(os.path.join(folder, "Square.png"))


# -------------------------------------------------------------------------------------------- faces

SIZE = 256
C = SIZE / 2
FACE_TOP = hex_color("#FFE27A")
FACE_BOTTOM = hex_color("#FFB62E")
FACE_LINE = hex_color("#E08E0B")
FEATURE = hex_color("#5B3410")
MOUTH = hex_color("#7A2E12")
TONGUE = hex_color("#FF6F61")
BLUSH = hex_color("#FF7A6B", 0.45)
TEAR = hex_color("#4FC3F7")
STAR = hex_color("#FF5A3C")


def face(canvas):
    def gradient(x, y):
        t = min(max((y - 12) / (SIZE - 24), 0.0), 1.0)
        return tuple(FACE_TOP[i] + (FACE_BOTTOM[i] - FACE_TOP[i]) * t for i in range(4))
    canvas.paint(circle(C, C + 3, 118), hex_color("#000000", 0.12))
    canvas.paint(circle(C, C, 116), gradient)
    canvas.paint(ring(C, C, 113, 6), FACE_LINE)
    # A soft highlight on the upper left.
    canvas.paint(ellipse(C - 40, C - 62, 34, 18), (1.0, 1.0, 1.0, 0.35), (50, 30, 130, 90))


def eyes(canvas, dy=0, rx=13, ry=19):
    for cx in (C - 40, C + 40):
        canvas.paint(ellipse(cx, C - 22 + dy, rx, ry), FEATURE, (cx - 30, C - 70, cx + 30, C + 20))
        canvas.paint(circle(cx - 4, C - 30 + dy, 4.5), (1.0, 1.0, 1.0, 0.85), (cx - 20, C - 50, cx + 10, C - 10))


def blush(canvas):
    for cx in (C - 66, C + 66):
        canvas.paint(ellipse(cx, C + 18, 20, 11), BLUSH, (cx - 30, C, cx + 30, C + 40))


def happy():
    canvas = Canvas(SIZE, SIZE)
    face(canvas)
    eyes(canvas)
    blush(canvas)
    canvas.paint(arc(C, C + 6, 58, 25, 155, 12), FEATURE)
    return canvas


def grin():
    canvas = Canvas(SIZE, SIZE)
    face(canvas)
    for cx in (C - 40, C + 40):
        canvas.paint(arc(cx, C - 14, 20, 200, 340, 11), FEATURE)
    blush(canvas)
    mouth = half_disc_below(C, C + 18, 62)
    canvas.paint(mouth, MOUTH)
    canvas.paint(intersection(mouth, circle(C, C + 86, 34)), TONGUE)
    canvas.paint(intersection(mouth, rounded_box(C - 56, C + 18, C + 56, C + 34, 6)), (1.0, 1.0, 1.0, 1.0))
    return canvas


def star_eyes():
    canvas = Canvas(SIZE, SIZE)
    face(canvas)
    for cx in (C - 42, C + 42):
        canvas.paint(star(cx, C - 24, 30, 0.5), STAR, (cx - 40, C - 70, cx + 40, C + 20))
    mouth = half_disc_below(C, C + 22, 54)
    canvas.paint(mouth, MOUTH)
    canvas.paint(intersection(mouth, circle(C, C + 82, 28)), TONGUE)
    return canvas


def sad():
    canvas = Canvas(SIZE, SIZE)
    face(canvas)
    eyes(canvas, dy=6)
    for cx, tilt in ((C - 40, -1), (C + 40, 1)):
        canvas.paint(segment(cx - 20, C - 52 - 8 * tilt, cx + 20, C - 52 + 8 * tilt, 9), FEATURE)
    canvas.paint(arc(C, C + 92, 46, 215, 325, 12), FEATURE)
    canvas.paint(ellipse(C + 46, C + 26, 11, 17), TEAR, (C + 20, C, C + 70, C + 60))
    canvas.paint(circle(C + 46, C + 14, 8), TEAR, (C + 30, C, C + 60, C + 30))
    return canvas


def dizzy():
    canvas = Canvas(SIZE, SIZE)
    face(canvas)
    for cx in (C - 40, C + 40):
        canvas.paint(segment(cx - 15, C - 37, cx + 15, C - 7, 10), FEATURE)
        canvas.paint(segment(cx - 15, C - 7, cx + 15, C - 37, 10), FEATURE)
    canvas.paint(ring(C, C + 50, 18, 11), FEATURE)
    return canvas


def worried():
    canvas = Canvas(SIZE, SIZE)
    face(canvas)
    eyes(canvas, dy=4, rx=12, ry=16)
    for cx, tilt in ((C - 40, 1), (C + 40, -1)):
        canvas.paint(segment(cx - 18, C - 50 + 6 * tilt, cx + 18, C - 50 - 6 * tilt, 9), FEATURE)
    canvas.paint(segment(C - 36, C + 54, C + 36, C + 46, 11), FEATURE)
    return canvas


def emojis():
    folder = os.path.join(THEMES, "Emojis")
    os.makedirs(folder, exist_ok=True)
    for name, draw in (("Happy", happy), ("Grin", grin), ("StarEyes", star_eyes), ("Sad", sad), ("Dizzy", dizzy), ("Worried", worried)):
        draw().write_png(os.path.join(folder, name + ".png"))


# ------------------------------------------------------------------------------ level interface icons

def convex(points):
    """A convex polygon given clockwise on screen (y down); the largest edge distance stands in for the true one."""
    edges = []
    for i, (ax, ay) in enumerate(points):
        bx, by = points[(i + 1) % len(points)]
        length = math.hypot(bx - ax, by - ay)
        edges.append((ax, ay, (by - ay) / length, -(bx - ax) / length))
    return lambda x, y: max((x - ax) * nx + (y - ay) * ny for ax, ay, nx, ny in edges)


# --------------------------------------------------------------------------------------- menu icons

def gear(cx, cy, r, teeth, tooth_depth, hole):
    """A cog: a disc of radius r with rounded teeth tooth_depth deep around it and a round hole in the middle."""
    def distance(x, y):
        dx, dy = x - cx, y - cy
        angle = math.atan2(dy, dx)
        # The rim follows a soft square wave over the angle: high on the teeth, low between them.
        wave = math.cos(angle * teeth)
        rim = r - tooth_depth + tooth_depth * min(max(wave * 2.2 + 0.5, 0.0), 1.0)
        outer = math.hypot(dx, dy) - rim
        return max(outer, hole - math.hypot(dx, dy))
    return distance


def union(*shapes):
    return lambda x, y: min(shape(x, y) for shape in shapes)


def level_interface_sprites():
    """White icons that the in-game button style tints, and the gold badge of the level-complete popup."""
    folder = os.path.join(THEMES, "Sprites")

    # Restart: an open circle turning clockwise with its arrowhead at the top left.
    canvas = Canvas(128, 128)
    canvas.paint(arc(64, 66, 38, -150, 150, 14), WHITE)
    tip_x, tip_y = 64 + 38 * math.cos(math.radians(-150)), 66 + 38 * math.sin(math.radians(-150))
    canvas.paint(convex([(tip_x - 22, tip_y - 14), (tip_x + 20, tip_y - 8), (tip_x - 6, tip_y + 26)]), WHITE)
    canvas.write_png(os.path.join(folder, "IconRestart.png"))

    # Pause: two upright bars.
    canvas = Canvas(128, 128)
    canvas.paint(union(rounded_box(34, 26, 56, 102, 7), rounded_box(72, 26, 94, 102, 7)), WHITE)
    canvas.write_png(os.path.join(folder, "IconPause.png"))

    # Skip: two arrowheads running into a bar.
    canvas = Canvas(128, 128)
    canvas.paint(union(convex([(18, 30), (62, 64), (18, 98)]), convex([(56, 30), (100, 64), (56, 98)]),
                       rounded_box(98, 30, 112, 98, 5)), WHITE)
    canvas.write_png(os.path.join(folder, "IconSkip.png"))

    # The frame of an in-game button: the outline of a pill, sliced through its middle.
    canvas = Canvas(96, 96)
    canvas.paint(ring(48, 48, 44, 6), WHITE)
    canvas.write_png(os.path.join(folder, "PillFrame.png"))
    write_border("PillFrame", (47, 47, 47, 47))

    # The badge: a gold disc with a lighter rim and a white star.
    canvas = Canvas(256, 256)
    canvas.paint(circle(128, 134, 118), hex_color("#000000", 0.14))
    canvas.paint(circle(128, 128, 118), hex_color("#F2A516"))
    canvas.paint(circle(128, 128, 100), hex_color("#FFC93C"))
    canvas.paint(ring(128, 128, 100, 5), hex_color("#FFE08A"))
    canvas.paint(star(128, 134, 70, 0.5), WHITE)
    canvas.write_png(os.path.join(folder, "Badge.png"))


def menu_icons():
    """White icons of the menus, tinted by the theme: settings, rating, back, close, privacy and restart."""
    folder = os.path.join(THEMES, "Icons")
    os.makedirs(folder, exist_ok=True)
    size = 128
    c = size / 2

    canvas = Canvas(size, size)
    canvas.paint(gear(c, c, 56, 8, 13, 17), WHITE)
    canvas.write_png(os.path.join(folder, "Gear.png"))

    canvas = Canvas(size, size)
    canvas.paint(star(c, c + 5, 60, 0.48), WHITE)
    canvas.write_png(os.path.join(folder, "Star.png"))

    canvas = Canvas(size, size)
    canvas.paint(union(segment(34, 64, 96, 64, 16), segment(34, 64, 62, 36, 16), segment(34, 64, 62, 92, 16)), WHITE)
    canvas.write_png(os.path.join(folder, "Back.png"))

    canvas = Canvas(size, size)
    canvas.paint(union(segment(36, 36, 92, 92, 16), segment(92, 36, 36, 92, 16)), WHITE)
    canvas.write_png(os.path.join(folder, "Close.png"))

    # The privacy shield: a rounded top and a pointed bottom, with a tick cut out of it.
    top = rounded_box(22, 12, 106, 72, 12)
    bottom = intersection(intersection(circle(c - 44, 52, 86), circle(c + 44, 52, 86)), lambda x, y: 52 - y)
    tick = union(segment(44, 62, 58, 78, 12), segment(58, 78, 86, 44, 12))
    canvas = Canvas(size, size)
    canvas.paint(lambda x, y: max(min(top(x, y), bottom(x, y)), -tick(x, y)), WHITE)
    canvas.write_png(os.path.join(folder, "Shield.png"))

    # Restart: a circular arrow, open at the top right, its head pointing on round.
    head_x, head_y = c + 38 * math.cos(math.radians(-70)), c + 8 + 38 * math.sin(math.radians(-70))
    def head(x, y):
        # A triangle around the arc's end, pointing along the turn (a clockwise turn on screen).
        ux, uy = math.cos(math.radians(20)), math.sin(math.radians(20))
        px, py = x - head_x, y - head_y
        along, across = px * ux + py * uy, -px * uy + py * ux
        return max(-along - 4, along - 20 + abs(across) * 1.2 - 0, abs(across) - 22)
    canvas = Canvas(size, size)
    canvas.paint(union(arc(c, c + 8, 38, 0, 285, 14), head), WHITE)
    canvas.write_png(os.path.join(folder, "Restart.png"))


def main():
    tinted_sprites()
    emojis()
    level_interface_sprites()


    menu_icons()


if __name__ == "__main__":
    main()
