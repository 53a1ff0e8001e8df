"""A stereo track that notes are mixed into, and the room in which it sounds."""

import math
from operator import add, mul

RATE = 44100


def frames(seconds):
    return round(seconds * RATE)


def decibels(amplitude):
    return 20 * math.log10(max(amplitude, 1e-9))


class Track:
    def __init__(self, left=(), right=()):
        self.channels = [list(left), list(right)]

    def __len__(self):
        return len(self.channels[0])

    def play(self, note, at=0.0, gain=1.0, pan=0.0):
        """Mixes in a mono note `at` seconds from the start; `pan` runs from -1 (left) to 1 (right)."""
        start = frames(at)
        end = start + len(note)
        self._extend(end)
        angle = (pan + 1) * math.pi / 4
        for channel, share in zip(self.channels, (gain * math.cos(angle), gain * math.sin(angle))):
            channel[start:end] = [old + new * share for old, new in zip(channel[start:end], note)]

    def add_room(self, seconds, amount):
        """Adds a reverberation that dies away in `seconds`. The ears get different delays, which widens it."""
        self._extend(len(self) + frames(seconds))
        source = list(map(add, *self.channels))
        for channel, offset in zip(self.channels, (0, 26)):
            combs = [_comb(source, delay + offset, seconds) for delay in (1301, 1553, 1747, 1949, 2213, 2459)]
            wet = list(map(sum, zip(*combs)))
            for delay in (607, 401, 211):
                wet = _allpass(wet, delay + offset)
            channel[:] = [dry + echo * amount / 12 for dry, echo in zip(channel, wet)]

    def loop(self, seconds):
        """Cuts the track to length and lays what rang on over its start, so that the repeat has no seam."""
        length = frames(seconds)
        self._extend(length)
        for channel in self.channels:
            tail = channel[length:]
            del channel[length:]
            channel[: len(tail)] = map(add, channel, tail)

    def trim(self):
        """Fades out the inaudible end, and leaves a moment of silence at both ends for the encoder to ring into."""
        floor = self.peak() / 300
        end = max(i for i, pair in enumerate(zip(*self.channels)) if max(map(abs, pair)) > floor)
        fade = end // 4
        silence = [0.0] * frames(0.005)
        for channel in self.channels:
            faded = [sample * min(1, (end - i) / fade) for i, sample in enumerate(channel[:end])]
            channel[:] = silence + faded + silence

    def set_loudness(self, level):
        gain = 10 ** ((level - self.loudness()) / 20)
        self.channels = [[sample * gain for sample in channel] for channel in self.channels]

    def master(self, gain, ceiling):
        """Raises the track by `gain` dB, and turns down smoothly whatever would then pass `ceiling` dBFS."""
        scale, level = 10 ** (gain / 20), 10 ** (ceiling / 20)
        self.channels = [[sample * scale for sample in channel] for channel in self.channels]
        # The gain that each moment allows. It falls ahead of a peak and recovers after it, so no step is heard.
        allowed = [min(1.0, level / max(abs(left), abs(right), 1e-9)) for left, right in zip(*self.channels)]
        fall, rise = frames(0.002), frames(0.08)
        for i in range(len(allowed) - 2, -1, -1):
            allowed[i] = min(allowed[i], allowed[i + 1] + (1 - allowed[i + 1]) / fall)
        for i in range(1, len(allowed)):
            allowed[i] = min(allowed[i], allowed[i - 1] + (1 - allowed[i - 1]) / rise)
        self.channels = [list(map(mul, channel, allowed)) for channel in self.channels]

    def loudness(self):
        """The level of the loudest fifth of a second, about the span over which the ear adds up a short sound."""
        step = frames(0.025)
        energies = [
            sum(sum(map(mul, channel[i : i + step], channel[i : i + step])) for channel in self.channels)
            for i in range(0, len(self), step)
        ]
        loudest = max(sum(energies[i : i + 8]) for i in range(len(energies)))
        return decibels(math.sqrt(loudest / (2 * 8 * step)))

    def peak(self):
        return max(max(map(abs, channel)) for channel in self.channels)

    def _extend(self, length):
        for channel in self.channels:
            channel.extend([0.0] * (length - len(channel)))


def _comb(source, delay, seconds):
    """Repeating echoes. Each is averaged with its neighbours, so that the treble fades first."""
    feedback = 0.001 ** (delay / frames(seconds)) / 4
    line = [0.0] * (delay + 2)
    for start in range(0, len(source), delay):
        past = line[start : start + delay + 2]
        block = source[start : start + delay]
        line += [x + feedback * (a + 2 * b + c) for x, a, b, c in zip(block, past, past[1:], past[2:])]
    return line[: len(source)]


def _allpass(source, delay):
    """Smears single echoes into a wash without colouring them."""
    out = []
    past = [0.0] * delay
    for start in range(0, len(source), delay):
        now = [x + 0.5 * old for x, old in zip(source[start : start + delay], past)]
        out += [old - 0.5 * new for old, new in zip(past, now)]
        past = now
    return out
