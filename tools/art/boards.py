"""Map boards: one friendly picture card per activity, readable without words."""

import catalog
import icons
from svgkit import circle, darken, document, ellipse, group, lighten, linear, path, radial, rect, ref

SIZE = 300
R = {"stroke_linejoin": "round", "stroke_linecap": "round"}

# board -> (card colour, card outline)
CARDS = {
    "spa": ("#A9DBFF", "#5A9FDB"),
    "hair": ("#D4BBFF", "#926FDC"),
    "makeup": ("#FFB6D6", "#E0679E"),
    "dressup": ("#FFC7A8", "#E58157"),
    "food": ("#FFE58F", "#D6A533"),
    "photo": ("#A6EBCF", "#45B78C"),
}


def card(name, picture, extra_defs=()):
    fill, line = CARDS[name]
    defs = [
        linear("card", [(0, lighten(fill, 0.55)), (1, fill)]),
        radial("halo", [(0, "#FFFFFF", 0.95), (1, "#FFFFFF", 0)], r=0.5),
    ] + list(extra_defs)
    shapes = [
        rect(14, 22, 272, 268, rx=52, fill=darken(line, 0.1), opacity=0.3),
        rect(14, 14, 272, 268, rx=52, fill=ref("card"), stroke=line, stroke_width=10),
        rect(34, 28, 232, 44, rx=22, fill="#FFFFFF", opacity=0.35),
        circle(150, 158, 118, fill=ref("halo")),
        group(picture),
    ]
    for x, y, s in ((34, 40, 34), (236, 222, 30), (244, 44, 22)):
        shapes.append(icons.place([path(icons.SPARKLE, fill="#FFFFFF", opacity=0.95)], x - s / 2, y - s / 2, s))
    return document(SIZE, SIZE, defs, shapes)


def spa():
    line = CARDS["spa"][1]
    bubble = dict(fill="#FFFFFF", stroke="#9CCCF2", stroke_width=5)
    return card("spa", [
        circle(96, 150, 24, **bubble), circle(132, 128, 30, **bubble), circle(168, 146, 22, **bubble),
        circle(110, 104, 12, **bubble), circle(210, 96, 10, **bubble),
        ellipse(204, 146, 30, 20, fill="#FFE16B", stroke="#E0A93A", stroke_width=5),
        circle(216, 118, 16, fill="#FFE16B", stroke="#E0A93A", stroke_width=5),
        path("M230 116C240 114 246 118 246 122C240 126 234 126 228 124Z", fill="#FF9F5A", stroke="#E0803A",
             stroke_width=3, **R),
        circle(220, 113, 3.5, fill="#4A2C5E"),
        rect(50, 160, 200, 26, rx=13, fill="#FFFFFF", stroke=line, stroke_width=8),
        path("M62 186H238C236 226 204 248 150 248C96 248 64 226 62 186Z", fill="#FFFFFF", stroke=line,
             stroke_width=8, **R),
        path("M84 204C100 224 124 232 150 232", fill="none", stroke="#CFE8FF", stroke_width=8, **R),
        circle(92, 252, 10, fill=line), circle(208, 252, 10, fill=line),
    ])


def hair():
    line = CARDS["hair"][1]
    body = dict(fill="#FFFFFF", stroke=line, stroke_width=8, **R)
    return card("hair", [
        path("M176 178L200 246C202 254 196 260 188 260H176C168 260 164 254 164 246L156 182Z", fill="#FFB6D6",
             stroke=line, stroke_width=8, **R),
        path("M120 106H78C70 106 64 112 64 120V152C64 160 70 166 78 166H120Z", **body),
        circle(168, 136, 58, **body),
        circle(168, 136, 30, fill="#E9DDFF", stroke=line, stroke_width=6),
        circle(168, 136, 12, fill=line),
        path("M52 120C40 124 34 132 30 140M52 152C40 156 34 164 30 172", fill="none", stroke="#FFFFFF",
             stroke_width=8, **R),
        icons.place([path(icons.HEART, fill="#FF9EC8")], 22, 88, 26),
    ])


def makeup():
    line = CARDS["makeup"][1]
    return card("makeup", [
        rect(70, 176, 64, 76, rx=12, fill="#FFD978", stroke="#D6A533", stroke_width=7),
        rect(78, 146, 48, 34, rx=6, fill="#FFE9B0", stroke="#D6A533", stroke_width=6),
        path("M82 148V104C82 92 112 78 122 86V148Z", fill="#FF6FA8", stroke=line, stroke_width=7, **R),
        path("M92 140V108", stroke="#FFFFFF", stroke_width=6, opacity=0.7, **R),
        circle(200, 168, 62, fill="#FF9EC8", stroke=line, stroke_width=8),
        circle(200, 168, 44, fill="#DDF2FF", stroke="#FFFFFF", stroke_width=6),
        path("M176 152C184 140 196 134 208 132", fill="none", stroke="#FFFFFF", stroke_width=8, **R),
        circle(218, 184, 6, fill="#FFFFFF", opacity=0.8),
    ])


def dressup():
    line = CARDS["dressup"][1]
    dress = ("M124 108C134 118 166 118 176 108L186 152C206 184 226 214 236 244"
             "C222 256 208 244 194 256C180 244 166 258 150 256C134 258 120 244 106 256"
             "C92 244 78 256 64 244C74 214 94 184 114 152Z")
    return card("dressup", [
        path("M150 66C150 52 166 50 166 62C166 72 150 74 150 84", fill="none", stroke="#B9A7C9", stroke_width=7, **R),
        path("M150 84L92 116H208Z", fill="none", stroke="#B9A7C9", stroke_width=8, **R),
        path(dress, fill=ref("dress"), stroke=line, stroke_width=8, **R),
        path("M114 152C136 160 164 160 186 152", fill="none", stroke=line, stroke_width=6, **R),
        path("M150 154L128 140C122 150 122 162 128 170Z", fill="#FF8FBE", stroke="#E0679E", stroke_width=5, **R),
        path("M150 154L172 140C178 150 178 162 172 170Z", fill="#FF8FBE", stroke="#E0679E", stroke_width=5, **R),
        circle(150, 155, 8, fill="#FF6FA8", stroke="#E0679E", stroke_width=4),
        circle(120, 206, 6, fill="#FFFFFF"), circle(158, 222, 6, fill="#FFFFFF"), circle(192, 200, 6, fill="#FFFFFF"),
    ], [linear("dress", [(0, "#FFE3F0"), (1, "#FF9EC8")])])


def food():
    sprinkle = [("#8FCBFF", 128, 118, 30), ("#8CE3BF", 170, 106, -20), ("#FFE16B", 150, 132, 60),
                ("#C6A8FF", 186, 134, 10), ("#8FCBFF", 120, 146, -40)]
    shapes = [
        path("M92 178H208L192 252H108Z", fill="#C6A8FF", stroke="#8C69DA", stroke_width=8, **R),
        path("M124 184L132 246M150 184V246M176 184L168 246", stroke="#E6DAFF", stroke_width=7, **R),
        path("M84 178C70 170 76 146 96 146C92 120 120 108 136 118C144 92 182 96 184 120"
             "C204 112 226 130 214 148C232 154 228 178 214 178Z", fill="#FFC4DD", stroke="#E0679E",
             stroke_width=8, **R),
        path("M112 140C130 132 150 134 168 142", fill="none", stroke="#FFFFFF", stroke_width=7, opacity=0.8, **R),
        circle(156, 90, 18, fill="#FF6F91", stroke="#D9466E", stroke_width=6),
        path("M158 72C162 60 172 54 182 54", fill="none", stroke="#6FBF73", stroke_width=6, **R),
        circle(150, 84, 5, fill="#FFFFFF", opacity=0.8),
    ]
    for colour, x, y, angle in sprinkle:
        shapes.append(rect(x - 8, y - 3, 16, 6, rx=3, fill=colour, transform=f"rotate({angle} {x} {y})"))
    return card("food", shapes)


def photo():
    line = CARDS["photo"][1]
    return card("photo", [
        path("M110 108L122 86H178L190 108Z", fill="#FFFFFF", stroke=line, stroke_width=8, **R),
        rect(54, 106, 192, 132, rx=28, fill="#FFFFFF", stroke=line, stroke_width=8),
        rect(54, 140, 192, 24, fill="#D9F6EA"),
        rect(54, 106, 192, 132, rx=28, fill="none", stroke=line, stroke_width=8),
        circle(150, 170, 46, fill="#8FCBFF", stroke=line, stroke_width=8),
        circle(150, 170, 26, fill="#4A92D6"),
        circle(140, 160, 9, fill="#FFFFFF"),
        rect(200, 118, 28, 16, rx=6, fill="#FFE16B", stroke="#D6A533", stroke_width=4),
        icons.place([path(icons.HEART, fill="#FF9EC8")], 70, 118, 28),
    ])


def files():
    """Each board's card from the catalog, drawn by the function named after the last part of its path."""
    return catalog.drawn_per_board("art", globals())
