namespace Quillanor.Platform;

/// <summary>The one way to the player's files. Each operation is small enough for a test to fail it on its own.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    /// <summary>Reads UTF-8 text, skipping a byte-order mark.</summary>
    string ReadText(string path);

    /// <summary>Writes UTF-8 text without a byte-order mark, creating the folder, and returns when it is on the disk.</summary>
    void WriteText(string path, string text);

    void AppendText(string path, string text);

    long Length(string path);

    /// <summary>Returns when the copy is on the disk, though its name may not be.</summary>
    void Copy(string from, string to);

    /// <summary>Renames a file in one step, replacing whatever has the new name. See <see cref="FlushFolder"/>.</summary>
    void Move(string from, string to);

    void Delete(string path);

    /// <summary>
    /// Returns when the names in a folder are on the disk: the files that were made, renamed or deleted in it. Until then a
    /// power cut may undo any of those changes, in any order.
    /// </summary>
    void FlushFolder(string folder)
    {
    }
}

public static class FileSystemExtensions
{
    /// <summary>
    /// Replaces a file so that a crash or a power cut at any moment leaves either the old text or the new one, and the
    /// backup whole. It returns when the new text is on the disk under the file's name.
    /// </summary>
    /// <param name="backupPath">Where the text that is being replaced is kept, if anywhere.</param>
    public static void WriteSafely(this IFileSystem files, string path, string text, string? backupPath = null)
    {
        var draft = path + ".tmp";
        files.WriteText(draft, text);
        if (backupPath != null && files.Exists(path))
        {
            files.Copy(path, backupPath + ".tmp");
            files.Move(backupPath + ".tmp", backupPath);

            // The backup must be on the disk before the file that it copies is replaced.
            files.FlushFolder(FolderOf(backupPath));
        }
        files.Move(draft, path);
        files.FlushFolder(FolderOf(path));
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    /// <summary>Whether an error means that a file could not be reached, as opposed to a fault in the program.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
