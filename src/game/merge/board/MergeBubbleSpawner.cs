namespace Quillanor.Game;

/// <summary>Decides whether a merge drops a bubble: mostly a copy of the merged item, now and then a special one.</summary>
public sealed class MergeBubbleSpawner : Component
{
    /// <summary>Places an item on a free cell, if there is one, and shows it coming from the given cell.</summary>
    public required Action<ResourceData, Vector2Int> SpawnBubbleResourceOnFreeField;

    private static MergeBoardStateManager Main => ServiceContainer.Require<MergeBoardStateManager>();

    /// <summary>The chance, from 0 to 1, grows with the level, and is far higher for an item on the way to a task's.</summary>
    public static float GetBubbleSpawnChance(int level, bool leadsToTask) =>
        leadsToTask ? MathF.Pow(500_000, -1.15f / MathF.Pow(level, 1.5f)) : MathF.Pow(333, -2.6f / level);

    public static float GetBubbleSpawnChance(ResourceData resourceData)
    {
        var tasks = ServiceContainer.Get<QuestTaskManager>();
        var leadsToTask = tasks?.IsResourceRequiredByTaskAndLowerLevelThanNeeded(resourceData) == true;
        return GetBubbleSpawnChance(resourceData.level, leadsToTask);
    }

    /// <summary>To be called after each merge, with the cell of the merged item.</summary>
    public void CheckForBubbleSpawn(Vector2Int slotPos)
    {
        var copy = Main.GetBoard().GetSlot(slotPos).Item with { initialState = MergeSlot.State.Bubble };
        if (copy.IsNone || Main.Config.SpawnBubbleOnMergeCondition?.IsConditionMet() == false)
            return;
        if (copy.GetLevelConfig().alwaysDropBubbleOnMerge)
            SpawnBubbleResourceOnFreeField(copy, slotPos);
        else if (Draw(copy, Main.Config) is { } drawn && !DoesBubbleOfSameKindExist(drawn))
            SpawnBubbleResourceOnFreeField(drawn, slotPos);
    }

    private static ResourceData? Draw(ResourceData copy, MergeConfig config)
    {
        if (!copy.GetLevelConfig().Sellable || copy.level < config.MinBubbleSpawnLevel)
            return null;
        if (Chance.Value <= GetBubbleSpawnChance(copy))
            return copy;
        return Chance.Value < config.chanceSpecialBubble ? config.specialBubbleResource : null;
    }

    private static bool DoesBubbleOfSameKindExist(ResourceData resourceData) => Main.GetBoard().HasResource(resourceData);
}
