namespace Quillanor.Framework;

// The save file as a whole, for the testers' tools.
public sealed partial class GameStateManager
{
    public const string GlobalSaveFilename = "globalSave.dat";

    public static string GetSaveFilePath() => Path.Combine(Application.DataFolder, GlobalSaveFilename);

    /// <param name="result">The file's text, or "{}" when it cannot be read.</param>
    public static bool ReadFromSaveFile(out string result)
    {
        var text = "{}";
        var succeeded = TryOnFile("Failed to read from", path => text = Application.Files.ReadText(path));
        result = text;
        return succeeded;
    }

    public static bool WriteToSaveFile(string fileContents) =>
        TryOnFile("Failed to write to", path => Application.Files.WriteSafely(path, fileContents, SaveFile.BackupOf(path)));

    /// <summary>Deletes the save file, and its backup, which could otherwise come back into a later game.</summary>
    public static bool ClearSaveFile() => TryOnFile("Failed to delete to", path =>
    {
        Application.Files.Delete(SaveFile.BackupOf(path));
        Application.Files.Delete(path);
    });

    /// <summary>Waits for the saves under way, which would otherwise come after the operation.</summary>
    private static bool TryOnFile(string failure, Action<string> operation)
    {
        Runtime.Shared<SaveWriter>().Finish();
        try
        {
            operation(GetSaveFilePath());
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"{failure} {GetSaveFilePath()} with exception {error}");
            return false;
        }
    }
}
