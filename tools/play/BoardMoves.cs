/*
 * Ranks everything that can be done on the board and returns the first move that applies. Each
 * step returns null to let the next one try, so the order in Next is the order of importance.
 * Player builds a new object for each decision, which keeps _plan in step with the board; nothing
 * is carried over between moves.
 */
namespace Quillanor.Tools;

/// <summary>Chooses the next move on the board.</summary>
internal sealed partial class BoardMoves(TestGame game, Hand hand, Errands errands)
{
    private const int GiftsWorthALook = 6;
    private const int MostLockedChests = 8;

    private readonly BoardPlan _plan = new(game);

    /// <summary>
    /// Produce must stay last: it may return WaitForEnergy, which would keep any later step from
    /// being tried.
    /// </summary>
    public Move? Next() =>
        Deliver()
        ?? GoAndBuyQuest()
        ?? KeepTapping()
        ?? Merge()
        ?? UseBooster()
        ?? Collect()
        ?? TakeFreeOffer()
        ?? EmptyChestOrWell()
        ?? FetchFromSatchel()
        ?? MakeRoom()
        ?? PlaceReward()
        ?? FetchGifts()
        ?? FetchPrize()
        ?? Produce();

    private bool IsOutOfEnergy => errands.Energy == 0;

    private Move? Deliver() =>
        hand.Press(MergeQuestListController.CollectButtonElement) ?? hand.Press(MergeQuestListController.QuestButtonElement);

    /// <summary>
    /// Only leaves the board; MapMoves then opens the quest book under the same condition.
    /// </summary>
    private Move? GoAndBuyQuest() => errands.CanBuyQuest ? hand.Press("Return To Home") : null;

    /// <summary>Chests open one at a time, so a heap of them is left waiting unless a missing source may lie behind it.</summary>
    private Move? PlaceReward()
    {
        // With no wants TrueForAll is true, so 8 unopened items are enough to stop. One want
        // without a source on the board keeps rewards coming.
        var isHoarding = _plan.Items.Count(cell => !cell.Slot.IsOpened) >= MostLockedChests
            && _plan.Wants.TrueForAll(want => _plan.SourcesOf(want.Item.resourceConfig).Any());
        return errands.RewardsWaiting > 0 && _plan.Room > 0 && !isHoarding ? hand.Press("reward", game.Element("strip")) : null;
    }

    private Move? FetchFromSatchel() => errands.FindUsefulInSatchel(_plan) != null ? hand.Press("inventory") : null;

    private Move? FetchPrize() => errands.EventWithPrize is { } eventId
        ? hand.Press(WeeklyEventMergeComponent.ContentElement, game.Element($"{eventId}_widget"))
        : null;

    private Move? FetchGifts()
    {
        // One gift is reason enough when energy or coins are short; otherwise 6 must have
        // gathered.
        var enough = IsOutOfEnergy || errands.LacksCoins ? 1 : GiftsWorthALook;
        if (errands.GiftsInBook >= enough || errands.IsBookGoalReached)
            return hand.Press("book", game.Element("RightButtons"));
        return errands.IsDailyGiftWaiting ? hand.Press("shop", game.Element("RightButtons")) : null;
    }
}
