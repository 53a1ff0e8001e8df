/*
 * Show looks up the event's config and data, and Render picks the screen from the manager's
 * answers. The screens before the start and during the event each run a countdown, which moves the
 * popup on when its time is up. _data is the manager's own record, so a reset changes it under the
 * popup, and _shown keeps what the ended screen still needs. Render and the buying methods need
 * both _config and _data, so Show must have found them first.
 */
namespace Quillanor.Game;

/// <summary>An event's own popup. It shows one of four screens, and follows the clock from one to the next.</summary>
public sealed partial class WeeklyEventPopup : PopupBehaviour
{
    public const string NotStartedScreen = "screen_notStarted";
    public const string ActiveScreen = "screen_active";
    public const string EndedScreen = "screen_ended";
    public const string EndRewardScreen = "screen_endReward";

    /// <summary>Where the host stands in its holder.</summary>
    public static readonly Vector2 HostFeet = new(0, -183);

    /// <summary>
    /// The countdown to the end stops with this much left, so the cycle closes up to a second
    /// before its end time.
    /// </summary>
    private static readonly TimeSpan LastSecond = TimeSpan.FromSeconds(1);

    public required string eventID;

    /// <summary>One rung of the ladder, with the children "RewardImg" and "ProgressFill".</summary>
    public required Template stepEntryTemplate;

    private UIRoot _root = null!;
    private WeeklyEventConfig _config = null!;
    private WeeklyEventData _data = null!;

    /// <summary>The cycle on view and how far it had come, which a reset from elsewhere does not wipe out.</summary>
    private (long Cycle, int ReachedSteps) _shown;

    private static WeeklyEventManager Events => ServiceContainer.Require<WeeklyEventManager>();
    private static LocalizationManager Texts => ServiceContainer.Require<LocalizationManager>();

    /// <summary>
    /// With three steps, a count of 3 means that the end step is next, and only 4 means that it is
    /// bought.
    /// </summary>
    private bool IsEndStepBought => _data.reachedSteps > _config.steps.Count;

    public override void Show()
    {
        base.Show();
        // The data is missing until the event's condition has been met. Render would fail without
        // it, so the popup closes again.
        if (Events.GetWeeklyEventConfigByEventId(eventID) is not { } config
            || Events.GetWeeklyEventDataByEventId(eventID) is not { } data)
        {
            Hide();
            return;
        }

        (_config, _data) = (config, data);
        Events.onResetEvent.Add(this, OnResetEvent);
        Render();
    }

    public override void Hide()
    {
        base.Hide();
        StopRoutines();
    }

    public void Render()
    {
        // Noted before EndCycle can reset the record, which sets reachedSteps to 0 and gives the
        // cycle a new start.
        _shown = (_data.startWaitingForEvent, _data.reachedSteps);
        if (Events.IsEventOver(eventID))
            EndCycle();
        else if (!Events.IsEventActive(eventID))
            RenderNotStarted();
        else if (Events.GetCurrentStepFromEvent(eventID) is { } step)
            RenderActive(step);
        else
            RenderEndReward();
    }

    public void SwitchGameModeToMerge()
    {
        Hide();
        // The popup closes in either case, but the board must not open in the middle of a scene.
        if (!WeeklyEventManager.IsStoryPlaying)
            ServiceContainer.Require<GameModeManager>().SwitchTo(GameModeIds.Merge);
    }

    protected override void OnCreate()
    {
        _root = Owner.Require<UIRoot>();
        _root.RegisterAllChildrenManually();
    }

    private void ShowOnly(string screen)
    {
        // The old countdown must stop before another screen starts its own, or two would write to
        // the same timer. Callers therefore start their routine after this method, not before.
        StopRoutines();
        foreach (var each in (string[])[NotStartedScreen, ActiveScreen, EndedScreen, EndRewardScreen])
            _root.UIShow(each, each == screen);
        _root.UIShow("progressBar_steps", screen == ActiveScreen);
        WeeklyEventHost.Show(_root, _config, HostFeet, scale: 1);
    }

    private void RenderNotStarted()
    {
        ShowOnly(NotStartedScreen);
        StartRoutine(CountDownToStart());
    }

    private void RenderActive(WeeklyEventStep step)
    {
        ShowOnly(ActiveScreen);
        var (balance, cost) = (ServiceContainer.Require<CurrencyManager>().GetAmount(step.costs.currencyId), step.costs.amount);
        _root.UIShow("subScreen_reward", balance >= cost);
        _root.UIShow("subScreen_progress", balance < cost);
        _root.UISetSpriteFillAmount("progress_bar_fill", step.ShareCoveredBy(balance));
        // The balance is capped here, so 130 against a cost of 100 reads 100/100.
        _root.UISetText("progress_bar_text", $"{Math.Min(balance, cost)}/{cost}");
        _root.UISetText("step_text", Texts.GetLoca(step.locaKey));
        _root.UISetSprite("reward_big", step.RewardImage);
        _root.VisitComponents<UIRect>("progressBar_steps", ladder => RenderLadder(ladder.Owner));
        StartRoutine(CountDownToEnd());
    }

    /// <summary>From the top down, so the end step comes first.</summary>
    private void RenderLadder(SceneObject ladder)
    {
        // The children are copied to a list first, since destroying them changes the collection
        // that is being walked.
        ladder.Children.ToList().ForEach(old => old.DestroyNow());
        // Numbering comes before reversing, so an index still counts from the first step. With
        // three steps the end step has index 3, and a reachedSteps of 2 fills indexes 0 and 1.
        foreach (var (index, step) in _config.steps.Append(Events.GetEndStepFromEvent(eventID)).Index().Reverse())
        {
            var parts = stepEntryTemplate.Create(ladder).Subtree().ToLookup(part => part.Name);
            parts["RewardImg"].Single().Require<Image>().Sprite = step?.RewardImage;
            parts["ProgressFill"].Single().Active = index < _data.reachedSteps;
        }
    }

    private void RenderEndReward()
    {
        ShowOnly(EndRewardScreen);
        _root.UISetSprite("endReward", Events.GetEndStepFromEvent(eventID)?.RewardImage);
    }

    private void RenderEnded()
    {
        ShowOnly(EndedScreen);
        // The count comes from _shown because the record may already be reset to 0.
        _root.UISetText("eventEnded_text", Texts.GetLoca(_config.FindEndLocaKey(_shown.ReachedSteps)));
    }

    private void EndCycle()
    {
        // Drawn before the reset, which raises onResetEvent and so brings OnResetEvent back into
        // this popup.
        RenderEnded();
        Events.ResetEvent(_config);
    }

    private void OnResetEvent()
    {
        // The signal does not say which event was reset. An unchanged start means that it was
        // another one, and this popup stays as it is.
        if (_data.startWaitingForEvent != _shown.Cycle)
            RenderEnded();
    }

    /// <summary>It waits out the last second too, since nothing can be bought before the start.</summary>
    private IEnumerable<Wait> CountDownToStart()
    {
        do
        {
            _root.UISetText("timer", Texts.GetLocalizedTimeSpan(Events.GetEventTimeRemaining(eventID)));
            yield return Wait.Seconds(1);
        }
        while (!Events.IsEventActive(eventID) && !Events.IsEventOver(eventID));
        // This must stay the last step, since Render goes on to ShowOnly, which stops this very
        // routine.
        Render();
    }

    private IEnumerable<Wait> CountDownToEnd()
    {
        // Measured anew each time, not counted down, so late waits do not add up. With 2.5 seconds
        // left it shows 2.5 and 1.5, then ends the cycle at about 0.5.
        while (Events.GetTimeRemainingActiveEvent(eventID) is var left && left > LastSecond)
        {
            _root.UISetText("timer", Texts.GetLocalizedTimeSpan(left));
            yield return Wait.Seconds(1);
        }
        EndCycle();
    }
}
