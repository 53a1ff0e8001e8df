namespace Quillanor.Game;

/// <summary>The main board: what lies on it in a new game, its bubbles, and its praise for lucky finds.</summary>
public sealed class MergeConfig : Asset, IContentRules
{
    public required ResourceConfigs resourceConfigs;

    /// <summary>The first band that fits is used.</summary>
    public List<SpawnChanceText> SpawnChanceTexts = [];

    [AtLeast(1)] public int BubblePopDurationInSeconds = 60;

    /// <summary>Without a condition, bubbles may drop from the first merge on.</summary>
    public RuntimeCondition? SpawnBubbleOnMergeCondition;

    public int MinBubbleSpawnLevel = 3;

    /// <summary>What a bubble leaves behind when its time is up.</summary>
    public required ResourceData IgnoredBubbleReplaceResource;

    /// <summary>How many bubbles the player may pop for nothing.</summary>
    public int FreeBubbleAmount = 1;

    /// <summary>The chance, from 0 to 1, that a merge which drops no copy of its item drops the special bubble.</summary>
    [AtLeast(0)] public float chanceSpecialBubble;

    public ResourceData specialBubbleResource;

    /// <summary>The board of a new game, in <see cref="BoardNotation"/>.</summary>
    public required string layout;

    /// <summary>The pictures that hide the covered cells, laid over the board in turn.</summary>
    public required List<Sprite> covers;

    public Vector2Int boardSize => new(StartItems.GetLength(0), StartItems.GetLength(1));

    public int BoardSizeSum => StartItems.Length;

    /// <summary>The cells of a new game, row by row.</summary>
    public IReadOnlyList<SlotDefinition> slotDefinitions => field ??=
    [
        .. from y in Enumerable.Range(0, boardSize.Y)
           from x in Enumerable.Range(0, boardSize.X)
           select new SlotDefinition(StartItems[x, y], covers[(x + 2 * y) % covers.Count]),
    ];

    private ResourceData[,] StartItems => field ??= BoardNotation.Read(layout, resourceConfigs);

    public SlotDefinition GetSlotDefinition(Vector2Int pos) => slotDefinitions[boardSize.X * pos.Y + pos.X];

    /// <summary>The text that floats over a product with this chance in percent, if it is rare enough for one.</summary>
    public SourceDropTypeInfoDefinition? GetSpawnText(float chance, int level) => SpawnChanceTexts
        .Find(band => band.Chance.X <= chance && chance < band.Chance.Y && level >= band.MinLevel)?.InfoDefinition;

    public IEnumerable<string> FindProblems()
    {
        List<string> problems = [];
        if (covers.Count == 0)
            problems.Add("the board needs at least one cover");
        if (chanceSpecialBubble > 0 && specialBubbleResource.IsNone)
            problems.Add("a chanceSpecialBubble needs a specialBubbleResource");
        try
        {
            BoardNotation.Read(layout, resourceConfigs);
        }
        catch (FormatException error)
        {
            problems.Add($"layout: {error.Message}");
        }
        return problems;
    }
}

/// <summary>One cell of a new game, and the picture that hides it while it is covered.</summary>
public sealed record SlotDefinition(ResourceData resource, Sprite lockedTileSprite);
