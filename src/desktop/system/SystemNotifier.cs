using System.ComponentModel;
using System.Diagnostics;

namespace Quillanor.Desktop;

/// <summary>Shows a notification through the system's own program for that. No shell ever sees the texts.</summary>
internal static class SystemNotifier
{
    public static void Show(string title, string body, string iconFile)
    {
        var command = OperatingSystem.IsLinux() ? OnLinux(title, body, iconFile)
            : OperatingSystem.IsMacOS() ? OnMac(title, body)
            : null;
        if (command == null)
            return;
        try
        {
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Info($"This system shows no notifications: {error.Message}");
        }
    }

    private static ProcessStartInfo OnLinux(string title, string body, string iconFile) =>
        new("notify-send", ["--app-name=Quillanor", $"--icon={iconFile}", "--", title, body]);

    /// <summary>The texts are the script's arguments, so nothing in them can become script.</summary>
    private static ProcessStartInfo OnMac(string title, string body) => new("/usr/bin/osascript",
    [
        "-e", "on run texts",
        "-e", "display notification (item 2 of texts) with title (item 1 of texts)",
        "-e", "end run",
        "--", title, body,
    ]);
}
