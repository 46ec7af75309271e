"""Hands, shared by the reactions, the emoji and the room marks. All are drawn in a 256 box."""

from svg import path, rect, stroke

SKIN = "#f2c49b"
SKIN_DARK = "#d59a6c"
CUFF = "#1fa5a0"
CUFF_DARK = "#12807f"


def thumbs_up(skin=SKIN, dark=SKIN_DARK, cuff=CUFF, cuff_dark=CUFF_DARK):
    out = rect(40, 122, 42, 96, cuff, 10) + rect(40, 122, 14, 96, cuff_dark, 7)
    # thumb rising from the fist
    out += path("M86 132C92 112 104 96 110 74C114 58 124 46 138 50C152 54 154 72 148 92C144 104 142 114 142 126Z", skin)
    out += stroke("M112 78C118 66 128 60 138 62", "#ffffff", 5, 'opacity="0.35"')
    # the fist with four fingers
    out += rect(82, 118, 90, 104, skin, 22)
    for i, y in enumerate((120, 146, 172, 198)):
        w = 80 - i * 6
        out += rect(122, y, w, 26, skin, 13)
        out += stroke(f"M{122 + w - 14} {y + 7}Q{122 + w - 7} {y + 13} {122 + w - 14} {y + 19}", dark, 3, 'opacity="0.6"')
    out += stroke("M130 146L196 146M130 172L190 172M130 198L184 198", dark, 3.5)
    out += stroke("M100 124C112 128 124 126 136 122", dark, 3.5)
    return out


def raised_hand(skin=SKIN, dark=SKIN_DARK, cuff=CUFF, cuff_dark=CUFF_DARK):
    out = rect(86, 196, 84, 52, cuff, 12) + rect(86, 196, 84, 14, cuff_dark, 7)
    # fingers, index to little
    for x, top, w in ((88, 52, 30), (120, 36, 30), (152, 48, 29), (182, 78, 26)):
        out += rect(x, top, w, 150 - top, skin, w / 2)
        out += stroke(f"M{x + w / 2 - 5} {top + 10}Q{x + w / 2} {top + 6} {x + w / 2 + 5} {top + 10}", "#ffffff", 3, 'opacity="0.5"')
    out += path("M86 120L208 120L208 160C208 190 188 208 150 208C112 208 90 196 86 170Z", skin)
    # thumb to the side
    out += path("M92 176C72 162 54 140 46 124C40 112 48 100 60 104C72 108 82 124 96 136Z", skin)
    out += stroke("M60 110C68 116 76 126 84 134", dark, 3.5, 'opacity="0.6"')
    out += stroke("M118 150L118 120M150 150L150 120M181 150L181 124", dark, 3.5, 'opacity="0.55"')
    out += stroke("M108 180Q140 190 178 176", dark, 3.5, 'opacity="0.5"')
    return out


def ok_hand(skin=SKIN, dark=SKIN_DARK):
    out = ""
    # middle, ring and little fingers raised
    for x, top, w in ((118, 28, 30), (150, 38, 29), (181, 62, 26)):
        out += rect(x, top, w, 150 - top, skin, w / 2)
        out += stroke(f"M{x + w / 2 - 5} {top + 10}Q{x + w / 2} {top + 6} {x + w / 2 + 5} {top + 10}", "#ffffff", 3, 'opacity="0.5"')
    out += path("M98 140C98 128 106 120 118 120L207 120L207 168C207 206 182 230 146 230C116 230 98 210 98 186Z", skin)
    # index finger and thumb meet in a ring
    out += f'<circle cx="80" cy="120" r="29" fill="none" stroke="{skin}" stroke-width="24"/>'
    out += path("M86 150C96 158 104 166 110 176L98 186C92 174 84 164 76 156Z", skin)
    out += stroke("M54 100C60 90 70 86 80 88", "#ffffff", 4, 'opacity="0.5"')
    out += stroke("M58 136Q64 146 76 148", dark, 3.5)
    out += stroke("M148 150L148 116M180 150L180 118", dark, 3.5, 'opacity="0.55"')
    out += stroke("M112 200Q146 214 194 186", dark, 3.5, 'opacity="0.5"')
    return out


def clapping(skin=SKIN, dark=SKIN_DARK):
    def hand(t, tone):
        body = rect(96, 70, 80, 120, tone, 36)
        for x, top in ((100, 36), (122, 28), (144, 36)):
            body += rect(x, top, 22, 80, tone, 11)
        body += path("M96 150C80 136 70 116 72 100C74 90 86 88 92 96C98 106 100 120 106 130Z", tone)
        return f'<g transform="{t}">{body}</g>'
    out = hand("rotate(-20 136 150) translate(-22 10)", dark)
    out += hand("rotate(18 136 150) translate(10 0)", skin)
    for d in ("M40 70L60 86", "M30 110L56 114", "M214 62L196 82", "M226 104L202 110", "M128 12L130 34"):
        out += stroke(d, "#ffd959", 7)
    return out
