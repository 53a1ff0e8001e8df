/*
 * Redraws everything from the event manager and the wallet, and keeps no progress of its own.
 * OnCreate finds the root and subscribes to mode changes, completed tasks, event updates and
 * currency changes, and OnStart draws the first state. They all lead to RenderComponent, which may
 * run several times in a row and so must stay repeatable.
 */
namespace Quillanor.Game;

/// <summary>Shows above the board how near an event's next step is. It must sit outside the content that it hides.</summary>
public sealed class WeeklyEventMergeComponent : Component
{
    public const string ContentElement = "weeklyEventContent";

    /// <summary>Where the host stands in its holder.</summary>
    public static readonly Vector2 HostFeet = new(0, 65);

    public required string eventID;

    private UIRoot _root = null!;

    private static WeeklyEventManager Events => ServiceContainer.Require<WeeklyEventManager>();
    private static CurrencyManager Wallet => ServiceContainer.Require<CurrencyManager>();

    public void RenderComponent()
    {
        // Null has two causes: the event is not running, or its end step is bought and only the
        // reward is left to collect. Both hide the content.
        var step = Events.IsEventRunning(eventID) ? Events.GetCurrentStepFromEvent(eventID) : null;
        _root.UIShow(ContentElement, step != null);
        if (step == null || Events.GetWeeklyEventConfigByEventId(eventID) is not { } config)
            return;

        var balance = Wallet.GetAmount(step.costs.currencyId);
        _root.UISetSpriteFillAmount("progress_bar_fill", step.ShareCoveredBy(balance));
        // A balance equal to the cost is enough. The text below is not capped, so 130 against a
        // cost of 100 reads 130/100.
        _root.UIShow("weeklyEvent_button_collect", balance >= step.costs.amount);
        _root.UISetText("weeklyEvent_amount", $"{balance}/{step.costs.amount}");
        WeeklyEventHost.Show(_root, config, HostFeet, scale: 0.4f);
    }

    public void OpenEventPopup()
    {
        if (Events.GetWeeklyEventConfigByEventId(eventID) is { } config)
            ServiceContainer.Require<PopupManager>().Show(config.popupId);
    }

    protected override void OnCreate()
    {
        _root = Owner.Require<UIRoot>();
        _root.RegisterAllChildrenManually();
        ServiceContainer.Require<GameModeManager>().onChange.Add(this, OnGameModeChange);
        ServiceContainer.Require<QuestTaskManager>().onTaskCompleted.Add(this, RenderComponent);
        Events.onUpdateWeeklyEventData.Add(this, RenderComponent);
        Wallet.onChange.Add(this, _ => RenderComponent());
    }

    protected override void OnStart() => RenderComponent();

    private void OnGameModeChange(GameModeChangeEvent change)
    {
        // The passing of time raises no signal here, so entering the board is also a chance to
        // notice that the event has begun or ended.
        if (change.gameModeIdCurrent == GameModeIds.Merge)
            RenderComponent();
    }
}
