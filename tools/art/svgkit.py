"""Tiny helpers for writing SVG text by hand.

Only features the game's rasterizer draws are used: paths, basic shapes, linear and
radial gradients, opacity, strokes, transforms and clip paths. No text, no filters,
no style sheets, no external images.
"""


def num(value):
    """Short, stable number text: integers stay integers, others get at most 2 decimals."""
    if isinstance(value, int):
        return str(value)
    text = f"{value:.2f}".rstrip("0").rstrip(".")
    return "0" if text in ("-0", "") else text


def attrs(values):
    parts = []
    for key, value in values.items():
        if value is None:
            continue
        name = key.rstrip("_").replace("_", "-")
        text = num(value) if isinstance(value, (int, float)) else str(value)
        parts.append(f'{name}="{text}"')
    return " ".join(parts)


def el(tag, content=None, **values):
    head = f"<{tag} {attrs(values)}".rstrip()
    if content is None:
        return head + "/>"
    return f"{head}>{content}</{tag}>"


def group(children, **values):
    return el("g", "".join(children), **values)


def path(d, **values):
    return el("path", d=d, **values)


def circle(cx, cy, r, **values):
    return el("circle", cx=cx, cy=cy, r=r, **values)


def ellipse(cx, cy, rx, ry, **values):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **values)


def rect(x, y, w, h, rx=0, **values):
    return el("rect", x=x, y=y, width=w, height=h, rx=rx or None, **values)


def stops(pairs):
    """pairs: (offset 0..1, colour) or (offset, colour, opacity)."""
    out = []
    for item in pairs:
        offset, colour = item[0], item[1]
        opacity = item[2] if len(item) > 2 else None
        out.append(el("stop", offset=offset, stop_color=colour, stop_opacity=opacity))
    return "".join(out)


def linear(gid, pairs, x1=0, y1=0, x2=0, y2=1, user=False):
    """Vertical top-to-bottom by default; user=True puts the end points in user space."""
    return el("linearGradient", stops(pairs), id=gid, x1=x1, y1=y1, x2=x2, y2=y2,
              gradientUnits="userSpaceOnUse" if user else None)


def radial(gid, pairs, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
    return el("radialGradient", stops(pairs), id=gid, cx=cx, cy=cy, r=r, fx=fx, fy=fy,
              gradientUnits="userSpaceOnUse" if user else None)


def clip(cid, shapes):
    return el("clipPath", "".join(shapes), id=cid)


def document(width, height, defs, body):
    """A whole file: explicit pixel size and a matching view box."""
    head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="0 0 {width} {height}">')
    defs_text = f"<defs>{''.join(defs)}</defs>" if defs else ""
    return head + "\n" + defs_text + ("\n" if defs_text else "") + "".join(body) + "\n</svg>\n"


def ref(gid):
    return f"url(#{gid})"


def hex_to_rgb(colour):
    colour = colour.lstrip("#")
    return tuple(int(colour[i:i + 2], 16) for i in (0, 2, 4))


def rgb_to_hex(rgb):
    return "#" + "".join(f"{max(0, min(255, round(c))):02X}" for c in rgb)


def mix(a, b, t):
    """Blend colour a towards b by t (0 = a, 1 = b)."""
    ra, rb = hex_to_rgb(a), hex_to_rgb(b)
    return rgb_to_hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def lighten(colour, t):
    return mix(colour, "#FFFFFF", t)


def darken(colour, t, toward="#3A2450"):
    """Darken toward a plum tone rather than black, so shadows stay soft."""
    return mix(colour, toward, t)
