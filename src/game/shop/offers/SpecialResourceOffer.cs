namespace Quillanor.Game;

/// <summary>
/// Offers the dearest item that a task still lacks, for a little less than its bubble would cost. There is one offer in a
/// session, and another after each purchase.
/// </summary>
public sealed class SpecialResourceOffer : Component
{
    private const float ShareOfBubblePrice = 0.9f;

    /// <summary>Shown and hidden as a whole.</summary>
    public UIRoot ui = null!;

    /// <summary>While it is not met the offer is hidden, but its time runs on.</summary>
    public required RuntimeCondition runtimeCondition;

    public required TimeConfig endTime;

    /// <summary>
    /// The row that the card stands in. What stands beside the card moves when it comes or goes, so it waits while a
    /// pointer rests on the row: a click meant for a task's button must not land beside it.
    /// </summary>
    public UIRect? row;

    private DateTime _startTime;
    private ResourceData _currentRewardResource;

    /// <summary>Chosen when first asked for, and kept whatever becomes of the tasks. None while they need nothing.</summary>
    public ResourceData CurrentRewardResource =>
        _currentRewardResource.IsNone ? _currentRewardResource = ChooseResource() : _currentRewardResource;

    public CurrencyAmount OfferPrice => _currentRewardResource is { IsNone: false, resourceConfig: var chain, level: var level }
        ? new CurrencyAmount(CurrencyIds.Premium, (int)(chain.GetBubblePopPremiumCost(level).amount * ShareOfBubblePrice))
        : default;

    private TimeSpan TimeLeft => endTime.GetTime(_startTime) - Clock.Now;

    private bool IsOnOffer =>
        runtimeCondition.IsConditionMet() && _startTime != default && TimeLeft > TimeSpan.Zero && !CurrentRewardResource.IsNone;

    public void PurchaseOffer()
    {
        var cause = new CurrencyCause("merge", "specialResourceOffer");
        if (IsOnOffer && ServiceContainer.Require<CurrencyController>().DebitAndAnimate(OfferPrice, cause))
        {
            ServiceContainer.Require<ResourceManager>().Credit(CurrentRewardResource);
            ServiceContainer.Require<SpecialResourceOfferManager>().SessionPurchaseCount++;
            Reset();
        }
        RefreshLayout();
    }

    public void Reset() => (_startTime, _currentRewardResource) = (default, default);

    protected override void OnCreate() => ServiceContainer.Require<SessionManager>().onNewSessionStarted.Add(this, Reset);

    protected override void OnEnable() => StartRoutine(CheckConditionsAndUpdate());

    protected override void OnDisable() => StopRoutines();

    private static ResourceData ChooseResource()
    {
        var resources = ServiceContainer.Require<ResourceManager>();
        var needed = ServiceContainer.Require<QuestTaskManager>().GetAllRequiredResources();
        var board = ServiceContainer.Require<MergeBoardStateManager>().GetBoard();
        return resources.GetMostValuableResourceFromList(resources.GetPurchaseableResourcesFromList(needed), board);
    }

    private IEnumerable<Wait> CheckConditionsAndUpdate()
    {
        while (true)
        {
            if (_startTime == default && runtimeCondition.IsConditionMet())
                _startTime = Clock.Now;
            RefreshLayout();
            yield return Wait.Seconds(1);
        }
    }

    private void RefreshLayout()
    {
        if (!IsOnOffer)
        {
            HideLayout();
            return;
        }

        var seconds = (float)Math.Round(TimeLeft.TotalSeconds);
        var currency = ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(OfferPrice.currencyId);
        ui.RegisterAllChildrenManually();
        ui.UISetText("timeleft_text", ServiceContainer.Require<LocalizationManager>().GetLoca("seconds_left_short", seconds));
        ui.UISetSprite("resource_icon", CurrentRewardResource.Sprite);
        ui.UISetSprite("currency_icon", currency?.icon);
        ui.UISetText("currency_amount", $"{OfferPrice.amount}");
        Show(true);
    }

    private void HideLayout() => Show(false);

    private void Show(bool isShown)
    {
        if (ui.Owner.Active != isShown && row?.ScreenArea.Contains(Input.PointerPosition) != true)
            ui.Owner.Active = isShown;
    }
}
