namespace Quillanor.Game;

// What the buttons do.
public sealed partial class MergeSlotInfoController
{
    /// <summary>The cell for which the player last asked to see a video.</summary>
    private Vector2Int? _videoPos;

    public void OnClickSell() => Remove(mergeController.SellSlotItem, isSale: true);

    public void OnClickDelete() => Remove(mergeController.DeleteSlotItem, isSale: false);

    public void OnClickRestoreResource() => ActAndLeave(pos => mergeController.RestoreResource(pos, _lastResource));

    /// <summary>Explains the item on the thumbnail, also one that has just been sold.</summary>
    public void OnClickInfo()
    {
        if ((_slot is { IsEmpty: false } ? _slot.Item : _lastResource) is { IsNone: false } item)
            ServiceContainer.Require<PopupManager>().Show(ResourceInfoPopup.Id, new ResourceInfoPopupArgs(item));
    }

    public void OnClickFreeBubblePop() => ActAndLeave(mergeController.PopBubble);

    public void OnClickPremiumBubblePop() => ActAndLeave(mergeController.PopBubbleWithPremium);

    public void OnClickActivateItem() => ActAndLeave(mergeController.ActivateItem);

    public void OnClickFreeRechargeSource() => Act(mergeController.RechargeSource);

    /// <summary>The button may be a second out of date, and a wait that is over is not worth a gem.</summary>
    public void OnClickPremiumRechargeSource()
    {
        if (_slot != null && TimeTillRefill(_slot) != null)
            mergeController.RechargeSourceWithPremium(_slotPos);
        DelayedRefreshInfo();
    }

    public void OnClickStartOpenChest() => Act(mergeController.StartOpenMergeItem);

    public void OnClickOpenChestFree() => Act(mergeController.FinishOpenItem);

    public void OnClickOpenChestPremium() => Act(mergeController.FinishOpenItemWithPremium);

    /// <summary>The reward goes to the cell that it was asked for, whatever has been selected since.</summary>
    public void HandleVideoRewarded(string placementKey)
    {
        if (_videoPos is not { } pos)
            return;

        if (placementKey == placementPopBubble.placementKey || placementKey == placementPopJewelsBubble.placementKey)
        {
            mergeController.PopBubble(pos);
            ShowDefaultInfo();
        }
        else if (placementKey == placementSourceRecharge.placementKey)
        {
            mergeController.RechargeSource(pos);
            DelayedRefreshInfo();
        }
    }

    private void ShowVideo(PlacementDefinition placement)
    {
        _videoPos = _slotPos;
        rewardedVideoManager.ShowRewardedVideo(placement.placementKey);
    }

    private void Remove(Action<Vector2Int> removal, bool isSale)
    {
        // A task may have taken the item since the button was drawn.
        if (_slot is { IsEmpty: false, CurrentState: MergeSlot.State.Active })
        {
            // A chest would not come back with what was left in it.
            (_lastResource, _wasLastResourceSold) = (_slot.OnlyMergeIfNotOpen ? default : _slot.Item, isSale);
            removal(_slotPos);
        }
        DelayedRefreshInfo();
    }

    private void Act(Action<Vector2Int> action)
    {
        action(_slotPos);
        DelayedRefreshInfo();
    }

    private void ActAndLeave(Action<Vector2Int> action)
    {
        action(_slotPos);
        ShowDefaultInfo();
    }
}
