"""The advert: a hand merges sprouts into buds, buds into tulips, and tulips into a bouquet."""

import math

from stage import INK, gradient, mix, overshoot, picture, progress, smooth, standing

SECONDS = 5
CELL = 148
ITEM = 128
FIRST_LEVEL = 2

# The flower in the middle grows by one level with each of these: (the partner's column and row, when it is picked up).
MERGES = [((0, 1), 0.35), ((2, 0), 1.45), ((2, 2), 2.55)]
MIDDLE = (1, 1)
DRAG = 0.5
BYSTANDERS = {(0, 0): "items/toolbox_3", (0, 2): "items/planter_4", (1, 2): "items/wood_3"}


def centre(cell):
    return 270 + (cell[0] - 1) * CELL, 570 + (cell[1] - 1) * CELL


def between(start, end, share):
    return [mix(a, b, smooth(share)) for a, b in zip(centre(start), centre(end))]


def board(delighted):
    yield gradient("sky", "#8FD6F7", "#E4F6F4", height=330)
    yield '<path d="M0 270Q130 220 280 265T540 245V330H0z" fill="#9AD66B"/>'
    yield gradient("lawn", "#9AD66B", "#56B043", y=320, height=640)
    yield standing("map/tree_blossom", 55, 330, 170)
    yield standing("map/tree_oak", 490, 330, 170)
    yield standing(f"characters/juniper/{'happy' if delighted else 'neutral'}", 270, 335, 230)
    yield f'<rect x="30" y="330" width="480" height="480" rx="30" fill="#D9985A" stroke="{INK}" stroke-width="4"/>'
    for cell in ((column, row) for column in range(3) for row in range(3)):
        x, y = centre(cell)
        colour = "#F3DFB4" if sum(cell) % 2 else "#FFFBEF"
        yield f'<rect x="{x - 71}" y="{y - 71}" width="142" height="142" rx="18" fill="{colour}"/>'
    yield from (picture(name, *centre(cell), ITEM) for cell, name in BYSTANDERS.items())
    for name, x, width in [("bush_rose", 60, 140), ("tulips", 215, 56), ("daisies", 330, 56), ("bush", 485, 140)]:
        yield standing(f"map/{name}", x, 930, width)


def burst(share, reach):
    x, y = centre(MIDDLE)
    if 0 < share < 1:
        distance = reach * (1 - (1 - share) ** 2)
        for i in range(8):
            angle = i * math.pi / 4 + 0.3
            name = "ui/rating_star" if i % 2 else "effects/petal"
            place = x + distance * math.cos(angle), y + distance * math.sin(angle)
            yield picture(name, *place, 46 * (1 - share), turn=200 * share)


def hand(time):
    (cell, start) = next((merge for merge in MERGES if time < merge[1] + DRAG), MERGES[-1])
    if time < start:
        x, y = between(MIDDLE, cell, progress(time, start - 0.4, start - 0.05))
    else:
        x, y = between(cell, MIDDLE, progress(time, start, start + DRAG))
    leaving = progress(time, start + DRAG, start + DRAG + 0.25)
    return picture("ui/hand", x + 10, y + 15, 100 if time >= start else 112, opacity=1 - leaving, anchor=(0.19, 0.09))


def frame(time):
    merged = [start + DRAG for _, start in MERGES if time >= start + DRAG]
    since = time - merged[-1] if merged else math.inf
    finale = progress(since, 0.15, 0.65) if len(merged) == len(MERGES) else 0
    yield from board(delighted=since < 0.5 or finale > 0)

    if finale:
        x, y = centre(MIDDLE)
        yield f'<circle cx="{x}" cy="{y}" r="{175 * overshoot(finale)}" fill="#F7AE2F" stroke="{INK}" stroke-width="4"/>'
        yield picture("effects/rays", x, y, 380 * finale, opacity=0.8)
    size = ITEM * mix(0.5, 1, overshoot(progress(since, 0, 0.3))) * mix(1, 2.2, overshoot(finale))
    yield picture(f"items/flower_{FIRST_LEVEL + len(merged)}", *centre(MIDDLE), size)
    for level, (cell, start) in enumerate(MERGES, FIRST_LEVEL):
        if time < start + DRAG:
            held = ITEM * (1.15 if time >= start else 1)
            yield picture(f"items/flower_{level}", *between(cell, MIDDLE, progress(time, start, start + DRAG)), held)
    yield from burst(progress(since, 0.5, 1.4), 230) if finale else burst(progress(since, 0, 0.5), 115)
    yield hand(time)
