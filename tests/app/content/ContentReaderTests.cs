/*
 * Writes small content files into a temporary folder and checks the problem that reading them
 * raises, then runs the full check over the shipped content. xUnit makes a new instance for each
 * case, so every row starts with an empty folder and Dispose removes it afterwards.
 */
using Quillanor.App;

namespace Quillanor.Tests.App;

public sealed class ContentReaderTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quillanor-content");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("things.yaml", "a: !EventAsset\n  colour: red", "things.yaml:2: EventAsset has no key \"colour\"")]
    [InlineData("things.yaml", "\na: !Nonsense", "things.yaml:2: \"Nonsense\" is no kind of Asset")]
    [InlineData("things.yaml", "a: {}", "things.yaml:1: say with a !Tag what kind of Asset this is")]
    [InlineData("things.yaml", "a: !EventAsset\n---\na: !EventAsset", "things.yaml:3: there is already a EventAsset \"a\"")]
    [InlineData("things.yaml", "a: !EventAsset\nb: \"open", "things.yaml:2:")]
    [InlineData("things.yaml", "a: !QuestDefinition\n  steps:\n  - !Delay soon", "things.yaml:3: \"soon\" is not a Single")]
    [InlineData("things.yaml", "a: !QuestDefinition\n  steps:\n  - !Delay [1, 2]", "things.yaml:3: expected keys with values")]
    [InlineData("things.yaml", "a: !QuestDefinition\n  steps:\n  - !Delay [1, delay: 2]", "things.yaml:3: \"delay\" is given twice")]
    [InlineData("texts/a.yaml", "hello: { en: Hello, friend }", "texts/a.yaml:1: unknown language \"friend\"")]
    [InlineData("texts/a.yaml", "hello: { de: Hallo }", "texts/a.yaml:1: the text \"hello\" has no \"en\"")]
    public void Bad_content_is_refused_with_its_file_and_line(string file, string text, string problem)
    {
        new DiskFileSystem().WriteText(Path.Combine(_folder.FullName, file), text);
        var refused = Assert.Throws<ContentException>(() => Content.Read(new ContentFolder(_folder.FullName)));
        // Exactly one problem may be reported. Only its start is compared, which lets the unclosed
        // quote row leave the wording after the line number open.
        Assert.StartsWith(problem, Assert.Single(refused.Problems).ToString());
    }

    [Fact]
    public void The_shipped_content_passes_every_check() => Assert.Empty(CheckCommand.Check(Repository.Content));
}
