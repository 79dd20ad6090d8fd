#!/usr/bin/python3
"""Builds the game's font: a subset of Noto Sans CJK SC Bold holding exactly the characters the game draws.

Run it with Debian's own interpreter after adding a new non-ASCII text to the code:

    /usr/bin/python3 tools/font/subset_font.py

It collects every non-ASCII character of the C# files under src/, the characters listed in
interface-characters.txt beside this script (texts planned for the interface) and a few fixed ranges, writes the
subset to src/Klondike.Game/Assets/Fonts/klondike-font.otf and the list of every character the subset holds to
klondike-font-characters.txt beside it. The game loads glyphs for exactly that list.
"""

import pathlib
import sys

from fontTools import subset
from fontTools.pens.boundsPen import BoundsPen
from fontTools.ttLib import TTFont

SOURCE_FONT = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
# The collection's fonts are ordered JP, KR, SC, TC, HK; SC draws simplified Chinese.
SOURCE_FONT_NUMBER = 2
FIXED_RANGES = "U+0020-007E,U+00A0-00FF,U+2190-21FF,U+2600-26FF"

TOOL_FOLDER = pathlib.Path(__file__).resolve().parent
REPOSITORY = TOOL_FOLDER.parent.parent
SOURCE_FOLDER = REPOSITORY / "src"
FONT_FOLDER = SOURCE_FOLDER / "Klondike.Game" / "Assets" / "Fonts"
OUTPUT_FONT = FONT_FOLDER / "klondike-font.otf"
OUTPUT_CHARACTERS = FONT_FOLDER / "klondike-font-characters.txt"
PLANNED_CHARACTERS = TOOL_FOLDER / "interface-characters.txt"

BYTE_ORDER_MARK = "\ufeff"


def is_drawable(character):
    return ord(character) > 0x7E and character != BYTE_ORDER_MARK and not character.isspace()


def characters_of_code():
    found = set()
    for path in sorted(SOURCE_FOLDER.rglob("*.cs")):
        if {"bin", "obj"} & set(path.relative_to(SOURCE_FOLDER).parts):
            continue
        found.update(c for c in path.read_text(encoding="utf-8") if is_drawable(c))
    return found


def planned_characters():
    return {c for c in PLANNED_CHARACTERS.read_text(encoding="utf-8") if is_drawable(c)}


def glyph_has_outline(glyph_set, glyph_name):
    pen = BoundsPen(glyph_set)
    glyph_set[glyph_name].draw(pen)
    return pen.bounds is not None


def main():
    required = characters_of_code() | planned_characters()
    text_file = FONT_FOLDER / "required-characters.tmp"
    FONT_FOLDER.mkdir(parents=True, exist_ok=True)
    text_file.write_text("".join(sorted(required)), encoding="utf-8")
    try:
        subset.main([
            str(SOURCE_FONT),
            f"--font-number={SOURCE_FONT_NUMBER}",
            f"--text-file={text_file}",
            f"--unicodes={FIXED_RANGES}",
            "--name-IDs=*",
            "--name-languages=*",
            "--notdef-outline",
            f"--output-file={OUTPUT_FONT}",
        ])
    finally:
        text_file.unlink()

    font = TTFont(OUTPUT_FONT)
    cmap = font.getBestCmap()
    missing = sorted(c for c in required if ord(c) not in cmap)
    if missing:
        sys.exit("The source font has no glyph for: " + " ".join(f"U+{ord(c):04X}" for c in missing))
    # A subset that kept the cmap but lost the outlines would draw blanks without any error at load time.
    glyph_set = font.getGlyphSet()
    blank = sorted(c for c in required if not glyph_has_outline(glyph_set, cmap[ord(c)]))
    if blank:
        sys.exit("These glyphs came out without outlines: " + "".join(blank))

    held = "".join(chr(code) for code in sorted(cmap))
    OUTPUT_CHARACTERS.write_text(held + "\n", encoding="utf-8")
    size = OUTPUT_FONT.stat().st_size
    print(f"{OUTPUT_FONT.relative_to(REPOSITORY)}: {size} bytes, {len(held)} characters")


if __name__ == "__main__":
    main()
