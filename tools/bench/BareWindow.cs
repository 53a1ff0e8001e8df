using System.CommandLine;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillanor.Tools;

/// <summary>
/// The yardstick for the game in its window: what it costs only to clear a frame and show it, in the way the game draws
/// on the processor. It runs until it is closed or killed.
/// </summary>
internal static unsafe class BareWindow
{
    public const string Title = "Bare window";

    public static Command Create()
    {
        var width = new Option<int>("--width") { Description = "In real pixels", DefaultValueFactory = _ => 549 };
        var height = new Option<int>("--height") { Description = "In real pixels", DefaultValueFactory = _ => 976 };
        var rate = new Option<int>("--fps") { Description = "Frames a second", DefaultValueFactory = _ => 30 };
        var command = new Command("bare", "Opens a window that clears and shows a frame of its size, and nothing else.")
        {
            width, height, rate,
        };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(width), parsed.GetRequiredValue(height), parsed.GetRequiredValue(rate)));
        return command;
    }

    private static int Run(int width, int height, int framesPerSecond)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"bare: {SDL_GetError()}");
            return 1;
        }

        var window = SDL_CreateWindow(Title, width, height, SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var pixels = SDL_CreateSurface(width, height, SDL_PIXELFORMAT_BGRX32);
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);

        var interval = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var due = TimeSpan.Zero;
        var start = TimeProvider.System.GetTimestamp();
        for (var quit = false; !quit;)
        {
            SDL_Event e;
            while (SDL_PollEvent(&e))
                quit |= e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;

            surface.Canvas.Clear(SKColors.DarkOliveGreen);
            surface.Flush();
            if (SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null))
                SDL_UpdateWindowSurface(window);

            // Kept to the beat as the game keeps it: a late frame is not made up for.
            var now = TimeProvider.System.GetElapsedTime(start);
            due += interval;
            if (due > now)
                SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
            else
                due = now;
        }

        SDL_DestroySurface(pixels);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
