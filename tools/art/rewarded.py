"""Art of the rewarded-video prompts: the pictures of the confirm, no-video and no-internet panels,
the free-coins button, the toast bubble and the 'watched too short' sign. No lettering: a child reads
the pictures."""

import icons
import ui
from svgkit import circle, document, ellipse, lighten, linear, path, radial, rect, ref

ROUND = icons.ROUND
SAD_RED = ("#FF8FA3", "#D9506B")


def wifi(fill, line):
    """Three arcs and a dot, in a 100 box."""
    arcs = "M14 44C34 24 66 24 86 44M28 58C42 45 58 45 72 58"
    return [
        path(arcs, fill="none", stroke=line, stroke_width=20, **ROUND),
        path(arcs, fill="none", stroke=fill, stroke_width=9, **ROUND),
        circle(50, 76, 11, fill=fill, stroke=line, stroke_width=7),
    ]


def no_mark():
    """A red round 'no' badge with a white cross, in a 100 box."""
    fill, line = SAD_RED
    d = "M36 36L64 64M64 36L36 64"
    return [
        circle(50, 50, 44, fill=fill, stroke=line, stroke_width=8),
        path(d, fill="none", stroke="#FFFFFF", stroke_width=13, **ROUND),
    ]


def big_picture(main, badge, colour):
    """A round picture for a panel: the main pictogram, with a small badge at its lower right."""
    fill, line = ui.BUTTON_COLOURS[colour]
    defs = [radial("face", [(0, lighten(fill, 0.6)), (0.7, lighten(fill, 0.2)), (1, fill)], cx=0.4, cy=0.3, r=0.8)]
    shapes = [
        circle(100, 106, 92, fill=line, opacity=0.3),
        circle(100, 100, 92, fill=ref("face"), stroke=line, stroke_width=8),
        icons.place(main("#FFFFFF", line), 38, 34, 124),
    ]
    if badge is not None:
        shapes.append(icons.place(badge, 122, 122, 70))
    return document(200, 200, defs, shapes)


def clock(fill, line):
    """A clock face whose hand stopped early, in a 100 box."""
    return [
        circle(50, 52, 38, fill=fill, stroke=line, stroke_width=8),
        path("M50 52V30M50 52L64 60", fill="none", stroke=line, stroke_width=8, **ROUND),
        circle(50, 52, 5, fill=line),
    ]


def coins_for_video():
    """The map's free-coins button: a video button with a small coin stack on it."""
    fill, line = ui.BUTTON_COLOURS["lemon"]
    defs = [
        radial("face", [(0, lighten(fill, 0.55)), (0.6, fill), (1, fill)], cx=0.4, cy=0.3, r=0.75),
        radial("gold", [(0, "#FFF6C8"), (0.55, "#FFD766"), (1, "#F5B53A")], cx=0.4, cy=0.35, r=0.7),
    ]
    shapes = [
        circle(70, 75, 64, fill=line, opacity=0.35),
        circle(70, 70, 64, fill=ref("face"), stroke=line, stroke_width=8),
        ellipse(52, 44, 22, 11, fill="#FFFFFF", opacity=0.5, transform="rotate(-25 52 44)"),
        icons.place(icons.video("#FFFFFF", "#8C69DA"), 28, 30, 84),
        icons.place(icons.coin("gold"), 84, 82, 52),
        icons.place(icons.coin("gold"), 96, 70, 44),
    ]
    return document(150, 150, defs, shapes)


def toast_bubble():
    """A soft rounded bubble the game draws its short messages on."""
    defs = [linear("bubble", [(0, "#FFFFFF"), (1, "#F4EAFF")])]
    shapes = [
        rect(6, 12, 628, 116, rx=58, fill="#5B3A7A", opacity=0.25),
        rect(4, 4, 628, 116, rx=58, fill=ref("bubble"), stroke="#B99AE8", stroke_width=6),
        rect(40, 14, 540, 30, rx=15, fill="#FFFFFF", opacity=0.6),
    ]
    return document(640, 130, defs, shapes)


def files():
    return {
        "ui/prompts/no_internet": big_picture(wifi, no_mark(), "sky"),
        "ui/prompts/no_video": big_picture(icons.video, no_mark(), "lilac"),
        "ui/prompts/watch_video": watch_video(),
        "ui/prompts/too_short": big_picture(clock, no_mark(), "peach"),
        "ui/prompts/toast": toast_bubble(),
        "ui/buttons/free_coins": coins_for_video(),
    }


def watch_video():
    """The confirm panel's picture: a video with a gold coin badge (watch, and coins come)."""
    fill, line = ui.BUTTON_COLOURS["lilac"]
    defs = [
        radial("face", [(0, lighten(fill, 0.6)), (0.7, lighten(fill, 0.2)), (1, fill)], cx=0.4, cy=0.3, r=0.8),
        radial("gold", [(0, "#FFF6C8"), (0.55, "#FFD766"), (1, "#F5B53A")], cx=0.4, cy=0.35, r=0.7),
    ]
    shapes = [
        circle(100, 106, 92, fill=line, opacity=0.3),
        circle(100, 100, 92, fill=ref("face"), stroke=line, stroke_width=8),
        icons.place(icons.video("#FFFFFF", line), 38, 34, 124),
        icons.place(icons.coin("gold"), 122, 122, 70),
    ]
    return document(200, 200, defs, shapes)
