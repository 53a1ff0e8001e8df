namespace Quillanor.Game;

/// <summary>Plays the story: one quest at a time, one step at a time, and the chapters around them.</summary>
public sealed partial class QuestManager : ServiceBehaviour
{
    private const string CauseType = "main";

    public required QuestChapterCollection questChapterCollection;

    public readonly Signal<QuestStartEvent> onQuestStart = new();

    /// <summary>Raised only the first time that a quest is played to its end.</summary>
    public readonly Signal<QuestCompleteEvent> onQuestComplete = new();

    public readonly Signal<QuestManagerStateChangeEvent> onStateChange = new();
    public readonly ProgressionEvent onTrackQuest = new();

    private readonly QuestStepHandlerFactory _handlers = new();

    public QuestManagerState state
    {
        get;
        private set
        {
            if (field == value)
                return;
            var change = new QuestManagerStateChangeEvent(field, value);
            field = value;
            onStateChange.Raise(change);
        }
    }

    /// <summary>Exists exactly while a quest is in progress.</summary>
    public QuestExecutionContext? context { get; private set; }

    public bool IsQuestInProgress => context != null;

    public QuestDefinition? ActiveQuestDefinition => context?.questDefinition;

    // Found on first use, since the game is loaded, and asks about quests, before every manager has had its first frame.
    private QuestStateManager? QuestStates => field ??= ServiceContainer.Get<QuestStateManager>();
    private QuestChapterStateManager? ChapterStates => field ??= ServiceContainer.Get<QuestChapterStateManager>();

    private static PopupManager Popups => ServiceContainer.Require<PopupManager>();
    private static CurrencyController Currencies => ServiceContainer.Require<CurrencyController>();

    public bool IsQuestUnlocked(string questId) => QuestStates?.IsQuestUnlocked(questId) == true;

    public bool IsQuestComplete(string questId) => QuestStates?.IsQuestComplete(questId) == true;

    public bool IsQuestDone(string questId) => QuestStates?.IsQuestDone(questId) == true;

    /// <summary>
    /// Starts a quest, unlocked or not, unless one is in progress. Whoever asks has made sure that it can be paid.
    /// </summary>
    public void StartQuest(string questId)
    {
        if (IsQuestInProgress || FindQuest(questId) is not { } quest)
            return;
        if (quest.costs.amount > 0)
            Currencies.DebitAndAnimate(quest.costs, new CurrencyCause(CauseType, "questCost"));
        context = new QuestExecutionContext(quest);
        QuestStates?.SetTimeStarted(questId, Clock.UnixSeconds);
        state = QuestManagerState.QuestRunning;
        onQuestStart.Raise(new QuestStartEvent(questId));
        onTrackQuest.Raise(questId, ProgressionStatus.Start);
        SaveGame();
    }

    /// <summary>Records the end of the running quest, if this is its first, and finishes it.</summary>
    public void CompleteQuest()
    {
        if (ActiveQuestDefinition?.questId is not { } questId)
            return;
        Log.Info($"COMPLETE QUEST: {questId}");
        if (!IsQuestComplete(questId))
        {
            QuestStates?.MarkComplete(questId, true);
            QuestStates?.SetTimeCompleted(questId, Clock.UnixSeconds);
            onTrackQuest.Raise(questId, ProgressionStatus.Complete);
            onQuestComplete.Raise(new QuestCompleteEvent(questId));
            UnlockQuestsOnComplete();
            SaveGame();
            state = QuestManagerState.QuestCompleted;
        }
        FinishQuest();
    }

    /// <summary>Lets go of the running quest. What follows it is picked in the next frame.</summary>
    public void FinishQuest()
    {
        if (context == null)
            return;
        Log.Info($"Finish quest: {context.questDefinition.questId}:{context.stepId}");
        _handlers.Destroy(context.questStepHandler);
        context = null;
        state = QuestManagerState.QuestFinished;
    }

    public void SetContextThumbnailOverride(Sprite? sprite) => context?.thumbnailOverride = sprite;

    /// <summary>For testers: applies to the map what the quests before this one leave behind. No record changes.</summary>
    public void ExecuteDryRun(string questId)
    {
        foreach (var quest in questChapterCollection.Quests.TakeWhile(quest => quest.questId != questId))
            RunThrough(quest, quest.steps.Count, handler => handler.ExecuteDryRun());
    }

    /// <summary>Part of the testers' reset of the map, which leaves the story where it is.</summary>
    public void Reset() { }

    protected override void OnStart() =>
        ServiceContainer.Get<SessionManager>()?.onNewSessionStarted.Add(this, UnlockAndStartQuestsOnNextSession);

    protected override void OnLateStep()
    {
        switch (state)
        {
            case QuestManagerState.QuestStarted:
                state = QuestManagerState.QuestRunning;
                break;
            case QuestManagerState.QuestRunning when context != null:
                Advance(context);
                break;
            case QuestManagerState.QuestFinished:
                FollowFinishedQuest();
                break;
            case QuestManagerState.ChapterIntro:
                StartIntro();
                break;
            case QuestManagerState.ChapterCompleted:
                KeepPresentOnShow();
                break;
            case QuestManagerState.ChapterFinished:
                FollowFinishedChapter();
                break;
        }
    }

    private static void SaveGame() => ServiceContainer.Get<GameStateManager>()?.SaveInBackground();

    private QuestDefinition? FindQuest(string questId)
    {
        var quest = questChapterCollection.FindQuestDefinition(questId);
        if (quest == null)
            Log.Warning($"Quest definition not found: {questId}");
        return quest;
    }

    /// <summary>Starts at most one step, so that each lasts a frame at least.</summary>
    private void Advance(QuestExecutionContext running)
    {
        if (running.questStepHandler is { isFinished: false })
            return;
        _handlers.Destroy(running.questStepHandler);
        running.questStepHandler = null;

        if (running.stepId + 1 < running.questDefinition.steps.Count)
        {
            running.stepId++;
            StartStep(running);
        }
        if (running.questStepHandler == null && running.stepId + 1 >= running.questDefinition.steps.Count)
            CompleteQuest();
    }

    private void StartStep(QuestExecutionContext running)
    {
        running.questStepHandler = CreateHandler(running.questDefinition, running.stepId);
        running.questStepHandler?.Execute();
    }

    /// <summary>Hands each of a quest's first steps to a handler that lives for just that call.</summary>
    private void RunThrough(QuestDefinition quest, int stepCount, Action<QuestStepHandler> run)
    {
        for (var stepId = 0; stepId < stepCount; stepId++)
        {
            if (CreateHandler(quest, stepId) is not { } handler)
                continue;
            Log.Guard(handler, run);
            _handlers.Destroy(handler);
        }
    }

    private QuestStepHandler? CreateHandler(QuestDefinition quest, int stepId)
    {
        if (quest.FindStep(stepId) is not { } step || _handlers.Create(step) is not { } handler)
            return null;
        handler.questDefinition = quest;
        handler.questStepDefinition = step;
        handler.lastQuestStepDefinition = quest.FindStep(stepId - 1);
        handler.nextQuestStepDefinition = quest.FindStep(stepId + 1);
        return handler;
    }

    private void FollowFinishedQuest()
    {
        if (FindNextHiddenQuest() is { } hidden)
        {
            StartQuest(hidden.questId);
            Log.Info("to hidden quest");
        }
        else if (GetCurrentChapter() is { } chapter && AreAllChapterQuestsComplete(chapter.chapterId) && !IsLastChapter(chapter))
        {
            CompleteChapter(chapter.chapterId);
            Log.Info("to chapter complete");
        }
        else
        {
            state = QuestManagerState.Idle;
        }
    }
}
