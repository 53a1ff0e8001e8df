/*
 * Walks an array of steps with two indexes, one for the running step and one for the next.
 * TutorialRuntime asks CanStart, calls Activate once, then UpdateAndCheckForFinished on each
 * update until the result is no longer NO_CHANGE, and Deactivate last. Progress lives only in
 * memory, while the finish goes to the flag store under the sequence's key.
 */
namespace Yorl;

/// <summary>Steps that run strictly in order. Only the finish is remembered: a canceled sequence begins anew.</summary>
public sealed class TutorialSequence(
    ITutorialState state,
    string id,
    ITutorialCondition? startCondition,
    bool firstStepPartOfStartCondition,
    ITutorialCondition? runCondition,
    ITutorialCondition? earlyFinishCondition,
    ITutorialStep[] steps)
{
    private const int NoStep = -1;

    private readonly string _keyFinished = FinishedKey(id);
    private readonly ICountedTutorialState? _counted = state as ICountedTutorialState;
    /// <summary>
    /// Differs from a count that begins at zero, so the first query reads the store.
    /// </summary>
    private long _finishedReadAt = -1;
    private bool _isFinished;
    private int _activeStepIndex = NoStep;
    private int _nextActiveStepIndex;

    public enum UpdateResult
    {
        /// <summary>
        /// Also the result when a step has ended or begun: the sequence merely stays active.
        /// </summary>
        NO_CHANGE,
        FINISHED,
        CANCELED,
    }

    public string Id => id;
    public bool IsSequenceFinished
    {
        get
        {
            if (_counted == null)
                return state.GetBool(_keyFinished) == true;
            if (_finishedReadAt != _counted.Changes)
                (_isFinished, _finishedReadAt) = (state.GetBool(_keyFinished) == true, _counted.Changes);
            return _isFinished;
        }
    }

    public bool IsSequenceFinishedEarly => earlyFinishCondition?.IsConditionMet() == true;
    /// <summary>
    /// A missing start or run condition counts as met, a missing early finish condition as not met.
    /// </summary>
    public bool CanStart => startCondition?.IsConditionMet() != false && FirstStepAllows;
    public bool CanRun => runCondition?.IsConditionMet() != false && (!IsAtFirstStep || FirstStepAllows);

    // Asked of every waiting sequence in every frame, so they index the array rather than go through a query.
    private bool FirstStepAllows => !firstStepPartOfStartCondition || StepAt(0)?.IsConditionMet() == true;
    /// <summary>
    /// True while step 0 waits or runs. Once it is over the indexes are -1 and 1, and its condition
    /// no longer matters.
    /// </summary>
    private bool IsAtFirstStep => _nextActiveStepIndex == 0 || _activeStepIndex == 0;
    private ITutorialStep? ActiveStep => StepAt(_activeStepIndex);
    private ITutorialStep? NextStep => StepAt(_nextActiveStepIndex);

    /// <summary>The flag that tells whether the sequence of an id is finished.</summary>
    public static string FinishedKey(string id) => id + "_finished";

    /// <summary>
    /// Only resets the indexes; the first step is activated by the next update.
    /// </summary>
    public void Activate() => (_activeStepIndex, _nextActiveStepIndex) = (NoStep, 0);

    public void Deactivate() => ActiveStep?.Deactivate();

    public void MarkFinished() => state.Set(_keyFinished, true);

    /// <summary>After a finish or a cancellation the caller must <see cref="Deactivate"/> the sequence.</summary>
    public UpdateResult UpdateAndCheckForFinished(TutorialRuntime runtime)
    {
        if (IsSequenceFinishedEarly)
            return Finish(runtime, "Tutorial: Sequence finished early");

        // Asked before cancellation, so a step that is both finished and canceled counts as
        // finished. The next step can begin in the same call.
        if (ActiveStep is { } step && step.IsFinished())
        {
            Log.Info($"Tutorial: Active step {_activeStepIndex} finished");
            step.Deactivate();
            _activeStepIndex = NoStep;
        }
        if (ActiveStep?.IsCanceled() == true)
            return Cancel($"Tutorial: Active step {_activeStepIndex} canceled");

        if (ActiveStep == null && NextStep is { } next && next.IsConditionMet())
        {
            // From -1 and 0 the indexes become 0 and 1.
            _activeStepIndex = _nextActiveStepIndex++;
            Log.Info($"Tutorial: Activating step {_activeStepIndex}");
            next.Activate();
        }
        if (ActiveStep == null && NextStep == null)
            return Finish(runtime, "Tutorial: No next step so the sequence is finished");
        // Comes after the finish check, so a sequence whose last step has just ended finishes even
        // if its run condition fails.
        return CanRun ? UpdateResult.NO_CHANGE : Cancel("Tutorial: Canel sequence since is can not run anymore");
    }

    /// <summary>
    /// As an unsigned number, NoStep exceeds any array length, so one comparison rejects both ends.
    /// </summary>
    private ITutorialStep? StepAt(int index) => (uint)index < (uint)steps.Length ? steps[index] : null;

    internal void DebugInspector(IDebugInspectorContext context)
    {
        context.Header(nameof(TutorialSequence));
        context.TextField("steps", $"{steps.Length}");
        context.TextField("active step", $"{_activeStepIndex}");
    }

    private static UpdateResult Cancel(string reason)
    {
        Log.Info(reason);
        return UpdateResult.CANCELED;
    }

    private UpdateResult Finish(TutorialRuntime runtime, string reason)
    {
        Log.Info(reason);
        // Set before the event, so that handlers already find the sequence finished.
        MarkFinished();
        runtime.TriggerSequenceFinished(id);
        return UpdateResult.FINISHED;
    }
}
