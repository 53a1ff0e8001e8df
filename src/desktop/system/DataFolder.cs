using System.Runtime.InteropServices;

namespace Quillanor.Desktop;

/// <summary>The folder of the save, the preferences and the log, reserved for this copy of the game until disposed.</summary>
public sealed class DataFolder : IDisposable
{
    // The system drops the locks with the process, so a crash never leaves the folder locked.
    private readonly FileStream _lock;
    private readonly FolderLock? _folderLock;

    private DataFolder(string path, FileStream lockFile, FolderLock? folderLock) =>
        (FullPath, _lock, _folderLock) = (path, lockFile, folderLock);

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
        FolderLock? folderLock = null;
        try
        {
            var fullPath = Directory.CreateDirectory(path).FullName;
            folderLock = OperatingSystem.IsWindows() ? null : FolderLock.Take(fullPath);
            lockFile = new FileStream(Path.Combine(fullPath, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // A lock file from an earlier run also opens on a full disk and in a folder that takes no new files.
            var probe = Path.Combine(fullPath, "probe.tmp");
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
            return new DataFolder(fullPath, lockFile, folderLock);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            lockFile?.Dispose();
            folderLock?.Dispose();
            throw new StartupException(
                IsLockedByAnother(error)
                    ? $"the game is already running on the data folder {path}"
                    : $"cannot write to the data folder {path}: {error.Message}",
                error);
        }
    }

    public void Dispose()
    {
        _lock.Dispose();
        _folderLock?.Dispose();
    }

    private static bool IsLockedByAnother(Exception error)
    {
        const int windowsSharingViolation = unchecked((int)0x80070020);
        var wouldBlock = OperatingSystem.IsLinux() ? 11 : 35;
        return error.HResult == (OperatingSystem.IsWindows() ? windowsSharingViolation : wouldBlock);
    }

    /// <summary>
    /// A lock on the folder itself, where the system's locks are advisory: one on the lock file alone would let a second
    /// copy in once somebody removed that file, since the second would lock a new one.
    /// </summary>
    private sealed class FolderLock : IDisposable
    {
        private const int ReadOnly = 0;
        private const int Exclusive = 2, WithoutWaiting = 4;

        private int _descriptor;

        private FolderLock(int descriptor) => _descriptor = descriptor;

        // Closed when another program is started, which would otherwise hold the lock after the game has ended.
        private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

        /// <exception cref="IOException">Another process holds it, or the folder cannot be opened.</exception>
        public static FolderLock Take(string folder)
        {
            var descriptor = OpenFile(folder, ReadOnly | CloseOnExec);
            if (descriptor < 0)
                throw new IOException($"cannot open the folder: error {Marshal.GetLastPInvokeError()}");
            if (LockFile(descriptor, Exclusive | WithoutWaiting) == 0)
                return new FolderLock(descriptor);
            var error = Marshal.GetLastPInvokeError();
            CloseFile(descriptor);
            throw new IOException($"the folder is locked: error {error}", error);
        }

        public void Dispose()
        {
            if (_descriptor >= 0)
                CloseFile(_descriptor);
            _descriptor = -1;
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static extern int LockFile(int descriptor, int operation);

        [DllImport("libc", EntryPoint = "close")]
        private static extern int CloseFile(int descriptor);
    }
}
