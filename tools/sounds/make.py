#!/usr/bin/env python3
"""Makes the sounds and the music in content/, and measures the files that it wrote.

usage: make.py [ID ...]    (a sound's id, or "garden" for the music; everything by default)
Needs oggenc and oggdec (Debian: vorbis-tools).
"""

import subprocess
import sys
from array import array
from pathlib import Path

import effects
import music
from track import RATE, Track, decibels

CONTENT = Path(__file__).resolve().parents[2] / "content"
MUSIC = "garden"

# Music and sounds are balanced among themselves, and then all raised alike, so that the loudest moments of the game,
# a prize over the music, come close to full scale. The encoder's ripple may add some tenths of a dB to a peak.
MASTER_GAIN = 7.0
CEILING = -1.5


def encode(track, path, quality):
    samples = array("h", (round(sample * 32767) for pair in zip(*track.channels) for sample in pair))
    path.parent.mkdir(parents=True, exist_ok=True)
    # The fixed serial number keeps an unchanged sound's file unchanged.
    options = ["--quiet", "--raw", f"--raw-rate={RATE}", "--serial=1", f"--quality={quality}"]
    subprocess.run(["oggenc", *options, f"--output={path}", "-"], input=samples.tobytes(), check=True)


def decode(path):
    raw = subprocess.run(["oggdec", "--quiet", "--raw", "--output=-", path], capture_output=True, check=True).stdout
    samples = [sample / 32768 for sample in array("h", raw)]
    return Track(samples[0::2], samples[1::2])


def edge(track, loops):
    """The largest jump that a listener meets at the ends: from the end to the start, or from and to silence."""
    return max(abs(c[0] - c[-1]) if loops else max(abs(c[0]), abs(c[-1])) for c in track.channels)


def make(sound_id):
    """Writes one file, prints its measurements, and says whether it is free of clipping and clicks."""
    loops = sound_id == MUSIC
    path = CONTENT / ("music" if loops else "sounds") / f"{sound_id}.ogg"
    track = music.render() if loops else effects.render(sound_id)
    track.master(MASTER_GAIN, CEILING)
    encode(track, path, quality=4 if loops else 5)
    heard = decode(path)
    peak, jump = decibels(heard.peak()), decibels(edge(heard, loops))
    clean = peak < -1 and jump < -54
    print(
        f"{sound_id:20} {len(heard) / RATE:6.2f} s  loudness {heard.loudness():5.1f}  peak {peak:5.1f}  ends {jump:6.1f} dB",
        "" if clean else " <- clips or clicks",
    )
    return clean


def main(wanted):
    known = [*effects.EFFECTS, MUSIC]
    if not set(wanted) <= set(known):
        return f"{__doc__}\nids: {' '.join(known)}"
    results = [make(sound_id) for sound_id in wanted or known]
    return 0 if all(results) else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
