using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Quillanor.Desktop;

/// <summary>The keys that belong to the window rather than to the game.</summary>
public static class WindowKeys
{
    /// <summary>F11, or Alt+Enter, switches full screen on and off. A key that is held down and repeats does not.</summary>
    public static bool SwitchFullScreen(in SDL_KeyboardEvent key)
    {
        if (key.type != SDL_EventType.SDL_EVENT_KEY_DOWN || key.repeat)
            return false;
        var others = key.mod & (SDL_KMOD_CTRL | SDL_KMOD_GUI | SDL_KMOD_SHIFT);
        return others == 0 && key.key switch
        {
            SDLK_F11 => (key.mod & SDL_KMOD_ALT) == 0,
            SDLK_RETURN or SDLK_KP_ENTER => (key.mod & SDL_KMOD_ALT) != 0,
            _ => false,
        };
    }
}
