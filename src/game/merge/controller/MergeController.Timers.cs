namespace Quillanor.Game;

// What happens on the board by itself. It all rests while the screen is hidden, and catches up when it is shown.
public sealed partial class MergeController
{
    /// <summary>What a cell is waiting for. Drawing the cell starts it, and drawing it again stops it.</summary>
    private readonly Dictionary<UISlot, Routine> _cellTimers = [];

    private void StartTimer(UISlot uiSlot, IEnumerable<Wait> steps)
    {
        StopTimer(uiSlot);
        _cellTimers[uiSlot] = StartRoutine(steps);
    }

    private void StopTimer(UISlot uiSlot)
    {
        if (_cellTimers.Remove(uiSlot, out var timer))
            timer.Stop();
    }

    /// <summary>Draws a source again when it has refilled, or a chest when it has opened.</summary>
    private IEnumerable<Wait> CoroUpdateSlot(UISlot uiSlot, DateTime updateTime)
    {
        yield return Wait.Until(() => Clock.Now > updateTime);
        Render(uiSlot);
    }

    /// <summary>Counts down on a booster that is at work.</summary>
    private IEnumerable<Wait> UpdateSlotTimer(MergeSlot slot, UISlot uiSlot)
    {
        do
        {
            uiSlot.AddSceneObject(Looks.SlotTimer);
            SetLabel(uiSlot.GetSceneObject(Looks.SlotTimer), Texts.GetLocalizedTimeSpan(slot.GetTimeTillReduceStack()));
            yield return Wait.Seconds(1);
        }
        while (slot.GetTimeTillReduceStack() >= TimeSpan.Zero);
        Render(uiSlot);
    }

    private IEnumerable<Wait> DoTick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            var tick = MergeGame.DoTick(Board);
            if (tick.RemovedPositions.Count > 0)
                ShrinkAway(tick.RemovedPositions).WhenComplete(tick.ChangedGlobalEffect ? ResetUI : null);
            else if (tick.ChangedGlobalEffect)
                ResetUI();
        }
    }

    /// <summary>Lets the last boosters of their piles vanish, one after the other.</summary>
    private TweenSequence ShrinkAway(List<Vector2Int> positions)
    {
        var sequence = new TweenSequence(this);
        foreach (var cell in positions.Select(ViewOf))
        {
            SayFarewell(cell);
            if (!ModelOf(cell).IsEmpty)
                continue;

            sequence.Append(cell.Owner.TweenScale(0, ShrinkSeconds).Eased(Ease.InBack).WhenEnded(() =>
            {
                cell.Owner.LocalScale = Vector3.One;
                Render(cell);
            }));
        }
        return sequence;
    }

    private IEnumerable<Wait> CheckAndChangeMergeSlotStates()
    {
        yield return Wait.Frame;
        while (true)
        {
            PopAndAnimateIgnoredBubbles();
            yield return Wait.Seconds(1);
        }
    }

    private void PopAndAnimateIgnoredBubbles()
    {
        // Nothing bursts behind a video: the bubble that it is to pop must still be there when its reward comes.
        if (ServiceContainer.Get<RewardedVideoManager>() is { IsShowingVideo: true })
            return;

        var config = BoardState.Config;
        var popped = MergeGame.PopIgnoredBubbles(Board, config.BubblePopDurationInSeconds, config.IgnoredBubbleReplaceResource);
        foreach (var cell in popped.ChangedPositions.Select(ViewOf))
        {
            PlayEffect(Looks.BubblePopVFX, cell);
            Render(cell);
        }
    }
}
