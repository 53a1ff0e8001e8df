/*
 * Puts a hint on the merge board once the player has been idle for a while. A slot change, or the
 * start or end of a tutorial, calls UpdateNextActionHint, which clears the current hint and starts
 * a routine that waits, lets Choose pick a hint and, after a second wait, runs it. Hints play
 * tweens or attach a pointer to a slot. What is on show lives in the running routines,
 * _animationSequences and _sourceHintUISlot; ResetHintAnimations undoes all three, so a new kind
 * of hint has to register with one of them.
 */
namespace Quillanor.Game;

/// <summary>Shows a player who hesitates one thing to do next. Any change on the board takes the hint back.</summary>
public sealed class MergeHintController : Component
{
    /// <summary>
    /// Every slot change starts this wait again, so Choose searches the board only after a pause in
    /// the changes. A merge hint thus appears 0.25 + 0.8 = 1.05 seconds after the last change, the
    /// others after 1.45.
    /// </summary>
    private const float CalmSeconds = 0.25f;
    private const float MergePatienceSeconds = 0.8f;
    private const float PatienceSeconds = 1.2f;
    private const float PressedScale = 0.85f;

    /// <summary>In cells, from what a finger points at to the middle of its hand.</summary>
    private static readonly Vector2 HandOffset = new(0.5f, -0.5f), HandOffsetAtButton = new(0.5f, -0.3f);

    /// <summary>While it is met, a pair leans together instead of being shown by a finger.</summary>
    public required RuntimeCondition showMagnetismHint;

    public required RuntimeCondition showInventoryHint, showSourceHint;
    public required MergeController mergeController;

    /// <summary>The attachment that points at a source.</summary>
    public required Template FingerPointer;

    public required Sprite FlyingFinger;

    /// <summary>The button that gets rid of the selected item.</summary>
    public required SceneObject ResourceInfoButtonSmall;

    private readonly List<Tween> _animationSequences = [];
    private UISlot? _sourceHintUISlot;
    private bool _wasTutorialActive;

    /// <summary>
    /// Without a TutorialManager instance the comparison with true yields false, so hints still
    /// run.
    /// </summary>
    private static bool IsTutorialActive => TutorialManager.Instance?.IsAnySequenceActive() == true;

    private static MergeBoard Board => ServiceContainer.Require<MergeBoardStateManager>().GetBoard();

    private UIBoard View => mergeController.UIBoard;

    public void UpdateNextActionHint()
    {
        ResetHintAnimations();
        StartRoutine(UpdateNextActionHintCoro());
    }

    protected override void OnCreate() => mergeController.onSlotChanged.Add(this, _ => UpdateNextActionHint());

    /// <summary>A hint gives way to a lesson, and comes back after it, whether that was finished or canceled.</summary>
    protected override void OnStep()
    {
        if (_wasTutorialActive == IsTutorialActive)
            return;
        _wasTutorialActive = IsTutorialActive;
        UpdateNextActionHint();
    }

    protected override void OnDisable() => ResetHintAnimations();

    private void ResetHintAnimations()
    {
        // Routines stop before the tweens are killed, so that no waiting hint or RepeatFinger loop
        // can add another tween after the list is cleared.
        StopRoutines();
        _animationSequences.ForEach(animation => animation.Kill());
        _animationSequences.Clear();
        _sourceHintUISlot?.RemoveSceneObject(FingerPointer);
    }

    private IEnumerable<Wait> UpdateNextActionHintCoro()
    {
        yield return Wait.Seconds(CalmSeconds);
        // A null from Choose fails the pattern and ends the routine; nothing is shown until the
        // next slot or tutorial change starts it again.
        if (IsTutorialActive || Choose() is not var (patience, hint))
            yield break;

        yield return Wait.Seconds(patience);
        hint();
    }

    private (float Patience, Action Hint)? Choose()
    {
        // The order of the tests is the priority: a merge comes before clearing a full board, and
        // that before pointing at a source.
        var required = ServiceContainer.Require<QuestTaskManager>().GetRequiredResourcesWithRepeats();
        if (Board.GetMergeablePairPos(required) is var (from, to))
            return (MergePatienceSeconds, () => InitMergeHintAnimation(View.RequireSlot(from), View.RequireSlot(to)));
        // Once this case is taken, the source hint is no longer considered, even if the chosen
        // hint later finds no spare item and shows nothing.
        if (showInventoryHint.IsConditionMet() && !Board.HasEmptySlot(MergeSlot.State.Active))
        {
            // Putting an item away needs both a free inventory slot and the inventory button in
            // the scene; if either is missing, the player is shown how to get rid of an item
            // instead.
            var hasRoom = ServiceContainer.Require<InventoryStateManager>().GetInventory().HasEmptySlot(MergeSlot.State.Active);
            var canPutAway = hasRoom && Scene.Find<MergeInventoryButton>() != null;
            return (PatienceSeconds, canPutAway ? () => ShowInventoryHint(required) : () => ShowSellHint(required));
        }
        return showSourceHint.IsConditionMet() ? (PatienceSeconds, () => ShowSourceHintAnimation(required)) : null;
    }

    private void InitMergeHintAnimation(UISlot one, UISlot other)
    {
        if (showMagnetismHint.IsConditionMet())
            ShowMergeHintAnimationMagnetism(one, other);
        else
            ShowMergeHintAnimationFinger(one, other);
    }

    private void ShowMergeHintAnimationFinger(UISlot from, UISlot to) =>
        StartRoutine(RepeatFinger(() => (HandOver(from.Owner), HandOver(to.Owner)), moveSeconds: 1.1f, interval: 3.5f));

    private void ShowMergeHintAnimationMagnetism(UISlot one, UISlot other)
    {
        _animationSequences.Add(UIAnimationHelper.MoveTowards(one.ContentImage.Owner, other.Owner.Position, View.CellSize));
        _animationSequences.Add(UIAnimationHelper.MoveTowards(other.ContentImage.Owner, one.Owner.Position, View.CellSize));
    }

    private void ShowInventoryHint(List<ResourceData> required)
    {
        if (Board.GetPosNotRequired(required, onlySellable: false) is not { } spare)
            return;

        // Measured once, so each repeat runs between the same two points, while the merge hint
        // measures its cells anew for each round.
        var way = (HandOver(View.RequireSlot(spare).Owner), HandOver(Scene.Require<MergeInventoryButton>().Owner));
        StartRoutine(RepeatFinger(() => way, moveSeconds: 1.2f, interval: 4.3f));
    }

    private void ShowSellHint(List<ResourceData> required)
    {
        if (Board.GetPosNotRequired(required, onlySellable: true) is not { } spare)
            return;

        var cell = View.RequireSlot(spare);
        // Both ends are the same point, so the finger taps in place. The point is worked out on
        // each round: after the player selects the cell, the next round taps the button instead.
        StartRoutine(RepeatFinger(() => (NextTap(), NextTap()), moveSeconds: 1.2f, interval: 3.3f));

        Vector2 NextTap() => cell == mergeController.selectedSlot
            ? ResourceInfoButtonSmall.ScreenPoint + HandOffsetAtButton * View.CellSize
            : HandOver(cell.Owner);
    }

    private void ShowSourceHintAnimation(List<ResourceData> required)
    {
        if (Board.GetPosSourceWithHighestPriority(required) is not { } source)
            return;

        // Remembered so that ResetHintAnimations can take the pointer off this slot again.
        _sourceHintUISlot = View.RequireSlot(source);
        _sourceHintUISlot.AddSceneObject(FingerPointer);
    }

    private IEnumerable<Wait> RepeatFinger(Func<(Vector2 From, Vector2 To)> way, float moveSeconds, float interval)
    {
        // The loop has no end of its own; StopRoutines in ResetHintAnimations ends it.
        while (true)
        {
            var (from, to) = way();
            // Finished tweens are dropped here, or the list would grow by one with each repeat
            // while the board stays unchanged.
            _animationSequences.RemoveAll(animation => !animation.IsRunning);
            _animationSequences.Add(mergeController.particleSpawner.SpawnParticleDoSequence(
                FlyingFinger, from, to, callback: null, PressedScale, moveSeconds));
            yield return Wait.Seconds(interval);
        }
    }

    private Vector2 HandOver(SceneObject element) => element.ScreenPoint + HandOffset * View.CellSize;
}
