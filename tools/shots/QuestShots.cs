using Quillanor.App;

namespace Quillanor.Tools;

public sealed class QuestShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("popup-chapter_start", options => Later(TestGame.LoggedIn(options), 2.8)),
        new("popup-quest_video", options => Later(TestGame.LoggedIn(options), 8)) { HasLanguage = false },
        new("popup-quest_story", options => AtLine(options, line => line is { speaker: QuestStorySpeaker.SpeakerRight })),
        new("story-thought", options => AtLine(options, line => line.thought != null)),
        OverMap(ChapterCompletePopup.Id, Present, seconds: 2),
        new("chapter-present-open", OpenedPresent),
        OverMap(QuestUnlockBannerPopup.Id, () => new QuestUnlockBannerPopupArgs(Gate), seconds: 2),
        OverMap(QuestCompletePopup.Id, () => new QuestCompletePopupArgs(Gate), seconds: 3),
        OverMap("cloud_transition", seconds: 0.8) with { HasLanguage = false },
        OverMap("fullscreen_sparkle", seconds: 0.7) with { HasLanguage = false },
        new("popup-task_step_complete", options => Delivered(options, steps: 2)),
        new("task-half-done", options => Delivered(options, steps: 1)),
        OverMap("popup_carriage"),
        new("popup-questbook", FullBook),
        OverMap(QuestBookPopup.Id, seconds: 3) with { Name = "questbook-empty" },
        OverMap(InsufficientDreamPointsPopup.Id),
        OverMap("out_of_content"),
        OverMap("fakegame"),
    ];

    private static QuestDefinition Gate => Content.Get<QuestDefinition>("mend_gate");

    private static ChapterCompletePopupArgs Present() => new(Content.Get<QuestChapterDefinition>("chapter_1"));

    private static TestGame Later(TestGame game, double seconds)
    {
        game.Run(seconds);
        return game;
    }

    private static Shot OverMap(string popupId, Func<PopupArgs>? args = null, double seconds = 1) => new($"popup-{popupId}", options =>
    {
        var game = TestGame.OnMap(options);
        game.Service<PopupManager>().Show(popupId, args?.Invoke());
        return Later(game, seconds);
    });

    private static TestGame AtLine(HarnessOptions options, Func<QuestStepStory, bool> isWanted)
    {
        var game = TestGame.LoggedIn(options);
        game.SkipStoryUntil(() => IsThere() || game.IsOnMap);
        if (!IsThere())
            game.StartQuest("wake_flowerbed");
        game.SkipStoryUntil(IsThere);
        return Later(game, 4);

        bool IsThere() => game.Quests.context?.questStepHandler?.questStepDefinition is QuestStepStory line && isWanted(line);
    }

    private static TestGame OpenedPresent(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        game.OpenPopup(ChapterCompletePopup.Id, Present());
        game.Click(Screen.Center);
        return Later(game, 2.5);
    }

    private static TestGame Delivered(HarnessOptions options, int steps)
    {
        var game = TestGame.OnMap(options).SkipTo("mend_gate");
        for (var step = 0; step < steps; step++)
        {
            game.Service<PopupManager>().HideAll();
            game.Service<QuestTaskManager>().FinishCurrentTaskStep("task_gate");
        }

        return Later(game, 4);
    }

    /// <summary>The story never offers so many quests at once, so the chapter's next ones are put up for sale.</summary>
    private static TestGame FullBook(HarnessOptions options)
    {
        var game = TestGame.OnMap(options).SkipTo("mend_gate");
        foreach (var quest in game.Quests.GetCurrentChapter()!.quests.Where(quest => quest.IsNormal))
        {
            quest.costs = new CurrencyAmount(CurrencyIds.Coins, 120);
            game.Service<QuestStateManager>().MarkUnlocked(quest.questId, true);
        }

        game.OpenPopup(QuestBookPopup.Id);
        return Later(game, 3);
    }
}
