using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>A sprite at a size in device pixels. <paramref name="Shape"/> is its size in its own units.</summary>
internal readonly record struct RasterKey(Sprite Sprite, int Width, int Height, Vector2 Shape)
{
    /// <summary>An opaque colour that multiplies the pixels. Tinting them anew in each frame would be slow.</summary>
    public SKColor Tint { get; init; } = SKColors.White;

    public int Bytes => Width * Height * 4;

    public Vector2 Pixels => new(Width, Height);

    public SKSizeI Size => new(Width, Height);

    public static RasterKey Of(Sprite sprite, Vector2 pixels, Vector2 shape)
    {
        const int Largest = 4096;
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(Largest));
        return new RasterKey(sprite, (int)pixels.X, (int)pixels.Y, shape);
    }

    // Every stroke looks its raster up, so the comparison is written out: the one made for a record asks each member's
    // default comparer in turn.
    public bool Equals(RasterKey other) => ReferenceEquals(Sprite, other.Sprite) && Width == other.Width
        && Height == other.Height && Shape.Equals(other.Shape) && Tint == other.Tint;

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Sprite), Width, Height, (uint)Tint);
}

/// <summary>Sprites turned into pixels, once per size. Beyond its budget it drops what was wanted longest ago.</summary>
internal sealed class RasterCache : IDisposable
{
    private readonly Dictionary<RasterKey, Entry> _entries = [];

    // The keys from the one wanted longest ago to the one wanted last, so that dropping the oldest need not sort them all.
    private readonly LinkedList<RasterKey> _byAge = [];
    private long _bytes;
    private long _frame;

    public Raster Get(in RasterKey key) => Wanted(_entries.GetValueOrDefault(key) ?? Add(key)).Image.Value;

    public bool IsReady(in RasterKey key) => _entries.GetValueOrDefault(key) is { Image.IsValueCreated: true };

    /// <summary>Has an untinted raster made in the background. Whoever needs it before that has begun makes it at once.</summary>
    /// <returns>Whether it is ready now.</returns>
    public bool Order(in RasterKey key)
    {
        if (!_entries.TryGetValue(key, out var entry))
            Application.Prepare((entry = Add(key)).Image);
        return Wanted(entry).Image.IsValueCreated;
    }

    public void EndFrame(long budget)
    {
        if (_bytes > budget)
        {
            // Going well below the budget keeps this from running every frame.
            List<Entry> dropped = [];
            while (_bytes > budget * 3 / 4 && _byAge.First is { } oldest && _entries[oldest.Value].LastWanted < _frame)
            {
                _byAge.RemoveFirst();
                _entries.Remove(oldest.Value, out var entry);
                _bytes -= oldest.Value.Bytes;
                dropped.Add(entry!);
            }

            // Giving back the memory of some hundred rasters takes milliseconds, which no frame need wait for: none of
            // them is drawn in this frame, nor can be in a later one.
            if (Runtime.Current.Host.WorksAhead)
                _ = Task.Run(() => dropped.ForEach(entry => entry.Dispose()));
            else
                dropped.ForEach(entry => entry.Dispose());
        }
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Dispose();
        _entries.Clear();
        _byAge.Clear();
    }

    private Entry Add(RasterKey key)
    {
        _bytes += key.Bytes;
        return _entries[key] = new Entry(new(() => key.Tint == SKColors.White
            ? Rasteriser.Draw(key)
            : Rasteriser.Tint(Get(key with { Tint = SKColors.White }).Image, key.Tint)), _byAge.AddLast(key));
    }

    private Entry Wanted(Entry entry)
    {
        if (entry.LastWanted != _frame)
        {
            entry.LastWanted = _frame;
            _byAge.Remove(entry.Age);
            _byAge.AddLast(entry.Age);
        }
        return entry;
    }

    private sealed class Entry(Lazy<Raster> image, LinkedListNode<RasterKey> age) : IDisposable
    {
        public Lazy<Raster> Image => image;
        public LinkedListNode<RasterKey> Age => age;
        public long LastWanted { get; set; } = -1;

        /// <summary>A raster that is still being made is left to the garbage collector.</summary>
        public void Dispose()
        {
            if (image.IsValueCreated)
                image.Value.Dispose();
        }
    }
}
