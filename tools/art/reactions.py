"""Reactions shown over a seat, and the emoji of the room's emoji panel."""

import hands
from svg import TEAL1, TEAL3, circle, doc, ellipse, lin, path, star_path, stroke, write


def badge(fill, rim="#ffffff"):
    return circle(128, 128, 120, rim) + circle(128, 128, 110, fill)


def re_like():
    defs = lin("g", 0, 18, 0, 238, [(0, "#ffe680"), (1, "#f5b02e")])
    return doc(256, 256, badge("url(#g)") + f'<g transform="translate(128 132) scale(0.78) translate(-128 -128)">{hands.thumbs_up()}</g>', defs)


def re_dislike():
    defs = lin("g", 0, 18, 0, 238, [(0, "#7d8db0"), (1, "#404d66")])
    thumb = hands.thumbs_up(cuff="#c8574f", cuff_dark="#a3343f")
    hand = f'<g transform="translate(128 124) scale(0.78) translate(-128 -128) rotate(180 128 128)">{thumb}</g>'
    return doc(256, 256, badge("url(#g)") + hand, defs)


def re_hand():
    defs = lin("g", 0, 18, 0, 238, [(0, TEAL3), (1, TEAL1)])
    hand = hands.raised_hand(cuff="#ffd959", cuff_dark="#c9a23a")
    return doc(256, 256, badge("url(#g)") + f'<g transform="translate(128 128) scale(0.74) translate(-128 -128)">{hand}</g>', defs)


def re_rose():
    body = stroke("M128 130C124 170 134 204 126 240", "#2f6b3e", 8)
    body += path("M128 188C100 176 80 182 70 196C92 206 112 204 128 188Z", "#4f9a55")
    body += path("M130 170C156 150 180 154 192 166C172 182 150 184 130 170Z", "#3c7f45")
    body += path("M128 140C86 140 66 108 74 72C90 84 104 86 112 80C114 56 122 40 128 30C134 40 142 56 144 80"
                 "C152 86 166 84 182 72C190 108 170 140 128 140Z", "#c8384f")
    body += path("M128 132C100 130 90 108 94 86C108 96 120 96 128 84C136 96 148 96 162 86C166 108 156 130 128 132Z", "#e2576b")
    body += path("M128 118C114 116 108 102 112 92C120 98 136 98 144 92C148 102 142 116 128 118Z", "#9c2f45")
    body += path("M128 84C122 74 124 62 128 52C132 62 134 74 128 84Z", "#9c2f45")
    return doc(256, 256, body)


def tea_glass(x=0, y=0, s=1.0):
    """A tulip tea glass on a saucer, amber tea, steam above; in the 256 box unless moved."""
    out = ellipse(128, 214, 92, 18, "#c9a23a") + ellipse(128, 208, 92, 18, "#ffd959") + ellipse(128, 206, 60, 10, "#e8b840")
    glass = "M86 96C84 120 96 138 96 156C96 178 104 200 128 204C152 200 160 178 160 156C160 138 172 120 170 96Z"
    out += path(glass, "#e8f4f4", 'opacity="0.55"')
    out += path("M90 116C92 132 100 142 100 158C100 178 108 196 128 199C148 196 156 178 156 158C156 142 164 132 166 116Z", "#b8501e")
    out += path("M90 116C92 122 96 128 98 134L158 134C160 128 164 122 166 116Z", "#d9702a")
    out += stroke(glass.replace("Z", ""), "#ffffff", 4, 'opacity="0.8"')
    out += ellipse(128, 96, 42, 7, "#ffffff", 'opacity="0.5"')
    out += stroke("M104 130C106 150 106 170 112 186", "#ffffff", 5, 'opacity="0.45"')
    for d in ("M112 80C100 64 124 56 112 36", "M134 84C122 66 148 58 136 30", "M156 80C146 66 166 58 158 42"):
        out += stroke(d, "#ffffff", 6, 'opacity="0.6"')
    if s != 1.0 or x or y:
        return f'<g transform="translate({x} {y}) scale({s})">{out}</g>'
    return out


def re_tea():
    return doc(256, 256, tea_glass())


def re_fire():
    body = path("M128 240C74 240 46 204 52 160C58 120 88 102 92 60C112 78 118 100 116 118C128 96 136 62 128 16"
                "C176 46 210 100 206 160C202 210 172 240 128 240Z", "#e8542a")
    body += path("M128 236C92 236 74 208 80 176C86 150 104 138 108 112C124 128 128 146 126 160C138 146 146 124 142 96"
                 "C172 124 186 156 180 186C174 218 154 236 128 236Z", "#f5a742")
    body += path("M128 234C108 234 98 218 102 200C106 184 118 176 122 160C132 172 136 186 134 196C142 188 148 178 148 168"
                 "C160 184 162 202 156 214C150 228 140 234 128 234Z", "#ffe680")
    return doc(256, 256, body)


def re_star():
    defs = lin("g", 0, 20, 0, 236, [(0, "#fff0a0"), (1, "#f5b02e")])
    body = path(star_path(128, 136, 112, 50, 5), "url(#g)")
    body += path(star_path(128, 136, 112, 50, 5), "none", 'stroke="#c9862a" stroke-width="6" stroke-linejoin="round"')
    body += path("M128 36L140 110L128 136Z", "#ffffff", 'opacity="0.35"')
    for x, y, s in ((40, 40, 14), (214, 50, 10), (222, 200, 12)):
        body += path(star_path(x, y, s, s * 0.3, 4), "#fff3c4")
    return doc(256, 256, body, defs)


def re_clap():
    defs = lin("g", 0, 18, 0, 238, [(0, "#f2a5b0"), (1, "#c8574f")])
    hand = hands.clapping()
    return doc(256, 256, badge("url(#g)") + f'<g transform="translate(128 136) scale(0.74) translate(-128 -128)">{hand}</g>', defs)


# ---- emoji -------------------------------------------------------------------------------------

FACE = '<radialGradient id="f" cx="104" cy="92" r="150" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#ffe680"/><stop offset="0.7" stop-color="#ffcc3f"/><stop offset="1" stop-color="#f0a032"/></radialGradient>'
INK = "#4a2a1a"


def emoji_face(features, defs=FACE, fill="url(#f)"):
    body = circle(128, 128, 112, fill) + path("M40 150C56 206 104 236 160 228C206 220 236 180 240 140C232 200 176 244 112 236C72 230 46 196 40 150Z", "#e08a20", 'opacity="0.35"')
    return doc(256, 256, body + features, defs)


def blush():
    return circle(70, 150, 16, "#ff7b6b", 'opacity="0.35"') + circle(186, 150, 16, "#ff7b6b", 'opacity="0.35"')


def em_smile():
    eyes = ellipse(92, 104, 12, 17, INK) + ellipse(164, 104, 12, 17, INK) + circle(96, 97, 4.5, "#ffffff") + circle(168, 97, 4.5, "#ffffff")
    return emoji_face(eyes + blush() + stroke("M78 152Q128 202 178 152", INK, 12))


def em_laugh():
    eyes = stroke("M70 108Q92 84 114 108", INK, 11) + stroke("M142 108Q164 84 186 108", INK, 11)
    mouth = path("M62 136Q128 150 194 136Q190 210 128 212Q66 210 62 136Z", "#5a1c22")
    mouth += path("M66 138Q128 152 190 138L188 154Q128 166 68 154Z", "#ffffff")
    mouth += path("M92 194Q128 170 164 194Q128 216 92 194Z", "#e2576b")
    tears = path("M40 110C28 126 30 142 42 144C54 144 56 128 40 110Z", "#6cc4f0") + path("M216 110C228 126 226 142 214 144C202 144 200 128 216 110Z", "#6cc4f0")
    return emoji_face(eyes + mouth + tears)


def em_wow():
    eyes = ellipse(92, 110, 16, 20, "#ffffff") + ellipse(164, 110, 16, 20, "#ffffff") + circle(94, 114, 10, INK) + circle(162, 114, 10, INK)
    brows = stroke("M70 72Q92 56 112 68", INK, 9) + stroke("M144 68Q164 56 186 72", INK, 9)
    mouth = ellipse(128, 178, 24, 30, "#5a1c22") + ellipse(128, 190, 14, 12, "#e2576b")
    return emoji_face(eyes + brows + mouth + blush())


def em_sad():
    eyes = ellipse(92, 116, 11, 15, INK) + ellipse(164, 116, 11, 15, INK) + circle(95, 111, 4, "#ffffff") + circle(167, 111, 4, "#ffffff")
    brows = stroke("M70 92Q88 90 110 76", INK, 9) + stroke("M146 76Q168 90 186 92", INK, 9)
    mouth = stroke("M90 190Q128 156 166 190", INK, 12)
    tear = path("M164 136C150 158 152 176 166 178C180 178 180 158 164 136Z", "#6cc4f0")
    return emoji_face(eyes + brows + mouth + tear)


def em_angry():
    face = '<radialGradient id="a" cx="104" cy="92" r="150" gradientUnits="userSpaceOnUse"><stop offset="0" stop-color="#ffb070"/><stop offset="0.7" stop-color="#f0703a"/><stop offset="1" stop-color="#c8432a"/></radialGradient>'
    brows = path("M60 82L116 108L112 118L56 94Z", INK) + path("M196 82L140 108L144 118L200 94Z", INK)
    eyes = ellipse(96, 124, 11, 12, INK) + ellipse(160, 124, 11, 12, INK)
    mouth = path("M84 186Q128 150 172 186Q128 176 84 186Z", INK) + stroke("M88 184Q128 156 168 184", INK, 10)
    return emoji_face(brows + eyes + mouth, face, "url(#a)")


def em_heart():
    defs = lin("h", 0, 30, 0, 230, [(0, "#ff7b8a"), (1, "#c8243f")])
    heart = "M128 226C60 178 16 138 22 88C26 50 58 28 88 30C108 32 120 44 128 60C136 44 148 32 168 30C198 28 230 50 234 88C240 138 196 178 128 226Z"
    body = path(heart, "url(#h)") + path("M58 70C66 56 82 52 94 56C80 62 70 72 66 88Z", "#ffffff", 'opacity="0.6"')
    return doc(256, 256, body, defs)


def em_clap():
    return doc(256, 256, hands.clapping("#ffcc3f", "#f0a032"))


def em_ok():
    return doc(256, 256, hands.ok_hand("#ffcc3f", "#e08a20"))


EMOJI = {"smile": em_smile, "laugh": em_laugh, "wow": em_wow, "sad": em_sad, "angry": em_angry, "heart": em_heart,
         "clap": em_clap, "ok": em_ok}
REACTIONS = {"like": re_like, "dislike": re_dislike, "hand": re_hand, "rose": re_rose, "tea": re_tea, "fire": re_fire,
             "star": re_star, "clap": re_clap}


def generate():
    made = [write(f"ShopIcons/emojis/em_{k}.svg", fn()) for k, fn in EMOJI.items()]
    made += [write(f"ShopIcons/reactions/re_{k}.svg", fn()) for k, fn in REACTIONS.items()]
    return made


if __name__ == "__main__":
    print("\n".join(generate()))
