#!/usr/bin/env python3
"""Assembles the pony from its rig for a look at the art (not used by the game).

    python3 tools/art/preview.py OUT_DIR      # writes OUT_DIR/ponies.svg (and .png with rsvg-convert)

Each layer file is nested as its own <svg> at its rig position, with ids made unique,
so the sheet shows exactly what placing the sprites by the manifest gives.
"""

import json
import re
import shutil
import subprocess
import sys
from pathlib import Path

RESOURCES = Path(__file__).resolve().parents[2] / "assets" / "Resources"


def inner(text, prefix):
    body = text[text.index(">", text.index("<svg")) + 1:text.rindex("</svg>")]
    body = re.sub(r'id="([^"]+)"', lambda m: f'id="{prefix}{m.group(1)}"', body)
    return re.sub(r"url\(#([^)]+)\)", lambda m: f"url(#{prefix}{m.group(1)})", body)


def pony(rig, colour, ox, oy, show=(), hide=()):
    frame = rig["frame"]
    parts = []
    for layer in rig["layers"]:
        sprite = layer["sprite"]
        visible = layer["shownAtRest"] or layer["slot"] in show
        if sprite is None or not visible or layer["slot"] in hide:
            continue
        file = RESOURCES / (sprite.replace("{colour}", colour) + ".svg")
        x = ox + frame["width"] / 2 + layer["x"] - layer["width"] / 2
        y = oy + frame["height"] / 2 + layer["y"] - layer["height"] / 2
        prefix = f"p{ox}_{oy}_{layer['order']}_"
        parts.append(f'<svg x="{x}" y="{y}" width="{layer["width"]}" height="{layer["height"]}" '
                     f'viewBox="0 0 {layer["width"]} {layer["height"]}">{inner(file.read_text(), prefix)}</svg>')
    return "".join(parts)


def sheet(rig, cells, columns, cell=600):
    rows = (len(cells) + columns - 1) // columns
    w, h = columns * cell, rows * cell
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">',
           f'<rect width="{w}" height="{h}" fill="#F4F0FA"/>']
    for index, (colour, show, hide) in enumerate(cells):
        ox, oy = (index % columns) * cell, (index // columns) * cell
        out.append(f'<rect x="{ox + 4}" y="{oy + 4}" width="{cell - 8}" height="{cell - 8}" rx="24" fill="#FFFFFF"/>')
        out.append(pony(rig, colour, ox, oy, show, hide))
    out.append("</svg>\n")
    return "".join(out)


def gallery(folders, columns=6, cell=220):
    files = [f for folder in folders for f in sorted((RESOURCES / folder).rglob("*.svg"))]
    if not files:
        return None
    rows = (len(files) + columns - 1) // columns
    w, h = columns * cell, rows * cell
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">',
           f'<rect width="{w}" height="{h}" fill="#EDE6F5"/>']
    for index, file in enumerate(files):
        text = file.read_text()
        width = float(re.search(r'width="([0-9.]+)"', text).group(1))
        height = float(re.search(r'height="([0-9.]+)"', text).group(1))
        scale = min(1.0, (cell - 20) / max(width, height))
        x = (index % columns) * cell + (cell - width * scale) / 2
        y = (index // columns) * cell + (cell - height * scale) / 2
        out.append(f'<svg x="{x}" y="{y}" width="{width * scale}" height="{height * scale}" '
                   f'viewBox="0 0 {width} {height}">{inner(text, f"f{index}_")}</svg>')
    out.append("</svg>\n")
    return "".join(out)


def main(argv):
    out_dir = Path(argv[0])
    out_dir.mkdir(parents=True, exist_ok=True)
    rig = json.loads((RESOURCES / "character" / "rig.json").read_text())
    sheets = {
        "ponies": ([(c, (), ()) for c in rig["colours"]], 3),
        "faces": ([(rig["defaultColour"], (), ()),
                   (rig["defaultColour"], ("openyourmouth",), ()),
                   (rig["defaultColour"], ("eating",), ()),
                   (rig["defaultColour"], ("closeeyeshade",), ()),
                   (rig["defaultColour"], (), ("hair", "horn", "wings", "tail")),
                   (rig["defaultColour"], (), ("hair", "horn", "wings", "tail", "eye", "closeMouth", "ear", "earback"))], 3),
    }
    pages = {name: sheet(rig, cells, columns) for name, (cells, columns) in sheets.items()}
    pages["ui"] = gallery(["ui", "popups", "particles"])
    pages["boards"] = gallery(["map"], columns=3, cell=320)
    pages["backgrounds"] = gallery(["backgrounds"], columns=3, cell=660)
    for name, text in pages.items():
        if text is None:
            continue
        svg = out_dir / f"{name}.svg"
        svg.write_text(text)
        if shutil.which("rsvg-convert"):
            subprocess.run(["rsvg-convert", "-o", str(out_dir / f"{name}.png"), str(svg)], check=True)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
