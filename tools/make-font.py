#!/usr/bin/python3
"""Cuts the game's shipped font from Noto Sans CJK Bold.

Every character the game can draw goes in: all texts of the language table, the non-ASCII characters of the
string literals in the game's code (texts the scene writes itself), printable ASCII and the symbols the
interface draws. Face 2 of the collection (SC) gives assets/Fonts/WallguardSC.otf, face 3 (TC, the
Traditional regional forms) assets/Fonts/WallguardTC.otf. The subsets are renamed, as the licence asks of
modified versions, and the licence goes beside them in assets/Fonts/OFL.txt.

Run it with Debian's interpreter (python3-fonttools) after every change of the language table:
    /usr/bin/python3 tools/make-font.py        (or tools/make-font.sh, which installs what is missing)
"""

import json
import pathlib
import re
import sys

from fontTools import subset
from fontTools.ttLib import TTFont

REPO = pathlib.Path(__file__).resolve().parent.parent
COLLECTION = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
DEBIAN_COPYRIGHT = pathlib.Path("/usr/share/doc/fonts-noto-cjk/copyright")
LANGUAGE_TABLE = REPO / "assets" / "CFG" / "CFG_Language.json"
GAME_CODE = REPO / "src" / "Wallguard"
OUT = REPO / "assets" / "Fonts"

# face number in the collection, file name, family name of the subset
FACES = ((2, "WallguardSC.otf", "Wallguard SC"), (3, "WallguardTC.otf", "Wallguard TC"))

# Drawn by the interface whatever the table says: signs of numbers and timers, and the usual CJK punctuation.
SYMBOLS = "×·…—–%+-/:()!?！？，。：；、“”‘’（）《》【】％＋－／～"

STRING_LITERAL = re.compile(r'"((?:[^"\\\n]|\\.)*)"')


def language_table_characters():
    if not LANGUAGE_TABLE.exists():
        print("note: " + str(LANGUAGE_TABLE.relative_to(REPO)) + " does not exist yet; cutting without it", file=sys.stderr)
        return set()
    found = set()

    def walk(node):
        if isinstance(node, str):
            found.update(node)
        elif isinstance(node, dict):
            for value in node.values():
                walk(value)
        elif isinstance(node, list):
            for value in node:
                walk(value)

    walk(json.loads(LANGUAGE_TABLE.read_text(encoding="utf-8-sig")))
    return found


def code_literal_characters():
    found = set()
    for source in sorted(GAME_CODE.rglob("*.cs")):
        if "bin" in source.parts or "obj" in source.parts:
            continue
        for literal in STRING_LITERAL.findall(source.read_text(encoding="utf-8-sig")):
            found.update(ch for ch in literal if ord(ch) > 0x7E)
    return found


def wanted_characters():
    characters = set(chr(code) for code in range(0x20, 0x7F))
    characters.update(SYMBOLS)
    characters.update(language_table_characters())
    characters.update(code_literal_characters())
    # Line breaks and other controls are layout, not glyphs.
    return "".join(sorted(ch for ch in characters if ch.isprintable() or ch == " "))


def rename(font, family):
    postscript = family.replace(" ", "") + "-Bold"
    names = font["name"]
    # The trademark belongs to the original's name, which the subset no longer carries.
    names.removeNames(nameID=7)
    for record in names.names:
        if record.nameID in (1, 16):
            record.string = family
        elif record.nameID in (4, 18):
            record.string = family + " Bold"
        elif record.nameID == 6:
            record.string = postscript
        elif record.nameID == 3:
            record.string = postscript + ";subset of Noto Sans CJK Bold"
    if "CFF " in font:
        cff = font["CFF "].cff
        cff.fontNames = [postscript]
        top = cff.topDictIndex[0]
        top.FullName = family + " Bold"
        top.FamilyName = family


def cut(face, file_name, family, text):
    font = TTFont(str(COLLECTION), fontNumber=face, recalcTimestamp=False, lazy=False)
    options = subset.Options()
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    # FontStashSharp rasterizes without hints: they would only add weight to the file.
    options.hinting = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(text=text)
    subsetter.subset(font)
    rename(font, family)
    target = OUT / file_name
    font.save(str(target))
    return target


def licence_text():
    lines = DEBIAN_COPYRIGHT.read_text(encoding="utf-8").splitlines()
    # The last "License: SIL-1.1" opens the licence's own paragraph; the first one only names it for the files.
    start = len(lines) - lines[::-1].index("License: SIL-1.1")
    body = []
    for line in lines[start:]:
        if not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    return "\n".join(body).strip("\n") + "\n"


def write_licence(copyright_notice):
    header = (
        "WallguardSC.otf and WallguardTC.otf are subsets of Noto Sans CJK SC Bold and Noto Sans CJK TC Bold,\n"
        "cut to the characters Wallguard draws and renamed, as the licence below asks of modified versions.\n"
        "\n"
        "Copyright of the original fonts: " + copyright_notice + "\n"
        "\n"
    )
    (OUT / "OFL.txt").write_text(header + licence_text(), encoding="utf-8")


def main():
    for needed in (COLLECTION, DEBIAN_COPYRIGHT):
        if not needed.exists():
            sys.exit("make-font: " + str(needed) + " is missing (install the Debian package fonts-noto-cjk)")
    OUT.mkdir(parents=True, exist_ok=True)
    text = wanted_characters()
    for face, file_name, family in FACES:
        target = cut(face, file_name, family, text)
        print("{}: {} characters, {} bytes".format(target.relative_to(REPO), len(text), target.stat().st_size))
    notice = TTFont(str(COLLECTION), fontNumber=FACES[0][0], lazy=True)["name"].getDebugName(0)
    write_licence(notice)
    print("assets/Fonts/OFL.txt written")


if __name__ == "__main__":
    main()
