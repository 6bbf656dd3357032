#!/usr/bin/python3
"""Builds the fonts bundled in src/Vaultbreaker.Art/Fonts.

Noto Sans (Latin, Greek, Cyrillic) and Noto Sans Devanagari are copied whole.
Noto Sans CJK is cut down to one small face per CJK language (JP, KR, SC, TC)
holding only the characters that language's texts use, so the game ships a few
hundred kilobytes instead of tens of megabytes.

Usage: /usr/bin/python3 tools/subset_fonts.py [TRANSLATIONS_FILE]

TRANSLATIONS_FILE defaults to src/Vaultbreaker.Game/Content/Translations/Translations.txt.
Re-run it whenever that file gains new Japanese, Korean or Chinese text.
Needs Debian's fonts-noto-core, fonts-noto-cjk and python3-fonttools.
"""
import os
import shutil
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT_DIR = os.path.join(ROOT, "src", "Vaultbreaker.Art", "Fonts")
DEFAULT_TRANSLATIONS = os.path.join(
    ROOT, "src", "Vaultbreaker.Game", "Content", "Translations", "Translations.txt")
BASE_CHARACTERS = os.path.join(ROOT, "tools", "fonts", "cjk-base-characters.txt")
NOTO_DIR = "/usr/share/fonts/truetype/noto"
# Bold CJK text is emboldened by the rasteriser, which halves what the game ships.
CJK_COLLECTION = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
WHOLE_FONTS = [
    "NotoSans-Regular.ttf",
    "NotoSans-Bold.ttf",
    "NotoSansDevanagari-Regular.ttf",
    "NotoSansDevanagari-Bold.ttf",
]
# (face suffix, index in the Noto Sans CJK collection, languageID of the translation column)
CJK_FACES = [("KR", 1, 19), ("JP", 0, 20), ("SC", 2, 21), ("TC", 3, 22)]
FIRST_LANGUAGE_COLUMN = 10
FIELD_OF_COLUMN_8 = 8
ALWAYS_KEPT = "".join(chr(c) for c in range(0x20, 0x7F))


def read_translation_columns(path):
    """Returns {languageID: text of all its fields}; fields split by '##', field k is column 8 + k."""
    columns = {}
    if not os.path.exists(path):
        print(f"note: {path} not found, subsetting from the base character list only")
        return columns
    with open(path, encoding="utf-8-sig") as source:
        for line in source.read().splitlines():
            if len(line) < 4:
                continue
            for k, field in enumerate(line.split("##")):
                column = FIELD_OF_COLUMN_8 + k
                if column >= FIRST_LANGUAGE_COLUMN:
                    columns.setdefault(column, []).append(field.replace("\\n", "\n"))
    return {column: "".join(texts) for column, texts in columns.items()}


def read_base_characters():
    """Returns {face suffix or 'ALL': characters} from the sectioned base list."""
    sections = {}
    section = "ALL"
    with open(BASE_CHARACTERS, encoding="utf-8") as source:
        for line in source.read().splitlines():
            if line.startswith("#"):
                continue
            if line.startswith("[") and line.endswith("]"):
                section = line[1:-1]
                continue
            sections[section] = sections.get(section, "") + line
    return sections


def subset_face(collection, index, characters, out_path):
    font = TTCollection(collection).fonts[index]
    options = subset.Options()
    # Only the features horizontal UI text needs: vertical forms and stylistic
    # alternates would pull in thousands of glyphs.
    options.layout_features = ["ccmp", "locl", "kern", "palt", "liga", "ljmo", "vjmo", "tjmo"]
    options.notdef_outline = True
    options.hinting = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes={ord(c) for c in characters if c.isprintable()})
    subsetter.subset(font)
    font.recalcTimestamp = False
    font.save(out_path)


def main(argv):
    if len(argv) > 2:
        print(__doc__)
        return 2
    translations = argv[1] if len(argv) == 2 else DEFAULT_TRANSLATIONS
    os.makedirs(OUT_DIR, exist_ok=True)
    for name in WHOLE_FONTS:
        shutil.copyfile(os.path.join(NOTO_DIR, name), os.path.join(OUT_DIR, name))
    columns = read_translation_columns(translations)
    base = read_base_characters()
    for suffix, index, language_id in CJK_FACES:
        characters = set(ALWAYS_KEPT + base.get("ALL", "") + base.get(suffix, "")
                         + columns.get(language_id, ""))
        out_path = os.path.join(OUT_DIR, f"NotoSansCJK{suffix}-Subset.otf")
        subset_face(CJK_COLLECTION, index, characters, out_path)
        print(f"{os.path.relpath(out_path, ROOT)}: {len(characters)} characters, "
              f"{os.path.getsize(out_path) // 1024} KB")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
