"""Avatars: head-and-shoulders characters, clipped to a circle, with a clear background so the
avatar background shows through."""

import math

from svg import circle, doc, ellipse, path, rect, stroke, write

SKIN = {
    "fair": ("#f7d7bd", "#e8b898"),
    "light": ("#eebf98", "#d9a077"),
    "tan": ("#d9a06f", "#bf8453"),
    "olive": ("#c08a5a", "#a4703f"),
    "brown": ("#9a6440", "#7e4e2d"),
    "deep": ("#6e4429", "#56331d"),
}

HAIR = {
    "black": "#1f1a1f",
    "dark": "#3a2519",
    "brown": "#6a4127",
    "auburn": "#9a4a24",
    "ginger": "#c8702e",
    "grey": "#a9a6a6",
    "white": "#e6e1d8",
    "blond": "#e0b45a",
}

LIP = "#6b2a2a"
BRASS_LINE = "#d4a650"
EYE = "#231a1e"


def head_shape():
    return "M78 108C78 72 100 54 128 54C156 54 178 72 178 108C178 146 158 174 128 174C98 174 78 146 78 108Z"


def body(c):
    skin, shade = SKIN[c["skin"]]
    cloth = c["cloth"]
    out = rect(110, 146, 36, 60, shade, 12)
    out += path("M30 262C30 214 68 192 128 192C188 192 226 214 226 262Z", cloth)
    # a soft fold line along each shoulder
    out += stroke("M64 232C70 216 84 208 96 204", c.get("cloth_dark", "#00000033"), 4, 'opacity="0.35"')
    out += stroke("M192 232C186 216 172 208 160 204", c.get("cloth_dark", "#00000033"), 4, 'opacity="0.35"')
    neck = c.get("neck", "crew")
    if neck == "crew":
        out += path("M106 193Q128 216 150 193Q128 200 106 193Z", shade)
    elif neck == "v":
        out += path("M106 192L128 224L150 192Z", shade)
    elif neck == "collar":
        out += path("M108 192L128 222L148 192Z", shade)
        out += path("M104 190L128 222L112 228L98 200Z", c.get("collar", "#f4efe6"))
        out += path("M152 190L128 222L144 228L158 200Z", c.get("collar", "#f4efe6"))
    elif neck == "scarf":
        sc = c["scarf"]
        out += path("M96 196C104 182 152 182 160 196C158 212 98 212 96 196Z", sc)
        out += path("M140 204L156 250L136 252L128 208Z", sc)
        out += stroke("M102 198C116 206 140 206 154 198", "#00000040", 3)
    elif neck == "turtle":
        out += rect(106, 176, 44, 30, c.get("cloth_dark", cloth), 14)
    if c.get("bowtie"):
        bt = c["bowtie"]
        out += path("M128 204L110 194L110 214Z", bt) + path("M128 204L146 194L146 214Z", bt) + circle(128, 204, 5, bt)
    if c.get("pendant"):
        out += stroke("M112 194Q128 214 144 194", BRASS_LINE, 2) + circle(128, 210, 5, c["pendant"])
    return out


def ears(c):
    skin, shade = SKIN[c["skin"]]
    out = ellipse(79, 116, 10, 14, skin) + ellipse(177, 116, 10, 14, skin)
    out += ellipse(80, 117, 4.5, 7, shade) + ellipse(176, 117, 4.5, 7, shade)
    if c.get("earrings"):
        e = c["earrings"]
        out += circle(80, 134, 4, e) + circle(176, 134, 4, e)
    if c.get("hoops"):
        out += f'<circle cx="80" cy="138" r="7" fill="none" stroke="{c["hoops"]}" stroke-width="2.5"/>'
        out += f'<circle cx="176" cy="138" r="7" fill="none" stroke="{c["hoops"]}" stroke-width="2.5"/>'
    return out


def face(c):
    skin, shade = SKIN[c["skin"]]
    out = path(head_shape(), skin)
    # jaw shading on the left side gives the flat face a little volume
    out += path("M80 118C84 150 102 172 128 174C108 168 92 150 88 122Z", shade, 'opacity="0.45"')
    brow = c.get("brow", HAIR.get(c.get("hair_col", "dark"), "#3a2519"))
    if c.get("brow_col"):
        brow = c["brow_col"]
    eyes = c.get("eyes", "dot")
    ey = 116
    if eyes == "dot":
        for x in (108, 148):
            out += ellipse(x, ey, 6, 7.5, EYE) + circle(x + 2, ey - 3, 2.2, "#ffffff")
    elif eyes == "happy":
        for x in (108, 148):
            out += stroke(f"M{x - 8} {ey + 2}Q{x} {ey - 8} {x + 8} {ey + 2}", EYE, 4.5)
    elif eyes == "wink":
        out += ellipse(108, ey, 6, 7.5, EYE) + circle(110, ey - 3, 2.2, "#ffffff")
        out += stroke(f"M140 {ey + 1}Q148 {ey - 7} 156 {ey + 1}", EYE, 4.5)
    elif eyes == "sleepy":
        for x in (108, 148):
            out += path(f"M{x - 7} {ey - 1}Q{x} {ey + 8} {x + 7} {ey - 1}Z", EYE)
    # brows
    by = c.get("brow_y", 98)
    bw = c.get("brow_w", 4.5)
    lift = c.get("brow_lift", 0)
    out += stroke(f"M97 {by + 3}Q108 {by - 3 - lift} 119 {by + 1}", brow, bw)
    out += stroke(f"M137 {by + 1}Q148 {by - 3 - lift} 159 {by + 3}", brow, bw)
    # nose
    out += stroke("M122 136Q128 141 134 136", shade, 3.5)
    # cheeks
    if not c.get("no_blush"):
        out += circle(97, 138, 9, "#ff7b6b", 'opacity="0.28"') + circle(159, 138, 9, "#ff7b6b", 'opacity="0.28"')
    if c.get("freckles"):
        for x, y in ((94, 132), (100, 136), (92, 139), (156, 136), (162, 132), (164, 139)):
            out += circle(x, y, 1.6, shade)
    if c.get("wrinkles"):
        out += stroke("M90 126Q94 130 96 126", shade, 2) + stroke("M160 126Q162 130 166 126", shade, 2)
        out += stroke("M104 92Q128 86 152 92", shade, 2, 'opacity="0.6"')
    return out


def mouth(c):
    m = c.get("mouth", "smile")
    if m == "smile":
        return stroke("M112 150Q128 162 144 150", LIP, 4.5)
    if m == "open":
        return (path("M110 148Q128 172 146 148Z", "#5a1c22")
                + path("M113 149Q128 153 143 149L141 153Q128 157 115 153Z", "#ffffff")
                + path("M118 160Q128 155 138 160Q128 167 118 160Z", "#d9596b"))
    if m == "grin":
        return path("M106 146Q128 156 150 146Q146 168 128 168Q110 168 106 146Z", "#5a1c22") + \
            path("M108 147Q128 155 148 147L147 152Q128 159 109 152Z", "#ffffff")
    if m == "small":
        return stroke("M120 152Q128 157 136 152", LIP, 4)
    if m == "lips":
        return path("M114 150Q121 146 128 149Q135 146 142 150Q136 160 128 160Q120 160 114 150Z", "#b5485a")
    return ""


# ---- hair -------------------------------------------------------------------------------------

def hair_back(c):
    h = c.get("hair")
    col = HAIR[c.get("hair_col", "dark")]
    if h == "long":
        return path("M70 112C64 60 98 40 128 40C158 40 192 60 186 112L194 210C178 222 156 216 150 202L106 202C100 216 78 222 62 210Z", col)
    if h == "wavy":
        return path("M70 112C62 58 98 38 128 38C158 38 194 58 186 112C196 132 184 150 194 170C204 190 186 212 168 206"
                    "C160 212 150 206 150 200L106 200C106 206 96 212 88 206C70 212 52 190 62 170C72 150 60 132 70 112Z", col)
    if h == "bob":
        return path("M68 112C62 60 98 42 128 42C158 42 194 60 188 112L190 164Q176 176 162 164L94 164Q80 176 66 164Z", col)
    if h == "ponytail":
        return path("M170 80C200 84 210 120 200 160C196 180 206 196 196 206C186 190 180 176 182 150C184 126 178 104 160 92Z", col)
    if h == "braid":
        out = ""
        for i, y in enumerate(range(150, 236, 16)):
            out += ellipse(182 - i * 1.5, y, 13 - i * 0.6, 10, col)
            out += stroke(f"M{172 - i * 1.5} {y - 4}Q{182 - i * 1.5} {y + 4} {192 - i * 1.5} {y - 4}", "#00000040", 2)
        return path("M72 110C66 62 98 44 128 44C158 44 190 62 184 110L190 150L170 150L168 120L88 120L86 150L70 150Z", col) + out
    if h == "sides":
        return (path("M92 78C70 86 62 110 70 138C74 142 82 140 84 134L88 100Z", col)
                + path("M164 78C186 86 194 110 186 138C182 142 174 140 172 134L168 100Z", col))
    if h == "bun":
        return circle(128, 48, 22, col) + stroke("M110 50Q128 40 146 50", "#00000030", 3)
    if h == "curly":
        out = ""
        for i in range(13):
            a = math.radians(-96 + i * 16)
            x = 128 + 56 * math.sin(a)
            y = 104 - 52 * math.cos(a)
            out += circle(x, y, 17, col)
        return out
    return ""


def hair_front(c):
    h = c.get("hair")
    col = HAIR[c.get("hair_col", "dark")]
    hi = c.get("hair_hi", "#ffffff")
    shine = ""
    if h in ("short", "quiff", "bob", "long", "wavy", "bun", "ponytail", "braid"):
        shine = stroke("M104 66Q118 58 134 58", hi, 4, 'opacity="0.22"')
    if h == "short":
        return path("M76 114C70 66 100 44 130 46C164 46 188 70 180 114L176 114C174 96 170 86 160 78C142 88 110 90 90 82C84 90 80 100 80 114Z", col) + shine
    if h == "quiff":
        return path("M76 114C70 70 94 44 122 40C142 36 170 42 180 62C188 78 182 96 180 114L176 114C174 98 168 88 160 82"
                    "C146 92 112 92 92 82C86 92 80 102 80 114Z", col) + \
            path("M104 62C112 38 146 30 172 52C150 44 126 48 104 62Z", "#00000030") + shine
    if h in ("long", "wavy"):
        return path("M76 120C72 66 102 48 130 48C160 48 184 68 180 120C176 98 166 84 152 74C136 92 106 96 84 96C80 104 78 112 76 120Z", col) + shine
    if h == "bob":
        return path("M76 112C74 64 102 48 128 48C154 48 182 64 180 112L178 98Q128 84 78 98Z", col) + shine
    if h in ("bun", "ponytail", "braid"):
        return path("M78 112C74 66 102 50 128 50C156 50 182 66 178 112C172 94 160 80 140 74C122 80 100 82 86 92C82 98 80 104 78 112Z", col) + shine
    if h == "curly":
        out = path("M80 104C80 70 102 52 128 52C154 52 176 70 176 104C160 90 96 90 80 104Z", col)
        for i in range(5):
            a = math.radians(-52 + i * 26)
            out += circle(128 + 46 * math.sin(a), 100 - 40 * math.cos(a), 12, col)
        return out
    if h == "buzz":
        return path("M78 108C76 70 100 52 128 52C156 52 180 70 178 108C172 90 160 78 128 76C96 78 84 90 78 108Z", col, 'opacity="0.9"')
    return ""


# ---- extras -----------------------------------------------------------------------------------

def beard(c):
    b = c.get("beard")
    if not b:
        return ""
    col = HAIR[c.get("beard_col", c.get("hair_col", "dark"))]
    out = ""
    if b == "full":
        out += path("M78 112C78 168 100 192 128 192C156 192 178 168 178 112C172 136 164 148 152 150C140 142 116 142 104 150"
                    "C92 148 84 136 78 112Z", col)
    elif b == "short":
        out += path("M82 124C86 160 104 178 128 178C152 178 170 160 174 124C168 144 160 152 150 154C140 148 116 148 106 154"
                    "C96 152 88 144 82 124Z", col, 'opacity="0.92"')
    elif b == "goatee":
        out += path("M112 158Q128 152 144 158Q142 180 128 182Q114 180 112 158Z", col)
    if c.get("moustache", b in ("full", "short")):
        out += path("M106 146C114 136 124 138 128 142C132 138 142 136 150 146C140 150 132 148 128 146C124 148 116 150 106 146Z", col)
    return out


def moustache_only(c):
    if c.get("beard") or not c.get("moustache"):
        return ""
    col = HAIR[c.get("beard_col", c.get("hair_col", "dark"))]
    if c.get("moustache") == "big":
        return path("M98 148C106 134 122 136 128 142C134 136 150 134 158 148C152 146 146 146 140 150C134 152 130 148 128 146"
                    "C126 148 122 152 116 150C110 146 104 146 98 148Z", col)
    return path("M108 146C114 138 124 139 128 143C132 139 142 138 148 146C140 149 132 148 128 146C124 148 116 149 108 146Z", col)


def glasses(c):
    g = c.get("glasses")
    if not g:
        return ""
    col = c.get("glasses_col", "#2a2a36")
    if g == "round":
        lens = lambda x: f'<circle cx="{x}" cy="116" r="15" fill="#ffffff" fill-opacity="0.16" stroke="{col}" stroke-width="4"/>'
        return lens(108) + lens(148) + stroke("M123 114Q128 110 133 114", col, 4) + \
            stroke("M93 112L80 108", col, 4) + stroke("M163 112L176 108", col, 4)
    # square-ish frames
    lens = lambda x: f'<rect x="{x - 16}" y="104" width="32" height="24" rx="7" fill="#ffffff" fill-opacity="0.16" stroke="{col}" stroke-width="4"/>'
    return lens(108) + lens(148) + stroke("M124 112Q128 109 132 112", col, 4) + \
        stroke("M92 110L80 107", col, 4) + stroke("M164 110L176 107", col, 4)


def hijab_back(c):
    if not c.get("hijab"):
        return ""
    col = c["hijab"]
    return path("M62 124C56 62 94 34 128 34C162 34 200 62 194 124C196 160 204 184 222 204C196 232 60 232 34 204C52 184 60 160 62 124Z", col)


def hijab_front(c):
    if not c.get("hijab"):
        return ""
    col = c["hijab"]
    dark = c.get("hijab_dark", "#00000030")
    ring_d = ("M56 118C56 64 92 40 128 40C164 40 200 64 200 118C200 168 168 196 128 196C88 196 56 168 56 118Z"
              "M84 114C84 142 102 166 128 166C154 166 172 142 172 114C172 84 154 62 128 62C102 62 84 84 84 114Z")
    out = path(ring_d, col, 'fill-rule="evenodd"')
    out += stroke("M86 100C92 74 110 62 128 62", dark, 4)
    out += stroke("M70 166C90 190 112 198 140 198", dark, 4)
    if c.get("hijab_pin"):
        out += circle(170, 150, 5, c["hijab_pin"])
    return out


def scarf_loose(c):
    """A headscarf worn back on the head, hair showing at the front."""
    if not c.get("roosari"):
        return ""
    col = c["roosari"]
    dark = c.get("roosari_dark", "#00000030")
    out = path("M70 112C66 60 98 36 128 36C160 36 192 60 186 112C180 90 160 70 128 68C96 70 76 90 70 112Z", col)
    out += path("M70 112C64 150 56 178 40 204C70 220 92 210 96 196C86 178 80 150 80 120Z", col)
    out += path("M186 112C192 150 200 178 216 204C186 220 164 210 160 196C170 178 176 150 176 120Z", col)
    out += stroke("M84 82C100 66 156 66 172 82", dark, 3)
    for x, y in ((96, 56), (128, 46), (160, 56), (58, 190), (198, 190)):
        out += circle(x, y, 4, c.get("roosari_dot", "#ffffff"), 'opacity="0.55"')
    return out


def hat(c):
    h = c.get("hat")
    if not h:
        return ""
    col = c.get("hat_col", "#5a4a3a")
    dark = c.get("hat_dark", "#00000033")
    if h == "flatcap":
        return (path("M72 98C72 58 102 42 132 42C166 42 188 62 186 92C196 96 206 100 208 108C182 104 120 102 72 104Z", col)
                + path("M186 92C196 96 206 100 208 108C190 106 176 104 160 104C168 100 178 96 186 92Z", dark)
                + stroke("M80 92C110 88 150 88 180 92", dark, 3))
    if h == "beanie":
        return (path("M74 106C72 60 100 38 128 38C156 38 184 60 182 106Z", col)
                + rect(70, 92, 116, 22, c.get("hat_band", dark), 10)
                + "".join(stroke(f"M{x} 96L{x} 110", "#00000026", 3) for x in range(80, 180, 10))
                + circle(128, 34, 12, c.get("hat_band", col)))
    if h == "cap":
        return (path("M76 100C74 58 102 42 128 42C154 42 182 58 180 100Z", col)
                + path("M76 100C110 92 146 92 180 100C190 104 200 110 198 114C170 106 120 104 72 108C70 104 72 102 76 100Z", dark)
                + circle(128, 44, 5, dark) + stroke("M128 46L128 96", "#00000022", 3))
    if h == "felt":
        return (path("M80 92C80 56 102 40 128 40C154 40 176 56 176 92C160 86 96 86 80 92Z", col)
                + stroke("M88 76C110 70 146 70 168 76", dark, 3))
    if h == "beret":
        return (path("M68 92C62 64 98 44 136 46C172 48 198 66 186 88C170 96 96 100 68 92Z", col)
                + rect(124, 36, 6, 12, col, 3) + stroke("M80 90C110 94 150 94 180 86", dark, 3))
    if h == "kufi":
        return (path("M84 86C84 58 104 44 128 44C152 44 172 58 172 86C156 80 100 80 84 86Z", col)
                + "".join(circle(96 + i * 16, 66 + (0 if i in (1, 2) else 6), 2.5, dark) for i in range(5)))
    return ""


def headphones(c):
    if not c.get("headphones"):
        return ""
    col = c["headphones"]
    return (stroke("M70 118C66 64 96 40 128 40C160 40 190 64 186 118", col, 9)
            + rect(62, 104, 22, 38, col, 10) + rect(172, 104, 22, 38, col, 10)
            + rect(66, 110, 8, 26, "#ffffff", 4, 'opacity="0.25"') + rect(182, 110, 8, 26, "#ffffff", 4, 'opacity="0.25"'))


def avatar(c):
    defs = '<clipPath id="c"><circle cx="128" cy="128" r="128"/></clipPath>'
    parts = [hijab_back(c), hair_back(c), body(c)]
    if not c.get("hijab"):
        parts.append(ears(c))
    parts += [face(c), beard(c), moustache_only(c), mouth(c), hair_front(c) if not c.get("hijab") else "",
              hijab_front(c), scarf_loose(c), glasses(c), hat(c), headphones(c)]
    return doc(256, 256, f'<g clip-path="url(#c)">{"".join(parts)}</g>', defs)


CHARACTERS = [
    # 0: the default, a friendly newcomer
    dict(skin="light", hair="short", hair_col="dark", cloth="#1fa5a0", neck="crew", mouth="smile"),
    dict(skin="tan", hair="long", hair_col="black", cloth="#a3343f", neck="v", mouth="lips", hoops=BRASS_LINE, eyes="dot"),
    dict(skin="fair", hair="sides", hair_col="grey", cloth="#5b6b4a", neck="collar", beard="full", beard_col="grey",
         glasses="square", hat="flatcap", hat_col="#7a6248", brow_col="#8d8a8a", wrinkles=True, mouth="small"),
    dict(skin="light", hijab="#1fa5a0", hijab_dark="#0b5c60", cloth="#12807f", neck="crew", mouth="open",
         brow_col="#3a2519", hijab_pin="#ffd959"),
    dict(skin="olive", hair="curly", hair_col="dark", cloth="#c98a52", neck="crew", moustache="small", mouth="grin"),
    dict(skin="fair", hair="bob", hair_col="white", cloth="#6d4a8a", neck="crew", roosari="#3f6fb0", roosari_dot="#ffd959",
         glasses="round", glasses_col="#8a6a3a", wrinkles=True, brow_col="#b9b2a8", mouth="smile", eyes="happy"),
    dict(skin="brown", hair="buzz", hair_col="black", cloth="#34507e", neck="scarf", scarf="#c8574f", beard="short",
         hat="beanie", hat_col="#e0b45a", hat_band="#c9963a", mouth="smile"),
    dict(skin="fair", hair="bob", hair_col="auburn", cloth="#ffd959", neck="collar", collar="#ffffff", glasses="round",
         mouth="open", freckles=True),
    dict(skin="tan", hair="sides", hair_col="dark", cloth="#2b3a55", neck="collar", moustache="big", bowtie="#a3343f",
         mouth="small", brow_w=5.5),
    dict(skin="light", hair="wavy", hair_col="ginger", cloth="#2e7d5b", neck="crew", freckles=True, mouth="smile",
         eyes="wink", earrings="#ffd959"),
    dict(skin="deep", hair="quiff", hair_col="black", cloth="#7a2331", neck="turtle", cloth_dark="#5c1a26",
         headphones="#24395f", mouth="grin"),
    dict(skin="tan", hijab="#24395f", hijab_dark="#121f38", cloth="#3a4a6a", neck="crew", glasses="square",
         glasses_col="#c9a23a", mouth="smile", brow_col="#2a1a12"),
    dict(skin="olive", hair="short", hair_col="black", cloth="#8a5530", neck="v", beard="full", beard_col="black",
         hat="kufi", hat_col="#f3e6c8", hat_dark="#b8a888", mouth="smile", eyes="happy"),
    dict(skin="brown", hair="ponytail", hair_col="dark", cloth="#4cc7bd", neck="crew", hat="cap", hat_col="#a3343f",
         hat_dark="#7a2331", mouth="open", earrings="#ffffff"),
    dict(skin="light", hair="sides", hair_col="white", cloth="#6b3f24", neck="collar", collar="#f3e6c8", beard="full",
         beard_col="white", brow_col="#d8d2c8", wrinkles=True, glasses="round", glasses_col="#c9a23a", eyes="happy"),
    dict(skin="deep", hair="braid", hair_col="black", cloth="#e0b45a", neck="v", hat="beret", hat_col="#a3343f",
         hat_dark="#7a2331", mouth="lips", pendant="#1fa5a0"),
]


def generate():
    out = []
    for i, c in enumerate(CHARACTERS):
        out.append(write(f"ShopIcons/avatars/av_{i}.svg", avatar(c)))
    return out


if __name__ == "__main__":
    print("\n".join(generate()))
