"""Small helpers for writing compact, hand-shaped SVG files."""

import math
import os
import re

ASSETS = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "assets"))

# The tea house palette, shared by every picture.
INK0 = "#0c1526"
INK1 = "#121f38"
INK2 = "#1a2b4a"
INK3 = "#24395f"
INK4 = "#34507e"
GOLD = "#ffd959"  # selected / primary: (1, 0.85, 0.35)
GOLD_DARK = "#c9a23a"
BRASS = "#d4a650"
BRASS_DARK = "#9c7430"
LAMP = "#ffcf7a"
LAMP_SOFT = "#ffe6b0"
WOOD0 = "#4a2a17"
WOOD1 = "#6b3f24"
WOOD2 = "#8a5530"
WOOD3 = "#a86b3c"
WOOD4 = "#c98a52"
TEAL0 = "#0b5c60"
TEAL1 = "#12807f"
TEAL2 = "#1fa5a0"
TEAL3 = "#4cc7bd"
TEAL4 = "#a6e8df"
RUG0 = "#4e1621"
RUG1 = "#7a2331"
RUG2 = "#a3343f"
RUG3 = "#c8574f"
CREAM = "#f3e6c8"
SLATE = "#404d66"
WHITE = "#ffffff"


def f(v):
    """A number with at most two decimals and no trailing zeros."""
    s = "%.2f" % v
    s = s.rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def pts(*xy):
    return " ".join(f(v) for v in xy)


def doc(w, h, body, defs=""):
    d = f"<defs>{defs}</defs>" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(w)}" height="{f(h)}" '
            f'viewBox="0 0 {f(w)} {f(h)}">{d}{body}</svg>\n')


_HEX8 = re.compile(r'(fill|stroke|stop-color)="#([0-9a-fA-F]{6})([0-9a-fA-F]{2})"')


def _alpha(m):
    attr = {"fill": "fill-opacity", "stroke": "stroke-opacity", "stop-color": "stop-opacity"}[m.group(1)]
    return f'{m.group(1)}="#{m.group(2)}" {attr}="{f(int(m.group(3), 16) / 255)}"'


def write(rel, content):
    """Writes one picture; colours with an alpha byte become a colour and an opacity."""
    content = _HEX8.sub(_alpha, content).replace("><", ">\n<")
    path = os.path.join(ASSETS, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as fh:
        fh.write(content)
    return rel


def lin(id_, x1, y1, x2, y2, stops, user=True):
    units = ' gradientUnits="userSpaceOnUse"' if user else ""
    s = "".join(_stop(o, c) for o, c in stops)
    return f'<linearGradient id="{id_}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"{units}>{s}</linearGradient>'


def rad(id_, cx, cy, r, stops, fx=None, fy=None):
    foc = f' fx="{f(fx)}" fy="{f(fy)}"' if fx is not None else ""
    s = "".join(_stop(o, c) for o, c in stops)
    return f'<radialGradient id="{id_}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{foc} gradientUnits="userSpaceOnUse">{s}</radialGradient>'


def _stop(o, c):
    if isinstance(c, tuple):
        col, op = c
        return f'<stop offset="{f(o)}" stop-color="{col}" stop-opacity="{f(op)}"/>'
    return f'<stop offset="{f(o)}" stop-color="{c}"/>'


def circle(cx, cy, r, fill, extra=""):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}"{_x(extra)}/>'


def ring(cx, cy, r, stroke, width, extra=""):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="none" stroke="{stroke}" stroke-width="{f(width)}"{_x(extra)}/>'


def ellipse(cx, cy, rx, ry, fill, extra=""):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{fill}"{_x(extra)}/>'


def rect(x, y, w, h, fill, rx=0, extra=""):
    r = f' rx="{f(rx)}"' if rx else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{r} fill="{fill}"{_x(extra)}/>'


def path(d, fill, extra=""):
    return f'<path d="{d}" fill="{fill}"{_x(extra)}/>'


def stroke(d, col, width, extra="", cap="round"):
    return (f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{f(width)}" '
            f'stroke-linecap="{cap}" stroke-linejoin="round"{_x(extra)}/>')


def group(body, extra=""):
    return f"<g{_x(extra)}>{body}</g>"


def _x(extra):
    return (" " + extra) if extra else ""


def polar(cx, cy, r, deg):
    a = math.radians(deg)
    return cx + r * math.sin(a), cy - r * math.cos(a)


def star_path(cx, cy, r_out, r_in, n, rot=0.0):
    """A closed star outline with n points, the first pointing up."""
    out = []
    for i in range(2 * n):
        r = r_out if i % 2 == 0 else r_in
        x, y = polar(cx, cy, r, rot + i * 180.0 / n)
        out.append(("M" if i == 0 else "L") + pts(x, y))
    return "".join(out) + "Z"


def around(n, body_at, start=0.0):
    """body_at(angle_deg) for n angles evenly spaced around a centre."""
    return "".join(body_at(start + i * 360.0 / n) for i in range(n))


def rot(deg, cx, cy):
    return f'transform="rotate({f(deg)} {f(cx)} {f(cy)})"'


def annulus(cx, cy, r_out, r_in):
    """Path data of a ring (to be filled with fill-rule evenodd)."""
    def c(r):
        return (f"M{f(cx - r)} {f(cy)}a{f(r)} {f(r)} 0 1 0 {f(2 * r)} 0"
                f"a{f(r)} {f(r)} 0 1 0 {f(-2 * r)} 0Z")
    return c(r_out) + c(r_in)
