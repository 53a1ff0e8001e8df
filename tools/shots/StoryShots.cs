/*
 * Supplies the pictures of the main screen at rest and of a quest on its stage, reached by
 * skipping the story to a step of the wanted kind.
 */
namespace Quillanor.Tools;

/// <summary>The main screen, and the stage on which quests play.</summary>
public sealed class StoryShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("screen-main", AtRestOnMap),
        new($"screen-{QuestScreen.Id}", options => During<QuestStepHandler>(OnFirstTask(options), seconds: 1.5)),
        new($"popup-{QuestFadePopup.Id}", options => During<QuestStepFadeHandler>(TestGame.LoggedIn(options), seconds: 0.5)),
    ];

    private static TestGame AtRestOnMap(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        game.Run(4);
        return game;
    }

    private static TestGame OnFirstTask(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        // Needs an active task that has a quest to solve it.
        game.StartQuest(game.Service<QuestTaskManager>().GetActiveTasks()[0].solveQuest!.questId);
        return game;
    }

    /// <summary>
    /// Derived handlers count too, so QuestStepHandler itself stops at the first step of any kind.
    /// </summary>
    private static TestGame During<THandler>(TestGame game, double seconds) where THandler : QuestStepHandler
    {
        game.SkipStoryUntil(() => game.Quests.context?.questStepHandler is THandler);
        game.Run(seconds);
        return game;
    }
}
