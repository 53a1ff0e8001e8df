"""The band. Every instrument turns a note name such as "F#5" into mono samples."""

import math
import random
from functools import cache

from track import RATE, frames

_SEMITONES = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}


def pitch(note):
    return 440 * 2 ** (int(note[-1]) - 4 + (_SEMITONES[note[0]] + note.count("#")) / 12)


@cache
def bell(note, ring=1.2):
    """A small soft bell. The slightly sharp twin of the fundamental makes it shimmer."""
    partials = [(1, 1, 1), (1.003, 0.2, 0.9), (2, 0.26, 0.55), (3.01, 0.09, 0.3), (4.17, 0.06, 0.14), (5.43, 0.025, 0.07)]
    return _strike(pitch(note), partials, ring, attack=0.003)


@cache
def wood(note, ring=0.4):
    """A tuned wooden bar under a soft mallet."""
    return _strike(pitch(note), [(1, 1, 1), (3.98, 0.3, 0.25), (9.2, 0.06, 0.08)], ring, attack=0.002)


@cache
def knock(note):
    """A knuckle on a hollow box."""
    return _strike(pitch(note), [(1, 1, 1), (1.58, 0.5, 0.7), (2.42, 0.35, 0.45), (3.9, 0.15, 0.25)], 0.11, attack=0.001)


@cache
def harp(note, ring=1.6):
    """A string plucked a third of the way along; its overtones die first."""
    partials = [(n, math.sin(n * math.pi * 0.31) / n**1.6, 1 / n**0.75) for n in range(1, 10)]
    return _strike(pitch(note), partials, ring, attack=0.004)


@cache
def drop(note, seconds=0.12):
    """A bubble that slides up an octave into the note."""
    count = frames(seconds)
    step = 2 * math.pi * pitch(note) / RATE
    phase = 0.0
    samples = []
    for i in range(count):
        progress = i / count
        phase += step * (1 - 0.5 * math.exp(-7 * progress))
        samples.append(math.sin(phase) * min(1, progress * 12) * (1 - progress) ** 2)
    return samples


@cache
def breeze(seconds):
    """A rustle that swells and brightens, like a page being turned."""
    chance = random.Random(1)
    count = frames(seconds)
    low = band = 0.0
    samples = []
    for i in range(count):
        tuning = 2 * math.pi * (500 + 1500 * i / count) / RATE
        band += tuning * (chance.uniform(-1, 1) - low - 0.6 * band)
        low += tuning * band
        samples.append(band * math.sin(math.pi * i / count) ** 2)
    return samples


def _strike(frequency, partials, ring, attack):
    """Sums (ratio, level, share of `ring`) partials, each of which falls by 60 dB in its time."""
    samples = [0.0] * frames(ring)
    for ratio, level, share in partials:
        if frequency * ratio > 12000:
            continue
        count = frames(ring * share)
        step = 2 * math.pi * frequency * ratio / RATE
        decay = math.log(0.001) / count
        samples[:count] = [old + level * math.sin(step * i) * math.exp(decay * i) for i, old in enumerate(samples[:count])]
    rise, fall = frames(attack), frames(0.02)
    for i in range(rise):
        samples[i] *= math.sin(math.pi / 2 * i / rise) ** 2
    for i in range(fall):
        samples[-1 - i] *= i / fall
    return samples
