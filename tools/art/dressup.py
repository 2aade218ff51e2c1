"""Dress-up items drawn in the rig's master frame and cut to their slot canvases, so each one
sits on the pony the way it is worn: dresses follow the torso, necklaces hang from under the
chin, shoes close round the hooves, horns and wings replace the pony's own."""

import catalog
import icons
import pony
from palette import WHITE
from pony import outline, sprite
from svgkit import circle, clip, darken, ellipse, group, lighten, linear, path, rect, ref

R = {"stroke_linejoin": "round", "stroke_linecap": "round"}


def colour_stops(item, key="colours"):
    colours = catalog.art(item, key)
    if colours:
        n = len(colours) - 1
        return [(i / n, c) for i, c in enumerate(colours)]
    base = catalog.art(item, "colour")
    return [(0, lighten(base, 0.45)), (0.55, base), (1, darken(base, 0.18))]


def main_colour(item):
    colours = catalog.art(item, "colours")
    return colours[len(colours) // 2] if colours else catalog.art(item, "colour")


def pattern(kind, area, colour, seed=1):
    """Small motifs in a loose grid over `area` (x0, y0, x1, y1)."""
    if kind in (None, "none"):
        return []
    x0, y0, x1, y1 = area
    shapes, row, y = [], 0, y0
    while y < y1:
        x = x0 + (row % 2) * 22
        while x < x1:
            if kind == "dots":
                shapes.append(circle(x, y, 6, fill=colour))
            elif kind == "stars":
                shapes.append(icons.place([path(icons.STAR, fill=colour)], x - 9, y - 9, 18))
            elif kind == "hearts":
                shapes.append(icons.place([path(icons.HEART, fill=colour)], x - 9, y - 9, 18))
            x += 44
        y += 38
        row += 1
    _ = seed
    return shapes


# --- dresses -------------------------------------------------------------------------------

# Below the collar line: the bodice never covers the head, only the chest and back.
BELOW_COLLAR = "M150 334C226 364 330 356 424 316L560 300V560H150Z"
COLLAR = "M214 348C270 368 340 360 424 318"

SKIRTS = {
    # style -> (skirt outline, hem scallop count)
    "gown": ("M240 420C320 446 440 440 512 406L540 486"
             "C500 500 470 512 440 506C410 516 380 516 350 508C320 518 290 516 262 506C244 512 226 508 214 500Z"),
    "tutu": ("M238 418C320 444 440 438 514 404L546 446L530 462L548 476L520 486L530 504L496 500L490 516L458 504"
             "L440 520L416 504L392 520L372 502L348 518L330 500L306 514L290 498L264 508L260 490L228 494L236 474L210 468L228 450L206 436Z"),
    "sailor": ("M240 420C320 446 440 440 512 406L530 496C460 510 320 514 222 500Z"),
}


def dress(item):
    stops = colour_stops(item)
    trim = catalog.art(item, "trim", WHITE)
    style = catalog.art(item, "style", "gown")
    line = darken(main_colour(item), 0.35)
    rainbow = catalog.art(item, "colours") is not None
    defs = [
        linear("dressFill", stops, x1=220, y1=0, x2=540, y2=0, user=True) if rainbow
        else linear("dressFill", stops, x1=0, y1=300, x2=0, y2=520, user=True),
        clip("torso", [path(pony.TORSO)]),
        clip("belowCollar", [path(BELOW_COLLAR)]),
        clip("skirtClip", [path(SKIRTS[style])]),
    ]
    motif = lighten(main_colour(item), 0.7) if catalog.art(item, "pattern") != "none" else None
    bodice = group([group([
        rect(150, 280, 420, 280, fill=ref("dressFill")),
        *pattern(catalog.art(item, "pattern"), (240, 350, 520, 430), motif),
        *([path("M232 352L300 420L372 350", fill="none", stroke=trim, stroke_width=14, **R),
           path("M300 420L300 440", fill="none", stroke=trim, stroke_width=8, **R)] if style == "sailor" else []),
        path(pony.TORSO, fill="none", **outline(line, 9)),
    ], clip_path=ref("belowCollar"))], clip_path=ref("torso"))
    skirt_shape = SKIRTS[style]
    skirt = [path(skirt_shape, fill=ref("dressFill"), **outline(line, 6))]
    skirt.append(group(pattern(catalog.art(item, "pattern"), (220, 452, 540, 512), motif), clip_path=ref("skirtClip")))
    if style == "tutu":
        skirt.append(path("M230 470C300 488 440 484 530 452", fill="none", stroke=lighten(main_colour(item), 0.5),
                          stroke_width=6, opacity=0.8, **R))
    if style == "sailor":
        skirt += [group([rect(200, y, 360, 8, fill=trim) for y in (470, 486)], clip_path=ref("skirtClip"))]
    if style == "gown":
        skirt.append(path("M220 498C260 510 300 514 350 508C400 516 450 512 538 484", fill="none", stroke=trim,
                          stroke_width=7, **R))
    sash = [
        path("M238 416C320 444 440 438 514 402", fill="none", stroke=trim, stroke_width=16, **R),
        path("M238 416C320 444 440 438 514 402", fill="none", stroke=darken(trim, 0.2), stroke_width=3, opacity=0.5, **R),
    ]
    bow = [
        path("M330 436C310 418 292 424 294 440C296 456 314 456 330 436Z", fill=trim, **outline(darken(trim, 0.3), 4)),
        path("M330 436C350 418 368 424 366 440C364 456 346 456 330 436Z", fill=trim, **outline(darken(trim, 0.3), 4)),
        circle(330, 436, 8, fill=darken(trim, 0.15)),
    ]
    collar = [path(COLLAR, fill="none", stroke=trim, stroke_width=12, **R)]
    shine = [path("M400 360C430 356 460 362 484 378", fill="none", stroke=WHITE, stroke_width=7, opacity=0.45, **R)]
    return sprite("dress", defs, skirt + [bodice] + collar + sash + bow + shine)


# --- necklaces ------------------------------------------------------------------------------

CHAIN = ((196, 344), (262, 444), (372, 338))   # quadratic curve from under the chin, round the neck


def on_chain(t):
    (x0, y0), (cx, cy), (x1, y1) = CHAIN
    u = 1 - t
    return (u * u * x0 + 2 * u * t * cx + t * t * x1, u * u * y0 + 2 * u * t * cy + t * t * y1)


def chain_path():
    (x0, y0), (cx, cy), (x1, y1) = CHAIN
    return f"M{x0} {y0}Q{cx} {cy} {x1} {y1}"


def bead(x, y, r, colour):
    return [circle(x, y, r, fill=colour, **outline(darken(colour, 0.3), 3)),
            circle(x - r * 0.35, y - r * 0.35, r * 0.35, fill=WHITE, opacity=0.8)]


def pendant(kind, colour, gem):
    x, y = on_chain(0.5)
    y += 6
    if kind == "heart":
        return [icons.place([icons.outlined(icons.HEART, gem, darken(gem, 0.3), 8)], x - 20, y - 6, 40)]
    if kind == "star":
        return [icons.place([icons.outlined(icons.STAR, gem, darken(gem, 0.3), 8)], x - 21, y - 8, 42)]
    if kind == "gem":
        return [path(f"M{x} {y - 4}L{x + 16} {y + 12}L{x} {y + 36}L{x - 16} {y + 12}Z", fill=gem, **outline(darken(gem, 0.35), 4)),
                path(f"M{x - 16} {y + 12}H{x + 16}M{x} {y - 4}V{y + 36}", fill="none", stroke=WHITE, stroke_width=2, opacity=0.7),
                circle(x - 5, y + 6, 3, fill=WHITE)]
    if kind == "bell":
        return [path(f"M{x - 16} {y + 26}C{x - 16} {y + 4} {x - 10} {y - 4} {x} {y - 4}C{x + 10} {y - 4} {x + 16} {y + 4} {x + 16} {y + 26}Z",
                     fill=gem, **outline(darken(gem, 0.35), 4)),
                circle(x, y + 28, 5, fill=darken(gem, 0.3)), ellipse(x - 6, y + 6, 4, 7, fill=WHITE, opacity=0.7)]
    if kind == "bow":
        return [path(f"M{x} {y + 8}C{x - 24} {y - 12} {x - 38} {y + 4} {x - 30} {y + 20}C{x - 22} {y + 32} {x - 8} {y + 20} {x} {y + 8}Z",
                     fill=colour, **outline(darken(colour, 0.3), 4)),
                path(f"M{x} {y + 8}C{x + 24} {y - 12} {x + 38} {y + 4} {x + 30} {y + 20}C{x + 22} {y + 32} {x + 8} {y + 20} {x} {y + 8}Z",
                     fill=colour, **outline(darken(colour, 0.3), 4)),
                circle(x, y + 8, 8, fill=darken(colour, 0.15))]
    return []


def necklace(item):
    style = catalog.art(item, "style")
    colour = main_colour(item)
    colours = catalog.art(item, "colours") or [colour]
    gem = catalog.art(item, "gem", colour)
    shapes = []
    if style == "beads":
        for i in range(15):
            x, y = on_chain(0.05 + i * 0.9 / 14)
            shapes += bead(x, y, 9, colours[i % len(colours)])
    elif style == "chain":
        shapes += [path(chain_path(), fill="none", stroke=darken(colour, 0.25), stroke_width=7, **R),
                   path(chain_path(), fill="none", stroke=colour, stroke_width=4, stroke_dasharray="6 5", **R)]
    elif style == "ribbon":
        shapes += [path(chain_path(), fill="none", stroke=darken(colour, 0.3), stroke_width=18, **R),
                   path(chain_path(), fill="none", stroke=colour, stroke_width=13, **R),
                   path(chain_path(), fill="none", stroke=WHITE, stroke_width=3, opacity=0.5, stroke_dasharray="4 8", **R)]
    elif style == "flowers":
        shapes.append(path(chain_path(), fill="none", stroke="#7FCB8A", stroke_width=6, **R))
        for i in range(9):
            x, y = on_chain(0.08 + i * 0.84 / 8)
            petal = colour if i % 2 == 0 else WHITE
            shapes += [circle(x + dx, y + dy, 7, fill=petal, **outline(darken(colour, 0.3), 2))
                       for dx, dy in ((0, -8), (8, -2), (5, 7), (-5, 7), (-8, -2))]
            shapes.append(circle(x, y, 5, fill=gem))
    shapes += pendant(catalog.art(item, "pendant"), colour, gem)
    return sprite("necklace", [], shapes)


# --- shoes ------------------------------------------------------------------------------------

LEGS = ((334, 552, 56, True), (486, 552, 56, True), (286, 566, 62, False), (442, 566, 62, False))  # far legs first
SHOE_HEIGHT = {"slipper": 34, "sneaker": 40, "boot": 58}


def shoe(item, cx, ground, width, far):
    colour = catalog.art(item, "colour")
    trim = catalog.art(item, "trim", WHITE)
    style = catalog.art(item, "style")
    if far:
        colour, trim = darken(colour, 0.12), darken(trim, 0.1)
    height = SHOE_HEIGHT[style] * (0.85 if far else 1)
    half = width / 2 + 4
    top, bottom = ground - height, ground + 4
    body = (f"M{cx - half} {top}L{cx - half - 1} {bottom - 12}C{cx - half - 1} {bottom} {cx - half + 8} {bottom + 2} {cx} {bottom + 2}"
            f"C{cx + half - 8} {bottom + 2} {cx + half + 1} {bottom} {cx + half + 1} {bottom - 12}L{cx + half} {top}"
            f"C{cx + half / 2} {top + 5} {cx - half / 2} {top + 5} {cx - half} {top}Z")
    line = darken(colour, 0.35)
    shapes = [path(body, fill=colour, **outline(line, 5))]
    if style == "sneaker":
        shapes += [rect(cx - half - 1, bottom - 12, 2 * half + 2, 14, rx=7, fill=trim, **outline(line, 4)),
                   path(f"M{cx - 12} {top + 10}L{cx + 12} {top + 18}M{cx - 12} {top + 20}L{cx + 12} {top + 28}",
                        fill="none", stroke=trim, stroke_width=4, **R)]
    elif style == "slipper":
        shapes += [path(f"M{cx - half + 2} {top + 2}C{cx - 8} {top + 14} {cx + 8} {top + 14} {cx + half - 2} {top + 2}",
                        fill="none", stroke=trim, stroke_width=5, **R),
                   circle(cx - 7, top + 14, 6, fill=trim), circle(cx + 7, top + 14, 6, fill=trim), circle(cx, top + 15, 4, fill=line)]
    elif style == "boot":
        shapes += [rect(cx - half - 2, top - 2, 2 * half + 4, 14, rx=7, fill=trim, **outline(line, 4)),
                   rect(cx - half, bottom - 8, 2 * half, 8, rx=4, fill=darken(colour, 0.2))]
    gem = catalog.art(item, "gem")
    if gem:
        for dx, dy, s in ((-10, 18, 12), (9, 26, 10), (-2, 34, 8)):
            if top + dy < bottom - 6:
                shapes.append(icons.place([path(icons.SPARKLE, fill=gem)], cx + dx - s / 2, top + dy - s / 2, s))
    shapes.append(ellipse(cx - half / 2, top + height * 0.45, 5, 9, fill=WHITE, opacity=0.45))
    return shapes


def shoes(item):
    shapes = []
    for cx, ground, width, far in LEGS:
        shapes += shoe(item, cx, ground, width, far)
    return sprite("shoes", [], shapes)


# --- horns ------------------------------------------------------------------------------------

HORN = "M214 118C216 86 222 50 232 18C242 50 250 86 254 118C242 124 226 124 214 118Z"


def horn(item):
    style = catalog.art(item, "style")
    line = catalog.art(item, "line")
    stops = colour_stops(item)
    if style == "rainbow":
        grad = linear("hornFill", stops, x1=0, y1=124, x2=0, y2=18, user=True)
    else:
        grad = linear("hornFill", stops, x1=0, y1=0, x2=1, y2=0)
    defs = [grad, clip("hornClip", [path(HORN)])]
    inner = []
    if style == "spiral":
        inner += [path(d, fill="none", **outline(line, 4)) for d in
                  ("M218 98C228 104 240 100 250 92", "M222 74C230 80 238 78 246 70", "M226 50C231 54 236 52 240 48")]
    elif style == "candy":
        stripe = catalog.art(item, "colours")[1]
        inner += [path(f"M200 {y}L270 {y - 26}L270 {y - 12}L200 {y + 14}Z", fill=stripe) for y in (130, 100, 70, 40)]
    elif style == "crystal":
        inner += [path("M232 18L226 118M232 18L242 118M218 92L252 80M222 62L246 54", fill="none", stroke=WHITE,
                       stroke_width=3, opacity=0.8)]
    shapes = [path(HORN, fill=ref("hornFill")), group(inner, clip_path=ref("hornClip")),
              path(HORN, fill="none", **outline(line, 6)),
              path("M224 106C226 80 228 56 231 36", fill="none", stroke=WHITE, stroke_width=4, stroke_linecap="round", opacity=0.7)]
    gem = catalog.art(item, "gem")
    if gem:
        shapes += [icons.place([icons.outlined(icons.STAR, gem, darken(gem, 0.3), 10)], 232 - 12, 8, 24)]
    return sprite("horn", defs, shapes)


# --- wings ------------------------------------------------------------------------------------

FEATHER = pony.WING_SHAPE
BUTTERFLY_UPPER = "M360 388C340 320 372 236 452 214C506 200 530 240 508 284C490 322 440 352 360 388Z"
BUTTERFLY_LOWER = "M364 388C400 370 452 362 476 380C494 396 482 420 452 418C418 416 386 404 364 388Z"
FAIRY_UPPER = "M358 390C360 320 400 240 470 196C500 178 520 196 506 226C480 290 430 350 358 390Z"
FAIRY_LOWER = "M360 392C410 380 470 388 500 410C514 424 500 440 476 436C430 428 392 412 360 392Z"


def wing_set(style, fill, line):
    if style == "butterfly":
        return [path(BUTTERFLY_UPPER, fill=fill, **outline(line)), path(BUTTERFLY_LOWER, fill=fill, **outline(line))]
    if style == "fairy":
        return [path(FAIRY_UPPER, fill=fill, opacity=0.88, **outline(line, 5)),
                path(FAIRY_LOWER, fill=fill, opacity=0.88, **outline(line, 5)),
                path("M370 380C410 330 450 270 488 220", fill="none", stroke=WHITE, stroke_width=3, opacity=0.7, **R)]
    feathers = ["M392 330C420 312 450 300 484 306", "M396 356C420 346 444 342 464 342", "M384 378C400 374 414 372 428 370"]
    return [path(FEATHER, fill=fill, **outline(line))] + [path(d, fill="none", **outline(line, 4)) for d in feathers]


def wings(item):
    style = catalog.art(item, "style")
    line = catalog.art(item, "line")
    stops = colour_stops(item)
    defs = [linear("wingNear", stops, x1=0, y1=0, x2=1, y2=1),
            linear("wingFar", [(0, darken(stops[0][1], 0.1)), (1, darken(stops[-1][1], 0.15))], x1=0, y1=0, x2=1, y2=1)]
    near = wing_set(style, ref("wingNear"), line)
    if style == "butterfly":
        gem = catalog.art(item, "gem", WHITE)
        near += [circle(470, 262, 14, fill=gem, opacity=0.85), circle(440, 300, 9, fill=gem, opacity=0.85),
                 circle(448, 396, 8, fill=gem, opacity=0.85)]
    elif catalog.art(item, "gem"):
        gem = catalog.art(item, "gem")
        near += [icons.place([path(icons.SPARKLE, fill=gem)], x - s / 2, y - s / 2, s)
                 for x, y, s in ((446, 270, 22), (420, 318, 16), (468, 318, 14))]
    near.append(ellipse(404, 290, 26, 12, fill=WHITE, opacity=0.6, transform="rotate(-35 404 290)"))
    shapes = [group(wing_set(style, ref("wingFar"), line), transform="translate(-4 -30) rotate(-10 400 330)"),
              group(near, transform="translate(22 6)")]
    return sprite("wings", defs, shapes)


# --- category icons ---------------------------------------------------------------------------

def category_icons():
    """Category pictures in a 100 x 100 box: each is the default look of its family, zoomed."""
    def zoom(layer_text_shapes, defs, box):
        x0, y0, size = box
        s = 100 / size
        return document(100, 100, defs, [group(layer_text_shapes, transform=f"scale({s:.4f}) translate({-x0} {-y0})")])

    from svgkit import document
    out = {}
    for bar, make, box in (
        ("Dress", dress, (196, 290, 350)),
        ("Necklace", necklace, (180, 300, 210)),
        ("Shoes", shoes, (260, 470, 120)),
        ("Horn", horn, (172, 10, 120)),
        ("Wings", wings, (320, 190, 240)),
    ):
        layer = make(catalog.family(bar)["items"][0])
        out[f"ui/categories/{bar} (1)"] = zoom(layer.shapes, layer.defs, box)
    return out


def files():
    out = {}
    for bar, make in (("Dress", dress), ("Necklace", necklace), ("Shoes", shoes), ("Horn", horn), ("Wings", wings)):
        family = catalog.family(bar)
        for item in family["items"]:
            out[family["path"] + item["name"]] = make(item).text()
    out.update(category_icons())
    return out
