#!/usr/bin/env python3
"""Draws the sign icons under Icon/: one per goods ("<name>Icon.png", each its own shape: a
tomato, an apple, a loaf, a sauce bottle, a pizza slice, ...), the cashier icon (a bill) and the
happy icon (a smiling face), the money-gift icon "cashIcon" (bills and a coin), one icon per
producer for the machine tables (a bed or orchard growing its goods, or a machine with what it
takes on its trays and what it makes beside it, on a pale tile), and under Fashion/ one picture
per outfit hat plus "none" (no hat). The goods carry a pale halo and a dark edge, so they read on
light signs and dark panels. 96 x 96 RGBA, drawn 4x larger and averaged down for smooth edges.
Standard library only, the same bytes on every run; run it from this folder to redraw them."""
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

# Goods are drawn three times over: a pale halo, a dark edge in each part's own darker colour, then
# the fill, so a badge reads on the light signs and on the dark panels alike. HALO and EDGE grow
# every part by that many units in their pass.
HALO, EDGE = 4.5, 2.2
_pass = {"grow": 0.0, "ink": None}
_at = {"s": 1.0, "x": 0.0, "y": 0.0}  # where a goods drawing lands: scale and offset, in units

def X(x):
    return _at["x"] + x * _at["s"]

def Y(y):
    return _at["y"] + y * _at["s"]

def Z(v):
    return v * _at["s"]

def mini(c, draw, cx, cy, scale):
    """A goods drawing shrunk to `scale`, centred on (cx, cy), with its own halo and edge."""
    old = dict(_at)
    _at.update(s=scale, x=cx - 48 * scale, y=cy - 48 * scale)
    for mode, grow in (("halo", HALO * 0.5), ("edge", EDGE * 0.6), (None, 0.0)):
        _pass["ink"], _pass["grow"] = mode, grow
        draw(c)
    _pass["ink"], _pass["grow"] = None, 0.0
    _at.update(old)

def ink(rgb):
    mode = _pass["ink"]
    if mode == "halo":
        return (255, 255, 255), 150
    if mode == "edge":
        return darker(rgb, 0.55), 255
    return rgb, 255

def layered(draw):
    c = canvas()
    for mode, grow in (("halo", HALO), ("edge", EDGE), (None, 0.0)):
        _pass["ink"], _pass["grow"] = mode, grow
        draw(c)
    _pass["ink"], _pass["grow"] = None, 0.0
    return c

def spot(c, x, y, rgb, a):
    if 0 <= x < N and 0 <= y < N:
        c[y][x] = (rgb[0], rgb[1], rgb[2], a)

def D(c, cx, cy, r, rgb):
    col, a = ink(rgb)
    r = (Z(r) + _pass["grow"]) * SS
    cx, cy = X(cx) * SS, Y(cy) * SS
    for y in range(int(cy - r) - 1, int(cy + r) + 2):
        for x in range(int(cx - r) - 1, int(cx + r) + 2):
            if (x - cx) ** 2 + (y - cy) ** 2 <= r * r:
                spot(c, x, y, col, a)

def E(c, cx, cy, rx, ry, rgb, turn=0.0):
    col, a = ink(rgb)
    g = _pass["grow"]
    rx, ry, cx, cy = (Z(rx) + g) * SS, (Z(ry) + g) * SS, X(cx) * SS, Y(cy) * SS
    ct, st = math.cos(turn), math.sin(turn)
    r = max(rx, ry)
    for y in range(int(cy - r) - 1, int(cy + r) + 2):
        for x in range(int(cx - r) - 1, int(cx + r) + 2):
            dx, dy = x - cx, y - cy
            uu, vv = dx * ct + dy * st, -dx * st + dy * ct
            if (uu / rx) ** 2 + (vv / ry) ** 2 <= 1:
                spot(c, x, y, col, a)

def R(c, x0, y0, x1, y1, rgb, radius=0.0):
    col, a = ink(rgb)
    g = _pass["grow"]
    x0, y0, x1, y1, radius = (X(x0) - g) * SS, (Y(y0) - g) * SS, (X(x1) + g) * SS, (Y(y1) + g) * SS, (Z(radius) + g) * SS
    for y in range(int(y0), int(y1)):
        for x in range(int(x0), int(x1)):
            dx = max(x0 + radius - x, 0, x - (x1 - radius))
            dy = max(y0 + radius - y, 0, y - (y1 - radius))
            if dx * dx + dy * dy <= radius * radius:
                spot(c, x, y, col, a)

def L(c, x0, y0, x1, y1, w, rgb):
    """A thick stroke with round ends."""
    col, a = ink(rgb)
    h = (Z(w) / 2 + _pass["grow"]) * SS
    x0, y0, x1, y1 = X(x0) * SS, Y(y0) * SS, X(x1) * SS, Y(y1) * SS
    dx, dy = x1 - x0, y1 - y0
    ll = dx * dx + dy * dy or 1
    for y in range(int(min(y0, y1) - h) - 1, int(max(y0, y1) + h) + 2):
        for x in range(int(min(x0, x1) - h) - 1, int(max(x0, x1) + h) + 2):
            t = max(0.0, min(1.0, ((x - x0) * dx + (y - y0) * dy) / ll))
            if (x - x0 - t * dx) ** 2 + (y - y0 - t * dy) ** 2 <= h * h:
                spot(c, x, y, col, a)

def P(c, pts, rgb):
    """A filled polygon; grown by its edges' width in the outline passes."""
    col, a = ink(rgb)
    g = _pass["grow"]
    pts = [(X(x) * SS, Y(y) * SS) for x, y in pts]
    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    h = g * SS
    for y in range(int(min(ys) - h) - 1, int(max(ys) + h) + 2):
        for x in range(int(min(xs) - h) - 1, int(max(xs) + h) + 2):
            inside, j = False, len(pts) - 1
            for i in range(len(pts)):
                (xi, yi), (xj, yj) = pts[i], pts[j]
                if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                    inside = not inside
                j = i
            if not inside and h > 0:
                j = len(pts) - 1
                for i in range(len(pts)):
                    (xi, yi), (xj, yj) = pts[j], pts[i]
                    ex, ey = xj - xi, yj - yi
                    t = max(0.0, min(1.0, ((x - xi) * ex + (y - yi) * ey) / ((ex * ex + ey * ey) or 1)))
                    if (x - xi - t * ex) ** 2 + (y - yi - t * ey) ** 2 <= h * h:
                        inside = True
                        break
                    j = i
            if inside:
                spot(c, x, y, col, a)

def A(c, cx, cy, r, w, rgb, a0, a1):
    arc(c, X(cx) * SS, Y(cy) * SS, Z(r) * SS, Z(w) * SS, rgb, a0, a1)

def fill_only(draw):
    """Parts drawn in the fill pass alone (highlights, labels, seeds): no halo, no edge."""
    def inner(c):
        if _pass["ink"] is None:
            draw(c)
    return inner

LEAF, STEM = (70, 160, 60), (60, 120, 45)

def tomato(c):
    E(c, 48, 56, 36, 31, FRESH["Tomato"])
    fill_only(lambda c: E(c, 34, 44, 8, 6, lighter(FRESH["Tomato"]), -0.5))(c)
    for a in range(5):
        t = a * math.tau / 5 - math.pi / 2
        E(c, 48 + math.cos(t) * 8, 26 + math.sin(t) * 4, 8, 3.5, LEAF, t)
    L(c, 48, 26, 50, 14, 4, STEM)

def apple(c):
    g = FRESH["appleGreen"]
    D(c, 36, 56, 26, g)
    D(c, 60, 56, 26, g)
    E(c, 48, 66, 30, 20, g)
    L(c, 48, 34, 52, 12, 4.5, (110, 70, 40))
    E(c, 64, 18, 11, 5.5, LEAF, -0.5)
    fill_only(lambda c: E(c, 30, 48, 6, 9, lighter(g), 0.3))(c)

def orange(c):
    o = FRESH["orange"]
    D(c, 48, 54, 36, o)
    E(c, 60, 18, 12, 6, LEAF, -0.4)
    L(c, 48, 20, 50, 14, 4, STEM)
    def dimples(c):
        for x, y in ((60, 50), (66, 64), (54, 74), (38, 70), (70, 40), (44, 60)):
            D(c, x, y, 1.6, darker(o, 0.85))
        D(c, 36, 40, 7, lighter(o))
    fill_only(dimples)(c)

def egg(c):
    e = FRESH["egg"]
    E(c, 48, 52, 28, 37, e, 0.15)
    fill_only(lambda c: E(c, 38, 36, 6, 10, (255, 253, 248), 0.3))(c)

def wheat(c):
    w = FRESH["wheat"]
    for i, turn in enumerate((-0.45, 0.0, 0.45)):
        bx, by = 48, 90
        tx, ty = bx + math.sin(turn) * 70, by - math.cos(turn) * 70
        L(c, bx, by, tx, ty, 3.5, darker(w, 0.85))
        for k in range(5):
            f = 0.45 + k * 0.12
            px, py = bx + (tx - bx) * f, by + (ty - by) * f
            for side in (-1, 1):
                E(c, px + side * 5 * math.cos(turn), py + side * 5 * math.sin(turn), 3.6, 6.5, w, turn + side * 0.5)
        E(c, tx, ty, 3.5, 6.5, w, turn)
    R(c, 36, 68, 60, 76, (200, 60, 50), 3)

def carrot(c):
    k = FRESH["carrot"]
    for turn in (-0.5, 0.0, 0.5):
        E(c, 64 + math.sin(turn) * 10, 18 - math.cos(turn) * 4, 5, 14, LEAF, turn + 0.7)
    P(c, [(46, 22), (80, 36), (22, 88)], k)
    E(c, 62, 30, 18, 10, k, 0.45)
    def ridges(c):
        for f in (0.35, 0.55, 0.75):
            x0, y0 = 63 + (22 - 63) * f, 29 + (88 - 29) * f
            L(c, x0 - 6, y0 - 3, x0 + 1, y0 + 2, 2, darker(k, 0.8))
    fill_only(ridges)(c)

def daisy(c):
    L(c, 48, 56, 46, 92, 4.5, STEM)
    E(c, 36, 80, 10, 4.5, LEAF, 0.5)
    white = FRESH["flower_Daisy"]
    for i in range(10):
        t = i * math.tau / 10
        E(c, 48 + math.cos(t) * 20, 38 + math.sin(t) * 20, 12, 6, white, t)
    D(c, 48, 38, 11, (250, 200, 40))

def rose(c):
    r = FRESH["flower_Rose"]
    L(c, 48, 60, 50, 92, 4.5, STEM)
    E(c, 62, 76, 11, 5, LEAF, -0.5)
    E(c, 36, 84, 10, 4.5, LEAF, 0.6)
    D(c, 48, 40, 27, r)
    def petals(c):
        d = darker(r, 0.75)
        for rad, w in ((20, 3), (13, 3), (6.5, 3)):
            A(c, 48, 40, rad, w, d, -2.6, 0.9)
        A(c, 48, 40, 17, 3, d, 1.4, 2.9)
    fill_only(petals)(c)

def tulip(c):
    t = FRESH["flower_Tulip"]
    L(c, 48, 54, 48, 92, 4.5, STEM)
    E(c, 34, 72, 6, 20, LEAF, -0.5)
    E(c, 62, 76, 5, 16, LEAF, 0.55)
    P(c, [(26, 28), (36, 40), (48, 16), (60, 40), (70, 28), (70, 46), (26, 46)], t)
    E(c, 48, 46, 22, 14, t)
    fill_only(lambda c: P(c, [(48, 22), (56, 44), (40, 44)], darker(t, 0.85)))(c)

def coffee_beans(c):
    b = FRESH["coffee"]
    for cx, cy, turn in ((36, 42, -0.6), (60, 60, -0.3)):
        E(c, cx, cy, 16, 23, b, turn)
        def crease(c, cx=cx, cy=cy, turn=turn):
            s, co = math.sin(turn), math.cos(turn)
            pts = [(cx + (-s * v * 17) + co * 2.5 * math.sin(v * 3), cy + co * v * 17 + s * 2.5 * math.sin(v * 3)) for v in (-1, -0.5, 0, 0.5, 1)]
            for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
                L(c, x0, y0, x1, y1, 3, darker(b, 0.55))
        fill_only(crease)(c)

def milk_bottle(c):
    m, blue = FRESH["milk"], (60, 130, 220)
    R(c, 24, 40, 72, 90, m, 12)
    P(c, [(32, 42), (38, 22), (58, 22), (64, 42)], m)
    R(c, 36, 10, 60, 24, blue, 4)
    fill_only(lambda c: (R(c, 28, 54, 68, 74, blue, 2), D(c, 48, 64, 7, (255, 255, 255)), R(c, 30, 44, 36, 86, (255, 255, 255), 3)))(c)

def bread(c):
    b = PACKED["bread"]
    E(c, 48, 54, 40, 28, b)
    R(c, 10, 54, 86, 78, b, 10)
    def slashes(c):
        for x in (28, 44, 60):
            L(c, x, 44, x + 10, 36, 4, lighter(b, 0.5))
        E(c, 30, 38, 10, 5, lighter(b, 0.3), -0.2)
    fill_only(slashes)(c)

def flour_bag(c):
    f = PACKED["flourBag"]
    P(c, [(22, 30), (74, 30), (82, 88), (14, 88)], f)
    E(c, 48, 86, 34, 6, f)
    P(c, [(30, 30), (36, 12), (48, 22), (60, 12), (66, 30)], f)
    R(c, 30, 26, 66, 32, (170, 120, 70), 2)
    def mark(c):
        w = FRESH["wheat"]
        L(c, 48, 76, 48, 46, 2.5, darker(w, 0.8))
        for k in range(3):
            for side in (-1, 1):
                E(c, 48 + side * 4, 52 + k * 7, 2.6, 4.8, w, side * 0.5)
    fill_only(mark)(c)

def sauce_bottle(c):
    s = PACKED["tomatoSauce"]
    R(c, 28, 38, 68, 92, s, 12)
    P(c, [(34, 40), (42, 22), (54, 22), (62, 40)], s)
    R(c, 40, 8, 56, 24, (250, 250, 246), 4)
    def label(c):
        R(c, 32, 56, 64, 78, (250, 248, 240), 3)
        D(c, 48, 67, 7, FRESH["Tomato"])
        E(c, 48, 60, 4, 2, LEAF)
        R(c, 32, 42, 37, 86, lighter(s, 0.35), 2.5)
    fill_only(label)(c)

def coffee_bag(c):
    b = PACKED["coffeeBag"]
    P(c, [(24, 26), (72, 26), (80, 90), (16, 90)], b)
    R(c, 22, 14, 74, 28, darker(b, 0.85), 3)
    def label(c):
        R(c, 30, 44, 66, 74, (245, 232, 205), 5)
        E(c, 48, 59, 8, 11, FRESH["coffee"], -0.4)
        L(c, 45, 51, 51, 67, 2, (245, 232, 205))
        for x in (30, 40, 50, 60):
            L(c, x, 18, x + 6, 18, 1.5, lighter(b, 0.3))
    fill_only(label)(c)

def juice_box(c):
    j = PACKED["juiceBox"]
    R(c, 24, 26, 72, 92, j, 5)
    P(c, [(24, 28), (36, 14), (60, 14), (72, 28)], darker(j, 0.85))
    L(c, 56, 18, 68, 2, 4, (240, 90, 120))
    def label(c):
        D(c, 48, 60, 14, (255, 255, 255))
        D(c, 44, 62, 7, FRESH["appleGreen"])
        D(c, 52, 62, 7, FRESH["appleGreen"])
        L(c, 48, 55, 50, 48, 2, (110, 70, 40))
        R(c, 27, 30, 32, 88, lighter(j, 0.4), 2)
    fill_only(label)(c)

def coffee_cup(c):
    cup, sleeve = (250, 248, 244), PACKED["coffeeCup"]
    P(c, [(24, 30), (72, 30), (64, 92), (32, 92)], cup)
    R(c, 20, 22, 76, 32, (236, 236, 240), 4)
    P(c, [(27, 48), (69, 48), (66, 72), (30, 72)], sleeve)
    def steam(c):
        for x in (38, 52):
            A(c, x, 12, 5, 2.5, (200, 200, 210), -1.6, 1.6)
        D(c, 48, 60, 5, lighter(sleeve, 0.5))
    fill_only(steam)(c)

def bouquet(c):
    paper = (250, 230, 200)
    for x, y, r in ((32, 34, 0), (64, 34, 1), (48, 22, 2)):
        pass
    L(c, 48, 60, 34, 40, 3, STEM)
    L(c, 48, 60, 62, 40, 3, STEM)
    L(c, 48, 60, 48, 26, 3, STEM)
    D(c, 32, 36, 13, FRESH["flower_Rose"])
    D(c, 64, 36, 13, FRESH["flower_Tulip"])
    D(c, 48, 24, 13, FRESH["flower_Daisy"])
    P(c, [(20, 46), (76, 46), (54, 92), (42, 92)], paper)
    R(c, 36, 62, 60, 70, (230, 90, 140), 3)
    def centres(c):
        D(c, 48, 24, 5, (250, 200, 40))
        A(c, 32, 36, 7, 2.5, darker(FRESH["flower_Rose"], 0.75), -2.6, 1.2)
        L(c, 64, 30, 64, 42, 2.5, darker(FRESH["flower_Tulip"], 0.85))
    fill_only(centres)(c)

def juice_glass(c):
    o = PACKED["orangeJuice"]
    glass = (215, 236, 246)
    L(c, 58, 40, 70, 6, 4, (80, 180, 230))
    P(c, [(22, 26), (70, 26), (64, 92), (28, 92)], glass)
    D(c, 72, 32, 14, FRESH["orange"])
    def juice(c):
        P(c, [(26, 38), (67, 38), (62, 86), (30, 86)], o)
        R(c, 30, 42, 35, 82, lighter(o, 0.5), 2)
        D(c, 72, 32, 10, lighter(FRESH["orange"], 0.45))
        for t in range(6):
            a = t * math.tau / 6
            L(c, 72, 32, 72 + math.cos(a) * 9, 32 + math.sin(a) * 9, 1.5, FRESH["orange"])
    fill_only(juice)(c)

def pizza(c):
    crust, cheese, pep = (214, 150, 70), PACKED["pizzaSlice"], (200, 50, 40)
    P(c, [(14, 24), (82, 24), (48, 92)], cheese)
    R(c, 10, 14, 86, 28, crust, 7)
    def toppings(c):
        for x, y in ((36, 38), (58, 40), (48, 60), (40, 52)):
            D(c, x, y, 6, pep)
        E(c, 62, 56, 3, 5, (250, 230, 140), 0.3)
    fill_only(toppings)(c)

GOODS = {
    "Tomato": tomato, "egg": egg, "wheat": wheat, "carrot": carrot, "appleGreen": apple,
    "flower_Daisy": daisy, "flower_Rose": rose, "flower_Tulip": tulip, "orange": orange,
    "coffee": coffee_beans, "milk": milk_bottle, "bread": bread, "flourBag": flour_bag,
    "tomatoSauce": sauce_bottle, "coffeeBag": coffee_bag, "juiceBox": juice_box, "coffeeCup": coffee_cup,
    "flowerBouquet": bouquet, "orangeJuice": juice_glass, "pizzaSlice": pizza,
}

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


def poly(c, pts, rgb):
    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    for y in range(int(min(ys)), int(max(ys)) + 1):
        for x in range(int(min(xs)), int(max(xs)) + 1):
            inside, j = False, len(pts) - 1
            for i in range(len(pts)):
                (xi, yi), (xj, yj) = pts[i], pts[j]
                if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                    inside = not inside
                j = i
            if inside:
                put(c, x, y, rgb)

def u(*vs):
    return [v * SS for v in vs]

def outlined_ellipse(c, cx, cy, rx, ry, rgb, edge=3, turn=0.0):
    ellipse(c, cx * SS, cy * SS, (rx + edge) * SS, (ry + edge) * SS, darker(rgb), turn)
    ellipse(c, cx * SS, cy * SS, rx * SS, ry * SS, rgb, turn)

def outlined_rect(c, x0, y0, x1, y1, rgb, radius=0, edge=3):
    rect(c, *u(x0 - edge, y0 - edge, x1 + edge, y1 + edge), darker(rgb), (radius + edge) * SS)
    rect(c, *u(x0, y0, x1, y1), rgb, radius * SS)

def straw_hat():
    c = canvas()
    straw, band = (238, 204, 115), (214, 64, 52)
    outlined_ellipse(c, 48, 62, 42, 13, straw)
    outlined_rect(c, 28, 28, 68, 62, straw, 14)
    rect(c, *u(28, 48, 68, 57), band)
    ellipse(c, *u(48, 64, 36, 7), lighter(straw, 0.25))
    return c

def clear_below(c, y):
    for row in range(int(y), N):
        c[row] = [(0, 0, 0, 0)] * N

def cap():
    c = canvas()
    blue = (52, 115, 230)
    outlined_ellipse(c, 42, 62, 30, 30, blue)
    clear_below(c, 62 * SS)
    rect(c, *u(9, 56, 75, 64), darker(blue), 3 * SS)
    outlined_ellipse(c, 68, 64, 24, 7, blue)
    ellipse(c, *u(32, 44, 8, 6), lighter(blue))
    disc(c, *u(42, 31, 5), (250, 250, 250))
    return c

def chef_hat():
    c = canvas()
    white, edge = (252, 252, 248), (190, 190, 200)
    for cx, cy, r in ((30, 36, 18), (66, 36, 18), (48, 28, 22)):
        disc(c, *u(cx, cy, r + 3), edge)
    outlined_rect(c, 26, 42, 70, 82, white, 6)
    for cx, cy, r in ((30, 36, 18), (66, 36, 18), (48, 28, 22)):
        disc(c, *u(cx, cy, r), white)
    rect(c, *u(26, 70, 70, 82), (235, 235, 238), 6 * SS)
    for x in (36, 48, 60):
        rect(c, *u(x - 1, 50, x + 1, 68), (215, 215, 222))
    return c

def top_hat():
    c = canvas()
    black, band = (40, 40, 48), (205, 40, 64)
    outlined_ellipse(c, 48, 76, 38, 9, black, edge=2)
    outlined_rect(c, 26, 14, 70, 76, black, 6, edge=2)
    rect(c, *u(26, 56, 70, 68), band)
    ellipse(c, *u(48, 16, 22, 5), (80, 80, 92))
    rect(c, *u(32, 20, 38, 54), (70, 70, 82), 3 * SS)
    return c

def cowboy_hat():
    c = canvas()
    leather, dark = (168, 104, 52), (104, 60, 28)
    outlined_ellipse(c, 48, 68, 36, 10, leather)
    outlined_ellipse(c, 12, 58, 10, 6, leather, turn=0.9)
    outlined_ellipse(c, 84, 58, 10, 6, leather, turn=-0.9)
    outlined_rect(c, 28, 26, 68, 68, leather, 16)
    ellipse(c, *u(48, 28, 8, 6), dark)
    rect(c, *u(28, 54, 68, 62), dark)
    return c

def wreath():
    c = canvas()
    leaf = (76, 170, 76)
    for i in range(12):
        a = i * math.tau / 12
        x, y = 48 + math.cos(a) * 30, 50 + math.sin(a) * 22
        outlined_ellipse(c, x, y, 11, 6, leaf, edge=2, turn=a + math.pi / 2)
    for i, col in enumerate(((250, 128, 178), (255, 216, 64), (250, 128, 178), (255, 216, 64), (250, 128, 178), (255, 216, 64))):
        a = i * math.tau / 6 + 0.3
        x, y = 48 + math.cos(a) * 30, 50 + math.sin(a) * 22
        disc(c, *u(x, y, 8), darker(col, 0.85))
        disc(c, *u(x, y, 6), col)
        disc(c, *u(x, y, 2.5), (255, 250, 220))
    return c

def crown():
    c = canvas()
    gold, dark, ruby = (255, 204, 52), (206, 146, 20), (222, 38, 64)
    poly(c, [(x * SS, y * SS) for x, y in [(10, 82), (10, 24), (31, 46), (48, 15), (65, 46), (86, 24), (86, 82)]], dark)
    poly(c, [(x * SS, y * SS) for x, y in [(14, 78), (14, 30), (31, 52), (48, 22), (65, 52), (82, 30), (82, 78)]], gold)
    for x, y in ((14, 28), (48, 20), (82, 28)):
        disc(c, *u(x, y, 7), dark)
        disc(c, *u(x, y, 5), gold)
    rect(c, *u(14, 64, 82, 76), lighter(gold, 0.3))
    disc(c, *u(48, 60, 8), darker(ruby))
    disc(c, *u(48, 60, 6), ruby)
    disc(c, *u(28, 70, 4), (60, 150, 230))
    disc(c, *u(68, 70, 4), (60, 150, 230))
    return c

def bunny_ears():
    c = canvas()
    fur, pink, edge = (250, 248, 252), (255, 170, 196), (200, 190, 210)
    for cx, turn in ((33, -0.2), (63, 0.2)):
        ellipse(c, *u(cx, 40, 15, 38), edge, turn)
        ellipse(c, *u(cx, 40, 12, 35), fur, turn)
        ellipse(c, *u(cx, 42, 6, 26), pink, turn)
    outlined_rect(c, 14, 72, 82, 84, (255, 140, 176), 6, edge=2)
    return c

def no_hat():
    c = canvas()
    grey, red = (170, 170, 180), (226, 80, 80)
    arc(c, *u(48, 48, 37, 7), grey, -math.pi, math.pi)
    ellipse(c, *u(48, 60, 26, 7), (200, 200, 208))
    rect(c, *u(34, 36, 62, 60), (200, 200, 208), 10 * SS)
    poly(c, [(x * SS, y * SS) for x, y in [(22, 28), (28, 22), (74, 68), (68, 74)]], red)
    return c

def cash():
    c = canvas()
    green, dark = (90, 180, 90), (40, 110, 50)
    for dx, dy in ((6, 30), (0, 20)):
        rect(c, *u(6 + dx, 14 + dy, 78 + dx, 56 + dy), dark, 7 * SS)
        rect(c, *u(9 + dx, 17 + dy, 75 + dx, 53 + dy), green, 5 * SS)
        disc(c, *u(42 + dx, 35 + dy, 10), (230, 245, 225))
    disc(c, *u(72, 70, 19), (206, 146, 20))
    disc(c, *u(72, 70, 15), (255, 204, 52))
    rect(c, *u(69, 60, 75, 80), (206, 146, 20))
    return c

FASHION = {
    "fashion_strawhat": straw_hat, "fashion_cap": cap, "fashion_chef": chef_hat, "fashion_tophat": top_hat,
    "fashion_cowboy": cowboy_hat, "fashion_wreath": wreath, "fashion_crown": crown, "fashion_bunny": bunny_ears,
    "none": no_hat,
}

def producer_frame(c):
    rect(c, *u(4, 4, 92, 92), (70, 86, 110), 16 * SS)
    rect(c, *u(8, 8, 88, 88), (214, 232, 246), 13 * SS)

def bed_icon(goods, tree=False):
    """A producer that grows by itself: a soil bed of its goods, or two trees on grass hung with
    its fruit."""
    c = canvas()
    producer_frame(c)
    draw = GOODS[goods]
    if tree:
        rect(c, *u(12, 66, 84, 82), (90, 160, 70), 4 * SS)
        for x in (30, 66):
            rect(c, *u(x - 4, 44, x + 4, 72), (120, 80, 46))
            disc(c, *u(x, 34, 19), (60, 140, 60))
        for x, y in ((22, 30), (38, 40), (58, 28), (72, 42)):
            mini(c, draw, x, y, 0.17)
        return c
    rect(c, *u(10, 62, 86, 84), (150, 96, 56), 4 * SS)
    rect(c, *u(14, 62, 82, 70), (80, 54, 34))
    for x in (26, 48, 70):
        mini(c, draw, x, 44, 0.34)
    return c

def machine_icon(body, inputs, output, top=None):
    """A machine: its input trays on the left holding what it takes, its body in its colour, and
    the goods it makes on the right."""
    c = canvas()
    producer_frame(c)
    rect(c, *u(10, 70, 86, 80), (110, 116, 128), 3 * SS)
    n = len(inputs)
    w = 30 / n
    for i, goods in enumerate(inputs):
        x0 = 12 + i * w
        rect(c, *u(x0, 60, x0 + w - 2, 70), (150, 156, 168), 2 * SS)
        mini(c, GOODS[goods], x0 + (w - 2) / 2, 52, min(0.2, (w - 2) / 70))
    outlined_rect(c, 40, 26, 64, 70, body, 6, edge=2)
    rect(c, *u(44, 42, 60, 52), darker(body, 0.6), 2 * SS)
    disc(c, *u(58, 34, 3.5), (90, 230, 90))
    if top:
        top(c)
    mini(c, GOODS[output], 76, 58, 0.3)
    return c

def jug(rgb):
    return lambda c: (rect(c, *u(45, 10, 59, 26), (190, 226, 240), 3 * SS), rect(c, *u(47, 18, 57, 26), rgb))

def stones(c):
    ellipse(c, *u(52, 22, 14, 5), (80, 80, 86))
    ellipse(c, *u(52, 17, 12, 4.5), (130, 126, 120))

def chimney(c):
    rect(c, *u(55, 10, 62, 26), (90, 90, 100))

def dome(c):
    ellipse(c, *u(52, 30, 16, 13), (200, 110, 70))
    ellipse(c, *u(52, 36, 7, 6), (255, 150, 40))

def hopper(c):
    rect(c, *u(43, 14, 61, 26), (226, 206, 150), 3 * SS)
    ellipse(c, *u(52, 15, 9, 3), (76, 46, 26))

def spout(c):
    rect(c, *u(49, 52, 55, 58), (50, 50, 60))
    rect(c, *u(47, 60, 57, 68), (250, 250, 246), 2 * SS)

def spool(c):
    disc(c, *u(52, 20, 8), (240, 128, 178))
    rect(c, *u(44, 19, 60, 21), (255, 255, 255))

# Producer icons by the name the machine tables give them: (drawing, arguments).
PRODUCERS = {
    "tomatoBedIcon": lambda: bed_icon("Tomato"),
    "wheatBedIcon": lambda: bed_icon("wheat"),
    "carrotBedIcon": lambda: bed_icon("carrot"),
    "coffeeBushIcon": lambda: bed_icon("coffee"),
    "daisyBedIcon": lambda: bed_icon("flower_Daisy"),
    "roseBedIcon": lambda: bed_icon("flower_Rose"),
    "tulipBedIcon": lambda: bed_icon("flower_Tulip"),
    "appleTreeIcon": lambda: bed_icon("appleGreen", tree=True),
    "orangeTreeIcon": lambda: bed_icon("orange", tree=True),
    "chickenFarmIcon": lambda: machine_icon((245, 240, 225), ["wheat"], "egg"),
    "appleJuicerIcon": lambda: machine_icon((160, 214, 110), ["appleGreen"], "juiceBox", jug(PACKED["juiceBox"])),
    "orangeJuicerIcon": lambda: machine_icon((250, 190, 100), ["orange"], "orangeJuice", jug(PACKED["orangeJuice"])),
    "millIcon": lambda: machine_icon((160, 154, 144), ["wheat"], "flourBag", stones),
    "ovenIcon": lambda: machine_icon((184, 76, 50), ["flourBag"], "bread", chimney),
    "pizzaOvenIcon": lambda: machine_icon((140, 128, 122), ["flourBag", "tomatoSauce"], "pizzaSlice", dome),
    "coffeeBaggerIcon": lambda: machine_icon((128, 82, 52), ["coffee"], "coffeeBag", hopper),
    "coffeeCupMachineIcon": lambda: machine_icon((200, 204, 214), ["coffeeBag"], "coffeeCup", spout),
    "bouquetTableIcon": lambda: machine_icon((190, 140, 90), ["flower_Daisy", "flower_Rose", "flower_Tulip"], "flowerBouquet", spool),
}

if __name__ == "__main__":
    os.makedirs("Icon", exist_ok=True)
    for name, draw in GOODS.items():
        save(layered(draw), f"Icon/{name}Icon.png")
    save(cashier(), "Icon/cashierIcon.png")
    save(happy(), "Icon/happyIcon.png")
    save(cash(), "Icon/cashIcon.png")
    for name, draw in PRODUCERS.items():
        save(draw(), f"Icon/{name}.png")
    os.makedirs("Fashion", exist_ok=True)
    for name, draw in FASHION.items():
        save(draw(), f"Fashion/{name}.png")
