#!/usr/bin/env python3
"""Films the clips in content/video/ from the game's own pictures.

usage: make.py [opening] [advert]    (both by default)
Needs rsvg-convert and img2webp (Debian: librsvg2-bin, webp).
"""

import subprocess
import sys
import tempfile
from pathlib import Path

import advert
import opening
from stage import CONTENT, document

CLIPS = {"opening": opening, "advert": advert}
PIXELS_WIDE = 720
FRAME_MILLISECONDS = 40
QUALITY = 86
MOST_BYTES = 2_000_000


def film(name):
    """Writes one clip, and says whether it is small enough."""
    clip = CLIPS[name]
    target = CONTENT / "video" / f"{name}.webp"
    target.parent.mkdir(exist_ok=True)
    with tempfile.TemporaryDirectory() as folder:
        frames = []
        for milliseconds in range(0, round(clip.SECONDS * 1000), FRAME_MILLISECONDS):
            frames.append(Path(folder) / f"{milliseconds}.png")
            svg = document(clip.frame(milliseconds / 1000))
            subprocess.run(["rsvg-convert", f"--width={PIXELS_WIDE}", f"--output={frames[-1]}"], input=svg.encode(), check=True)
        # Without key frames every frame holds only what changed; the player never seeks.
        options = f"-kmax 0 -loop 1 -lossy -q {QUALITY} -d {FRAME_MILLISECONDS}".split()
        subprocess.run(["img2webp", *options, *frames, "-o", target], check=True)
    size = target.stat().st_size
    print(f"{name:10} {clip.SECONDS} s  {size:,} bytes", "" if size <= MOST_BYTES else " <- too large")
    return size <= MOST_BYTES


def main(wanted):
    if not set(wanted) <= set(CLIPS):
        return __doc__
    results = [film(name) for name in wanted or CLIPS]
    return 0 if all(results) else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
