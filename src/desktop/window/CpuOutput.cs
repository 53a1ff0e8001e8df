using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>Draws on the processor and copies the pixels into the window.</summary>
internal sealed unsafe class CpuOutput : IFrameOutput
{
    private readonly SDL_Window* _window;
    private SDL_Surface* _pixels;
    private SKSurface? _surface;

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

    public SKCanvas BeginFrame(int width, int height)
    {
        if (_surface is null || _pixels->w != width || _pixels->h != height)
        {
            Dispose();
            _pixels = SDL_CreateSurface(width, height, SDL_PIXELFORMAT_BGRX32);
            if (_pixels is null)
                throw new InvalidOperationException(SDL_GetError());
            var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = SKSurface.Create(format, _pixels->pixels, _pixels->pitch);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        // The window's surface is replaced whenever its size changes, so it is never kept.
        if (SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(_window), null))
            SDL_UpdateWindowSurface(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_pixels);
        _pixels = null;
    }
}
