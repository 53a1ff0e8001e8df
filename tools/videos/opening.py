"""The opening: the dream mist rolls over the garden and leaves it asleep, and Juniper comes up the path.

The camera stands still and one thing moves at a time, because a frame costs as much as has changed in it.
"""

import math

from stage import WIDTH, gradient, mix, overshoot, part, picture, progress, smooth, standing, turned

SECONDS = 8.5

# From back to front: the picture awake, the picture asleep, the foot's x and y, the width.
GARDEN = [
    ("map/tree_poplar", "map/tree_poplar", 28, 440, 70),
    ("map/tree_poplar", "map/tree_poplar", 512, 440, 70),
    ("map/castle", "map/castle", 270, 470, 440),
    ("map/tree_blossom", "map/tree_blossom", 30, 560, 165),
    ("map/tree_oak", "map/tree_oak", 515, 565, 175),
    ("map/bush_rose", "map/briar", 165, 520, 72),
    ("map/bush_rose", "map/briar", 375, 520, 72),
    ("decorations/fountain_1", "decorations/fountain_0", 270, 690, 215),
    ("decorations/lamppost_1", "decorations/lamppost_0", 88, 745, 90),
    ("decorations/flowerbed_1", "decorations/flowerbed_0", 462, 790, 160),
    ("map/tulips", None, 140, 830, 50),
    ("map/daisies", None, 400, 880, 48),
    ("map/bush_rose", None, 35, 935, 140),
    ("map/bush", "map/briar", 510, 960, 140),
]
MIST_THAT_STAYS = [
    ("map/mist_wisp", 110, 215, 210),
    ("map/mist_wisp", 440, 290, 200),
    ("map/mist_bank", 95, 465, 270),
    ("map/mist_bank", 455, 475, 280),
    ("map/mist_puff", 275, 470, 190),
    ("map/mist_wisp", 40, 625, 200),
    ("map/mist_wisp", 505, 640, 190),
]
STARS = [(50, 60, 24), (140, 125, 15), (200, 40, 18), (345, 70, 20), (505, 175, 17), (25, 160, 13), (385, 150, 12)]


def garden(asleep):
    name, sky, lawn, path = (
        ("night", ("#33246E", "#B49BE6"), ("#5F9C7C", "#3C7A62"), "#CDBFB4")
        if asleep
        else ("day", ("#6CC3F0", "#E4F6F4"), ("#9AD66B", "#56B043"), "#F3DFB4")
    )
    yield gradient(f"{name}-sky", *sky, height=420)
    yield picture("effects/glow", 455, 85, 230, opacity=0.45 if asleep else 0.9)
    if asleep:
        yield '<path d="M455 47a38 38 0 1 0 36 52a33 33 0 0 1-36-52z" fill="#FFFBEF"/>'
        yield from (picture("effects/sparkle", *star) for star in STARS)
    else:
        yield '<circle cx="455" cy="85" r="42" fill="#FFD96A"/>'
    yield f'<path d="M0 370Q120 320 270 365T540 345V420H0z" fill="{lawn[0]}"/>'
    yield gradient(f"{name}-lawn", *lawn, y=410, height=550)
    yield f'<path d="M240 450h60l10 250q5 130 70 260H160q65-130 70-260z" fill="{path}"/>'
    yield f'<ellipse cx="270" cy="650" rx="160" ry="72" fill="{path}"/>'
    for awake_picture, asleep_picture, *place in GARDEN:
        if shown := asleep_picture if asleep else awake_picture:
            yield standing(shown, *place)
    if asleep:
        yield f'<rect width="{WIDTH}" height="960" fill="#4B35A0" opacity="0.28"/>'
        yield from (picture(*mist, opacity=0.88) for mist in MIST_THAT_STAYS)


def mist_front(y, time):
    """A wall of mist across the picture, which hides the edge between night and day."""
    for i, (x, lift) in enumerate([(60, -45), (290, -60), (500, -40), (-10, 35), (190, 45), (410, 40)]):
        yield picture("map/mist_bank", x + 22 * math.sin(1.6 * time + 2 * i), y + lift, 350)


def juniper(x, y, scale, stride, wave, eyes, mouth):
    def piece(name):
        return part(f"characters/juniper/parts/{name}")

    head = "".join(map(piece, ["ear_left", "ear_right", "head", f"eyes_{eyes}", f"mouth_{mouth}"]))
    yield f'<ellipse cx="{x}" cy="{y}" rx="{70 * scale}" ry="{16 * scale}" opacity="0.18"/>'
    yield f'<g transform="translate({x} {y - 7 * abs(stride)}) scale({scale}) translate(-128 -342)">'
    yield turned(piece("tail"), 8 * stride, (88, 268))
    yield turned(piece("leg_left"), 22 * stride, (109, 282))
    yield turned(piece("leg_right"), -22 * stride, (147, 282))
    yield piece("body")
    yield turned(head, 3 * stride - wave / 22, (128, 176))
    yield turned(piece("arm_left"), -16 * stride, (86, 204))
    yield turned(piece("arm_right"), 16 * stride - wave, (170, 204))
    yield "</g>"


def arrival(time):
    walk = progress(time, 3.9, 5.7)
    wave = smooth(progress(time, 6.7, 7.0)) * (112 + 18 * math.sin(11 * min(time, 8.1)))
    face = ("open", "smile") if time < 5.8 else ("wide", "round") if time < 6.7 else ("happy", "laugh")
    if walk > 0:
        yield from juniper(mix(-90, 225, walk), mix(925, 890, walk), 0.68, math.sin(walk * 6 * math.pi), wave, *face)

    # The first sign that the garden can be woken.
    sprout = progress(time, 5.7, 6.2)
    yield picture("effects/glow", 362, 850, 190 * sprout, opacity=0.75)
    yield standing("items/flower_2", 362, 905, 110 * overshoot(sprout))
    for i, (x, y) in enumerate([(325, 815), (402, 825), (368, 780)]):
        twinkle = math.sin(math.pi * progress(time, 5.9 + 0.2 * i, 6.6 + 0.2 * i))
        yield picture("effects/sparkle", x, y, 34 * twinkle)


def frame(time):
    front = mix(-140, 1110, progress(time, 1.1, 3.8))
    yield from garden(asleep=False)
    yield f'<clipPath id="fallen"><rect width="{WIDTH}" height="{max(front, 0)}"/></clipPath><g clip-path="url(#fallen)">'
    yield from garden(asleep=True)
    yield "</g>"
    yield from mist_front(front, time)
    yield from arrival(time)
