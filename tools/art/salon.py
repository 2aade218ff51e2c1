"""The hair and tail salon's items: manes and tails in the rig's own shapes with new colours and
styles (curls, braids, bows), and hair accessories that sit on the head beside the back ear."""

import catalog
import icons
import pony
from palette import WHITE
from pony import outline, sprite
from svgkit import circle, darken, document, ellipse, group, lighten, linear, path

R = {"stroke_linejoin": "round", "stroke_linecap": "round"}


def palette_of(item):
    """The rig's hair colour roles from a catalog row: top, mid, end, line and strand."""
    colours = catalog.art(item, "colours")
    line = catalog.art(item, "line")
    if len(colours) > 3:
        return {"top": colours[0], "mid": colours[len(colours) // 2], "end": colours[-1], "line": line,
                "strand": lighten(colours[0], 0.6), "stops": colours}
    return {"top": colours[0], "mid": colours[1], "end": colours[2], "line": line, "strand": lighten(colours[0], 0.55)}


def rainbow_gradient(gid, colours, x1, y1, x2, y2):
    n = len(colours) - 1
    return linear(gid, [(i / n, c) for i, c in enumerate(colours)], x1=x1, y1=y1, x2=x2, y2=y2, user=True)


def curls(points, fill, line, r=14):
    out = []
    for x, y in points:
        out += [circle(x, y, r, fill=fill, **outline(line, 5)),
                path(f"M{x - r * 0.5} {y}C{x - r * 0.5} {y - r * 0.6} {x + r * 0.5} {y - r * 0.6} {x + r * 0.4} {y + r * 0.2}",
                     fill="none", stroke=lighten(fill, 0.5), stroke_width=3, **R)]
    return out


def braid(points, fill, line, rx=16, ry=12):
    out = []
    for i, (x, y) in enumerate(points):
        turn = 25 if i % 2 else -25
        out += [ellipse(x, y, rx, ry, fill=fill, transform=f"rotate({turn} {x} {y})", **outline(line, 4)),
                ellipse(x - 4, y - 3, rx * 0.4, ry * 0.3, fill=WHITE, opacity=0.45, transform=f"rotate({turn} {x} {y})")]
    return out


def tiny_bow(x, y, fill, s=1.0):
    line = darken(fill, 0.35)
    wing = f"M{x} {y}C{x - 20 * s} {y - 18 * s} {x - 32 * s} {y - 2 * s} {x - 26 * s} {y + 12 * s}C{x - 20 * s} {y + 22 * s} {x - 8 * s} {y + 12 * s} {x} {y}Z"
    other = f"M{x} {y}C{x + 20 * s} {y - 18 * s} {x + 32 * s} {y - 2 * s} {x + 26 * s} {y + 12 * s}C{x + 20 * s} {y + 22 * s} {x + 8 * s} {y + 12 * s} {x} {y}Z"
    return [path(wing, fill=fill, **outline(line, 4)), path(other, fill=fill, **outline(line, 4)), circle(x, y, 7 * s, fill=darken(fill, 0.15))]


# Along the mane's outer edge and the fringe's lower edge (master frame).
MANE_CURLS = [(392, 214), (404, 268), (396, 326), (370, 378)]
FRINGE_CURLS = [(150, 196), (186, 168)]
MANE_BRAID = [(360, 170), (374, 204), (384, 238), (388, 272), (386, 306), (378, 340), (366, 372), (354, 398)]


def hair(item):
    colours = palette_of(item)
    layer = pony.hair(colours)
    if "stops" in colours:
        layer.defs = [rainbow_gradient("hairFill", colours["stops"], 120, 60, 420, 400)]
    style = catalog.art(item, "style")
    if style == "curly":
        layer.shapes += curls(MANE_CURLS + FRINGE_CURLS, colours["mid"], colours["line"])
    elif style == "braid":
        layer.shapes += braid(MANE_BRAID, colours["end"], colours["line"])
    return sprite("hair", layer.defs, layer.shapes)


TAIL_CURLS = [(580, 418), (566, 480), (540, 540)]
TAIL_BRAID = [(520, 392), (540, 418), (552, 446), (556, 476), (550, 506), (536, 534)]


def tail(item):
    colours = palette_of(item)
    layer = pony.tail(colours)
    if "stops" in colours:
        layer.defs = [rainbow_gradient("tailFill", colours["stops"], 500, 340, 580, 566)]
    style = catalog.art(item, "style")
    if style == "curly":
        layer.shapes += curls(TAIL_CURLS, colours["mid"], colours["line"], r=13)
    elif style == "braid":
        layer.shapes += braid(TAIL_BRAID, colours["end"], colours["line"], rx=15, ry=11)
    bow = catalog.art(item, "bow")
    if bow:
        layer.shapes += tiny_bow(512, 384, bow, 0.9)
    return sprite("tail", layer.defs, layer.shapes)


# --- hair accessories --------------------------------------------------------------------

WORN_AT = (338, 104)   # on the crown of the head, in front of the back ear
WORN_TURN = 14


def accessory_shapes(item, cx, cy, s):
    kind = catalog.art(item, "kind")
    colour = catalog.art(item, "colour")
    gem = catalog.art(item, "gem", WHITE)
    line = darken(colour, 0.35)
    if kind == "bow":
        return tiny_bow(cx, cy, colour, 1.5 * s)
    if kind == "flower":
        petals = [circle(cx + dx * s, cy + dy * s, 15 * s, fill=colour, **outline(line, 4))
                  for dx, dy in ((0, -18), (17, -6), (11, 15), (-11, 15), (-17, -6))]
        return petals + [circle(cx, cy, 11 * s, fill=gem, **outline(darken(gem, 0.3), 3))]
    if kind == "flowers":
        out = []
        for dx, dy, k in ((-24, 6, 0.8), (0, -8, 1.0), (24, 6, 0.8)):
            fx, fy = cx + dx * s, cy + dy * s
            out += [circle(fx + ex * s * k, fy + ey * s * k, 9 * s * k, fill=colour, **outline(darken(colour, 0.25, "#B0A0C0"), 3))
                    for ex, ey in ((0, -11), (10, -3), (7, 9), (-7, 9), (-10, -3))]
            out.append(circle(fx, fy, 6 * s * k, fill=gem))
        return out
    if kind == "star":
        return [icons.place([icons.outlined(icons.STAR, colour, line, 8)], cx - 30 * s, cy - 32 * s, 60 * s),
                circle(cx - 8 * s, cy - 6 * s, 5 * s, fill=WHITE, opacity=0.8)]
    if kind == "heart":
        return [icons.place([icons.outlined(icons.HEART, colour, line, 8)], cx - 28 * s, cy - 28 * s, 56 * s),
                ellipse(cx - 10 * s, cy - 10 * s, 6 * s, 4 * s, fill=WHITE, opacity=0.7)]
    if kind == "crown":
        w, h = 64 * s, 40 * s
        x0, y0 = cx - w / 2, cy - h / 2
        d = (f"M{x0} {y0 + h}L{x0 - 4 * s} {y0}L{x0 + w * 0.25} {y0 + h * 0.45}L{cx} {y0 - 10 * s}"
             f"L{x0 + w * 0.75} {y0 + h * 0.45}L{x0 + w + 4 * s} {y0}L{x0 + w} {y0 + h}Z")
        return [path(d, fill=colour, **outline(line, 5)),
                circle(cx, cy + 6 * s, 7 * s, fill=gem, **outline(darken(gem, 0.3), 3)),
                circle(x0 + 8 * s, cy + 10 * s, 4 * s, fill=gem), circle(x0 + w - 8 * s, cy + 10 * s, 4 * s, fill=gem),
                circle(cx, y0 - 10 * s, 5 * s, fill=gem)]
    if kind == "butterfly":
        wing = darken(colour, 0.0)
        return [ellipse(cx - 18 * s, cy - 10 * s, 20 * s, 16 * s, fill=wing, transform=f"rotate(-25 {cx - 18 * s} {cy - 10 * s})", **outline(line, 4)),
                ellipse(cx + 18 * s, cy - 10 * s, 20 * s, 16 * s, fill=wing, transform=f"rotate(25 {cx + 18 * s} {cy - 10 * s})", **outline(line, 4)),
                ellipse(cx - 13 * s, cy + 12 * s, 12 * s, 10 * s, fill=lighten(wing, 0.3), **outline(line, 4)),
                ellipse(cx + 13 * s, cy + 12 * s, 12 * s, 10 * s, fill=lighten(wing, 0.3), **outline(line, 4)),
                ellipse(cx, cy, 5 * s, 18 * s, fill=line),
                circle(cx - 18 * s, cy - 12 * s, 5 * s, fill=gem), circle(cx + 18 * s, cy - 12 * s, 5 * s, fill=gem)]
    raise KeyError(kind)


def accessory_worn(item):
    x, y = WORN_AT
    return sprite("hairAccessories", [], [group(accessory_shapes(item, x, y, 1.0), transform=f"rotate({WORN_TURN} {x} {y})")])


def accessory_icon(item):
    """The bar's picture: the accessory alone, larger, on the same canvas size."""
    slot = pony.SLOT_BY_NAME["hairAccessories"]
    return document(slot.w, slot.h, [], accessory_shapes(item, slot.w / 2, slot.h / 2, 1.5))


def category_icons():
    out = {}
    hair_layer = hair(catalog.family("Hair")["items"][0])
    out["ui/categories/Hair (1)"] = document(100, 100, hair_layer.defs, [group(hair_layer.shapes, transform="scale(0.27) translate(-80 -30)")])
    tail_layer = tail(catalog.family("Tail")["items"][0])
    out["ui/categories/Tail (1)"] = document(100, 100, tail_layer.defs, [group(tail_layer.shapes, transform="scale(0.42) translate(-440 -340)")])
    bow = catalog.family("Accessories")["items"][0]
    out["ui/categories/Accessories (1)"] = document(100, 100, [], accessory_shapes(bow, 50, 50, 1.4))
    return out


def files():
    out = {}
    for bar, make in (("Hair", hair), ("Tail", tail)):
        family = catalog.family(bar)
        for item in family["items"]:
            out[family["path"] + item["name"]] = make(item).text()
    family = catalog.family("Accessories")
    for item in family["items"]:
        out[family["path"] + item["name"]] = accessory_icon(item)
        out["hair/inbar/hair accessories/" + item["name"]] = accessory_worn(item).text()
    out.update(category_icons())
    return out
