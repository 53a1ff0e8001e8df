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

    void Copy(string from, string to);

    /// <summary>Renames a file in one step, replacing whatever has the new name.</summary>
    void Move(string from, string to);

    void Delete(string path);
}

public static class FileSystemExtensions
{
    /// <summary>Replaces a file so that a crash at any moment leaves either the old text or the new one.</summary>
    /// <param name="backupPath">Where the text that is being replaced is kept, if anywhere.</param>
    public static void WriteSafely(this IFileSystem files, string path, string text, string? backupPath = null)
    {
        var draft = path + ".tmp";
        files.WriteText(draft, text);
        if (backupPath != null && files.Exists(path))
        {
            files.Copy(path, backupPath + ".tmp");
            files.Move(backupPath + ".tmp", backupPath);
        }
        files.Move(draft, path);
    }

    /// <summary>Whether an error means that a file could not be reached, as opposed to a fault in the program.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
