/*
 * Follows the quest manager through whole stories: starting and finishing quests, paying and
 * unlocking, moving between chapters, and coming back from saved records. Most tests build a small
 * story with the Stories helpers, move it on with Step, Run or the Skip methods, and compare
 * states, popups, events or serialized text. Reopen and RestartUpToConsent stand for a restart of
 * the game, after which progress has to come from the records. The exact JSON strings pin the save
 * format, so renaming or reordering a saved field breaks them.
 */
using static Quillanor.Game.QuestManagerState;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class QuestManagerTests
{
    [Fact]
    public void Each_step_takes_a_frame_and_only_the_first_completion_counts()
    {
        // The middle step has no handler, and it must be passed over instead of holding up the
        // quest.
        using var game = Playing(() => [new QuestStepBackground(), new UnknownStep(), new QuestStepBackground()]);
        List<string> heard = [];
        game.Quests.onStateChange.Add(change => heard.Add($"{change.stateCurrent}"));
        game.Quests.onQuestComplete.Add(complete => heard.Add($"complete {complete.questId}"));
        game.Quests.onTrackQuest.Add(tracked => heard.Add($"track {tracked.Status}"));

        game.Step(3);
        // A start that is asked for while a quest runs is ignored: a stays active and keeps its
        // place at step 2.
        game.Quests.StartQuest("later");
        Assert.Equal(("a", 2), (game.Quests.ActiveQuestDefinition?.questId, game.Quests.context?.stepId));
        game.Step(2);
        // Completion is announced before the manager changes state, so listeners hear of it while
        // the quest is still being closed.
        Assert.Equal(["track Complete", "complete a", "QuestCompleted", "QuestFinished", "Idle"], heard);
        Assert.Empty(Scene.FindAll<QuestStepHandler>());

        heard.Clear();
        game.StartQuest("a");
        game.Step(5);
        // In a second play the quest goes straight to QuestFinished. Without the completion event
        // nothing that hangs on it happens twice.
        Assert.Equal(["QuestRunning", "track Start", "QuestFinished", "Idle"], heard);
    }

    [Fact]
    public void A_quest_is_paid_for_at_its_start_and_unlocks_others_once_at_its_end()
    {
        using var game = Stories.Game(() =>
        [
            Chapter(1, Quest("a").InBook(), Quest("b").InBook(),
                Quest("gift").After("a").With(quest => quest.rewardsOnUnlock = [Item("Gem", 1), Item("Gem", 1)]),
                Quest("both").After("a", "b"), Quest("aside").Hidden().After("a"), Quest("of_a_task")),
        ]);
        var coins = game.Service<CurrencyManager>().GetAmount(CurrencyIds.Coins);
        Assert.Equal(["a", "b"], OnOffer(game));

        game.Quests.StartQuest("a");
        game.SkipStory();
        Assert.Equal(coins - 10, game.Service<CurrencyManager>().GetAmount(CurrencyIds.Coins));
        Assert.True(game.Quests.IsQuestComplete("aside"));
        // OnOffer asks for up to three quests, so a list of two is complete and not cut off. The
        // hidden aside is missing because it has already played by itself, and of_a_task is never
        // offered.
        Assert.Equal(["b", "gift"], OnOffer(game));

        game.SkipPast("b");
        Assert.Equal(["gift", "both"], OnOffer(game));
        // Both entries of the same gem are paid, and the later completion of b does not pay them
        // again.
        Assert.Equal(2, game.Service<ResourceManager>().GetAmount("Gem", 1));
        game.Quests.GetChapterProgress("c1", out var before, out var now);
        // Fits five counted quests out of six, with the hidden one left out: one of five was
        // complete before, two of five are now.
        Assert.Equal((0.2f, 0.4f), (before, now));
    }

    [Fact]
    public void A_chapter_ends_with_its_present_and_the_last_one_with_the_end_of_content()
    {
        using var game = Stories.Game(() =>
        [
            Chapter(1, Quest("a")).With(chapter => chapter.reward = new(CurrencyIds.Premium, 7)),
            Chapter(2, Quest("intro").Hidden(), Quest("b")),
            Chapter(0, Quest("extra")).With(chapter => chapter.dontSeeAsContent = true),
        ]);
        var (presents, titles, endings) =
            (game.Overhear("chapter_complete"), game.Overhear("chapter_start"), game.Overhear("out_of_content"));
        var gems = game.Service<CurrencyManager>().GetAmount(CurrencyIds.Premium);

        game.StartQuest("a");
        game.Run(1);
        game.Service<PopupManager>().HideAll();
        game.Run(1);
        // Closing the popup without collecting does not lose the present, for it comes up a second
        // time.
        Assert.Equal(2, presents.Count);

        game.Quests.FinishChapter();
        game.Quests.CollectChapterReward("c1");
        game.Service<PopupManager>().HideAll();
        game.Run(1);
        // Measured against the balance from before the quest, so a present paid twice, for
        // instance once per popup, would show here.
        Assert.Equal(gems + 7, game.Service<CurrencyManager>().GetAmount(CurrencyIds.Premium));
        Assert.Equal((ChapterStarted, "c2"),
            (game.Quests.state, ((ChapterStartPopupArgs)titles.Single()!).questChapterDefinition.chapterId));

        // The title waits for this call before the hidden intro plays, and b, still open, keeps
        // the end of content from showing.
        game.Quests.ContinueToIntro();
        game.SkipStory();
        Assert.True(game.Quests.IsQuestComplete("intro"));
        Assert.Empty(endings);

        game.SkipToEnd();
        Assert.Single(endings);
        // The chapter marked dontSeeAsContent still follows in the list, but it neither delays the
        // ending nor becomes the current chapter.
        Assert.Equal("c2", game.Quests.GetCurrentChapter()?.chapterId);
    }

    [Fact]
    public void Skipping_ahead_opens_the_presents_on_the_way()
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a")), Chapter(2, Quest("intro").Hidden(), Quest("b"))]);
        // Stops in front of b: everything before it is done, including the chapter's present and
        // the hidden intro, but b itself is not played.
        game.SkipTo("b");
        Assert.True(game.Quests.IsChapterDone("c1") && game.Quests.IsQuestComplete("intro"));
        Assert.False(game.Quests.IsQuestComplete("b"));
    }

    [Fact]
    public void Quests_for_the_next_session_start_once_each_and_wait_while_another_is_unfinished()
    {
        using var game = Stories.Game(() =>
        [
            Chapter(1, Quest("a"), Quest("long", Pause()), Quest("x", Pause()).After("a").NextSession(),
                Quest("y").After("a").NextSession(), Quest("z")),
        ]);
        // The pause keeps long unfinished, so the new session below finds a quest in progress and
        // has to hold x and y back.
        game.SkipPast("a").StartQuest("long");
        game.Service<SessionManager>().onNewSessionStarted.Raise();
        game.Reopen();
        Assert.Equal("long", game.Quests.ActiveQuestDefinition?.questId);
        Assert.False(game.Quests.IsQuestDone("x"));

        // With long out of the way the next opening starts x, and only x, because its own pause
        // makes y wait in turn.
        game.SkipStory().Reopen();
        Assert.Equal("x", game.Quests.ActiveQuestDefinition?.questId);
        Assert.False(game.Quests.IsQuestDone("y"));

        // Simulates a crash in the middle of x. The quest has to be picked up again, not unlocked
        // and started anew, which the single log line at the end proves.
        game.Reopen(crash: true);
        game.SkipStory().Reopen();
        game.SkipStory();
        Assert.True(game.Quests.IsQuestComplete("x") && game.Quests.IsQuestComplete("y"));
        Assert.Single(game.Log.Lines, line => line == "UNLOCK AND START QUEST: x");
    }

    [Fact]
    public void A_save_between_the_load_and_the_resume_keeps_the_interrupted_quest()
    {
        using var game = Playing(() => [Pause(0), Pause(), Pause()]);
        game.RunToStep(1);
        // Halts after the records are loaded but before the quest resumes. A save at this moment
        // has to write the loaded place back, or the player would lose it.
        game.RestartUpToConsent();
        Assert.True(game.Quests.IsQuestResumable());
        Assert.Equal("""{"stepId":1,"questId":"a","state":2}""", game.Quests.Serialize());

        game.Reopen();
        Assert.Equal((GameModeIds.Quest, 1), (game.Mode, game.Quests.context?.stepId));
        game.SkipStory();
        // Once the quest is over the record goes back to its empty form, so the next start has
        // nothing to resume.
        Assert.Equal("""{"stepId":0,"questId":"","state":0}""", game.Quests.Serialize());
    }

    /// <summary>
    /// The first three records name a missing quest or a step past the end, one of them the largest
    /// int, where adding one would wrap round to a negative number. They and the unreadable text
    /// end in Idle. The two without a quest bring back the chapter popup they were saved in.
    /// </summary>
    [Theory]
    [InlineData("""{"stepId":3,"questId":"gone","state":2}""", Idle, null)]
    [InlineData("""{"stepId":9,"questId":"a","state":2}""", Idle, null)]
    [InlineData("""{"stepId":2147483647,"questId":"a","state":2}""", Idle, null)]
    [InlineData("""{"stepId":0,"questId":"","state":5}""", ChapterStarted, "chapter_start")]
    [InlineData("""{"stepId":0,"questId":"","state":7}""", ChapterCompleted, "chapter_complete")]
    [InlineData("not a record", Idle, null)]
    public void No_saved_place_leaves_the_story_waiting_for_ever(string record, QuestManagerState state, string? popupId)
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a", Pause()), Quest("b"))]);
        game.Overhear("chapter_start");
        game.Overhear("chapter_complete");

        game.Quests.Deserialize(new SavedRecord("questmanagerstates", record));
        game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);
        game.Run(1);

        // SingleOrDefault allows for no popup, giving null, but throws if two are open at once.
        Assert.Equal((state, popupId), (game.Quests.state, game.Service<PopupManager>().popups.SingleOrDefault()?.popupId));
        Assert.Equal(state == Idle, game.IsOnMap);
    }

    [Fact]
    public void The_records_are_saved_in_their_form_and_only_for_what_the_story_has()
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a"), Quest("untouched"))]);
        var quests = game.Service<QuestStateManager>();
        game.SkipPast("a");
        // This id is in no chapter, so its record has to be dropped on reopening, with a warning
        // in the log.
        quests.MarkComplete("gone", true);
        game.Service<QuestTaskStateManager>().GetOrCreate("t").currentStepId = 2;
        // Taken before the restart and used for both times, as the quest starts and completes
        // within the same second of the game's clock.
        var times = $"\"timeStarted\":{Clock.UnixSeconds},\"timeCompleted\":{Clock.UnixSeconds}";
        game.Reopen();

        Assert.Equal(
            $$"""{"items":[{"questId":"a","unlocked":false,"complete":true,"done":false,{{times}}}]}""",
            game.Service<QuestStateManager>().Serialize());
        Assert.Equal("""{"items":[{"chapterId":"c1","unlocked":true,"complete":false,"done":false}]}""",
            game.Service<QuestChapterStateManager>().Serialize());
        Assert.Equal("""{"items":[{"taskId":"t","state":0,"currentStepId":2,"currentStepState":0}]}""",
            game.Service<QuestTaskStateManager>().Serialize());
        Assert.Contains("Quest definition not found: gone", game.Log.Warnings);

        // Cut-off JSON must not throw: the manager goes on without records, so the completed quest
        // counts as open again.
        game.Service<QuestStateManager>().Deserialize(new SavedRecord("queststates", "{"));
        Assert.False(game.Quests.IsQuestComplete("a"));
    }

    [Fact]
    public void A_scene_object_hears_of_its_quest_from_the_completion_on()
    {
        using var game = Stories.Game(() => [Chapter(1, Quest("a"), Quest("b"), Quest("c"), Quest("d"))]);
        var calls = 0;
        Watch();
        game.SkipPast("a");
        Assert.Equal(0, calls);
        game.SkipPast("c");
        // The object is called for the completion of b and again for that of c, but not for a,
        // which came before its quest was complete.
        Assert.Equal(2, calls);
        Watch();
        game.Step();
        // An object that enters the scene after the completion catches up in its first frame,
        // which adds the third call.
        Assert.Equal(3, calls);

        void Watch() =>
            Scene.Add(new ActionByCompletedQuestState { questDefinition = Quest("b") }).conditionalEvent.Add(() => calls++);
    }

    [Fact]
    public void The_story_is_changed_only_for_an_index_of_the_list()
    {
        using var game = TestGame.LoggedIn();
        var changer = new QuestDefinitionChanger { questManager = game.Quests, chapterCollections = [new(), new()] };
        // With two collections only 0 and 1 are valid. The number past the end and the word each
        // log an error and leave the story chosen here in place.
        changer.QuestDefinitionId = "1";
        changer.QuestDefinitionId = "2";
        changer.QuestDefinitionId = "two";

        Assert.Same(changer.chapterCollections[1], game.Quests.questChapterCollection);
        Assert.Equal(["index:2", "index:two"], game.Log.TakeErrors().Select(error => error.Split(' ')[^1]));
    }

    private static IEnumerable<string> OnOffer(TestGame game) =>
        game.Quests.FindNextQuests(3, includeHidden: false).Select(quest => quest.questId);

    /// <summary>Derived from a known kind, which is not enough to have a handler.</summary>
    private sealed class UnknownStep : QuestStepFade;
}
