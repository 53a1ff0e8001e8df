using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>
/// Draws on the processor, straight into the pixels of the window's own surface where SDL keeps them from frame to
/// frame in a form that Skia can draw on; elsewhere into pixels of its own, which are then copied into the window. Either
/// way only what has changed is drawn and shown; a frame in which nothing changed costs the display nothing.
/// </summary>
internal sealed unsafe class CpuOutput : IFrameOutput
{
    private readonly SDL_Window* _window;

    // The pixels drawn on: the window's surface, or one of our own that is copied into it.
    private SDL_Surface* _pixels;
    private bool _isOwn;
    private (nint Pixels, int Width, int Height, int Pitch) _drawnOn;
    private SKSurface? _surface;
    private bool _isBlank = true;
    private bool _isExposed;

    public CpuOutput(SDL_Window* window)
    {
        _window = window;

        // These systems take plain pixels. Left to itself, SDL would load OpenGL only to copy them.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (SDL_GetWindowSurface(window) is null)
            throw new StartupException($"cannot draw into the window: {SDL_GetError()}");
    }

    public string Name => "the processor";

    public bool WaitsForDisplay => false;

    public void Show(Renderer renderer, Viewport viewport)
    {
        var target = SDL_GetWindowSurface(_window);
        if (target is null)
        {
            // The window has no pixels now, as while it is being resized on some systems; the next frame begins anew.
            _isBlank = true;
            return;
        }
        var (width, height) = ((int)viewport.Width, (int)viewport.Height);
        var isDirect = IsDrawable(target, width, height);
        var canvas = CanvasOf(isDirect ? target : null, width, height);
        using var pixels = _surface!.PeekPixels();
        var changes = renderer.DrawChanges(canvas, viewport, _isBlank, pixels);
        if (_isBlank || _isExposed)
        {
            if (isDirect || SDL_BlitSurface(_pixels, null, target, null))
                SDL_UpdateWindowSurface(_window);
        }
        else if (changes.Count > 0)
        {
            var areas = stackalloc SDL_Rect[changes.Count];
            for (var i = 0; i < changes.Count; i++)
            {
                areas[i] = new SDL_Rect { x = changes[i].Left, y = changes[i].Top, w = changes[i].Width, h = changes[i].Height };
                if (!isDirect)
                    SDL_BlitSurface(_pixels, &areas[i], target, &areas[i]);
            }
            SDL_UpdateWindowSurfaceRects(_window, areas, changes.Count);
        }
        (_isBlank, _isExposed) = (false, false);
    }

    /// <summary>
    /// The window's picture was lost. Where the window's own pixels are drawn on, whatever uncovered them may also have
    /// come with new ones, as a resize does, so the next frame is drawn whole; our own are only shown again.
    /// </summary>
    public void Expose()
    {
        _isExposed = true;
        _isBlank |= !_isOwn;
    }

    /// <summary>
    /// Whether Skia can draw straight into the window's surface: it is of the window's size, needs no locking, and holds
    /// its pixels in the order blue, green, red and a byte that is ignored or opaque, as our frames are.
    /// </summary>
    private static bool IsDrawable(SDL_Surface* target, int width, int height) =>
        BitConverter.IsLittleEndian && target->w == width && target->h == height && target->pixels != 0
        && (target->flags & SDL_SurfaceFlags.SDL_SURFACE_LOCK_NEEDED) == 0
        && target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    /// <summary>A canvas over the window's surface, if given, or else over pixels of our own of the size.</summary>
    private SKCanvas CanvasOf(SDL_Surface* target, int width, int height)
    {
        if (target is null && (!_isOwn || _pixels->w != width || _pixels->h != height))
        {
            Dispose();
            _pixels = SDL_CreateSurface(width, height, SDL_PIXELFORMAT_BGRX32);
            if (_pixels is null)
                throw new InvalidOperationException(SDL_GetError());
            _isOwn = true;
        }
        else if (target is not null && _isOwn)
            Dispose();
        var pixels = target is not null ? target : _pixels;

        // SDL makes the window's surface anew as the window's size changes, and what it then holds counts for nothing.
        if (_surface is null || _drawnOn != ((nint)pixels->pixels, pixels->w, pixels->h, pixels->pitch))
        {
            _isBlank = true;
            _surface?.Dispose();
            _drawnOn = ((nint)pixels->pixels, pixels->w, pixels->h, pixels->pitch);
            var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(format, pixels->pixels, pixels->pitch);
        }
        return _surface.Canvas;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        if (_isOwn)
            SDL_DestroySurface(_pixels);
        _pixels = null;
        _isOwn = false;
    }
}
