namespace Quillanor.Desktop;

/// <summary>The folder of the save, the preferences and the log, reserved for this copy of the game until disposed.</summary>
public sealed class DataFolder : IDisposable
{
    // The system drops the lock with the process, so a crash never leaves the folder locked.
    private readonly FileStream _lock;

    private DataFolder(string path, FileStream lockFile) => (FullPath, _lock) = (path, lockFile);

    public string FullPath { get; }

    /// <summary>Where the system's convention puts a program's data.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillanor");

    /// <summary>Creates the folder where it is missing, proves that it can be written, and locks it.</summary>
    /// <exception cref="StartupException">It cannot be written, or another copy of the game is using it.</exception>
    public static DataFolder Open(string path)
    {
        FileStream? lockFile = null;
        try
        {
            var fullPath = Directory.CreateDirectory(path).FullName;
            lockFile = new FileStream(Path.Combine(fullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // A lock file from an earlier run also opens on a full disk and in a folder that takes no new files.
            var probe = Path.Combine(fullPath, "probe.tmp");
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
            return new DataFolder(fullPath, lockFile);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            lockFile?.Dispose();
            throw new StartupException(
                IsLockedByAnother(error)
                    ? $"the game is already running on the data folder {path}"
                    : $"cannot write to the data folder {path}: {error.Message}",
                error);
        }
    }

    public void Dispose() => _lock.Dispose();

    private static bool IsLockedByAnother(Exception error)
    {
        const int windowsSharingViolation = unchecked((int)0x80070020);
        var wouldBlock = OperatingSystem.IsLinux() ? 11 : 35;
        return error.HResult == (OperatingSystem.IsWindows() ? windowsSharingViolation : wouldBlock);
    }
}
