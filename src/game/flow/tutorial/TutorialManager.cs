/*
 * Collects the player's actions in three collections and lets the runtime judge them in OnStep.
 * OnStart builds that runtime from the definitions, one sequence each, with conditions and steps
 * that read back from this manager. The finished flags live in a state object that the runtime
 * shares and that is written to the save. Other code asks here whether a sequence is active or
 * finished, and until OnStart has run the answer is no.
 */
using static Quillanor.Game.TutorialStepDefinition;
using static Quillanor.Game.TutorialSubStepDefinition;

namespace Quillanor.Game;

/// <summary>
/// Drives the tutorial. The game reports what the player does; once a frame the sequences look at those reports, which
/// are then forgotten. The views hear of a step only through the eight events.
/// </summary>
[SerializableObject("TutorialManager")]
public sealed partial class TutorialManager : ManuallyCreatedSingleton<TutorialManager>, IPersisted
{
    /// <summary>Raised with the sequence's id.</summary>
    public readonly Signal<string> OnSequenceFinished = new();

    /// <summary>Met once the player no longer needs to be kept on the path.</summary>
    public required RuntimeCondition tutorialStepStableMode;

    public required TutorialStepDefinitionCollection tutorialStepDefinitionCollection;
    public EventAsset EventTutorialBottomTextHide = new();
    public EventAsset EventTutorialArrowHide = new();
    public EventAsset EventTutorialOutgrayHide = new();
    public EventAsset EventTutorialDialogHide = new();
    public GameEventTutorialSubSetDefinition EventTutorialBottomTextUpdate = new();
    public GameEventTutorialSubSetDefinition EventTutorialArrowUpdate = new();
    public GameEventTutorialSubSetDefinition EventTutorialOutgrayUpdate = new();
    public GameEventTutorialSubSetDefinition EventTutorialDialogUpdate = new();

    /// <summary>
    /// The runtime holds this same object, so a load must change its contents and never swap the
    /// object itself.
    /// </summary>
    private readonly TutorialState state = new();
    /// <summary>
    /// Reports gathered since the last OnStep. This is a list, so repeated events are kept; the two
    /// sets below hold each report once.
    /// </summary>
    private readonly List<TutorialSolveEvent> solveEvents = [];
    private readonly HashSet<TutorialProgressEvent> progressEvent = [];
    private readonly HashSet<TutorialObjectIdentifier> tutorialObjectTriggers = [];
    /// <summary>
    /// Null until OnStart, which is why the queries compare with true.
    /// </summary>
    private TutorialRuntime? runtime;
    private QuestTaskManager? questTaskManager;
    private ResourceManager? resourceManager;

    public IReadOnlyList<TutorialSolveEvent> SolveEvents => solveEvents;

    public bool IsAnySequenceActive() => runtime?.IsActiveSequenceSet() == true;

    /// <summary>Whether the tutorial is leading the player, who is then offered no way off its path.</summary>
    public bool StableModeActive() => !tutorialStepStableMode.IsConditionMet();

    public bool IsStepDefinitionActive(TutorialStepDefinition? definition) =>
        definition != null && runtime?.IsSequenceActive(definition.StepId) == true;

    /// <summary>
    /// A null definition counts as not finished. MayRun asks this about a sequence's required step,
    /// so that sequence waits until the other is done.
    /// </summary>
    public bool IsStepDefinitionFinished(TutorialStepDefinition? definition) =>
        definition != null && runtime?.IsFinished(definition.StepId) == true;

    /// <summary>Counts a sequence that has not begun as finished, without announcing it.</summary>
    public void Skip(TutorialStepDefinition definition) => state.Set(TutorialSequence.FinishedKey(definition.StepId), true);

    public void TriggerSolveEvent(TutorialSolveEvent solveEvent) => solveEvents.Add(solveEvent);

    public void TriggerSolveEventCollectMergeQuestReward() => TriggerSolveEvent(new(TutorialSolveEvents.CollectMergeQuestReward));

    /// <summary>
    /// The debit is not examined: every one gives the same report, without a resource.
    /// </summary>
    public void TriggerSolveEventAddRewardToMergeBoard(ResourceDebitEvent debit) =>
        TriggerSolveEvent(new(TutorialSolveEvents.AddRewardToMergeBoard));

    public void TriggerSolveEventMoveItemToInventory() => TriggerSolveEvent(new(TutorialSolveEvents.MoveItemToInventory));

    public void TriggerProgrssEventMergeItemDragStart() => progressEvent.Add(TutorialProgressEvent.MergeItemDragStart);

    public void TriggerProgressEventMergeItemDragStop() => progressEvent.Add(TutorialProgressEvent.MergeItemDragStop);

    /// <summary>
    /// A null id is ignored, so an object without an identifier can report as well.
    /// </summary>
    public void TriggerTutorialObject(TutorialObjectIdentifier? id)
    {
        if (id != null)
            tutorialObjectTriggers.Add(id);
    }

    public bool IsTriggered(TutorialProgressEvent progress) => progressEvent.Contains(progress);

    public bool IsTutorialObjectTriggered(TutorialObjectIdentifier? id) => id != null && tutorialObjectTriggers.Contains(id);

    public static int CountTutorialObjectEnabled(TutorialObjectIdentifier? id) => TutorialObjectComponent.CountActive(id);

    /// <summary>Hides every view.</summary>
    public void DeactivateStep()
    {
        // These four match the views that Step.Activate addresses. A new view needs its hide event
        // here too, or it would stay up after the last step.
        EventTutorialArrowHide.Raise();
        EventTutorialOutgrayHide.Raise();
        EventTutorialDialogHide.Raise();
        EventTutorialBottomTextHide.Raise();
    }

    public void DebugInspector(IDebugInspectorContext context)
    {
        runtime?.DebugInspector(context);
        context.Header("Active Arrow Ids");
        TutorialObjectComponent.Visit(target => context.ObjectField("id", target.tutorialObjectId));
    }

    /// <summary>
    /// Only the flags are saved. Reports last a frame, and a sequence under way is not written by
    /// this method.
    /// </summary>
    public string Serialize() => Json.Full.Write(state);

    /// <summary>
    /// If the record yields no state or no entries, the present ones are kept. Otherwise a new
    /// dictionary is put in place, which TutorialState.Changes notices by comparing references.
    /// </summary>
    public void Deserialize(SavedRecord record) =>
        state.EntriesDict = record.Read<TutorialState>(Json.Full)?.EntriesDict ?? state.EntriesDict;

    /// <summary>
    /// A sequence under way was begun on the flags from before the load, so it is canceled. If the
    /// load comes before OnStart there is nothing to cancel.
    /// </summary>
    public void FinishDeserialization() => runtime?.CancelCurrentSequence();

    /// <summary>
    /// Both services are optional; without one, its reports simply do not come. The references are
    /// kept in fields so that OnDisable unsubscribes from the very objects used here. Each Add
    /// needs its Remove there, or enabling again would report everything twice.
    /// </summary>
    protected override void OnEnable()
    {
        (questTaskManager, resourceManager) = (ServiceContainer.Get<QuestTaskManager>(), ServiceContainer.Get<ResourceManager>());
        questTaskManager?.onTaskCompleted.Add(TriggerSolveEventCollectMergeQuestReward);
        resourceManager?.onDebit.Add(TriggerSolveEventAddRewardToMergeBoard);
    }

    protected override void OnDisable()
    {
        questTaskManager?.onTaskCompleted.Remove(TriggerSolveEventCollectMergeQuestReward);
        resourceManager?.onDebit.Remove(TriggerSolveEventAddRewardToMergeBoard);
    }

    protected override void OnStart()
    {
        runtime = new TutorialRuntime(state);
        runtime.OnSequenceFinished += OnSequenceFinished.Raise;
        foreach (var definition in tutorialStepDefinitionCollection)
        {
            runtime.AddSequence(
                definition.StepId,
                new StartCondition(definition, this),
                definition.FirstStepPartOfStartCondition,
                new RunCondition(definition, this),
                new SolveCondition(definition, this),
                definition.subSteps.Select(subStep => new Step(definition, subStep, this)));
        }
        // The views start out hidden, whatever their own initial state, until a step is activated.
        DeactivateStep();
    }

    protected override void OnStep()
    {
        // The update must come before the clearing, because conditions and steps read these
        // collections during it. A report made while the update runs is cleared with the rest and
        // does not reach the next frame.
        runtime?.Update();
        solveEvents.Clear();
        progressEvent.Clear();
        tutorialObjectTriggers.Clear();
    }
}
