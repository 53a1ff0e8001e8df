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

    /// <summary>A cover smaller than this spares less in drawing than looking for what it hides costs.</summary>
    private const long SmallestCover = 64 * 64;

    private readonly List<SKRectI> _changes = [];

    // Where the strokes that cover much of what lies beneath them stand, in the frame before and in this one.
    private readonly List<int> _coversBefore = [], _coversNow = [];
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
        FindCovers(before, _coversBefore);
        FindCovers(now, _coversNow);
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
            AddAll(before, _coversBefore, i, gone);
            AddAll(now, _coversNow, j, come);
            (i, j) = (i + gone, j + come);
        }
        AddAll(before, _coversBefore, i, before.Length - i);
        AddAll(now, _coversNow, j, now.Length - j);
        return _changes;
    }

    private static void FindCovers(ReadOnlySpan<Stroke> strokes, List<int> covers)
    {
        covers.Clear();
        for (var k = 0; k < strokes.Length; k++)
        {
            var area = strokes[k].Covers;
            if ((long)area.Width * area.Height >= SmallestCover)
                covers.Add(k);
        }
    }

    private bool IsWhole() => _changes.Count == 1 && _changes[0].Contains(_whole);

    private void AddAll(ReadOnlySpan<Stroke> strokes, List<int> covers, int start, int count)
    {
        for (var k = start; k < start + count && !IsWhole(); k++)
            AddUnhidden(strokes, covers, k, strokes[k].Bounds, 0);
    }

    /// <summary>
    /// Adds the part of the area of a stroke that came or went which no later stroke of its frame hides, of those from
    /// the <paramref name="cover"/>th cover on, as a panel hides a figure that walks behind it. Where a cover is drawn in
    /// both frames, its opaque pixels hide whatever lay beneath in either, and what is drawn over it counts on its own;
    /// where it is not, it came or went itself, and all that it covers is added with it.
    /// </summary>
    private void AddUnhidden(ReadOnlySpan<Stroke> strokes, List<int> covers, int stroke, SKRectI area, int cover)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (; cover < covers.Count; cover++)
        {
            var c = covers[cover];
            var hides = strokes[c].Covers;
            if (c <= stroke || !hides.IntersectsWith(area))
                continue;
            if (hides.Contains(area))
                return;

            // What lies outside the cover: above and below it, and beside it in between.
            var (middleTop, middleBottom) = (Math.Max(area.Top, hides.Top), Math.Min(area.Bottom, hides.Bottom));
            AddUnhidden(strokes, covers, stroke, area with { Bottom = hides.Top }, cover + 1);
            AddUnhidden(strokes, covers, stroke, area with { Top = hides.Bottom }, cover + 1);
            AddUnhidden(strokes, covers, stroke, new SKRectI(area.Left, middleTop, hides.Left, middleBottom), cover + 1);
            AddUnhidden(strokes, covers, stroke, new SKRectI(hides.Right, middleTop, area.Right, middleBottom), cover + 1);
            return;
        }
        Add(area);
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
