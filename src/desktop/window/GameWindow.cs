using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>The resizable portrait window, and the way in which frames get into it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Quillanor";

    private readonly SDL_Window* _window;
    private readonly string _placeFolder;
    private readonly ILogSink _log;

    /// <summary>Where the window was before it filled its display.</summary>
    private WindowPlace _windowed;
    private bool _isShown;

    private GameWindow(RendererKind kind, string placeFolder, ILogSink log)
    {
        (_placeFolder, _log) = (placeFolder, log);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (kind == RendererKind.Gpu)
        {
            GpuOutput.ChooseFramebuffer();
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        }

        var place = WindowPlace.Choose(WindowPlace.Read(placeFolder), DisplayBounds(), PrimaryRoom());
        _window = SDL_CreateWindow(Title, place.Width, place.Height, flags);
        if (_window is null)
            throw new StartupException($"cannot open the window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(_window, 180, 320);
        SDL_SetWindowPosition(_window, place.X, place.Y);
        _windowed = place;

        try
        {
            Output = kind == RendererKind.Gpu ? new GpuOutput(_window) : new CpuOutput(_window);
        }
        catch (StartupException)
        {
            SDL_DestroyWindow(_window);
            throw;
        }
    }

    public IFrameOutput Output { get; }

    /// <summary>The size in the display's real pixels.</summary>
    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Viewport(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Real pixels per unit of a mouse position.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>Whether the window fills its display, at the display's own resolution.</summary>
    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            if (value == IsFullScreen)
                return;
            if (value)
                _windowed = CurrentPlace();
            SDL_SetWindowFullscreen(_window, value);
        }
    }

    /// <summary>Whether keys are turned into text, which may bring up an on-screen keyboard.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
            field = value;
        }
    }

    /// <summary>Opens the window, still hidden. Without a choice, a real graphics card draws, or else the processor.</summary>
    /// <exception cref="StartupException">The window, or the renderer that was asked for, does not work here.</exception>
    /// <param name="placeFolder">Where the window's place is kept between runs.</param>
    public static GameWindow Open(RendererKind? choice, string placeFolder, ILogSink log)
    {
        var window = choice is { } kind
            ? new GameWindow(kind, placeFolder, log)
            : TryGraphicsCard(placeFolder, log) ?? new GameWindow(RendererKind.Cpu, placeFolder, log);
        log.Write(LogLevel.Info, $"Drawing on {window.Output.Name} ({SDL_GetCurrentVideoDriver()})");
        return window;
    }

    public void SetIcon(Sprite icon)
    {
        const int size = 128;
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            icon.Draw(canvas, new Vector2(size));
        }

        var surface = SDL_CreateSurfaceFrom(size, size, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Shows the window where it was at the end of the last run, filling its display if it did then.</summary>
    public void Show()
    {
        IsFullScreen = _windowed.IsFullScreen;
        _windowed = _windowed with { IsFullScreen = false };
        SDL_ShowWindow(_window);
        _isShown = true;
    }

    public void Dispose()
    {
        if (_isShown)
            (IsFullScreen ? _windowed with { IsFullScreen = true } : CurrentPlace()).Write(_placeFolder, _log);
        Output.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static GameWindow? TryGraphicsCard(string placeFolder, ILogSink log)
    {
        if (!GpuOutput.MayBeAvailable)
            return null;
        try
        {
            var window = new GameWindow(RendererKind.Gpu, placeFolder, log);
            if (window.Output is GpuOutput { IsSoftware: false })
                return window;
            window.Dispose();
        }
        catch (StartupException error)
        {
            log.Write(LogLevel.Warning, $"Not using the graphics card: {error.Message}");
        }
        return null;
    }

    private static List<SKRectI> DisplayBounds()
    {
        List<SKRectI> bounds = [];
        int count;
        var displays = SDL_GetDisplays(&count);
        for (var i = 0; i < count; i++)
        {
            SDL_Rect rect;
            if (SDL_GetDisplayBounds(displays[i], &rect))
                bounds.Add(SKRectI.Create(rect.x, rect.y, rect.w, rect.h));
        }
        SDL_free(displays);
        return bounds;
    }

    /// <summary>The part of the primary display that windows may take, or a guess where the system does not tell.</summary>
    private static SKRectI PrimaryRoom()
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? SKRectI.Create(room.x, room.y, room.w, room.h)
            : SKRectI.Create((int)Screen.Width / 2, (int)Screen.Height / 2);
    }

    private WindowPlace CurrentPlace()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(_window, &x, &y);
        SDL_GetWindowSize(_window, &width, &height);
        return WindowPlace.At(SKRectI.Create(x, y, width, height));
    }
}
