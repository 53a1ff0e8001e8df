/*
 * Checks how SDL mouse, finger and key events become the game's input, and how clicks travel on to
 * a button. Positions are worked out for a window of 2000 by 960 pixels at density 2, with a
 * picture of 1080 by 1920 units in its middle. Send translates one event and then steps the game,
 * so the asserts read the frame just run.
 */
using Quillanor.Desktop;
using SDL;
using static SDL.SDL_EventType;

namespace Quillanor.Tests.Desktop;

public sealed class InputTranslatorTests : IDisposable
{
    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Mouse_and_fingers_land_on_the_picture_in_a_wide_window_of_double_density()
    {
        // Mouse points are doubled to pixels: 1000, 240. The picture is 540 pixels wide from x =
        // 730, at 2 units a pixel with y upwards, so x = (1000 - 730) * 2 = 540 and y = (960 -
        // 240) * 2 = 1440.
        Send(MouseDown(500, 120));
        // A finger comes as a fraction of the window, so density plays no part: 0.625 * 2000 =
        // 1250 pixels, and (1250 - 730) * 2 = 1040.
        Send(new() { tfinger = new() { type = SDL_EVENT_FINGER_DOWN, fingerID = (SDL_FingerID)1, x = 0.625f, y = 0.5f } });

        Assert.Equal([new(540, 1440), new(1040, 960)], Input.Fingers.Select(finger => finger.Position));
    }

    [Fact]
    public void The_border_and_the_other_buttons_press_nothing()
    {
        Send(MouseDown(100, 120));
        Send(MouseDown(500, 120, SDLButton.SDL_BUTTON_RIGHT));

        Assert.Empty(Input.Fingers);
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_Z, Key.Z)]
    [InlineData(SDL_Keycode.SDLK_F12, Key.F12)]
    public void The_ranges_of_keys_line_up_to_their_ends(SDL_Keycode code, Key key)
    {
        Send(new SDL_Event { key = new() { type = SDL_EVENT_KEY_DOWN, key = code } });

        Assert.True(Input.WasKeyPressed(key));
    }

    /// <summary>Clicks on a button, each a press and a release at once, as a touchpad taps: the times of the presses.</summary>
    [Theory]
    [InlineData(1, 0.0)]
    [InlineData(1, 0.0, 0.3)]
    [InlineData(1, 0.0, 33.0)]
    [InlineData(2, 0.0, 150.0)]
    [InlineData(3, 0.0, 0.3, 200.0, 200.4, 400.0)]
    public void A_click_however_short_reaches_the_button_once_and_its_echo_not_at_all(int clicks, params double[] milliseconds)
    {
        var button = BareElements.Overlay().AddElement("button", new(500, 1400, 200, 200), new Button());
        var counted = 0;
        button.Require<Button>().Clicked.Add(() => counted++);
        // One translator sees the whole series, unlike in Send, so what it keeps of one click can
        // bear on the next.
        var translator = new InputTranslator(_game.Runtime.Input);
        _game.Step();

        // Whatever comes within a frame is handled in that frame.
        var frame = 0.0;
        foreach (var at in milliseconds)
        {
            // An echo at 33 ms comes one step after its click, as a second step would end at 33.3
            // ms.
            for (; frame + 1000.0 / 60 <= at; frame += 1000.0 / 60)
                _game.Step();
            var nanoseconds = (ulong)(at * 1_000_000);
            foreach (var type in new[] { SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_EVENT_MOUSE_BUTTON_UP })
                translator.Handle(Mouse(type, 500, 120, nanoseconds += 50_000), new Viewport(2000, 960), density: 2);
        }
        _game.Step();

        Assert.Equal(clicks, counted);
    }

    private static SDL_Event MouseDown(float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT) =>
        Mouse(SDL_EVENT_MOUSE_BUTTON_DOWN, x, y, timestamp: 0, button);

    private static SDL_Event Mouse(
        SDL_EventType type, float x, float y, ulong timestamp, SDLButton button = SDLButton.SDL_BUTTON_LEFT) =>
        new() { button = new() { type = type, button = (byte)button, x = x, y = y, timestamp = timestamp } };

    private void Send(SDL_Event e)
    {
        new InputTranslator(_game.Runtime.Input).Handle(e, new Viewport(2000, 960), density: 2);
        _game.Step();
    }
}
