using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>A sprite at a size in device pixels. <paramref name="Shape"/> is its size in its own units.</summary>
internal readonly record struct RasterKey(Sprite Sprite, int Width, int Height, Vector2 Shape)
{
    /// <summary>An opaque colour that multiplies the pixels. Skia takes forty times as long to tint them as to copy them.</summary>
    public SKColor Tint { get; init; } = SKColors.White;
}

/// <summary>Sprites turned into pixels, once per size. Beyond its budget it drops what was drawn longest ago.</summary>
internal sealed class RasterCache : IDisposable
{
    private readonly Dictionary<RasterKey, Entry> _entries = [];
    private long _bytes;
    private long _frame;

    public SKImage Get(in RasterKey key)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = _entries[key] = new Entry(Make(key));
            _bytes += entry.Bytes;
        }
        entry.LastUsed = _frame;
        return entry.Image;
    }

    public void EndFrame(long budget)
    {
        if (_bytes > budget)
        {
            // Going well below the budget keeps this from running every frame.
            foreach (var (key, entry) in _entries.OrderBy(pair => pair.Value.LastUsed).ToList())
            {
                if (_bytes <= budget * 3 / 4 || entry.LastUsed == _frame)
                    break;
                _entries.Remove(key);
                _bytes -= entry.Bytes;
                entry.Image.Dispose();
            }
        }
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Image.Dispose();
        _entries.Clear();
    }

    private SKImage Make(in RasterKey key) => key.Tint == SKColors.White
        ? Rasteriser.Draw(key)
        : Rasteriser.Tint(Get(key with { Tint = SKColors.White }), key.Tint);

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;
        public int Bytes { get; } = image.Width * image.Height * 4;
        public long LastUsed { get; set; }
    }
}
