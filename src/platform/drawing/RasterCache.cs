using System.Diagnostics.CodeAnalysis;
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
    private long _bytes;
    private long _frame;

    // Counts the first time that a raster is wanted in a frame, which orders the rasters from the one wanted longest ago
    // to the one wanted last. Keeping them in a list in that order instead would touch three of its links for every
    // raster in every frame, which costs more than sorting them when some are dropped.
    private long _wants;

    public Raster Get(in RasterKey key)
    {
        Entry? none = null;
        return Get(key, ref none);
    }

    /// <summary>
    /// As <see cref="Get(in RasterKey)"/>, for a drawer that keeps what it found the last time: as long as this cache
    /// still holds that under the same key, it is not looked up again. So it is with the other methods that take one.
    /// </summary>
    public Raster Get(in RasterKey key, ref Entry? found)
    {
        if (!Holds(found, key))
            found = _entries.GetValueOrDefault(key) ?? Add(key);
        return Wanted(found).Image.Value;
    }

    public bool IsReady(in RasterKey key)
    {
        Entry? none = null;
        return IsReady(key, ref none);
    }

    public bool IsReady(in RasterKey key, ref Entry? found)
    {
        if (!Holds(found, key))
            found = _entries.GetValueOrDefault(key);
        return found is { Image.IsValueCreated: true };
    }

    /// <summary>Has an untinted raster made in the background. Whoever needs it before that has begun makes it at once.</summary>
    /// <returns>Whether it is ready now.</returns>
    public bool Order(in RasterKey key) => Ready(key) != null;

    /// <summary>Orders an untinted raster, as <see cref="Order"/> does.</summary>
    /// <returns>The raster, if it is ready now.</returns>
    public Raster? Ready(in RasterKey key)
    {
        Entry? none = null;
        return Ready(key, ref none);
    }

    public Raster? Ready(in RasterKey key, ref Entry? found)
    {
        if (!Holds(found, key))
        {
            if (!_entries.TryGetValue(key, out found))
                Application.Prepare((found = Add(key)).Image);
        }
        var image = Wanted(found).Image;
        return image.IsValueCreated ? image.Value : null;
    }

    public void EndFrame(long budget)
    {
        if (_bytes > budget)
        {
            // Going well below the budget keeps this from running every frame.
            List<(RasterKey Key, Entry Entry)> unwanted = [];
            foreach (var (key, entry) in _entries)
            {
                if (entry.LastWanted < _frame)
                    unwanted.Add((key, entry));
            }
            unwanted.Sort(static (a, b) => a.Entry.Want.CompareTo(b.Entry.Want));
            List<Entry> dropped = [];
            foreach (var (key, entry) in unwanted)
            {
                if (_bytes <= budget * 3 / 4)
                    break;
                _entries.Remove(key);
                _bytes -= key.Bytes;
                entry.IsDropped = true;
                dropped.Add(entry);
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
    }

    private Entry Add(RasterKey key)
    {
        _bytes += key.Bytes;
        var raster = new Lazy<Raster>(() => key.Tint == SKColors.White
            ? Rasteriser.Draw(key)
            : Rasteriser.Tint(Get(key with { Tint = SKColors.White }).Image, key.Tint));
        return _entries[key] = new Entry(this, key, raster) { Want = ++_wants };
    }

    private bool Holds([NotNullWhen(true)] Entry? found, in RasterKey key) =>
        found is { IsDropped: false } && found.Cache == this && found.Key.Equals(key);

    private Entry Wanted(Entry entry)
    {
        if (entry.LastWanted != _frame)
            (entry.LastWanted, entry.Want) = (_frame, ++_wants);
        return entry;
    }

    /// <summary>A raster of the cache, made when first needed.</summary>
    internal sealed class Entry(RasterCache cache, RasterKey key, Lazy<Raster> image) : IDisposable
    {
        public RasterCache Cache => cache;
        public RasterKey Key => key;
        public Lazy<Raster> Image => image;

        /// <summary>Whether the cache has let it go, to be disposed of.</summary>
        public bool IsDropped { get; set; }

        public long LastWanted { get; set; } = -1;

        /// <summary>The count of wants when it was first wanted in the frame in which it was wanted last.</summary>
        public long Want { get; set; }

        /// <summary>A raster that is still being made is left to the garbage collector.</summary>
        public void Dispose()
        {
            if (image.IsValueCreated)
                image.Value.Dispose();
        }
    }
}
