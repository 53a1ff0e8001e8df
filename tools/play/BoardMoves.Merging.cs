/*
 * Proposes merges of equal goods and uses of boosters for the chain in Next. Both read what the
 * orders need from the shared _plan and let the game's own rules confirm a target. They return
 * null when nothing fits, which passes the turn on, and the board changes only once the returned
 * move's gesture runs.
 */
namespace Quillanor.Tools;

// Merges and boosters.
internal sealed partial class BoardMoves
{
    /// <summary>While there is room, goods that nobody has ordered stop here: the next order may be a small one.</summary>
    private const int LevelToKeepInStock = 4;

    private const int LevelWorthAWand = 5;

    private Move? Merge()
    {
        var loose = _plan.Items.FindAll(cell => !_plan.IsFinished(cell) && cell.Slot.Config is NormalResourceConfig);
        // False sorts before true, so grey twins come first, then twins with the most locked
        // neighbours, then the lowest level.
        var pairs =
            from item in loose
            from twin in _plan.Grey.Concat(loose)
            where item.Slot.Item == twin.Slot.Item && Merges(item, twin) && IsWorthMerging(twin.Slot)
            orderby twin.Slot.CurrentState == MergeSlot.State.Active, Uncovers(twin) descending, item.Slot.Level
            select hand.Drag(item, twin);
        return pairs.FirstOrDefault();
    }

    private bool Merges(PlacedSlot from, PlacedSlot to) =>
        MergeGame.CanMoveSlot(game.Board, from.Slot, to.Slot).SlotReaction == MergeGame.SlotReaction.Merge;

    /// <summary>
    /// With an active twin, a sellable level 4 item that leads to no order stays while 6 cells are
    /// empty, and merges at 5.
    /// </summary>
    private bool IsWorthMerging(MergeSlot twin) =>
        twin.CurrentState == MergeSlot.State.Inactive || !twin.GetLevelConfig().Sellable
        || twin.Level < LevelToKeepInStock || _plan.LeadsToOrder(twin.Item) || _plan.Room < ComfortableRoom;

    private int Uncovers(PlacedSlot cell) => MergeGame.GetAdjoiningSlotPositions(game.Board.Size, cell.Pos)
        .Count(pos => game.Board.GetSlot(pos).CurrentState == MergeSlot.State.Locked);

    private Move? UseBooster() => _plan.Items.Select(booster => booster.Slot.Config switch
        {
            LevelUpResourceConfig => ChangeLevel(booster, step: +1),
            SplitResourceConfig => ChangeLevel(booster, step: -1),
            SourceBoostResourceConfig when !IsOutOfEnergy && Answer(booster) == MergeGame.SlotInteraction.StartSourceBooster =>
                hand.Tap(booster),
            _ => null,
        })
        .FirstOrDefault(move => move != null);

    /// <summary>
    /// For a wanted level 6, step +1 looks for a 5 and step -1 for a 7. Two level 4 parts already
    /// cover a level 5 (16 - 8 - 8 = 0), so no booster is spent on it.
    /// </summary>
    private Move? ChangeLevel(PlacedSlot booster, int step) => (
        from want in _plan.Wants
        where want.Shortfall > 0 && (step < 0 || want.Item.level >= LevelWorthAWand)
        from cell in _plan.Items
        where cell.Slot.Item == want.Item with { level = want.Item.level - step } && !_plan.IsFinished(cell)
        where Merges(booster, cell)
        select hand.Drag(booster, cell)).FirstOrDefault();
}
