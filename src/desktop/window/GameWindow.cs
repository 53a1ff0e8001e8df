using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>The resizable portrait window, and the way in which frames get into it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Quillanor";

    private const float ShareOfDisplay = 0.9f;

    private readonly SDL_Window* _window;

    private GameWindow(RendererKind kind)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (kind == RendererKind.Gpu)
        {
            GpuOutput.ChooseFramebuffer();
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        }

        var size = FirstSize();
        _window = SDL_CreateWindow(Title, size.Width, size.Height, flags);
        if (_window is null)
            throw new StartupException($"cannot open the window: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(_window, 180, 320);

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
    public static GameWindow Open(RendererKind? choice, ILogSink log)
    {
        var window = choice is { } kind ? new GameWindow(kind) : TryGraphicsCard(log) ?? new GameWindow(RendererKind.Cpu);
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

    public void Show() => SDL_ShowWindow(_window);

    public void Dispose()
    {
        Output.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static GameWindow? TryGraphicsCard(ILogSink log)
    {
        if (!GpuOutput.MayBeAvailable)
            return null;
        try
        {
            var window = new GameWindow(RendererKind.Gpu);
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

    private static SKSizeI FirstSize()
    {
        SDL_Rect display;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? new Vector2(display.w, display.h) * ShareOfDisplay
            : Screen.Size / 2;

        // Whole multiples of 9 by 16 leave no sliver of border beside the picture.
        var steps = (int)Math.Min(room.X / 9, room.Y / 16);
        return new SKSizeI(9 * steps, 16 * steps);
    }
}
