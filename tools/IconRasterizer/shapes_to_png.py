"""Shared by the scripts that draw built-in pictures from plain shapes (draw_flags.py, draw_cards.py).

Needs rsvg-convert (Debian package librsvg2-bin).
"""

import subprocess
import sys
from pathlib import Path


def write_pictures(out: Path, pictures: dict[str, str], readme: list[str]) -> None:
    """Rasterises each SVG to "<name>.png" in the folder, drops its PNGs no longer drawn and writes its README."""
    out.mkdir(parents=True, exist_ok=True)
    for name, svg in pictures.items():
        result = subprocess.run(["rsvg-convert", "--format=png", "--output", str(out / f"{name}.png")],
                                input=svg.encode("utf-8"), capture_output=True)
        if result.returncode != 0:
            sys.exit(f"rsvg-convert failed for {name}: {result.stderr.decode(errors='replace')}")
    for stale in out.glob("*.png"):
        if stale.stem not in pictures:
            stale.unlink()
    (out / "README.md").write_text("\n".join(readme) + "\n", encoding="utf-8")
