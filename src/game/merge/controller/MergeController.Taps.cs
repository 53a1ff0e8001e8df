/*
 * Turns taps into selection or use. UIClick selects a new cell, while a tap on the selected one
 * goes to OnClickSelected, which asks the item's config what it can do and branches to spawning,
 * collecting, boosting or a refusal. Each action changes the model first and shows the result
 * afterwards. Products and used-up sources are redrawn only when their animation ends, from the
 * model as it is by then.
 */
using static Quillanor.Game.MergeGame;

namespace Quillanor.Game;

// A first tap selects a cell, and every further one uses it.
public sealed partial class MergeController
{
    private const float HopSeconds = 0.6f;
    private const float HopHeightInCells = 0.5f;
    private const float FlyingCoinSize = 40;

    void IUIBoardListener.UIClick(UISlot uiSlot)
    {
        if (uiSlot == selectedSlot)
            OnClickSelected(uiSlot);
        else
            SelectSlot(uiSlot);
    }

    private static CurrencyCause Cause(string id) => new("merge", id);

    private static void CreditFrom(UISlot uiSlot, IEnumerable<CurrencyAmount> amounts, string causeId)
    {
        foreach (var amount in amounts)
            Currencies.CreditAndAnimateFlying(amount, Cause(causeId), uiSlot.ScreenPoint, new Vector2(FlyingCoinSize));
    }

    private void OnClickSelected(UISlot uiSlot)
    {
        // An empty cell has no config, so the answer is null and no case matches. Interactions
        // without a case do nothing either.
        var answer = ModelOf(uiSlot).Config?.CanInteract(Board, uiSlot.Pos);
        switch (answer?.SlotInteraction)
        {
            case SlotInteraction.Spawning:
                SpawnFromSlot(uiSlot);
                break;
            case SlotInteraction.SpawningCurrency:
                SpawnCurrencyFromSlot(uiSlot);
                break;
            case SlotInteraction.SpawnerEmpty:
                Refuse("recharging", uiSlot);
                onClickSlotWithPremiumAction.Raise();
                break;
            case SlotInteraction.SpawnerClosed:
                Refuse("Locked", uiSlot);
                onClickSlotWithPremiumAction.Raise();
                break;
            case SlotInteraction.SpawnerBoardFull:
                Refuse("board_full", uiSlot);
                break;
            case SlotInteraction.StartSourceBooster:
                StartBoosts(ModelOf(uiSlot), answer.EffectsSourceSpawnLevel);
                break;
        }
    }

    private void SpawnFromSlot(UISlot uiSlot)
    {
        var result = DoSpawnFromSpawner(Board, uiSlot.Pos, ServiceContainer.Require<CurrencyManager>());
        // The source shows its new charges at once, whereas the products' cells stay undrawn until
        // each one lands.
        Render(uiSlot);
        foreach (var missing in result.MissingCurrencies)
            Currencies.DoMissingCurrencyDisplay(missing);
        foreach (var paid in result.RemovedCurrencies)
            Currencies.AnimateDebit(paid);
        foreach (var product in result.SpawnedPositions)
            Throw(uiSlot, product);
        // Runs after the throws. A source cleared here is empty by the time its products land, so
        // PraiseFor then finds nothing to praise.
        foreach (var usedUp in result.RemovePositions)
            RemoveSource(ViewOf(usedUp));
        if (ModelOf(uiSlot) is { Charges: 0 } emptied)
            onSpawnerEmptied.RaiseEvent(emptied);
    }

    private void Throw(UISlot source, PlacedSlot product)
    {
        var (item, cell) = (product.Slot.Item, ViewOf(product.Pos));
        onSpawnerSpawnResource.Raise(item);
        // The hop scales with the board: cells 100 high give an arc of 50.
        var height = HopHeightInCells * UIBoard.CellSize;
        particleSpawner.SpawnParticle(
            GetSprite(product.Pos, product.Slot), source.ScreenPoint, cell.ScreenPoint, Land, height, jumps: 1, HopSeconds);
        PlaySound("mergeGetNewItems");

        void Land()
        {
            // Draws what the model holds at landing, which may no longer be the thrown item if the
            // player was quick; the praise below still concerns the thrown one.
            Render(cell);
            cell.AddSceneObjectFirst(Looks.SpawnVFX);
            if (IsRunning && PraiseFor(item, ModelOf(source)) is { } praise)
                Say(praise.popoutText, cell, praise);
        }
    }

    /// <summary>
    /// Gives null for an emptied source, for one without a spawn config, and where GetSpawnText has
    /// nothing for this chance and level.
    /// </summary>
    private static SourceDropTypeInfoDefinition? PraiseFor(ResourceData product, MergeSlot source) =>
        !source.IsEmpty && source.GetLevelConfig().spawnConfig is { } production
            ? BoardState.Config.GetSpawnText(production.GetSpawnChanceInPercent(product), product.level)
            : null;

    private void RemoveSource(UISlot uiSlot)
    {
        if (uiSlot == selectedSlot)
            Deselect();
        // Must come before SayFarewell, which ends dragging and the timer only if the model's slot
        // is empty.
        ModelOf(uiSlot).Clear();
        SayFarewell(uiSlot);
        // The cell is free in the model while its picture still shrinks, so the final Render shows
        // whatever has moved in during that time.
        uiSlot.ContentImage.Owner.TweenScale(0, ShrinkSeconds).Eased(Ease.InBack).WhenComplete(() => Render(uiSlot));
    }

    /// <summary>The picture of a used-up item lingers for a moment, but there is nothing left to pick up or to time.</summary>
    private void SayFarewell(UISlot uiSlot)
    {
        Say("empty", uiSlot, lockedTextFormatting);
        if (!ModelOf(uiSlot).IsEmpty)
            return;

        StopTimer(uiSlot);
        uiSlot.IsDraggable = false;
        uiSlot.RefreshDrag();
    }

    private void SpawnCurrencyFromSlot(UISlot uiSlot)
    {
        // Kept from before the collection, since the slot may not hold the item afterwards, and
        // listeners need to know what was collected.
        var item = ModelOf(uiSlot).Item;
        var worth = DoSpawnCurrency(Board, uiSlot.Pos).SpawnedCurrencies;
        onCollectResource.Raise(item);
        CreditFrom(uiSlot, worth, "collectResource");
        Render(uiSlot);
        // Deselecting last also removes the selection marker that Render has just put back.
        Deselect();
    }

    private void StartBoosts(MergeSlot booster, IEnumerable<MergeBoardEffectSourceSpawnLevel> boosts)
    {
        foreach (var boost in boosts)
        {
            // With several boosts the last one decides: ends of 10:05 and then 10:10 leave the
            // pile to be reduced at 10:10.
            booster.ReduceStackAt = boost.endBoosterAt;
            Board.mergeBoardEffects.SourceSpawnLevels.Add(boost);
        }
        // A boost changes how sources all over the board are dressed, so redrawing the booster's
        // cell alone would not do.
        ResetUI();
    }
}
