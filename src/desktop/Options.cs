using System.CommandLine;

namespace Quillanor.Desktop;

/// <summary>What draws the frames.</summary>
public enum RendererKind
{
    Gpu,
    Cpu,
}

/// <summary>The command line. Without a renderer, the graphics card draws when there is a real one.</summary>
public sealed record Options(string DataDirectory, RendererKind? Renderer)
{
    public const int UsageError = 2;

    /// <summary>Calls <paramref name="play"/> unless the arguments are wrong or ask for help; returns the exit code.</summary>
    public static int Run(string[] args, Func<Options, int> play, TextWriter output, TextWriter errors)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder of the save, the settings and the log",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        var renderer = new Option<string>("--renderer")
        {
            Description = "Draw on the graphics card or the processor [default: the graphics card when there is one]",
        }.AcceptOnlyFromAmong("gpu", "cpu");

        var command = new RootCommand("Quillanor, a merge puzzle in a sleeping garden.") { dataDirectory, renderer };
        command.SetAction(result => play(new Options(
            result.GetRequiredValue(dataDirectory),
            result.GetValue(renderer) is { } name ? Enum.Parse<RendererKind>(name, ignoreCase: true) : null)));

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var first, ..])
        {
            var words = first.Message.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            errors.WriteLine($"quillanor: {string.Join(' ', words)} (see --help)");
            return UsageError;
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }
}
