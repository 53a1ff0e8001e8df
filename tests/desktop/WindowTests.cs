/*
 * Checks where the window opens, how its place is kept between runs, and which keys switch full
 * screen. WindowPlace.Read and Write work on a folder, here a temporary one deleted after the
 * test, and Choose then weighs what was read against the displays. Failure to write must end in a
 * warning, and an unreadable file in null, not in an exception.
 */
using Quillanor.Desktop;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Quillanor.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private static readonly SKRectI Left = SKRectI.Create(0, 0, 1920, 1080);
    private static readonly SKRectI Right = SKRectI.Create(1920, -200, 1440, 2560);

    /// <summary>The primary display less a panel at its foot.</summary>
    private static readonly SKRectI Room = SKRectI.Create(0, 0, 1920, 1040);

    /// <summary>
    /// Nine tenths of 1040 are 936, which holds 58 whole steps of 16: 928 high and 58 * 9 = 522
    /// wide. Centred, that gives x = (1920 - 522) / 2 = 699 and y = (1040 - 928) / 2 = 56.
    /// </summary>
    private static readonly WindowPlace Default = WindowPlace.At(SKRectI.Create(699, 56, 522, 928));

    private readonly string _folder = Directory.CreateTempSubdirectory("quillanor").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(2200, 100, 900, 1600, true)] // on the display to the right
    [InlineData(1500, 100, 900, 900, true)] // across both, its middle on the right one
    [InlineData(3500, 100, 500, 900, false)] // beyond the right display, which may since have gone
    [InlineData(100, 100, 900, 1600, false)] // taller than the display that its middle is on
    [InlineData(100, 100, 0, 0, false)] // of no size at all
    public void The_window_opens_where_it_was_if_that_is_on_a_display(int x, int y, int width, int height, bool isKept)
    {
        var saved = WindowPlace.At(SKRectI.Create(x, y, width, height), isFullScreen: true);

        // Otherwise it takes nine tenths of the primary display's room, in whole steps of 9 by 16, in the middle.
        var chosen = WindowPlace.Choose(saved, [Left, Right], Room);

        Assert.Equal(isKept ? saved : Default, chosen);
    }

    [Fact]
    public void The_place_outlasts_the_run_and_a_damaged_file_counts_as_none()
    {
        var log = new RecordedLog();
        Assert.Equal(Default, WindowPlace.Choose(WindowPlace.Read(_folder), [Left], Room));

        // A negative x, as on a display to the left of the primary one, has to survive the round
        // trip; Read does not judge it.
        var place = WindowPlace.At(SKRectI.Create(-300, 40, 540, 960), isFullScreen: true);
        place.Write(_folder, log);
        Assert.Equal(place, WindowPlace.Read(_folder));

        File.WriteAllText(Path.Combine(_folder, WindowPlace.FileName), "{\"X\": \"left\"");
        Assert.Null(WindowPlace.Read(_folder));

        // A plain file stands where a folder would be needed, so nothing can be written below it.
        File.WriteAllText(Path.Combine(_folder, "file"), "");
        WindowPlace.At(SKRectI.Create(0, 0, 9, 16)).Write(Path.Combine(_folder, "file", "below"), log);
        Assert.Contains("Cannot keep the window's place", Assert.Single(log.Warnings));
    }

    [Fact]
    public void On_a_full_disk_the_place_before_is_kept_whole()
    {
        var log = new RecordedLog();
        var place = WindowPlace.At(SKRectI.Create(10, 20, 540, 960));
        place.Write(_folder, log);
        // Writes to /dev/full fail as on a full disk. The link catches the new text under its
        // temporary name, so the failure comes before the good file is touched; a direct write to
        // that file would succeed and lose the old place.
        File.CreateSymbolicLink(Path.Combine(_folder, WindowPlace.FileName + ".tmp"), "/dev/full");

        WindowPlace.At(SKRectI.Create(30, 40, 540, 960)).Write(_folder, log);

        Assert.Contains("Cannot keep the window's place", Assert.Single(log.Warnings));
        Assert.Equal(place, WindowPlace.Read(_folder));
    }

    [Theory]
    [InlineData(SDLK_F11, SDL_KMOD_NONE, false, true)]
    [InlineData(SDLK_F11, SDL_KMOD_NONE, true, false)]
    [InlineData(SDLK_F11, SDL_KMOD_LALT, false, false)]
    [InlineData(SDLK_RETURN, SDL_KMOD_LALT, false, true)]
    [InlineData(SDLK_KP_ENTER, SDL_KMOD_RALT, false, true)]
    [InlineData(SDLK_RETURN, SDL_KMOD_NONE, false, false)]
    [InlineData(SDLK_RETURN, SDL_KMOD_LALT | SDL_KMOD_LCTRL, false, false)]
    public void F11_and_Alt_Enter_switch_full_screen(SDL_Keycode key, SDL_Keymod modifiers, bool repeats, bool switches)
    {
        var down = new SDL_KeyboardEvent { type = SDL_EVENT_KEY_DOWN, key = key, mod = modifiers, repeat = repeats };
        // The release must not count, or each press of the keys would switch twice and end where
        // it began.
        var up = down with { type = SDL_EVENT_KEY_UP, repeat = false };

        Assert.Equal((switches, false), (WindowKeys.SwitchFullScreen(down), WindowKeys.SwitchFullScreen(up)));
    }
}
