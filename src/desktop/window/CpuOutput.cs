using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>
/// Draws on the processor and copies the pixels into the window. The pixels are kept from frame to frame, so that only
/// what has changed is drawn and copied; a frame in which nothing changed costs the display nothing.
/// </summary>
internal sealed unsafe class CpuOutput : IFrameOutput
{
    private readonly SDL_Window* _window;
    private SDL_Surface* _pixels;
    private SKSurface? _surface;
    private bool _isBlank;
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
        var canvas = CanvasOf((int)viewport.Width, (int)viewport.Height);
        using var pixels = _surface!.PeekPixels();
        var changes = renderer.DrawChanges(canvas, viewport, _isBlank, pixels);
        var target = SDL_GetWindowSurface(_window);
        if (_isBlank || _isExposed)
        {
            if (SDL_BlitSurface(_pixels, null, target, null))
                SDL_UpdateWindowSurface(_window);
        }
        else if (changes.Count > 0)
        {
            var areas = stackalloc SDL_Rect[changes.Count];
            for (var i = 0; i < changes.Count; i++)
            {
                areas[i] = new SDL_Rect { x = changes[i].Left, y = changes[i].Top, w = changes[i].Width, h = changes[i].Height };
                SDL_BlitSurface(_pixels, &areas[i], target, &areas[i]);
            }
            SDL_UpdateWindowSurfaceRects(_window, areas, changes.Count);
        }
        (_isBlank, _isExposed) = (false, false);
    }

    public void Expose() => _isExposed = true;

    private SKCanvas CanvasOf(int width, int height)
    {
        if (_surface is null || _pixels->w != width || _pixels->h != height)
        {
            _isBlank = true;
            Dispose();
            _pixels = SDL_CreateSurface(width, height, SDL_PIXELFORMAT_BGRX32);
            if (_pixels is null)
                throw new InvalidOperationException(SDL_GetError());
            var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(format, _pixels->pixels, _pixels->pitch);
        }

        return _surface.Canvas;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_pixels);
        _pixels = null;
    }
}
