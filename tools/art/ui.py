"""Pastel UI kit: buttons, panels, progress bar, badges, icons, glow and particles."""

import icons
from svgkit import (circle, darken, document, ellipse, group, lighten, linear, path, radial,
                    rect, ref)

# Button colours: a little stronger than the pony's body colours so they stand out.
# name -> (fill, outline)
BUTTON_COLOURS = {
    "pink": ("#FF9EC8", "#E0609A"),
    "mint": ("#8CE3BF", "#3DB286"),
    "sky": ("#8FCBFF", "#4A92D6"),
    "lilac": ("#C6A8FF", "#8C69DA"),
    "lemon": ("#FFDF78", "#D7A533"),
    "peach": ("#FFB892", "#E47B4F"),
}


def soft_shape(x, y, w, h, r, fill, line, width=8):
    """Rounded shape with a drop shadow below, a gradient body and a glossy top."""
    gid = f"g{fill[1:]}"
    defs = [linear(gid, [(0, lighten(fill, 0.45)), (0.5, fill), (1, darken(fill, 0.06))])]
    inset = width / 2 + 1
    shapes = [
        rect(x + inset, y + inset + 6, w - width - 2, h - width - 8, rx=r, fill=darken(line, 0.1), opacity=0.35),
        rect(x + inset, y + inset, w - width - 2, h - width - 8, rx=r, fill=ref(gid), stroke=line, stroke_width=width),
        rect(x + width + 8, y + width + 4, w - 2 * width - 16, (h - 2 * width) * 0.38,
             rx=max(4, r * 0.6 - 4), fill="#FFFFFF", opacity=0.45),
    ]
    return defs, shapes


def pill(colour):
    fill, line = BUTTON_COLOURS[colour]
    defs, shapes = soft_shape(0, 0, 240, 100, 42, fill, line)
    return document(240, 100, defs, shapes)


def round_button(colour, size=120, icon=None):
    fill, line = BUTTON_COLOURS[colour]
    gid = "face"
    defs = [radial(gid, [(0, lighten(fill, 0.55)), (0.6, fill), (1, darken(fill, 0.05))], cx=0.4, cy=0.3, r=0.75)]
    c = size / 2
    shapes = [
        circle(c, c + 5, c - 6, fill=darken(line, 0.1), opacity=0.35),
        circle(c, c, c - 6, fill=ref(gid), stroke=line, stroke_width=8),
        ellipse(c - size * 0.14, c - size * 0.22, size * 0.2, size * 0.1, fill="#FFFFFF", opacity=0.5,
                transform=f"rotate(-25 {c - size * 0.14} {c - size * 0.22})"),
    ]
    if icon is not None:
        inner = size * 0.56
        shapes.append(icons.place(icon("#FFFFFF", line), c - inner / 2, c - inner / 2, inner))
    return document(size, size, defs, shapes)


def panel(w, h, fill_top, fill_bottom, line, stitch):
    defs = [linear("panel", [(0, fill_top), (1, fill_bottom)])]
    shapes = [
        rect(8, 16, w - 16, h - 22, rx=46, fill=darken(line, 0.1), opacity=0.25),
        rect(6, 6, w - 12, h - 20, rx=46, fill=ref("panel"), stroke=line, stroke_width=10),
        rect(24, 24, w - 48, h - 56, rx=32, fill="none", stroke=stitch, stroke_width=4,
             stroke_dasharray="14 12", stroke_linecap="round"),
    ]
    for x in (44, w - 44):
        shapes.append(icons.place([path(icons.HEART, fill=stitch)], x - 13, 30, 26))
    return document(w, h, defs, shapes)


def item_slot():
    defs = [radial("slot", [(0, "#FFFFFF"), (1, "#FCEBF5")], cx=0.5, cy=0.4, r=0.7)]
    shapes = [
        rect(6, 12, 128, 124, rx=34, fill="#E7A3C8", opacity=0.35),
        rect(6, 6, 128, 124, rx=34, fill=ref("slot"), stroke="#EFB2D3", stroke_width=7),
    ]
    return document(140, 140, defs, shapes)


def item_bar():
    defs = [linear("bar", [(0, "#FFF6FB"), (1, "#F6E6FF")], x1=0, y1=0, x2=1, y2=0)]
    shapes = [
        rect(10, 14, 180, 650, rx=60, fill="#C9A2E8", opacity=0.3),
        rect(8, 8, 180, 648, rx=60, fill=ref("bar"), stroke="#D7B4F0", stroke_width=8, opacity=0.96),
        rect(26, 30, 20, 600, rx=10, fill="#FFFFFF", opacity=0.6),
    ]
    return document(200, 670, defs, shapes)


def progress_frame():
    defs = [linear("groove", [(0, "#EBDDF6"), (1, "#FFFFFF")])]
    shapes = [
        rect(6, 10, 508, 58, rx=29, fill="#B98BD9", opacity=0.3),
        rect(6, 6, 508, 58, rx=29, fill="#FFFFFF", stroke="#C49AE3", stroke_width=8),
        rect(16, 16, 488, 40, rx=20, fill=ref("groove")),
    ]
    return document(520, 72, defs, shapes)


def progress_fill():
    defs = [linear("fill", [(0, "#FF9EC8"), (0.5, "#E7A6FF"), (1, "#9FD4FF")], x1=0, y1=0, x2=1, y2=0)]
    shapes = [
        rect(0, 0, 488, 40, rx=20, fill=ref("fill")),
        rect(14, 6, 460, 12, rx=6, fill="#FFFFFF", opacity=0.55),
    ]
    return document(488, 40, defs, shapes)


def coin_icon(size=96):
    defs = [radial("gold", [(0, "#FFF6C8"), (0.55, "#FFD766"), (1, "#F5B53A")], cx=0.4, cy=0.35, r=0.7)]
    return document(size, size, defs, [icons.place(icons.coin("gold"), 0, 0, size)])


def coin_badge():
    defs = [
        linear("badge", [(0, "#FFFBE6"), (1, "#FFEAA8")]),
        radial("gold", [(0, "#FFF6C8"), (0.55, "#FFD766"), (1, "#F5B53A")], cx=0.4, cy=0.35, r=0.7),
    ]
    shapes = [
        rect(18, 12, 106, 42, rx=21, fill="#D7A533", opacity=0.3),
        rect(18, 8, 106, 42, rx=21, fill=ref("badge"), stroke="#E2B341", stroke_width=5),
        icons.place(icons.coin("gold"), 1, 1, 54),
    ]
    return document(130, 58, defs, shapes)


def video_badge():
    fill, line = BUTTON_COLOURS["lilac"]
    defs = [radial("face", [(0, lighten(fill, 0.5)), (1, fill)], cx=0.4, cy=0.3, r=0.75)]
    shapes = [
        circle(36, 39, 31, fill=line, opacity=0.35),
        circle(36, 36, 31, fill=ref("face"), stroke=line, stroke_width=5),
        icons.place(icons.video("#FFFFFF", line), 14, 14, 44),
    ]
    return document(72, 72, defs, shapes)


def tick_badge(size=96):
    """The finish button's badge: a big tick on a bright mint disc in a white ring, readable as "done"."""
    fill, line = BUTTON_COLOURS["mint"]
    c = size / 2
    defs = [radial("tickface", [(0, lighten(fill, 0.5)), (0.65, fill), (1, darken(fill, 0.08))], cx=0.4, cy=0.3, r=0.8)]
    inner = size * 0.66
    shapes = [
        circle(c, c + 3, c - 4, fill=darken(line, 0.15), opacity=0.35),
        circle(c, c, c - 5, fill=ref("tickface"), stroke="#FFFFFF", stroke_width=7),
        circle(c, c, c - 10, fill="none", stroke=line, stroke_width=3, opacity=0.8),
        icons.place(icons.tick("#FFFFFF", darken(line, 0.1)), c - inner / 2, c - inner / 2 + 2, inner),
    ]
    return document(size, size, defs, shapes)


def lock_icon():
    return document(96, 96, [], [icons.place(icons.lock("#FFD36E", "#B07CD8", "#F3E6FF"), 0, 0, 96)])


def simple_icon(draw, fill, line, size=96):
    return document(size, size, [], [icons.place(draw(fill, line), 0, 0, size)])


def glowing():
    defs = [
        radial("glow", [(0, "#FFFFFF", 0.95), (0.45, "#FFF4C4", 0.9), (0.72, "#FFC6E4", 0.75),
                        (1, "#FFC6E4", 0)]),
        radial("core", [(0, "#FFFFFF", 0.9), (1, "#FFF8DC", 0.3)], cx=0.45, cy=0.4, r=0.6),
    ]
    rays = []
    for i in range(8):
        length = 96 if i % 2 == 0 else 80
        rays.append(path(f"M100 {100 - length}L107 100L100 {100 + length}L93 100Z", fill="#FFF7D6", opacity=0.55,
                         transform=f"rotate({i * 22.5 + 11.25} 100 100)"))
    shapes = [
        circle(100, 100, 100, fill=ref("glow")),
        group(rays),
        circle(100, 100, 64, fill=ref("core"), stroke="#FFE7A6", stroke_width=6, opacity=0.95),
        circle(100, 100, 72, fill="none", stroke="#FFB5DA", stroke_width=4, opacity=0.7),
    ]
    for x, y, s in ((30, 34, 26), (150, 24, 22), (158, 146, 28), (22, 142, 20)):
        shapes.append(icons.place([path(icons.SPARKLE, fill="#FFFFFF")], x, y, s))
    return document(200, 200, defs, shapes)


def particle(draw_shapes, defs=()):
    return document(64, 64, list(defs), [icons.place(draw_shapes, 0, 0, 64)])


def particles():
    sparkle = [path(icons.SPARKLE, fill=ref("spark"), stroke="#FFC94D", stroke_width=5, stroke_linejoin="round"),
               circle(50, 50, 8, fill="#FFFFFF")]
    heart = [path(icons.HEART, fill=ref("heart"), stroke="#F26AA6", stroke_width=6, stroke_linejoin="round"),
             ellipse(32, 32, 9, 6, fill="#FFFFFF", opacity=0.7, transform="rotate(-35 32 32)")]
    star = [path(icons.STAR, fill=ref("star"), stroke="#E6A93A", stroke_width=6, stroke_linejoin="round"),
            ellipse(40, 40, 7, 5, fill="#FFFFFF", opacity=0.7)]
    bubble = [circle(50, 50, 44, fill=ref("bubble"), stroke="#A9D9FF", stroke_width=4),
              ellipse(36, 32, 12, 8, fill="#FFFFFF", opacity=0.9, transform="rotate(-35 36 32)"),
              circle(66, 70, 5, fill="#FFFFFF", opacity=0.7)]
    # Three paper bits in the button colours and a tiny star: a cluster reads as confetti at particle size.
    confetti = [rect(14, 20, 26, 12, rx=5, fill="#FF9EC8", stroke="#E0609A", stroke_width=3, transform="rotate(-25 27 26)"),
                rect(56, 14, 24, 12, rx=5, fill="#8CE3BF", stroke="#3DB286", stroke_width=3, transform="rotate(35 68 20)"),
                rect(34, 62, 26, 12, rx=5, fill="#FFDF78", stroke="#D7A533", stroke_width=3, transform="rotate(15 47 68)"),
                icons.place([path(icons.STAR, fill="#C6A8FF", stroke="#8C69DA", stroke_width=8)], 66, 56, 26)]
    return {
        "particles/sparkle": particle(sparkle, [radial("spark", [(0, "#FFFFFF"), (0.5, "#FFF3B0"), (1, "#FFD0EA")])]),
        "particles/heart": particle(heart, [radial("heart", [(0, "#FFD6E8"), (1, "#FF86BC")], cx=0.4, cy=0.35)]),
        "particles/star": particle(star, [radial("star", [(0, "#FFFBE0"), (1, "#FFD25C")], cx=0.4, cy=0.4)]),
        "particles/confetti": particle(confetti),
        "particles/bubble": particle(bubble, [radial("bubble", [(0, "#FFFFFF", 0.1), (0.8, "#E3F3FF", 0.45),
                                                                 (1, "#C8E6FF", 0.8)])]),
    }


def files():
    out = {}
    for colour in BUTTON_COLOURS:
        out[f"ui/buttons/pill_{colour}"] = pill(colour)
        out[f"ui/buttons/round_{colour}"] = round_button(colour)
    out.update({
        "ui/buttons/home": round_button("sky", 120, icons.house),
        "ui/buttons/close": round_button("pink", 100, icons.cross),
        "ui/buttons/ok": round_button("mint", 120, icons.tick),
        "ui/buttons/play": round_button("mint", 220, icons.play),
        "ui/buttons/camera": round_button("lilac", 120, icons.camera),
        "ui/buttons/none": round_button("peach", 120, icons.none_mark),
        "ui/buttons/arrow_left": round_button("sky", 100, icons.arrow_left),
        "ui/buttons/arrow_right": round_button("sky", 100, icons.arrow_right),
        "ui/buttons/sound_on": round_button("lemon", 120, icons.sound_on),
        "ui/buttons/sound_off": round_button("lemon", 120, icons.sound_off),
        "ui/buttons/video": round_button("lilac", 120, icons.video),
        "ui/panels/dialog": panel(720, 480, "#FFFBF3", "#FFE8F3", "#F0A8CC", "#F7C6DE"),
        "ui/panels/panel_small": panel(480, 320, "#FBF8FF", "#EEE4FF", "#B99AE8", "#D8C6F6"),
        "ui/panels/item_bar": item_bar(),
        "ui/panels/item_slot": item_slot(),
        "ui/progress/frame": progress_frame(),
        "ui/progress/fill": progress_fill(),
        "ui/badges/coin_badge": coin_badge(),
        "ui/badges/video_badge": video_badge(),
        "ui/badges/tick": tick_badge(),
        "ui/icons/coin": coin_icon(),
        "ui/icons/lock": lock_icon(),
        "ui/icons/heart": simple_icon(lambda f, l: [icons.outlined(icons.HEART, f, l)], "#FF9EC8", "#E0609A"),
        "ui/icons/star": simple_icon(lambda f, l: [icons.outlined(icons.STAR, f, l)], "#FFDF78", "#D7A533"),
        "ui/icons/point": simple_icon(icons.pointing_hand, "#FFFFFF", "#B07CD8"),
        "ui/icons/gear": simple_icon(icons.gear, "#D9C8F5", "#8E6CC8"),
        "ui/icons/moon": simple_icon(icons.moon, "#FFE9A0", "#D7A533"),
        "ui/icons/folder": simple_icon(icons.folder, "#FFD9A8", "#D08A45"),
        "ui/icons/clock": simple_icon(icons.clock, "#DDF1FF", "#6F9BD8"),
        "popups/glowing": glowing(),
    })
    out.update(particles())
    return out
