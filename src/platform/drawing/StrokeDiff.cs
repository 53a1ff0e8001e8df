using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Compares the strokes of a frame with those of the frame before, and tells where their pixels may differ. Strokes
/// that are found in both, in the same order, draw the same; what differs lies within the bounds of the others.
/// </summary>
internal sealed class StrokeDiff
{
    /// <summary>How many strokes ahead a stroke is looked for when one has come or gone.</summary>
    private const int LookAhead = 64;

    /// <summary>More areas than this cost more in drawing the frame again than they spare.</summary>
    private const int MostAreas = 12;

    /// <summary>Two areas that would waste less than this by becoming one are drawn as one.</summary>
    private const long Slack = 64 * 64;

    private readonly List<SKRectI> _changes = [];
    private List<Stroke> _before = [];
    private SKRectI _whole;

    /// <summary>The strokes of the frame being drawn.</summary>
    public List<Stroke> Strokes { get; private set; } = [];

    /// <summary>Forgets the strokes before the last frame, and begins to take those of the next.</summary>
    public void Begin()
    {
        (_before, Strokes) = (Strokes, _before);
        Strokes.Clear();
    }

    /// <summary>The areas of a canvas that differ from the frame before; all of it, where that is unknown.</summary>
    public IReadOnlyList<SKRectI> Changes(SKSizeI canvas, bool isWhollyNew)
    {
        _changes.Clear();
        _whole = SKRectI.Create(canvas);
        if (isWhollyNew)
        {
            _changes.Add(_whole);
            return _changes;
        }

        ReadOnlySpan<Stroke> before = CollectionsMarshal.AsSpan(_before), now = CollectionsMarshal.AsSpan(Strokes);
        var (i, j) = (0, 0);
        while (i < before.Length && j < now.Length && !IsWhole())
        {
            if (Stroke.Same(before[i], now[j]))
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }

            var (gone, come) = (1, 1);
            for (var k = 1; k <= LookAhead; k++)
            {
                if (j + k < now.Length && Stroke.Same(before[i], now[j + k]))
                {
                    (gone, come) = (0, k);
                    break;
                }
                if (i + k < before.Length && Stroke.Same(before[i + k], now[j]))
                {
                    (gone, come) = (k, 0);
                    break;
                }
            }
            AddAll(before, i, gone);
            AddAll(now, j, come);
            (i, j) = (i + gone, j + come);
        }
        AddAll(before, i, before.Length - i);
        AddAll(now, j, now.Length - j);
        return _changes;
    }

    private bool IsWhole() => _changes.Count == 1 && _changes[0].Contains(_whole);

    private void AddAll(ReadOnlySpan<Stroke> strokes, int start, int count)
    {
        for (var k = start; k < start + count && !IsWhole(); k++)
            Add(strokes[k].Bounds);
    }

    private void Add(SKRectI area)
    {
        area.Intersect(_whole);
        if (area.IsEmpty)
            return;

        // An area that joins another with little waste becomes one with it, which may then join a third.
        for (var k = 0; k < _changes.Count; k++)
        {
            var known = _changes[k];
            if (known.Contains(area))
                return;
            if (SizeOf(SKRectI.Union(known, area)) <= SizeOf(known) + SizeOf(area) + Slack)
            {
                area = SKRectI.Union(known, area);
                _changes.RemoveAt(k);
                k = -1;
            }
        }
        _changes.Add(area);
        if (_changes.Count > MostAreas)
            JoinCheapestPair();
    }

    private void JoinCheapestPair()
    {
        var (best, waste) = ((0, 1), long.MaxValue);
        for (var a = 0; a < _changes.Count; a++)
        {
            for (var b = a + 1; b < _changes.Count; b++)
            {
                var extra = SizeOf(SKRectI.Union(_changes[a], _changes[b])) - SizeOf(_changes[a]) - SizeOf(_changes[b]);
                if (extra < waste)
                    (best, waste) = ((a, b), extra);
            }
        }
        var joined = SKRectI.Union(_changes[best.Item1], _changes[best.Item2]);
        _changes.RemoveAt(best.Item2);
        _changes.RemoveAt(best.Item1);
        Add(joined);
    }

    private static long SizeOf(SKRectI area) => (long)area.Width * area.Height;
}
