namespace Quillanor.Tests.Game;

public sealed class ShippedStoryTests
{
    /// <summary>What the story and the map log as warnings when all is well.</summary>
    private static readonly string[] Chatter =
        ["isfinished", "unlock room", "open room", "update facade", "update overlay", "Room already exists", "cannot be shown",
            "Popup prefab"];

    [Fact]
    public void A_new_player_goes_from_the_terms_through_the_intro_to_the_first_task()
    {
        using var game = new TestGame();
        game.RunUntilConsentIsAsked();
        game.Click("legal_check");
        game.Click("legal_button");
        game.RunUntil(() => game.Mode == GameModeIds.Quest);
        game.SkipStory();

        Assert.True(Scene.Require<WorldMapManager>().IsRoomUnlocked("gate"));
        Assert.Equal("task1", game.Service<QuestTaskManager>().GetActiveTaskByCharacter("juniper")?.TaskId);
    }

    [Fact]
    public void The_whole_story_plays_without_a_step_that_gives_up()
    {
        using var game = TestGame.LoggedIn();
        List<string> complaints = [];
        game.Quests.onQuestComplete.Add(_ => complaints.AddRange(game.Log.Warnings.Where(IsComplaint)));
        game.SkipStory().SkipToEnd();

        Assert.True(game.Quests.IsEndOfContentReached());
        Assert.Empty(complaints.Distinct());

        static bool IsComplaint(string warning) => !Array.Exists(Chatter, warning.Contains);
    }

    [Fact]
    public void A_restart_at_every_step_of_the_first_chapter_leads_to_the_same_map()
    {
        Assert.Equal(PlayFirstChapter(restarts: false), PlayFirstChapter(restarts: true));

        static string[] PlayFirstChapter(bool restarts)
        {
            using var game = TestGame.LoggedIn();
            HashSet<(string?, int?)> visited = [];
            foreach (var questId in game.Quests.questChapterCollection.chapters[0].Select(quest => quest.questId))
            {
                if (game.IsOnMap && !game.Quests.IsQuestComplete(questId))
                    game.StartQuest(questId);
                while (!game.IsOnMap)
                {
                    game.SkipStoryUntil(() =>
                        game.IsOnMap || visited.Add((game.Quests.ActiveQuestDefinition?.questId, game.Quests.context?.stepId)));
                    if (restarts && !game.IsOnMap)
                        game.Reopen();
                }
            }
            return
            [
                Scene.Require<WorldMapRoomStateManager>().Serialize(),
                Scene.Require<WorldMapAreaManager>().ActiveAreaId,
                game.Service<QuestChapterStateManager>().Serialize(),
                .. Scene.FindAll<DecorationAsset>().Select(each =>
                    $"{each.decorationId} {each.variantId} {each.position}").Order(),
                .. game.Service<CharacterManager>().Characters.Select(each => each.characterId).Order(),
                .. game.Service<QuestStateManager>().questStateCollection.Select(each =>
                    $"{each.questId} {each.unlocked} {each.complete}"),
            ];
        }
    }
}
