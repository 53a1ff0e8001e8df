/*
 * Carries one drag gesture from pick-up to outcome. UIStartDrag marks possible targets, UIDrag
 * moves the hover marker, and UIFinishDrag clears both and hands the drop to DoMoveSlot or
 * DoInventoryActions. Those two ask the rules for a verdict, change the board, and only then
 * animate, so the views still show the old state while the model already holds the new one. The
 * flights rely on that gap.
 */
using static Quillanor.Game.MergeGame;

namespace Quillanor.Game;

// The way of a dragged item, from being picked up to what it does where it is dropped.
public sealed partial class MergeController
{
    private const float TargetFadeSeconds = 0.2f;
    private const float HoverFadeSeconds = 0.35f;
    private const int HighestMergeSound = 9;

    void IUIBoardListener.UIStartDrag(UISlot uiSlot)
    {
        // Dropping the selection here means that nothing is selected during the drag; the drop
        // selects a cell again, except after a move to the inventory.
        Deselect();
        onDragStart.Raise();
        var dragged = ModelOf(uiSlot);
        // Normal items and source boosters get no target markers, only the hover marker in UIDrag.
        // An empty cell has no config and stops here too.
        if (dragged.Config is null or NormalResourceConfig or SourceBoostResourceConfig)
            return;

        foreach (var cell in UIBoard.Slots)
        {
            if (ModelOf(cell) is { IsEmpty: false, CurrentState: MergeSlot.State.Active } target
                && dragged.Config.CanMergeWith(dragged, target))
            {
                cell.AddSceneObjectFirst(Looks.MergePossible);
            }
        }
    }

    void IUIBoardListener.UIDrag(UISlot draggedUiSlot, IDroppable? hovered)
    {
        if (ModelOf(draggedUiSlot) is not { Config: { } chain, CurrentState: MergeSlot.State.Active } dragged)
            return;

        // The sweep covers the whole board on each call, so the marker of a cell just left fades
        // without anyone remembering which one it was.
        foreach (var cell in UIBoard.Slots)
        {
            if (cell == hovered && cell != draggedUiSlot && chain.CanMergeWith(dragged, ModelOf(cell)))
                MarkHovered(cell);
            else
                cell.FadeOutAndRemoveSceneObject(Looks.MergeHover, HoverFadeSeconds);
        }
    }

    void IUIBoardListener.UIFinishDrag(UISlot from, IDroppable? dropOn, Vector2 dragEndPosition)
    {
        // Raised before the move is carried out, so listeners still find the board as it was
        // during the drag.
        onDragStop.Raise();
        foreach (var cell in UIBoard.Slots)
        {
            cell.FadeOutAndRemoveSceneObject(Looks.MergePossible, TargetFadeSeconds);
            cell.FadeOutAndRemoveSceneObject(Looks.MergeHover, HoverFadeSeconds);
        }

        if (dropOn is UISlot to)
            DoMoveSlot(from, to, dragEndPosition);
        else if (dropOn is MergeInventoryButton inventoryButton)
            DoInventoryActions(from, inventoryButton, dragEndPosition);
    }

    private void MarkHovered(UISlot uiSlot)
    {
        uiSlot.AddSceneObjectFirst(Looks.MergeHover, takeAlong: true);

        // The marker lies behind the item, but a grey item's dark ground must not hide it.
        uiSlot.GetSceneObject(Looks.ShadowLayer)?.MoveToBack();
    }

    private void DoMoveSlot(UISlot from, UISlot to, Vector2 dragEndPosition)
    {
        // An item that is still in the air has its cell already, and must be seen there before it can be swapped away.
        if (!to.ContentImage.Owner.Active && !ModelOf(to).IsEmpty)
            Render(to);

        // Read before the board changes, since afterwards the origin may be empty or hold the
        // swapped item.
        var boosterEffect = ModelOf(from).Config switch
        {
            LevelUpResourceConfig => Looks.LevelUpVFX,
            SplitResourceConfig => Looks.SplitVFX,
            _ => null,
        };
        // The verdict has to be taken before the next line moves anything: it judges both slots as
        // they stood at the drop.
        var (reaction, refusal) = CanMoveSlot(Board, ModelOf(from), ModelOf(to));
        var extras = MergeGame.DoMoveSlot(Board, from.Pos, to.Pos).SpawnedResources;
        AnimateSpawnedFromPosition(extras, to.Pos, boosterEffect == Looks.SplitVFX ? Looks.BoosterStarVFX : null);

        switch (reaction)
        {
            case SlotReaction.Nothing:
                FlyBack(from, dragEndPosition);
                break;
            case SlotReaction.Move:
                // The flight takes its picture from the origin's view, which still shows the item,
                // so the origin may be redrawn only afterwards.
                Fly(from, dragEndPosition, to);
                Render(from);
                break;
            case SlotReaction.Swap:
                Swap(from, dragEndPosition, to);
                break;
            case SlotReaction.Merge:
                UnlockNearbyFields(to.Pos);
                AnimateMergeItems(from, to, dragEndPosition, boosterEffect);
                break;
            case SlotReaction.Stack:
                AnimateMergeItems(from, to, dragEndPosition, spawnEffect: null);
                break;
        }

        // Comes after the drawing above. When a flight lands and redraws the cell, ResetUISlot
        // puts the selection effect back.
        SelectSlot(reaction == SlotReaction.Nothing ? from : to);
        if (reaction == SlotReaction.Merge)
            AnnounceMerge(to);
        // A booster that was merely swapped or sent back did not take effect, so the player is
        // told, even though a swap did move it.
        if (boosterEffect != null && reaction is SlotReaction.Nothing or SlotReaction.Swap)
            Refuse("action_not_available", to);
        if (!string.IsNullOrEmpty(refusal))
            Refuse(refusal, to);
    }

    private void DoInventoryActions(UISlot from, MergeInventoryButton inventoryButton, Vector2 dragEndPosition)
    {
        var (slot, inventory) = (ModelOf(from), ServiceContainer.Require<InventoryStateManager>().GetInventory());
        // Only a Move verdict touches the model. Otherwise the item flies back to its cell and is
        // selected there.
        if (GetMoveToInventoryResult(inventory, slot) == SlotReaction.Move)
        {
            DoMoveToInventory(Board, from.Pos, inventory);
            Render(from);
            onMoveToInventory.Raise();
            return;
        }

        var isBubble = slot.CurrentState == MergeSlot.State.Bubble;
        Refuse(isBubble ? "action_not_available" : "merge_inventory_full", inventoryButton.Owner.ScreenPoint);
        FlyBack(from, dragEndPosition);
        SelectSlot(from);
    }

    private void UnlockNearbyFields(Vector2Int pos)
    {
        foreach (var uncovered in UnlockAdjoiningSlots(Board, BoardState.Config.boardSize, pos).UnlockedPositions.Select(ViewOf))
        {
            Render(uncovered);
            PlayEffect(Looks.UnlockVFX, uncovered);
        }
    }

    private void AnnounceMerge(UISlot uiSlot)
    {
        // Read after the merge, so this is the resulting item and not one of the two that went
        // into it.
        var item = ModelOf(uiSlot).Item;
        onMergeComplete.Raise(uiSlot.Pos);
        onMergeCompleteResource.Raise(item);
        onMergeCompleteResourceData.RaiseEvent(item);
        PlayMergeSound(item.level);
    }

    /// <summary>The sounds climb the scale, from the first merge of a chain on.</summary>
    private static void PlayMergeSound(int itemLevel) =>
        PlaySound($"mergeLevel{Math.Clamp(itemLevel - 1, 1, HighestMergeSound)}");
}
