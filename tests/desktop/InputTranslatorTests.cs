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
        Send(MouseDown(500, 120));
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

    private static SDL_Event MouseDown(float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT) =>
        new() { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = (byte)button, x = x, y = y } };

    private void Send(SDL_Event e)
    {
        new InputTranslator(_game.Runtime.Input).Handle(e, new Viewport(2000, 960), density: 2);
        _game.Step();
    }
}
