/*
 * Checks the tasks that ask for board items: their delivery step by step, the quest that solves
 * them, the list of wanted items and the limited tip. All tests use the same chapter of three
 * quests and four tasks, built anew for each by the field initializer. A task becomes active when
 * its required quests and conditions allow it and, if it has a solve quest, stays active until
 * that quest is played.
 */
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class QuestTaskManagerTests : IDisposable
{
    private readonly TestGame _game = Stories.Game(() =>
    {
        // The quests are made first because the tasks refer to these same objects, both as solve
        // quests and as requirements.
        var chapter = Chapter(1, Quest("a"), Quest("b"), Quest("c"));
        chapter.tasks =
        [
            Task(
                "first",
                chapter.quests[0],
                new TaskStep
                {
                    requiredResources = [Item("Flower", 4), Item("Tool", 2), Item("Flower", 4)],
                    resourceReward = Item("Gem", 2),
                },
                new TaskStep { requiredResources = [Item("Wood", 1)] }),
            Task("second", chapter.quests[1]).With(task => task.requiredQuests = [chapter.quests[0]]),
            Task("order", null, new TaskStep { requiredResources = [Item("Tool", 2)] }, new TaskStep())
                .With(task => (task.noSolveQuestAndNoRewardsAllowed, task.openPopupOnClickTaskCharacter) = (true, "offer")),
            Task("never", chapter.quests[2]).With(task => task.runtimeConditions = [new Never()]),
        ];
        return [chapter];
    });

    /// <summary>
    /// Looked up at each use, so that no manager from before a _game.Reopen() is kept.
    /// </summary>
    private QuestTaskManager Tasks => _game.Service<QuestTaskManager>();
    private IEnumerable<string> Active => Tasks.GetActiveTasks().Select(task => task.TaskId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_task_is_delivered_step_by_step_and_stays_until_its_quest_is_played()
    {
        var popups = _game.Overhear("task_step_complete");
        List<string> tracked = [];
        Tasks.onTrackTask.Add(tracked.Add);

        Tasks.SkipCurrentTaskStep("first");
        Tasks.FinishCurrentTaskStep("first");
        Tasks.GetTaskProgressPercent("first", out var before, out var now);
        // One of two steps is finished, which gives 0.5; the skip before it did not count as a
        // step of its own.
        Assert.Equal((0, 0.5f, false), (before, now, Tasks.IsTaskReached("first")));
        Assert.Equal(1, _game.Service<ResourceManager>().GetAmount("Gem", 2));
        Assert.Equal("first", Assert.IsType<TaskStepCompletePopupArgs>(popups.Single()).taskDefinition.TaskId);

        foreach (var taskId in new[] { "first", "first", "unknown" })
            Tasks.FinishCurrentTaskStep(taskId);
        // Only real deliveries are tracked: the one above and the first call of the loop. The
        // second finds no step left, and the unknown id is ignored.
        Assert.Equal(["first", "first"], tracked);

        _game.Reopen();
        Assert.True(Tasks.IsTaskReached("first"));
        // All steps are delivered, yet the task stays listed until a is played, which also opens
        // second.
        Assert.Equal(["first", "order"], Active);

        _game.SkipPast("a");
        Assert.Equal(["second", "order"], Active);
        Tasks.GetTaskProgressPercent("second", out _, out var ofNoSteps);
        // A task without steps counts as fully delivered.
        Assert.Equal(1, ofNoSteps);
    }

    [Fact]
    public void A_task_without_a_quest_is_solved_by_its_first_delivery()
    {
        var carriage = _game.Overhear("popup_carriage");
        // One delivery solves this task although it has two steps, as it has no quest to wait for.
        Tasks.FinishCurrentTaskStep("order");
        Assert.Single(carriage);
        Assert.Equal(["first"], Active);
    }

    [Fact]
    public void What_the_current_steps_ask_for_is_listed_once()
    {
        // Flower 4 is asked for twice within one task and Tool 2 by two tasks, but each appears
        // once. The sorted list below keeps the counts, two flowers and one tool.
        Assert.Equal([Item("Flower", 4), Item("Tool", 2)], Tasks.GetAllRequiredResources());
        Assert.Equal(
            [2, 1], Tasks.GetCurrentTaskStep(Tasks.GetActiveTaskByCharacter("juniper")!)!.RequiredResourcesSorted.Values);
        // Level 4 is wanted, so level 2 can still grow into it, while level 5 matches by type
        // only. Wood belongs to a later step and does not count yet.
        Assert.Equal(
            [(false, true, true), (true, false, true), (false, false, true), (false, false, false)],
            new[] { Item("Flower", 2), Item("Flower", 4), Item("Flower", 5), Item("Wood", 1) }.Select(item => (
                Tasks.IsResourceRequiredByTask(item),
                Tasks.IsResourceRequiredByTaskAndLowerLevelThanNeeded(item),
                Tasks.IsResourceTypeRequiredByTask(item))));
    }

    [Fact]
    public void The_tip_is_shown_three_times_in_a_whole_game()
    {
        Assert.True(Tasks.ShouldShowTaskTip() && Tasks.ShouldShowTaskTip());
        _game.Reopen();
        // The count survives the restart: two tips before it and one after make three, and the
        // fourth is refused.
        Assert.Equal((true, false), (Tasks.ShouldShowTaskTip(), Tasks.ShouldShowTaskTip()));
    }

    /// <summary>
    /// Keeps its task out of the active ones for good, so that each list of active tasks also shows
    /// that conditions are respected.
    /// </summary>
    private sealed class Never : RuntimeCondition
    {
        public override bool IsConditionMet() => false;
    }
}
