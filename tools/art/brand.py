"""The Quillmoor mark (a tea glass and a quill), the app icon and the full-screen backdrops."""

from reactions import tea_glass
from rooms import glow, lantern, planks
from svg import (CREAM, GOLD, GOLD_DARK, INK0, INK1, INK2, INK3, INK4, LAMP, RUG1, TEAL1, TEAL3, WOOD1, WOOD2,
                 circle, doc, lin, path, rect, star_path, stroke, write)


def quill():
    """A long feather drawn upright with its nib at the origin, then leant to the right."""
    out = path("M0 -40C-46 -140 -62 -300 -6 -470C30 -340 40 -180 0 -40Z", CREAM)
    out += path("M0 -40C14 -150 20 -300 -6 -470C30 -340 40 -180 0 -40Z", "#e2d2ae")
    out += "".join(stroke(f"M-2 {y}L{-30 + (y + 300) * 0.06} {y - 34}", "#c9b48a", 3) for y in (-120, -190, -260, -330))
    out += stroke("M0 -10L-4 -440", "#b89a62", 4)
    out += path("M-7 -12L0 26L7 -12Z", INK1) + stroke("M0 -8L0 20", GOLD, 2)
    return f'<g transform="translate(300 476) rotate(20)">{out}</g>'


def mark():
    return quill() + tea_glass(50, 116, 1.3)


def logo():
    return doc(512, 512, mark())


def emblem(defs_id=""):
    defs = lin("ring", 0, 0, 0, 512, [(0, "#fff0a0"), (0.5, GOLD), (1, GOLD_DARK)])
    defs += lin("disc", 0, 40, 0, 472, [(0, INK3), (1, INK1)])
    body = circle(256, 256, 236, "url(#ring)") + circle(256, 256, 220, "url(#disc)")
    stars = "".join(path(star_path(x, y, s * 2, s * 0.7, 4), "#fff3c4") for x, y, s in ((150, 130, 5), (370, 120, 4), (120, 300, 3), (400, 330, 3)))
    body += stars
    body += f'<g transform="translate(256 262) scale(0.86) translate(-256 -256)">{mark()}</g>'
    return body, defs


def app_icon():
    body, defs = emblem()
    defs += lin("bg", 0, 0, 0, 512, [(0, INK2), (1, INK0)])
    tile = rect(0, 0, 512, 512, TEAL1, 96) + rect(14, 14, 484, 484, "url(#bg)", 84)
    corners = "".join(path(star_path(x, y, 24, 10, 8), TEAL3) for x, y in ((58, 58), (454, 58), (58, 454), (454, 454)))
    inner = f'<g transform="translate(256 256) scale(0.86) translate(-256 -256)">{body}</g>'
    return doc(512, 512, tile + corners + inner, defs)


# ---- backdrops -----------------------------------------------------------------------------------

def lattice(w, h, step, r_out, r_in, col, op):
    d = ""
    for row in range(int(h // step) + 2):
        for col_i in range(int(w // step) + 2):
            x = col_i * step + (step / 2 if row % 2 else 0)
            y = row * step * 0.86
            d += star_path(x, y, r_out, r_in, 8)
    return path(d, col, f'opacity="{op}"')


def tile_band(y, w, h=70):
    out = rect(0, y, w, h, TEAL1)
    half = h / 2 - 10
    out += path("".join(f"M{x} {y + 10}l{half} {half}l-{half} {half}l-{half} -{half}Z" for x in range(35, int(w) + 35, 70)), TEAL3)
    out += "".join(circle(x, y + h / 2, 6, CREAM) for x in range(35, int(w) + 35, 70))
    out += rect(0, y - 12, w, 14, WOOD2) + rect(0, y + h - 2, w, 14, WOOD1)
    return out


def boot():
    W, H = 1080, 1920
    defs = lin("sky", 0, 0, 0, H, [(0, INK0), (0.6, INK2), (1, INK1)])
    defs += glow("g1", 540, 760, 700, LAMP, 0.28) + glow("g2", 170, 330, 260, LAMP, 0.5) + glow("g3", 910, 330, 260, LAMP, 0.5)
    body = rect(0, 0, W, H, "url(#sky)") + lattice(W, H, 180, 60, 40, INK4, 0.12)
    # a great pointed arch framing the middle of the screen
    arch = "M150 1640L150 720C150 520 340 360 540 250C740 360 930 520 930 720L930 1640Z"
    body += path(arch, GOLD_DARK) + path(arch, INK1, 'transform="translate(540 1000) scale(0.965 0.98) translate(-540 -1000)"')
    body += rect(0, 0, W, H, "url(#g1)")
    for x, y, s in ((300, 700, 5), (780, 640, 4), (420, 520, 3), (700, 900, 3), (260, 1000, 3), (820, 1100, 4), (540, 420, 4)):
        body += path(star_path(x, y, s * 2, s * 0.7, 4), "#fff3c4", 'opacity="0.8"')
    body += rect(0, 0, W, H, "url(#g2)") + rect(0, 0, W, H, "url(#g3)")
    body += lantern(170, 300, 1.1) + lantern(910, 300, 1.1)
    body += tile_band(1640, W) + planks(1724, H, WOOD2, "#7d4c2b", WOOD1)
    body += rect(0, 1724, W, 30, "#000000", 0, 'opacity="0.3"')
    return doc(W, H, body, defs)


def menu():
    W, H = 1080, 1920
    # The wall runs down to the navigation bar: a band higher up would cross the menu's last buttons.
    foot = 1730
    defs = lin("wall", 0, 0, 0, foot, [(0, INK1), (1, INK2)])
    defs += glow("g1", 540, 220, 700, LAMP, 0.3)
    body = rect(0, 0, W, foot, "url(#wall)") + lattice(W, foot, 150, 50, 34, INK4, 0.1)
    # a row of small arches with lit glasses, like shelves in the wall
    for cx in (135, 405, 675, 945):
        d = f"M{cx - 90} 360L{cx - 90} 200C{cx - 90} 150 {cx - 40} 120 {cx} 100C{cx + 40} 120 {cx + 90} 150 {cx + 90} 200L{cx + 90} 360Z"
        body += path(d, INK0, 'opacity="0.7"') + stroke(d, GOLD_DARK, 4)
        body += f'<g transform="translate({cx - 36} 262) scale(0.28)">{tea_glass()}</g>'
        body += rect(cx - 100, 356, 200, 16, WOOD2, 4)
    body += rect(0, 0, W, foot, "url(#g1)")
    body += lantern(270, 90, 0.8) + lantern(810, 90, 0.8) + lantern(540, 120, 0.9)
    body += tile_band(foot, W) + planks(foot + 82, H, WOOD2, "#7d4c2b", WOOD1)
    body += rect(0, foot + 82, W, 30, "#000000", 0, 'opacity="0.3"')
    return doc(W, H, body, defs)


def wide():
    W, H = 1920, 1080
    defs = lin("wall", 0, 0, 0, H, [(0, INK1), (1, INK0)])
    defs += glow("gl", 260, 300, 520, LAMP, 0.35) + glow("gr", 1660, 300, 520, LAMP, 0.35)
    defs += lin("mid", 0, 0, W, 0, [(0, (INK0, 0)), (0.3, (INK0, 0.0)), (0.4, (INK0, 0.6)), (0.6, (INK0, 0.6)),
                                    (0.7, (INK0, 0)), (1, (INK0, 0))])
    body = rect(0, 0, W, H, "url(#wall)") + lattice(W, H, 160, 56, 38, TEAL1, 0.16)
    for cx in (260, 1660):
        d = f"M{cx - 200} {H}L{cx - 200} 520C{cx - 200} 400 {cx - 90} 320 {cx} 260C{cx + 90} 320 {cx + 200} 400 {cx + 200} 520L{cx + 200} {H}Z"
        body += path(d, INK2) + stroke(d, GOLD_DARK, 6)
    body += rect(0, 0, W, H, "url(#gl)") + rect(0, 0, W, H, "url(#gr)")
    body += lantern(260, 200, 1.1) + lantern(1660, 200, 1.1) + lantern(120, 120, 0.7) + lantern(1800, 120, 0.7)
    body += tile_band(960, W, 60) + rect(0, 1032, W, 48, WOOD1)
    body += rect(0, 0, W, H, "url(#mid)")
    return doc(W, H, body, defs)


def generate():
    return [write("Brand/logo.svg", logo()), write("Brand/app_icon.svg", app_icon()),
            write("Backgrounds/boot.svg", boot()), write("Backgrounds/menu.svg", menu()),
            write("Backgrounds/wide.svg", wide())]


if __name__ == "__main__":
    print("\n".join(generate()))
