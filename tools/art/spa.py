"""Spa art: the tools and their effects, the spots laid on the pony, the side menu, the leaf
basket, the loading overlay and the completion dialog's chest and coin counter."""

import icons
import pony
from palette import HAIR
from svgkit import (circle, darken, document, ellipse, group, lighten, linear, path, radial, rect, ref)
from ui import BUTTON_COLOURS

ROUND = {"stroke_linejoin": "round", "stroke_linecap": "round"}
INK = "#7A4E96"


def soft_line(colour, width=6):
    return {"stroke": colour, "stroke_width": width, **ROUND}


# --- tools (each drawn so its working end is at the bottom or the left of its canvas) ---

def shower():
    defs = [linear("metal", [(0, "#FFFFFF"), (0.5, "#D9E9F7"), (1, "#A9C4DE")], x1=0, y1=0, x2=1, y2=0),
            radial("head", [(0, "#FFFFFF"), (0.7, "#CDE6FA"), (1, "#9CC6EA")], cx=0.4, cy=0.3, r=0.8)]
    line = "#5B8DBE"
    holes = [circle(62 + dx * 14, 118 + dy * 9, 3.5, fill="#6FA6D8") for dx in range(4) for dy in range(2)]
    shapes = [
        path("M118 18C140 24 150 44 140 66L112 100", fill="none", **soft_line(line, 26)),
        path("M118 18C140 24 150 44 140 66L112 100", fill="none", stroke=ref("metal"), stroke_width=14, **ROUND),
        path("M40 106C40 80 64 70 84 70C106 70 128 80 128 106C128 116 120 124 108 126H60C48 124 40 116 40 106Z",
             fill=ref("head"), **soft_line(line, 7)),
        ellipse(70, 88, 18, 7, fill="#FFFFFF", opacity=0.75, transform="rotate(-15 70 88)"),
        rect(56, 122, 56, 12, rx=6, fill="#EAF4FD", **soft_line(line, 5)),
    ] + holes
    return document(160, 160, defs, shapes)


def water_jet():
    defs = [linear("water", [(0, "#BFE4FF", 0.95), (1, "#8FCBFF", 0.25)])]
    streams = []
    for i, x in enumerate((22, 40, 58, 76, 94, 112)):
        bend = (i - 2.5) * 8
        streams.append(path(f"M{x + 10} 4C{x + 8} 60 {x + bend} 110 {x + bend * 1.6} 170", fill="none",
                            stroke=ref("water"), stroke_width=9, **ROUND))
    drops = [ellipse(20 + i * 21, 150 + (i % 3) * 10, 5, 8, fill="#A9D9FF", opacity=0.85) for i in range(7)]
    return document(150, 180, defs, streams + drops)


def sponge():
    defs = [linear("sponge", [(0, "#FFF3A6"), (1, "#FFCF5C")])]
    line = "#D99A2B"
    pores = [circle(x, y, r, fill="#F2B84A", opacity=0.7) for x, y, r in
             ((44, 62, 7), (80, 54, 5), (110, 70, 8), (60, 96, 6), (96, 100, 7), (126, 100, 5), (36, 104, 4))]
    shapes = [
        rect(14, 40, 132, 90, rx=30, fill=darken(line, 0.1), opacity=0.3, transform="translate(0 6)"),
        rect(14, 36, 132, 90, rx=30, fill=ref("sponge"), **soft_line(line, 7)),
        rect(30, 44, 80, 14, rx=7, fill="#FFFFFF", opacity=0.55),
    ] + pores + [circle(132, 34, 12, fill="#FFFFFF", opacity=0.8, stroke="#BFE4FF", stroke_width=3),
                 circle(148, 52, 7, fill="#FFFFFF", opacity=0.8, stroke="#BFE4FF", stroke_width=3)]
    return document(160, 160, defs, shapes)


def towel():
    fill, line = BUTTON_COLOURS["pink"]
    defs = [linear("towel", [(0, lighten(fill, 0.5)), (1, fill)])]
    shapes = [
        path("M24 40C24 28 34 22 46 22H118C130 22 138 30 138 42V116C138 132 126 140 110 140H46C34 140 24 132 24 118Z",
             fill=ref("towel"), **soft_line(line, 7)),
        path("M24 102H138", fill="none", stroke="#FFFFFF", stroke_width=8, opacity=0.8),
        path("M24 118H138", fill="none", stroke="#FFFFFF", stroke_width=5, opacity=0.6),
        path("M44 40C60 34 90 34 110 40", fill="none", stroke="#FFFFFF", stroke_width=6, opacity=0.6, **ROUND),
        icons.place([path(icons.HEART, fill="#FFFFFF", opacity=0.85)], 64, 52, 34),
    ]
    return document(160, 160, defs, shapes)


def leaf_picker():
    line = "#3DB286"
    defs = [radial("net", [(0, "#FFFFFF", 0.4), (1, "#C9F2E1", 0.8)])]
    mesh = [path(f"M{30 + i * 14} 30L{30 + i * 14} 96", fill="none", stroke=line, stroke_width=2.5, opacity=0.5)
            for i in range(6)]
    mesh += [path(f"M22 {40 + i * 14}H106", fill="none", stroke=line, stroke_width=2.5, opacity=0.5) for i in range(5)]
    shapes = [
        path("M96 96L146 148", fill="none", **soft_line("#C47A3E", 16)),
        path("M96 96L146 148", fill="none", stroke="#F3B27A", stroke_width=8, **ROUND),
        ellipse(64, 62, 46, 40, fill=ref("net")),
        group(mesh, clip_path="url(#netclip)"),
        ellipse(64, 62, 46, 40, fill="none", **soft_line(line, 8)),
    ]
    defs.append('<clipPath id="netclip"><ellipse cx="64" cy="62" rx="44" ry="38"/></clipPath>')
    return document(160, 160, defs, shapes)


def tweezer():
    defs = [linear("steel", [(0, "#FFFFFF"), (1, "#C9D6E6")], x1=0, y1=0, x2=1, y2=0)]
    line = "#7D8DB0"
    shapes = [
        path("M86 150L38 24C36 16 44 12 48 20L96 140", fill=ref("steel"), **soft_line(line, 6)),
        path("M98 150L122 24C124 16 116 12 112 20L88 140", fill=ref("steel"), **soft_line(line, 6)),
        circle(92, 146, 12, fill="#FFB5DA", **soft_line("#E0609A", 5)),
    ]
    return document(160, 170, defs, shapes)


def dryer():
    fill, line = BUTTON_COLOURS["lilac"]
    defs = [radial("body", [(0, lighten(fill, 0.6)), (0.7, fill), (1, darken(fill, 0.05))], cx=0.6, cy=0.35, r=0.8)]
    shapes = [
        path("M96 92L112 150C114 158 106 164 98 160L84 154L74 100", fill=lighten(fill, 0.2), **soft_line(line, 7)),
        path("M30 56C30 34 50 22 76 22C110 22 140 36 140 62C140 88 110 100 76 100C50 100 30 80 30 56Z",
             fill=ref("body"), **soft_line(line, 7)),
        rect(4, 40, 34, 40, rx=10, fill="#F3E6FF", **soft_line(line, 6)),
        path("M12 48V72M22 48V72", fill="none", stroke=line, stroke_width=3, opacity=0.6),
        ellipse(90, 44, 26, 9, fill="#FFFFFF", opacity=0.6, transform="rotate(-10 90 44)"),
        circle(104, 126, 6, fill="#FFDF78", stroke="#D7A533", stroke_width=3),
    ]
    return document(160, 170, defs, shapes)


def air_stream():
    defs = [linear("air", [(0, "#FFFFFF", 0), (0.4, "#FFFFFF", 0.9), (1, "#E6D9FF", 0.2)], x1=1, y1=0, x2=0, y2=0)]
    swirls = []
    for i, y in enumerate((26, 52, 78, 104)):
        swirls.append(path(f"M170 {y}C130 {y - 12} 100 {y + 14} 60 {y}C40 {y - 8} 24 {y + 4} 10 {y - 2}",
                           fill="none", stroke=ref("air"), stroke_width=10 - i, **ROUND))
    sparkles = [icons.place([path(icons.SPARKLE, fill="#FFFFFF", opacity=0.9)], x, y, s)
                for x, y, s in ((30, 10, 22), (70, 84, 18), (18, 64, 16))]
    return document(180, 130, defs, swirls + sparkles)


def comb():
    fill, line = BUTTON_COLOURS["sky"]
    defs = [linear("comb", [(0, lighten(fill, 0.5)), (1, fill)])]
    teeth = [rect(24 + i * 12, 70, 7, 62, rx=3.5, fill=ref("comb"), stroke=line, stroke_width=3) for i in range(10)]
    shapes = teeth + [
        rect(16, 30, 128, 48, rx=22, fill=ref("comb"), **soft_line(line, 7)),
        rect(30, 38, 70, 10, rx=5, fill="#FFFFFF", opacity=0.6),
        icons.place([path(icons.STAR, fill="#FFFFFF", opacity=0.9)], 104, 38, 28),
    ]
    return document(160, 150, defs, shapes)


def hand():
    skin, line = "#FFE3CF", "#D98E6B"
    shapes = [
        path("M44 20C44 12 56 12 56 20V62L62 38C64 30 76 32 74 40L72 64L80 46C82 38 94 40 92 48L86 70"
             "L94 58C98 52 108 56 104 64L92 92C84 108 72 116 56 116C38 116 28 104 28 86V58C28 50 40 50 40 58V74Z",
             fill=skin, **soft_line(line, 6)),
        ellipse(50, 24, 4, 3, fill="#FFFFFF", opacity=0.8),
    ]
    return document(120, 130, [], shapes)


# --- spots -------------------------------------------------------------------------------

def dirt(variant):
    shapes_by_variant = [
        "M40 10C58 6 76 18 78 36C80 54 66 70 46 72C26 74 8 62 8 42C8 24 22 12 40 10Z",
        "M30 14C44 4 66 8 74 24C82 40 76 62 56 70C40 76 16 70 10 52C4 36 16 22 30 14Z",
        "M44 8C62 10 78 28 72 46C68 62 52 76 34 72C16 68 6 52 12 34C16 20 30 8 44 8Z",
    ]
    d = shapes_by_variant[variant]
    defs = [radial("mud", [(0, "#C59A6E"), (0.7, "#A8784C"), (1, "#8C603A", 0.9)], cx=0.45, cy=0.4, r=0.6)]
    specks = [circle(x, y, r, fill="#7C5330", opacity=0.7) for x, y, r in ((78, 14, 5), (6, 70, 4), (82, 64, 3))]
    shapes = [path(d, fill=ref("mud"), stroke="#7C5330", stroke_width=3, opacity=0.92),
              ellipse(34, 30, 10, 6, fill="#E3C29D", opacity=0.6)] + specks
    return document(90, 82, defs, shapes)


def foam():
    defs = [radial("bub", [(0, "#FFFFFF", 0.6), (0.8, "#F4FAFF", 0.95), (1, "#D3ECFF")], cx=0.4, cy=0.35, r=0.7)]
    shapes = []
    for x, y, r in ((34, 40, 20), (58, 30, 16), (54, 54, 18), (20, 58, 13), (76, 50, 12), (40, 70, 12)):
        shapes += [circle(x, y, r, fill=ref("bub"), stroke="#BFE0F7", stroke_width=2.5),
                   ellipse(x - r * 0.35, y - r * 0.4, r * 0.3, r * 0.2, fill="#FFFFFF")]
    return document(96, 90, defs, shapes)


def leaf():
    defs = [linear("leaf", [(0, "#9BE38A"), (1, "#4FBF6A")], x1=0, y1=0, x2=1, y2=1)]
    shapes = [
        path("M10 62C14 30 40 8 80 8C78 46 54 72 18 72Z", fill=ref("leaf"), **soft_line("#2F9A52", 5)),
        path("M18 66C34 50 50 36 70 20", fill="none", **soft_line("#2F9A52", 4)),
        path("M36 48L32 34M50 36L48 24M42 44L56 46", fill="none", **soft_line("#2F9A52", 3)),
    ]
    return document(90, 80, defs, shapes)


def leaf_glow():
    defs = [radial("ring", [(0, "#FFFFFF", 0), (0.6, "#FFF7B8", 0.25), (0.85, "#FFE066", 0.9), (1, "#FFE066", 0)])]
    return document(120, 120, defs, [circle(60, 60, 58, fill=ref("ring"))])


def drop():
    defs = [radial("drop", [(0, "#FFFFFF"), (0.5, "#CDEBFF"), (1, "#7CC0F5")], cx=0.4, cy=0.6, r=0.7)]
    shapes = [path("M24 4C30 18 42 30 42 44C42 56 34 64 24 64C14 64 6 56 6 44C6 30 18 18 24 4Z",
                   fill=ref("drop"), **soft_line("#5FA8E3", 3.5)),
              ellipse(17, 44, 4, 7, fill="#FFFFFF", opacity=0.9)]
    return document(48, 68, defs, shapes)


def lock_of_hair(kind):
    """A lock of mane for the dryer (wet, dry) and the comb (tangled)."""
    if kind == "wet":
        defs = [linear("lock", [(0, "#8E78B8"), (1, "#6E5C9E")])]
        shapes = [path("M30 6C44 20 46 46 40 70C36 84 40 96 46 104C30 100 20 84 22 66C24 44 20 22 30 6Z",
                       fill=ref("lock"), **soft_line("#54457E", 4)),
                  ellipse(36, 112, 4, 6, fill="#9CCFFF", stroke="#5FA8E3", stroke_width=2)]
    elif kind == "dry":
        defs = [linear("lock", [(0, HAIR["top"]), (0.6, HAIR["mid"]), (1, HAIR["end"])])]
        shapes = [path("M28 4C50 14 58 40 50 64C46 78 54 90 58 104C36 100 18 84 18 62C18 40 12 22 28 4Z",
                       fill=ref("lock"), **soft_line(HAIR["line"], 4)),
                  path("M30 20C38 34 40 50 36 66", fill="none", stroke=HAIR["strand"], stroke_width=4, **ROUND),
                  icons.place([path(icons.SPARKLE, fill="#FFFFFF")], 40, 10, 20)]
    else:
        defs = []
        loops = ("M14 30C30 6 56 18 44 36C32 54 12 40 26 28C40 16 58 34 48 52C40 66 20 60 24 48"
                 "C28 38 46 44 42 60C38 76 18 76 20 92C22 104 40 106 48 96")
        shapes = [path(loops, fill="none", stroke=HAIR["line"], stroke_width=9, **ROUND),
                  path(loops, fill="none", stroke=HAIR["mid"], stroke_width=5, **ROUND)]
    return document(70, 120, defs, shapes)


def hint():
    defs = [radial("hint", [(0, "#FFFFFF", 0.9), (0.5, "#FFF3B0", 0.6), (1, "#FFD0EA", 0)])]
    return document(70, 70, defs, [circle(35, 35, 34, fill=ref("hint")),
                                   icons.place([path(icons.SPARKLE, fill="#FFFFFF")], 20, 20, 30)])


def wet_hair():
    """The pony's mane, soaked: the same outline as the rig's hair, darker and dripping."""
    layer = pony.hair()
    wet = linear("hairFill", [(0, "#9D86C9"), (0.55, "#8670B8"), (1, "#A97BB0")], x1=140, y1=60, x2=400, y2=400,
                 user=True)
    drips = [path(f"M{x} {y}C{x + 6} {y + 10} {x + 6} {y + 18} {x} {y + 20}C{x - 6} {y + 18} {x - 6} {y + 10} {x} {y}Z",
                  fill="#BFE4FF", stroke="#6FA6D8", stroke_width=2.5) for x, y in
             ((150, 196), (196, 172), (246, 150), (300, 168), (396, 296), (370, 392), (408, 214))]
    shine = [path("M170 100C200 86 240 84 270 94", fill="none", stroke="#D8ECFF", stroke_width=6, opacity=0.7, **ROUND)]
    return pony.Layer("hair", [wet], layer.shapes + shine + drips).text()


# --- side menu, bars, basket -------------------------------------------------------------

def menu_panel():
    defs = [linear("menu", [(0, "#FFFFFF", 0.95), (1, "#F3E6FF", 0.95)], x1=0, y1=0, x2=1, y2=0)]
    shapes = [rect(8, 14, 164, 600, rx=60, fill="#B98BD9", opacity=0.3),
              rect(6, 6, 164, 600, rx=60, fill=ref("menu"), stroke="#D7B4F0", stroke_width=8),
              rect(22, 30, 16, 550, rx=8, fill="#FFFFFF", opacity=0.7)]
    return document(180, 620, defs, shapes)


def done_mark():
    fill, line = BUTTON_COLOURS["mint"]
    defs = [radial("done", [(0, lighten(fill, 0.5)), (1, fill)], cx=0.4, cy=0.35)]
    shapes = [circle(30, 33, 26, fill=line, opacity=0.35),
              circle(30, 30, 26, fill=ref("done"), stroke=line, stroke_width=5),
              icons.place(icons.tick("#FFFFFF", line), 12, 12, 36)]
    return document(60, 60, defs, shapes)


def pointer_hint():
    defs = [linear("arrow", [(0, "#FFF3B0"), (1, "#FFC94D")])]
    shapes = [path("M60 30L30 8V20H6V40H30V52Z", fill=ref("arrow"), **soft_line("#E6A93A", 5))]
    return document(66, 60, defs, shapes)


def bar_icon(draw):
    return document(80, 80, [radial("b", [(0, "#FFFFFF"), (1, "#F3E6FF")])],
                    [circle(40, 42, 34, fill="#C49AE3", opacity=0.35),
                     circle(40, 40, 34, fill=ref("b"), stroke="#C49AE3", stroke_width=6)] + draw)


def basket():
    fill, line = "#F6C58E", "#C47A3E"
    defs = [linear("basket", [(0, lighten(fill, 0.3)), (1, fill)])]
    weave = [path(f"M{24 + i * 22} 70L{34 + i * 20} 150", fill="none", stroke=line, stroke_width=4, opacity=0.55)
             for i in range(8)]
    weave += [path(f"M22 {90 + i * 20}H198", fill="none", stroke=line, stroke_width=4, opacity=0.45) for i in range(3)]
    shapes = [
        path("M40 60C40 20 180 20 180 60", fill="none", **soft_line(line, 10)),
        ellipse(110, 160, 88, 10, fill=darken(line, 0.2), opacity=0.25),
        path("M14 64H206L186 150C184 158 176 162 168 162H52C44 162 36 158 34 150Z", fill=ref("basket"),
             **soft_line(line, 7)),
    ] + weave + [rect(8, 56, 204, 22, rx=11, fill=lighten(fill, 0.4), **soft_line(line, 6))]
    return document(220, 170, defs, shapes)


def dark_backdrop():
    defs = [radial("dark", [(0, "#3A2450", 0.45), (1, "#22142F", 0.8)], cx=0.5, cy=0.5, r=0.75)]
    return document(1280, 720, defs, [rect(0, 0, 1280, 720, fill=ref("dark"))])


# --- loading overlay ---------------------------------------------------------------------

def loading_backdrop():
    defs = [linear("sky", [(0, "#FFE9F5"), (0.55, "#F1E4FF"), (1, "#DDEEFF")]),
            radial("bubble", [(0, "#FFFFFF", 0.1), (0.8, "#FFFFFF", 0.45), (1, "#FFFFFF", 0.8)])]
    shapes = [rect(0, 0, 1280, 720, fill=ref("sky"))]
    for x, y, r in ((120, 120, 70), (1150, 160, 90), (220, 600, 56), (1060, 590, 64), (640, 70, 34),
                    (420, 200, 26), (880, 240, 30), (330, 430, 20), (960, 420, 22)):
        shapes.append(circle(x, y, r, fill=ref("bubble"), stroke="#FFFFFF", stroke_width=3))
    for x, y, s in ((70, 360, 50), (1180, 380, 56), (520, 620, 40), (760, 640, 44)):
        shapes.append(icons.place([path(icons.HEART, fill="#FFC6E4", opacity=0.8)], x - s / 2, y - s / 2, s))
    return document(1280, 720, defs, shapes)


def loading_ring():
    shapes = []
    colours = ["#FF9EC8", "#C6A8FF", "#8FCBFF", "#8CE3BF", "#FFDF78", "#FFB892"]
    for i, colour in enumerate(colours):
        import math
        angle = math.radians(i * 60 - 90)
        x, y = 130 + 104 * math.cos(angle), 130 + 104 * math.sin(angle)
        shapes.append(icons.place([path(icons.HEART, fill=colour, stroke="#FFFFFF", stroke_width=8)], x - 22, y - 22, 44))
    return document(260, 260, [], shapes)


# --- completion dialog ---------------------------------------------------------------------

def chest(opened):
    wood, line, gold = "#E59A5C", "#A9602F", "#FFD766"
    defs = [linear("wood", [(0, lighten(wood, 0.3)), (1, wood)]),
            radial("shine", [(0, "#FFFFFF", 0.95), (0.5, "#FFF3B0", 0.7), (1, "#FFF3B0", 0)])]
    base = [
        rect(20, 96, 200, 110, rx=18, fill=ref("wood"), **soft_line(line, 8)),
        rect(20, 132, 200, 18, fill=gold, stroke="#D7A533", stroke_width=4),
        rect(100, 118, 40, 48, rx=10, fill=gold, **soft_line("#D7A533", 5)),
        circle(120, 140, 6, fill=line),
    ]
    if opened:
        lid = [path("M26 96L40 30C42 22 50 18 58 18H182C190 18 198 22 200 30L214 96Z", fill=lighten(wood, 0.15),
                    **soft_line(line, 8), transform="translate(0 -30) rotate(-8 120 96)")]
        glow = [circle(120, 92, 90, fill=ref("shine"))]
        coins = [icons.place(icons.coin("gold"), x, y, 44) for x, y in ((60, 62), (98, 48), (136, 60), (80, 80), (118, 76))]
        defs.append(radial("gold", [(0, "#FFF6C8"), (0.55, "#FFD766"), (1, "#F5B53A")], cx=0.4, cy=0.35, r=0.7))
        return document(240, 220, defs, glow + lid + coins + base)
    lid = [path("M20 100C20 60 40 40 70 40H170C200 40 220 60 220 100Z", fill=lighten(wood, 0.15), **soft_line(line, 8)),
           rect(100, 40, 40, 60, fill=gold, opacity=0.9)]
    return document(240, 220, defs, lid + base)


def coin_counter():
    defs = [linear("pill", [(0, "#FFFBE6"), (1, "#FFEAA8")]),
            radial("gold", [(0, "#FFF6C8"), (0.55, "#FFD766"), (1, "#F5B53A")], cx=0.4, cy=0.35, r=0.7)]
    shapes = [rect(30, 16, 196, 60, rx=30, fill="#D7A533", opacity=0.3),
              rect(30, 10, 196, 60, rx=30, fill=ref("pill"), stroke="#E2B341", stroke_width=6),
              icons.place(icons.coin("gold"), 0, 0, 80)]
    return document(240, 84, defs, shapes)


def files():
    out = {
        "spa/tools/shower": shower(),
        "spa/tools/water_jet": water_jet(),
        "spa/tools/sponge": sponge(),
        "spa/tools/towel": towel(),
        "spa/tools/leaf_picker": leaf_picker(),
        "spa/tools/tweezer": tweezer(),
        "spa/tools/dryer": dryer(),
        "spa/tools/air": air_stream(),
        "spa/tools/comb": comb(),
        "spa/hand": hand(),
        "spa/spots/foam": foam(),
        "spa/spots/leaf": leaf(),
        "spa/spots/leaf_glow": leaf_glow(),
        "spa/spots/drop": drop(),
        "spa/spots/lock_wet": lock_of_hair("wet"),
        "spa/spots/lock_dry": lock_of_hair("dry"),
        "spa/spots/tangle": lock_of_hair("tangle"),
        "spa/spots/hint": hint(),
        "spa/spots/wet_hair": wet_hair(),
        "spa/menu/panel": menu_panel(),
        "spa/menu/done": done_mark(),
        "spa/menu/pointer": pointer_hint(),
        "spa/basket": basket(),
        "spa/dark": dark_backdrop(),
        "ui/loading/backdrop": loading_backdrop(),
        "ui/loading/ring": loading_ring(),
        "economy/chest_closed": chest(False),
        "economy/chest_open": chest(True),
        "economy/coin_counter": coin_counter(),
    }
    for i in range(3):
        out[f"spa/spots/dirt_{i}"] = dirt(i)
    return out
