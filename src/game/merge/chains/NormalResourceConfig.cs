using static Quillanor.Game.MergeGame;

namespace Quillanor.Game;

/// <summary>Goods, sources, chests and currency items: two equal ones merge into the next level.</summary>
public sealed class NormalResourceConfig : ResourceConfigBase
{
    /// <summary>How often each source of the chain may be recharged for nothing.</summary>
    [AtLeast(0)] public int freeRecharges;

    /// <summary>Keeps the chain from being named as the place where its products come from.</summary>
    public bool dontUseAsParentSource;

    public TutorialObjectIdentifier? RefillTutorialObjectIdentifier;

    public bool IsSource => Levels.Any(level => level.IsSpawning);
    public bool IsSourceWithLifeTime => Levels.Any(level => level is { IsSpawning: true, sourceLifeTime: > 0 });

    public override bool CanMergeWith(MergeSlot slotFrom, MergeSlot slotTo) =>
        slotFrom.IsMergeable() && slotTo.IsMergeable() && slotFrom.Item == slotTo.Item && slotFrom.Level < MaxLevel;

    public override DoMergeResult DoMerge(MergeBoard mergeBoard, MergeSlot slotFrom, MergeSlot slotTo)
    {
        slotFrom.Clear();
        slotTo.ChangeLevel(+1);
        return new DoMergeResult();
    }

    public override CanInteractResult CanInteract(MergeBoard board, Vector2Int pos) => new(AnswerTap(board, pos));

    private static SlotInteraction AnswerTap(MergeBoard board, Vector2Int pos)
    {
        var slot = board.GetSlot(pos);
        if (slot.CurrentState != MergeSlot.State.Active)
            return SlotInteraction.Nothing;
        if (!slot.IsOpened)
            return SlotInteraction.SpawnerClosed;

        var level = slot.GetLevelConfig();
        if (level.spawnConfig?.GetNextSpawns(slot.AmountSpawned) is not { Count: > 0 })
            return level.currencyReward != default ? SlotInteraction.SpawningCurrency : SlotInteraction.Nothing;
        if (!HasCharges(board, pos))
            return SlotInteraction.SpawnerEmpty;
        return board.HasEmptySlot(MergeSlot.State.Active) ? SlotInteraction.Spawning : SlotInteraction.SpawnerBoardFull;
    }
}
