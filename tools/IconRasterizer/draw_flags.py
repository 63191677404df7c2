#!/usr/bin/env python3
"""Draws the country flags the game shows (rankings, stages, profiles) as simple vector flags, rasterised to PNG.

Run by hand, never by the build: the PNGs and their README are committed.

Usage:
  python3 tools/IconRasterizer/draw_flags.py [--width 120] [--out assets/builtin/flags]

Needs rsvg-convert (Debian package librsvg2-bin). Every flag is drawn here from plain shapes on a 30 by 20 box
(3:2; flags of other proportions are drawn at 3:2 too), simplified where the real one carries fine detail (a coat
of arms, a leaf, a star field). The game finds a flag as "Flag/<code>" (the lower-case ISO 3166 code); a code
without a file here shows the default flag.
"""

import argparse
from pathlib import Path

from shapes_to_png import write_pictures

REPO = Path(__file__).resolve().parent.parent.parent

RED, WHITE, BLUE, GREEN, GOLD, BLACK = "#d52b1e", "#ffffff", "#0b3d91", "#169b62", "#ffce00", "#000000"


def bands(colours, vertical=False, weights=None):
    weights = weights or [1] * len(colours)
    total = sum(weights)
    at, out = 0.0, []
    for colour, weight in zip(colours, weights):
        size = (30 if vertical else 20) * weight / total
        if vertical:
            out.append(f'<rect x="{at:.3f}" y="0" width="{size + 0.01:.3f}" height="20" fill="{colour}"/>')
        else:
            out.append(f'<rect x="0" y="{at:.3f}" width="30" height="{size + 0.01:.3f}" fill="{colour}"/>')
        at += size
    return "".join(out)


def nordic(field, cross, inner=None):
    parts = [f'<rect width="30" height="20" fill="{field}"/>', f'<rect x="8" y="0" width="4" height="20" fill="{cross}"/>',
             f'<rect x="0" y="8" width="30" height="4" fill="{cross}"/>']
    if inner:
        parts += [f'<rect x="9" y="0" width="2" height="20" fill="{inner}"/>', f'<rect x="0" y="9" width="30" height="2" fill="{inner}"/>']
    return "".join(parts)


def united_states():
    stripes = "".join(f'<rect x="0" y="{i * 20 / 13:.3f}" width="30" height="{20 / 13 + 0.01:.3f}" fill="{RED if i % 2 == 0 else WHITE}"/>' for i in range(13))
    stars = "".join(f'<circle cx="{1.2 + c * 2.2 + (r % 2) * 1.1:.2f}" cy="{1.1 + r * 1.9:.2f}" r="0.45" fill="{WHITE}"/>'
                    for r in range(5) for c in range(5 if r % 2 == 0 else 4))
    return stripes + f'<rect width="12" height="{20 * 7 / 13:.3f}" fill="#3c3b6e"/>' + stars


def union_jack():
    return (f'<rect width="30" height="20" fill="#012169"/>'
            f'<path d="M0,0 L30,20 M30,0 L0,20" stroke="{WHITE}" stroke-width="4"/>'
            f'<path d="M0,0 L30,20 M30,0 L0,20" stroke="#c8102e" stroke-width="1.4"/>'
            f'<path d="M15,0 V20 M0,10 H30" stroke="{WHITE}" stroke-width="6"/>'
            f'<path d="M15,0 V20 M0,10 H30" stroke="#c8102e" stroke-width="3.4"/>')


def canada():
    leaf = ("M15,3.2 L16.1,5.6 L17.6,5 L17.1,8.2 L19.2,6.4 L19.7,7.6 L21.6,7.2 L21,9.3 L22,9.8 L18.6,12.6 L19,14 "
            "L15.4,13.5 L15.5,16.8 L14.5,16.8 L14.6,13.5 L11,14 L11.4,12.6 L8,9.8 L9,9.3 L8.4,7.2 L10.3,7.6 L10.8,6.4 "
            "L12.9,8.2 L12.4,5 L13.9,5.6 Z")
    return bands([RED, WHITE, RED], vertical=True, weights=[1, 2, 1]) + f'<path d="{leaf}" fill="{RED}"/>'


def kenya():
    return (bands([BLACK, WHITE, "#bb0000", WHITE, "#006600"], weights=[6, 1, 6, 1, 6])
            + f'<ellipse cx="15" cy="10" rx="3.2" ry="6.6" fill="#bb0000" stroke="{WHITE}" stroke-width="0.5"/>'
            + f'<path d="M11.9,10 Q11.9,5.5 15,3.6 Q13.2,10 15,16.4 Q11.9,14.5 11.9,10 Z M18.1,10 Q18.1,5.5 15,3.6 Q16.8,10 15,16.4 Q18.1,14.5 18.1,10 Z" fill="{BLACK}"/>'
            + f'<ellipse cx="15" cy="10" rx="0.9" ry="1.6" fill="{WHITE}"/>')


def korea():
    bars = []
    for (cx, cy, angle) in ((7.2, 5.2, -56), (22.8, 14.8, -56), (22.8, 5.2, 56), (7.2, 14.8, 56)):
        bars.append(f'<g transform="translate({cx} {cy}) rotate({angle})">'
                    + "".join(f'<rect x="-2.5" y="{-1.6 + i * 1.2:.2f}" width="5" height="0.8" fill="{BLACK}"/>' for i in range(3)) + "</g>")
    return (f'<rect width="30" height="20" fill="{WHITE}"/>'
            f'<g transform="rotate(33.7 15 10)"><path d="M10,10 A5,5 0 0 1 20,10 Z" fill="#cd2e3a"/><path d="M10,10 A5,5 0 0 0 20,10 Z" fill="#0047a0"/>'
            f'<circle cx="12.5" cy="10" r="2.5" fill="#cd2e3a"/><circle cx="17.5" cy="10" r="2.5" fill="#0047a0"/></g>' + "".join(bars))


FLAGS = {
    "at": ("Austria", lambda: bands(["#ed2939", WHITE, "#ed2939"])),
    "be": ("Belgium", lambda: bands([BLACK, "#fae042", "#ed2939"], vertical=True)),
    "ca": ("Canada", canada),
    "de": ("Germany", lambda: bands([BLACK, "#dd0000", GOLD])),
    "dk": ("Denmark", lambda: nordic("#c8102e", WHITE)),
    "es": ("Spain", lambda: bands(["#aa151b", "#f1bf00", "#aa151b"], weights=[1, 2, 1])),
    "fi": ("Finland", lambda: nordic(WHITE, "#002f6c")),
    "fr": ("France", lambda: bands(["#002395", WHITE, "#ed2939"], vertical=True)),
    "gb": ("United Kingdom", union_jack),
    "ie": ("Ireland", lambda: bands([GREEN, WHITE, "#ff883e"], vertical=True)),
    "it": ("Italy", lambda: bands(["#009246", WHITE, "#ce2b37"], vertical=True)),
    "jp": ("Japan", lambda: f'<rect width="30" height="20" fill="{WHITE}"/><circle cx="15" cy="10" r="6" fill="#bc002d"/>'),
    "ke": ("Kenya", kenya),
    "kr": ("South Korea", korea),
    "nl": ("Netherlands", lambda: bands(["#ae1c28", WHITE, "#21468b"])),
    "no": ("Norway", lambda: nordic("#ba0c2f", WHITE, "#00205b")),
    "pl": ("Poland", lambda: bands([WHITE, "#dc143c"])),
    "pt": ("Portugal", lambda: bands(["#006600", "#ff0000"], vertical=True, weights=[2, 3])
           + f'<circle cx="12" cy="10" r="4" fill="none" stroke="{GOLD}" stroke-width="1.2"/><rect x="10.4" y="7.8" width="3.2" height="4.2" rx="0.6" fill="{WHITE}" stroke="#ff0000" stroke-width="0.6"/>'),
    "se": ("Sweden", lambda: nordic("#006aa7", "#fecc00")),
    "us": ("United States", united_states),
}


def svg(body: str, width: int) -> str:
    height = width * 2 // 3
    # A thin dark rim so white flags stand out on light panels.
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 30 20">{body}'
            f'<rect x="0.15" y="0.15" width="29.7" height="19.7" fill="none" stroke="#000000" stroke-opacity="0.25" stroke-width="0.3"/></svg>')


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--width", type=int, default=120)
    parser.add_argument("--out", type=Path, default=REPO / "assets" / "builtin" / "flags")
    args = parser.parse_args()
    lines = ["# Built-in flags", "",
             f"{args.width}x{args.width * 2 // 3} PNG, drawn by `tools/IconRasterizer/draw_flags.py` (run by hand; this file is written by",
             "it) from plain shapes: the project's own simplified drawings (3:2, fine detail such as coats of arms left out),",
             "under the project's licence. The game loads them as `Flag/<code>`.", "",
             "| File | Country |", "|---|---|"]
    lines += [f"| `{code}.png` | {name} |" for code, (name, _) in FLAGS.items()]
    write_pictures(args.out, {code: svg(draw(), args.width) for code, (_, draw) in FLAGS.items()}, lines)
    print(f"{len(FLAGS)} flags written to {args.out}")


if __name__ == "__main__":
    main()
