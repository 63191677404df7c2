#!/usr/bin/env python3
"""Draws the rarity backgrounds of the lure cards, rasterised to PNG.

Run by hand, never by the build: the PNGs and their README are committed.

Usage:
  python3 tools/IconRasterizer/draw_cards.py [--width 460] [--out assets/builtin/cards]

Needs rsvg-convert (Debian package librsvg2-bin). Each picture is the rarity's colour, dark enough for the card's
white texts: a diagonal fall from light to dark, a soft glow, faint foil stripes (more of them the rarer the card)
and a thin rim, on a rounded box of the lure card's proportions (230 by 132) whose corners are clear. The game finds
a picture as "UI/Card/TextureCard<rarity>" (the rarity's enumerator name); the rarity colours are the game's own
(CommonDefine's ColorCommon .. ColorLegendary).
"""

import argparse
from pathlib import Path

from shapes_to_png import write_pictures

REPO = Path(__file__).resolve().parent.parent.parent

# Rarity, its colour and how many foil stripes it carries.
RARITIES = {
    "Common": ("#3bb75f", 0),
    "Rare": ("#20aad4", 1),
    "Epic": ("#b345f8", 2),
    "Mythical": ("#f04b4b", 3),
    "Legendary": ("#ec9735", 4),
}

# The card's box in its own units (the lure card's size) and its corner radius (the theme's medium radius).
BOX_W, BOX_H, RADIUS = 230, 132, 14
# The dark the colour falls towards (the theme's sunken surface).
DARK = (0x10, 0x1a, 0x16)


def mix(colour: str, share: float) -> str:
    """The colour at that share over the dark."""
    r, g, b = (int(colour[1 + i:3 + i], 16) for i in (0, 2, 4))
    return "#" + "".join(f"{round(d + (c - d) * share):02x}" for c, d in zip((r, g, b), DARK))


def card(colour: str, stripes: int) -> str:
    light, mid, deep = mix(colour, 0.62), mix(colour, 0.42), mix(colour, 0.22)
    bands = "".join(
        f'<path d="M{40 + i * 46},{BOX_H + 10} L{110 + i * 46},-10 L{128 + i * 46},-10 L{58 + i * 46},{BOX_H + 10} Z" fill="#ffffff" fill-opacity="0.07"/>'
        for i in range(stripes))
    return (
        "<defs>"
        f'<linearGradient id="fall" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="{light}"/>'
        f'<stop offset="0.55" stop-color="{mid}"/><stop offset="1" stop-color="{deep}"/></linearGradient>'
        f'<radialGradient id="glow" cx="0.5" cy="0.45" r="0.6"><stop offset="0" stop-color="{colour}" stop-opacity="0.35"/>'
        f'<stop offset="1" stop-color="{colour}" stop-opacity="0"/></radialGradient>'
        f'<clipPath id="box"><rect width="{BOX_W}" height="{BOX_H}" rx="{RADIUS}"/></clipPath>'
        "</defs>"
        f'<g clip-path="url(#box)"><rect width="{BOX_W}" height="{BOX_H}" fill="url(#fall)"/>'
        f'<rect width="{BOX_W}" height="{BOX_H}" fill="url(#glow)"/>{bands}</g>'
        f'<rect x="1.5" y="1.5" width="{BOX_W - 3}" height="{BOX_H - 3}" rx="{RADIUS - 1.5}" fill="none" stroke="{colour}" stroke-opacity="0.7" stroke-width="1.5"/>'
    )


def svg(body: str, width: int) -> str:
    height = round(width * BOX_H / BOX_W)
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {BOX_W} {BOX_H}">{body}</svg>'


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--width", type=int, default=460)
    parser.add_argument("--out", type=Path, default=REPO / "assets" / "builtin" / "cards")
    args = parser.parse_args()
    lines = ["# Built-in card backgrounds", "",
             f"{args.width}x{round(args.width * BOX_H / BOX_W)} PNG, drawn by `tools/IconRasterizer/draw_cards.py` (run by hand; this file is",
             "written by it) from plain shapes in the rarity colours of the game: the project's own drawings, under the",
             "project's licence. The game loads them as `UI/Card/TextureCard<rarity>` behind the lure cards.", "",
             "| File | Rarity | Colour |", "|---|---|---|"]
    lines += [f"| `TextureCard{rarity}.png` | {rarity} | `{colour}` |" for rarity, (colour, _) in RARITIES.items()]
    write_pictures(args.out, {f"TextureCard{rarity}": svg(card(colour, stripes), args.width) for rarity, (colour, stripes) in RARITIES.items()}, lines)
    print(f"{len(RARITIES)} card backgrounds written to {args.out}")


if __name__ == "__main__":
    main()
