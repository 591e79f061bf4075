#!/usr/bin/env python3
"""Draws the game's icon, a stone tower on its hill with a gold shell flying at it, into a PNG.

Run by hand after changing the drawing: tools/icon/make-icon.py src/Siegeworks.Desktop/icon/siegeworks.png
Only the standard library; every shape is sampled 4 x 4 times a pixel for soft edges.
"""
import struct
import sys
import zlib

SIZE = 256
SAMPLES = 4

WOOD = (66, 40, 22)
PARCHMENT_TOP = (250, 238, 210)
PARCHMENT_BOTTOM = (232, 204, 150)
GRASS = (92, 140, 70)
STONE = (156, 146, 132)
STONE_SHADE = (124, 114, 102)
GOLD = (246, 190, 48)
DARK_GOLD = (170, 112, 20)
LIGHT = (255, 248, 232)
RED = (170, 34, 30)


def rounded_rect(x0, y0, x1, y1, r):
    def inside(x, y):
        if not (x0 <= x <= x1 and y0 <= y <= y1):
            return False
        cx = min(max(x, x0 + r), x1 - r)
        cy = min(max(y, y0 + r), y1 - r)
        return (x - cx) ** 2 + (y - cy) ** 2 <= r * r
    return inside


def rect(x0, y0, x1, y1):
    return lambda x, y: x0 <= x <= x1 and y0 <= y <= y1


def circle(cx, cy, r):
    return lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def triangle(ax, ay, bx, by, cx, cy):
    def side(px, py, qx, qy, x, y):
        return (qx - px) * (y - py) - (qy - py) * (x - px)

    def inside(x, y):
        d1, d2, d3 = side(ax, ay, bx, by, x, y), side(bx, by, cx, cy, x, y), side(cx, cy, ax, ay, x, y)
        return (d1 >= 0 and d2 >= 0 and d3 >= 0) or (d1 <= 0 and d2 <= 0 and d3 <= 0)
    return inside


def both(a, b):
    return lambda x, y: a(x, y) and b(x, y)


def either(*shapes):
    return lambda x, y: any(s(x, y) for s in shapes)


def paint(pixels, shape, colour, alpha=1.0, box=(0, 0, SIZE, SIZE)):
    """Blends colour over the pixels by the share of each pixel's samples inside shape."""
    x0, y0, x1, y1 = box
    step = 1.0 / SAMPLES
    for py in range(max(0, y0), min(SIZE, y1)):
        for px in range(max(0, x0), min(SIZE, x1)):
            hits = 0
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    if shape(px + (sx + 0.5) * step, py + (sy + 0.5) * step):
                        hits += 1
            if hits == 0:
                continue
            cover = alpha * hits / (SAMPLES * SAMPLES)
            r, g, b, a = pixels[py][px]
            out_a = cover + a * (1 - cover)
            mix = [(c * cover + old * a * (1 - cover)) / out_a for c, old in zip(colour, (r, g, b))]
            pixels[py][px] = (*mix, out_a)


def draw():
    pixels = [[(0.0, 0.0, 0.0, 0.0)] * SIZE for _ in range(SIZE)]
    frame = rounded_rect(4, 4, 252, 252, 50)
    panel = rounded_rect(16, 16, 240, 240, 40)
    paint(pixels, frame, WOOD)
    for y in range(16, 240):
        t = (y - 16) / 224
        colour = tuple(top + (bottom - top) * t for top, bottom in zip(PARCHMENT_TOP, PARCHMENT_BOTTOM))
        paint(pixels, both(panel, rect(0, y, SIZE, y + 1)), colour, box=(16, y, 240, y + 1))

    paint(pixels, both(panel, circle(150, 372, 170)), GRASS, box=(16, 190, 240, 240))

    body = rect(112, 96, 200, 214)
    merlons = either(*(rect(x, 74, x + 16, 96) for x in (112, 136, 160, 184)))
    paint(pixels, either(body, merlons), STONE, box=(110, 72, 202, 216))
    paint(pixels, either(rect(180, 96, 200, 214), rect(184, 74, 200, 96)), STONE_SHADE, box=(178, 72, 202, 216))
    paint(pixels, rect(108, 94, 204, 101), STONE_SHADE, box=(106, 92, 206, 103))
    paint(pixels, either(rect(142, 172, 170, 214), circle(156, 172, 14)), WOOD, box=(140, 156, 172, 216))
    paint(pixels, rect(151, 116, 161, 142), WOOD, box=(149, 114, 163, 144))
    paint(pixels, triangle(156, 28, 168, 44, 156, 60), RED, box=(150, 26, 172, 62))
    paint(pixels, rect(154, 28, 158, 76), WOOD, box=(152, 26, 160, 78))

    for cx, cy, r, alpha in ((36, 168, 5, 0.55), (44, 134, 6, 0.7), (56, 104, 7, 0.85)):
        paint(pixels, circle(cx, cy, r), LIGHT, alpha, box=(cx - r - 1, cy - r - 1, cx + r + 2, cy + r + 2))
    paint(pixels, circle(82, 78, 24), DARK_GOLD, box=(56, 52, 108, 104))
    paint(pixels, circle(82, 78, 19), GOLD, box=(60, 56, 104, 100))
    paint(pixels, circle(75, 71, 6), LIGHT, 0.8, box=(68, 64, 82, 78))
    return pixels


def write_png(path, pixels):
    raw = bytearray()
    for row in pixels:
        raw.append(0)
        for r, g, b, a in row:
            raw += bytes((round(r), round(g), round(b), round(a * 255)))

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)
    with open(path, "wb") as out:
        out.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b""))


if __name__ == "__main__":
    if len(sys.argv) != 2:
        sys.exit("usage: make-icon.py OUT.png")
    write_png(sys.argv[1], draw())
