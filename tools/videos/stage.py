"""Puts the game's pictures together into one frame: an SVG of 540 x 960 with y down."""

import re
from functools import cache
from pathlib import Path

CONTENT = Path(__file__).resolve().parents[2] / "content"
WIDTH, HEIGHT = 540, 960
INK = "#4A2E24"


def progress(time, start, end):
    """0 until `start`, 1 from `end`."""
    return min(1, max(0, (time - start) / (end - start)))


def mix(a, b, share):
    return a + (b - a) * share


def smooth(share):
    return share * share * (3 - 2 * share)


def overshoot(share):
    return 1 + 2.7 * (share - 1) ** 3 + 1.7 * (share - 1) ** 2


def picture(name, x, y, width, opacity=1.0, turn=0.0, anchor=(0.5, 0.5)):
    """Draws a picture so that `anchor`, a point in shares of its size, lies at x, y."""
    if width <= 0 or opacity <= 0:
        return ""
    (left, top, box_width, box_height), shapes = _load(name)
    origin = f"{-left - anchor[0] * box_width} {-top - anchor[1] * box_height}"
    transform = f"translate({x} {y}) rotate({turn}) scale({width / box_width}) translate({origin})"
    return f'<g transform="{transform}" opacity="{opacity}">{shapes}</g>'


def standing(name, x, y, width):
    return picture(name, x, y, width, anchor=(0.5, 1))


def part(name):
    """Draws a piece of a cut-out figure where its view box says that it lies."""
    return _load(name)[1]


def turned(shapes, degrees, pivot):
    return f'<g transform="rotate({degrees} {pivot[0]} {pivot[1]})">{shapes}</g>'


def gradient(name, top, bottom, y=0, height=HEIGHT):
    return (
        f'<linearGradient id="{name}" x2="0" y2="1"><stop stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/>'
        f'</linearGradient><rect y="{y}" width="{WIDTH}" height="{height}" fill="url(#{name})"/>'
    )


def document(shapes):
    spaces = 'xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink"'
    return f'<svg {spaces} viewBox="0 0 {WIDTH} {HEIGHT}">{"".join(shapes)}</svg>'


@cache
def _load(name):
    """A picture's view box, and its shapes with their ids made unique among all pictures."""
    text = (CONTENT / "pictures" / f"{name}.svg").read_text()
    attributes, body = re.search(r"<svg([^>]*)>(.*)</svg>", text, re.DOTALL).groups()
    box = [float(number) for number in re.search(r'viewBox="([^"]*)"', attributes)[1].split()]
    style = re.sub(r'\s(xmlns(:\w+)?|viewBox|width|height)="[^"]*"', "", attributes)
    body = re.sub(r'(\bid="|url\(#|href="#)', rf"\g<1>{name.replace('/', '-')}-", body)
    return box, f"<g{style}>{body}</g>"
