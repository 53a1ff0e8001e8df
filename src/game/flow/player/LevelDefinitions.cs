using System.Collections;

namespace Quillanor.Game;

/// <param name="experience">The experience at which the level is reached.</param>
public sealed record PlayerLevelDefinition(int level, int experience);

/// <summary>The levels that the player can reach.</summary>
public sealed class PlayerLevelDefinitions : Asset, IEnumerable<PlayerLevelDefinition>
{
    public List<PlayerLevelDefinition> levels = [];

    public PlayerLevelDefinition? FindByLevel(int level) => levels.Find(definition => definition.level == level);

    public IEnumerator<PlayerLevelDefinition> GetEnumerator() => levels.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public sealed record MergeLevelsDataObject(int requiredXP, int coinReward);

/// <summary>What each merge level takes, from level 2 on. Levels beyond the table take as much as its last.</summary>
public sealed class MergeLevelDefiniotions : Asset
{
    private const int FirstLevel = 2;

    public MergeLevelsDataObject[] levels = [];

    public int GetRequiredXPForLevel(int level) =>
        level < FirstLevel ? 0 : levels[Math.Min(level - FirstLevel, levels.Length - 1)].requiredXP;

    public int GetTotalRequiredXPForLevel(int level) => Enumerable.Range(1, Math.Max(level, 0)).Sum(GetRequiredXPForLevel);
}
