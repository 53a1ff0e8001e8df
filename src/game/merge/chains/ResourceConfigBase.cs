namespace Quillanor.Game;

/// <summary>The tab of the discovery book that lists a chain.</summary>
public enum ResourceCategory
{
    Category1,
    Category2,
    Category3,
    Invisible,
}

/// <summary>
/// A chain: the levels of one kind of item, and the rules for dropping and tapping it. The rules are asked of the
/// dragged or tapped item's chain; those of this class allow nothing.
/// </summary>
public class ResourceConfigBase : Asset, IContentRules
{
    private const float ValueGrowthPerLevel = 1.47f;
    private const float ActivateSurcharge = 3;

    public string resourceId = "";
    [TextKey] public string locaName = "";
    public ResourceCategory resourceCategory;

    /// <summary>The basis of all prices. Offers never draw a chain whose value is 0.</summary>
    [AtLeast(0)] public float baseValue = 10;

    public bool disabledInShop;
    [TextKey] public string description = "";

    /// <summary>A source that boosts do not raise, and whose discovery opens no popup.</summary>
    public bool isSpecialSpawner;

    public ResourceLevel[] Levels = [];

    public string ResourceId => resourceId.Length > 0 ? resourceId : Name;
    public int MaxLevel => Levels.Length;

    /// <summary>Levels count from 1.</summary>
    public ResourceLevel GetLevel(int level) => Levels[level - 1];

    /// <summary>The nearest level that the chain has.</summary>
    public int ClampLevel(int level) => Math.Clamp(level, 1, MaxLevel);

    public CurrencyAmount GetBubblePopPremiumCost(int resourceLevel) => new(CurrencyIds.Premium, (int)ValueOf(resourceLevel));

    public CurrencyAmount GetActivatePremiumCost(int resourceLevel) =>
        new(CurrencyIds.Premium, (int)(ValueOf(resourceLevel) * ActivateSurcharge));

    /// <summary>The full test of a drop, which may also say why it is refused.</summary>
    public virtual MergeGame.CanMergeResult CanMerge(MergeBoard board, MergeSlot slotFrom, MergeSlot slotTo) =>
        new(CanMergeWith(slotFrom, slotTo));

    /// <summary>Whether two items fit, whatever else lies on the board.</summary>
    public virtual bool CanMergeWith(MergeSlot slotFrom, MergeSlot slotTo) => false;

    public virtual MergeGame.DoMergeResult DoMerge(MergeBoard mergeBoard, MergeSlot slotFrom, MergeSlot slotTo) => new();

    public virtual bool CanStack(MergeSlot slotFrom, MergeSlot slotTo) => false;

    public virtual void DoStack(MergeSlot slotFrom, MergeSlot slotTo)
    {
    }

    /// <summary>What a tap on the selected cell would do.</summary>
    public virtual MergeGame.CanInteractResult CanInteract(MergeBoard board, Vector2Int pos) =>
        new(MergeGame.SlotInteraction.Nothing);

    public IEnumerable<string> FindProblems() => MaxLevel == 0 ? ["a chain needs at least one level"] : [];

    private float ValueOf(int level) => MathF.Pow(ValueGrowthPerLevel, level) * baseValue;
}
