"""Marks shown on a seat (host crown, narrator, ready, lock, reactions, speaking, away, reserved)
and the rank emblems of the player header."""

import hands
from svg import (BRASS_DARK, CREAM, GOLD, GOLD_DARK, INK1, INK2, RUG1, RUG2, SLATE, TEAL1, TEAL2, TEAL4, circle, doc,
                 ellipse, f, lin, path, polar, rect, ring, star_path, stroke, write)


def disc(fill, rim="#ffffff", r=120):
    return circle(128, 132, r, "#000000", 'opacity="0.3"') + circle(128, 128, r, rim) + circle(128, 128, r - 10, fill)


def scaled(body, s=0.72, dy=0):
    return f'<g transform="translate(128 {128 + dy}) scale({s}) translate(-128 -128)">{body}</g>'


def crown_shape(fill="url(#g)"):
    out = path("M28 196L20 76L84 128L128 44L172 128L236 76L228 196Z", fill)
    out += rect(26, 188, 204, 32, GOLD_DARK, 8)
    out += circle(20, 72, 14, GOLD) + circle(128, 40, 16, GOLD) + circle(236, 72, 14, GOLD)
    out += circle(128, 150, 18, RUG2) + circle(76, 162, 11, TEAL2) + circle(180, 162, 11, TEAL2)
    out += circle(80, 204, 6, CREAM) + circle(128, 204, 6, CREAM) + circle(176, 204, 6, CREAM)
    out += path("M84 128L128 44L120 120Z", "#ffffff", 'opacity="0.35"')
    return out


def crown():
    defs = lin("g", 0, 40, 0, 220, [(0, "#fff0a0"), (1, "#f0a830")])
    return doc(256, 256, crown_shape(), defs)


def narrator():
    """The narrator runs the game: an open book with a quill, on a deep violet badge."""
    body = disc("#4a2f7a", GOLD)
    body += path("M52 90Q90 76 128 96L128 186Q90 166 52 180Z", CREAM) + path("M204 90Q166 76 128 96L128 186Q166 166 204 180Z", "#e8dcc0")
    body += stroke("M66 112Q92 104 116 116M66 134Q92 126 116 138M66 156Q92 148 116 160", "#b8a888", 4)
    body += path("M150 170C158 128 182 84 214 56C206 100 186 140 156 172Z", "#ffffff")
    body += stroke("M152 172C168 136 188 96 210 62", "#b8a888", 3) + stroke("M150 172L142 190", INK1, 5)
    return doc(256, 256, body)


def ready():
    body = disc("#2f9a5a") + stroke("M76 132L112 168L184 92", "#ffffff", 26)
    return doc(256, 256, body)


def lock():
    defs = lin("g", 0, 100, 0, 236, [(0, "#f6d890"), (1, BRASS_DARK)])
    body = stroke("M78 120L78 88C78 56 100 36 128 36C156 36 178 56 178 88L178 120", "#8a96ad", 24)
    body += rect(44, 112, 168, 128, "url(#g)", 24) + rect(44, 112, 168, 18, "#ffffff", 9, 'opacity="0.25"')
    body += circle(128, 164, 18, INK1) + rect(120, 170, 16, 40, INK1, 6)
    return doc(256, 256, body, defs)


def like():
    return doc(256, 256, disc("#f5b02e") + scaled(hands.thumbs_up(), 0.7, 4))


def dislike():
    thumb = hands.thumbs_up(cuff="#c8574f", cuff_dark="#a3343f")
    flipped = f'<g transform="rotate(180 128 128)">{thumb}</g>'
    return doc(256, 256, disc(SLATE) + scaled(flipped, 0.7, -4))


def hand():
    return doc(256, 256, disc(TEAL1) + scaled(hands.raised_hand(cuff=GOLD, cuff_dark=GOLD_DARK), 0.66))


def speaking():
    body = disc(TEAL1)
    body += rect(104, 56, 48, 96, "#ffffff", 24) + stroke("M80 124C80 154 102 172 128 172C154 172 176 154 176 124", "#ffffff", 12)
    body += stroke("M128 172L128 200M104 202L152 202", "#ffffff", 12)
    body += stroke("M52 100Q40 128 52 156M204 100Q216 128 204 156", TEAL4, 10)
    return doc(256, 256, body)


def speaking_ring():
    """A glowing ring that sits around a speaking player's avatar (clear in the middle)."""
    defs = ('<radialGradient id="r" cx="128" cy="128" r="128" gradientUnits="userSpaceOnUse">'
            '<stop offset="0.74" stop-color="#4cc7bd" stop-opacity="0"/><stop offset="0.84" stop-color="#4cc7bd" stop-opacity="0.9"/>'
            '<stop offset="0.9" stop-color="#a6e8df" stop-opacity="1"/><stop offset="1" stop-color="#4cc7bd" stop-opacity="0"/></radialGradient>')
    return doc(256, 256, circle(128, 128, 128, "url(#r)"), defs)


def disconnected():
    body = disc("#5a6478")
    body += path("M60 108L100 108L100 148L60 148C48 148 40 140 40 128C40 116 48 108 60 108Z", "#ffffff", 'transform="rotate(-30 128 128)"')
    body += stroke("M100 116L120 116M100 140L120 140", "#ffffff", 10, 'transform="rotate(-30 128 128)"')
    body += path("M156 108L196 108C208 108 216 116 216 128C216 140 208 148 196 148L156 148Z", "#ffffff", 'transform="rotate(-30 128 128)"')
    body += stroke("M136 128L156 128", "#ffffff", 10, 'transform="rotate(-30 128 128)"')
    body += stroke("M118 62L110 86M150 62L152 84M88 196L100 172", "#ff8a7a", 8)
    return doc(256, 256, body)


def reserved():
    """A small velvet tent card with a crown, kept on the free host seat."""
    defs = lin("g", 0, 60, 0, 220, [(0, "#fff0a0"), (1, "#f0a830")])
    body = ellipse(128, 222, 100, 14, "#000000", 'opacity="0.3"')
    body += path("M40 216L72 56L184 56L216 216Z", RUG1) + path("M56 204L82 72L174 72L200 204Z", RUG2)
    body += rect(68, 56, 120, 10, GOLD_DARK, 4) + rect(36, 206, 184, 14, GOLD_DARK, 6)
    body += scaled(crown_shape(), 0.42, 8)
    return doc(256, 256, body, defs)


def seat_badge():
    """The round brass plate behind a game seat number."""
    defs = lin("g", 0, 8, 0, 248, [(0, "#fff0a0"), (0.5, GOLD), (1, "#c98a2a")])
    body = circle(128, 134, 116, "#000000", 'opacity="0.3"') + circle(128, 128, 116, "url(#g)")
    body += circle(128, 128, 96, INK2) + ring(128, 128, 104, "#fff0a0", 3, 'opacity="0.6"')
    return doc(256, 256, body, defs)


MARKS = {"crown": crown, "narrator": narrator, "ready": ready, "lock": lock, "like": like, "dislike": dislike,
         "hand": hand, "speaking": speaking, "speaking_ring": speaking_ring, "disconnected": disconnected,
         "reserved": reserved, "seat_badge": seat_badge}


# ---- rank emblems --------------------------------------------------------------------------------

TIERS = [
    # (metal light, metal dark, gem)
    ("#a9b3c6", "#5a6478", None),          # 0: not ranked yet
    ("#e8a070", "#9a5530", None),          # 1: copper
    ("#e0b080", "#8a5a30", None),          # 2: bronze
    ("#eef2f8", "#8a96ad", None),          # 3: silver
    ("#fff0a0", "#d09020", None),          # 4: gold
    ("#a6e8df", "#12807f", TEAL2),         # 5: turquoise
    ("#a8f0c0", "#2f8a50", "#3cc070"),     # 6: emerald
    ("#ffb0b8", "#a3243f", "#e0304a"),     # 7: ruby
    ("#d8c8ff", "#5a3aa0", "#9a70ff"),     # 8: amethyst
    ("#fff6c0", "#e0a020", "#ffffff"),     # 9: master
]


def shield_path(cx=128, top=40, w=84, h=170):
    return (f"M{cx} {top}L{cx + w} {top + 30}L{cx + w} {top + 92}C{cx + w} {top + 134} {cx + 44} {top + 160} {cx} {top + h}"
            f"C{cx - 44} {top + 160} {cx - w} {top + 134} {cx - w} {top + 92}L{cx - w} {top + 30}Z")


def wings(light, dark, size):
    """Feathers fanning out behind the shield, more of them at higher tiers."""
    out = ""
    for side in (-1, 1):
        for i in reversed(range(size)):
            x0, y0 = 128 + side * 56, 100 + i * 22
            x1, y1 = 128 + side * (126 - i * 8), 58 + i * 34
            mx, my = (x0 + x1) / 2, (y0 + y1) / 2
            d = f"M{x0} {y0 - 12}Q{mx} {my - 22} {x1} {y1}Q{mx + side * 4} {my + 14} {x0} {y0 + 12}Z"
            out += path(d, light if i % 2 == 0 else dark) + stroke(f"M{x0} {y0}Q{mx} {my - 4} {x1} {y1}", dark, 2, 'opacity="0.5"')
    return out


def tier(n):
    light, dark, gem = TIERS[n]
    defs = lin("m", 0, 40, 0, 220, [(0, light), (1, dark)])
    body = ""
    if n >= 5:
        body += wings(light, dark, min(4, n - 3))
    if n >= 7:
        for side in (-1, 1):
            for i in range(6):
                a = 200 + i * 18 if side < 0 else 160 - i * 18
                x, y = polar(128, 130, 104, a)
                body += ellipse(x, y, 7, 14, GOLD if n == 9 else "#e0c060", f'transform="rotate({f(a + 90 * side)} {f(x)} {f(y)})"')
    body += path(shield_path(), dark) + path(shield_path(128, 50, 72, 150), "url(#m)")
    body += path(shield_path(128, 62, 58, 126), dark, 'opacity="0.35"')
    if n == 0:
        body += circle(128, 128, 12, light)
    elif n <= 3:
        for i in range(n):
            y = 100 + i * 30 - (n - 1) * 15 + 15
            body += stroke(f"M92 {y}L128 {y + 22}L164 {y}", "#ffffff", 12, 'opacity="0.9"')
    else:
        body += path(star_path(128, 126, 44, 19, 5), "#ffffff" if n != 9 else GOLD)
        if gem:
            body += circle(128, 130, 12, gem)
    if n >= 8:
        body += f'<g transform="translate(128 34) scale(0.36) translate(-128 -128)">{crown_shape("url(#m)")}</g>'
    return doc(256, 256, body, defs)


def generate():
    made = [write(f"Room/{k}.svg", fn()) for k, fn in MARKS.items()]
    made += [write(f"RankIcons/Tier_{i}.svg", tier(i)) for i in range(len(TIERS))]
    return made


if __name__ == "__main__":
    print("\n".join(generate()))
