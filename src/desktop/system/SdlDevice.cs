using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>The computer's language, clipboard, browser and notifications.</summary>
internal sealed unsafe class SdlDevice : IDevice
{
    public string Language { get; } = PreferredLanguage() ?? "en";

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>SDL hands the address to the system as one argument; no shell reads it as a command.</summary>
    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning($"Cannot open {address}: {SDL_GetError()}");
        return false;
    }

    public void Notify(string title, string body, string iconFile) => SystemNotifier.Show(title, body, iconFile);

    private static string? PreferredLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) : null;
    }
}
