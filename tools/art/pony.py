"""The pony rig: every layer is drawn in one shared 600 x 600 frame ("master" coordinates,
x right, y down) and cut out to its slot's canvas, so layers line up when each canvas is
placed at its slot's centre offset from the frame centre.

Skin gradients use user-space coordinates of the master frame: a leg or an ear that
overlaps the body gets exactly the body's colour at that point and joins without a seam.
"""

from palette import EYE, HAIR, HORN, INK, MOUTH, TONGUE, WHITE, WING
from svgkit import (circle, clip, darken, document, ellipse, group, lighten, linear, mix,
                    path, radial, rect, ref)

FRAME = 600
LINE = 7          # outline width of the big shapes
FINE = 5          # outline width of small details


class Slot:
    def __init__(self, slot, title, rect, resource, shown_at_rest=True):
        self.slot = slot            # look slot / character image name in the game
        self.title = title
        self.x0, self.y0, self.w, self.h = rect
        self.resource = resource    # resource path, "{colour}" for per-colour sprites, None if none by default
        self.shown_at_rest = shown_at_rest  # False: an alternate face, drawn only while it is acted out

    @property
    def centre(self):
        return (self.x0 + self.w // 2 - FRAME // 2, self.y0 + self.h // 2 - FRAME // 2)


EYE_RECT = (124, 146, 232, 124)   # room around the eyes for lashes that flick outward

# Back to front. Slots without a default sprite are still listed so every item of that slot
# (dresses, shoes, makeup ...) is drawn on the same canvas.
SLOTS = [
    Slot("earback", "back ear", (270, 34, 124, 144), "FaceBodiColor/face/{colour}/1 (5)"),
    Slot("bb", "back-back leg", (446, 420, 80, 150), "FaceBodiColor/body/leg 4bb/{colour}"),
    Slot("fb", "front-back leg", (292, 420, 84, 150), "FaceBodiColor/body/leg 2 fb/{colour}"),
    Slot("tail", "tail", (470, 292, 130, 290), "character/default/tail"),
    Slot("base1", "body and head", (90, 88, 430, 420), "FaceBodiColor/body/body/{colour}"),
    Slot("bf", "back-front leg", (398, 420, 90, 160), "FaceBodiColor/body/leg 3 bf/{colour}"),
    Slot("ff", "front-front leg", (240, 420, 92, 160), "FaceBodiColor/body/leg 1ff/{colour}"),
    Slot("shoes", "shoes", (226, 500, 320, 90), None),
    Slot("dress", "dress", (196, 296, 340, 230), None),
    Slot("necklace", "necklace", (170, 296, 220, 120), None),
    Slot("wings", "wings", (300, 170, 240, 250), "character/default/wings"),
    Slot("closeMouth", "muzzle, mouth closed", (140, 246, 190, 120), "FaceBodiColor/face/{colour}/1 (1)"),
    Slot("openyourmouth", "muzzle, mouth open", (140, 246, 190, 120), "FaceBodiColor/face/{colour}/1 (2)", shown_at_rest=False),
    Slot("eating", "muzzle, chewing", (140, 246, 190, 120), "FaceBodiColor/face/{colour}/1 (3)", shown_at_rest=False),
    Slot("blush", "blush", (110, 240, 250, 90), None),
    Slot("eye", "eyes (eye colour)", EYE_RECT, "character/default/eyes"),
    Slot("OpenShade", "eye shade on the open eye", EYE_RECT, None),
    Slot("openlash", "lashes on the open eye", EYE_RECT, None),
    Slot("closeeyeshade", "closed eye", EYE_RECT, "FaceBodiColor/body/close eye base/{colour}", shown_at_rest=False),
    Slot("closelash", "lashes on the closed eye", EYE_RECT, None, shown_at_rest=False),
    Slot("ear", "front ear", (80, 36, 130, 146), "FaceBodiColor/face/{colour}/1 (4)"),
    Slot("hair", "hair", (84, 30, 360, 384), "character/default/hair"),
    Slot("horn", "horn", (186, 6, 100, 124), "character/default/horn"),
    Slot("hairAccessories", "hair accessory", (270, 44, 150, 130), None),
]

SLOT_BY_NAME = {slot.slot: slot for slot in SLOTS}

EYES = ((188, 212), (284, 212))   # eye centres in the master frame


class Layer:
    """One slot's drawing in frame coordinates; text() cuts it to the slot's canvas."""

    def __init__(self, slot_name, defs, shapes):
        self.slot = SLOT_BY_NAME[slot_name]
        self.defs = defs
        self.shapes = shapes

    def text(self):
        slot = self.slot
        body = group(self.shapes, transform=f"translate({-slot.x0} {-slot.y0})")
        return document(slot.w, slot.h, self.defs, [body])


# Points worth knowing in the frame (drawn positions): where food goes, where sparkles start ...
ANCHORS = {
    "leftEye": EYES[0],
    "rightEye": EYES[1],
    "mouth": (235, 326),
    "leftCheek": (150, 292),
    "rightCheek": (320, 292),
    "neck": (268, 370),
    "hornTip": (232, 18),
    "back": (420, 334),
    "tailRoot": (504, 380),
    "hooves": (392, 566),
}


def sprite(slot_name, defs, shapes):
    return Layer(slot_name, defs, shapes)


def outline(colour, width=LINE):
    return {"stroke": colour, "stroke_width": width, "stroke_linejoin": "round", "stroke_linecap": "round"}


# --- skin -------------------------------------------------------------------------------

def head_gradient(skin):
    return radial("skinHead", [(0, skin.light), (0.5, skin.base), (1, skin.shade)],
                  cx=205, cy=165, r=215, user=True)


def body_gradient(skin):
    return radial("skinBody", [(0, skin.light), (0.55, skin.base), (1, skin.shade)],
                  cx=345, cy=370, r=210, user=True)


HEAD = ("M235 98C312 98 368 148 368 214C368 276 322 322 235 324"
        "C148 322 102 276 102 214C102 148 158 98 235 98Z")

TORSO = ("M228 296C214 342 220 384 246 414C256 468 300 494 372 494C444 494 504 472 508 412"
         "C512 360 478 330 428 330C392 330 368 318 352 290C344 272 340 256 332 240Z")


def body(skin):
    defs = [head_gradient(skin), body_gradient(skin)]
    haunch = path("M404 404C414 372 462 364 490 394", fill="none", **outline(skin.shade, 6), opacity=0.9)
    belly_glow = path("M300 470C340 484 410 486 460 470", fill="none", stroke=skin.light,
                      stroke_width=8, stroke_linecap="round", opacity=0.5)
    shapes = [
        path(TORSO, fill=ref("skinBody"), **outline(skin.line)),
        haunch,
        belly_glow,
        path(HEAD, fill=ref("skinHead"), **outline(skin.line)),
        # soft cheek light
        ellipse(168, 168, 34, 22, fill=WHITE, opacity=0.35, transform="rotate(-25 168 168)"),
    ]
    return sprite("base1", defs, shapes)


def leg_shape(cx, top, ground, width):
    half = width / 2
    left, right = cx - half, cx + half
    return (f"M{left} {top}L{left + 2} {ground - 34}C{left + 2} {ground - 6} {left + 10} {ground} {cx} {ground}"
            f"C{right - 10} {ground} {right - 2} {ground - 6} {right - 2} {ground - 34}L{right} {top}Z")


def hoof_shape(cx, ground, width):
    half = width / 2 - 2
    return (f"M{cx - half} {ground - 30}C{cx - half / 2} {ground - 22} {cx + half / 2} {ground - 22} {cx + half} {ground - 30}"
            f"C{cx + half} {ground - 8} {cx + half - 8} {ground} {cx} {ground}"
            f"C{cx - half + 8} {ground} {cx - half} {ground - 8} {cx - half} {ground - 30}Z")


def near_leg(skin, slot_name, cx):
    top, ground, width = 430, 566, 62
    half = width / 2
    # the top is a dome hidden inside the body, so no corner pokes out past the chest
    dome = (f"M{cx - half} {top + 38}C{cx - half} {top + 10} {cx - 16} {top} {cx} {top}"
            f"C{cx + 16} {top} {cx + half} {top + 10} {cx + half} {top + 38}")
    side = (f"M{cx - half} {top + 38}L{cx - half + 2} {ground - 34}C{cx - half + 2} {ground - 6} {cx - half + 10} {ground} {cx} {ground}"
            f"C{cx + half - 10} {ground} {cx + half - 2} {ground - 6} {cx + half - 2} {ground - 34}L{cx + half} {top + 38}")
    shapes = [
        path(dome + f"L{cx + half - 2} {ground - 34}C{cx + half - 2} {ground - 6} {cx + half - 10} {ground} {cx} {ground}"
             f"C{cx - half + 10} {ground} {cx - half + 2} {ground - 6} {cx - half + 2} {ground - 34}Z", fill=ref("skinBody")),
        path(hoof_shape(cx, ground, width), fill=skin.hoof),
        path(f"M{cx - half + 4} {ground - 30}C{cx - 10} {ground - 22} {cx + 10} {ground - 22} {cx + half - 4} {ground - 30}",
             fill="none", **outline(skin.hoof_line, 4)),
        path(side, fill="none", **outline(skin.line)),
        ellipse(cx - 12, ground - 16, 7, 4, fill=WHITE, opacity=0.45),
    ]
    return sprite(slot_name, [body_gradient(skin)], shapes)


def far_leg(skin, slot_name, cx):
    top, ground, width = 430, 552, 56
    grad = linear("farLeg", [(0, skin.shade), (1, skin.deep)])
    shapes = [
        path(leg_shape(cx, top, ground, width), fill=ref("farLeg"), **outline(skin.line)),
        path(hoof_shape(cx, ground, width), fill=darken(skin.hoof, 0.08), **outline(skin.hoof_line, 4)),
    ]
    return sprite(slot_name, [grad], shapes)


# --- face -------------------------------------------------------------------------------

MUZZLE = "M235 258C286 258 316 280 316 306C316 334 282 352 235 352C188 352 154 334 154 306C154 280 184 258 235 258Z"
MUZZLE_PUFFED = ("M235 256C292 256 324 280 322 308C320 338 284 356 235 356C186 356 150 338 148 308"
                 "C146 280 178 256 235 256Z")


def muzzle_parts(skin, shape):
    grad = radial("muzzle", [(0, lighten(skin.muzzle, 0.5)), (0.7, skin.muzzle), (1, skin.base)],
                  cx=0.45, cy=0.35, r=0.65)
    shapes = [
        path(shape, fill=ref("muzzle"), **outline(skin.line, 6)),
        ellipse(208, 294, 6, 4.5, fill=skin.line, opacity=0.8, transform="rotate(-15 208 294)"),
        ellipse(262, 294, 6, 4.5, fill=skin.line, opacity=0.8, transform="rotate(15 262 294)"),
        ellipse(222, 272, 22, 8, fill=WHITE, opacity=0.5),
    ]
    return [grad], shapes


def face_closed(skin):
    defs, shapes = muzzle_parts(skin, MUZZLE)
    shapes.append(path("M212 320C226 334 244 334 258 320", fill="none", **outline(MOUTH, FINE)))
    return sprite("closeMouth", defs, shapes)


def face_open(skin):
    defs, shapes = muzzle_parts(skin, MUZZLE)
    mouth = "M207 314C222 318 248 318 263 314C262 336 250 346 235 346C220 346 208 336 207 314Z"
    defs.append(clip("mouthClip", [path(mouth)]))
    shapes += [
        path(mouth, fill=MOUTH),
        group([ellipse(235, 346, 20, 13, fill=TONGUE)], clip_path=ref("mouthClip")),
        path(mouth, fill="none", **outline(darken(MOUTH, 0.2), 4)),
    ]
    return sprite("openyourmouth", defs, shapes)


def face_eating(skin):
    defs, shapes = muzzle_parts(skin, MUZZLE_PUFFED)
    shapes += [
        path("M210 324C216 316 224 316 229 324C234 332 242 332 247 324C252 316 258 316 262 322",
             fill="none", **outline(MOUTH, FINE)),
        ellipse(172, 318, 14, 9, fill=skin.inner_ear, opacity=0.7),
        ellipse(298, 318, 14, 9, fill=skin.inner_ear, opacity=0.7),
    ]
    return sprite("eating", defs, shapes)


def near_ear(skin):
    fill_shape = "M140 168C122 132 104 92 112 56C142 66 178 96 200 130Z"
    edge = "M142 154C124 124 106 90 112 56C142 66 172 92 192 120"
    inner = "M136 140C126 118 120 96 122 78C140 90 158 108 168 124C158 128 146 134 136 140Z"
    shapes = [
        path(fill_shape, fill=ref("skinHead")),
        path(inner, fill=skin.inner_ear),
        path(edge, fill="none", **outline(skin.line)),
    ]
    return sprite("ear", [head_gradient(skin)], shapes)


def back_ear(skin):
    shape = "M292 138C316 102 340 74 372 56C380 92 366 134 346 168C330 150 312 140 292 138Z"
    inner = "M310 132C328 108 346 90 362 80C364 104 356 128 344 146C334 140 322 134 310 132Z"
    grad = linear("earBack", [(0, skin.base), (1, skin.shade)])
    shapes = [
        path(shape, fill=ref("earBack"), **outline(skin.line)),
        path(inner, fill=darken(skin.inner_ear, 0.06)),
    ]
    return sprite("earback", [grad], shapes)


def closed_eyes(skin):
    shapes = []
    for cx, cy in EYES:
        shapes.append(ellipse(cx, cy, 40, 44, fill=ref("skinHead")))
        shapes.append(path(f"M{cx - 30} {cy + 2}C{cx - 16} {cy + 20} {cx + 16} {cy + 20} {cx + 30} {cy + 2}",
                           fill="none", **outline(INK, 6)))
    return sprite("closeeyeshade", [head_gradient(skin)], shapes)


def eyes(iris=None):
    """The open eyes; `iris` (light, base, rim) recolours them for the eye-colour family."""
    light, base, rim = iris or (EYE["light"], EYE["base"], EYE["rim"])
    defs = [
        radial("iris", [(0, light), (0.55, base), (1, rim)], cx=0.5, cy=0.7, r=0.7),
    ]
    shapes = []
    for index, (cx, cy) in enumerate(EYES):
        white = ellipse(cx, cy, 33, 40)
        cid = f"eyeClip{index}"
        defs.append(clip(cid, [white]))
        iris_x = cx + (2 if index == 0 else -2)   # a touch toward the middle: looking at you
        shapes += [
            ellipse(cx, cy, 33, 40, fill=WHITE),
            group([
                ellipse(iris_x, cy + 5, 26, 33, fill=ref("iris")),
                ellipse(iris_x, cy + 6, 14, 18, fill=INK),
                ellipse(iris_x, cy + 24, 16, 8, fill=light, opacity=0.5),
            ], clip_path=ref(cid)),
            circle(iris_x - 9, cy - 9, 9, fill=WHITE),
            circle(iris_x + 9, cy + 14, 4.5, fill=WHITE),
            ellipse(cx, cy, 33, 40, fill="none", **outline(INK, FINE)),
            path(f"M{cx - 34} {cy - 4}C{cx - 32} {cy - 42} {cx + 32} {cy - 42} {cx + 34} {cy - 4}",
                 fill="none", **outline(INK, 7)),
        ]
    return sprite("eye", defs, shapes)


# --- mane, tail, wings, horn ------------------------------------------------------------

def hair_gradient(colours=HAIR):
    return linear("hairFill", [(0, colours["top"]), (0.55, colours["mid"]), (1, colours["end"])],
                  x1=140, y1=60, x2=400, y2=400, user=True)


def hair(colours=HAIR):
    """The mane; `colours` (top, mid, end, line, strand) recolours it for the salon's styles."""
    HAIR = colours  # noqa: N806
    mane = ("M300 96C360 96 404 142 400 200C420 226 424 262 404 288C420 314 412 346 386 362"
            "C392 382 380 400 360 404C362 380 352 360 336 348C352 320 350 290 336 266"
            "C352 238 350 206 330 180Z")
    fringe = ("M330 120C316 80 262 62 214 70C164 78 124 108 118 154C116 176 126 192 140 198"
              "C142 176 154 160 172 154C172 162 178 168 192 168C200 154 214 144 236 142"
              "C248 158 270 166 292 160C300 172 316 178 332 176C344 158 342 136 330 120Z")
    curl = "M118 154C104 168 102 190 114 204C122 212 136 212 140 198C128 196 120 182 118 154Z"
    strands = [
        "M188 88C166 100 150 120 146 146",
        "M248 78C222 88 204 108 196 132",
        "M304 92C282 100 268 118 264 140",
        "M372 160C384 190 380 220 368 240",
        "M384 256C396 280 392 306 376 326",
    ]
    shapes = [
        path(mane, fill=ref("hairFill"), **outline(HAIR["line"])),
        path(fringe, fill=ref("hairFill"), **outline(HAIR["line"])),
        path(curl, fill=ref("hairFill"), **outline(HAIR["line"])),
    ]
    shapes += [path(d, fill="none", stroke=HAIR["strand"], stroke_width=6, stroke_linecap="round", opacity=0.8)
               for d in strands]
    return sprite("hair", [hair_gradient(colours)], shapes)


def tail(colours=HAIR):
    HAIR = colours  # noqa: N806
    grad = linear("tailFill", [(0, HAIR["top"]), (0.5, HAIR["mid"]), (1, HAIR["end"])])
    shape = ("M500 374C540 330 596 346 594 400C592 436 566 452 572 490C578 522 560 552 526 566"
             "C540 536 536 510 520 494C500 474 506 444 528 424C516 410 504 396 500 374Z")
    lock = "M528 424C556 420 574 438 566 466C556 448 540 438 528 424Z"
    strands = ["M516 372C544 354 574 364 578 392", "M548 452C560 478 558 508 540 534"]
    shapes = [
        path(shape, fill=ref("tailFill"), **outline(HAIR["line"])),
        path(lock, fill=HAIR["end"], opacity=0.7),
    ]
    shapes += [path(d, fill="none", stroke=HAIR["strand"], stroke_width=6, stroke_linecap="round", opacity=0.8)
               for d in strands]
    return sprite("tail", [grad], shapes)


WING_SHAPE = ("M352 392C336 320 384 254 470 236C500 230 514 254 494 270C512 280 506 304 484 306"
              "C500 322 488 344 464 342C472 364 450 380 428 370C414 396 374 412 352 392Z")


def wings():
    defs = [
        linear("wingNear", [(0, WING["light"]), (0.6, WING["base"]), (1, WING["deep"])], x1=0, y1=0, x2=1, y2=1),
        linear("wingFar", [(0, WING["base"]), (1, WING["deep"])], x1=0, y1=0, x2=1, y2=1),
    ]
    feathers = ["M392 330C420 312 450 300 484 306", "M396 356C420 346 444 342 464 342",
                "M384 378C400 374 414 372 428 370"]
    near = [path(WING_SHAPE, fill=ref("wingNear"), **outline(WING["line"]))]
    near += [path(d, fill="none", **outline(WING["line"], 4)) for d in feathers]
    near.append(ellipse(404, 290, 26, 12, fill=WHITE, opacity=0.7, transform="rotate(-35 404 290)"))
    shapes = [
        path(WING_SHAPE, fill=ref("wingFar"), **outline(WING["line"]),
             transform="translate(-4 -30) rotate(-10 400 330)"),
        group(near, transform="translate(22 6)"),
    ]
    return sprite("wings", defs, shapes)


def horn():
    grad = linear("hornFill", [(0, HORN["light"]), (0.5, HORN["base"]), (1, HORN["deep"])], x1=0, y1=0, x2=1, y2=0)
    shape = "M214 118C216 86 222 50 232 18C242 50 250 86 254 118C242 124 226 124 214 118Z"
    bands = ["M218 98C228 104 240 100 250 92", "M222 74C230 80 238 78 246 70", "M226 50C231 54 236 52 240 48"]
    shapes = [path(shape, fill=ref("hornFill"), **outline(HORN["line"], 6))]
    shapes += [path(d, fill="none", **outline(HORN["line"], 4)) for d in bands]
    shapes.append(path("M224 106C226 80 228 56 231 36", fill="none", stroke=WHITE, stroke_width=4,
                       stroke_linecap="round", opacity=0.7))
    return sprite("horn", [grad], shapes)


# --- output -----------------------------------------------------------------------------

def head_content(skin):
    """The pony's head, hair and horn (rig coordinates) and the gradients they use."""
    head = Layer("base1", [head_gradient(skin)], [
        path(HEAD, fill=ref("skinHead"), **outline(skin.line)),
        ellipse(168, 168, 34, 22, fill=WHITE, opacity=0.35, transform="rotate(-25 168 168)"),
    ])
    layers = [back_ear(skin), head, face_closed(skin), eyes(), near_ear(skin), hair(), horn()]
    defs, seen = [], set()
    for layer in layers:
        for item in layer.defs:
            if item not in seen:
                seen.add(item)
                defs.append(item)
    return defs, [shape for layer in layers for shape in layer.shapes]


def portrait(skin):
    """The pony's head on a round badge: the picture of a colour button in the selection scene."""
    size, badge_y, scale, r = 160, 86, 0.4, 68
    defs, content = head_content(skin)
    defs += [
        radial("badge", [(0, WHITE), (1, skin.light)], cx=0.5, cy=0.4, r=0.6),
        clip("badgeClip", [path(f"M0 0H{size}V{badge_y}H0Z"), circle(80, badge_y, r)]),
    ]
    return document(size, size, defs, [
        circle(80, badge_y + 4, r, fill=skin.line, opacity=0.3),
        circle(80, badge_y, r, fill=ref("badge"), stroke=skin.line, stroke_width=6),
        group([group(content, transform=f"translate(80 {badge_y}) scale({scale}) translate(-236 -222)")],
              clip_path=ref("badgeClip")),
    ])


def app_icon(skin):
    """The program's icon for desktop menus: the pony's head on a soft rounded tile, legible from 16 px."""
    size = 256
    defs, content = head_content(skin)
    defs += [
        linear("tile", [(0, lighten(skin.base, 0.35)), (1, skin.base)]),
        clip("tileClip", [rect(8, 8, 240, 240, rx=56)]),
    ]
    return document(size, size, defs, [
        rect(8, 14, 240, 240, rx=56, fill=skin.line, opacity=0.35),
        rect(8, 8, 240, 240, rx=56, fill=ref("tile"), stroke=skin.line, stroke_width=8),
        group([group(content, transform="translate(128 158) scale(0.56) translate(-236 -222)")],
              clip_path=ref("tileClip")),
    ])


def per_colour_files(skin):
    """Resource path (without .svg) -> SVG text, for one body colour."""
    name = skin.name
    layers = {
        f"FaceBodiColor/body/body/{name}": body(skin),
        f"FaceBodiColor/body/leg 1ff/{name}": near_leg(skin, "ff", 286),
        f"FaceBodiColor/body/leg 2 fb/{name}": far_leg(skin, "fb", 334),
        f"FaceBodiColor/body/leg 3 bf/{name}": near_leg(skin, "bf", 442),
        f"FaceBodiColor/body/leg 4bb/{name}": far_leg(skin, "bb", 486),
        f"FaceBodiColor/body/close eye base/{name}": closed_eyes(skin),
        f"FaceBodiColor/face/{name}/1 (1)": face_closed(skin),
        f"FaceBodiColor/face/{name}/1 (2)": face_open(skin),
        f"FaceBodiColor/face/{name}/1 (3)": face_eating(skin),
        f"FaceBodiColor/face/{name}/1 (4)": near_ear(skin),
        f"FaceBodiColor/face/{name}/1 (5)": back_ear(skin),
    }
    files = {key: layer.text() for key, layer in layers.items()}
    files[f"character/colours/{name}"] = portrait(skin)
    return files


def default_files():
    layers = {
        "character/default/hair": hair(),
        "character/default/tail": tail(),
        "character/default/eyes": eyes(),
        "character/default/wings": wings(),
        "character/default/horn": horn(),
    }
    return {key: layer.text() for key, layer in layers.items()}


def rig_manifest(colours):
    layers = []
    for order, slot in enumerate(SLOTS):
        cx, cy = slot.centre
        layers.append({
            "order": order,
            "slot": slot.slot,
            "title": slot.title,
            "width": slot.w,
            "height": slot.h,
            "x": cx,
            "y": cy,
            "sprite": slot.resource,
            "shownAtRest": slot.shown_at_rest,
        })
    return {
        "frame": {"width": FRAME, "height": FRAME},
        "anchors": {name: [x - FRAME // 2, y - FRAME // 2] for name, (x, y) in ANCHORS.items()},
        "units": "reference pixels; x right, y down; x and y are the canvas centre relative to the frame centre",
        "colours": list(colours),
        "defaultColour": colours[0],
        "layers": layers,
    }
