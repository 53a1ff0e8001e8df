using SkiaSharp;

namespace Quillanor.Desktop;

/// <summary>
/// Where the window lies on the desktop when it does not fill its display, and whether it did. It is kept in the data
/// folder, so that the next start opens the window where the player left it.
/// </summary>
public sealed record WindowPlace
{
    public const string FileName = "window.json";

    /// <summary>Of the window's inside, without the frame that the system draws around it.</summary>
    public int X, Y, Width, Height;

    public bool IsFullScreen;

    public SKRectI Bounds => SKRectI.Create(X, Y, Width, Height);

    public static WindowPlace At(SKRectI bounds, bool isFullScreen = false) =>
        new() { X = bounds.Left, Y = bounds.Top, Width = bounds.Width, Height = bounds.Height, IsFullScreen = isFullScreen };

    /// <summary>Nine tenths of the primary display's room, in the middle of it.</summary>
    /// <param name="room">The part of the primary display that windows may take.</param>
    public static WindowPlace Default(SKRectI room)
    {
        // Whole multiples of 9 by 16 leave no sliver of border beside the picture.
        const float ShareOfDisplay = 0.9f;
        var steps = Math.Max(1, (int)(Math.Min(room.Width / 9f, room.Height / 16f) * ShareOfDisplay));
        var size = new SKSizeI(9 * steps, 16 * steps);
        return At(SKRectI.Create(room.MidX - size.Width / 2, room.MidY - size.Height / 2, size.Width, size.Height));
    }

    /// <summary>The saved place while its middle lies on a display that it fits; otherwise the default place.</summary>
    /// <param name="displays">The bounds of every display that there is now.</param>
    public static WindowPlace Choose(WindowPlace? saved, IEnumerable<SKRectI> displays, SKRectI room)
    {
        var isOnADisplay = saved is { Width: > 0, Height: > 0 } && displays.Any(display =>
            display.Contains(saved.Bounds.MidX, saved.Bounds.MidY)
            && saved.Width <= display.Width && saved.Height <= display.Height);
        return isOnADisplay ? saved! : Default(room);
    }

    /// <summary>The place that was written last; none where there is no such file or it cannot be read.</summary>
    public static WindowPlace? Read(string folder)
    {
        try
        {
            return Json.Plain.TryRead<WindowPlace>(File.ReadAllText(Path.Combine(folder, FileName)), out var place) ? place : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces the place, whole or not at all. Where that fails the file keeps the place before, or the next start uses
    /// the default place, which does no harm.
    /// </summary>
    public void Write(string folder, ILogSink log)
    {
        try
        {
            new DiskFileSystem().WriteSafely(Path.Combine(folder, FileName), Json.Plain.Write(this));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Cannot keep the window's place: {error.Message}");
        }
    }
}
