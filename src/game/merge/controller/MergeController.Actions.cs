/*
 * Carries out the panel's actions on one cell: selling and restoring, popping bubbles, freeing
 * grey items, recharging sources and opening chests. The paid actions test the cell first and call
 * Pay last in the same condition, so a failed test charges nothing and a failed payment changes
 * nothing. Three of them then hand over to a method that does the work without a price and tests
 * the cell again itself. Render follows the change to the slot, so that it draws the new state.
 */
namespace Quillanor.Game;

// What the panel below the board offers for the selected cell. The cell may have changed since the button was drawn, or
// while a video played, so each action makes sure that it still applies before anything is paid.
public sealed partial class MergeController
{
    public void SellSlotItem(Vector2Int slotPos)
    {
        // Arguments are evaluated from left to right, so the view is fetched before the sale
        // changes the slot.
        CreditFrom(ViewOf(slotPos), MergeGame.SellMergeSlotResource(Board, slotPos).AddedCurrencies, "sellResource");
        Render(slotPos);
    }

    public void DeleteSlotItem(Vector2Int slotPos)
    {
        MergeGame.DeleteMergeSlotResource(Board, slotPos);
        Render(slotPos);
    }

    /// <summary>Buys back what was sold, for what it fetched, unless something else has taken its cell.</summary>
    public void RestoreResource(Vector2Int slotPos, ResourceData lastResource)
    {
        var slot = Board.GetSlot(slotPos);
        // The price is the sell value: a level 7 item costs 7 coins, one below level 5 costs 0.
        if (slot.IsEmpty && !lastResource.IsNone && Pay(lastResource.GetSellValue(), "restoreResource"))
            slot.Set(lastResource);
        Render(slotPos);
    }

    public void PopBubbleWithPremium(Vector2Int slotPos)
    {
        var slot = Board.GetSlot(slotPos);
        if (slot.CurrentState == MergeSlot.State.Bubble && Pay(slot.GetBubblePopPremiumCost(), "popBubble"))
            PopBubble(slotPos);
    }

    public void PopBubble(Vector2Int slotPos)
    {
        if (Board.GetSlot(slotPos) is not { CurrentState: MergeSlot.State.Bubble } bubble)
            return;

        bubble.SetState(MergeSlot.State.Active);
        Board.TrackAction(MergeBoard.Action.GetBubble);
        PlayEffect(Looks.BubblePopPremiumVFX, ViewOf(slotPos));
        Render(slotPos);
    }

    /// <summary>Frees a grey item for gems.</summary>
    public void ActivateItem(Vector2Int slotPos)
    {
        var slot = Board.GetSlot(slotPos);
        // The price triples before the fraction is cut: at level 3 with a baseValue of 10, 31.77
        // times 3 gives 95 gems.
        if (slot.CurrentState == MergeSlot.State.Inactive && Pay(slot.GetActivatePremiumCost(), "popBubble"))
        {
            UnlockNearbyFields(slotPos);
            slot.SetState(MergeSlot.State.Active);
            PlayEffect(Looks.SpawnVFX, ViewOf(slotPos));
        }
        Render(slotPos);
    }

    public void RechargeSourceWithPremium(Vector2Int slotPos)
    {
        // Without a cycle, the next production time would be just LastProduced, leaving no wait to
        // price.
        if (Board.GetSlot(slotPos) is { Config: NormalResourceConfig } source
            && source.GetCurrentProduceCycle() != null
            && Pay(MergeGame.PriceOfSkipping(source.GetNextProductionTime() - Clock.Now), "rechargeSource"))
        {
            RechargeSource(slotPos);
        }
    }

    public void RechargeSource(Vector2Int slotPos)
    {
        // The amount is worked out before Recharge moves the source on to its next cycle and
        // restarts the wait.
        if (Board.GetSlot(slotPos) is { IsSpawning: true } source)
            source.Recharge(source.GetPremiumRechargeAmount());
        Render(slotPos);
    }

    public void StartOpenMergeItem(Vector2Int slotPos)
    {
        if (Board.IsAnyResourceOpening())
            Refuse("chestAlreadyOpens", ViewOf(slotPos));
        else if (Board.GetSlot(slotPos) is { IsEmpty: false, IsOpened: false } chest)
            chest.OpenAt = Clock.Now.AddSeconds(chest.GetLevelConfig().unlockTime);
        Render(slotPos);
    }

    public void FinishOpenItemWithPremium(Vector2Int slotPos)
    {
        if (Board.GetSlot(slotPos) is { Config: NormalResourceConfig, IsOpening: true } chest
            && Pay(MergeGame.PriceOfSkipping(chest.GetTimeTillOpen()), "openChest"))
        {
            FinishOpenItem(slotPos);
        }
    }

    public void FinishOpenItem(Vector2Int slotPos)
    {
        // Finishing an opened chest again would reset its charges and count it twice.
        if (Board.GetSlot(slotPos) is { IsEmpty: false, IsOpened: false } chest)
        {
            (chest.OpenAt, chest.Charges) = (Clock.Now, chest.GetLevelConfig().InitialCharges);
            BoardState.OpenedResourcesCount++;
        }
        Render(slotPos);
    }

    private static bool Pay(CurrencyAmount price, string causeId) => Currencies.DebitAndAnimate(price, Cause(causeId));
}
