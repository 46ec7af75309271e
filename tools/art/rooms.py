"""Room backgrounds for the lobby floor: portrait 1080 x 1920, a wall at the top and a floor with a
rug under the tables. The floor begins at y 330, under the header's band, so that every chair around
a table stands on it; the lowest part of the picture falls into shadow, where the room's controls sit."""

from svg import (BRASS, BRASS_DARK, CREAM, GOLD, GOLD_DARK, INK0, INK1, INK2, INK3, LAMP, RUG0, RUG1, RUG2, TEAL0,
                 TEAL1, TEAL2, TEAL3, TEAL4, WOOD0, WOOD1, WOOD2, around, circle, doc, ellipse, f, lin, path, polar,
                 rad, rect, star_path, stroke, write)

W, H = 1080, 1920


# The floor begins here: the top chairs of the upper tables (y 353 and down) stand on it, not on the wall.
FLOOR_Y = 330


def lifted(wall, bottom):
    """The wall, drawn for a floor at `bottom`, raised so that the floor begins at FLOOR_Y; its top
    runs under the room's header."""
    return f'<g transform="translate(0 {f(FLOOR_Y - bottom)})">{wall}</g>'


def glow(id_, cx, cy, r, col=LAMP, op=0.5):
    return rad(id_, cx, cy, r, [(0, (col, op)), (0.5, (col, op * 0.35)), (1, (col, 0))])


def lantern(x, y, s=1.0, chain_top=0):
    """A brass lantern hung on a chain, its glass lit."""
    out = stroke(f"M{f(x)} {f(chain_top)}L{f(x)} {f(y - 40 * s)}", BRASS_DARK, 3 * s)
    out += path(f"M{f(x - 22 * s)} {f(y - 20 * s)}L{f(x + 22 * s)} {f(y - 20 * s)}L{f(x + 32 * s)} {f(y + 20 * s)}"
                f"L{f(x + 22 * s)} {f(y + 64 * s)}L{f(x - 22 * s)} {f(y + 64 * s)}L{f(x - 32 * s)} {f(y + 20 * s)}Z", "#ffd47a")
    out += path(f"M{f(x - 8 * s)} {f(y - 20 * s)}L{f(x + 8 * s)} {f(y - 20 * s)}L{f(x + 12 * s)} {f(y + 20 * s)}"
                f"L{f(x + 8 * s)} {f(y + 64 * s)}L{f(x - 8 * s)} {f(y + 64 * s)}L{f(x - 12 * s)} {f(y + 20 * s)}Z", "#fff1c2")
    out += stroke(f"M{f(x - 32 * s)} {f(y + 20 * s)}L{f(x + 32 * s)} {f(y + 20 * s)}", BRASS_DARK, 3 * s)
    out += path(f"M{f(x - 26 * s)} {f(y - 18 * s)}L{f(x)} {f(y - 46 * s)}L{f(x + 26 * s)} {f(y - 18 * s)}Z", BRASS)
    out += rect(x - 26 * s, y + 62 * s, 52 * s, 10 * s, BRASS, 4 * s) + circle(x, y + 82 * s, 6 * s, BRASS_DARK)
    return out


def planks(y0, y1, tone_a, tone_b, joint, h=64):
    out = rect(0, y0, W, y1 - y0, tone_a)
    stripes = ""
    joints = ""
    row = 0
    y = y0
    while y < y1:
        if row % 2:
            stripes += f"M0 {y}h{W}v{h}h-{W}Z"
        joints += f"M0 {y}H{W}"
        off = (row * 173) % 360
        for x in range(off - 360, W, 360):
            if x > 0:
                joints += f"M{x} {y}v{h}"
        y += h
        row += 1
    out += path(stripes, tone_b) + stroke(joints, joint, 3, cap="butt")
    return out


def rug(x, y, w, h, outer, band, field, trim, motif, medallion):
    out = rect(x + 10, y + 16, w, h, "#000000", 18, 'opacity="0.3"')
    out += rect(x, y, w, h, outer, 18) + rect(x + 22, y + 22, w - 44, h - 44, band, 10)
    # a row of small diamonds around the border band
    d = ""
    step = 46
    for i in range(int((w - 60) // step)):
        cx = x + 40 + i * step + 12
        for cy in (y + 44, y + h - 44):
            d += f"M{cx} {cy - 12}l12 12l-12 12l-12 -12Z"
    for j in range(int((h - 60) // step)):
        cy = y + 40 + j * step + 12
        for cx in (x + 44, x + w - 44):
            d += f"M{cx} {cy - 12}l12 12l-12 12l-12 -12Z"
    out += path(d, motif)
    out += rect(x + 66, y + 66, w - 132, h - 132, field, 8)
    out += rect(x + 66, y + 66, w - 132, h - 132, "none", 8, f'stroke="{trim}" stroke-width="6"')
    cx, cy = x + w / 2, y + h / 2
    out += path(star_path(cx, cy, 300, 230, 16), medallion[0]) + path(star_path(cx, cy, 250, 200, 16, 11.25), medallion[1])
    out += circle(cx, cy, 160, medallion[0]) + path(star_path(cx, cy, 140, 90, 8), medallion[2])
    out += circle(cx, cy, 56, medallion[1])
    # corner quarter-medallions
    for qx, qy in ((x + 66, y + 66), (x + w - 66, y + 66), (x + 66, y + h - 66), (x + w - 66, y + h - 66)):
        out += f'<g clip-path="url(#rugfield)">{circle(qx, qy, 110, medallion[1])}{circle(qx, qy, 70, medallion[0])}</g>'
    # fringe along the short ends
    fringe = "".join(f"M{xx} {y - 16}v16M{xx} {y + h}v16" for xx in range(int(x + 20), int(x + w - 10), 14))
    out += stroke(fringe, CREAM, 4)
    clip = f'<clipPath id="rugfield"><rect x="{x + 66}" y="{y + 66}" width="{w - 132}" height="{h - 132}"/></clipPath>'
    return out, clip


def shade_bottom():
    defs = lin("sb", 0, 1380, 0, 1920, [(0, (INK0, 0)), (0.55, (INK0, 0.55)), (1, (INK0, 0.9))])
    return rect(0, 1380, W, 540, "url(#sb)"), defs


def plant(x, y, s=1.0, pot=RUG2, pot_dark=RUG1):
    out = ""
    for a, l in ((-60, 150), (-30, 190), (0, 210), (30, 190), (60, 150), (-45, 120), (45, 120)):
        px, py = polar(x, y - 60 * s, l * s * 0.5, a)
        out += ellipse(px, py, 26 * s, l * s * 0.5, "#2f6b3e" if a % 60 else "#3c7f45",
                       f'transform="rotate({a} {f(px)} {f(py)})"')
        out += stroke(f"M{f(x)} {f(y - 60 * s)}L{f(px)} {f(py)}", "#1f4a2a", 3 * s)
    out += path(f"M{f(x - 70 * s)} {f(y - 70 * s)}L{f(x + 70 * s)} {f(y - 70 * s)}L{f(x + 54 * s)} {f(y + 70 * s)}"
                f"L{f(x - 54 * s)} {f(y + 70 * s)}Z", pot)
    out += rect(x - 78 * s, y - 84 * s, 156 * s, 24 * s, pot_dark, 8 * s)
    out += stroke(f"M{f(x - 60 * s)} {f(y - 20 * s)}L{f(x + 60 * s)} {f(y - 20 * s)}", GOLD_DARK, 6 * s)
    return out


# ---- lb_0: the tea house ------------------------------------------------------------------------

def arched_window(cx, top, w, h, sky, frame):
    r = w / 2
    d = f"M{cx - r} {top + h}L{cx - r} {top + r}A{r} {r} 0 0 1 {cx + r} {top + r}L{cx + r} {top + h}Z"
    inner_r = r - 14
    di = (f"M{cx - inner_r} {top + h - 14}L{cx - inner_r} {top + r}A{inner_r} {inner_r} 0 0 1 {cx + inner_r} {top + r}"
          f"L{cx + inner_r} {top + h - 14}Z")
    out = path(d, frame) + path(di, sky)
    return out, di


def lb_0():
    defs = lin("wall", 0, 0, 0, 480, [(0, INK1), (1, INK2)])
    defs += lin("sky", 0, 80, 0, 400, [(0, "#0b1430"), (1, "#2a3f70")])
    defs += glow("g1", 540, 900, 760, LAMP, 0.22) + glow("g2", 270, 330, 300, LAMP, 0.45) + glow("g3", 810, 330, 300, LAMP, 0.45)
    body = rect(0, 0, W, 480, "url(#wall)")
    # three arched windows onto the night
    clips = ""
    for i, cx in enumerate((150, 540, 930)):
        win, di = arched_window(cx, 90, 210, 300, "url(#sky)", WOOD1)
        body += win
        clips += f'<clipPath id="w{i}"><path d="{di}"/></clipPath>'
        inner = ""
        for sx, sy, s in ((cx - 50, 160, 4), (cx + 40, 140, 3), (cx + 10, 250, 3), (cx - 30, 300, 2.5), (cx + 60, 330, 2.5)):
            inner += path(star_path(sx, sy, s * 2, s * 0.7, 4), "#fff3c4")
        if i == 1:
            inner += circle(cx + 30, 200, 44, "#fff1c2") + circle(cx + 52, 188, 40, "#16244a")
        inner += path(f"M{cx - 105} 390L{cx - 105} 330Q{cx - 70} 300 {cx - 40} 330L{cx - 40} 310Q{cx} 260 {cx + 40} 310"
                      f"L{cx + 40} 330Q{cx + 70} 300 {cx + 105} 330L{cx + 105} 390Z", "#0a1228")
        body += f'<g clip-path="url(#w{i})">{inner}</g>'
        body += stroke(f"M{cx} 100V376M{cx - 91} 260H{cx + 91}", WOOD1, 8)
        body += rect(cx - 120, 384, 240, 18, WOOD2, 6)
    # lanterns between the windows, with their light on the wall
    body += rect(0, 0, W, 480, "url(#g2)") + rect(0, 0, W, 480, "url(#g3)")
    body += lantern(345, 250, 1.0) + lantern(735, 250, 1.0)
    # tile band with a wooden rail
    body += rect(0, 430, W, 70, TEAL1)
    tiles = "".join(f"M{x} 440l25 25l-25 25l-25 -25Z" for x in range(25, W + 25, 50))
    body += path(tiles, TEAL3) + "".join(circle(x, 465, 6, CREAM) for x in range(25, W + 25, 50))
    body += rect(0, 420, W, 14, WOOD2) + rect(0, 496, W, 14, WOOD1)
    body = lifted(body, 510)
    # floor
    body += planks(FLOOR_Y, H, WOOD2, "#7d4c2b", WOOD1)
    body += rect(0, FLOOR_Y, W, 40, "#000000", 0, 'opacity="0.25"')
    rg, clip = rug(80, 560, 920, 1040, RUG0, RUG1, RUG2, GOLD_DARK, CREAM, (RUG1, "#b5444a", BRASS_DARK))
    body += rg + rect(0, 0, W, H, "url(#g1)")
    body += plant(70, 1790, 1.0) + plant(1010, 1790, 1.0, TEAL1, TEAL0)
    sb, sbd = shade_bottom()
    body += sb
    return doc(W, H, body, defs + clips + clip + sbd)


# ---- lb_1: the turquoise courtyard --------------------------------------------------------------

def lb_1():
    defs = lin("tw", 0, 0, 0, 520, [(0, TEAL0), (1, TEAL1)])
    defs += lin("iw", 0, 60, 0, 480, [(0, "#061a2e"), (1, "#17355a")])
    defs += glow("g1", 540, 1000, 760, LAMP, 0.2) + glow("g2", 540, 300, 360, LAMP, 0.5)
    body = rect(0, 0, W, 520, "url(#tw)")
    # tile wall: a lattice of eight-pointed stars
    stars = ""
    dots = ""
    for row in range(6):
        for col in range(12):
            x, y = 45 + col * 90 + (45 if row % 2 else 0), 40 + row * 86
            stars += star_path(x, y, 30, 20, 8)
            dots += f"M{x - 8} {y}a8 8 0 1 0 16 0a8 8 0 1 0 -16 0Z"
    body += path(stars, TEAL2) + path(dots, CREAM, 'opacity="0.85"')
    # the great arch (iwan), framed in gold and deep blue
    iwan = "M300 520L300 260C300 150 420 80 540 40C660 80 780 150 780 260L780 520Z"
    inner = "M334 520L334 266C334 170 440 110 540 76C640 110 746 170 746 266L746 520Z"
    body += path(iwan, GOLD_DARK) + path(iwan, INK2, 'transform="translate(540 280) scale(0.97) translate(-540 -280)"')
    body += path(inner, "url(#iw)")
    body += "".join(path(f"M{x} 190l30 -40l30 40Z", TEAL0, 'opacity="0.6"') for x in range(360, 720, 60))
    body += rect(0, 0, W, 520, "url(#g2)")
    body += lantern(540, 250, 1.2, 60) + lantern(150, 220, 0.8) + lantern(930, 220, 0.8)
    body += rect(0, 500, W, 24, GOLD_DARK)
    body = lifted(body, 524)
    # floor of cream and terracotta tiles set on the diagonal
    body += rect(0, FLOOR_Y, W, H - FLOOR_Y, "#dcc59c")
    tiles = ""
    for row in range(0, 34):
        for col in range(0, 12):
            x, y = col * 100 + (50 if row % 2 else 0), FLOOR_Y + row * 50
            tiles += f"M{x} {y - 25}l50 25l-50 25l-50 -25Z"
    body += f'<g clip-path="url(#floorclip)">{path(tiles, "#c4905e")}</g>'
    defs += f'<clipPath id="floorclip">{rect(0, FLOOR_Y, W, H - FLOOR_Y, "#000000")}</clipPath>'
    body += rect(0, FLOOR_Y, W, 40, "#000000", 0, 'opacity="0.25"')
    rg, clip = rug(90, 580, 900, 1020, INK1, INK3, "#2a3f70", GOLD, TEAL3, (INK2, "#2f568a", BRASS_DARK))
    body += rg
    # a small octagonal pool below the rug
    body += path(star_path(540, 1790, 150, 139, 8, 22.5), TEAL0) + path(star_path(540, 1790, 130, 120, 8, 22.5), TEAL2)
    body += ellipse(500, 1770, 40, 10, TEAL4, 'opacity="0.6"') + circle(540, 1790, 20, CREAM)
    body += rect(0, 0, W, H, "url(#g1)")
    body += plant(60, 1700, 0.9, TEAL1, TEAL0) + plant(1020, 1700, 0.9, TEAL1, TEAL0)
    sb, sbd = shade_bottom()
    body += sb
    return doc(W, H, body, defs + clip + sbd)


# ---- lb_2: the rooftop garden -------------------------------------------------------------------

def lb_2():
    defs = lin("sky", 0, 0, 0, 520, [(0, "#0a1230"), (0.7, "#2a2f6a"), (1, "#6a3f6a")])
    defs += glow("g1", 540, 1000, 820, LAMP, 0.2)
    defs += '<radialGradient id="bulb"><stop offset="0" stop-color="#ffcf7a" stop-opacity="0.7"/><stop offset="1" stop-color="#ffcf7a" stop-opacity="0"/></radialGradient>'
    body = rect(0, 0, W, 520, "url(#sky)")
    for x, y, s in ((90, 70, 4), (220, 140, 3), (380, 60, 5), (500, 170, 3), (640, 90, 4), (760, 40, 3), (900, 150, 5),
                    (1010, 70, 3), (300, 230, 2.5), (820, 240, 2.5), (150, 280, 2.5), (980, 300, 2.5)):
        body += path(star_path(x, y, s * 2, s * 0.7, 4), "#fff3c4")
    body += circle(820, 150, 60, "#fff1c2") + circle(846, 134, 54, "#0e1838")
    # the city's domes and towers far off
    body += path("M0 520L0 420L60 420L60 380Q100 320 140 380L140 420L260 420L260 300L276 270L292 300L292 420L420 420"
                 "L420 400Q480 300 540 400L540 420L700 420L700 360Q740 310 780 360L780 420L880 420L880 320L896 290L912 320"
                 "L912 420L1080 420L1080 520Z", "#1a1634")
    body += "".join(rect(x, 430, 10, 14, "#ffcf7a", 2, 'opacity="0.7"') for x in (90, 330, 470, 610, 820, 980))
    # the terrace wall
    body += rect(0, 450, W, 90, "#a0533a") + rect(0, 440, W, 18, "#c8704a")
    body += stroke("".join(f"M{x} 458v82" for x in range(0, W, 90)), "#7a3a28", 3)
    # strings of lights
    bulbs = ""
    for y0, sag in ((40, 150), (90, 120)):
        d = f"M0 {y0}Q540 {y0 + sag * 2} 1080 {y0}"
        body += stroke(d, "#2a2030", 3)
        for i in range(1, 16):
            t = i / 16
            x = 1080 * t
            y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (y0 + sag * 2) + t * t * y0
            bulbs += circle(x, y + 12, 24, "url(#bulb)") + stroke(f"M{f(x)} {f(y)}v6", "#2a2030", 3)
            bulbs += circle(x, y + 12, 7, "#ffe6a0") + circle(x - 2, y + 10, 3, "#ffffff")
    body += bulbs
    body = lifted(body, 540)
    # terracotta floor
    body += rect(0, FLOOR_Y, W, H - FLOOR_Y, "#b8643e")
    grout = "".join(f"M0 {y}H{W}" for y in range(FLOOR_Y, H, 120)) + "".join(f"M{x} {FLOOR_Y}V{H}" for x in range(0, W, 120))
    body += stroke(grout, "#8a4630", 4, cap="butt")
    body += path("".join(f"M{x + 6} {y + 6}h108v10h-108Z" for x in range(0, W, 240) for y in range(FLOOR_Y, H, 240)), "#c8784e")
    body += rect(0, FLOOR_Y, W, 40, "#000000", 0, 'opacity="0.25"')
    # a round kilim under the tables
    cx, cy = 540, 1040
    body += circle(cx + 10, cy + 16, 500, "#000000", 'opacity="0.3"')
    body += circle(cx, cy, 500, "#e0883a") + circle(cx, cy, 470, RUG1) + circle(cx, cy, 420, "#e0883a")
    body += around(32, lambda a: path(f"M{f(polar(cx, cy, 445, a)[0])} {f(polar(cx, cy, 445, a)[1])}"
                                      f"L{f(polar(cx, cy, 430, a + 5.6)[0])} {f(polar(cx, cy, 430, a + 5.6)[1])}"
                                      f"L{f(polar(cx, cy, 445, a + 11.2)[0])} {f(polar(cx, cy, 445, a + 11.2)[1])}"
                                      f"L{f(polar(cx, cy, 460, a + 5.6)[0])} {f(polar(cx, cy, 460, a + 5.6)[1])}Z", CREAM))
    body += circle(cx, cy, 400, TEAL1) + path(star_path(cx, cy, 380, 300, 12), TEAL0)
    body += circle(cx, cy, 260, "#c8733a") + path(star_path(cx, cy, 240, 160, 8), RUG1) + circle(cx, cy, 80, "#c8733a")
    body += circle(cx, cy, 50, TEAL1)
    body += rect(0, 0, W, H, "url(#g1)")
    body += plant(60, 700, 0.9, "#c8704a", "#a0533a") + plant(1020, 700, 0.9, "#c8704a", "#a0533a")
    body += plant(70, 1760, 1.0, "#c8704a", "#a0533a") + plant(1010, 1760, 1.0, "#c8704a", "#a0533a")
    sb, sbd = shade_bottom()
    body += sb
    return doc(W, H, body, defs + sbd)


# ---- lb_3: the library lounge -------------------------------------------------------------------

BOOKS = ("#a3343f", "#2f6b3e", "#34507e", "#c98a52", "#6d4a8a", "#1fa5a0", "#e0b45a", "#7a2331")


def shelf(x, y, w, seed):
    out = rect(x, y + 118, w, 14, WOOD2)
    bx = x + 6
    i = seed
    while bx < x + w - 24:
        bw = 16 + (i * 7) % 12
        bh = 84 + (i * 13) % 30
        out += rect(bx, y + 118 - bh, bw, bh, BOOKS[i % len(BOOKS)], 2)
        out += rect(bx + 3, y + 118 - bh + 12, bw - 6, 5, GOLD_DARK, 1, 'opacity="0.8"')
        bx += bw + 3
        i += 1
    return out


def lb_3():
    defs = lin("wall", 0, 0, 0, 500, [(0, "#10262a"), (1, "#173a3a")])
    defs += glow("g1", 540, 1000, 760, LAMP, 0.22) + glow("g2", 540, 120, 420, LAMP, 0.4)
    body = rect(0, 0, W, 500, "url(#wall)")
    body += rect(30, 40, 1020, 420, WOOD1, 8) + rect(44, 52, 992, 396, "#0e1e22", 4)
    for row in range(3):
        for col, (x, w) in enumerate(((44, 320), (380, 320), (716, 320))):
            body += shelf(x, 52 + row * 132, w, row * 5 + col * 3)
    body += stroke("M370 52V448M706 52V448", WOOD1, 16, cap="butt")
    # a reading lamp's green glass shade over the middle
    body += rect(0, 0, W, 500, "url(#g2)") + lantern(540, 150, 1.0)
    body += rect(0, 460, W, 44, WOOD2) + rect(0, 500, W, 12, WOOD0)
    body = lifted(body, 512)
    body += planks(FLOOR_Y, H, "#5a3620", "#4e2e1a", WOOD0, 56)
    body += rect(0, FLOOR_Y, W, 40, "#000000", 0, 'opacity="0.3"')
    rg, clip = rug(80, 570, 920, 1030, "#0b3a3a", TEAL0, "#115050", GOLD_DARK, GOLD, ("#0b3a3a", TEAL1, BRASS_DARK))
    body += rg + rect(0, 0, W, H, "url(#g1)")
    body += plant(70, 1790, 1.0, WOOD2, WOOD1) + plant(1010, 1790, 1.0, WOOD2, WOOD1)
    sb, sbd = shade_bottom()
    body += sb
    return doc(W, H, body, defs + clip + sbd)


ROOMS = (lb_0, lb_1, lb_2, lb_3)


def generate():
    return [write(f"ShopIcons/backgrounds/lb_{i}.svg", fn()) for i, fn in enumerate(ROOMS)]


if __name__ == "__main__":
    print("\n".join(generate()))
