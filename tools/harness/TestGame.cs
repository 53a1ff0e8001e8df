using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>The real game, with the shipped content, in a <see cref="Harness"/>.</summary>
public sealed partial class TestGame : Harness
{
    private static readonly Lazy<ContentFolder> Shipped =
        new(() => new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content")));

    private readonly Action<TestGame>? _beforeLaunch;
    private readonly bool _withTutorial;

    /// <param name="beforeLaunch">
    /// Runs at every start, when the content has been read and no scene is open yet: the moment to write a save file,
    /// change an asset or provide another outside service.
    /// </param>
    public TestGame(HarnessOptions? options = null, Action<TestGame>? beforeLaunch = null) : base(options)
    {
        _beforeLaunch = beforeLaunch;
        _withTutorial = options?.WithTutorial == true;
        Launch();
    }

    public static ContentFolder ShippedContent => Shipped.Value;

    protected override void Launch()
    {
        QuillanorGame.Prepare(Runtime, ShippedContent);
        _beforeLaunch?.Invoke(this);
        Scene.LoadNow(QuillanorGame.StartScene);
        if (!_withTutorial)
            Scene.Add(new TutorialSkipper());
    }
}
