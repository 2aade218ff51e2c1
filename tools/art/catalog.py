"""The game's catalog tables (src/PonySalon.Game/catalog/), read by the art generator."""

import json
from pathlib import Path

CATALOG = Path(__file__).resolve().parents[2] / "src" / "PonySalon.Game" / "catalog"


def family(bar):
    """The wardrobe family table whose item bar is named `bar`."""
    for table in sorted((CATALOG / "wardrobe").glob("*.json")):
        data = json.loads(table.read_text(encoding="utf-8"))
        if data["bar"] == bar:
            return data
    raise KeyError(bar)


def foods():
    return json.loads((CATALOG / "foods.json").read_text(encoding="utf-8"))


def boards():
    return json.loads((CATALOG / "boards.json").read_text(encoding="utf-8"))["boards"]


def drawn_per_board(field, drawers):
    """Path -> picture for the `field` path of every board row, each drawn by the function in
    `drawers` named after the path's last part; a row without its drawer is an error naming it."""
    out = {}
    for board in boards():
        key = board[field]
        name = key.rsplit("/", 1)[-1]
        if name not in drawers:
            raise KeyError(f"board {board['number']} ({board['scene']}): no {name}() draws its {field} {key}")
        out[key] = drawers[name]()
    return out


def art(item, key, default=None):
    return item.get("art", {}).get(key, default)
