"""The garden's tune: a slow waltz in G major for harp, bells and wooden bars."""

import random
from functools import partial

from instruments import bell, harp, wood
from track import Track

BEAT = 60 / 84
BAR = 3 * BEAT
LOUDNESS = -24

# The bass note, then the notes that the harp ripples through.
CHORDS = {
    "G": "G2 D3 G3 B3 D4",
    "G/B": "B2 D3 G3 B3 D4",
    "Am": "A2 E3 A3 C4 E4",
    "Bm": "B2 F#3 B3 D4 F#4",
    "C": "C3 G3 C4 E4 G4",
    "D": "D3 A3 D4 F#4 A4",
    "D/F#": "F#2 D3 A3 D4 F#4",
    "Em": "E2 E3 G3 B3 E4",
}

# A phrase is eight bars of chords and of tune. A bar of tune has six half beats; "." lets the last note ring.
QUESTION = (
    "G D/F# Em Bm C G/B Am D",
    "B4 . D5 . G5 . | F#5 . . E5 D5 . | E5 . G5 . B5 . | F#5 . . . . . |"
    "E5 . G5 . E5 . | D5 . . B4 G4 . | A4 . C5 . E5 . | D5 . . . . .",
)
ANSWER = (
    "G D/F# Em C G/B Am D G",
    "B4 . D5 . G5 . | A5 . . G5 F#5 . | G5 . B5 . E5 . | G5 . . . E5 . |"
    "D5 . G5 . B4 . | C5 . . E5 C5 B4 | A4 . D5 . F#5 . | G5 . . . . .",
)
MIST = (
    "Em Bm C G Am Em C D",
    "B5 . . . G5 A5 | B5 . F#5 . D5 . | E5 . . . G5 A5 | D5 . . . . . |"
    "C5 . E5 . A5 . | G5 . . F#5 E5 . | E5 . G5 . C6 . | A5 . . . . .",
)
REST = (
    "C G/B Am Em C G/B Am D",
    ". . . . G5 . | D5 . . . . . | . . . . E5 . | B4 . . . . . |"
    ". . E5 . G5 . | B5 . . . . . | . . A5 . E5 . | F#5 . . . . .",
)

# Which of the chord's notes sounds on each half beat.
STILL = (0, None, 2, None, 3, None)
FLOWING = (0, 1, 2, 3, 4, 2)

BELLS = partial(bell, ring=2.4), 0.5
BARS = partial(wood, ring=1.1), 0.62
STRINGS = partial(harp, ring=2.4), 0.7

FORM = [
    (QUESTION, STILL, BELLS),
    (ANSWER, FLOWING, BELLS),
    (MIST, FLOWING, STRINGS),
    (QUESTION, STILL, BARS),
    (ANSWER, FLOWING, BARS),
    (REST, STILL, BELLS),
]


def render():
    track = Track()
    chance = random.Random(1)

    def play(note, bar, half_beat, gain, pan):
        # No player is exactly on time or equally strong twice.
        track.play(note, bar * BAR + half_beat * BEAT / 2 + chance.uniform(0.03, 0.045), gain * chance.uniform(0.88, 1), pan)

    bar = 0
    for (chords, tune), pattern, (voice, gain) in FORM:
        for chord, notes in zip(chords.split(), tune.split("|"), strict=True):
            strings = CHORDS[chord].split()
            for half_beat, (string, note) in enumerate(zip(pattern, notes.split(), strict=True)):
                if string == 0:
                    play(harp(strings[0], 4.0), bar, half_beat, 0.5, -0.1)
                elif string is not None:
                    play(harp(strings[string], 2.6), bar, half_beat, 0.32, -0.5 + 0.1 * string)
                if note != ".":
                    play(voice(note), bar, half_beat, gain * (1 if half_beat == 0 else 0.8), 0.25)
            bar += 1

    track.add_room(2.6, amount=0.55)
    track.loop(bar * BAR)
    track.set_loudness(LOUDNESS)
    return track
