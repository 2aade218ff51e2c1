#!/usr/bin/env python3
"""Writes the game's generated art under assets/Resources.

    python3 tools/art/generate_art.py          # (re)write every generated file
    python3 tools/art/generate_art.py --check  # exit 1 if any committed file differs

Standard library only; the output is deterministic, so running it again reproduces the
committed files byte for byte.
"""

import json
import sys
from pathlib import Path

sys.dont_write_bytecode = True
sys.path.insert(0, str(Path(__file__).resolve().parent))

import backgrounds  # noqa: E402
import boards  # noqa: E402
import dressup  # noqa: E402
import food  # noqa: E402
import makeup  # noqa: E402
import photo  # noqa: E402
import pony  # noqa: E402
import spa  # noqa: E402
import rewarded  # noqa: E402
import rewards  # noqa: E402
import salon  # noqa: E402
import ui  # noqa: E402
from palette import BODY_COLOURS, skins  # noqa: E402

ASSETS = Path(__file__).resolve().parents[2] / "assets"
RESOURCES = ASSETS / "Resources"
# The program's own icon lives outside the game's resources: desktop menus show it, the game never loads it.
ICON = "../icon/ponysalon.svg"


def all_files():
    """Relative file path -> text."""
    files = {}
    for skin in skins():
        files.update({f"{key}.svg": text for key, text in pony.per_colour_files(skin).items()})
    files.update({f"{key}.svg": text for key, text in pony.default_files().items()})
    for module in (ui, boards, backgrounds, makeup, food, rewarded, rewards, dressup, salon, photo, spa):
        files.update({f"{key}.svg": text for key, text in module.files().items()})
    manifest = pony.rig_manifest(list(BODY_COLOURS))
    files["character/rig.json"] = json.dumps(manifest, indent=2) + "\n"
    files[ICON] = pony.app_icon(skins()[0])
    return files


def main(argv):
    check = "--check" in argv
    stale = []
    for relative, text in sorted(all_files().items()):
        target = (RESOURCES / relative).resolve()
        if check:
            if not target.exists() or target.read_text(encoding="utf-8") != text:
                stale.append(relative)
            continue
        target.parent.mkdir(parents=True, exist_ok=True)
        target.write_text(text, encoding="utf-8", newline="\n")
    if check:
        for relative in stale:
            print(f"differs: {relative}")
        return 1 if stale else 0
    print(f"wrote {len(all_files())} files under {RESOURCES.relative_to(Path.cwd()) if RESOURCES.is_relative_to(Path.cwd()) else RESOURCES}")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
