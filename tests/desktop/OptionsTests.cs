/*
 * Runs command lines through Options.Run with a local function in place of the game, which records
 * the options it gets and returns 7. A test thus sees together what was played, the exit code and
 * the error text; the played options stay null if the game was not started.
 */
using Quillanor.Desktop;

namespace Quillanor.Tests.Desktop;

public sealed class OptionsTests
{
    [Fact]
    public void Options_reach_the_game_and_its_exit_code_comes_back()
    {
        Assert.Equal((7, new Options("@here", RendererKind.Cpu), ""), Run("--renderer cpu --data-dir @here"));
        Assert.Equal((7, new Options(DataFolder.DefaultPath, null), ""), Run(""));
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--renderer magic", "magic")]
    [InlineData("--data-dir", "--data-dir")]
    public void A_mistake_is_named_in_one_line_and_nothing_starts(string line, string named)
    {
        var (exitCode, played, errors) = Run(line);

        Assert.Equal((Options.UsageError, null), (exitCode, played));
        Assert.Contains(named, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    private static (int ExitCode, Options? Played, string Errors) Run(string line)
    {
        Options? played = null;
        var errors = new StringWriter();
        // Empty pieces are dropped, so that an empty line means no arguments and not one empty
        // argument.
        var exitCode = Options.Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Play, TextWriter.Null, errors);
        return (exitCode, played, errors.ToString());

        int Play(Options options)
        {
            played = options;
            return 7;
        }
    }
}
