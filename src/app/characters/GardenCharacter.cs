namespace Quillanor.App;

/// <summary>A character as the content describes it. Its templates are made from that, and its name is its id.</summary>
public sealed class GardenCharacter : CharacterDefinition, IContentRules
{
    public required FigureDefinition Figure { get; init; }

    /// <summary>Where on the ground it stands until it is moved.</summary>
    public required Vector2 Home { get; init; }

    /// <summary>It is on the map from the beginning, without a quest to bring it there.</summary>
    public bool StartsOnMap { get; init; }

    /// <summary>When the game opens it is waiting in the area where the story is.</summary>
    public bool FollowsStory { get; init; }

    /// <summary>From its feet to the tips of its ears or hat, in world units.</summary>
    [AtLeast(1)]
    public float Height { get; init; } = 2.4f;

    /// <summary>The seconds that it stands between two strolls.</summary>
    [AtLeast(1)]
    public float StrollPause { get; init; } = 10;

    /// <summary>The seconds between two of its gifts; they are counted in whole days.</summary>
    [AtLeast(0)]
    public int DropSeconds { get; init; } = 86400;

    /// <summary>The level of the item that it gives.</summary>
    [AtLeast(1)]
    public int DropLevel { get; init; } = 2;

    public override Template? template
    {
        get => field ??= new Template(Name, () => CharacterTemplates.OnMap(this));
        init;
    }

    public override Template? template3DBody
    {
        get => field ??= new Template($"{Name}_body", () => CharacterTemplates.Body(this));
        init;
    }

    public IEnumerable<string> FindProblems() =>
        from clip in CharacterAnimations.Clips
        where Figure.FindClip(clip) == null
        select $"its figure needs the clip \"{clip}\" to go on the map";
}
