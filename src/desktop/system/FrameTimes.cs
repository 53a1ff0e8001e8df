using System.Diagnostics;
using System.Globalization;

namespace Quillanor.Desktop;

/// <summary>
/// For measuring the game in its window: when the environment names a file in <see cref="Variable"/>, each frame's time
/// from its input to its presentation is appended to it, in milliseconds, a line a frame. Players never set it.
/// </summary>
internal sealed class FrameTimes : IDisposable
{
    public const string Variable = "QUILLANOR_FRAME_TIMES";

    private readonly StreamWriter _file;

    private FrameTimes(string path) => _file = new StreamWriter(path, append: true) { AutoFlush = true };

    public static FrameTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new FrameTimes(path) : null;

    /// <summary>Writes the time since <paramref name="start"/>, a <see cref="Stopwatch"/> timestamp.</summary>
    public void Add(long start) =>
        _file.WriteLine(Stopwatch.GetElapsedTime(start).TotalMilliseconds.ToString("0.00", CultureInfo.InvariantCulture));

    public void Dispose() => _file.Dispose();
}
