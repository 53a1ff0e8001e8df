namespace Yorl;

/// <summary>Runs tutorial sequences, one at a time. Of those that could start, the one that was added first does.</summary>
public sealed class TutorialRuntime(ITutorialState state)
{
    private readonly OrderedDictionary<string, TutorialSequence> _sequenceMap = [];
    private TutorialSequence? _activeSequence;

    public delegate void OnSequenceFinishedType(string id);

    /// <summary>Raised when the sequence is already marked as finished and still the active one.</summary>
    public event OnSequenceFinishedType? OnSequenceFinished;

    /// <summary>Adds a sequence, or replaces the one of that id in its place.</summary>
    /// <param name="firstStepPartOfStartCondition">The first step's condition must hold until that step is over.</param>
    public void AddSequence(
        string id,
        ITutorialCondition? startCondition,
        bool firstStepPartOfStartCondition,
        ITutorialCondition? runCondition,
        ITutorialCondition? earlyFinishCondition,
        IEnumerable<ITutorialStep> steps) => _sequenceMap[id] = new TutorialSequence(
            state, id, startCondition, firstStepPartOfStartCondition, runCondition, earlyFinishCondition, [.. steps]);

    /// <summary>Moves the tutorial on. Call it once a frame.</summary>
    public void Update()
    {
        if (_activeSequence is { } active)
        {
            if (active.UpdateAndCheckForFinished(this) == TutorialSequence.UpdateResult.NO_CHANGE)
                return;
            Log.Info($"Tutorial: Deactivating sequence {active.Id}");
            active.Deactivate();
            _activeSequence = null;
        }

        _activeSequence = NextToStart();
        if (_activeSequence == null)
            return;
        Log.Info($"Tutorial: Activating sequence {_activeSequence.Id}");
        _activeSequence.Activate();
    }

    public bool IsActiveSequenceSet() => _activeSequence != null;

    /// <summary>Asked in every frame, so it walks the map without the enumerator that a query would box.</summary>
    private TutorialSequence? NextToStart()
    {
        foreach (var sequence in _sequenceMap.Values)
        {
            if (!sequence.IsSequenceFinished && sequence.CanStart)
                return sequence;
        }
        return null;
    }

    public bool IsSequenceActive(string? id) => _activeSequence?.Id == id;

    public bool IsFinished(string id) => _sequenceMap.GetValueOrDefault(id)?.IsSequenceFinished == true;

    /// <summary>Leaves the sequence running: only its own step and its run condition can cancel it.</summary>
    public void CancelCurrentSequence()
    {
    }

    public void TriggerSequenceFinished(string id) => OnSequenceFinished?.Invoke(id);

    public void DebugInspector(IDebugInspectorContext context)
    {
        context.Header(nameof(TutorialRuntime));
        foreach (var id in _sequenceMap.Keys.Order(StringComparer.Ordinal))
            context.TextField(id, IsFinished(id) ? "DONE" : "");
        context.Space();
        context.TextField("Active Seq", _activeSequence?.Id ?? "NONE");
        _activeSequence?.DebugInspector(context);
    }
}
