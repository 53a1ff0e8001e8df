using System.Diagnostics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>Runs a game in a window: events in, frames out, until one of them wants to quit.</summary>
internal sealed unsafe class FrameLoop(Runtime game, GameWindow window, SoundDevice sound, QuitSignals signals)
{
    private const int NapMilliseconds = 100;

    private static readonly TimeSpan ShortestSleep = TimeSpan.FromSeconds(30);

    private readonly InputTranslator _input = new(game.Input);
    private readonly FramePacer _pacer = new(TimeProvider.System, span => Sleep(game, span));

    private DateTime _lastAwake = Clock.UtcNow;

    private TimeSpan FrameInterval => FramePacer.Interval(game.TargetFrameRate, game.HasFocus, window.Output.WaitsForDisplay);

    public void Run()
    {
        using var renderer = new Renderer();
        using var frameTimes = FrameTimes.FromEnvironment();
        var draw = () => window.Output.Show(renderer, window.Viewport);

        window.Show();
        _pacer.Restart();
        while (!game.IsQuitRequested && !signals.Received)
        {
            if (game.IsPaused)
            {
                SDL_WaitEventTimeout(null, NapMilliseconds);
                HandleEvents();
                game.Idled.Raise();
                _pacer.Restart();
                continue;
            }

            var seconds = _pacer.WaitForFrame(FrameInterval);
            NoticeSleep();
            var started = Stopwatch.GetTimestamp();
            HandleEvents();
            if (!game.IsPaused)
                game.Step(seconds, draw);
            frameTimes?.Add(started);
            window.TakesText = game.Input.WantsText;
        }
    }

    /// <summary>
    /// Between the rare frames without the focus, a click or a key is answered at once. Else a plain sleep: a precise one
    /// spins through its last millisecond, which costs a thirtieth of a core, and the pacer makes up for a sleep that
    /// ends late in the next.
    /// </summary>
    private static void Sleep(Runtime game, TimeSpan span)
    {
        if (game.HasFocus)
            SDL_DelayNS((ulong)span.TotalNanoseconds);
        else
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(span.TotalMilliseconds));
    }

    /// <summary>No event tells that the computer has slept. To the game that was a pause, with energy to be earned.</summary>
    private void NoticeSleep()
    {
        if (Clock.UtcNow - _lastAwake > ShortestSleep)
        {
            game.SetPaused(true);
            game.SetPaused(false);
        }
        _lastAwake = Clock.UtcNow;
    }

    private void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    game.RequestQuit();
                    break;
                case SDL_EVENT_WINDOW_EXPOSED:
                    window.Output.Expose();
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    game.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    game.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                    sound.SetPaused(game.IsPaused);
                    break;
                case SDL_EVENT_KEY_DOWN when WindowKeys.SwitchFullScreen(e.key):
                    window.IsFullScreen = !window.IsFullScreen;
                    break;
                default:
                    _input.Handle(e, window.Viewport, window.PixelDensity);
                    break;
            }
        }
    }
}
