"""Soft scene backgrounds, 1280 x 720 (the reference layout). The middle is kept calm:
that is where the pony stands."""

import catalog
import icons
from svgkit import circle, darken, document, ellipse, group, lighten, linear, path, radial, rect, ref

W, H = 1280, 720
R = {"stroke_linejoin": "round", "stroke_linecap": "round"}


class Scatter:
    """Small fixed pseudo-random sequence so decorations land in the same places every run."""

    def __init__(self, seed):
        self.state = seed

    def next(self):
        self.state = (self.state * 1103515245 + 12345) % 2147483648
        return self.state / 2147483648

    def between(self, low, high):
        return low + (high - low) * self.next()


def sky(gid, colours):
    stops = [(i / (len(colours) - 1), c) for i, c in enumerate(colours)]
    return linear(gid, stops), rect(0, 0, W, H, fill=ref(gid))


def cloud(x, y, s, opacity=0.95):
    puffs = [(-50, 10, 34), (-14, -10, 44), (30, -2, 38), (62, 14, 26), (0, 18, 34)]
    shapes = [circle(x + dx * s, y + dy * s, r * s, fill="#FFFFFF") for dx, dy, r in puffs]
    shapes.append(rect(x - 72 * s, y + 10 * s, 150 * s, 34 * s, rx=17 * s, fill="#FFFFFF"))
    return group(shapes, opacity=opacity)


def sparkles(seed, count, area, colour="#FFFFFF", size=(14, 30), opacity=0.8):
    rnd = Scatter(seed)
    x0, y0, x1, y1 = area
    out = []
    for _ in range(count):
        s = rnd.between(*size)
        x, y = rnd.between(x0, x1), rnd.between(y0, y1)
        out.append(icons.place([path(icons.SPARKLE, fill=colour)], x - s / 2, y - s / 2, s))
    return group(out, opacity=opacity)


def flower(x, y, petal, s=1.0):
    petals = [circle(x + dx * s, y + dy * s, 7 * s, fill=petal) for dx, dy in ((0, -9), (9, -3), (6, 8), (-6, 8), (-9, -3))]
    return group(petals + [circle(x, y, 5.5 * s, fill="#FFE16B")])


def flowers(seed, count, area, colours):
    rnd = Scatter(seed)
    x0, y0, x1, y1 = area
    return group([flower(rnd.between(x0, x1), rnd.between(y0, y1), colours[i % len(colours)], rnd.between(0.8, 1.3))
                  for i in range(count)])


def tree(x, y, s, crown="#9DE3B8", line="#5DBB8A"):
    return group([
        rect(x - 12 * s, y - 20 * s, 24 * s, 70 * s, rx=10 * s, fill="#D9A77E", stroke="#B98059", stroke_width=5),
        circle(x, y - 60 * s, 58 * s, fill=crown, stroke=line, stroke_width=6),
        circle(x - 18 * s, y - 80 * s, 16 * s, fill="#FFFFFF", opacity=0.35),
        circle(x + 24 * s, y - 50 * s, 7 * s, fill="#FF9EC8"), circle(x - 26 * s, y - 36 * s, 7 * s, fill="#FF9EC8"),
    ])


def floor(gid, y, top, bottom, line):
    return (linear(gid, [(0, top), (1, bottom)]),
            group([rect(0, y, W, H - y, fill=ref(gid)), rect(0, y - 6, W, 12, rx=6, fill=line)]))


def stripes(colour, width=64, opacity=0.35, height=H):
    return group([rect(x, 0, width / 2, height, fill=colour) for x in range(0, W, width)], opacity=opacity)


def curtain(x, w, colour, line, flip=False):
    """A tied-back curtain hanging from the top; flip mirrors it to the right side."""
    d = (f"M0 0H{w}C{w * 0.9} {H * 0.25} {w * 0.55} {H * 0.42} {w * 0.6} {H * 0.5}"
         f"C{w * 0.7} {H * 0.62} {w * 0.6} {H * 0.82} {w * 0.75} {H}H0Z")
    folds = (f"M{w * 0.25} 10C{w * 0.28} {H * 0.3} {w * 0.22} {H * 0.6} {w * 0.3} {H - 10}"
             f"M{w * 0.5} 10C{w * 0.5} {H * 0.2} {w * 0.4} {H * 0.35} {w * 0.42} {H * 0.48}")
    transform = f"translate({x + w} 0) scale(-1 1)" if flip else f"translate({x} 0)"
    return group([
        path(d, fill=colour, stroke=line, stroke_width=8, **R),
        path(folds, fill="none", stroke=lighten(colour, 0.4), stroke_width=10, opacity=0.7, **R),
        ellipse(w * 0.58, H * 0.5, 26, 14, fill="#FFE16B", stroke="#D6A533", stroke_width=5),
    ], transform=transform)


def valance(colour, line, y=0, scallop=80):
    d = f"M0 {y}H{W}V{y + 50}"
    for x in range(W, 0, -scallop):
        d += f"C{x - scallop * 0.2} {y + 86} {x - scallop * 0.8} {y + 86} {x - scallop} {y + 50}"
    return path(d + "Z", fill=colour, stroke=line, stroke_width=7, **R)


def window(x, y, w, h, frame="#FFFFFF", line="#C9A2E8"):
    return group([
        rect(x, y, w, h, rx=30, fill="#CDEBFF", stroke=line, stroke_width=8),
        cloud(x + w * 0.35, y + h * 0.35, 0.55),
        cloud(x + w * 0.75, y + h * 0.6, 0.4),
        path(f"M{x + w / 2} {y}V{y + h}M{x} {y + h / 2}H{x + w}", stroke=frame, stroke_width=14),
        rect(x, y, w, h, rx=30, fill="none", stroke=frame, stroke_width=14),
        rect(x - 8, y - 8, w + 16, h + 16, rx=36, fill="none", stroke=line, stroke_width=6),
    ])


def shelf(x, y, w, colour="#FFFFFF", line="#D7B4F0"):
    return rect(x, y, w, 18, rx=9, fill=colour, stroke=line, stroke_width=5)


def bottle(x, y, colour, line, s=1.0):
    return group([
        rect(x - 8 * s, y - 58 * s, 16 * s, 16 * s, rx=5 * s, fill=line),
        rect(x - 22 * s, y - 44 * s, 44 * s, 44 * s, rx=14 * s, fill=colour, stroke=line, stroke_width=5),
        rect(x - 14 * s, y - 36 * s, 8 * s, 24 * s, rx=4 * s, fill="#FFFFFF", opacity=0.6),
    ])


def plant(x, y, pot="#FFB892", pot_line="#E47B4F"):
    leaves = [path(f"M{x} {y - 40}C{x + dx * 0.4} {y - 40 - h * 0.6} {x + dx} {y - 40 - h} {x + dx * 1.2} {y - 40 - h * 0.9}"
                   f"C{x + dx * 0.9} {y - 40 - h * 0.4} {x + dx * 0.3} {y - 30} {x} {y - 40}Z",
                   fill="#9DE3B8", stroke="#5DBB8A", stroke_width=5, **R)
              for dx, h in ((-60, 70), (-20, 110), (30, 100), (64, 64))]
    return group(leaves + [path(f"M{x - 44} {y - 44}H{x + 44}L{x + 34} {y + 20}H{x - 34}Z", fill=pot, stroke=pot_line,
                                stroke_width=6, **R)])


def bubbles(seed, count, area):
    rnd = Scatter(seed)
    x0, y0, x1, y1 = area
    out = []
    for _ in range(count):
        r = rnd.between(10, 34)
        x, y = rnd.between(x0, x1), rnd.between(y0, y1)
        out += [circle(x, y, r, fill="#FFFFFF", opacity=0.35, stroke="#FFFFFF", stroke_width=3),
                circle(x - r * 0.35, y - r * 0.35, r * 0.25, fill="#FFFFFF", opacity=0.8)]
    return group(out)


def spotlight(cx, cy, rx, ry, gid="spot"):
    return (radial(gid, [(0, "#FFFFFF", 0.8), (1, "#FFFFFF", 0)]), ellipse(cx, cy, rx, ry, fill=ref(gid)))


def bow(x, y, s=1.0, fill="#FFB6D6", line="#E0679E"):
    loop = f"M{x} {y}C{x - 40 * s} {y - 40 * s} {x - 70 * s} {y - 30 * s} {x - 65 * s} {y}C{x - 70 * s} {y + 30 * s} {x - 40 * s} {y + 40 * s} {x} {y}Z"
    tail = f"M{x - 6 * s} {y + 6 * s}L{x - 30 * s} {y + 60 * s}L{x - 14 * s} {y + 54 * s}L{x - 6 * s} {y + 66 * s}L{x + 4 * s} {y + 10 * s}Z"
    parts = [path(loop, fill=fill, stroke=line, stroke_width=6, **R),
             path(tail, fill=fill, stroke=line, stroke_width=5, **R)]
    mirrored = group(parts, transform=f"translate({2 * x} 0) scale(-1 1)")
    return group(parts + [mirrored, circle(x, y, 14 * s, fill=line)])


# --- scenes -----------------------------------------------------------------------------

def menu():
    sky_def, sky_rect = sky("sky", ["#FFD6EC", "#E6D9FF", "#C9E8FF"])
    rainbow = [path(f"M{240 - i * 26} 560A{400 + i * 26} {400 + i * 26} 0 0 1 {1040 + i * 26} 560", fill="none",
                    stroke=c, stroke_width=26, opacity=0.55)
               for i, c in enumerate(["#C9B6FF", "#9FD4FF", "#A6EBCF", "#FFE58F", "#FFC6A0", "#FFA9CC"])]
    castle = group([
        rect(910, 250, 150, 220, rx=10, fill="#F3E8FF", stroke="#C9A2E8", stroke_width=6),
        rect(880, 210, 50, 260, rx=10, fill="#F3E8FF", stroke="#C9A2E8", stroke_width=6),
        rect(1040, 210, 50, 260, rx=10, fill="#F3E8FF", stroke="#C9A2E8", stroke_width=6),
        path("M872 214L905 150L938 214Z", fill="#FF9EC8", stroke="#E0609A", stroke_width=6, **R),
        path("M1032 214L1065 150L1098 214Z", fill="#FF9EC8", stroke="#E0609A", stroke_width=6, **R),
        path("M950 254L985 180L1020 254Z", fill="#C6A8FF", stroke="#8C69DA", stroke_width=6, **R),
        path("M960 470V360C960 330 1010 330 1010 360V470Z", fill="#C6A8FF", stroke="#8C69DA", stroke_width=6),
        circle(905, 260, 12, fill="#FFE58F"), circle(1065, 260, 12, fill="#FFE58F"), circle(985, 290, 14, fill="#FFE58F"),
    ])
    defs = [sky_def, linear("hillBack", [(0, "#C8F2DC"), (1, "#A6E6C6")]), linear("hillFront", [(0, "#B1ECCF"), (1, "#86D9B1")])]
    body = [
        sky_rect, group(rainbow),
        cloud(170, 130, 1.1), cloud(620, 90, 0.8), cloud(1120, 120, 1.0), cloud(420, 230, 0.6, 0.8),
        castle,
        path("M0 470C220 400 420 430 640 470C860 510 1080 420 1280 440V720H0Z", fill=ref("hillBack"), stroke="#8ED7B2", stroke_width=6),
        path("M0 560C260 500 520 540 760 580C980 616 1140 560 1280 540V720H0Z", fill=ref("hillFront"), stroke="#6FCB9E", stroke_width=6),
        flowers(7, 26, (30, 590, 1250, 700), ["#FF9EC8", "#FFFFFF", "#C6A8FF", "#8FCBFF"]),
        sparkles(3, 14, (40, 30, 1240, 380)),
    ]
    return document(W, H, defs, body)


def map_scene():
    sky_def, sky_rect = sky("sky", ["#CDEBFF", "#E9F6FF"])
    road = ("M120 720C180 600 420 640 520 560C620 480 360 420 460 340C560 260 820 330 900 260"
            "C980 190 900 120 1040 90C1140 70 1220 110 1280 90")
    defs = [sky_def, linear("grass", [(0, "#C6F1D8"), (1, "#95DDB7")])]
    body = [
        sky_rect,
        cloud(160, 70, 0.8), cloud(700, 50, 0.6), cloud(1180, 40, 0.5, 0.8),
        path("M0 140C200 100 400 150 640 120C880 90 1080 140 1280 110V720H0Z", fill=ref("grass"), stroke="#7FD0A6", stroke_width=6),
        path(road, fill="none", stroke="#F1D9B5", stroke_width=96, **R),
        path(road, fill="none", stroke="#FFF1DA", stroke_width=70, **R),
        path(road, fill="none", stroke="#FFFFFF", stroke_width=8, stroke_dasharray="22 30", opacity=0.9, **R),
        tree(70, 330, 0.9), tree(1180, 420, 1.0), tree(300, 200, 0.6), tree(1190, 660, 0.7),
        tree(680, 700, 0.8), tree(760, 150, 0.55),
        flowers(11, 40, (20, 160, 1260, 710), ["#FF9EC8", "#FFFFFF", "#C6A8FF", "#FFE16B"]),
        ellipse(980, 560, 110, 46, fill="#BFE6FF", stroke="#8FCBFF", stroke_width=6),
        ellipse(950, 548, 40, 12, fill="#FFFFFF", opacity=0.6),
    ]
    return document(W, H, defs, body)


def selection():
    defs = [linear("wall", [(0, "#EADCFF"), (1, "#F8EEFF")])]
    floor_def, floor_shape = floor("floor", 560, "#FFD9EA", "#F6BCD6", "#F0A8CC")
    spot_def, spot = spotlight(640, 610, 380, 70)
    beam = path("M520 0H760L980 620H300Z", fill="#FFFFFF", opacity=0.22)
    body = [
        rect(0, 0, W, H, fill=ref("wall")), stripes("#FFFFFF", 80, 0.3),
        sparkles(21, 22, (180, 90, 1100, 520), "#FFFFFF", (12, 26), 0.9),
        floor_shape, beam, spot,
        curtain(0, 250, "#FF9EC8", "#E0609A"), curtain(W - 250, 250, "#FF9EC8", "#E0609A", flip=True),
        valance("#C6A8FF", "#8C69DA"),
    ]
    return document(W, H, defs + [floor_def, spot_def], body)


def spa():
    defs = [linear("wall", [(0, "#DDF1FF"), (1, "#EEF8FF")])]
    floor_def, floor_shape = floor("floor", 580, "#CFF3E3", "#A6E6C6", "#8ED7B2")
    tiles = "".join(f"M{x} 0V575" for x in range(80, W, 80)) + "".join(f"M0 {y}H{W}" for y in range(80, 575, 80))
    body = [
        rect(0, 0, W, H, fill=ref("wall")),
        path(tiles, stroke="#FFFFFF", stroke_width=6, opacity=0.9),
        window(90, 90, 260, 220, "#FFFFFF", "#8FCBFF"),
        shelf(930, 250, 260, "#FFFFFF", "#8FCBFF"),
        bottle(980, 250, "#FFB6D6", "#E0679E"), bottle(1060, 250, "#C6A8FF", "#8C69DA", 1.2), bottle(1140, 250, "#8CE3BF", "#3DB286", 0.9),
        rect(1010, 340, 16, 150, rx=8, fill="#FFFFFF", stroke="#8FCBFF", stroke_width=5),
        path("M960 350H1080V470C1080 486 1068 496 1052 496H988C972 496 960 486 960 470Z", fill="#FFD3E6", stroke="#E0679E", stroke_width=6),
        path("M960 400H1080M960 420H1080", stroke="#FFFFFF", stroke_width=6),
        floor_shape,
        plant(1180, 630),
        bubbles(5, 16, (60, 60, 1240, 540)),
    ]
    return document(W, H, defs + [floor_def], body)


def makeup():
    defs = [linear("wall", [(0, "#FFE3F0"), (1, "#FFF2F8")]), linear("mirror", [(0, "#E3F4FF"), (1, "#C9E8FF")]),
            linear("table", [(0, "#FFFFFF"), (1, "#FFE3F0")])]
    lights = [circle(640 + 250 * x, 330 + 230 * y, 16, fill="#FFF3B0", stroke="#FFD36E", stroke_width=4)
              for x, y in ((-1, -0.85), (-1, -0.3), (-1, 0.25), (1, -0.85), (1, -0.3), (1, 0.25), (-0.5, -1.15), (0, -1.25), (0.5, -1.15))]
    body = [
        rect(0, 0, W, H, fill=ref("wall")), stripes("#FFFFFF", 72, 0.45),
        path("M430 560V200C430 80 850 80 850 200V560Z", fill="#FFFFFF", stroke="#F0A8CC", stroke_width=10),
        path("M460 560V210C460 116 820 116 820 210V560Z", fill=ref("mirror")),
        path("M520 240C560 190 610 170 660 166M540 300C580 250 630 232 680 228", fill="none", stroke="#FFFFFF", stroke_width=14, opacity=0.7, **R),
        group(lights),
        rect(300, 548, 680, 40, rx=20, fill=ref("table"), stroke="#F0A8CC", stroke_width=7),
        path("M340 588H940L920 720H360Z", fill="#FFD1E5", stroke="#F0A8CC", stroke_width=7, **R),
        bottle(380, 548, "#C6A8FF", "#8C69DA"), bottle(440, 548, "#FFB892", "#E47B4F", 0.8),
        bottle(860, 548, "#8FCBFF", "#4A92D6", 0.9), bottle(920, 548, "#FFE16B", "#D6A533", 0.8),
        group([flower(120, 140, "#FF9EC8", 2.2), flower(1160, 160, "#C6A8FF", 2.0), flower(180, 400, "#FFFFFF", 1.6),
               flower(1100, 420, "#FF9EC8", 1.6)], opacity=0.7),
        sparkles(9, 12, (40, 30, 1240, 520), "#FFFFFF"),
    ]
    return document(W, H, defs, body)


def hair():
    defs = [linear("wall", [(0, "#E7DBFF"), (1, "#F5EFFF")]), linear("mirror", [(0, "#E3F4FF"), (1, "#C9E8FF")])]
    checks = [rect(x, 600 + (40 if (x // 80) % 2 else 0), 80, 40, fill="#FFFFFF", opacity=0.7) for x in range(0, W, 80)]
    checks += [rect(x, 680 - (40 if (x // 80) % 2 else 0), 80, 40, fill="#FFFFFF", opacity=0.7) for x in range(0, W, 80)]
    floor_def, floor_shape = floor("floor", 600, "#D4BBFF", "#C6A8FF", "#A98BE8")
    dryer = group([
        rect(1090, 330, 18, 280, rx=9, fill="#FFFFFF", stroke="#A98BE8", stroke_width=5),
        path("M1010 330C1010 230 1190 230 1190 330C1190 350 1010 350 1010 330Z", fill="#FFB6D6", stroke="#E0679E", stroke_width=7),
        ellipse(1100, 336, 90, 18, fill="#FFE3F0", stroke="#E0679E", stroke_width=5),
        ellipse(1100, 612, 70, 16, fill="#FFFFFF", stroke="#A98BE8", stroke_width=5),
    ])
    body = [
        rect(0, 0, W, H, fill=ref("wall")), stripes("#FFFFFF", 88, 0.35),
        sparkles(13, 18, (40, 30, 1240, 560), "#FFFFFF", (12, 24), 0.7),
        circle(220, 300, 150, fill="#FFFFFF", stroke="#A98BE8", stroke_width=10),
        circle(220, 300, 124, fill=ref("mirror")),
        path("M150 250C176 214 214 196 252 194", fill="none", stroke="#FFFFFF", stroke_width=14, opacity=0.8, **R),
        shelf(80, 480, 300, "#FFFFFF", "#A98BE8"),
        bottle(130, 480, "#FFB6D6", "#E0679E", 0.9), bottle(200, 480, "#8CE3BF", "#3DB286"), bottle(270, 480, "#FFE16B", "#D6A533", 0.8),
        floor_shape, group(checks), dryer,
        bow(820, 130, 1.4),
    ]
    return document(W, H, defs + [floor_def], body)


def dressup():
    defs = [linear("wall", [(0, "#FFE7D9"), (1, "#FFF5EE")]), radial("rug", [(0, "#FFE3F0"), (1, "#FFB6D6")])]
    floor_def, floor_shape = floor("floor", 590, "#F7D7C2", "#EFC0A3", "#E5A886")
    hangers = []
    for i, (colour, line) in enumerate((("#FF9EC8", "#E0609A"), ("#8FCBFF", "#4A92D6"), ("#C6A8FF", "#8C69DA"))):
        x = 100 + i * 75
        hangers.append(path(f"M{x - 26} 190H{x + 26}L{x + 40} 330H{x - 40}Z", fill=colour, stroke=line, stroke_width=5, **R))
        hangers.append(path(f"M{x} 176V190", stroke="#B9A7C9", stroke_width=5, **R))
    wardrobe = group([
        rect(50, 100, 290, 480, rx=26, fill="#FFFFFF", stroke="#E58157", stroke_width=8),
        rect(70, 140, 250, 230, rx=16, fill="#FFF1F7", stroke="#F0A8CC", stroke_width=5),
        path("M80 176H310", stroke="#E5A886", stroke_width=8, **R),
        group(hangers),
        rect(70, 390, 250, 80, rx=14, fill="#FFD3BC", stroke="#E58157", stroke_width=5),
        rect(70, 480, 250, 80, rx=14, fill="#FFD3BC", stroke="#E58157", stroke_width=5),
        circle(195, 430, 10, fill="#E58157"), circle(195, 520, 10, fill="#E58157"),
        path("M40 110C120 70 270 70 350 110", fill="none", stroke="#E58157", stroke_width=10, **R),
    ])
    mirror = group([
        ellipse(1110, 330, 110, 190, fill="#FFFFFF", stroke="#E58157", stroke_width=10),
        ellipse(1110, 330, 88, 166, fill="#DDF2FF"),
        path("M1060 260C1070 220 1090 196 1114 186", fill="none", stroke="#FFFFFF", stroke_width=12, opacity=0.8, **R),
        rect(1060, 510, 100, 70, rx=14, fill="#FFD3BC", stroke="#E58157", stroke_width=6),
    ])
    body = [
        rect(0, 0, W, H, fill=ref("wall")), stripes("#FFFFFF", 96, 0.4),
        group([flower(520, 120, "#FFB6D6", 2.0), flower(760, 90, "#C6A8FF", 1.8), flower(930, 160, "#8FCBFF", 1.6)], opacity=0.6),
        floor_shape, ellipse(640, 650, 360, 56, fill=ref("rug"), stroke="#F0A8CC", stroke_width=7),
        wardrobe, mirror,
        sparkles(17, 10, (380, 40, 1000, 500), "#FFFFFF"),
    ]
    return document(W, H, defs + [floor_def], body)


def food():
    defs = [linear("wall", [(0, "#FFF4CC"), (1, "#FFFBEA")]), linear("table", [(0, "#FFD3BC"), (1, "#F7B896")])]
    tiles = group([rect(x, y, 40, 40, fill="#FFFFFF", opacity=0.8)
                   for y in range(420, 580, 40) for x in range(0 if (y // 40) % 2 else 40, W, 80)])
    jars = group([
        shelf(860, 240, 340, "#FFFFFF", "#D6A533"),
        bottle(920, 240, "#FF9EC8", "#E0609A", 1.2), bottle(1010, 240, "#A6EBCF", "#45B78C", 1.0), bottle(1100, 240, "#C6A8FF", "#8C69DA", 1.3),
    ])
    bunting = [path(f"M{x} 28L{x + 60} 28L{x + 30} 84Z", fill=c, stroke=darken(c, 0.2), stroke_width=4, **R)
               for x, c in zip(range(420, 860, 80), ["#FF9EC8", "#8FCBFF", "#FFE16B", "#A6EBCF", "#C6A8FF", "#FFB892"])]
    body = [
        rect(0, 0, W, H, fill=ref("wall")),
        tiles,
        window(80, 100, 280, 240, "#FFFFFF", "#D6A533"),
        path("M60 90H380", stroke="#FF9EC8", stroke_width=12, **R),
        path("M400 28C560 48 720 48 880 28", fill="none", stroke="#D6A533", stroke_width=4),
        group(bunting), jars,
        rect(0, 580, W, 140, fill=ref("table")),
        rect(0, 572, W, 24, rx=12, fill="#FFFFFF", stroke="#E58157", stroke_width=6),
        group([circle(x, 650, 10, fill="#FFFFFF", opacity=0.5) for x in range(60, W, 120)]),
    ]
    return document(W, H, defs, body)


def photo():
    defs = [radial("backdrop", [(0, "#FFF4FA"), (0.6, "#FFD9EC"), (1, "#D9C6FF")], cx=0.5, cy=0.45, r=0.75)]
    floor_def, floor_shape = floor("floor", 600, "#E9DDFF", "#D4BBFF", "#B99AE8")
    rnd = Scatter(29)
    bokeh = [circle(rnd.between(0, W), rnd.between(0, 560), rnd.between(20, 70), fill=c, opacity=0.35)
             for c in ["#FFFFFF", "#FFE58F", "#9FD4FF", "#FFB6D6"] * 5]
    lamp = group([
        circle(1150, 290, 100, fill="#FFF7D6", opacity=0.5),
        path("M1150 340V610M1150 610L1104 650M1150 610L1196 650", fill="none", stroke="#B99AE8", stroke_width=9, **R),
        circle(1150, 290, 62, fill="#FFFFFF", stroke="#B99AE8", stroke_width=8),
        circle(1150, 290, 44, fill="#FFF3B0", stroke="#FFE08A", stroke_width=5),
        circle(1134, 274, 12, fill="#FFFFFF", opacity=0.9),
    ])
    body = [
        rect(0, 0, W, H, fill=ref("backdrop")), group(bokeh),
        group([icons.place([path(icons.STAR, fill="#FFE58F", stroke="#FFFFFF", stroke_width=6, **R)], x, y, 44)
               for x, y in ((120, 90), (300, 180), (980, 120), (1150, 70), (80, 380), (560, 60), (760, 110))]),
        floor_shape, lamp,
        sparkles(31, 16, (40, 30, 1240, 560), "#FFFFFF"),
    ]
    return document(W, H, defs + [floor_def], body)


def files():
    """The scenes outside the map's boards, then each board's backdrop from the catalog, drawn by the
    function named after the last part of its path."""
    out = {
        "backgrounds/menu": menu(),
        "backgrounds/selection": selection(),
        "backgrounds/map": map_scene(),
    }
    out.update(catalog.drawn_per_board("background", globals()))
    return out
