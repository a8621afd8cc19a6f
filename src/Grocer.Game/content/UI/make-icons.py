#!/usr/bin/env python3
"""Draws the sign icons under Icon/: one badge per goods ("<name>Icon.png": a disc in the goods'
colour, fresh goods with a leaf, packed goods as a labelled pack), the cashier icon (a bill) and
the happy icon (a smiling face), the money-gift icon "cashIcon" (bills and a coin), one icon per producer for the machine tables
(a bed or orchard with its plants, or a machine with its input trays, on a pale tile), and under
Fashion/ one picture per outfit hat plus "none" (no hat). 96 x 96 RGBA, drawn 4x larger and averaged down for smooth edges.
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

def bed_icon(plant, head, tree=False):
    """A producer that grows by itself: a soil bed (or a grass patch) with its plants."""
    c = canvas()
    producer_frame(c)
    if tree:
        rect(c, *u(12, 66, 84, 82), (90, 160, 70), 4 * SS)
        for x in (30, 66):
            rect(c, *u(x - 4, 44, x + 4, 72), (120, 80, 46))
            disc(c, *u(x, 36, 19), (60, 140, 60))
            for dx, dy in ((-9, -4), (8, -9), (3, 6), (-4, 12)):
                disc(c, *u(x + dx, 36 + dy, 4.5), head)
        return c
    rect(c, *u(10, 62, 86, 84), (150, 96, 56), 4 * SS)
    rect(c, *u(14, 62, 82, 70), (80, 54, 34))
    for x in (26, 48, 70):
        rect(c, *u(x - 1.5, 36, x + 1.5, 64), (60, 128, 50))
        ellipse(c, *u(x + 6, 52, 6, 3), (80, 170, 70), -0.4)
        plant(c, x, 34, head)
    return c

def bloom(c, x, y, rgb):
    for i in range(6):
        a = i * math.tau / 6
        disc(c, *u(x + math.cos(a) * 6, y + math.sin(a) * 6, 5), rgb)
    disc(c, *u(x, y, 4), (250, 210, 50))

def bud(c, x, y, rgb):
    disc(c, *u(x, y, 8), darker(rgb, 0.85))
    disc(c, *u(x, y - 1, 6), rgb)

def cup(c, x, y, rgb):
    rect(c, *u(x - 7, y - 9, x + 7, y + 5), rgb, 4 * SS)
    rect(c, *u(x - 2, y - 12, x + 2, y - 6), rgb)

def tuft(c, x, y, rgb):
    for dx in (-5, 0, 5):
        ellipse(c, *u(x + dx, y - 2, 2.5, 10), (80, 170, 70))
    rect(c, *u(x - 6, y + 20, x + 6, y + 30), rgb, 3 * SS)

def bush(c, x, y, rgb):
    disc(c, *u(x, y + 8, 12), (40, 100, 50))
    for dx, dy in ((-5, 4), (5, 10), (0, 14)):
        disc(c, *u(x + dx, y + dy, 3), rgb)

def machine_icon(body, trays, top=None):
    """A machine: its body in its colour, the input trays on its left, the goods it makes on the right."""
    c = canvas()
    producer_frame(c)
    rect(c, *u(10, 70, 86, 80), (110, 116, 128), 3 * SS)
    n = len(trays)
    w = 30 / n
    for i, rgb in enumerate(trays):
        x0 = 12 + i * w
        rect(c, *u(x0, 56, x0 + w - 2, 70), (150, 156, 168), 2 * SS)
        disc(c, *u(x0 + (w - 2) / 2, 52, min(6, w / 2 - 1)), rgb)
    outlined_rect(c, 44, 26, 70, 70, body, 6, edge=2)
    rect(c, *u(48, 42, 66, 52), darker(body, 0.6), 2 * SS)
    disc(c, *u(62, 34, 3.5), (90, 230, 90))
    if top:
        top(c)
    rect(c, *u(72, 58, 86, 70), (150, 156, 168), 2 * SS)
    return c

def jug(rgb):
    return lambda c: (rect(c, *u(50, 10, 64, 26), (190, 226, 240), 3 * SS), rect(c, *u(52, 18, 62, 26), rgb))

def stones(c):
    ellipse(c, *u(57, 22, 16, 5), (80, 80, 86))
    ellipse(c, *u(57, 17, 14, 4.5), (130, 126, 120))

def chimney(c):
    rect(c, *u(60, 10, 67, 26), (90, 90, 100))

def dome(c):
    ellipse(c, *u(57, 30, 18, 14), (200, 110, 70))
    ellipse(c, *u(57, 36, 8, 6), (255, 150, 40))

def hopper(c):
    rect(c, *u(48, 14, 66, 26), (226, 206, 150), 3 * SS)
    ellipse(c, *u(57, 15, 9, 3), (76, 46, 26))

def spout(c):
    rect(c, *u(54, 52, 60, 58), (50, 50, 60))
    rect(c, *u(52, 60, 62, 68), (250, 250, 246), 2 * SS)

def spool(c):
    disc(c, *u(57, 20, 8), (240, 128, 178))
    rect(c, *u(49, 19, 65, 21), (255, 255, 255))

# Producer icons by the name the machine tables give them: (drawing, arguments).
PRODUCERS = {
    "tomatoBedIcon": lambda: bed_icon(bud, FRESH["Tomato"]),
    "wheatBedIcon": lambda: bed_icon(cup, FRESH["wheat"]),
    "carrotBedIcon": lambda: bed_icon(tuft, FRESH["carrot"]),
    "coffeeBushIcon": lambda: bed_icon(bush, (200, 40, 30)),
    "daisyBedIcon": lambda: bed_icon(bloom, FRESH["flower_Daisy"]),
    "roseBedIcon": lambda: bed_icon(bud, FRESH["flower_Rose"]),
    "tulipBedIcon": lambda: bed_icon(cup, FRESH["flower_Tulip"]),
    "appleTreeIcon": lambda: bed_icon(None, FRESH["appleGreen"], tree=True),
    "orangeTreeIcon": lambda: bed_icon(None, FRESH["orange"], tree=True),
    "chickenFarmIcon": lambda: machine_icon((245, 240, 225), [FRESH["wheat"]]),
    "appleJuicerIcon": lambda: machine_icon((160, 214, 110), [FRESH["appleGreen"]], jug(PACKED["juiceBox"])),
    "orangeJuicerIcon": lambda: machine_icon((250, 190, 100), [FRESH["orange"]], jug(PACKED["orangeJuice"])),
    "millIcon": lambda: machine_icon((160, 154, 144), [FRESH["wheat"]], stones),
    "ovenIcon": lambda: machine_icon((184, 76, 50), [PACKED["flourBag"]], chimney),
    "pizzaOvenIcon": lambda: machine_icon((140, 128, 122), [PACKED["flourBag"], PACKED["tomatoSauce"]], dome),
    "coffeeBaggerIcon": lambda: machine_icon((128, 82, 52), [FRESH["coffee"]], hopper),
    "coffeeCupMachineIcon": lambda: machine_icon((200, 204, 214), [PACKED["coffeeBag"]], spout),
    "bouquetTableIcon": lambda: machine_icon((190, 140, 90), [FRESH["flower_Daisy"], FRESH["flower_Rose"], FRESH["flower_Tulip"]], spool),
}

if __name__ == "__main__":
    os.makedirs("Icon", exist_ok=True)
    for name, rgb in FRESH.items():
        save(fresh(rgb), f"Icon/{name}Icon.png")
    for name, rgb in PACKED.items():
        save(packed(rgb), f"Icon/{name}Icon.png")
    save(cashier(), "Icon/cashierIcon.png")
    save(happy(), "Icon/happyIcon.png")
    save(cash(), "Icon/cashIcon.png")
    for name, draw in PRODUCERS.items():
        save(draw(), f"Icon/{name}.png")
    os.makedirs("Fashion", exist_ok=True)
    for name, draw in FASHION.items():
        save(draw(), f"Fashion/{name}.png")
