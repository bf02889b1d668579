"""Builds W04: the SC Regular face of Noto Sans CJK, subset to what the game can show.

Usage: make_w04.py SOURCE_TTC OUTPUT_OTF REPO_ROOT
"""
import glob
import os
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

FACE_NAME = "NotoSansCJKsc-Regular"
FAMILY = "W04"


def gb2312_chars():
    # Strict GB2312 and the GBK reading of the same byte range disagree on a few dozen symbols; take both.
    chars = set()
    for row in range(0xA1, 0xF8):
        for col in range(0xA1, 0xFF):
            for codec in ("gb2312", "cp936"):
                try:
                    chars.add(bytes([row, col]).decode(codec))
                except UnicodeDecodeError:
                    pass
    return {c for c in chars if len(c) == 1}


def fixed_ranges():
    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= {chr(c) for c in range(0x3000, 0x3040)}   # CJK symbols and punctuation
    chars |= {chr(c) for c in range(0xFF00, 0xFFF0)}   # full-width forms
    chars |= {chr(c) for c in range(0x2010, 0x2070)}   # dashes, quotes, ellipsis
    chars |= set("·×÷°±")
    return chars


CS_STRING = re.compile(r'"(?:[^"\\\n]|\\.)*"|\'(?:[^\'\\\n]|\\.)\'')


def used_chars(root):
    chars = set()
    for path in glob.glob(os.path.join(root, "assets", "**", "*.json"), recursive=True):
        with open(path, encoding="utf-8-sig") as f:
            chars |= set(f.read())
    for path in glob.glob(os.path.join(root, "docs", "*.md")):
        with open(path, encoding="utf-8-sig") as f:
            chars |= set(f.read())
    for path in glob.glob(os.path.join(root, "src", "**", "*.cs"), recursive=True):
        with open(path, encoding="utf-8-sig") as f:
            for literal in CS_STRING.findall(f.read()):
                chars |= set(literal)
    return {c for c in chars if ord(c) >= 0x20}


def extract_face(ttc_path):
    collection = TTCollection(ttc_path)
    for font in collection.fonts:
        if font["name"].getDebugName(6) == FACE_NAME:
            return font
    sys.exit(f"{ttc_path}: no face named {FACE_NAME}")


def rename(font):
    # A modified font must not carry the upstream family name as its own.
    name = font["name"]
    for record in list(name.names):
        if record.nameID in (1, 4, 16):
            record.string = FAMILY
        elif record.nameID == 2 or record.nameID == 17:
            record.string = "Regular"
        elif record.nameID in (3, 6):
            record.string = FAMILY + "-Regular"
    cff = font["CFF "].cff
    cff.fontNames = [FAMILY + "-Regular"]


def main():
    ttc_path, out_path, root = sys.argv[1:4]
    font = extract_face(ttc_path)
    font.recalcTimestamp = False  # the same inputs give the same bytes
    used = used_chars(root)
    wanted = gb2312_chars() | fixed_ranges() | used
    cmap = font.getBestCmap()
    # Only characters the game really uses are worth a word; the fixed ranges have gaps upstream.
    for c in sorted(c for c in used if ord(c) not in cmap and not c.isspace()):
        print(f"warning: U+{ord(c):04X} {c!r} is used but not in {FACE_NAME}", file=sys.stderr)

    options = subset.Options()
    options.layout_features = ["kern", "liga", "locl", "palt", "halt"]
    options.hinting = False
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14, 16, 17]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.recalc_timestamp = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in wanted if ord(c) in cmap])
    subsetter.subset(font)
    rename(font)
    font.save(out_path, reorderTables=True)
    print(f"{out_path}: {len(font.getBestCmap())} characters, {os.path.getsize(out_path)} bytes")


if __name__ == "__main__":
    main()
