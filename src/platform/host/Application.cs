namespace Quillanor.Platform;

/// <summary>The running game as a program on a computer.</summary>
public static class Application
{
    private const string DeviceIdFile = "device-id";
    private static readonly string[] DocumentKinds = [".txt", ".html"];

    public static string DataFolder => Host.DataFolder;
    public static string ContentFolder => Host.ContentFolder;
    public static IFileSystem Files => Host.Files;
    public static IDevice Device => Host.Device;
    public static bool IsDebugBuild => Host.IsDebugBuild;
    public static bool HasFocus => Runtime.Current.HasFocus;

    /// <summary>The game's version, such as "1.4.2".</summary>
    public static string Version => typeof(Application).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <summary>A random name for this installation that stays the same from start to start.</summary>
    public static string DeviceId => Runtime.Shared<Identity>().Id;

    private static Host Host => Runtime.Current.Host;

    /// <summary>
    /// Has a value made on another thread if the host works ahead, so that no frame need wait for it. Its making must
    /// not touch the game. A failure shows where the value is used.
    /// </summary>
    public static void Prepare<T>(Lazy<T> value)
    {
        if (Host.WorksAhead)
            _ = Task.Run(() => value.Value);
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();

    /// <summary>Opens a web address, or a document given by its path in the content folder. Anything else is refused.</summary>
    /// <returns>The address, when the system has no way to show it and the player must open it by hand.</returns>
    public static Uri? OpenLink(string link)
    {
        if (Resolve(link) is not { } address)
        {
            Log.Warning($"Refused to open link: {link}");
            return null;
        }
        return Device.Open(address) ? null : address;
    }

    private static Uri? Resolve(string link)
    {
        if (link.Any(char.IsControl))
            return null;
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
            return address.Scheme is "http" or "https" ? address : null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(ContentFolder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(link, root);
        var isOurs = path.StartsWith(root, StringComparison.Ordinal) && DocumentKinds.Contains(Path.GetExtension(path));
        return isOurs && Files.Exists(path) ? new Uri(path) : null;
    }

    private sealed class Identity
    {
        public string Id { get; } = ReadOrInvent(Path.Combine(DataFolder, DeviceIdFile));

        private static string ReadOrInvent(string path)
        {
            var invented = Chance.NewId();
            try
            {
                if (Files.Exists(path) && Files.ReadText(path).Trim() is { Length: > 0 } kept)
                    return kept;
                Files.WriteSafely(path, invented);
            }
            catch (Exception error) when (error.IsFileError())
            {
                Log.Error($"Cannot keep the device identifier in {path}: {error.Message}");
            }
            return invented;
        }
    }
}
