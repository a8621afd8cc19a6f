#!/usr/bin/env python3
"""Draws the sign icons under Icon/: one badge per goods ("<name>Icon.png": a disc in the goods'
colour, fresh goods with a leaf, packed goods as a labelled pack), the cashier icon (a bill) and
the happy icon (a smiling face). 96 x 96 RGBA, drawn 4x larger and averaged down for smooth edges.
Standard library only; run it from this folder to redraw them."""
import math, struct, zlib, os

SIZE, SS = 96, 4
N = SIZE * SS

FRESH = {  # goods: colour
    "Tomato": (214, 48, 38), "egg": (245, 236, 214), "wheat": (222, 178, 74), "carrot": (240, 128, 36),
    "appleGreen": (120, 196, 64), "flower_Daisy": (250, 250, 240), "flower_Rose": (220, 40, 70),
    "flower_Tulip": (240, 110, 160), "orange": (246, 150, 30), "coffee": (120, 72, 40), "milk": (240, 244, 250),
}
PACKED = {
    "bread": (200, 140, 70), "flourBag": (236, 226, 200), "tomatoSauce": (200, 40, 30), "coffeeBag": (110, 70, 45),
    "juiceBox": (120, 200, 80), "coffeeCup": (150, 100, 60), "flowerBouquet": (230, 90, 140),
    "orangeJuice": (250, 160, 40), "pizzaSlice": (240, 190, 80),
}

def canvas():
    return [[(0, 0, 0, 0)] * N for _ in range(N)]

def put(c, x, y, rgb, a=255):
    if 0 <= x < N and 0 <= y < N:
        c[y][x] = (rgb[0], rgb[1], rgb[2], a)

def disc(c, cx, cy, r, rgb):
    for y in range(int(cy - r) - 1, int(cy + r) + 2):
        for x in range(int(cx - r) - 1, int(cx + r) + 2):
            if (x - cx) ** 2 + (y - cy) ** 2 <= r * r:
                put(c, x, y, rgb)

def ellipse(c, cx, cy, rx, ry, rgb, turn=0.0):
    ct, st = math.cos(turn), math.sin(turn)
    r = max(rx, ry)
    for y in range(int(cy - r) - 1, int(cy + r) + 2):
        for x in range(int(cx - r) - 1, int(cx + r) + 2):
            dx, dy = x - cx, y - cy
            u, v = dx * ct + dy * st, -dx * st + dy * ct
            if (u / rx) ** 2 + (v / ry) ** 2 <= 1:
                put(c, x, y, rgb)

def rect(c, x0, y0, x1, y1, rgb, radius=0):
    for y in range(int(y0), int(y1)):
        for x in range(int(x0), int(x1)):
            dx = max(x0 + radius - x, 0, x - (x1 - radius))
            dy = max(y0 + radius - y, 0, y - (y1 - radius))
            if dx * dx + dy * dy <= radius * radius:
                put(c, x, y, rgb)

def arc(c, cx, cy, r, width, rgb, a0, a1):
    for y in range(int(cy - r - width), int(cy + r + width) + 1):
        for x in range(int(cx - r - width), int(cx + r + width) + 1):
            d = math.hypot(x - cx, y - cy)
            ang = math.atan2(y - cy, x - cx)
            if abs(d - r) <= width / 2 and a0 <= ang <= a1:
                put(c, x, y, rgb)

def darker(rgb, f=0.7):
    return tuple(int(v * f) for v in rgb)

def lighter(rgb, f=0.45):
    return tuple(int(v + (255 - v) * f) for v in rgb)

def save(c, path):
    raw = bytearray()
    for y in range(SIZE):
        raw.append(0)
        for x in range(SIZE):
            acc = [0, 0, 0, 0]
            for sy in range(SS):
                for sx in range(SS):
                    r, g, b, a = c[y * SS + sy][x * SS + sx]
                    acc[0] += r * a; acc[1] += g * a; acc[2] += b * a; acc[3] += a
            a = acc[3]
            raw += bytes((acc[0] // a, acc[1] // a, acc[2] // a, a // (SS * SS)) if a else (0, 0, 0, 0))
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)

def fresh(rgb):
    c = canvas()
    disc(c, N / 2, N / 2 + 6 * SS, 36 * SS, darker(rgb))
    disc(c, N / 2, N / 2 + 6 * SS, 33 * SS, rgb)
    disc(c, N / 2 - 12 * SS, N / 2 - 6 * SS, 9 * SS, lighter(rgb))
    ellipse(c, N / 2 + 8 * SS, 13 * SS, 13 * SS, 6 * SS, (60, 150, 60), -0.5)
    ellipse(c, N / 2 - 6 * SS, 14 * SS, 10 * SS, 5 * SS, (80, 170, 70), 0.6)
    return c

def packed(rgb):
    c = canvas()
    rect(c, 18 * SS, 8 * SS, 78 * SS, 90 * SS, darker(rgb), 12 * SS)
    rect(c, 21 * SS, 11 * SS, 75 * SS, 87 * SS, rgb, 10 * SS)
    rect(c, 21 * SS, 38 * SS, 75 * SS, 62 * SS, (250, 248, 240))
    disc(c, N / 2, 50 * SS, 8 * SS, darker(rgb, 0.85))
    rect(c, 28 * SS, 16 * SS, 36 * SS, 32 * SS, lighter(rgb), 4 * SS)
    return c

def cashier():
    c = canvas()
    green, dark = (90, 180, 90), (40, 110, 50)
    rect(c, 6 * SS, 22 * SS, 90 * SS, 74 * SS, dark, 8 * SS)
    rect(c, 10 * SS, 26 * SS, 86 * SS, 70 * SS, green, 6 * SS)
    disc(c, N / 2, N / 2, 15 * SS, dark)
    disc(c, N / 2, N / 2, 12 * SS, (230, 245, 225))
    rect(c, 45 * SS, 38 * SS, 51 * SS, 58 * SS, dark)
    disc(c, 20 * SS, N / 2, 4 * SS, dark)
    disc(c, 76 * SS, N / 2, 4 * SS, dark)
    return c

def happy():
    c = canvas()
    disc(c, N / 2, N / 2, 44 * SS, (220, 150, 20))
    disc(c, N / 2, N / 2, 40 * SS, (255, 210, 60))
    ellipse(c, 34 * SS, 38 * SS, 5 * SS, 8 * SS, (70, 45, 20))
    ellipse(c, 62 * SS, 38 * SS, 5 * SS, 8 * SS, (70, 45, 20))
    arc(c, N / 2, 50 * SS, 22 * SS, 6 * SS, (70, 45, 20), 0.35, math.pi - 0.35)
    disc(c, 24 * SS, 58 * SS, 6 * SS, (250, 150, 110))
    disc(c, 72 * SS, 58 * SS, 6 * SS, (250, 150, 110))
    return c

if __name__ == "__main__":
    os.makedirs("Icon", exist_ok=True)
    for name, rgb in FRESH.items():
        save(fresh(rgb), f"Icon/{name}Icon.png")
    for name, rgb in PACKED.items():
        save(packed(rgb), f"Icon/{name}Icon.png")
    save(cashier(), "Icon/cashierIcon.png")
    save(happy(), "Icon/happyIcon.png")
