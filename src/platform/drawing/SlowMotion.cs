using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Keeps a stretched raster where it was drawn in the frame before while it moves by less than a step, so that a slow
/// drift or sway is drawn again a few times a second rather than in every frame, and its pixels change only then. A
/// raster that comes to rest is drawn exactly where it rests, and one that moves faster goes on in every frame.
/// </summary>
internal sealed class SlowMotion
{
    /// <summary>How far, in device pixels, a corner of a raster may be from where it should be while it moves.</summary>
    public const float Step = 0.5f;

    private readonly Frame[] _frames = [new(0), new(1)];
    private int _now;

    /// <summary>Begins a frame; one drawn without noting its strokes breaks the run of frames.</summary>
    public void Begin(bool isNoted)
    {
        _now = 1 - _now;
        _frames[_now].Clear();
        if (!isNoted)
            _frames[1 - _now].Clear();
    }

    /// <summary>Where to draw a raster of the given size that should be drawn with this placement.</summary>
    /// <param name="isSettled">
    /// Whether the raster was drawn in the frame before at this size and angle, or so near that it keeps its place: it
    /// stands still, or moves without turning or growing, as drifting mist does.
    /// </param>
    public SKMatrix Place(Raster raster, SKSizeI size, in SKMatrix wanted, out bool isSettled)
    {
        var drawn = wanted;
        var before = _frames[1 - _now];
        isSettled = false;
        for (var i = before.First(raster); i >= 0; i = before.Entries[i].Next)
        {
            ref readonly var entry = ref before.Entries[i];
            if (Distance(entry.Drawn, wanted, size) < Step)
            {
                if (entry.Wanted != wanted)
                    drawn = entry.Drawn;
                isSettled = true;
                break;
            }
            isSettled |= entry.Drawn.ScaleX == wanted.ScaleX && entry.Drawn.SkewX == wanted.SkewX
                && entry.Drawn.SkewY == wanted.SkewY && entry.Drawn.ScaleY == wanted.ScaleY;
        }
        _frames[_now].Add(raster, wanted, drawn);
        return drawn;
    }

    /// <summary>Where the raster placed last was drawn after all, when that is not where it was told.</summary>
    public void Drawn(in SKMatrix drawn) => _frames[_now].Redraw(drawn);

    /// <summary>The farthest that a corner of a raster of the given size lies from one placement to the other.</summary>
    public static float Distance(in SKMatrix a, in SKMatrix b, SKSizeI size)
    {
        var (scaleX, skewX, skewY, scaleY) = (b.ScaleX - a.ScaleX, b.SkewX - a.SkewX, b.SkewY - a.SkewY, b.ScaleY - a.ScaleY);
        var (moveX, moveY) = (b.TransX - a.TransX, b.TransY - a.TransY);

        // Mostly a raster is compared with itself at the same size and angle, moved: then every corner moves alike.
        if (scaleX == 0 && skewX == 0 && skewY == 0 && scaleY == 0)
            return float.Hypot(moveX, moveY);
        var farthest = 0f;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0, 0), (size.Width, 0), (0, size.Height), (size.Width, size.Height)])
            farthest = MathF.Max(farthest, float.Hypot(scaleX * x + skewX * y + moveX, skewY * x + scaleY * y + moveY));
        return farthest;
    }

    private struct Entry
    {
        public SKMatrix Wanted, Drawn;
        public int Next;
    }

    /// <summary>
    /// Where a raster was placed last in each of the two frames, by the number of the frame: a raster that was not placed
    /// in a frame still holds the number of an earlier one.
    /// </summary>
    internal struct Trail
    {
        public long Frame0, Frame1;
        public int Last0, Last1;
    }

    /// <summary>The placements of one frame, chained by raster.</summary>
    /// <param name="slot">Which of a raster's two places in its <see cref="Trail"/> this frame uses.</param>
    private sealed class Frame(int slot)
    {
        private static long _numbers;
        private long _number = Interlocked.Increment(ref _numbers);
        private int _count;

        public Entry[] Entries { get; private set; } = new Entry[64];

        public int First(Raster raster)
        {
            ref readonly var trail = ref raster.Trail;
            return slot == 0 ? (trail.Frame0 == _number ? trail.Last0 : -1) : (trail.Frame1 == _number ? trail.Last1 : -1);
        }

        public void Add(Raster raster, in SKMatrix wanted, in SKMatrix drawn)
        {
            if (_count == Entries.Length)
            {
                var grown = Entries;
                Array.Resize(ref grown, _count * 2);
                Entries = grown;
            }
            Entries[_count] = new Entry { Wanted = wanted, Drawn = drawn, Next = First(raster) };
            ref var trail = ref raster.Trail;
            if (slot == 0)
                (trail.Frame0, trail.Last0) = (_number, _count++);
            else
                (trail.Frame1, trail.Last1) = (_number, _count++);
        }

        public void Redraw(in SKMatrix drawn) => Entries[_count - 1].Drawn = drawn;

        /// <summary>Forgets the frame's placements: a new number leaves every raster's trail of it behind.</summary>
        public void Clear()
        {
            _number = Interlocked.Increment(ref _numbers);
            _count = 0;
        }
    }
}
