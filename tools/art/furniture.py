"""Chairs and tables seen from above, for the cafe floor.

A chair at rotation 0 faces up: its seat front is at the top of the picture and its back at the
bottom, so a chair below a table faces the table. The occupant's avatar is drawn over the seat,
so the back and the arms carry the design. Tables keep the aspect of their place on the floor:
four-seat 160 x 160, host 220 x 110, couple 200 x 90; seat numbers are laid over their middle."""

from svg import (BRASS, BRASS_DARK, CREAM, GOLD, GOLD_DARK, INK1, INK2, INK3, RUG1, RUG2, RUG3, TEAL0, TEAL1, TEAL2,
                 TEAL3, TEAL4, WOOD1, WOOD2, WOOD3, WOOD4, around, circle, doc, ellipse, f, lin, path, polar, rad,
                 rect, ring, star_path, stroke, write)

SHADOW = 'opacity="0.28"'


# ---- chairs (120 x 120) ---------------------------------------------------------------------------

def se_0():
    """A wooden chair with a red cushion and a spindle back."""
    body = rect(16, 14, 88, 92, "#000000", 14, SHADOW)
    body += rect(18, 10, 84, 84, WOOD3, 12) + rect(18, 10, 84, 10, WOOD4, 6)
    body += rect(26, 18, 68, 66, RUG2, 14) + rect(30, 22, 60, 10, RUG3, 5, 'opacity="0.7"')
    body += path("M12 92C12 84 20 80 28 80L92 80C100 80 108 84 108 92L108 108C108 112 104 116 98 116L22 116C16 116 12 112 12 108Z", WOOD2)
    body += rect(16, 104, 88, 8, WOOD1, 4) + stroke("M36 86L36 104M52 86L52 104M68 86L68 104M84 86L84 104", WOOD1, 4)
    body += stroke("M18 90L102 90", WOOD4, 3, 'opacity="0.6"')
    return doc(120, 120, body)


def se_1():
    """A turquoise armchair, deep and round."""
    body = rect(6, 12, 108, 104, "#000000", 30, SHADOW)
    body += path("M8 30C8 16 18 8 32 8L88 8C102 8 112 16 112 30L112 100C112 110 104 116 94 116L26 116C16 116 8 110 8 100Z", TEAL1)
    body += rect(8, 12, 18, 100, TEAL0, 9) + rect(94, 12, 18, 100, TEAL0, 9)
    body += path("M8 92C30 84 90 84 112 92L112 104C112 112 104 118 94 118L26 118C16 118 8 112 8 104Z", TEAL0)
    body += rect(26, 14, 68, 76, TEAL2, 16) + stroke("M34 22C50 18 70 18 86 22", TEAL4, 4, 'opacity="0.6"')
    body += circle(60, 104, 3.5, GOLD) + circle(38, 104, 3, GOLD) + circle(82, 104, 3, GOLD)
    body += stroke("M14 24L14 86M106 24L106 86", TEAL3, 3, 'opacity="0.5"')
    return doc(120, 120, body)


def se_2():
    """A bentwood cafe chair: a round cane seat and a hooped back."""
    body = circle(62, 58, 48, "#000000", SHADOW)
    body += stroke("M18 74C14 98 34 116 60 116C86 116 106 98 102 74", WOOD1, 10)
    body += stroke("M18 74C14 98 34 116 60 116C86 116 106 98 102 74", WOOD3, 5)
    body += circle(60, 54, 44, WOOD2) + circle(60, 54, 37, "#d9b27a")
    weave = "".join(f"M{f(60 - 37)} {f(y)}L{f(97)} {f(y)}" for y in range(24, 90, 8))
    weave += "".join(f"M{f(x)} 17L{f(x)} 91" for x in range(28, 96, 8))
    body += f'<g clip-path="url(#k)">{stroke(weave, "#b8905a", 1.6)}</g>'
    body += ring(60, 54, 37, WOOD3, 3) + stroke("M34 100L40 108M86 100L80 108", WOOD1, 5)
    return doc(120, 120, body, '<clipPath id="k"><circle cx="60" cy="54" r="36"/></clipPath>')


def se_3():
    """A carved dark chair with a velvet seat and gold studs."""
    body = rect(12, 12, 98, 104, "#000000", 12, SHADOW)
    body += rect(14, 10, 92, 86, INK3, 12) + rect(24, 18, 72, 70, "#5a3a8a", 14)
    body += stroke("M32 26C50 22 70 22 88 26", "#8a6ac0", 4, 'opacity="0.6"')
    body += path("M6 88C6 82 12 78 18 78L102 78C108 78 114 82 114 88L114 110C114 114 110 118 104 118L16 118C10 118 6 114 6 110Z", INK2)
    body += path("M20 96L40 86L60 96L80 86L100 96L100 108L20 108Z", GOLD_DARK)
    body += "".join(circle(x, 14, 3, GOLD) for x in (26, 46, 74, 94))
    body += circle(60, 100, 5, GOLD) + rect(6, 80, 10, 36, INK1, 5) + rect(104, 80, 10, 36, INK1, 5)
    return doc(120, 120, body)


CHAIRS = (se_0, se_1, se_2, se_3)


# ---- four-seat tables (160 x 160) -------------------------------------------------------------

def glass(x, y, r=7):
    return circle(x, y, r + 3, "#f3e6c8", 'opacity="0.9"') + circle(x, y, r, "#b8501e") + circle(x - 2, y - 2, r * 0.35, "#ffd9a0")


def mt_0():
    """A round walnut table with a brass tray, a teapot and four glasses."""
    defs = rad("w", 64, 60, 100, [(0, WOOD4), (0.7, WOOD3), (1, WOOD2)])
    body = circle(82, 84, 76, "#000000", SHADOW) + circle(80, 80, 76, WOOD1) + circle(80, 80, 71, "url(#w)")
    body += stroke("M30 62C50 52 70 56 90 50M24 96C50 88 80 94 132 80M44 124C70 116 100 122 126 110", WOOD2, 2, 'opacity="0.5"')
    for a in (45, 135, 225, 315):
        x, y = polar(80, 80, 50, a)
        body += glass(x, y)
    body += circle(80, 80, 34, BRASS_DARK) + circle(80, 80, 31, BRASS) + ring(80, 80, 25, BRASS_DARK, 1.5)
    return doc(160, 160, body, defs)


def mt_1():
    """A square table topped with turquoise tiles in a wooden rim."""
    body = rect(6, 8, 152, 152, "#000000", 14, SHADOW) + rect(4, 4, 152, 152, WOOD2, 14) + rect(12, 12, 136, 136, TEAL1, 6)
    for i in range(4):
        for j in range(4):
            x, y = 12 + 34 * i + 17, 12 + 34 * j + 17
            body += path(f"M{x} {y - 15}L{x + 15} {y}L{x} {y + 15}L{x - 15} {y}Z", TEAL3 if (i + j) % 2 else TEAL2)
            body += circle(x, y, 4, CREAM)
    body += stroke("M12 46H148M12 80H148M12 114H148M46 12V148M80 12V148M114 12V148", TEAL0, 1.5)
    body += rect(4, 4, 152, 152, "none", 14, f'stroke="{WOOD1}" stroke-width="3"')
    body += glass(28, 28) + glass(132, 132) + glass(132, 28) + glass(28, 132)
    return doc(160, 160, body)


def mt_2():
    """A round brass tray table, engraved with a star."""
    defs = rad("b", 60, 56, 110, [(0, "#f6d890"), (0.6, BRASS), (1, BRASS_DARK)])
    body = circle(82, 84, 76, "#000000", SHADOW) + circle(80, 80, 76, BRASS_DARK) + circle(80, 80, 72, "url(#b)")
    body += ring(80, 80, 64, BRASS_DARK, 2) + ring(80, 80, 58, BRASS_DARK, 1)
    body += around(24, lambda a: circle(*polar(80, 80, 61, a), 1.8, BRASS_DARK))
    body += path(star_path(80, 80, 40, 26, 8), "none", f'stroke="{BRASS_DARK}" stroke-width="2"')
    body += path(star_path(80, 80, 22, 14, 8, 22.5), "none", f'stroke="{BRASS_DARK}" stroke-width="1.5"')
    body += glass(80, 28, 6) + glass(132, 80, 6) + glass(80, 132, 6) + glass(28, 80, 6)
    return doc(160, 160, body, defs)


TABLES = (mt_0, mt_1, mt_2)


# ---- couple tables (200 x 90) ------------------------------------------------------------------

def candle(x, y):
    return circle(x, y, 16, "#ffcf7a", 'opacity="0.35"') + circle(x, y, 7, CREAM) + ellipse(x, y - 1, 2.5, 4, "#ffb347")


def mt_couple_0():
    """A small oval walnut table for two, a candle between two glasses."""
    defs = lin("w", 0, 0, 0, 90, [(0, WOOD4), (1, WOOD2)])
    body = ellipse(102, 48, 96, 40, "#000000", SHADOW) + ellipse(100, 45, 96, 40, WOOD1) + ellipse(100, 45, 90, 35, "url(#w)")
    body += stroke("M30 36C70 30 120 38 170 30M40 58C80 52 120 60 160 54", WOOD2, 2, 'opacity="0.5"')
    body += glass(52, 45) + glass(148, 45) + candle(100, 45)
    return doc(200, 90, body, defs)


def mt_couple_1():
    """A narrow tiled table for two."""
    body = rect(6, 8, 192, 80, "#000000", 14, SHADOW) + rect(4, 4, 192, 80, WOOD2, 14) + rect(12, 12, 176, 64, TEAL1, 6)
    for i in range(6):
        x = 12 + i * 29.33 + 14.67
        body += path(f"M{f(x)} 18L{f(x + 14)} 44L{f(x)} 70L{f(x - 14)} 44Z", TEAL3 if i % 2 else TEAL2) + circle(x, 44, 3.5, CREAM)
    body += rect(4, 4, 192, 80, "none", 14, f'stroke="{WOOD1}" stroke-width="3"')
    body += glass(40, 44) + glass(160, 44) + candle(100, 44)
    return doc(200, 90, body)


def mt_couple_2():
    """An oval brass table for two."""
    defs = rad("b", 80, 30, 120, [(0, "#f6d890"), (0.6, BRASS), (1, BRASS_DARK)])
    body = ellipse(102, 48, 96, 40, "#000000", SHADOW) + ellipse(100, 45, 96, 40, BRASS_DARK) + ellipse(100, 45, 92, 36, "url(#b)")
    body += ellipse(100, 45, 82, 28, "none", f'stroke="{BRASS_DARK}" stroke-width="2"')
    body += path(star_path(100, 45, 18, 11, 8), "none", f'stroke="{BRASS_DARK}" stroke-width="1.5"')
    body += glass(48, 45, 6) + glass(152, 45, 6)
    return doc(200, 90, body, defs)


COUPLE_TABLES = (mt_couple_0, mt_couple_1, mt_couple_2)


# ---- host tables (220 x 110) -------------------------------------------------------------------

def ledger(x, y):
    out = rect(x, y, 50, 36, "#6a1f2b", 3) + rect(x + 3, y + 2, 44, 32, CREAM, 2) + stroke(f"M{x + 25} {y + 2}L{x + 25} {y + 34}", "#c9b89a", 1.5)
    out += stroke(f"M{x + 7} {y + 10}H{x + 21}M{x + 7} {y + 16}H{x + 21}M{x + 7} {y + 22}H{x + 19}M{x + 29} {y + 10}H{x + 43}M{x + 29} {y + 16}H{x + 41}", "#8a7a60", 1.5)
    return out


def quill(x, y):
    out = circle(x, y, 8, INK1) + circle(x, y, 5, "#2a3f70")
    out += path(f"M{x + 2} {y - 2}C{x + 12} {y - 26} {x + 30} {y - 38} {x + 44} {y - 40}C{x + 38} {y - 24} {x + 22} {y - 8} {x + 2} {y - 2}Z", CREAM)
    out += stroke(f"M{x + 2} {y - 2}C{x + 16} {y - 18} {x + 30} {y - 30} {x + 42} {y - 38}", "#c9b89a", 1.5)
    return out


def bell(x, y):
    return ellipse(x, y + 8, 14, 4, BRASS_DARK) + path(f"M{x - 12} {y + 8}C{x - 12} {y - 8} {x + 12} {y - 8} {x + 12} {y + 8}Z", GOLD) + circle(x, y - 8, 3, GOLD_DARK)


def ht_0():
    """The host's walnut desk: a ledger, a quill in its ink pot, a bell and a lamp."""
    defs = lin("w", 0, 0, 0, 110, [(0, WOOD4), (1, WOOD2)])
    body = rect(6, 10, 212, 98, "#000000", 14, SHADOW) + rect(4, 4, 212, 98, WOOD1, 14) + rect(10, 10, 200, 86, "url(#w)", 10)
    body += stroke("M18 30C70 24 140 34 202 26M18 76C80 70 140 80 202 72", WOOD2, 2, 'opacity="0.5"')
    body += rect(40, 22, 140, 62, RUG1, 6) + rect(46, 28, 128, 50, RUG2, 4, f'stroke="{GOLD_DARK}" stroke-width="1.5"')
    body += ledger(50, 36) + quill(176, 70) + bell(150, 40)
    body += circle(30, 30, 20, "#ffcf7a", 'opacity="0.35"') + circle(30, 30, 10, BRASS_DARK) + circle(30, 30, 6, LAMP_BULB)
    return doc(220, 110, body, defs)


LAMP_BULB = "#fff1c2"


def ht_1():
    """A long tiled counter with a samovar at one end."""
    body = rect(6, 10, 212, 98, "#000000", 14, SHADOW) + rect(4, 4, 212, 98, WOOD2, 14) + rect(12, 12, 196, 82, TEAL1, 6)
    for i in range(7):
        x = 12 + i * 28 + 14
        for y in (33, 73):
            body += path(f"M{x} {y - 18}L{x + 18} {y}L{x} {y + 18}L{x - 18} {y}Z", TEAL3 if i % 2 else TEAL2) + circle(x, y, 3.5, CREAM)
    body += rect(4, 4, 212, 98, "none", 14, f'stroke="{WOOD1}" stroke-width="3"')
    body += circle(176, 53, 30, "#000000", SHADOW) + circle(174, 51, 28, BRASS_DARK) + circle(174, 51, 24, BRASS)
    body += circle(174, 51, 13, GOLD) + circle(174, 51, 7, RUG2) + ellipse(198, 56, 10, 4, BRASS_DARK)
    body += glass(50, 36) + glass(50, 70) + glass(80, 53)
    return doc(220, 110, body)


def ht_2():
    """A table draped in royal blue velvet with gold trim and a small crown cushion."""
    defs = lin("v", 0, 0, 0, 110, [(0, "#34507e"), (1, INK2)])
    body = rect(6, 10, 212, 98, "#000000", 14, SHADOW) + rect(4, 4, 212, 98, "url(#v)", 16)
    body += rect(10, 10, 200, 86, "none", 12, f'stroke="{GOLD}" stroke-width="3"')
    body += "".join(path(f"M{x} 102L{x + 6} 110L{x + 12} 102Z", GOLD) for x in range(12, 210, 16))
    body += "".join(circle(x, 10, 2.2, GOLD) for x in range(24, 200, 22))
    body += rect(84, 30, 52, 46, RUG2, 12) + rect(88, 34, 44, 38, RUG3, 10)
    body += path("M88 66L90 44L100 54L110 40L120 54L130 44L132 66Z", GOLD)
    body += rect(88, 64, 44, 6, GOLD_DARK, 2)
    body += glass(40, 53) + glass(180, 53)
    return doc(220, 110, body, defs)


HOST_TABLES = (ht_0, ht_1, ht_2)


def generate():
    made = [write(f"ShopIcons/seats/se_{i}.svg", fn()) for i, fn in enumerate(CHAIRS)]
    made += [write(f"ShopIcons/tables/mt_{i}.svg", fn()) for i, fn in enumerate(TABLES)]
    made += [write(f"ShopIcons/tables/mt_couple_{i}.svg", fn()) for i, fn in enumerate(COUPLE_TABLES)]
    made += [write(f"ShopIcons/host_tables/ht_{i}.svg", fn()) for i, fn in enumerate(HOST_TABLES)]
    return made


if __name__ == "__main__":
    print("\n".join(generate()))
