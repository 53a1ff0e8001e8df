namespace Quillanor.App;

/// <summary>The map as a whole. A place is (x, z) on the ground.</summary>
public sealed class Garden : Asset, IContentRules
{
    /// <summary>The place in the middle of the screen in a new game.</summary>
    public required Vector2 FirstView { get; init; }

    /// <summary>The places that can be brought to the middle of the screen.</summary>
    public required BoxShape ViewRange { get; init; }

    public required CurrencyAmount NewLookPrice { get; init; }
    public Dictionary<DecorationDefinition, Vector2> Decorations { get; init; } = [];
    public Dictionary<string, Vector2> Landmarks { get; init; } = [];

    public IEnumerable<string> FindProblems()
    {
        if (!Rect.Around(ViewRange.Center, ViewRange.Size).Contains(FirstView))
            yield return "the first view lies outside the view range";
    }
}
