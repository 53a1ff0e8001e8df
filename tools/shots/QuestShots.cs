/*
 * Supplies the pictures of quests, tasks, the quest book and their popups, each as a name paired
 * with a function that starts a game and brings it to the moment to be drawn. Reading the list
 * starts no game; that happens when a caller invokes a shot's Arrange. An arrangement takes a game
 * from TestGame, changes its state or opens a popup, and ends in Later, which lets the result play
 * out before the picture. State must be prepared before the popup or board that displays it is
 * opened.
 */
using Quillanor.App;

namespace Quillanor.Tools;

public sealed class QuestShots : IShotList
{
    /// <summary>
    /// Built anew on each read. OverMap derives the name from the popup's id, and a "with" replaces
    /// that name or turns off the pictures per language.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("popup-chapter_start", options => Later(TestGame.LoggedIn(options), 2.8)),
        new("popup-quest_video", options => Later(TestGame.LoggedIn(options), 8)) { HasLanguage = false },
        new("popup-quest_story", options => AtLine(options, line => line is { speaker: QuestStorySpeaker.SpeakerRight })),
        new("story-thought", options => AtLine(options, line => line.thought != null)),
        OverMap(ChapterCompletePopup.Id, Present, seconds: 2),
        new("chapter-present-open", OpenedPresent),
        OverMap(QuestUnlockBannerPopup.Id, () => new QuestUnlockBannerPopupArgs(FirstQuest), seconds: 2),
        OverMap(QuestCompletePopup.Id, () => new QuestCompletePopupArgs(FirstQuest), seconds: 3),
        OverMap("cloud_transition", seconds: 0.8) with { HasLanguage = false },
        OverMap("fullscreen_sparkle", seconds: 0.7) with { HasLanguage = false },
        new("popup-task_step_complete", options => Delivered(options, stepsLeft: 0)),
        new("task-half-done", options => Delivered(options, stepsLeft: 1)),
        new("task-list", TaskList),
        OverMap("popup_carriage"),
        new("popup-questbook", FullBook),
        OverMap(QuestBookPopup.Id, seconds: 3) with { Name = "questbook-empty" },
        OverMap(InsufficientDreamPointsPopup.Id),
        OverMap("out_of_content"),
        OverMap("fakegame"),
    ];

    /// <summary>
    /// Looked up again on each read. The content must hold "task1" with a quest that solves it,
    /// since the "!" only quiets the compiler and a null would fail later, at the first use of the
    /// quest.
    /// </summary>
    private static QuestDefinition FirstQuest => Content.Get<TaskDefinition>("task1").solveQuest!;

    private static ChapterCompletePopupArgs Present() => new(Content.Get<QuestChapterCollection>("story").chapters[0]);

    private static TestGame Later(TestGame game, double seconds)
    {
        game.Run(seconds);
        return game;
    }

    /// <summary>
    /// The arguments come as a function, so they are built when the shot is arranged and the game
    /// is on the map, not when the list is read. OverMap("out_of_content") gives
    /// "popup-out_of_content", shown without arguments and drawn after one second.
    /// </summary>
    private static Shot OverMap(string popupId, Func<PopupArgs>? args = null, double seconds = 1) =>
        new($"popup-{popupId}", options =>
        {
            var game = TestGame.OnMap(options);
            game.Service<PopupManager>().Show(popupId, args?.Invoke());
            return Later(game, seconds);
        });

    /// <summary>
    /// Looks for the line in two places: first in the story that plays after login, then in the
    /// first quest. One of them must hold a line that satisfies isWanted.
    /// </summary>
    private static TestGame AtLine(HarnessOptions options, Func<QuestStepStory, bool> isWanted)
    {
        var game = TestGame.LoggedIn(options);
        // Reaching the map also ends this search, because the opening story may run out without
        // the wanted line.
        game.SkipStoryUntil(() => IsThere() || game.IsOnMap);
        // The skip above stops for either of two reasons, so the line is checked again. Starting
        // the quest while the line is already showing would leave the moment that was sought.
        if (!IsThere())
            game.StartQuest(FirstQuest.questId);
        game.SkipStoryUntil(IsThere);
        return Later(game, 4);

        // Without a running quest or a handler the chain gives null, which fails the pattern, so
        // isWanted sees story steps only.
        bool IsThere() => game.Quests.context?.questStepHandler?.questStepDefinition is QuestStepStory line && isWanted(line);
    }

    private static TestGame OpenedPresent(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        game.OpenPopup(ChapterCompletePopup.Id, Present());
        game.Click(Screen.Center);
        return Later(game, 2.5);
    }

    /// <summary>
    /// Finishes one step of a task so that stepsLeft steps remain after it.
    /// </summary>
    private static TestGame Delivered(HarnessOptions options, int stepsLeft)
    {
        var game = TestGame.OnMap(options);
        // More than one step is required so that one can be finished and one left over. First
        // throws if the current chapter has no such task.
        var task = game.Quests.GetCurrentChapter()!.tasks.First(task => task is { stepsList.Count: > 1, solveQuest: not null });
        game.SkipTo(task.solveQuest!.questId).GoToBoard();
        // Step ids count from zero. With three steps, stepsLeft 0 gives 2, the last step, and
        // stepsLeft 1 gives 1, after which only step 2 remains. It must be set before the next
        // call, which is told the task but not the step.
        game.Service<QuestTaskStateManager>().GetOrCreate(task.TaskId).currentStepId = task.stepsList.Count - stepsLeft - 1;
        game.Service<QuestTaskManager>().FinishCurrentTaskStep(task.TaskId);
        return Later(game, 4);
    }

    /// <summary>A row in each state: all delivered, ready to deliver, and still short of something.</summary>
    private static TestGame TaskList(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        // These items decide the state of the rows below: Flower3 covers juniper's wish, while
        // barnaby finds Tool2 but lacks Tool3. Odile has no steps, so nothing is left to deliver.
        game.SkipPast(FirstQuest.questId).Lay("Flower3 Tool2 Wood2");
        game.Quests.GetCurrentChapter()!.tasks = [Wish("odile"), Wish("juniper", "Flower3"), Wish("barnaby", "Tool2", "Tool3")];
        game.Discover("Tool1", "Tool2", "Tool3");
        game.Shop.ResetResourceOffersPremium([game.Item("Tool3")]);
        game.Service<PopupManager>().HideAll();
        return Later(game.GoToBoard(), 1);

        // The character's id serves as the task's id too, so a character may appear only once in
        // the list. No items means an empty list of steps; otherwise all items belong to a single
        // step.
        TaskDefinition Wish(string character, params string[] items) => new()
        {
            taskId = character,
            character = Content.Get<CharacterDefinition>(character),
            solveQuest = new QuestDefinition { thumbnail = FirstQuest.thumbnail },
            stepsList = items.Length == 0
                ? []
                : [new TaskStep { requiredResources = [.. items.Select(game.Item)], resourceReward = game.Item("Coin1") }],
        };
    }

    /// <summary>The story never offers so many quests at once, so the chapter's next ones are put up for sale.</summary>
    private static TestGame FullBook(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        game.SkipPast(FirstQuest.questId);
        // Price and unlocking are set on each normal quest before the book is opened, so that it
        // finds them when it is built.
        foreach (var quest in game.Quests.GetCurrentChapter()!.quests.Where(quest => quest.IsNormal))
        {
            quest.costs = new CurrencyAmount(CurrencyIds.Coins, 120);
            game.Service<QuestStateManager>().MarkUnlocked(quest.questId, true);
        }

        game.OpenPopup(QuestBookPopup.Id);
        return Later(game, 3);
    }
}
