"""Simple pictograms drawn in a 100 x 100 box, placed with place()."""

import math

from svgkit import circle, ellipse, group, path, rect, ref

ROUND = {"stroke_linejoin": "round", "stroke_linecap": "round"}


def place(shapes, x, y, size):
    """Put a 100-unit icon with its top-left corner at x, y and the given size."""
    return group(shapes, transform=f"translate({x} {y}) scale({size / 100})")


def star_points(cx, cy, outer, inner, points=5, turn=-90):
    coords = []
    for i in range(points * 2):
        radius = outer if i % 2 == 0 else inner
        angle = math.radians(turn + i * 180 / points)
        coords.append(f"{cx + radius * math.cos(angle):.1f} {cy + radius * math.sin(angle):.1f}")
    return "M" + "L".join(coords) + "Z"


STAR = star_points(50, 54, 44, 22)
HEART = "M50 86C22 68 8 50 10 34C12 18 32 10 50 28C68 10 88 18 90 34C92 50 78 68 50 86Z"
SPARKLE = "M50 4C54 38 62 46 96 50C62 54 54 62 50 96C46 62 38 54 4 50C38 46 46 38 50 4Z"


def outlined(d, fill, line, width=8):
    return path(d, fill=fill, stroke=line, stroke_width=width, **ROUND)


def house(fill, line):
    return [
        outlined("M50 12L90 48H78V84H22V48H10Z", fill, line),
        rect(41, 58, 18, 26, rx=7, fill=line),
    ]


def cross(fill, line):
    d = "M30 30L70 70M70 30L30 70"
    return [path(d, fill="none", stroke=line, stroke_width=28, **ROUND),
            path(d, fill="none", stroke=fill, stroke_width=16, **ROUND)]


def tick(fill, line):
    d = "M24 52L44 72L78 30"
    return [path(d, fill="none", stroke=line, stroke_width=28, **ROUND),
            path(d, fill="none", stroke=fill, stroke_width=16, **ROUND)]


def play(fill, line):
    return [outlined("M36 22L80 50L36 78Z", fill, line, 10)]


def camera(fill, line):
    return [
        outlined("M34 30L40 20H60L66 30Z", fill, line),
        rect(12, 30, 76, 52, rx=14, fill=fill, stroke=line, stroke_width=8, **ROUND),
        circle(50, 56, 17, fill=line),
        circle(50, 56, 9, fill=fill),
        circle(75, 42, 4, fill=line),
    ]


def arrow_left(fill, line):
    d = "M60 24L34 50L60 76"
    return [path(d, fill="none", stroke=line, stroke_width=28, **ROUND),
            path(d, fill="none", stroke=fill, stroke_width=16, **ROUND)]


def arrow_right(fill, line):
    d = "M40 24L66 50L40 76"
    return [path(d, fill="none", stroke=line, stroke_width=28, **ROUND),
            path(d, fill="none", stroke=fill, stroke_width=16, **ROUND)]


def none_mark(fill, line):
    return [
        circle(50, 50, 32, fill="none", stroke=line, stroke_width=22),
        circle(50, 50, 32, fill="none", stroke=fill, stroke_width=11),
        path("M28 72L72 28", stroke=line, stroke_width=22, **ROUND),
        path("M28 72L72 28", stroke=fill, stroke_width=11, **ROUND),
    ]


def speaker(fill, line):
    return [outlined("M14 38H32L54 18V82L32 62H14Z", fill, line)]


def sound_on(fill, line):
    waves = "M68 36C76 44 76 56 68 64M78 26C92 40 92 60 78 74"
    return speaker(fill, line) + [
        path(waves, fill="none", stroke=line, stroke_width=16, **ROUND),
        path(waves, fill="none", stroke=fill, stroke_width=7, **ROUND),
    ]


def sound_off(fill, line):
    d = "M66 38L88 62M88 38L66 62"
    return speaker(fill, line) + [
        path(d, fill="none", stroke=line, stroke_width=18, **ROUND),
        path(d, fill="none", stroke=fill, stroke_width=8, **ROUND),
    ]


def video(fill, line):
    return [
        rect(10, 22, 80, 56, rx=16, fill=fill, stroke=line, stroke_width=8),
        path("M42 36L64 50L42 64Z", fill=line, stroke=line, stroke_width=6, **ROUND),
    ]


def lock(body, line, light):
    return [
        path("M32 46V34C32 12 68 12 68 34V46", fill="none", stroke=line, stroke_width=20, **ROUND),
        path("M32 46V34C32 12 68 12 68 34V46", fill="none", stroke=light, stroke_width=9, **ROUND),
        rect(18, 42, 64, 48, rx=14, fill=body, stroke=line, stroke_width=8),
        circle(50, 60, 7, fill=line),
        path("M50 62V74", stroke=line, stroke_width=8, **ROUND),
        rect(26, 48, 22, 8, rx=4, fill="#FFFFFF", opacity=0.55),
    ]


def gear(fill, line):
    """A rounded cog: the grown-ups' settings."""
    teeth = []
    for i in range(8):
        teeth.append(rect(42, 6, 16, 22, rx=5, fill=fill, stroke=line, stroke_width=6,
                          transform=f"rotate({i * 45} 50 50)"))
    return teeth + [
        circle(50, 50, 30, fill=fill, stroke=line, stroke_width=8),
        circle(50, 50, 11, fill=line),
    ]


def moon(fill, line):
    """A crescent moon with a small star: bedtime."""
    return [
        outlined("M62 12C38 16 22 36 24 58C26 80 46 94 68 90C78 88 86 82 90 74C70 80 48 66 46 44C44 30 50 18 62 12Z",
                 fill, line),
        path(star_points(78, 28, 12, 5), fill=fill, stroke=line, stroke_width=4, **ROUND),
    ]


def folder(fill, line):
    """A folder of pictures."""
    return [
        outlined("M10 28C10 22 14 18 20 18H40L48 26H80C86 26 90 30 90 36V74C90 80 86 84 80 84H20C14 84 10 80 10 74Z",
                 fill, line),
        path("M22 74L40 52L52 64L62 54L78 74Z", fill=line, opacity=0.55, **ROUND),
        circle(66, 42, 6, fill=line, opacity=0.55),
    ]


def coin(gid):
    """A gold coin with an embossed star; gid is a radial gradient id defined by the caller."""
    return [
        circle(50, 52, 42, fill="#E9A53A"),
        circle(50, 48, 42, fill=ref(gid), stroke="#D38E24", stroke_width=6),
        circle(50, 48, 31, fill="none", stroke="#FFF3C2", stroke_width=4, opacity=0.9),
        path(star_points(50, 50, 20, 9), fill="#F7B944", stroke="#D38E24", stroke_width=4, **ROUND),
        ellipse(36, 30, 10, 6, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 36 30)"),
    ]


def pointing_hand(fill, line):
    """A gloved hand pointing right with its index finger: the cue that shows a child where to tap."""
    return [
        rect(2, 40, 16, 34, rx=7, fill=line),
        rect(14, 34, 46, 46, rx=18, fill=fill, stroke=line, stroke_width=6),
        rect(44, 32, 52, 20, rx=10, fill=fill, stroke=line, stroke_width=6),
        path("M40 44C40 44 50 44 54 44", stroke=fill, stroke_width=10, **ROUND),
        path("M58 60H44M56 71H42", stroke=line, stroke_width=5, **ROUND),
        path("M28 36C26 22 40 18 46 30", fill=fill, stroke=line, stroke_width=6, **ROUND),
    ]


def clock(fill, line):
    """A round clock with its hands at ten past ten: come back a little later."""
    return [
        circle(50, 54, 38, fill=fill, stroke=line, stroke_width=8),
        rect(44, 6, 12, 10, rx=4, fill=line),
        path("M50 28V32M76 54H72M50 80V76M24 54H28", stroke=line, stroke_width=6, **ROUND),
        path("M50 54L38 40M50 54L66 46", stroke=line, stroke_width=8, **ROUND),
        circle(50, 54, 6, fill=line),
        ellipse(36, 34, 9, 5, fill="#FFFFFF", opacity=0.6, transform="rotate(-35 36 34)"),
    ]
