namespace Quillanor.App;

/// <summary>Events in the data folder, one JSON object to a line. A full file becomes "name.1", in place of the last.</summary>
public sealed class EventFile(string name)
{
    /// <summary>A file that has reached this many bytes takes no more.</summary>
    public const int FullLength = 256 * 1024;

    private bool _hasFailed;
    private bool _mayEndHalfway;

    /// <summary>
    /// A failure loses the event and nothing else, and only the first is logged. What a full disk took of a line stands
    /// on a line of its own, so that every other line stays whole.
    /// </summary>
    public void Append(string kind, object data)
    {
        var (files, path) = (Application.Files, Path.Combine(Application.DataFolder, name));
        try
        {
            if (files.Exists(path) && files.Length(path) >= FullLength)
                files.Move(path, path + ".1");
            var line = Json.Full.Write(new { time = Clock.UtcNow, @event = kind, data }) + "\n";
            files.AppendText(path, _mayEndHalfway && files.Exists(path) ? "\n" + line : line);
            _mayEndHalfway = false;
        }
        catch (Exception error) when (error.IsFileError())
        {
            if (!_hasFailed)
                Log.Warning($"Cannot write events to {path}: {error.Message}");
            _hasFailed = _mayEndHalfway = true;
        }
    }
}
