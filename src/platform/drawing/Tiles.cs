/*
 * Answers whether a rectangle meets one added since the last Begin, going from cheap tests to
 * exact ones. Begin has to come first, as it sizes the grid; Add then stores each rectangle and
 * marks its squares, and Overlap reads both. Both find their squares through the same clamped
 * mapping, so rectangles that meet on the canvas share a marked one.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Where strokes that are not kept may have touched the canvas. Squares of 32 pixels a side tell at once where none
/// has, and the strokes' own bounds where some may have.
/// </summary>
internal sealed class Tiles
{
    private const int Shift = 5;

    private readonly List<SKRectI> _areas = [];
    private bool[] _touched = [];
    private SKRectI _all;
    private int _columns, _rows;

    public void Begin(SKSizeI size)
    {
        _areas.Clear();
        _all = SKRectI.Empty;
        (_columns, _rows) = ((size.Width >> Shift) + 1, (size.Height >> Shift) + 1);
        // The array is replaced only when too small; otherwise just the part that this canvas uses
        // is cleared.
        if (_touched.Length < _columns * _rows)
            _touched = new bool[_columns * _rows];
        else
            Array.Clear(_touched, 0, _columns * _rows);
    }

    public void Add(SKRectI bounds)
    {
        if (Squares(bounds) is not var (left, top, right, bottom))
            return;
        _areas.Add(bounds);
        // The first area replaces the empty one, since a union with that would stretch to (0, 0).
        _all = _areas.Count == 1 ? bounds : SKRectI.Union(_all, bounds);
        for (var row = top; row <= bottom; row++)
            _touched.AsSpan(row * _columns + left, right - left + 1).Fill(true);
    }

    public bool Overlap(SKRectI bounds)
    {
        if (_areas.Count == 0 || !_all.IntersectsWith(bounds) || Squares(bounds) is not var (left, top, right, bottom))
            return false;
        var isNear = false;
        for (var row = top; row <= bottom && !isNear; row++)
            isNear = _touched.AsSpan(row * _columns + left, right - left + 1).Contains(true);
        if (!isNear)
            return false;
        foreach (var area in CollectionsMarshal.AsSpan(_areas))
        {
            if (area.IntersectsWith(bounds))
                return true;
        }
        return false;
    }

    private (int Left, int Top, int Right, int Bottom)? Squares(SKRectI bounds)
    {
        if (bounds.IsEmpty)
            return null;
        // Right and bottom are exclusive, so a right edge of 64 ends in column 1, not 2. Bounds
        // off the canvas fall into its edge squares.
        var (left, top) = (Math.Clamp(bounds.Left >> Shift, 0, _columns - 1), Math.Clamp(bounds.Top >> Shift, 0, _rows - 1));
        var (right, bottom) = (Math.Clamp((bounds.Right - 1) >> Shift, 0, _columns - 1), Math.Clamp((bounds.Bottom - 1) >> Shift, 0, _rows - 1));
        return (left, top, right, bottom);
    }
}
