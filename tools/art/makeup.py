"""Makeup art from the catalog: eye shades, lashes, blushes and eye colours drawn in the rig's own
frame and cut to its slot canvases (so each lines up on the pony), the brush, and the four
category pictograms of the makeup scene's main bar."""

import math

import catalog
import icons
import pony
from palette import INK, WHITE
from pony import EYES, FINE, outline, sprite
from svgkit import circle, clip, darken, document, ellipse, group, lighten, linear, path, radial, rect, ref

R = {"stroke_linejoin": "round", "stroke_linecap": "round"}


# --- eye shade -----------------------------------------------------------------------------

def shade_gradient(gid, item, x1, x2):
    colours = catalog.art(item, "colours")
    if colours:
        n = len(colours) - 1
        return linear(gid, [(i / n, c) for i, c in enumerate(colours)], x1=x1, y1=0, x2=x2, y2=0, user=True)
    colour = catalog.art(item, "colour")
    return linear(gid, [(0, lighten(colour, 0.35)), (1, colour)], x1=0, y1=0, x2=0, y2=1)


def open_shade(item):
    """Colour on the upper lid of the open eye, between the brow arc and the eye's top line."""
    defs, shapes = [], []
    for index, (cx, cy) in enumerate(EYES):
        gid = f"shade{index}"
        defs.append(shade_gradient(gid, item, cx - 40, cx + 40))
        lid = (f"M{cx - 37} {cy - 2}C{cx - 42} {cy - 80} {cx + 42} {cy - 80} {cx + 37} {cy - 2}"
               f"C{cx + 30} {cy - 36} {cx - 30} {cy - 36} {cx - 37} {cy - 2}Z")
        shapes += [
            path(lid, fill=ref(gid), opacity=0.9),
            ellipse(cx - 8, cy - 50, 10, 4, fill=WHITE, opacity=0.55),
        ]
    return sprite("OpenShade", defs, shapes)


def closed_shade(item):
    """The whole closed lid in the shade's colour, with the lash line: it stands for the closed eye."""
    defs, shapes = [], []
    for index, (cx, cy) in enumerate(EYES):
        gid = f"lid{index}"
        defs.append(shade_gradient(gid, item, cx - 40, cx + 40))
        shapes += [
            ellipse(cx, cy, 40, 44, fill=ref(gid)),
            ellipse(cx - 10, cy - 18, 14, 6, fill=WHITE, opacity=0.5),
            path(f"M{cx - 30} {cy + 2}C{cx - 16} {cy + 20} {cx + 16} {cy + 20} {cx + 30} {cy + 2}",
                 fill="none", **outline(INK, 6)),
        ]
    return sprite("closeeyeshade", defs, shapes)


# --- lashes ----------------------------------------------------------------------------------

LASH_STYLES = {
    # style -> (lash count, length, curl)
    "soft": (3, 12, 0.2),
    "curl": (3, 16, 0.6),
    "long": (4, 20, 0.35),
    "doll": (5, 18, 0.5),
}


def lash_strokes(cx, cy, outer, count, length, curl, closed):
    """Lashes along the lid's outer half; `outer` is -1 for the left eye, +1 for the right."""
    strokes = []
    for i in range(count):
        t = 0.35 + 0.65 * i / max(count - 1, 1)          # from the middle toward the outer corner
        angle = math.radians(90 + outer * 90 * t) if not closed else math.radians(90 - outer * 90 * t)
        if closed:
            bx, by = cx + outer * 28 * t, cy + 2 + 16 * (1 - t * t)
            dx, dy = outer * math.sin(math.radians(30 + 50 * t)), math.cos(math.radians(30 + 50 * t))
        else:
            bx = cx + outer * 34 * math.sin(math.radians(90 * t))
            by = cy - 4 - 34 * math.cos(math.radians(90 * t))
            dx, dy = math.cos(angle) * outer * outer, -math.sin(angle)
            dx = outer * abs(math.sin(math.radians(90 * t))) * 0.9 + 0.1 * outer
            dy = -abs(math.cos(math.radians(90 * t))) - 0.25
        ex, ey = bx + dx * length, by + dy * length
        mx, my = (bx + ex) / 2 + outer * curl * 6, (by + ey) / 2 - (0 if closed else curl * 6)
        strokes.append(f"M{bx:.1f} {by:.1f}Q{mx:.1f} {my:.1f} {ex:.1f} {ey:.1f}")
        _ = angle
    return strokes


def lashes(item, closed):
    colour = catalog.art(item, "colour")
    count, length, curl = LASH_STYLES[catalog.art(item, "style", "soft")]
    shapes = []
    for index, (cx, cy) in enumerate(EYES):
        outer = -1 if index == 0 else 1
        for d in lash_strokes(cx, cy, outer, count, length, curl, closed):
            shapes.append(path(d, fill="none", **outline(colour, 5)))
        if not closed:
            shapes.append(path(f"M{cx - 34} {cy - 4}C{cx - 32} {cy - 42} {cx + 32} {cy - 42} {cx + 34} {cy - 4}",
                               fill="none", **outline(colour, 8)))
        else:
            shapes.append(path(f"M{cx - 30} {cy + 2}C{cx - 16} {cy + 20} {cx + 16} {cy + 20} {cx + 30} {cy + 2}",
                               fill="none", **outline(colour, 7)))
        gem = catalog.art(item, "gem")
        if gem:
            gx, gy = (cx + outer * 30, cy - 30) if not closed else (cx + outer * 30, cy - 8)
            shapes.append(icons.place([icons.outlined(icons.STAR, gem, darken(gem, 0.2), 10)], gx - 9, gy - 9, 18))
    return sprite("closelash" if closed else "openlash", [], shapes)


# --- blush -----------------------------------------------------------------------------------

CHEEKS = (pony.ANCHORS["leftCheek"], pony.ANCHORS["rightCheek"])


def blush(item):
    colour = catalog.art(item, "colour")
    shape = catalog.art(item, "shape", "round")
    defs = [radial("glow", [(0, colour, 0.85), (0.7, colour, 0.45), (1, colour, 0)], r=0.5)]
    shapes = []
    for cx, cy in CHEEKS:
        if shape in ("round", "oval"):
            rx, ry = (30, 20) if shape == "round" else (38, 16)
            shapes.append(ellipse(cx, cy, rx, ry, fill=ref("glow")))
        elif shape == "heart":
            shapes.append(icons.place([path(icons.HEART, fill=colour, opacity=0.8)], cx - 20, cy - 20, 40))
        elif shape == "star":
            shapes.append(icons.place([path(icons.STAR, fill=colour, opacity=0.85)], cx - 20, cy - 22, 40))
        elif shape == "sparkle":
            shapes.append(ellipse(cx, cy, 30, 18, fill=ref("glow")))
            for dx, dy, s in ((-14, -6, 20), (10, 2, 16), (-2, 10, 12)):
                shapes.append(icons.place([path(icons.SPARKLE, fill=WHITE)], cx + dx - s / 2, cy + dy - s / 2, s))
        elif shape == "dots":
            for dx, dy in ((-14, -6), (0, -9), (14, -5), (-8, 6), (8, 6)):
                shapes.append(circle(cx + dx, cy + dy, 3.5, fill=colour))
    return sprite("blush", defs, shapes)


# --- eye colour ------------------------------------------------------------------------------

def eye_colour(item):
    colours = catalog.art(item, "colours")
    base = catalog.art(item, "colour")
    if colours:
        return pony.eyes((lighten(colours[1], 0.4), colours[0], darken(colours[2], 0.25)))
    return pony.eyes((lighten(base, 0.55), base, darken(base, 0.3)))


# --- brush and category icons -----------------------------------------------------------------

def brush():
    defs = [linear("handle", [(0, "#FFD1E6"), (1, "#F28DBE")], x1=0, y1=0, x2=1, y2=0),
            linear("tip", [(0, "#FFF3F9"), (1, "#E9B8FF")])]
    shapes = [
        rect(44, 70, 22, 92, rx=11, fill=ref("handle"), stroke="#D0609A", stroke_width=5),
        rect(40, 56, 30, 20, rx=6, fill="#FFE08A", stroke="#D49443", stroke_width=5),
        path("M55 6C78 20 80 46 70 58H40C30 46 32 20 55 6Z", fill=ref("tip"), stroke="#B48AD6", stroke_width=5, **R),
        path("M50 18C46 30 46 42 48 52", fill="none", stroke=WHITE, stroke_width=4, opacity=0.8, **R),
    ]
    return document(110, 170, defs, shapes)


def category(kind):
    pictures = {
        "EyeShade": [
            rect(10, 22, 80, 56, rx=16, fill="#FFFFFF", stroke="#C98BD6", stroke_width=6),
            circle(30, 42, 10, fill="#F58DBA"), circle(50, 42, 10, fill="#B38DF0"), circle(70, 42, 10, fill="#6FC7E8"),
            circle(30, 62, 8, fill="#FFA77A"), circle(50, 62, 8, fill="#7FD39B"), circle(70, 62, 8, fill="#F3C64B"),
        ],
        "Lashes": [
            path("M14 48C30 72 70 72 86 48", fill="none", **outline(INK, 8)),
            *[path(d, fill="none", **outline(INK, 6)) for d in
              ("M26 60L16 74", "M40 66L34 82", "M60 66L66 82", "M74 60L84 74", "M50 68L50 84")],
        ],
        "Blush": [
            circle(50, 50, 38, fill="#FFE3EE", stroke="#E0609A", stroke_width=6),
            circle(50, 50, 26, fill="#FF9DBF"),
            ellipse(42, 42, 8, 5, fill=WHITE, opacity=0.7),
        ],
        "Eyes": [
            ellipse(50, 52, 38, 30, fill=WHITE, stroke=INK, stroke_width=6),
            circle(50, 54, 20, fill="#4FB6D8"), circle(50, 55, 10, fill=INK), circle(43, 46, 6, fill=WHITE),
        ],
    }
    return document(100, 100, [], pictures[kind])


ICON_BACK = "#FFE6F0"


def zoomed_icon(layers, centre, scale):
    """A 100 x 100 tile picture: the given layers of the pony's frame, zoomed on `centre`, in a round window."""
    cx, cy = centre
    defs = [clip("window", [circle(50, 50, 46)])]
    shapes = []
    for layer in layers:
        defs += layer.defs
        shapes += layer.shapes
    zoom = group(shapes, transform=f"translate(50 52) scale({scale}) translate({-cx} {-cy})")
    return document(100, 100, defs, [
        circle(50, 50, 46, fill=ICON_BACK),
        group([zoom], clip_path=ref("window")),
        circle(50, 50, 46, fill="none", stroke="#F0A8CC", stroke_width=4),
    ])


def files():
    out = {}
    left_eye = EYES[0]
    for item in catalog.family("EyeShade")["items"]:
        out[f"makeup/open eyeshade/{item['name']}"] = open_shade(item).text()
        out[f"makeup/close eyeshade/{item['name']}"] = closed_shade(item).text()
        out[f"makeup/icons/eyeshade/{item['name']}"] = zoomed_icon([pony.eyes(), open_shade(item)], left_eye, 0.95)
    for item in catalog.family("Lashes")["items"]:
        out[f"makeup/open lash/{item['name']}"] = lashes(item, closed=False).text()
        out[f"makeup/close lash/{item['name']}"] = lashes(item, closed=True).text()
        out[f"makeup/icons/lash/{item['name']}"] = zoomed_icon([pony.eyes(), lashes(item, closed=False)], left_eye, 0.95)
    for item in catalog.family("Blush")["items"]:
        out[f"makeup/blush/{item['name']}"] = blush(item).text()
        out[f"makeup/icons/blush/{item['name']}"] = zoomed_icon([blush(item)], CHEEKS[0], 1.5)
    for item in catalog.family("Eyes")["items"]:
        out[f"makeup/eyes/{item['name']}"] = eye_colour(item).text()
    out["makeup/brush"] = brush()
    for kind in ("EyeShade", "Lashes", "Blush", "Eyes"):
        out[f"ui/categories/{kind} (1)"] = category(kind)
    return out
