"""The sound effects, all in G major like the music."""

from functools import partial

from instruments import bell, breeze, drop, harp, knock, wood
from track import Track

# A scale without semitones, so that no merge clashes with the music or with the merge before it.
SCALE = "D4 E4 G4 A4 B4 D5 E5 G5 A5 B5 D6 E6 G6 A6 B6 D7".split()

# Loudness in dB: the more often a sound is heard, the quieter it is.
TOUCH, ACTION, PRIZE = -27, -22, -19


def run(track, instrument, notes, at=0.0, gap=0.06, gain=1.0):
    """Plays notes one after the other, wandering from left to right."""
    names = notes.split()
    for i, name in enumerate(names):
        track.play(instrument(name), at + i * gap, gain, pan=0.6 * ((i + 0.5) / len(names) - 0.5))


def click(track):
    track.play(knock("D5"), gain=0.6)
    track.play(wood("G5", 0.14))


def switch_menu(track):
    track.play(breeze(0.3), gain=0.7)
    run(track, partial(harp, ring=0.7), "G4 D5 G5", at=0.05)


def collect_coins(track):
    run(track, partial(bell, ring=0.35), "B5 G6 D6", gap=0.05, gain=0.7)
    track.play(bell("G6", 0.8), at=0.16)


def collect_energy(track):
    run(track, drop, "G5 B5 D6", gap=0.055)
    track.play(bell("D6", 0.7), at=0.14, gain=0.5)


def empty_energy(track):
    run(track, wood, "B4 G4", gap=0.13, gain=0.8)
    track.play(wood("E4", 0.7), at=0.28)


def inventory_open(track):
    run(track, knock, "G3 D4", gap=0.07)
    track.play(breeze(0.2), at=0.04, gain=0.4)
    track.play(harp("G4", 0.6), at=0.14, gain=0.7)


def new_item(track):
    track.play(drop("D5"))
    track.play(wood("D5", 0.25), at=0.05, gain=0.4)


def merge(level, track):
    """Two notes meet in a third. Every level is a step higher, and the later ones are richer."""
    step = level + 1
    track.play(drop(SCALE[step], 0.08), gain=0.5)
    track.play(wood(SCALE[step - 2], 0.3), gain=0.5)
    track.play(bell(SCALE[step], 0.8 + 0.08 * level), at=0.055)
    track.play(harp(SCALE[step], 0.8), at=0.055, gain=0.4)
    if level >= 4:
        track.play(harp(SCALE[step - 5]), at=0.055, gain=0.45)
    if level >= 6:
        run(track, bell, f"{SCALE[step + 3]} {SCALE[step + 5]}", at=0.15, gap=0.08, gain=0.16)


def reward(track):
    run(track, bell, "G5 B5 D6 G6", gap=0.08)
    run(track, harp, "G3 D4 B4", gap=0.02, gain=0.6)


def reward_chest(track):
    run(track, knock, "D4 G3", gap=0.09, gain=1.4)
    run(track, harp, "G3 B3 D4 G4 A4 B4 D5 G5", at=0.18, gap=0.04, gain=0.7)
    run(track, bell, "B5 D6 G6", at=0.52, gap=0.07, gain=0.7)


def task_done(track):
    run(track, wood, "D5 G5 A5", gap=0.11)
    run(track, harp, "G3 D4 G4 D5", at=0.33, gap=0.02, gain=0.6)
    track.play(bell("B5", 1.6), at=0.33)
    track.play(bell("G6"), at=0.48, gain=0.35)


def quest_done(track):
    for at, chord, tune in ((0, "C3 G3 E4 G4", "E5 G5 C6"), (0.45, "D3 A3 F#4 A4", "F#5 A5 D6")):
        run(track, harp, chord, at, gap=0.025, gain=0.5)
        run(track, partial(bell, ring=0.9), tune, at, gap=0.15, gain=0.8)
    run(track, partial(harp, ring=2.6), "G2 G3 D4 G4 B4 D5", at=0.95, gap=0.03, gain=0.6)
    run(track, partial(bell, ring=2.2), "G5 B5 G6", at=0.95, gap=0.02, gain=0.6)
    run(track, bell, "D6 G6 B6 D7", at=1.3, gap=0.1, gain=0.16)


# id: (score, loudness, seconds of reverberation)
EFFECTS = {
    "click": (click, TOUCH, 0.15),
    "switchMenu": (switch_menu, TOUCH + 2, 0.7),
    "inventoryOpen": (inventory_open, TOUCH + 2, 0.4),
    "mergeGetNewItems": (new_item, TOUCH + 2, 0.3),
    "collectCoins": (collect_coins, ACTION - 2, 0.7),
    "collectEnergy": (collect_energy, ACTION - 1, 0.7),
    "emptyEnergy": (empty_energy, ACTION, 0.5),
    "reward": (reward, PRIZE, 1.2),
    "rewardChest": (reward_chest, PRIZE, 1.2),
    "questComplete": (task_done, PRIZE, 1.3),
    "questCompleteCastle": (quest_done, PRIZE + 1, 1.8),
    **{f"mergeLevel{level}": (partial(merge, level), ACTION, 0.9) for level in range(1, 10)},
}


def render(sound_id):
    score, loudness, room = EFFECTS[sound_id]
    track = Track()
    score(track)
    track.add_room(room, amount=0.35)
    track.trim()
    track.set_loudness(loudness)
    return track
