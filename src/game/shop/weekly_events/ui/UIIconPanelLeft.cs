/*
 * Event icons are polled once a second from WeeklyEventManager, while the drop icon follows the
 * signals of DecorationResourceDropController. No event state is kept here, so each poll works out
 * visibility, progress and remaining time afresh. OnCreate fetches the root and the drop
 * controller and subscribes to its signals, and OnStart needs both for the first drawing.
 */
namespace Quillanor.Game;

/// <summary>An icon for each running event and for a decoration's drop. Its polling also resets those that are over.</summary>
public sealed class UIIconPanelLeft : Component
{
    private const string DropIcon = "decoDrop_icon";

    private UIRoot _root = null!;
    private DecorationResourceDropController _drops = null!;

    private static WeeklyEventManager Events => ServiceContainer.Require<WeeklyEventManager>();

    public void UpdateWeeklyEventIcons()
    {
        foreach (var eventId in Events.EventIds)
        {
            // The reset comes before the drawing, so that the icon shows the new cycle and not the
            // ended one. One call goes through all events whose condition is met, not just this
            // one.
            if (Events.IsEventOver(eventId))
                Events.EnsureEventDatas();
            RenderEventIcon(eventId);
        }
    }

    public void RenderDecorationDropIcon()
    {
        _root.UIShow(DropIcon, _drops.IsDecorationDropSet());
        if (_drops.GetCurrentResourceDrop() is { } chain)
            _root.UISetSprite("decoDrop_resource", chain.GetLevel(_drops.videoItemLvl).Sprite);
    }

    public void HideDecorationDropIcon() => _root.UIShow(DropIcon, false);

    public static void OnClickDecorationDropIcon()
    {
        if (Scene.Find<DecorationDropBubble>() is { } bubble)
            Scene.Find<WorldMapCameraMain>()?.MoveToTarget(bubble.Owner, teleport: false, duration: 1);
    }

    protected override void OnCreate()
    {
        (_root, _drops) = (Owner.Require<UIRoot>(), Scene.Require<DecorationResourceDropController>());
        _root.RegisterAllChildrenManually();
        _drops.onSetCurrentDrop.Add(this, RenderDecorationDropIcon);
        _drops.onCollect.Add(this, HideDecorationDropIcon);
        _drops.onReset.Add(this, HideDecorationDropIcon);
    }

    protected override void OnStart()
    {
        UpdateWeeklyEventIcons();
        CallEvery(1, UpdateWeeklyEventIcons, firstAfter: 1);
        HideDecorationDropIcon();
        // Reading the state once here also shows a drop that was set before the signals were
        // subscribed to.
        CallAfter(0.2f, RenderDecorationDropIcon);
    }

    private void RenderEventIcon(string eventId)
    {
        var isShown = Events.GetWeeklyEventDataByEventId(eventId) is { } data
            && Events.GetWeeklyEventConfigByEventId(eventId) is { } config
            && !WeeklyEventManager.EventFinishedAllEndSteps(data, config)
            && Events.IsEventRunning(eventId);
        _root.UIShow($"{eventId}_icon", isShown);
        if (!isShown)
            return;

        // No step is left once the end step is bought. With three steps, reachedSteps 0 to 2 give
        // a price such as 40/100, 3 gives the end step's price, and 4 gives the text to collect.
        var progress = Events.GetCurrentStepFromEvent(eventId) is { costs: var (currencyId, cost) }
            ? $"{ServiceContainer.Require<CurrencyManager>().GetAmount(currencyId)}/{cost}"
            : ServiceContainer.Require<LocalizationManager>().GetLoca("collect");
        _root.UISetText($"{eventId}_text", progress);
        _root.UISetText($"{eventId}_timer_text", PackageClock.InBrief((int)Events.GetEventTimeRemaining(eventId).TotalSeconds));
    }
}
