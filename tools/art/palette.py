"""Colours shared by every piece of art."""

from svgkit import darken, lighten, mix

# Body colours of the pony, in the order the selection scene shows them.
# name -> (base fill, soft outline)
BODY_COLOURS = {
    "pink": ("#FFC2DA", "#E086AF"),
    "lilac": ("#D9C6FF", "#A387DE"),
    "mint": ("#B9EDD5", "#63BD95"),
    "sky": ("#BDE0FF", "#6CA7DD"),
    "peach": ("#FFD4BC", "#E3956C"),
    "lemon": ("#FFF0A6", "#D2B247"),
}

INK = "#4A2C5E"        # eye outlines, pupils, closed-eye lines: a soft plum, never black
MOUTH = "#9B3F6E"
TONGUE = "#FF8FB4"
WHITE = "#FFFFFF"
CREAM = "#FFF8EE"


class Skin:
    """Derived tones of one body colour."""

    def __init__(self, name, base, line):
        self.name = name
        self.base = base
        self.line = line
        self.light = lighten(base, 0.62)
        self.shade = darken(base, 0.10)
        self.deep = darken(base, 0.20)
        self.muzzle = lighten(base, 0.5)
        self.inner_ear = mix(base, "#FF8DBE", 0.5)
        self.hoof = mix(line, "#FFFFFF", 0.12)
        self.hoof_line = darken(line, 0.15)


def skins():
    return [Skin(name, base, line) for name, (base, line) in BODY_COLOURS.items()]


# Default mane and tail: a soft violet-to-pink gradient with lighter strands.
HAIR = {"top": "#C9A2F5", "mid": "#B88BEF", "end": "#FF9FCD", "line": "#8E63C9", "strand": "#E8D6FF"}
# Default iris colour.
EYE = {"light": "#9EE7F5", "base": "#4FB6D8", "rim": "#2F7FA8"}
HORN = {"light": "#FFF6D6", "base": "#FFD98A", "deep": "#F3B65A", "line": "#D49443"}
WING = {"light": "#FFFFFF", "base": "#F6E2FF", "deep": "#DDB8F2", "line": "#B48AD6"}
