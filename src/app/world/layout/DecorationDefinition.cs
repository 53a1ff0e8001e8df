namespace Quillanor.App;

/// <summary>A small picture beside a decoration: on the ground, or fluttering at a height.</summary>
public sealed record LookDetail(Sprite Picture, float X, float Z, float Height = 0);

/// <summary>One look of a decoration.</summary>
public sealed class DecorationLook
{
    public required Sprite Picture { get; init; }
    public bool IsSelectable { get; init; } = true;
    public List<LookDetail> Details { get; init; } = [];
}

/// <summary>A kind of decoration; its name is the id of its template.</summary>
public sealed class DecorationDefinition : Asset, IContentRules
{
    public required List<DecorationLook> Looks { get; init; }

    /// <summary>What characters go round, measured from the foot.</summary>
    public List<BoxShape> Footprints { get; init; } = [];

    /// <summary>For a picture that was not drawn to the map's scale.</summary>
    [AtLeast(0.1)]
    public float Scale { get; init; } = 1;

    public Template Template => field ??= DecorationTemplates.Decoration(this);

    public IEnumerable<string> FindProblems() => Looks.Count > 0 ? [] : ["a decoration needs a look"];
}
