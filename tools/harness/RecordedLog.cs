namespace Quillanor.Tools;

/// <summary>Keeps a game's latest log lines, and its errors until somebody has dealt with them.</summary>
public sealed class RecordedLog : ILogSink
{
    private const int Kept = 4000;

    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly List<string> _errors = [];
    private readonly List<string> _tolerated = [];

    public IEnumerable<string> Lines => _lines.Select(line => line.Message);
    public IEnumerable<string> Warnings => _lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message);

    /// <summary>For a look at the game in the very moment in which it logs something.</summary>
    public Action<string>? OnLine { get; set; }

    public void Write(LogLevel level, string message)
    {
        OnLine?.Invoke(message);
        if (_lines.Count == 2 * Kept)
            _lines.RemoveRange(0, Kept);
        _lines.Add((level, message));
        if (level == LogLevel.Error && !_tolerated.Exists(message.Contains))
            _errors.Add(message);
    }

    /// <summary>From now on, errors that contain this text do not count.</summary>
    public void Tolerate(string text) => _tolerated.Add(text);

    /// <summary>Hands over the errors so far, which then count as expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    public void ThrowOnErrors()
    {
        if (_errors.Count == 0)
            return;
        var first = string.Join('\n', TakeErrors().Distinct().Take(3));
        throw new InvalidOperationException($"The game logged an error:\n{first}");
    }
}
