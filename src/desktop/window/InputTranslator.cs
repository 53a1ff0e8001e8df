using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Quillanor.Desktop;

/// <summary>Turns the window's mouse, finger and key events into the game's input.</summary>
public sealed class InputTranslator(InputQueue input)
{
    private const long Mouse = 0;

    /// <summary>
    /// Under Openbox a short click comes twice through X's input extension, the second time at the same spot a fraction
    /// of a millisecond to a few hundredths of a second after the first, and a switch turned on and off again in one
    /// click. A press held a little longer comes once, as does every click without a window manager. No hand clicks again
    /// that soon, so such a click is taken as the echo of the one before.
    /// </summary>
    private const ulong EchoNanoseconds = 40_000_000;

    private (ulong At, float X, float Y)? _lastRelease;
    private bool _isEcho;

    /// <param name="density">Pixels of the viewport per unit of a mouse position.</param>
    public void Handle(in SDL_Event e, Viewport viewport, float density)
    {
        Vector2 At(float x, float y) => viewport.ToScreen(new Vector2(x, y) * density);

        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _isEcho = IsEcho(e.button);
                if (!_isEcho)
                    Press(At(e.button.x, e.button.y), Mouse);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _lastRelease = (e.button.timestamp, e.button.x, e.button.y);
                if (!_isEcho)
                    input.Release(At(e.button.x, e.button.y), Mouse);
                _isEcho = false;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(At(e.motion.x, e.motion.y), Mouse);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(At(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger, viewport);
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                input.PressKey(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                input.ReleaseKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                input.Type(text);
                break;
        }
    }

    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_GRAVE => Key.BackQuote,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        _ => null,
    };

    private bool IsEcho(in SDL_MouseButtonEvent press) => _lastRelease is { } release
        && press.timestamp >= release.At && press.timestamp - release.At < EchoNanoseconds
        && press.x == release.X && press.y == release.Y;

    private void HandleFinger(in SDL_TouchFingerEvent touch, Viewport viewport)
    {
        // A finger's position is a share of the window, and its id is never the mouse's 0.
        var position = viewport.ToScreen(new Vector2(touch.x * viewport.Width, touch.y * viewport.Height));
        var finger = (long)touch.fingerID;
        if (touch.type == SDL_EVENT_FINGER_DOWN)
            Press(position, finger);
        else if (touch.type == SDL_EVENT_FINGER_MOTION)
            input.Move(position, finger);
        else
            input.Release(position, finger);
    }

    private void Press(Vector2 position, long finger)
    {
        // Elements that wait beside the screen are hidden by the window's border, and must not be pressed through it.
        if (Screen.Area.Contains(position))
            input.Press(position, finger);
    }
}
