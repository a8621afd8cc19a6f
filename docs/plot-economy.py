#!/usr/bin/env python3
"""Draws a run report's economy as an SVG: the owner's money over game time, one line per market,
each spot paid marked on its line and in a strip below the axis.

Usage: docs/plot-economy.py REPORT.json [OUT.svg]   (default OUT: docs/economy.svg)
The report comes from a run with --report (its moneyCurve and unlockTimes fields). Python's
standard library only.
"""
import json
import math
import sys
from xml.sax.saxutils import escape

WIDTH, HEIGHT = 960, 540
LEFT, RIGHT, TOP, BOTTOM = 78, 24, 56, 84
RUG = 18  # height of the strip of unlock ticks under the axis
COLOURS = ["#2f80ed", "#eb5757", "#27ae60", "#d6409f", "#f2994a", "#9b51e0"]
MARKET_NAMES = {4: "market 4 (lover)"}
FONT = "font-family='Helvetica, Arial, sans-serif'"


def tint(colour, amount):
    """`colour` mixed with white (0 white, 1 the colour): pale bands without transparency, which
    some SVG renderers draw wrong."""
    rgb = [int(colour[i:i + 2], 16) for i in (1, 3, 5)]
    return "#%02x%02x%02x" % tuple(round(255 - (255 - c) * amount) for c in rgb)


def market_name(market):
    return MARKET_NAMES.get(market, "market %d" % market)


def money_scale(top):
    """Money is drawn on a log scale (0 at the bottom): the first markets count in hundreds, a
    finished one in tens of thousands."""
    span = math.log10(1 + max(top, 10))
    return lambda m: math.log10(1 + max(m, 0)) / span


def nice_step(span, count):
    raw = span / max(count, 1)
    power = 10 ** math.floor(math.log10(raw))
    for f in (1, 2, 5, 10):
        if raw <= f * power:
            return f * power
    return 10 * power


def money_at(points, seconds):
    """The money the line shows at `seconds` (the point at or just before it)."""
    best = points[0][1]
    for t, m in points:
        if t > seconds + 1e-6:
            break
        best = m
    return best


def segments(points, gap):
    """The line split where the market was left and entered again later."""
    run = []
    for p in points:
        if run and p[0] - run[-1][0] > gap:
            yield run
            run = []
        run.append(p)
    if run:
        yield run


def fmt_money(m):
    if m >= 1000:
        return ("%gk" % (m / 1000.0)).replace(".0k", "k")
    return "%d" % m


def draw(report):
    curve = {int(k): v for k, v in report.get("moneyCurve", {}).items() if v}
    unlocks = {int(k): v for k, v in report.get("unlockTimes", {}).items()}
    if not curve:
        raise SystemExit("the report has no moneyCurve: make it with a build that writes one")
    end = max(p[0] for v in curve.values() for p in v)
    start = min(p[0] for v in curve.values() for p in v)
    start = 0 if start < end * 0.05 else start
    top = max(p[1] for v in curve.values() for p in v)
    plot_w, plot_h = WIDTH - LEFT - RIGHT, HEIGHT - TOP - BOTTOM
    sy = money_scale(top)
    x = lambda s: LEFT + (s - start) / max(end - start, 1) * plot_w
    y = lambda m: TOP + plot_h - sy(m) * plot_h
    out = []
    add = out.append
    add("<svg xmlns='http://www.w3.org/2000/svg' width='%d' height='%d' viewBox='0 0 %d %d'>" % (WIDTH, HEIGHT, WIDTH, HEIGHT))
    add("<rect x='0' y='0' width='%d' height='%d' fill='#ffffff' stroke='none'/>" % (WIDTH, HEIGHT))
    seconds = report.get("seconds", end)
    add("<text x='%d' y='30' %s font-size='20' font-weight='bold' fill='#222'>Money over a %d s run (seed %s)</text>"
        % (LEFT, FONT, round(seconds), escape(str(report.get("seed", "?")))))
    add("<text x='%d' y='48' %s font-size='12' fill='#666'>the owner's money, sampled every 10 s; each dot is a spot paid</text>" % (LEFT, FONT))

    # Bands: the stretch of time each market was open.
    for i, (market, points) in enumerate(sorted(curve.items())):
        colour = COLOURS[i % len(COLOURS)]
        for run in segments(points, 30):
            x0, x1 = x(run[0][0]), x(run[-1][0])
            add("<rect x='%.1f' y='%d' width='%.1f' height='%d' fill='%s' stroke='none'/>" % (x0, TOP, max(x1 - x0, 1), plot_h, tint(colour, 0.07)))

    # Grid and axes.
    ticks = [0] + [10 ** k for k in range(1, int(math.log10(max(top, 10))) + 1)]
    for m in ticks:
        yy = y(m)
        add("<line x1='%d' y1='%.1f' x2='%d' y2='%.1f' stroke='#e3e3e3'/>" % (LEFT, yy, LEFT + plot_w, yy))
        add("<text x='%d' y='%.1f' %s font-size='12' fill='#555' text-anchor='end'>%s</text>" % (LEFT - 8, yy + 4, FONT, fmt_money(m)))
    step = nice_step(end - start, 9)
    t = math.ceil(start / step) * step
    while t <= end + 1e-6:
        xx = x(t)
        add("<line x1='%.1f' y1='%d' x2='%.1f' y2='%d' stroke='#eeeeee'/>" % (xx, TOP, xx, TOP + plot_h))
        add("<text x='%.1f' y='%d' %s font-size='12' fill='#555' text-anchor='middle'>%d</text>" % (xx, TOP + plot_h + RUG + 18, FONT, t))
        t += step
    add("<line x1='%d' y1='%d' x2='%d' y2='%d' stroke='#444'/>" % (LEFT, TOP + plot_h, LEFT + plot_w, TOP + plot_h))
    add("<line x1='%d' y1='%d' x2='%d' y2='%d' stroke='#444'/>" % (LEFT, TOP, LEFT, TOP + plot_h))
    add("<text x='%d' y='%d' %s font-size='13' fill='#333' text-anchor='middle'>game time (s)</text>"
        % (LEFT + plot_w / 2, TOP + plot_h + RUG + 38, FONT))
    add("<text transform='translate(20 %d) rotate(-90)' %s font-size='13' fill='#333' text-anchor='middle'>money (log scale)</text>"
        % (TOP + plot_h / 2, FONT))

    # One line per market, its unlocks as dots on it and as ticks in the strip.
    legend = []
    for i, (market, points) in enumerate(sorted(curve.items())):
        colour = COLOURS[i % len(COLOURS)]
        for run in segments(points, 30):
            path = " ".join("%s%.1f,%.1f" % ("M" if j == 0 else "L", x(s), y(m)) for j, (s, m) in enumerate(run))
            add("<path d='%s' fill='none' stroke='%s' stroke-width='2' stroke-linejoin='round'/>" % (path, colour))
        paid = unlocks.get(market, {})
        for name, s in paid.items():
            cx, cy = x(s), y(money_at(points, s))
            add("<circle cx='%.1f' cy='%.1f' r='3.2' fill='#fff' stroke='%s' stroke-width='1.6'/>" % (cx, cy, colour))
            add("<line x1='%.1f' y1='%d' x2='%.1f' y2='%d' stroke='%s' stroke-width='1.2'/>" % (cx, TOP + plot_h + 3, cx, TOP + plot_h + RUG - 3, colour))
        legend.append((colour, "%s: %d spots paid" % (market_name(market), len(paid))))

    # The legend, top left, over the quiet start of the money.
    lx, ly = LEFT + 14, TOP + 14
    add("<rect x='%d' y='%d' width='300' height='%d' rx='6' fill='#ffffff' stroke='#d0d0d0'/>" % (lx - 8, ly - 8, 22 * len(legend) + 30))
    for j, (colour, text) in enumerate(legend):
        yy = ly + 8 + 22 * j
        add("<line x1='%d' y1='%d' x2='%d' y2='%d' stroke='%s' stroke-width='3'/>" % (lx, yy, lx + 24, yy, colour))
        add("<text x='%d' y='%d' %s font-size='13' fill='#222'>%s</text>" % (lx + 32, yy + 4, FONT, escape(text)))
    yy = ly + 8 + 22 * len(legend)
    add("<circle cx='%d' cy='%d' r='3.2' fill='#fff' stroke='#555' stroke-width='1.6'/>" % (lx + 12, yy))
    add("<text x='%d' y='%d' %s font-size='13' fill='#222'>a spot paid (also ticked below the axis)</text>" % (lx + 32, yy + 4, FONT))
    add("</svg>")
    return "\n".join(out) + "\n"


def main():
    if len(sys.argv) not in (2, 3):
        raise SystemExit(__doc__)
    with open(sys.argv[1], encoding="utf-8") as f:
        report = json.load(f)
    target = sys.argv[2] if len(sys.argv) == 3 else "docs/economy.svg"
    with open(target, "w", encoding="utf-8") as f:
        f.write(draw(report))
    print("wrote " + target)


if __name__ == "__main__":
    main()
