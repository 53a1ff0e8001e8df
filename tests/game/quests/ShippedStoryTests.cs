/*
 * Plays the story that ships with the game from its real content and checks what a player ends up
 * with. Each test makes its own TestGame, drives it with clicks, skips, dry runs or reopenings,
 * and then reads services and scene objects. Where saved progress matters, the game is reopened
 * before the checks, so that they see what was restored and not what was left in memory. Scene
 * objects are therefore looked up after the last reopening.
 */
namespace Quillanor.Tests.Game;

public sealed class ShippedStoryTests
{
    [Fact]
    public void A_new_player_goes_from_the_terms_through_the_intro_to_the_first_task()
    {
        // Made directly and not through LoggedIn or OnMap, because the terms themselves are part
        // of what is played here.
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
    public void The_whole_story_wakes_every_room_and_decoration_for_good_and_tidies_up()
    {
        using var game = TestGame.OnMap().SkipToEnd();
        Assert.True(game.Service<PopupManager>().IsVisible("out_of_content"));
        game.Reopen();
        game.SkipStory();
        var map = Scene.Require<WorldMapManager>();
        var rooms = Scene.FindAll<WorldMapRoomComponent>().ConvertAll(room => room.roomId);
        // Still a lazy query here: it runs in the last assertion, on the decorations that were
        // found after the reopening. Variant 0 means that no step of the whole story has given the
        // decoration a look.
        var neglected = Scene.FindAll<DecorationAsset>().Where(each => each.variantId == 0).Select(each => each.decorationId);

        Assert.True(game.Quests.IsEndOfContentReached());
        Assert.NotEmpty(rooms);
        // The room id is passed as the message too, so a failure names the room.
        Assert.All(rooms, room => Assert.True(map.IsRoomUnlocked(room) && map.IsRoomOpen(room), room));

        // Props have only that first look, and three are meant to stay. The maypole is the prize of a weekly event.
        Assert.Equal(["birdhouse", "carriage", "maypole", "moonflower"], neglected.Order());
    }

    [Fact]
    public void The_story_uses_every_kind_of_step_and_of_unlocking()
    {
        using var game = TestGame.LoggedIn();
        var story = game.Quests.questChapterCollection;
        // IsSubclassOf leaves out QuestStepDefinition itself, and the second test leaves out
        // QuestStepShorthand with all that derives from it.
        var kinds = typeof(QuestStepDefinition).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(QuestStepDefinition)) && !type.IsAssignableTo(typeof(QuestStepShorthand)))
            .ToList();

        // The fixed count makes a new kind of step fail here until the number is raised, and keeps
        // the next check from passing on an empty list.
        Assert.Equal(22, kinds.Count);
        // Exact runtime types are compared, so a step of a derived kind does not count as a use of
        // its base kind.
        Assert.Empty(kinds.Except(story.Quests.SelectMany(quest => quest.steps).Select(step => step.GetType())));
        Assert.Empty(Enum.GetValues<QuestUnlockCondition>().Except(story.Quests.Select(quest => quest.questUnlockCondition)));
    }

    [Fact]
    public void A_dry_run_of_the_whole_story_opens_every_room_and_completes_no_quest()
    {
        using var game = TestGame.OnMap();
        // Taken before the dry run and compared as text afterwards, so any change to a quest's
        // record shows.
        var records = game.Service<QuestStateManager>().Serialize();

        // A dry run goes through the quests that come before the given id. An id that no quest has
        // lets it go through all of them.
        game.Quests.ExecuteDryRun("no quest");
        game.Run(12);

        var map = Scene.Require<WorldMapManager>();
        Assert.All(Scene.FindAll<WorldMapRoomComponent>(), room => Assert.True(map.IsRoomOpen(room.roomId), room.roomId));
        Assert.Equal(records, game.Service<QuestStateManager>().Serialize());
        Assert.True(game.IsOnMap);
    }

    [Fact]
    public void A_player_who_comes_back_is_greeted_once_and_ends_on_the_map()
    {
        using var game = TestGame.OnMap().SkipPast("open_pond");
        game.Reopen(TimeSpan.FromHours(8));
        game.RunUntil(() => game.Service<PopupManager>().IsVisible("quest_story"));
        Assert.Equal("welcome_back", game.Quests.ActiveQuestDefinition?.questId);

        // Skipping ends the greeting before the second absence. After that one, two seconds pass
        // and the player must still be on the map, with no second welcome.
        game.SkipStory().Reopen(TimeSpan.FromHours(8));
        game.Run(2);
        Assert.True(game.IsOnMap);
    }

    [Fact]
    public void Every_task_has_words_and_a_picture_for_its_bubble()
    {
        using var game = TestGame.LoggedIn();
        var tasks = game.Quests.questChapterCollection.SelectMany(chapter => chapter.tasks);

        // Selecting the names makes a failure list the tasks that lack something.
        Assert.Empty(tasks.Where(task => task.speach.Length == 0 || task.thumbnail == null).Select(task => task.Name));
    }

    [Fact]
    public void Nobody_strolls_into_the_mist()
    {
        using var game = TestGame.OnMap().SkipPast("mend_bench");
        // The story has only just passed mend_bench, and the waypoints of area_spring must not be
        // picked as goals at this point.
        var pond = Scene.Require<WorldMapAreaManager>().FindAreaById("area_spring")!.waypoints.ConvertAll(each => each.position);
        var odile = game.Character("odile");
        HashSet<Vector3> goals = [];
        // The goal differs from stroll to stroll, so one try proves little. Each round puts the
        // character back on the same waypoint and makes it idle again without a bubble, so that
        // all rounds start alike.
        for (var stroll = 0; stroll < 20; stroll++)
        {
            odile.position = Scene.Require<WaypointManager>().FindById("area_court_3")!.position;
            // Negative infinity lies before any moment on the clock, so two steps are enough for a
            // new goal and no idle time has to be waited out.
            odile.idleTime = float.NegativeInfinity;
            odile.SetIdleFlag(true);
            odile.HideAllBubbles();
            game.Step(2);
            goals.Add(odile.agent.Destination);
        }

        // Without this, a character that never chose a goal would pass the next check.
        Assert.True(goals.Count > 1);
        Assert.DoesNotContain(goals, goal => pond.Exists(waypoint => Vector3.Distance(waypoint, goal) < 0.1f));
    }

    [Fact]
    public void A_restart_at_every_step_of_the_first_chapter_leads_to_the_same_map()
    {
        // The same chapter is played twice, once straight through and once with a reopening at
        // each new step, and the two descriptions of the end must match line by line.
        Assert.Equal(PlayFirstChapter(restarts: false), PlayFirstChapter(restarts: true));

        static string[] PlayFirstChapter(bool restarts)
        {
            using var game = TestGame.LoggedIn();
            // Add returns true only for a pair not seen before, so skipping halts once at each
            // step. After a reopening the quest resumes at a step that is already in the set, and
            // skipping passes it. Without the set the loop would halt there again and again.
            HashSet<(string?, int?)> visited = [];
            foreach (var questId in game.Quests.questChapterCollection.chapters[0].Select(quest => quest.questId))
            {
                // Quests can start or finish as a result of earlier ones, so only one that is
                // still open is started, and only from the map.
                if (game.IsOnMap && !game.Quests.IsQuestComplete(questId))
                    game.StartQuest(questId);
                while (!game.IsOnMap)
                {
                    game.SkipStoryUntil(() =>
                        game.IsOnMap || visited.Add((game.Quests.ActiveQuestDefinition?.questId, game.Quests.context?.stepId)));
                    // The last halt of a quest may be the map itself, where no step is left to
                    // interrupt.
                    if (restarts && !game.IsOnMap)
                        game.Reopen();
                }
            }
            // Decorations and characters are sorted, because their order in the scene is not what
            // is compared. Quest states keep the order of their collection, so a difference in
            // that order fails as well.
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
