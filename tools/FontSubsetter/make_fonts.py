#!/usr/bin/env python3
"""Installs the game's fonts under assets/builtin/fonts, cutting the CJK face to the characters the game writes.

Run by hand, never by the build: the font files are committed. Run it again whenever the game's texts change
(the localisation files under assets/builtin/Localization or the tables under data/sample), for example when
Japanese, Korean or Chinese texts are added, so the CJK subset keeps every character they use.

Usage:
  apt-get install fonts-noto-core fonts-noto-cjk python3-fonttools
  /usr/bin/python3 tools/FontSubsetter/make_fonts.py [--noto DIR] [--cjk FILE.ttc]

Writes:
  NotoSans-Regular.ttf, NotoSans-Bold.ttf      Latin, Greek and Cyrillic, copied whole from fonts-noto-core
  NotoSansCJKjp-Regular-Subset.otf             the Japanese face of Noto Sans CJK Regular, cut to the characters
  NotoSansCJK-Subset-Characters.txt            the characters the subset was cut for, one line, UTF-8
"""

import argparse
import shutil
import sys
from pathlib import Path

try:
    from fontTools import subset
    from fontTools.ttLib import TTCollection
except ImportError:
    sys.exit("fontTools is missing: apt-get install python3-fonttools, and run this with /usr/bin/python3")

REPO = Path(__file__).resolve().parent.parent.parent
OUT = REPO / "assets" / "builtin" / "fonts"
TEXT_SOURCES = [
    (REPO / "assets" / "builtin" / "Localization", "*"),
    (REPO / "data" / "sample", "*.ref"),
]
CJK_FACE = "Noto Sans CJK JP"
CJK_FILE = "NotoSansCJKjp-Regular-Subset.otf"
CHARACTERS_FILE = "NotoSansCJK-Subset-Characters.txt"

# The language list shows each language by its own name, in its own script.
LANGUAGE_NAMES = [
    "English", "Français", "Español", "Português", "Italiano", "Русский", "日本語", "中文", "简体中文", "繁體中文",
    "Türkçe", "Deutsch", "한국어",
]

# Always in the subset, so mixed texts, digits and the usual Japanese punctuation and kana never fall back.
ALWAYS = [
    (0x20, 0x7E),      # ASCII
    (0xA0, 0xFF),      # Latin-1
    (0x2010, 0x2027),  # dashes, quotes, ellipsis
    (0x3000, 0x303F),  # CJK punctuation
    (0x3041, 0x3096),  # hiragana
    (0x30A0, 0x30FF),  # katakana
    (0xFF01, 0xFF5E),  # full-width forms
]


def collect_characters() -> set[str]:
    characters = set("".join(LANGUAGE_NAMES))
    for first, last in ALWAYS:
        characters.update(chr(code) for code in range(first, last + 1))
    for folder, pattern in TEXT_SOURCES:
        for path in sorted(folder.rglob(pattern)):
            if path.is_file():
                characters.update(path.read_text(encoding="utf-8-sig"))
    # Line breaks, tabs and other controls are never drawn.
    return {ch for ch in characters if ch.isprintable() or ch == " "}


def find_face(collection_path: Path, family: str):
    collection = TTCollection(str(collection_path))
    for font in collection.fonts:
        if font["name"].getDebugName(1) == family:
            return font
    names = [font["name"].getDebugName(1) for font in collection.fonts]
    sys.exit(f"{collection_path} has no face '{family}' (it has: {', '.join(names)})")


def write_cjk_subset(collection_path: Path, characters: set[str]) -> set[str]:
    font = find_face(collection_path, CJK_FACE)
    cmap = font.getBestCmap()
    kept = {ch for ch in characters if ord(ch) in cmap}
    options = subset.Options()
    options.hinting = False           # Raylib's rasteriser ignores hints
    options.name_IDs = ["*"]          # keep the copyright and licence records
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.layout_features = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(ch) for ch in kept])
    subsetter.subset(font)
    font.recalcTimestamp = False      # the same texts give the same bytes
    font.save(str(OUT / CJK_FILE))
    return kept


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--noto", type=Path, default=Path("/usr/share/fonts/truetype/noto"))
    parser.add_argument("--cjk", type=Path, default=Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"))
    args = parser.parse_args()

    OUT.mkdir(parents=True, exist_ok=True)
    for name in ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"):
        source = args.noto / name
        if not source.is_file():
            sys.exit(f"missing {source}: apt-get install fonts-noto-core")
        shutil.copyfile(source, OUT / name)
    if not args.cjk.is_file():
        sys.exit(f"missing {args.cjk}: apt-get install fonts-noto-cjk")

    characters = collect_characters()
    kept = write_cjk_subset(args.cjk, characters)
    missing = sorted(characters - kept)
    (OUT / CHARACTERS_FILE).write_text("".join(sorted(kept)) + "\n", encoding="utf-8")
    print(f"{len(kept)} characters in {CJK_FILE} ({(OUT / CJK_FILE).stat().st_size // 1024} KiB)")
    if missing:
        # Noto Sans covers these (Greek, Cyrillic, Latin beyond Latin-1); the test checks that it does.
        print(f"{len(missing)} characters not in the CJK face: {''.join(missing)}")


if __name__ == "__main__":
    main()
