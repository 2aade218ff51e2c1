"""The daily reward's pictures: a treasure chest, shut and then open and full of coins, a gift box, its menu button,
a calendar cell and the tick that marks a claimed day."""

import icons
from svgkit import circle, document, ellipse, group, linear, path, radial, rect, ref
from ui import BUTTON_COLOURS, round_button

GOLD = [(0, "#FFF6C8"), (0.55, "#FFD766"), (1, "#F5B53A")]


def gift(fill="#FF9EC8", line="#E0609A", ribbon="#FFE27A", ribbon_line="#D7A533"):
    """A gift box with a bow, in the 100 x 100 icon box."""
    return [
        icons.outlined("M16 44H84V86Q84 90 80 90H20Q16 90 16 86Z", fill, line, 7),
        icons.outlined("M10 30H90V46H10Z", fill, line, 7),
        rect(44, 30, 12, 60, fill=ribbon, stroke=ribbon_line, stroke_width=4),
        icons.outlined("M50 30C38 10 20 14 26 26C30 32 42 31 50 30Z", ribbon, ribbon_line, 5),
        icons.outlined("M50 30C62 10 80 14 74 26C70 32 58 31 50 30Z", ribbon, ribbon_line, 5),
        circle(50, 29, 6, fill=ribbon, stroke=ribbon_line, stroke_width=4),
    ]


def gift_icon():
    return document(96, 96, [], [icons.place(gift(), 0, 0, 96)])


def chest_defs():
    return [
        linear("wood", [(0, "#E9A86A"), (1, "#B96E3C")]),
        linear("lid", [(0, "#F2B97E"), (1, "#C97E47")]),
        radial("glow", [(0, "#FFF7C2", 0.95), (1, "#FFF7C2", 0)], cx=0.5, cy=0.5, r=0.5),
        radial("gold", GOLD, cx=0.4, cy=0.35, r=0.7),
    ]


def chest_box():
    """The chest's body, the same in both pictures so the box stays put as the lid opens."""
    return [
        path("M44 128H256V214Q256 230 240 230H60Q44 230 44 214Z", fill=ref("wood"), stroke="#8A4F2A", stroke_width=8, stroke_linejoin="round"),
        rect(44, 128, 212, 22, fill="#F5C94E", stroke="#B8892A", stroke_width=6),
        path("M78 150V226M222 150V226", stroke="#8A4F2A", stroke_width=6, opacity=0.4),
    ]


def chest_open():
    """An open chest brimming with coins, 300 x 260."""
    coins = [(96, 118), (130, 104), (166, 100), (202, 112), (114, 132), (150, 124), (186, 130), (222, 134), (80, 136)]
    shapes = [
        ellipse(150, 110, 140, 90, fill=ref("glow")),
        # The lid stands open behind the coins.
        path("M56 112L66 40Q150 8 234 40L244 112Z", fill=ref("lid"), stroke="#8A4F2A", stroke_width=8, stroke_linejoin="round"),
        path("M100 40V104M200 40V104", stroke="#8A4F2A", stroke_width=6, opacity=0.45),
        group([circle(x, y, 22, fill=ref("gold"), stroke="#D7A533", stroke_width=5) for x, y in coins]),
        group([path(f"M{x - 8} {y - 2}L{x} {y - 10}L{x + 8} {y - 2}L{x} {y + 8}Z", fill="#FFF6C8", opacity=0.8)
               for x, y in coins[1::2]]),
        *chest_box(),
        rect(132, 140, 36, 44, rx=8, fill="#FFD766", stroke="#B8892A", stroke_width=6),
        circle(150, 158, 6, fill="#8A4F2A"),
        icons.place([path(icons.SPARKLE, fill="#FFFFFF")], 30, 20, 34),
        icons.place([path(icons.SPARKLE, fill="#FFFFFF")], 236, 36, 26),
    ]
    return document(300, 260, chest_defs(), shapes)


def chest_closed():
    """The same chest shut, a golden light peeking from under its lid: a surprise waiting inside."""
    shapes = [
        ellipse(150, 150, 150, 100, fill=ref("glow"), opacity=0.7),
        # Rays of light from the seam promise the coins inside.
        group([path(d, fill="#FFF3B0", opacity=0.75) for d in (
            "M96 128L62 84L84 78Z", "M204 128L238 84L216 78Z", "M128 128L118 70L136 70Z", "M172 128L182 70L164 70Z")]),
        path("M40 132V104Q40 58 88 56H212Q260 58 260 104V132Z", fill=ref("lid"), stroke="#8A4F2A", stroke_width=8, stroke_linejoin="round"),
        path("M100 58V128M200 58V128", stroke="#8A4F2A", stroke_width=6, opacity=0.45),
        path("M70 76Q150 60 230 76", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", opacity=0.35, fill="none"),
        *chest_box(),
        # The clasp sits on the seam, holding the lid down.
        rect(128, 112, 44, 56, rx=10, fill="#FFD766", stroke="#B8892A", stroke_width=6),
        circle(150, 136, 7, fill="#8A4F2A"),
        path("M150 136V152", stroke="#8A4F2A", stroke_width=6, stroke_linecap="round"),
        icons.place([path(icons.SPARKLE, fill="#FFFFFF")], 22, 40, 30),
        icons.place([path(icons.SPARKLE, fill="#FFFFFF")], 246, 60, 24),
    ]
    return document(300, 260, chest_defs(), shapes)


def day_cell():
    """A calendar cell, 110 x 150: a soft card with a header band for the day number."""
    defs = [linear("card", [(0, "#FFFFFF"), (1, "#FFF0F7")])]
    shapes = [
        rect(6, 10, 98, 136, rx=20, fill="#E0609A", opacity=0.25),
        rect(6, 6, 98, 136, rx=20, fill=ref("card"), stroke="#F0A8CC", stroke_width=5),
        path("M8 40V26Q8 8 26 8H84Q102 8 102 26V40Z", fill="#FFC7E0"),
    ]
    return document(110, 150, defs, shapes)


def claimed_mark():
    fill, line = BUTTON_COLOURS["mint"]
    return document(64, 64, [], [
        circle(32, 32, 28, fill=fill, stroke=line, stroke_width=5),
        icons.place(icons.tick("#FFFFFF", line), 6, 6, 52),
    ])


def files():
    return {
        "ui/rewards/chest_closed": chest_closed(),
        "ui/rewards/chest_open": chest_open(),
        "ui/rewards/day_cell": day_cell(),
        "ui/rewards/claimed": claimed_mark(),
        "ui/icons/gift": gift_icon(),
        "ui/buttons/gift": round_button("peach", 120, gift),
    }
