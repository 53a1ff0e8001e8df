/*
 * Writes the texts, thumbnail and buttons for the mode that RefreshInfo has found. Describe picks
 * one method per mode, and these fill the containers that UpdateInfoTypes has already shown.
 * Buttons go through SetButtonData, which records them in _offered; RefreshInfo empties that list
 * beforehand and afterwards hides the buttons missing from it. A method therefore withholds a
 * button simply by not offering it.
 */
namespace Quillanor.Game;

// What the panel says and offers for each kind of cell.
public sealed partial class MergeSlotInfoController
{
    /// <summary>Until it is met, grey items cannot be woken for gems.</summary>
    public RuntimeCondition? conditionShowActivateButton;

    private void Describe(InfoType mode, MergeSlot slot)
    {
        switch (mode)
        {
            case InfoType.Sold or InfoType.Deleted:
                DescribeRemoved();
                break;
            case InfoType.Locked:
                SetThumbnailData(slot.Item, showInfo: false, _mergeBoardStateManager.GetLockedSprite(_slotPos));
                SetTexts(Loca("merge_resource_info_locked_desc"));
                break;
            case InfoType.Bubble:
                DescribeBubble(slot);
                break;
            case InfoType.Inactive:
                DescribeGrey(slot.Item);
                break;
            case InfoType.Closed:
                DescribeChest(slot);
                break;
            case InfoType.Booster:
                DescribeBooster(slot);
                break;
            // RefreshInfo handles the Default mode itself, so what arrives here is Active.
            default:
                DescribeItem(slot);
                break;
        }
    }

    private void DescribeRemoved()
    {
        SetThumbnailData(_lastResource, showInfo: true);
        _uiRoot.UISetText("deleted_description", Loca(_wasLastResourceSold ? "selled" : "deleted"));

        // The slot is empty by now, so everything comes from _lastResource. The buy-back price is
        // the sell value: an item worth 5 is offered for 5, and one worth nothing gets a plain
        // undo.
        var price = _lastResource.GetSellValue();
        SetButtonData(ButtonRestore, price.amount > 0
            ? Priced(OnClickRestoreResource, Loca("merge_resource_buy_back"), price)
            : new Offer(OnClickRestoreResource, BottomText: Loca("merge_resource_undo")));
    }

    private void DescribeBubble(MergeSlot slot)
    {
        var item = slot.Item;
        SetThumbnailData(item, showInfo: false);
        SetTexts(Loca("bubble_timeleft_text"), TimeTillPop(slot));

        var board = _mergeBoardStateManager;
        var price = item.resourceConfig.GetBubblePopPremiumCost(item.level);
        // With a free amount of 2, counts of 0 and 1 give a free pop and a count of 2 does not.
        if (board.GetBoard().GetActionCount(MergeBoard.Action.GetBubble) < board.Config.FreeBubbleAmount)
        {
            var pop = new Offer(OnClickFreeBubblePop, BottomText: Loca("free"), Id: tutorialObjectButtonPopBubbleFree);
            SetButtonData(ButtonAction1, pop);
        }
        else if (item.GetLevelConfig().currencyReward.currencyId == CurrencyIds.Premium)
        {
            OfferVideo(placementPopJewelsBubble);
        }
        else
        {
            SetButtonData(ButtonAction1, Priced(OnClickPremiumBubblePop, "", price));
            // At the default limit of 20, a price of 19 also brings the video and a price of 20
            // does not.
            if (price.amount < maxCrystalsForAd)
                OfferVideo(placementPopBubble);
        }
    }

    private void DescribeGrey(ResourceData item)
    {
        _uiRoot.UISetSprite("inactive_item", item.Sprite);
        _uiRoot.UISetText("grayed_text", Loca("merge_resource_info_grayed_desc"));
        var price = item.resourceConfig.GetActivatePremiumCost(item.level);
        // Without a condition the comparison is null != false, which is true, so the button is
        // offered.
        if (conditionShowActivateButton?.IsConditionMet() != false)
            SetButtonData(ButtonActionGrayed, Priced(OnClickActivateItem, Loca("unlock"), price));
    }

    private void DescribeChest(MergeSlot slot)
    {
        SetThumbnailData(slot.Item, showInfo: true);
        if (slot is not { IsOpening: true, Config: NormalResourceConfig })
        {
            // The unlock time is in seconds: 1800 reads as 30min.
            SetTexts(Loca("closed"), detail: $"{slot.GetLevelConfig().unlockTime / 60}min");
            SetButtonData(ButtonAction1, new(OnClickStartOpenChest, BottomText: Loca("open"), Id: tutorialObjectButtonOpenChest));
            return;
        }

        // Read once, so that the countdown and the price are based on the same wait.
        var wait = slot.GetTimeTillOpen();
        SetTexts(Loca("will_open"), wait);
        // The instant finish is free as long as no chest has been counted as opened.
        var finish = _mergeBoardStateManager.OpenedResourcesCount > 0
            ? Priced(OnClickOpenChestPremium, Loca("instant"), MergeGame.PriceOfSkipping(wait))
            : new Offer(OnClickOpenChestFree, BottomText: Loca("instant"));
        SetButtonData(ButtonAction1, finish with { Id = tutorialObjectButtonFinishOpenChest });
    }

    private void DescribeBooster(MergeSlot slot)
    {
        _uiRoot.UISetSprite("booster_image", slot.Item.Sprite);
        _uiRoot.UISetText("loads_text", Loca("loads", slot.StackAmount));
        _uiRoot.UISetText("booster_text", Loca(slot.Config switch
        {
            LevelUpResourceConfig => "booster_levelUp_text",
            SplitResourceConfig => "booster_split_text",
            _ => "booster_sources_text",
        }));
    }

    private void DescribeItem(MergeSlot slot)
    {
        var (chain, level) = (slot.Item.resourceConfig, slot.GetLevelConfig());
        SetThumbnailData(slot.Item, showInfo: true);
        // There is a wait only for a source without charges whose next production lies ahead. Once
        // it is over, the next refresh falls through to the ordinary description.
        if (chain is NormalResourceConfig source && TimeTillRefill(slot) is { } wait)
        {
            // The wait matters more now than the chain's description.
            SetTexts(Loca("recharge_amount_text", slot.GetPremiumRechargeAmount()), wait);
            OfferRecharge(slot, source, wait);
            // OfferRecharge may have put the video on the second button. Offering removal there as
            // well would overwrite it, so removal has to yield.
            if ((level.Sellable || IsInTheWay(slot)) && !_offered.Contains(ButtonAction2))
                OfferRemoval(ButtonAction2, slot.Item);
            return;
        }

        // The chain's own description wins; advice by level is used only when that is empty. Both
        // are text keys.
        var title = chain.description.Length > 0 ? chain.description : AdviceFor(level, isLast: slot.Level == chain.MaxLevel);
        SetTexts(Loca(title), name: Loca(chain.locaName));
        // A working source can be removed here only when it is in the way, even if its level is
        // sellable.
        if (level is { Sellable: true, IsSpawning: false } || IsInTheWay(slot))
            OfferRemoval(ButtonActionSmall, slot.Item);
    }

    private bool IsInTheWay(MergeSlot slot) => _mergeBoardStateManager.GetBoard().IsInTheWay(slot);

    /// <summary>
    /// The order of the arms matters: a level that spawns gets the tapping advice even if it also
    /// carries a currency reward.
    /// </summary>
    private static string AdviceFor(ResourceLevel level, bool isLast) => (level, isLast) switch
    {
        ({ IsSpawning: true }, _) => "click_to_get_resources",
        ({ currencyReward.amount: > 0 }, true) => "merge_resource_info_maxlevel_currency_desc",
        ({ currencyReward.amount: > 0 }, false) => "merge_resource_info_currency_desc",
        (_, true) => "merge_resource_info_maxlevel_desc",
        (_, false) => "merge_resource_info_desc",
    };

    private void OfferRecharge(MergeSlot slot, NormalResourceConfig source, TimeSpan wait)
    {
        // With one free recharge, a total of 0 is free and carries the tutorial's identifiers,
        // while a total of 1 is priced and clears the one on the text box.
        var lesson = slot.TotalRecharges < source.freeRecharges ? source.RefillTutorialObjectIdentifier : null;
        Identify(SceneObjectCenter, lesson != null ? tutorialObjectBoxTextCenter : null);
        if (slot.TotalRecharges < source.freeRecharges)
        {
            SetButtonData(ButtonAction1, new(OnClickFreeRechargeSource, Loca("instant"), Loca("free"), Id: lesson));
            return;
        }

        var price = MergeGame.PriceOfSkipping(wait);
        SetButtonData(ButtonAction1, Priced(OnClickPremiumRechargeSource, Loca("instant"), price));
        if (price.amount < maxCrystalsForAd)
            OfferVideo(placementSourceRecharge);
    }

    private void OfferRemoval(UIRoot button, ResourceData item)
    {
        // An item with a sell value of 3 gets a sale button showing 3; at zero it can only be
        // deleted, and the trash icon stands in for the price.
        var removal = item.GetSellValue() is { amount: > 0 } value
            ? Priced(OnClickSell, Loca("merge_resource_sell"), value)
            : new Offer(OnClickDelete, Loca("merge_resource_delete"), Icon: iconTrash);
        SetButtonData(button, removal with { Id = tutorialObjectButtonSell });
    }

    /// <param name="cover">Shown in place of the item, which then gives nothing away.</param>
    private void SetThumbnailData(ResourceData item, bool showInfo, Sprite? cover = null)
    {
        var level = item.GetLevelConfig();
        // The thumbnail's button opens the item's info, so it takes presses, and has its tutorial
        // identifier, only when info may be shown.
        _uiRoot.VisitComponents<Button>("button_left", button =>
        {
            button.Interactable = showInfo;
            Identify(button.Owner, showInfo ? tutorialObjectButtonInfo : null);
        });
        _uiRoot.UISetSprite("thumbnail", cover ?? level.Sprite);
        // Hidden under a cover, because the mark would reveal that the item is a source.
        _uiRoot.UIShow("source_indicator", level.IsSpawning && cover == null);
        _uiRoot.UIShow("info_icon", showInfo);
        _uiRoot.UIShow("level_txt", showInfo);
        _uiRoot.UISetText("level_txt", Loca("level_x", item.level));
        ShowText(_uiRoot, "plus_txt", level.currencyReward.amount > 0 ? $"+{level.currencyReward.amount}" : "");
    }

    /// <summary>
    /// A countdown takes the place of the detail text. Name and description are hidden when empty,
    /// so leaving out an argument also removes what an earlier mode wrote there.
    /// </summary>
    private void SetTexts(string title, TimeSpan? countdown = null, string detail = "", string name = "")
    {
        ShowText(_uiRoot, "name_text", name);
        _uiRoot.UISetText("title_text", title);
        _uiRoot.UIShow("description_icon", countdown != null);
        ShowText(_uiRoot, "description_text", countdown is { } left ? _localizationManager.GetLocalizedTimeSpan(left) : detail);
    }
}
