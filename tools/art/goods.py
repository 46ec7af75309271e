"""Tombstones, currency, gem packs and bundles for the shop."""

from svg import (CREAM, GOLD, GOLD_DARK, INK2, RUG1, RUG2, TEAL0, TEAL1, TEAL2, TEAL3, TEAL4, WOOD1, WOOD2, WOOD4,
                 circle, doc, ellipse, f, lin, path, rect, ring, star_path, stroke, write)

GRASS = "#3c7f45"
GRASS_LIGHT = "#5aa35a"


def ground():
    out = ellipse(128, 232, 108, 18, "#2b5a34")
    for x in range(34, 226, 14):
        out += path(f"M{x} 232L{x + 5} {214 + (x * 7) % 12}L{x + 10} 232Z", GRASS_LIGHT if x % 28 else GRASS)
    return out


def arch_stone(fill, shade, top=40, half=64):
    """A round-topped stone, its right side in shade."""
    d = f"M{128 - half} 232L{128 - half} {top + half}A{half} {half} 0 0 1 {128 + half} {top + half}L{128 + half} 232Z"
    side = (f"M{128 + half - 18} 232L{128 + half - 18} {top + half}A{half} {half} 0 0 0 {128 + 10} {top + 2}"
            f"A{half} {half} 0 0 1 {128 + half} {top + half}L{128 + half} 232Z")
    return path(d, fill) + path(side, shade)


def engraving(col, y=110):
    return (stroke(f"M100 {y}L156 {y}", col, 6) + stroke(f"M92 {y + 24}L164 {y + 24}", col, 5)
            + stroke(f"M104 {y + 44}L152 {y + 44}", col, 5))


def tb_0():
    """The basic stone: grey, rounded, three engraved lines."""
    body = arch_stone("#9aa3b3", "#7b8496") + engraving("#6a7386") + path(star_path(128, 84, 12, 5, 6), "#6a7386")
    return doc(256, 256, body + ground())


def tb_1():
    """A mossy stone with small white flowers."""
    body = arch_stone("#8d9488", "#6f7669")
    body += path("M64 120C74 100 92 104 96 116C86 122 74 122 64 132Z", "#5aa35a")
    body += path("M192 90C180 84 170 94 172 104C180 100 188 104 192 112Z", "#5aa35a")
    body += path("M64 232L64 196C84 186 100 200 112 232Z", "#4f9a55") + engraving("#5d6459", 124)
    for x, y in ((76, 212), (96, 222), (168, 220), (186, 208), (150, 226)):
        body += path(star_path(x, y, 8, 3.5, 5), "#ffffff") + circle(x, y, 2.5, GOLD)
    return doc(256, 256, body + ground())


def tb_2():
    """A pointed wooden plank with a small lantern hung from a peg."""
    body = path("M84 232L84 84L128 44L172 84L172 232Z", WOOD2) + path("M150 232L150 64L172 84L172 232Z", WOOD1)
    for d in ("M100 100C104 140 98 180 104 224", "M124 70C120 120 128 170 122 226", "M140 90C144 130 138 190 142 226"):
        body += stroke(d, WOOD1, 3, 'opacity="0.7"')
    body += rect(100, 112, 40, 8, WOOD4, 4) + rect(96, 132, 48, 6, WOOD4, 3)
    body += rect(172, 96, 18, 8, WOOD1, 3) + stroke("M186 104L186 122", "#c9a23a", 2)
    body += circle(186, 146, 26, "#ffcf7a", 'opacity="0.3"')
    body += path("M176 126L196 126L200 140L196 158L176 158L172 140Z", "#ffcf6a") + rect(174, 156, 24, 5, GOLD_DARK, 2)
    body += path("M178 126L186 116L194 126Z", GOLD_DARK)
    return doc(256, 256, body + ground())


def tb_3():
    """White marble under a pointed arch, trimmed with gold."""
    d = "M60 232L60 110C60 80 96 56 128 28C160 56 196 80 196 110L196 232Z"
    body = path(d, "#eceae4") + path("M176 232L176 110C176 86 150 64 128 44C158 62 196 84 196 110L196 232Z", "#cfcbc2")
    body += stroke("M76 232L76 114C76 92 104 72 128 50C152 72 180 92 180 114L180 232", GOLD, 5)
    body += path(star_path(128, 100, 16, 7, 8), GOLD_DARK) + engraving("#b8b2a6", 140)
    return doc(256, 256, body + ground())


def tb_4():
    """Dark stone set with a turquoise tile panel."""
    body = arch_stone("#4a5468", "#3a4356")
    body += rect(84, 96, 88, 100, TEAL1, 10)
    for x in (106, 150):
        for y in (118, 162):
            body += path(f"M{x} {y - 18}L{x + 18} {y}L{x} {y + 18}L{x - 18} {y}Z", TEAL3) + circle(x, y, 6, CREAM)
    body += circle(128, 140, 5, GOLD)
    body += rect(84, 96, 88, 100, "none", 10, f'stroke="{GOLD_DARK}" stroke-width="4"')
    return doc(256, 256, body + ground())


def tb_5():
    """A cracked stone with a crow sitting on top."""
    body = arch_stone("#8790a2", "#6c7588") + stroke("M150 60L138 92L152 118L140 150", "#4a5266", 4) + engraving("#5f677a", 150)
    crow = path("M104 52C104 36 116 26 130 28C142 30 148 40 146 50L160 56L146 58C150 72 142 84 126 84C112 84 104 72 104 52Z", "#1f1a24")
    crow += path("M104 56C92 60 82 70 78 82C90 78 100 74 108 70Z", "#1f1a24")
    crow += circle(134, 42, 3.5, "#ffd959") + stroke("M116 84L114 92M128 84L130 92", "#e0a030", 3)
    return doc(256, 256, body + crow + ground())


def tb_6():
    """A stone with a friendly little ghost peeking out."""
    body = arch_stone("#9aa3b3", "#7b8496") + engraving("#6a7386", 130)
    ghost = path("M150 96C150 58 176 44 198 50C222 58 226 84 222 112L226 150L214 144L206 154L196 144L186 152L178 140Z", "#f4f6ff", 'opacity="0.95"')
    ghost += ellipse(186, 86, 5, 7, INK2) + ellipse(206, 88, 5, 7, INK2) + ellipse(196, 106, 6, 5, INK2)
    ghost += circle(178, 98, 5, "#ff9aa8", 'opacity="0.6"') + circle(214, 100, 5, "#ff9aa8", 'opacity="0.6"')
    return doc(256, 256, body + ghost + ground())


TOMBSTONES = (tb_0, tb_1, tb_2, tb_3, tb_4, tb_5, tb_6)


# ---- currency ----------------------------------------------------------------------------------

def coin(cx=128, cy=128, r=108, id_="c"):
    defs = lin(id_, cx - r, cy - r, cx + r, cy + r, [(0, "#fff0a0"), (0.5, GOLD), (1, "#d08a20")])
    out = circle(cx, cy + r * 0.06, r, "#b8741e") + circle(cx, cy, r, f"url(#{id_})")
    out += ring(cx, cy, r * 0.8, "#d08a20", r * 0.06) + circle(cx, cy, r * 0.74, "#ffe27a", 'opacity="0.4"')
    # a tea leaf pressed into the coin
    s = r / 108
    out += path(f"M{f(cx)} {f(cy - 50 * s)}C{f(cx + 44 * s)} {f(cy - 24 * s)} {f(cx + 34 * s)} {f(cy + 36 * s)} {f(cx)} {f(cy + 52 * s)}"
                f"C{f(cx - 34 * s)} {f(cy + 36 * s)} {f(cx - 44 * s)} {f(cy - 24 * s)} {f(cx)} {f(cy - 50 * s)}Z", "#d08a20")
    out += stroke(f"M{f(cx)} {f(cy - 36 * s)}L{f(cx)} {f(cy + 60 * s)}", "#fff0a0", 5 * s)
    out += path(f"M{f(cx - r * 0.6)} {f(cy - r * 0.5)}A{f(r * 0.8)} {f(r * 0.8)} 0 0 1 {f(cx + r * 0.1)} {f(cy - r * 0.8)}", "none",
                f'stroke="#ffffff" stroke-width="{f(6 * s)}" stroke-linecap="round" opacity="0.6"')
    return out, defs


def gem(cx=128, cy=128, s=1.0, base=TEAL2, light=TEAL4, dark=TEAL0):
    def p(*xy):
        return " ".join(f"{f(cx + x * s)} {f(cy + y * s)}" for x, y in zip(xy[::2], xy[1::2]))
    out = path(f"M{p(-96, -30, -54, -84, 54, -84, 96, -30, 0, 100)}Z", base)
    out += path(f"M{p(-96, -30, 96, -30, 0, 100)}Z", dark, 'opacity="0.45"')
    out += path(f"M{p(-54, -84, -30, -30, 0, -84)}Z", light) + path(f"M{p(0, -84, 30, -30, 54, -84)}Z", light, 'opacity="0.7"')
    out += path(f"M{p(-30, -30, 30, -30, 0, 100)}Z", light, 'opacity="0.55"')
    out += path(f"M{p(-96, -30, -30, -30, 0, 100)}Z", base, 'opacity="0.6"')
    out += path(f"M{p(-70, -50, -50, -74, -40, -50)}Z", "#ffffff", 'opacity="0.8"')
    return out


def currency_coin():
    body, defs = coin()
    return doc(256, 256, body, defs)


def currency_gem():
    return doc(256, 256, gem(128, 136, 1.1))


def currency_ticket():
    d = "M24 76L232 76L232 108A20 20 0 0 0 232 148L232 180L24 180L24 148A20 20 0 0 0 24 108Z"
    body = path(d, RUG2, 'transform="rotate(-12 128 128)"') + path(d, "#e2576b", 'transform="rotate(-12 128 128) scale(0.92) translate(11 11)"')
    body += stroke("M170 82L170 174", "#ffffff", 4, 'transform="rotate(-12 128 128)" stroke-dasharray="8 8" opacity="0.8"')
    body += path(star_path(100, 128, 26, 11, 5), GOLD, 'transform="rotate(-12 128 128)"')
    return doc(256, 256, body)


def gem_pack(level):
    """Gem packs grow from a single gem to a pile, a pouch and a chest."""
    defs = ""
    if level == 1:
        body = gem(128, 128, 0.95)
    elif level == 2:
        body = gem(80, 160, 0.55) + gem(176, 160, 0.55) + gem(128, 104, 0.7)
    elif level == 3:
        body = path("M60 120C40 170 60 236 128 236C196 236 216 170 196 120Z", "#6b3f24")
        body += path("M80 120C70 170 84 220 128 226C100 210 96 170 104 120Z", "#8a5530")
        body += gem(92, 96, 0.4) + gem(164, 92, 0.42) + gem(128, 78, 0.5, "#5a78d8", "#c6d4ff", "#2a3f8a")
        body += rect(64, 108, 128, 20, RUG2, 10) + circle(128, 118, 9, GOLD)
    else:
        body = rect(30, 120, 196, 110, WOOD2, 14) + rect(30, 120, 196, 18, WOOD1, 6)
        body += gem(70, 104, 0.36) + gem(186, 104, 0.36) + gem(100, 86, 0.42, "#5a78d8", "#c6d4ff", "#2a3f8a")
        body += gem(156, 84, 0.44, RUG2, "#ffb0b8", RUG1) + gem(128, 70, 0.55)
        body += rect(30, 150, 196, 12, GOLD_DARK) + rect(112, 140, 32, 40, GOLD, 6) + circle(128, 160, 6, WOOD1)
        body += rect(30, 120, 16, 110, GOLD_DARK, 4) + rect(210, 120, 16, 110, GOLD_DARK, 4)
    if level >= 1:
        for x, y, s in ((36, 48, 10), (220, 44, 12), (226, 200, 8)):
            body += path(star_path(x, y, s, s * 0.3, 4), "#fff3c4")
    return doc(256, 256, body, defs)


def ribbon_box(x, y, w, h, box, lid, ribbon):
    cx = x + w / 2
    out = rect(x, y + 26, w, h - 26, box, 8) + rect(x, y + 26, w, 10, "#000000", 0, 'opacity="0.2"')
    out += rect(x - 8, y, w + 16, 34, lid, 8) + rect(cx - 12, y, 24, h, ribbon)
    out += ellipse(cx - 26, y - 14, 28, 14, ribbon, f'transform="rotate(-20 {f(cx - 26)} {f(y - 14)})"')
    out += ellipse(cx + 26, y - 14, 28, 14, ribbon, f'transform="rotate(20 {f(cx + 26)} {f(y - 14)})"')
    out += ellipse(cx - 24, y - 14, 14, 6, "#000000", f'opacity="0.18" transform="rotate(-20 {f(cx - 24)} {f(y - 14)})"')
    out += ellipse(cx + 24, y - 14, 14, 6, "#000000", f'opacity="0.18" transform="rotate(20 {f(cx + 24)} {f(y - 14)})"')
    out += circle(cx, y - 6, 12, ribbon)
    return out


def bundle(level):
    """Bundles: a starter gift, a gift with coins and gems, and a crowned grand box."""
    if level == 1:
        body = ribbon_box(58, 104, 140, 124, TEAL2, TEAL1, GOLD)
    elif level == 2:
        c, defs = coin(196, 190, 40, "k")
        body = ribbon_box(40, 96, 130, 120, RUG2, RUG1, GOLD) + c + gem(200, 112, 0.42)
        return doc(256, 256, body, defs)
    else:
        body = ribbon_box(48, 120, 160, 108, INK2, "#24395f", GOLD)
        body += path("M88 170L96 146L110 160L128 140L146 160L160 146L168 170Z", GOLD) + rect(88, 168, 80, 10, GOLD_DARK, 3)
        body += circle(128, 160, 5, RUG2)
        for x, y, s in ((30, 70, 12), (226, 80, 10), (40, 200, 8)):
            body += path(star_path(x, y, s, s * 0.3, 4), "#fff3c4")
    return doc(256, 256, body)


def generate():
    made = [write(f"ShopIcons/tombstones/tb_{i}.svg", fn()) for i, fn in enumerate(TOMBSTONES)]
    made.append(write("ShopIcons/coin.svg", currency_coin()))
    made.append(write("ShopIcons/gem.svg", currency_gem()))
    made.append(write("ShopIcons/ticket.svg", currency_ticket()))
    made += [write(f"ShopIcons/gem_pack_{i}.svg", gem_pack(i)) for i in (1, 2, 3, 4)]
    made += [write(f"ShopIcons/bundle_{i}.svg", bundle(i)) for i in (1, 2, 3)]
    return made


if __name__ == "__main__":
    print("\n".join(generate()))
