using System.Globalization;
using Newtonsoft.Json;

namespace Quillanor.Framework;

/// <summary>Opens the save file, and never lets what the game could not read be overwritten without a copy.</summary>
internal sealed class SaveFile
{
    private readonly string _path;
    private Copy _copy;

    public SaveFile(string path)
    {
        _path = path;
        try
        {
            // A file that has gone, or that a folder stands in for, is no reason to give up the backup.
            Storage = !Files.Exists(path) && Files.Exists(BackupOf(path)) ? FromBackup() : TryOpen(path) ?? FallBack();
        }
        catch (Exception error) when (error.IsFileError())
        {
            IsOutOfReach = true;
            Log.Error($"Cannot open the save file {path}. It is left as it is, and this run will not be saved: {error.Message}");
        }
    }

    private enum Copy
    {
        NotNeeded,
        Owed,
        Made,
    }

    /// <summary>What there is to load; none when the file could not be opened.</summary>
    public MergeStorage? Storage { get; private set; }

    /// <summary>The file could not be opened or set aside, and is left alone for the rest of this run.</summary>
    public bool IsOutOfReach { get; }

    /// <summary>Where the first copy of a damaged file was kept, if one was.</summary>
    public string? CopyPath { get; private set; }

    /// <summary>Neither the file nor its backup could be read, so a new game begins.</summary>
    public bool HasStartedAnew { get; private set; }

    /// <summary>The file was missing or damaged, and the game goes on from the backup.</summary>
    public bool IsFromBackup { get; private set; }

    private static IFileSystem Files => Application.Files;

    public static string BackupOf(string path) => path + ".bak";

    /// <summary>The backup as a second storage; none when there is none. It throws as the file would if damaged.</summary>
    public MergeStorage? OpenBackup() => Files.Exists(BackupOf(_path)) ? new MergeStorage(BackupOf(_path)) : null;

    /// <summary>
    /// Some of the file was unreadable: it may be overwritten only once a copy has been made, and it never takes the
    /// backup's place.
    /// </summary>
    public void KeepCopy()
    {
        if (_copy != Copy.NotNeeded)
            return;
        _copy = Copy.Owed;
        Storage?.ReplacesBackup = false;
        PrepareToOverwrite();
    }

    /// <summary>Makes a copy that is still owed, and tells whether the file may now be replaced.</summary>
    public bool PrepareToOverwrite()
    {
        if (IsOutOfReach)
            return false;
        if (_copy != Copy.Owed)
            return true;
        try
        {
            var copy = CopyAside(_path);
            Log.Warning($"Parts of the save file could not be read. It is kept as {copy}");
            (_copy, CopyPath) = (Copy.Made, CopyPath ?? copy);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"Cannot keep a copy of the damaged save file {_path}, so it is not overwritten: {error.Message}");
        }
        return _copy == Copy.Made;
    }

    /// <summary>The storage of a file; none when the file is damaged.</summary>
    private static MergeStorage? TryOpen(string path)
    {
        try
        {
            return new MergeStorage(path);
        }
        catch (JsonException error)
        {
            Log.Error($"The save file {path} is damaged: {error.Message}");
            return null;
        }
    }

    private static string CopyAside(string path)
    {
        var stem = $"{path}.damaged-{Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var copy = stem;
        for (var number = 2; Files.Exists(copy); number++)
            copy = $"{stem}-{number}";
        Files.Copy(path, copy);
        return copy;
    }

    /// <summary>Sets the damaged file aside and puts the backup in its place; without a sound backup, nothing.</summary>
    private MergeStorage FallBack()
    {
        var backup = BackupOf(_path);
        var hasBackup = Files.Exists(backup);

        // Set first, so that the backup can at least be played when the folder turns out to take no files.
        Storage = hasBackup ? TryOpen(backup) : null;
        CopyPath = CopyAside(_path);
        Log.Warning($"The damaged save file is kept as {CopyPath}");
        HasStartedAnew = Storage == null;
        IsFromBackup = Storage != null;
        if (Storage != null)
        {
            Files.WriteSafely(_path, Files.ReadText(backup));
        }
        else
        {
            if (hasBackup)
                CopyAside(backup);
            Files.Delete(_path);
        }
        return new MergeStorage(_path);
    }

    /// <summary>
    /// Puts the backup in the place of a file that is missing. Without that, the first save would make a new game the
    /// file and the second the backup. A damaged backup is set aside, and a new game begins.
    /// </summary>
    private MergeStorage FromBackup()
    {
        var backup = BackupOf(_path);
        Log.Warning($"The save file {_path} is missing, and the game goes on from its backup.");

        // Set first, so that the backup can at least be played when the file cannot be put back, as where a folder has its name.
        Storage = TryOpen(backup);
        if (Storage == null)
        {
            CopyPath = CopyAside(backup);
            Log.Warning($"The damaged backup is kept as {CopyPath}");
            HasStartedAnew = true;
            return new MergeStorage(_path);
        }
        IsFromBackup = true;
        Files.WriteSafely(_path, Files.ReadText(backup));
        return new MergeStorage(_path);
    }
}
