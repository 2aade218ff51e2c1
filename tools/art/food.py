"""Foods a pony loves, one 120 x 120 picture per row of the catalog's foods table, and the plate."""

import catalog
import icons
from palette import WHITE
from svgkit import circle, darken, document, ellipse, group, lighten, linear, path, radial, rect, ref

SIZE = 120
R = {"stroke_linejoin": "round", "stroke_linecap": "round"}


def line(colour, width=5):
    return {"stroke": darken(colour, 0.3), "stroke_width": width, **R}


def shine(cx, cy, rx=9, ry=6):
    return ellipse(cx, cy, rx, ry, fill=WHITE, opacity=0.6, transform=f"rotate(-30 {cx} {cy})")


def leaf(x, y, turn=-30, colour="#7BCB6A"):
    return path(f"M{x} {y}C{x + 6} {y - 18} {x + 24} {y - 22} {x + 30} {y - 16}C{x + 24} {y - 2} {x + 8} {y + 2} {x} {y}Z",
                fill=colour, **line(colour, 4), transform=f"rotate({turn} {x} {y})")


def apple(c):
    return [
        path("M60 34C76 22 104 30 104 62C104 92 84 108 70 106C64 105 62 102 60 102C58 102 56 105 50 106"
             "C36 108 16 92 16 62C16 30 44 22 60 34Z", fill=ref("fill"), **line(c)),
        path("M60 36C60 26 62 18 68 12", fill="none", **line("#8B5A3C", 6)),
        leaf(64, 22), shine(38, 50),
    ]


def carrot(c):
    return [
        path("M38 40C50 30 74 34 80 46L50 108C46 112 42 110 42 104Z", fill=ref("fill"), **line(c),
             transform="rotate(-20 60 70)"),
        path("M50 58L62 60M46 74L56 76M44 90L52 91", fill="none", **line(c, 4), transform="rotate(-20 60 70)"),
        leaf(58, 34, -80), leaf(60, 34, -40), leaf(62, 36, -10),
    ]


def strawberry(c):
    seeds = [circle(x, y, 2.6, fill="#FFE9A8") for x, y in ((44, 54), (60, 50), (76, 54), (50, 70), (68, 70), (58, 86), (40, 66), (80, 66))]
    return [
        path("M60 108C36 92 18 66 24 48C30 34 48 34 60 40C72 34 90 34 96 48C102 66 84 92 60 108Z", fill=ref("fill"), **line(c)),
        *seeds,
        path("M40 38C48 30 54 34 60 28C66 34 72 30 80 38C72 44 66 40 60 44C54 40 48 44 40 38Z", fill="#7BCB6A", **line("#7BCB6A", 4)),
        shine(40, 56, 7, 5),
    ]


def cupcake(c):
    return [
        path("M30 66H90L82 106H38Z", fill="#FFD8A8", **line("#E8A860")),
        path("M44 68L46 104M60 68V104M76 68L74 104", fill="none", **line("#E8A860", 4)),
        path("M24 68C20 52 34 40 46 44C48 30 72 28 76 42C90 38 100 54 94 68Z", fill=ref("fill"), **line(c)),
        circle(60, 28, 8, fill="#FF5A7A", **line("#FF5A7A", 3)),
        *[rect(x, y, 8, 3.5, rx=1.7, fill=f, transform=f"rotate({a} {x} {y})") for x, y, f, a in
          ((40, 54, "#7FC8FF", 20), (58, 48, "#FFE16B", -30), (74, 56, "#8FE3A8", 40), (50, 62, "#C59BFF", -10))],
    ]


def hay(c):
    stalks = [path(f"M{x} 100C{x + d} 70 {x + d * 2} 46 {x + d * 3} 22", fill="none", **line(c, 5)) for x, d in
              ((34, -2), (46, -1), (58, 0), (70, 1), (82, 2), (52, -3), (66, 3))]
    return [*stalks, rect(28, 62, 64, 14, rx=7, fill="#E86A8A", **line("#E86A8A", 4))]


def pear(c):
    return [
        path("M60 28C70 28 74 40 74 50C74 58 92 66 92 86C92 102 78 110 60 110C42 110 28 102 28 86"
             "C28 66 46 58 46 50C46 40 50 28 60 28Z", fill=ref("fill"), **line(c)),
        path("M60 30C60 22 62 16 66 12", fill="none", **line("#8B5A3C", 6)),
        leaf(64, 20, -20), shine(44, 76),
    ]


def cookie(c):
    chips = [ellipse(x, y, 5, 4, fill="#7A4A2E") for x, y in ((44, 48), (70, 44), (58, 64), (80, 70), (42, 78), (64, 86))]
    return [circle(60, 64, 42, fill=ref("fill"), **line(c)), *chips, shine(40, 40, 8, 5)]


def icecream(c):
    return [
        path("M38 56L60 112L82 56Z", fill="#F4C27A", **line("#D9963E")),
        path("M44 66L72 94M54 60L78 84M40 76L66 104", fill="none", **line("#D9963E", 3)),
        circle(60, 44, 26, fill=ref("fill"), **line(c)),
        path("M36 52C40 62 48 60 52 56C56 64 66 64 70 56C74 62 82 60 86 52", fill=ref("fill"), **line(c)),
        circle(60, 16, 7, fill="#FF5A7A", **line("#FF5A7A", 3)),
        shine(50, 34),
    ]


DRAW = {"apple": apple, "carrot": carrot, "strawberry": strawberry, "cupcake": cupcake, "hay": hay,
        "pear": pear, "cookie": cookie, "icecream": icecream}


def food(item):
    colour = catalog.art(item, "colour")
    defs = [radial("fill", [(0, lighten(colour, 0.45)), (0.6, colour), (1, darken(colour, 0.12))], cx=0.38, cy=0.36, r=0.7)]
    return document(SIZE, SIZE, defs, DRAW[item["name"]](colour))


def plate():
    defs = [linear("plate", [(0, "#FFFFFF"), (1, "#E9DDF7")])]
    return document(140, 56, defs, [
        ellipse(70, 30, 66, 22, fill=ref("plate"), stroke="#C3A8E6", stroke_width=5),
        ellipse(70, 27, 44, 12, fill="none", stroke="#E2D2F6", stroke_width=4),
    ])


def files():
    table = catalog.foods()
    out = {table["path"] + item["name"]: food(item) for item in table["foods"]}
    out["food/plate"] = plate()
    _ = (group, icons)
    return out
