/*
 * Decides when to tap something that produces goods and when to take what a cell offers for free.
 * Whether a tap would produce is asked of the game through Answer, while the orders in _plan
 * decide which source is preferred. Next calls these methods at different ranks, with Produce at
 * the very end.
 */
namespace Quillanor.Tools;

// Sources, chests and bubbles.
internal sealed partial class BoardMoves
{
    private const string MainPanelButton = "action_1";

    /// <summary>
    /// Follows the order of Wants, then the richest source first, so the first hit serves the order
    /// nearest to done.
    /// </summary>
    private IEnumerable<PlacedSlot> UsefulSources => _plan.Wants
        .Where(want => want.Shortfall > 0)
        .SelectMany(want => _plan.SourcesOf(want.Item.resourceConfig));

    /// <summary>A merge takes the selection away, so taps come in runs.</summary>
    private Move? KeepTapping() =>
        !IsOutOfEnergy && _plan.Room > 1 && UsefulSources.FirstOrDefault(hand.IsSelected) is { } source && CanProduce(source)
            ? hand.Tap(source)
            : null;

    private Move? Produce()
    {
        // Playthrough answers this move by closing the game until energy is back. With a free
        // refill left, the search for a source goes on even at zero energy.
        if (IsOutOfEnergy && !errands.HasFreeRefill)
            return Move.WaitForEnergy;

        // With nothing to work towards, any source may bring the coins or the piece that is missing.
        var sources = UsefulSources.ToList() is { Count: > 0 } useful
            ? useful
            : _plan.Items.FindAll(cell => BoardPlan.IsWorkSource(cell.Slot));
        // If useful sources exist but none can produce now, the others are not tried: the result
        // is null and the player watches for a second.
        return sources.Find(CanProduce) is { } source ? hand.Tap(source) : null;
    }

    private Move? EmptyChestOrWell() =>
        _plan.Items.Find(cell => cell.Slot.IsSpawning && !BoardPlan.IsWorkSource(cell.Slot) && CanProduce(cell)) is { } chest
            ? hand.Tap(chest)
            : null;

    /// <summary>
    /// This takes two moves: the first selects the cell, and the next finds the same offer again
    /// and presses the button.
    /// </summary>
    private Move? TakeFreeOffer() =>
        game.Board.Enum().FirstOrDefault(HasFreeOffer) is { } cell ? hand.PressInPanel(cell, MainPanelButton) : null;

    /// <summary>
    /// The order of the arms matters: bubbles are judged before cells that are not active are
    /// refused, and an opening chest before the arm for unopened ones. With 2 free bubbles, a count
    /// of 1 passes and 2 does not.
    /// </summary>
    private bool HasFreeOffer(PlacedSlot cell)
    {
        var board = game.Service<MergeBoardStateManager>();
        return cell.Slot switch
        {
            { CurrentState: MergeSlot.State.Bubble } =>
                game.Board.GetActionCount(MergeBoard.Action.GetBubble) < board.Config.FreeBubbleAmount,
            { IsEmpty: true } or { CurrentState: not MergeSlot.State.Active } => false,
            { IsOpening: true } => board.OpenedResourcesCount == 0,
            { IsOpened: false } => !game.Board.IsAnyResourceOpening(),
            { IsSpawning: true, Charges: 0, Config: NormalResourceConfig chain } source =>
                source.TotalRecharges < chain.freeRecharges && source.GetNextProductionTime() > Clock.Now,
            _ => false,
        };
    }

    private bool CanProduce(PlacedSlot source) => Answer(source) == MergeGame.SlotInteraction.Spawning;

    private MergeGame.SlotInteraction? Answer(PlacedSlot cell) =>
        cell.Slot.Config?.CanInteract(game.Board, cell.Pos).SlotInteraction;
}
