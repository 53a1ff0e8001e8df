namespace Quillanor.Game;

/// <summary>The boosts that are at work on a board.</summary>
public sealed class MergeBoardEffects
{
    public List<MergeBoardEffectSourceSpawnLevel> SourceSpawnLevels = [];

    /// <summary>The levels added to every product. A boost counts until the board's tick has removed it.</summary>
    public int GetCurrentEffectSourceSpawnLevel() => SourceSpawnLevels.Sum(boost => boost.addToLevel);

    /// <summary>Removes the boosts that are over, and tells whether there were any.</summary>
    public bool CheckCurrentSourceSpawnLevelEffects() =>
        SourceSpawnLevels.RemoveAll(boost => boost.endBoosterAt <= Clock.Now) > 0;
}

/// <summary>A boost that raises what sources produce until it ends.</summary>
public sealed record MergeBoardEffectSourceSpawnLevel(DateTime endBoosterAt, int addToLevel);
