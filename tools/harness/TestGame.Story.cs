namespace Quillanor.Tools;

// Short cuts through the story. They play the real quests, in long frames and with the calendar standing still.
public sealed partial class TestGame
{
    private const float LongFrame = 1 / 3f;
    private const int LongestStoryInFrames = 3000;

    public QuestManager Quests => Service<QuestManager>();

    /// <summary>The story has nothing to play, and the main screen is up.</summary>
    public bool IsOnMap =>
        Mode == GameModeIds.Main && Quests.state == QuestManagerState.Idle && Scene.Find<MainScreen>() != null;

    /// <summary>A game past consent and intro, on the map, with the first task open.</summary>
    public static TestGame OnMap(HarnessOptions? options = null, Action<TestGame>? beforeLaunch = null) =>
        LoggedIn(options, beforeLaunch).SkipStory();

    /// <summary>Hurries through whatever the story is playing, until the player is back on the map.</summary>
    public TestGame SkipStory()
    {
        SkipStoryUntil(() => IsOnMap && Scene.Find<ChapterStartPopup>() == null);
        Step();
        return this;
    }

    /// <summary>Taps through dialogue and presents, and takes the first look of every choice, until a condition holds.</summary>
    public void SkipStoryUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames == LongestStoryInFrames)
                throw new TimeoutException(
                    $"The story hangs in {Quests.state} at {Quests.context?.questStepHandler?.questStepDefinition}.");
            var popups = Service<PopupManager>();
            if (popups.IsVisible("quest_story") || popups.IsVisible("chapter_complete"))
            {
                var aboveEverything = new Vector2(Screen.Width / 2, Screen.Height - 1);
                Runtime.Input.Press(aboveEverything);
                Runtime.Input.Release(aboveEverything);
            }
            if (Quests.IsQuestInProgress && Scene.Find<DecoChooseOptionPopup>() is { slots.Count: > 0 } choice)
                choice.Submit();
            Runtime.Step(LongFrame);
            Log.ThrowOnErrors();
        }
    }

    /// <summary>
    /// Plays every quest that the story lists before this one, which leaves its task open. They cost nothing and their tasks
    /// pay nothing. A hidden quest that follows them at once is played too, even if it is the one that was named.
    /// </summary>
    public TestGame SkipTo(string questId) => Quests.questChapterCollection.FindQuestDefinition(questId) == null
        ? throw new ArgumentException($"There is no quest \"{questId}\".", nameof(questId))
        : SkipQuests(quest => quest.questId != questId);

    /// <summary>Like <see cref="SkipTo"/>, but plays this quest too.</summary>
    public TestGame SkipPast(string questId) => SkipTo(questId).SkipQuests(_ => !Quests.IsQuestComplete(questId));

    public TestGame SkipToEnd() => SkipQuests(_ => true);

    /// <summary>Starts a quest as if its task had been delivered or its price earned.</summary>
    public void StartQuest(string questId)
    {
        var story = Quests.questChapterCollection;
        var quest = story.FindQuestDefinition(questId)
            ?? throw new ArgumentException($"There is no quest \"{questId}\".", nameof(questId));
        foreach (var task in story.SelectMany(chapter => chapter.tasks).Where(task => task.solveQuest == quest))
        {
            var record = Service<QuestTaskStateManager>().GetOrCreate(task.TaskId);
            (record.state, record.currentStepId) = (QuestTaskState.TaskState.InProgress, task.stepsList.Count);
        }
        if (quest.costs.amount > 0)
            Service<CurrencyController>().CreditAndAnimate(quest.costs, new CurrencyCause("test", "questCost"));
        if (quest.UnlockAndStartOnlyOnNextSession)
            Service<QuestStateManager>().MarkDone(questId, true);
        Service<GameModeManager>().SwitchTo(GameModeIds.Quest, new QuestGameModeArgs(questId));
    }

    private TestGame SkipQuests(Func<QuestDefinition, bool> goesOn)
    {
        var quests =
            Quests.questChapterCollection.Where(chapter => !chapter.dontSeeAsContent).SelectMany(chapter => chapter.quests);
        foreach (var quest in quests.TakeWhile(goesOn).Where(quest => !Quests.IsQuestComplete(quest.questId)))
        {
            StartQuest(quest.questId);
            SkipStory();
        }
        return this;
    }
}
