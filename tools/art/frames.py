"""Frames: round ornaments that sit around a round avatar. The middle stays clear: the avatar is
drawn at 0.85 of the frame's size, so its edge lies at radius 109 of 128 and every ring here
starts at 103 or beyond to overlap it a little."""

from svg import (BRASS, BRASS_DARK, GOLD, GOLD_DARK, INK1, INK2, RUG1, RUG2, TEAL1, TEAL2, TEAL3, TEAL4, WOOD1,
                 WOOD2, WOOD3, WOOD4, annulus, around, circle, doc, ellipse, lin, path, polar, rot, star_path,
                 stroke, write, f, ring)

C = 128


def band(r_out, r_in, fill, extra=""):
    return path(annulus(C, C, r_out, r_in), fill, 'fill-rule="evenodd"' + (" " + extra if extra else ""))


def fr_0():
    """The default: a plain brass ring with a fine inner line."""
    defs = lin("g", 0, 0, 0, 256, [(0, "#e8c375"), (0.5, BRASS), (1, BRASS_DARK)])
    body = band(122, 104, "url(#g)") + ring(C, C, 107, "#fff3d0", 1.5, 'opacity="0.6"') + ring(C, C, 121, BRASS_DARK, 2)
    return doc(256, 256, body, defs)


def fr_1():
    """Turquoise tile: a glazed band set with small gold-edged diamonds."""
    body = band(124, 103, TEAL1) + band(121, 106, TEAL2)
    body += around(24, lambda a: path(_diamond(a, 113.5, 7, 5.5), TEAL4))
    body += around(24, lambda a: circle(*polar(C, C, 113.5, a + 7.5), 2.2, GOLD))
    body += ring(C, C, 123, GOLD_DARK, 2) + ring(C, C, 104, GOLD_DARK, 2)
    return doc(256, 256, body)


def _diamond(a, r, half_len, half_w):
    x0, y0 = polar(C, C, r - half_len, a)
    x1, y1 = polar(C, C, r, a + 360 * half_w / (2 * 3.14159 * r))
    x2, y2 = polar(C, C, r + half_len, a)
    x3, y3 = polar(C, C, r, a - 360 * half_w / (2 * 3.14159 * r))
    return f"M{f(x0)} {f(y0)}L{f(x1)} {f(y1)}L{f(x2)} {f(y2)}L{f(x3)} {f(y3)}Z"


def _leaf(a, r, length, width, tilt, fill):
    cx, cy = polar(C, C, r, a)
    return ellipse(cx, cy, width, length, fill, rot(a + tilt, cx, cy))


def fr_2():
    """Laurel: two gold branches of leaves meeting under a small knot."""
    body = ring(C, C, 112, GOLD_DARK, 3)
    leaves = ""
    for i in range(13):
        a = 160 - i * 11.5
        leaves += _leaf(a, 116, 9, 4.5, -35, GOLD if i % 2 else "#f2c44a")
        leaves += _leaf(a - 5, 107, 8, 4, 35, GOLD_DARK if i % 2 else "#e0ae3a")
        leaves += _leaf(-a, 116, 9, 4.5, 35, GOLD if i % 2 else "#f2c44a")
        leaves += _leaf(-a + 5, 107, 8, 4, -35, GOLD_DARK if i % 2 else "#e0ae3a")
    body += leaves
    body += ellipse(C, 240, 10, 7, RUG2) + path("M124 244L112 256L122 255L128 246Z", RUG1) + path("M132 244L144 256L134 255L128 246Z", RUG1)
    body += circle(*polar(C, C, 116, 0), 5, GOLD)
    return doc(256, 256, body)


def fr_3():
    """Girih: a night-blue band with eight gold stars and fine gold edges."""
    defs = lin("g", 0, 0, 256, 256, [(0, "#ffe89a"), (1, GOLD_DARK)])
    body = band(124, 103, INK2) + ring(C, C, 123, "url(#g)", 3) + ring(C, C, 104.5, "url(#g)", 3)
    body += around(8, lambda a: path(star_path(*polar(C, C, 113.5, a), 11, 5, 8, a), "url(#g)"))
    body += around(8, lambda a: circle(*polar(C, C, 113.5, a + 22.5), 3, TEAL3))
    return doc(256, 256, body, defs)


def fr_4():
    """Inlaid wood: a walnut ring with a band of small light triangles."""
    body = band(124, 103, WOOD1) + band(119, 108, WOOD3)
    tri = ""
    for i in range(36):
        a = i * 10
        p0 = polar(C, C, 109, a - 4)
        p1 = polar(C, C, 109, a + 4)
        p2 = polar(C, C, 118, a)
        q0 = polar(C, C, 118, a + 1)
        q1 = polar(C, C, 118, a + 9)
        q2 = polar(C, C, 109, a + 5)
        tri += path(f"M{f(p0[0])} {f(p0[1])}L{f(p1[0])} {f(p1[1])}L{f(p2[0])} {f(p2[1])}Z", "#f3e6c8")
        tri += path(f"M{f(q0[0])} {f(q0[1])}L{f(q1[0])} {f(q1[1])}L{f(q2[0])} {f(q2[1])}Z", WOOD2)
    body += tri + ring(C, C, 123, WOOD4, 2) + ring(C, C, 104, WOOD4, 2)
    return doc(256, 256, body)


def _rose(cx, cy, r, petal, centre):
    out = circle(cx, cy, r, petal)
    out += stroke(f"M{f(cx - r * 0.55)} {f(cy)}A{f(r * 0.55)} {f(r * 0.55)} 0 1 1 {f(cx)} {f(cy + r * 0.55)}", centre, 2)
    out += circle(cx, cy, r * 0.28, centre)
    return out


def fr_5():
    """Rose garland: green vine with roses and buds."""
    body = ring(C, C, 113, "#2f6b3e", 5)
    body += around(20, lambda a: _leaf(a + 9, 113, 7, 3.5, 60, "#4f9a55"))
    body += around(20, lambda a: _leaf(a + 4, 113, 6, 3, -60, "#3c7f45"))
    body += around(7, lambda a: _rose(*polar(C, C, 113, a), 11, "#d9596b", "#9c2f45"), start=10)
    body += around(7, lambda a: circle(*polar(C, C, 113, a), 4.5, "#f2a5b0"), start=36)
    return doc(256, 256, body)


def fr_6():
    """Night sky: a deep band with stars and a crescent at the top."""
    defs = lin("n", 0, 0, 0, 256, [(0, "#2a3f70"), (1, INK1)])
    body = band(124, 103, "url(#n)") + ring(C, C, 123.5, "#8fb3ff", 1.5, 'opacity="0.6"')
    body += ring(C, C, 103.5, "#8fb3ff", 1.5, 'opacity="0.6"')
    stars = [(15, 4), (38, 3), (62, 5), (90, 3), (118, 4), (146, 3), (172, 5), (198, 3), (226, 4), (254, 3),
             (282, 5), (306, 3), (330, 4), (348, 3)]
    for a, s in stars:
        x, y = polar(C, C, 113.5, a)
        body += path(star_path(x, y, s + 1, (s + 1) * 0.42, 4), "#fff3c4")
    x, y = polar(C, C, 113.5, 0)
    body += circle(x, y, 13, LAMP_MOON) + circle(x + 6, y - 3, 11.5, "#2a3f70")
    return doc(256, 256, body, defs)


LAMP_MOON = "#ffe6a0"


def fr_7():
    """Royal: a gold ring with gems and a crown on top."""
    defs = lin("g", 0, 0, 0, 256, [(0, "#fff0a8"), (0.5, GOLD), (1, GOLD_DARK)])
    body = band(123, 103, "url(#g)") + band(118, 108, GOLD_DARK)
    gems = [RUG2, TEAL2, "#5a78d8", TEAL2]
    for i in range(12):
        a = 15 + i * 30
        if abs(((a + 180) % 360) - 180) < 25:
            continue
        x, y = polar(C, C, 113, a)
        body += circle(x, y, 6, "#fff0a8") + circle(x, y, 4.5, gems[i % 4])
    body += path("M88 34L94 6L112 22L128 2L144 22L162 6L168 34Z", "url(#g)")
    body += path("M88 34L168 34L166 42L90 42Z", GOLD_DARK)
    body += circle(94, 6, 4, "#fff0a8") + circle(128, 2, 4.5, "#fff0a8") + circle(162, 6, 4, "#fff0a8")
    body += circle(128, 24, 5.5, RUG2) + circle(106, 28, 3.5, TEAL2) + circle(150, 28, 3.5, TEAL2)
    return doc(256, 256, body, defs)


def generate():
    made = []
    for i, fn in enumerate((fr_0, fr_1, fr_2, fr_3, fr_4, fr_5, fr_6, fr_7)):
        made.append(write(f"ShopIcons/frames/fr_{i}.svg", fn()))
    return made


if __name__ == "__main__":
    print("\n".join(generate()))
