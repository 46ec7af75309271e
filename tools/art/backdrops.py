"""Avatar backgrounds: round decorative backdrops, filling the whole circle behind an avatar."""

from svg import (CREAM, GOLD, GOLD_DARK, INK0, INK2, LAMP, RUG0, RUG1, RUG2, RUG3, TEAL0, TEAL1, TEAL2, TEAL3, TEAL4,
                 WOOD1, around, circle, doc, ellipse, f, lin, path, polar, rad, rect, ring, star_path, stroke, write)

C = 128
CLIP = '<clipPath id="c"><circle cx="128" cy="128" r="128"/></clipPath>'


def disc(body, defs=""):
    return doc(256, 256, f'<g clip-path="url(#c)">{body}</g>', CLIP + defs)


def ab_0():
    """The default: ink blue with a warm glow, like a wall by a lamp."""
    defs = rad("r", 90, 70, 190, [(0, "#3a5584"), (0.55, INK2), (1, INK0)])
    body = rect(0, 0, 256, 256, "url(#r)")
    body += path("M64 256L64 120C64 84 92 58 128 58C164 58 192 84 192 120L192 256Z", "#ffffff", 'opacity="0.05"')
    return disc(body, defs)


def _eight_star(cx, cy, r, fill):
    a = r * 0.7071
    sq1 = f"M{f(cx - a)} {f(cy - a)}h{f(2 * a)}v{f(2 * a)}h{f(-2 * a)}Z"
    sq2 = f"M{f(cx)} {f(cy - r)}L{f(cx + r)} {f(cy)}L{f(cx)} {f(cy + r)}L{f(cx - r)} {f(cy)}Z"
    return path(sq1, fill) + path(sq2, fill)


def ab_1():
    """Turquoise tiles with eight-pointed stars and small crosses between them."""
    body = rect(0, 0, 256, 256, TEAL1)
    for gy in range(-1, 6):
        for gx in range(-1, 6):
            x, y = 16 + gx * 64, 16 + gy * 64
            body += _eight_star(x, y, 24, TEAL3) + _eight_star(x, y, 15, CREAM) + circle(x, y, 5, TEAL0)
            body += path(f"M{x + 32} {y + 18}L{x + 46} {y + 32}L{x + 32} {y + 46}L{x + 18} {y + 32}Z", TEAL0)
            body += circle(x + 32, y + 32, 3.5, GOLD)
    body += ring(C, C, 126, TEAL0, 4)
    return disc(body)


def ab_2():
    """Dusk over the rooftops: a warm sky, a crescent and domes at the bottom."""
    defs = lin("s", 0, 0, 0, 256, [(0, "#3b2a63"), (0.45, "#b5536a"), (0.8, "#f0a25a"), (1, "#ffd38a")])
    body = rect(0, 0, 256, 256, "url(#s)")
    body += circle(178, 70, 20, "#fff1c2") + circle(188, 64, 17, "#5a3a70")
    body += circle(60, 50, 2, "#ffffff") + circle(96, 30, 1.6, "#ffffff") + circle(140, 40, 1.4, "#ffffff")
    body += path("M0 256L0 200Q30 196 40 206L40 180Q60 150 80 180L80 206L120 206L120 196Q150 150 180 196L180 206L206 206"
                 "L206 170L214 150L222 170L222 206L256 206L256 256Z", "#2b1d3f")
    return disc(body, defs)


def _lantern(x, y, s, glow):
    out = stroke(f"M{f(x)} 0L{f(x)} {f(y - 12 * s)}", "#c9a23a", 1.5)
    out += circle(x, y + 8 * s, 26 * s, glow, 'opacity="0.25"')
    out += path(f"M{f(x - 8 * s)} {f(y - 4 * s)}L{f(x + 8 * s)} {f(y - 4 * s)}L{f(x + 12 * s)} {f(y + 10 * s)}"
                f"L{f(x + 8 * s)} {f(y + 24 * s)}L{f(x - 8 * s)} {f(y + 24 * s)}L{f(x - 12 * s)} {f(y + 10 * s)}Z", "#ffcf6a")
    out += path(f"M{f(x - 6 * s)} {f(y - 4 * s)}L{f(x)} {f(y - 14 * s)}L{f(x + 6 * s)} {f(y - 4 * s)}Z", GOLD_DARK)
    out += rect(x - 9 * s, y + 24 * s, 18 * s, 4 * s, GOLD_DARK, 2 * s)
    out += stroke(f"M{f(x)} {f(y - 2 * s)}L{f(x)} {f(y + 22 * s)}", "#e09a3a", 1.5 * s)
    return out


def ab_3():
    """Lamplight: amber warmth with three hanging lanterns."""
    defs = rad("r", 128, 40, 220, [(0, "#8a4a2a"), (0.6, "#4a2418"), (1, "#26120e")])
    body = rect(0, 0, 256, 256, "url(#r)")
    body += _lantern(64, 60, 0.9, LAMP) + _lantern(128, 36, 1.1, LAMP) + _lantern(192, 60, 0.9, LAMP)
    body += rect(0, 210, 256, 46, WOOD1)
    return disc(body, defs)


def _rose(cx, cy, r):
    out = circle(cx, cy, r, "#d9596b")
    out += stroke(f"M{f(cx - r * 0.55)} {f(cy)}A{f(r * 0.55)} {f(r * 0.55)} 0 1 1 {f(cx)} {f(cy + r * 0.55)}", "#9c2f45", 2.2)
    out += circle(cx, cy, r * 0.28, "#9c2f45")
    return out


def ab_4():
    """A rose garden at night: deep green leaves and pink roses."""
    body = rect(0, 0, 256, 256, "#173a2a")
    leaves = [(40, 40, 30), (90, 20, -20), (150, 30, 40), (210, 50, -30), (30, 110, 60), (226, 120, -60),
              (60, 170, 20), (200, 180, -20), (120, 70, 80), (170, 100, 10), (80, 100, -40)]
    for x, y, a in leaves:
        body += ellipse(x, y, 9, 20, "#2f6b3e", f'transform="rotate({a} {x} {y})"')
        body += stroke(f"M{x} {y - 16}L{x} {y + 16}", "#173a2a", 1.5, f'transform="rotate({a} {x} {y})"')
    for x, y, r in ((60, 60, 16), (190, 40, 13), (30, 150, 12), (228, 150, 15), (128, 30, 11), (150, 90, 9)):
        body += _rose(x, y, r)
    for x, y in ((100, 50, ), (210, 100), (45, 200), (240, 80)):
        body += circle(x, y, 4, "#f2a5b0")
    return disc(body)


def ab_5():
    """A starry night with a large crescent."""
    defs = rad("r", 128, 200, 220, [(0, "#2e4a86"), (1, INK0)])
    body = rect(0, 0, 256, 256, "url(#r)")
    body += circle(70, 70, 34, "#fff1c2") + circle(86, 60, 30, "#1a2b4f")
    for x, y, s in ((170, 40, 6), (210, 90, 4), (140, 70, 3), (40, 140, 4), (226, 160, 5), (190, 200, 3),
                    (110, 30, 3), (30, 200, 3), (236, 40, 3)):
        body += path(star_path(x, y, s * 1.6, s * 0.6, 4), "#fff3c4")
    return disc(body, defs)


def ab_6():
    """A carpet: a red field, a gold medallion and a patterned border."""
    body = rect(0, 0, 256, 256, RUG1)
    body += path(star_path(C, C, 110, 86, 16), RUG0)
    body += path(star_path(C, C, 96, 76, 16, 11.25), RUG2)
    body += circle(C, C, 70, RUG0) + path(star_path(C, C, 62, 40, 8), GOLD_DARK) + circle(C, C, 30, RUG3)
    body += around(16, lambda a: circle(*polar(C, C, 104, a), 4, CREAM))
    body += ring(C, C, 120, INK2, 14) + around(36, lambda a: circle(*polar(C, C, 120, a), 2.5, GOLD))
    return disc(body)


def ab_7():
    """Waves: turquoise water in rows of scallops."""
    body = rect(0, 0, 256, 256, TEAL0)
    cols = [TEAL1, TEAL2, TEAL3, TEAL2, TEAL1, TEAL0, TEAL1, TEAL2, TEAL3]
    for row in range(9):
        y = 10 + row * 30
        off = 0 if row % 2 else 16
        d = f"M-40 {y + 40}"
        for i in range(11):
            x0 = -40 + off + i * 32
            d += f"L{x0} {y}A16 16 0 0 1 {x0 + 32} {y}"
        d += f"L300 {y}L300 {y + 40}Z"
        body += path(d, cols[row])
        body += stroke(d.split("L300")[0].replace(f"M-40 {y + 40}L", "M"), TEAL4, 2, 'opacity="0.5"')
    return disc(body)


def generate():
    made = []
    for i, fn in enumerate((ab_0, ab_1, ab_2, ab_3, ab_4, ab_5, ab_6, ab_7)):
        made.append(write(f"ShopIcons/avatar_bgs/ab_{i}.svg", fn()))
    return made


if __name__ == "__main__":
    print("\n".join(generate()))
