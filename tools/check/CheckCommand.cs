using System.CommandLine;
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>A test of the content that goes beyond what the loader refuses. It runs in a new game's scene.</summary>
public interface IContentCheck
{
    IEnumerable<ContentProblem> Run(Content content);
}

/// <summary>Reads the content as the game does, and then looks for what would only show in play.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("folder")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => Repository.Content,
        };
        var command = new Command("check", "Finds mistakes in the content.") { folder };
        command.SetAction(parsed =>
        {
            var problems = Check(parsed.GetRequiredValue(folder));
            problems.ForEach(Console.Error.WriteLine);
            Console.WriteLine(problems.Count == 0 ? "The content is sound." : $"Problems: {problems.Count}");
            return problems.Count == 0 ? 0 : 1;
        });
        return command;
    }

    public static List<ContentProblem> Check(string folder)
    {
        using var harness = new Harness();
        try
        {
            QuillanorGame.Prepare(harness.Runtime, new ContentFolder(folder));
        }
        catch (ContentException refused)
        {
            return [.. refused.Problems];
        }
        Scene.LoadNow(QuillanorGame.GameScene);
        return [.. Repository.Implementations<IContentCheck>().SelectMany(check => check.Run(Content.Current))];
    }
}
