namespace Quillanor.Game;

/// <summary>
/// One item: a chain, a level and the state that a cell takes with it. <c>==</c> asks whether two are the same kind of
/// item and ignores the state; <see cref="Equals(ResourceData)"/>, and so every collection, compares the state too.
/// </summary>
public struct ResourceData(ResourceConfigBase itemConfig, int level, MergeSlot.State initialState = MergeSlot.State.Active)
    : IEquatable<ResourceData>, IContentRules
{
    public ResourceConfigBase resourceConfig = itemConfig;
    public int level = level;
    public MergeSlot.State initialState = initialState;

    /// <summary>True for the default value, which has no chain and stands for no item.</summary>
    public readonly bool IsNone => resourceConfig == null;

    public readonly Sprite Sprite => GetLevelConfig().Sprite;

    public static bool operator ==(ResourceData a, ResourceData b) => a.resourceConfig == b.resourceConfig && a.level == b.level;

    public static bool operator !=(ResourceData a, ResourceData b) => !(a == b);

    public readonly ResourceLevel GetLevelConfig() => resourceConfig.GetLevel(level);

    public readonly ResourceLevel GetLevelConfigAddLevel(int addLevel) => resourceConfig.GetLevel(level + addLevel);

    /// <summary>Small items fetch nothing, so that tapping and selling is no way to earn.</summary>
    public readonly CurrencyAmount GetSellValue() => new(CurrencyIds.Coins, level >= 5 ? level : 0);

    public readonly bool Equals(ResourceData other) => this == other && initialState == other.initialState;

    public override readonly bool Equals(object? obj) => obj is ResourceData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(resourceConfig, level, initialState);

    public override readonly string ToString() => BoardNotation.Write(this);

    public readonly IEnumerable<string> FindProblems() =>
        IsNone || (level >= 1 && level <= resourceConfig.MaxLevel) ? [] : [$"{resourceConfig.ResourceId} has no level {level}"];
}

/// <summary>A number of equal items.</summary>
public record struct ResourceAmount : IContentRules
{
    public ResourceConfigBase resourceConfig;
    public int resourceLevel;
    [AtLeast(0)] public int amount;

    public ResourceAmount(ResourceConfigBase resourceConfig, int resourceLevel, int amount = 1) =>
        (this.resourceConfig, this.resourceLevel, this.amount) = (resourceConfig, resourceLevel, amount);

    /// <summary>One of the items; none for the default value.</summary>
    public readonly ResourceData Item => new(resourceConfig, resourceLevel);

    public readonly IEnumerable<string> FindProblems() => Item.FindProblems();
}
