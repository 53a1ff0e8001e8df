namespace Quillanor.Platform;

/// <summary>Everything a game gets from the world outside it. A window supplies the real things, a test its own.</summary>
public sealed record Host
{
    public static string ShippedContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder that keeps what the player has done, from one start to the next.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder with pictures, sounds and definitions.</summary>
    public string ContentFolder { get; init; } = ShippedContentFolder;

    public required ILogSink Log { get; init; }
    public required IDevice Device { get; init; }
    public required int Seed { get; init; }
    public IFileSystem Files { get; init; } = new DiskFileSystem();
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Whether work that a later frame will need is done ahead on other threads.</summary>
    public bool WorksAhead { get; init; }

    /// <summary>Whether the keys and buttons meant for developers exist.</summary>
    public bool IsDebugBuild { get; init; }
}

/// <summary>The computer the game runs on.</summary>
public interface IDevice
{
    /// <summary>The user's language as a two-letter ISO 639 code.</summary>
    string Language { get; }

    string Clipboard { get; set; }

    /// <summary>Shows an address that <see cref="Application.OpenLink"/> has found safe.</summary>
    /// <returns>Whether the system had a way to show it.</returns>
    bool Open(Uri address);

    /// <summary>Shows a message outside the game's window, if the system offers that.</summary>
    void Notify(string title, string body, string iconFile);
}
