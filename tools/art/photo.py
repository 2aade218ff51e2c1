"""The photo setting's backdrops (full 1280 x 720 scenes with a calm middle where the pony
stands) and its props (pictures on a 320 x 320 canvas, standing on the ground)."""

import catalog
import icons
import ui
from backgrounds import H, W, Scatter, cloud, flower, flowers, sparkles, tree
from palette import WHITE
from svgkit import circle, darken, document, ellipse, group, lighten, linear, path, radial, rect, ref

R = {"stroke_linejoin": "round", "stroke_linecap": "round"}
GROUND = 560


def hills(colour, y=GROUND):
    return [path(f"M0 {y - 30}C200 {y - 90} 420 {y - 10} 640 {y - 40}C860 {y - 70} 1080 {y - 20} {W} {y - 60}V{H}H0Z",
                 fill=lighten(colour, 0.25)),
            path(f"M0 {y}C260 {y - 40} 520 {y + 10} 800 {y - 20}C1000 {y - 40} 1160 {y - 10} {W} {y - 20}V{H}H0Z", fill=colour),
            rect(0, y + 40, W, H - y - 40, fill=darken(colour, 0.08))]


def scene_meadow(item):
    return hills(catalog.art(item, "ground")) + [
        cloud(200, 120, 1.1), cloud(1020, 170, 0.9), circle(1120, 90, 54, fill="#FFE98A"),
        tree(120, 470, 1.2), tree(1170, 480, 1.0, "#B5EBA8", "#6DBF76"),
        flowers(5, 26, (20, 590, 1260, 700), ["#FF9EC8", "#FFFFFF", "#C6A8FF", "#FFE16B"])]


def scene_beach(item):
    sea = [rect(0, 380, W, 200, fill="#6FCBEB"), path("M0 400C160 380 320 420 480 400C640 380 800 420 960 400C1120 380 1200 410 1280 400V420H0Z",
                                                    fill="#A8E6F5")]
    sand = [path(f"M0 {GROUND - 40}C300 {GROUND - 70} 900 {GROUND - 30} {W} {GROUND - 60}V{H}H0Z", fill=catalog.art(item, "ground"))]
    palm = group([path("M150 600C160 480 170 380 210 300", fill="none", stroke="#C98A5A", stroke_width=22, **R)] +
                 [path(f"M210 300C{210 + dx} {300 + dy} {210 + dx * 1.6} {300 + dy * 0.4} {210 + dx * 2} {300 + dy * 1.2}", fill="none",
                       stroke="#5DBB8A", stroke_width=18, **R) for dx, dy in ((60, -20), (-60, -20), (50, 30), (-50, 30), (0, -50))])
    shells = [ellipse(x, y, 16, 11, fill=c, stroke=darken(c, 0.25), stroke_width=3) for x, y, c in
              ((420, 640, "#FFB6D6"), (900, 660, "#FFE3A8"), (1080, 610, "#FFFFFF"))]
    return sea + sand + [circle(1100, 110, 60, fill="#FFE98A"), cloud(420, 120, 0.9), cloud(820, 180, 0.7), palm] + shells


def scene_rainbow(item):
    bands = ["#FF8FB4", "#FFC36B", "#FFF08A", "#8EE0B8", "#8CCBFF", "#B68CF0"]
    arcs = [path(f"M{140 + i * 34} 560A{500 - i * 34} {440 - i * 34} 0 0 1 {1140 - i * 34} 560", fill="none", stroke=c,
                 stroke_width=36, opacity=0.9) for i, c in enumerate(bands)]
    return arcs + [cloud(170, 540, 1.5), cloud(1110, 540, 1.5)] + hills(catalog.art(item, "ground"), 600) + [
        sparkles(31, 18, (40, 40, 1240, 480), "#FFFFFF")]


def scene_castle(item):
    wall, line = "#FFFFFF", "#C6A8FF"
    towers = []
    for x, h in ((880, 330), (1060, 400), (1180, 300)):
        towers += [rect(x - 50, GROUND - h, 100, h, fill=wall, stroke=line, stroke_width=6),
                   path(f"M{x - 64} {GROUND - h}L{x} {GROUND - h - 110}L{x + 64} {GROUND - h}Z", fill="#FF9EC8", stroke="#E0609A", stroke_width=6, **R),
                   rect(x - 16, GROUND - h + 50, 32, 50, rx=16, fill="#CDEBFF", stroke=line, stroke_width=4),
                   path(f"M{x} {GROUND - h - 110}V{GROUND - h - 150}L{x + 34} {GROUND - h - 138}L{x} {GROUND - h - 126}", fill="#FFE16B", stroke="#D6A533", stroke_width=4)]
    gate = [rect(930, GROUND - 190, 200, 190, fill=wall, stroke=line, stroke_width=6),
            path(f"M990 {GROUND}V{GROUND - 80}A40 40 0 0 1 1070 {GROUND - 80}V{GROUND}Z", fill="#D9A77E", stroke="#B98059", stroke_width=5)]
    return [cloud(220, 140, 1.0), cloud(600, 90, 0.7)] + hills(catalog.art(item, "ground")) + towers + gate + [
        flowers(9, 20, (20, 600, 800, 700), ["#FF9EC8", "#FFFFFF", "#FFE16B"])]


def scene_night(item):
    rnd = Scatter(77)
    stars = [icons.place([path(icons.STAR, fill="#FFF3B0")], rnd.between(20, 1260), rnd.between(20, 460), rnd.between(14, 30))
             for _ in range(40)]
    moon = [circle(1060, 150, 80, fill="#FFF3B0"), circle(1095, 125, 72, fill=catalog.art(item, "sky")[0])]
    return stars + moon + hills(catalog.art(item, "ground")) + [
        group([circle(x, y, 5, fill="#FFF08A", opacity=0.9) for x, y in ((200, 520), (320, 470), (980, 500), (1120, 540), (760, 610))])]


def scene_snow(item):
    flakes = sparkles(41, 40, (0, 0, W, 560), "#FFFFFF", (10, 22), 0.95)
    pines = []
    for x, s in ((110, 1.2), (250, 0.9), (1060, 1.0), (1190, 1.3)):
        pines += [path(f"M{x} {GROUND - 260 * s}L{x + 80 * s} {GROUND - 40 * s}H{x - 80 * s}Z", fill="#7FC9A8", stroke="#4FA888", stroke_width=6, **R),
                  path(f"M{x} {GROUND - 260 * s}L{x + 34 * s} {GROUND - 170 * s}H{x - 34 * s}Z", fill=WHITE),
                  rect(x - 12 * s, GROUND - 40 * s, 24 * s, 40 * s, fill="#C98A5A")]
    snowman = [circle(960, 600, 60, fill=WHITE, stroke="#C9D8F5", stroke_width=5), circle(960, 510, 42, fill=WHITE, stroke="#C9D8F5", stroke_width=5),
               path("M960 512L996 520L960 526Z", fill="#FFA45A"), circle(948, 500, 5, fill="#4A2C5E"), circle(972, 500, 5, fill="#4A2C5E")]
    return hills("#EAF2FF") + pines + snowman + [flakes]


def scene_candy(item):
    lollies = []
    for x, y, c in ((150, 380, "#FF8FB4"), (1130, 360, "#8CCBFF"), (1000, 440, "#FFE98A")):
        lollies += [rect(x - 8, y, 16, GROUND - y + 40, rx=8, fill=WHITE, stroke="#E5C3D6", stroke_width=4),
                    circle(x, y, 70, fill=c, stroke=darken(c, 0.25), stroke_width=6),
                    path(f"M{x} {y}m-44 0a44 44 0 0 1 88 0a30 30 0 0 1 -60 0a16 16 0 0 1 32 0", fill="none", stroke=WHITE, stroke_width=10, **R)]
    drops = [ellipse(x, 60, 40, 60, fill="#FFFFFF", opacity=0.6) for x in range(60, W, 160)]
    return drops + hills(catalog.art(item, "ground")) + lollies + [sparkles(53, 16, (40, 40, 1240, 500), "#FFFFFF")]


def scene_sea(item):
    rnd = Scatter(91)
    bubbles = [circle(rnd.between(20, 1260), rnd.between(40, 520), rnd.between(8, 22), fill="none", stroke=WHITE, stroke_width=4, opacity=0.7)
               for _ in range(28)]
    weeds = [path(f"M{x} {H}C{x - 30} {H - 80} {x + 30} {H - 160} {x} {H - 240}", fill="none", stroke="#5DBB8A", stroke_width=18, **R)
             for x in (80, 140, 1120, 1200)]
    fish = []
    for x, y, c in ((260, 220, "#FFB36B"), (1000, 160, "#FF8FB4"), (900, 330, "#FFE98A")):
        fish += [ellipse(x, y, 40, 24, fill=c, stroke=darken(c, 0.3), stroke_width=4),
                 path(f"M{x + 36} {y}L{x + 66} {y - 20}V{y + 20}Z", fill=c, stroke=darken(c, 0.3), stroke_width=4, **R),
                 circle(x - 20, y - 4, 5, fill="#4A2C5E")]
    sand = [path(f"M0 {GROUND + 20}C300 {GROUND - 20} 900 {GROUND + 30} {W} {GROUND}V{H}H0Z", fill=catalog.art(item, "ground"))]
    return bubbles + fish + sand + weeds


SCENES = {"meadow": scene_meadow, "beach": scene_beach, "rainbow": scene_rainbow, "castle": scene_castle,
          "night": scene_night, "snow": scene_snow, "candy": scene_candy, "sea": scene_sea}


def background(item):
    top, bottom = catalog.art(item, "sky")
    defs = [linear("sky", [(0, top), (1, bottom)])]
    body = [rect(0, 0, W, H, fill=ref("sky"))] + SCENES[catalog.art(item, "scene")](item)
    return document(W, H, defs, body)


# --- props -----------------------------------------------------------------------------------

P = 320   # prop canvas; props stand on its bottom edge


def prop_balloons():
    out = []
    for x, y, c in ((110, 100, "#FF8FB4"), (200, 80, "#8CCBFF"), (160, 150, "#FFE98A"), (250, 150, "#B68CF0")):
        out.append(path(f"M{x} {y + 56}C{x + 10} {y + 120} {150} {240} {160} {310}", fill="none", stroke="#B9A7C9", stroke_width=4, **R))
    for x, y, c in ((110, 100, "#FF8FB4"), (200, 80, "#8CCBFF"), (160, 150, "#FFE98A"), (250, 150, "#B68CF0")):
        out += [ellipse(x, y, 46, 56, fill=c, stroke=darken(c, 0.3), stroke_width=5),
                path(f"M{x - 8} {y + 56}L{x + 8} {y + 56}L{x} {y + 66}Z", fill=darken(c, 0.2)),
                ellipse(x - 16, y - 20, 10, 16, fill=WHITE, opacity=0.6, transform=f"rotate(-20 {x - 16} {y - 20})")]
    return out


def prop_cake():
    return [ellipse(160, 300, 120, 16, fill="#E5C3D6"),
            rect(60, 200, 200, 96, rx=20, fill="#FFB6D6", stroke="#E0609A", stroke_width=6),
            path("M60 220C90 250 110 220 140 246C170 220 190 250 220 224C240 244 250 230 260 222", fill="none", stroke=WHITE, stroke_width=12, **R),
            rect(90, 120, 140, 86, rx=18, fill="#FFF3B0", stroke="#D6A533", stroke_width=6),
            path("M90 140C110 160 130 136 160 156C190 136 210 160 230 140", fill="none", stroke="#FF8FB4", stroke_width=10, **R),
            rect(152, 70, 16, 52, rx=6, fill="#8CCBFF", stroke="#4A92D6", stroke_width=4),
            path("M160 30C176 50 172 66 160 70C148 66 144 50 160 30Z", fill="#FFC36B", stroke="#F08A3A", stroke_width=4),
            circle(120, 254, 7, fill="#FF6FA5"), circle(200, 262, 7, fill="#8EE0B8"), circle(160, 170, 6, fill="#B68CF0")]


def prop_flowers():
    out = [path("M80 310C100 250 140 250 160 310Z", fill="#FFB892", stroke="#E47B4F", stroke_width=5),
           rect(100, 250, 120, 66, rx=14, fill="#FFB892", stroke="#E47B4F", stroke_width=6)]
    for x, y in ((110, 150), (160, 110), (210, 150), (135, 200), (190, 200)):
        out.append(path(f"M160 256Q{(x + 160) / 2} {(y + 256) / 2 + 20} {x} {y}", fill="none", stroke="#5DBB8A", stroke_width=7, **R))
    for (x, y), c in zip(((110, 150), (160, 110), (210, 150), (135, 200), (190, 200)), ("#FF8FB4", "#FFE98A", "#B68CF0", "#FFFFFF", "#8CCBFF")):
        out += [circle(x + dx, y + dy, 17, fill=c, stroke=darken(c, 0.25, "#A08090"), stroke_width=3)
                for dx, dy in ((0, -18), (17, -6), (11, 15), (-11, 15), (-17, -6))]
        out.append(circle(x, y, 12, fill="#FFE16B"))
    return out


def gift(x, y, w, h, c, ribbon):
    return [rect(x, y, w, h, rx=10, fill=c, stroke=darken(c, 0.3), stroke_width=5),
            rect(x + w / 2 - 9, y, 18, h, fill=ribbon), rect(x - 6, y - 22, w + 12, 26, rx=8, fill=lighten(c, 0.2), stroke=darken(c, 0.3), stroke_width=5),
            rect(x + w / 2 - 9, y - 22, 18, 26, fill=ribbon),
            path(f"M{x + w / 2} {y - 22}C{x + w / 2 - 40} {y - 60} {x + w / 2 - 50} {y - 20} {x + w / 2} {y - 22}Z", fill=ribbon),
            path(f"M{x + w / 2} {y - 22}C{x + w / 2 + 40} {y - 60} {x + w / 2 + 50} {y - 20} {x + w / 2} {y - 22}Z", fill=ribbon)]


def prop_gifts():
    return gift(30, 200, 130, 110, "#8CCBFF", "#FFFFFF") + gift(170, 170, 120, 140, "#FF8FB4", "#FFE98A") + gift(110, 90, 90, 70, "#B68CF0", "#FFFFFF")


def prop_teddy():
    fur, line = "#E3B58A", "#B98059"
    return [circle(90, 120, 30, fill=fur, stroke=line, stroke_width=5), circle(230, 120, 30, fill=fur, stroke=line, stroke_width=5),
            ellipse(160, 250, 90, 70, fill=fur, stroke=line, stroke_width=6), ellipse(160, 262, 50, 40, fill="#F5D9BC"),
            circle(160, 150, 72, fill=fur, stroke=line, stroke_width=6),
            ellipse(160, 176, 32, 24, fill="#F5D9BC"), ellipse(160, 166, 11, 8, fill="#6B4A3A"),
            circle(132, 138, 8, fill="#4A2C5E"), circle(188, 138, 8, fill="#4A2C5E"),
            path("M148 188C156 196 164 196 172 188", fill="none", stroke="#6B4A3A", stroke_width=4, **R),
            ellipse(90, 300, 34, 20, fill=fur, stroke=line, stroke_width=5), ellipse(230, 300, 34, 20, fill=fur, stroke=line, stroke_width=5),
            path("M140 216L160 228L180 216L180 240L160 228L140 240Z", fill="#FF8FB4", stroke="#E0609A", stroke_width=4, **R)]


def prop_moon():
    return [circle(160, 140, 110, fill="#FFF3B0", stroke="#E8C95A", stroke_width=6),
            circle(210, 110, 100, fill="#2E2A6E", opacity=0.0),
            path("M110 90C140 60 200 60 220 100", fill="none", stroke="#E8C95A", stroke_width=6, **R),
            path("M110 150C120 160 134 160 144 150M176 150C186 160 200 160 210 150", fill="none", stroke="#8E63C9", stroke_width=6, **R),
            ellipse(120, 180, 14, 9, fill="#FFB6D6"), ellipse(200, 180, 14, 9, fill="#FFB6D6"),
            path("M150 196C156 202 164 202 170 196", fill="none", stroke="#8E63C9", stroke_width=5, **R),
            ellipse(160, 300, 100, 18, fill="#C6A8FF", opacity=0.5),
            icons.place([path(icons.STAR, fill="#FFE98A")], 250, 30, 40), icons.place([path(icons.STAR, fill="#FFE98A")], 30, 60, 30),
            path("M60 250C80 230 100 250 90 270", fill="none", stroke="#FFFFFF", stroke_width=5, opacity=0.8, **R)]


def prop_arch():
    bands = ["#FF8FB4", "#FFC36B", "#FFF08A", "#8EE0B8", "#8CCBFF", "#B68CF0"]
    arcs = [path(f"M{30 + i * 16} 300A{130 - i * 16} {220 - i * 16} 0 0 1 {290 - i * 16} 300", fill="none", stroke=c, stroke_width=16)
            for i, c in enumerate(bands)]
    return arcs + [cloud(50, 290, 0.7), cloud(270, 290, 0.7)]


def prop_stars():
    out = [path("M10 40C100 90 220 90 310 40", fill="none", stroke="#B9A7C9", stroke_width=4, **R)]
    for i, c in enumerate(("#FFE98A", "#FF8FB4", "#8CCBFF", "#B68CF0", "#8EE0B8")):
        x = 40 + i * 60
        y = 62 + (20 if i in (1, 3) else 30 if i == 2 else 0)
        out.append(path(f"M{x} {y - 30}V{y}", stroke="#B9A7C9", stroke_width=3))
        out.append(icons.place([icons.outlined(icons.STAR, c, darken(c, 0.3), 8)], x - 26, y - 6, 52))
    out.append(sparkles(63, 10, (20, 160, 300, 300), "#FFE98A"))
    return out


PROPS = {"balloons": prop_balloons, "cake": prop_cake, "flowers": prop_flowers, "gifts": prop_gifts, "teddy": prop_teddy,
         "moon": prop_moon, "arch": prop_arch, "stars": prop_stars}


def prop(item):
    return document(P, P, [], PROPS[catalog.art(item, "kind")]())


def category_icons():
    return {
        "ui/categories/Background (1)": document(100, 100, [linear("sky", [(0, "#8CD3FF"), (1, "#E6F7FF")])], [
            rect(8, 14, 84, 72, rx=12, fill=ref("sky"), stroke="#5A9BD5", stroke_width=6),
            path("M12 70C30 56 50 66 70 58C80 54 88 58 88 60V80H12Z", fill="#9BDE8E"),
            circle(70, 34, 10, fill="#FFE98A")]),
        "ui/categories/Props (1)": document(100, 100, [], [group(prop_balloons(), transform="scale(0.3125)")]),
    }


def share_mark(fill, line):
    """Three linked dots: pass it on."""
    return [path("M30 50L70 26M30 50L70 74", fill="none", stroke=fill, stroke_width=10, **R),
            circle(28, 50, 14, fill=fill, stroke=line, stroke_width=4),
            circle(72, 26, 14, fill=fill, stroke=line, stroke_width=4),
            circle(72, 74, 14, fill=fill, stroke=line, stroke_width=4)]


def album_mark(fill, line):
    """Two stacked photos with a heart."""
    return [rect(20, 18, 60, 50, rx=8, fill=fill, stroke=line, stroke_width=6, transform="rotate(-10 50 43)"),
            rect(22, 32, 60, 50, rx=8, fill=fill, stroke=line, stroke_width=6),
            icons.place([path(icons.HEART, fill=line)], 38, 42, 28)]


def sad_camera(fill, line):
    return icons.camera(fill, line) + [path("M40 92C46 86 54 86 60 92", fill="none", stroke=line, stroke_width=6, **R)]


def photo_frame():
    """A hollow frame laid over the photo: white mat, pink line, little hearts in the corners."""
    w, h, t = 920, 535, 24
    hearts = [icons.place([path(icons.HEART, fill="#FF8FB4")], x - 16, y - 16, 32) for x, y in ((t, t), (w - t, t), (t, h - t), (w - t, h - t))]
    return document(w, h, [], [rect(t / 2, t / 2, w - t, h - t, rx=18, fill="none", stroke=WHITE, stroke_width=t),
                               rect(t, t, w - 2 * t, h - 2 * t, rx=10, fill="none", stroke="#F0A8CC", stroke_width=5),
                               rect(3, 3, w - 6, h - 6, rx=22, fill="none", stroke="#E0609A", stroke_width=6)] + hearts)


def files():
    out = {"ui/buttons/share": ui.round_button("mint", 120, share_mark),
           "ui/buttons/album": ui.round_button("sky", 120, album_mark),
           "ui/photo/frame": photo_frame(),
           "ui/photo/oops": document(100, 100, [], sad_camera("#FFFFFF", "#8E63C9"))}
    for item in catalog.family("Background")["items"]:
        out["photo/background/" + item["name"]] = background(item)
    for item in catalog.family("Props")["items"]:
        out["photo/props/" + item["name"]] = prop(item)
    out.update(category_icons())
    return out
