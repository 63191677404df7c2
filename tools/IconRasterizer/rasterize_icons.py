#!/usr/bin/env python3
"""Rasterises the game's icon set from Iconify JSON packages into transparent PNGs.

Run by hand, never by the build: the PNGs and their README are committed.

Usage:
  npm install --prefix SCRATCH @iconify-json/fluent-emoji-flat @iconify-json/noto @iconify-json/game-icons
  python3 tools/IconRasterizer/rasterize_icons.py SCRATCH/node_modules [--size 128] [--out assets/builtin/icons]

Needs rsvg-convert (Debian package librsvg2-bin). The icons to make are the rows of icons.tsv beside this
script; edit it and run again. Looks: "colour" keeps the artwork, "white" paints every pixel white keeping its
alpha (for glyphs the UI tints), "grey" desaturates and darkens (the empty look of an icon), "tint-RRGGBB"
colours the artwork's lightness in that colour (the leagues' metals). A look can add
"+hflip", "+vflip", "+cw" or "+ccw" (quarter turns), applied left to right.
"""

import argparse
import json
import subprocess
import sys
from dataclasses import dataclass
from pathlib import Path

HERE = Path(__file__).resolve().parent
REPO = HERE.parent.parent

SET_LICENCES = {
    "fluent-emoji-flat": ("MIT", "Microsoft Corporation", "LICENSE-fluent-emoji-flat.txt"),
    "noto": ("Apache-2.0", "Google Inc.", "LICENSE-noto-emoji.txt"),
    "game-icons": ("CC-BY-3.0", "game-icons.net", "LICENSE-game-icons.txt"),
}

# feColorMatrix rows that recolour the artwork while keeping its alpha.
MATRICES = {
    "white": "0 0 0 0 1  0 0 0 0 1  0 0 0 0 1  0 0 0 1 0",
    "grey": ("0.12 0.38 0.05 0 0.12  0.12 0.38 0.05 0 0.12  0.12 0.38 0.05 0 0.12  0 0 0 1 0"),
}


@dataclass
class IconRow:
    file: str
    icon_set: str
    icon: str
    look: str
    author: str
    use: str


def read_rows(path: Path) -> list[IconRow]:
    rows = []
    for number, line in enumerate(path.read_text(encoding="utf-8").splitlines(), start=1):
        if not line.strip() or line.startswith("#"):
            continue
        cells = line.split("\t")
        if len(cells) != 6:
            sys.exit(f"{path.name} line {number}: expected 6 tab-separated cells, found {len(cells)}")
        row = IconRow(*cells)
        if row.icon_set not in SET_LICENCES:
            sys.exit(f"{path.name} line {number}: unknown icon set '{row.icon_set}'")
        if row.icon_set == "game-icons" and row.author == "-":
            sys.exit(f"{path.name} line {number}: a game-icons glyph needs its author for the attribution")
        rows.append(row)
    files = [row.file for row in rows]
    duplicates = sorted({name for name in files if files.count(name) > 1})
    if duplicates:
        sys.exit(f"{path.name}: files listed twice: {', '.join(duplicates)}")
    return rows


def load_set(node_modules: Path, name: str) -> dict:
    path = node_modules / "@iconify-json" / name / "icons.json"
    if not path.is_file():
        sys.exit(f"missing {path}: install @iconify-json/{name} first (see the usage)")
    return json.loads(path.read_text(encoding="utf-8"))


def resolve(icon_set: dict, name: str) -> dict:
    """The icon's body and box, with the flips of any alias chain folded in."""
    flips = {"hFlip": False, "vFlip": False}
    extra = {}
    seen = set()
    while name not in icon_set["icons"]:
        alias = icon_set.get("aliases", {}).get(name)
        if alias is None or name in seen:
            sys.exit(f"icon '{name}' is not in set '{icon_set['prefix']}'")
        seen.add(name)
        for flip in flips:
            flips[flip] ^= bool(alias.get(flip, False))
        if alias.get("rotate"):
            sys.exit(f"alias '{name}' rotates its icon, which this tool does not support")
        extra = {**{k: v for k, v in alias.items() if k in ("width", "height", "left", "top")}, **extra}
        name = alias["parent"]
    icon = {**icon_set["icons"][name], **extra}
    if icon.get("rotate"):
        sys.exit(f"icon '{name}' is rotated, which this tool does not support")
    return {
        "body": icon["body"],
        "left": icon.get("left", icon_set.get("left", 0)),
        "top": icon.get("top", icon_set.get("top", 0)),
        "width": icon.get("width", icon_set.get("width", 16)),
        "height": icon.get("height", icon_set.get("height", 16)),
        "hFlip": flips["hFlip"] ^ bool(icon.get("hFlip", False)),
        "vFlip": flips["vFlip"] ^ bool(icon.get("vFlip", False)),
    }


TRANSFORMS = {"hflip": "scale(-1 1)", "vflip": "scale(1 -1)", "cw": "rotate(90)", "ccw": "rotate(-90)"}


def tint_matrix(colour: str) -> str | None:
    """A "tint-RRGGBB" look: the artwork's lightness in that colour (mid-grey gives the colour itself)."""
    if not colour.startswith("tint-") or len(colour) != 11:
        return None
    try:
        r, g, b = (int(colour[5 + i:7 + i], 16) / 255 * 1.25 for i in (0, 2, 4))
    except ValueError:
        return None
    rows = [f"{0.3 * c:.4f} {0.59 * c:.4f} {0.11 * c:.4f} 0 0" for c in (r, g, b)]
    return "  ".join(rows) + "  0 0 0 1 0"


def build_svg(icon: dict, look: str, size: int) -> str:
    colour, *transforms = look.split("+")
    matrix = MATRICES.get(colour) or tint_matrix(colour)
    if (colour != "colour" and matrix is None) or any(t not in TRANSFORMS for t in transforms):
        sys.exit(f"unknown look '{look}'")
    left, top, width, height = icon["left"], icon["top"], icon["width"], icon["height"]
    # A square box centred on the artwork, so the PNG is square without stretching (and rotations stay inside).
    side = max(width, height)
    cx, cy = left + width / 2, top + height / 2
    steps = [t for t, on in (("hflip", icon["hFlip"]), ("vflip", icon["vFlip"])) if on] + transforms
    body = icon["body"]
    if steps:
        about_centre = " ".join(TRANSFORMS[t] for t in reversed(steps))
        body = f'<g transform="translate({cx} {cy}) {about_centre} translate({-cx} {-cy})">{body}</g>'
    defs = ""
    if matrix is not None:
        defs = f'<defs><filter id="look"><feColorMatrix type="matrix" values="{matrix}"/></filter></defs>'
        body = f'<g filter="url(#look)">{body}</g>'
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
        f'width="{size}" height="{size}" viewBox="{cx - side / 2} {cy - side / 2} {side} {side}" color="#000000">'
        f"{defs}{body}</svg>"
    )


def rasterise(svg: str, size: int, target: Path) -> None:
    result = subprocess.run(
        ["rsvg-convert", "--format=png", f"--width={size}", f"--height={size}", "--output", str(target)],
        input=svg.encode("utf-8"),
        capture_output=True,
    )
    if result.returncode != 0:
        sys.exit(f"rsvg-convert failed for {target.name}: {result.stderr.decode(errors='replace')}")


# Where the game-icons.net authors ask to be credited.
AUTHOR_SITES = {"Lorc": "http://lorcblog.blogspot.com", "Delapouite": "http://delapouite.com"}


def package_version(node_modules: Path, name: str) -> str:
    package = json.loads((node_modules / "@iconify-json" / name / "package.json").read_text(encoding="utf-8"))
    return package["version"]


def write_readme(rows: list[IconRow], versions: dict[str, str], size: int, out: Path) -> None:
    lines = [
        "# Built-in icons",
        "",
        f"{size}x{size} PNG with transparency, rasterised by `tools/IconRasterizer` (run by hand; this file is",
        "written by it) from the Iconify JSON packages of three freely licensed sets. Looks: *colour* keeps the",
        "artwork; *white* paints the icon white, keeping its edges, for the UI to tint; *grey* is the artwork",
        "desaturated and darkened (an empty or unearned state); *tint-RRGGBB* is its lightness in that colour;",
        "*+cw*, *+hflip* turn or mirror it.",
        "",
        "| Set | npm package | Licence | Licence text |",
        "|---|---|---|---|",
    ]
    for name, (licence, holder, text) in SET_LICENCES.items():
        if name in versions:
            lines.append(f"| {name} ({holder}) | `@iconify-json/{name}` {versions[name]} | {licence} | `{text}` |")
    authors = sorted({row.author for row in rows if row.icon_set == "game-icons"})
    if authors:
        credited = [f"{author} ({AUTHOR_SITES[author]})" if author in AUTHOR_SITES else author for author in authors]
        lines += [
            "",
            f"Icons made by {', '.join(credited)}, from https://game-icons.net, under CC BY 3.0;",
            "the author of each glyph is in the table.",
        ]
    lines += [
        "",
        "| File | Look | Set | Icon | Author | Use |",
        "|---|---|---|---|---|---|",
    ]
    for row in rows:
        author = row.author if row.icon_set == "game-icons" else SET_LICENCES[row.icon_set][1]
        lines.append(f"| `{row.file}.png` | {row.look} | {row.icon_set} | `{row.icon}` | {author} | {row.use} |")
    (out / "README.md").write_text("\n".join(lines) + "\n", encoding="utf-8")


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("node_modules", type=Path, help="folder holding @iconify-json/<set>/icons.json")
    parser.add_argument("--size", type=int, default=128)
    parser.add_argument("--out", type=Path, default=REPO / "assets" / "builtin" / "icons")
    args = parser.parse_args()

    rows = read_rows(HERE / "icons.tsv")
    args.out.mkdir(parents=True, exist_ok=True)
    sets = {name: load_set(args.node_modules, name) for name in {row.icon_set for row in rows}}
    for row in rows:
        svg = build_svg(resolve(sets[row.icon_set], row.icon), row.look, args.size)
        rasterise(svg, args.size, args.out / f"{row.file}.png")
    # Icons dropped from the list leave the folder too.
    listed = {f"{row.file}.png" for row in rows}
    for stale in args.out.glob("*.png"):
        if stale.name not in listed:
            stale.unlink()
    versions = {name: package_version(args.node_modules, name) for name in sets}
    write_readme(rows, versions, args.size, args.out)
    print(f"{len(rows)} icons written to {args.out}")


if __name__ == "__main__":
    main()
