/*
 * Turns the popups now open into at most one next move for the test hand. Next walks the popup
 * list from its end, and Answer picks the move by popup type, with guards that ask Errands whether
 * something free is to be had. A null answer hands the question to the popup before it in the
 * list, and null overall means no popup offers a move.
 */
namespace Quillanor.Tools;

/// <summary>Takes what a popup gives for free, and then leaves it.</summary>
internal sealed class PopupMoves(TestGame game, Hand hand, Errands errands)
{
    /// <summary>
    /// The query is lazy, so Answer stops being called at the first popup that yields a move.
    /// </summary>
    public Move? Next() => Enumerable.Reverse(game.Service<PopupManager>().popups)
        .Where(popup => !popup.IsHiding)
        .Select(Answer)
        .FirstOrDefault(move => move != null);

    /// <summary>
    /// Arms are tried from the top: a QuestBookPopup with nothing to buy fails its guard and ends
    /// at the last arm, which tries "collect" and then leaves.
    /// </summary>
    private Move? Answer(PopupBehaviour popup) => popup switch
    {
        PopupLegal legal => hand.Press(legal.stateButton is { isEnabled: true } ? "legal_button" : "legal_check"),
        QuestStoryPopup or ChapterCompletePopup => hand.TapAnywhere(),
        QuestVideoPopup or QuestFadePopup or ChapterStartPopup => null,
        DecoChooseOptionPopup => hand.Press("deco_choose_submit"),
        TaskStepCompletePopup => AfterDelivery(popup.Owner),
        QuestBookPopup when errands.CanBuyQuest => hand.Press("buy", popup.Owner),
        EnergyPopup energy when errands.HasFreeRefill => hand.Press("free", energy.buttonFreeRecharge),
        DiscoveryBookPopup when errands.IsBookGoalReached => hand.Press("goal_reward", popup.Owner) ?? Leave(popup),
        DiscoveryBookPopup => hand.Press("button_reward", popup.Owner) ?? Leave(popup),
        PopupShop when errands.IsDailyGiftWaiting => TakeDailyGift(popup.Owner),
        WeeklyEventPopup when game.IsShown("event_trade", popup.Owner) => hand.Press("event_trade", popup.Owner),
        PopupInventory => TakeFromSatchel() ?? Leave(popup),
        _ => hand.Press("collect", popup.Owner) ?? Leave(popup),
    };

    private Move? AfterDelivery(SceneObject popup)
    {
        if (game.IsShown(TaskStepCompletePopup.CastleButtonElement, popup))
            return hand.Press(TaskStepCompletePopup.CastleButtonElement, popup);
        return game.IsShown(TaskStepCompletePopup.HintElement, popup) ? hand.TapAnywhere() : null;
    }

    /// <summary>
    /// Only the first matching tile is pressed, and without one the result is null.
    /// </summary>
    private Move? TakeDailyGift(SceneObject shop) => Scene.FindAll<ShopItem>()
        .Where(tile => tile.Owner.IsWithin(shop) && tile.productDefinition?.Name == Errands.DailyGift)
        .Select(tile => hand.Press("buy", tile.Owner))
        .FirstOrDefault();

    private Move? TakeFromSatchel() => errands.FindUsefulInSatchel(new BoardPlan(game)) is { } stored
        ? hand.Press(Scene.FindAll<InventorySlotComponent>().First(cell => cell.slotPos == stored.Pos).Owner)
        : null;

    /// <summary>A popup without a close button either goes at a tap, or takes none and goes by itself.</summary>
    private Move? Leave(PopupBehaviour popup)
    {
        if (game.IsShown("close", popup.Owner))
            return hand.Press("close", popup.Owner);
        // With no close button, a tap is made only if the first element hit at the top edge
        // belongs to this popup.
        return Input.ElementsAt(Hand.TopEdge) is [var top, ..] && top.IsWithin(popup.Owner) ? hand.TapAnywhere() : null;
    }
}
