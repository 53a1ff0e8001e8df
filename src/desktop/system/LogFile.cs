using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Quillanor.Desktop;

/// <summary>
/// The log in the data folder. When a file is full the next is begun, and only the two newest are kept.
/// Any thread may write, and a write that fails is dropped.
/// </summary>
public sealed class LogFile(string folder, long bytesPerFile = 512 * 1024) : ILogSink, IDisposable
{
    private readonly Logger _logger = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(folder, "quillanor.log"),
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Text:l}{NewLine}",
            fileSizeLimitBytes: bytesPerFile,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2)
        .CreateLogger();

    public void Write(LogLevel level, string message) => _logger.Write(Translate(level), "{Text}", message);

    /// <summary>What is still to be written is lost where the disk takes no more, and the game ends as it would have.</summary>
    public void Dispose()
    {
        try
        {
            _logger.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static LogEventLevel Translate(LogLevel level) => level switch
    {
        LogLevel.Error => LogEventLevel.Error,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Information,
    };
}
