namespace Quillanor.Tests.Game;

public sealed class ShippedStoryTests
{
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
        Assert.DoesNotContain(game.Log.Warnings, warning => warning.Contains("cannot be shown"));
    }

    [Fact]
    public void The_whole_story_can_be_played_and_leaves_on_the_map_what_its_steps_say()
    {
        using var game = TestGame.OnMap().SkipToEnd();
        game.Reopen();
        var story = game.Quests.questChapterCollection.Where(chapter => !chapter.dontSeeAsContent);
        var steps = story.SelectMany(chapter => chapter.quests).SelectMany(quest => quest.steps).ToList();
        var map = Scene.Require<WorldMapManager>();

        Assert.True(game.Quests.IsEndOfContentReached());
        Assert.All(steps.OfType<QuestStepOpenRoom>(), step => Assert.True(map.IsRoomOpen(step.roomId), step.Name));
        Assert.All(steps.OfType<QuestStepChooseOption>(), step => Assert.NotEqual(0, game.Decoration(step.targetName).variantId));
        Assert.All(steps.OfType<QuestStepRemoveObject>(), step => Assert.Null(Scene.FindObject(step.targetId)));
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
