/*
 * Asks the tutorial's runtime conditions directly, without running any lesson. Each test builds a
 * game state, passes a row of conditions to Ask and compares the answers in the same order. Then
 * it changes the state and asks again, with values on both sides of a limit, to show where the
 * answer turns. Conditions read the game at the moment they are asked, so the same objects can be
 * used before and after a change.
 */
using Quillanor.App;
using Comparer = Quillanor.Game.ConditionLastSessionStart.Comparer;

namespace Quillanor.Tests.Game;

public sealed class RuntimeConditionTests
{
    [Fact]
    public void The_conditions_on_the_board_and_the_wallet_draw_their_lines_exactly()
    {
        using var game = TestGame.OnBoard("Planter3 Flower1");
        // Every empty cell gets a covered item and the others keep theirs, so no tile is free and
        // the inventory is needed.
        game.Board.Visit((_, slot) => slot.Place(slot.IsEmpty ? game.Item("#Flower1") : slot.Item));
        var (inventory, dry) = (new RuntimeConditionInventoryRequired(), new RuntimeConditionSpecificSourceRecharges
        {
            resource = game.Item("Planter3"),
        });
        Assert.Equal([true, false, false], Ask(inventory, Free(1), dry));

        game.Board.Slots[1, 0].Clear();
        game.Board.Slots[2, 0].Clear();
        (game.Board.Slots[0, 0].Charges, game.Board.Slots[0, 0].LastProduced) = (0, Clock.Now);
        // Two cells are free now. That satisfies "at least 1" and "exactly 2", but neither "at
        // least 3" nor "exactly 1". The planter is dry because its charges were set to 0.
        Assert.Equal(
            [false, true, false, false, true, true], Ask(inventory, Free(1), Free(3), Free(1, true), Free(2, true), dry));

        // Production began just now, so the full time is still left. A threshold equal to it is
        // met, and one second more is not.
        var refill = (int)game.Board.Slots[0, 0].GetCurrentProduceCycle()!.timeRequiredToProduce;
        Assert.Equal([true, false], Ask(Slow(refill), Slow(refill + 1)));

        game.Service<ResourceManager>().Credit("Flower", level: 1, amount: 2);
        game.SetBalance(CurrencyIds.Coins, 10);
        // With two flowers credited, a count of 1 is met and a count of 2 is not. With 10 coins, a
        // threshold of 10 is not met and 11 is, so the balance must be truly below it.
        Assert.Equal([true, false, false, true], Ask(Waiting(1), Waiting(2), Poor(10), Poor(11)));

        var place = new RuntimeConditionInventoryPlace();
        var bag = game.Service<InventoryStateManager>().GetInventory();
        // Despite its name, this condition is met when the bag has no place left: it is false for
        // the empty bag and true once the active cells are filled.
        Assert.False(place.IsConditionMet());
        // ToList fixes the cells before the first one is filled, so that placing items cannot
        // disturb the search.
        foreach (var cell in MergeGame.GetSlotsByState(bag, MergeSlot.State.Active).ToList())
            cell.Slot.Place(game.Item("Flower1"));
        Assert.True(place.IsConditionMet());

        static RuntimeCondition Free(int cells, bool exactly = false) =>
            new RuntimeConditionFreeTilesOnMergeBoard { requiredFreeTiles = cells, exactlyAsRequired = exactly };
        static RuntimeCondition Slow(int seconds) =>
            new RuntimeConditionSourceRechargeTimeHigherThanThreshold { thresholdInSeconds = seconds };
        static RuntimeCondition Waiting(int count) =>
            new RuntimeConditionAvailableResourceCount { requiredResourceCount = count };
        static RuntimeCondition Poor(int coins) =>
            new RuntimeConditionCurrencyBelowThreshold { currencyId = CurrencyIds.Coins, threshold = coins };
    }

    [Fact]
    public void The_conditions_on_time_count_from_the_session_or_from_the_first_login()
    {
        using var game = TestGame.OnMap();
        // The hour away puts the first login 3,600 seconds back while the session starts anew. The
        // limit of 3,660 is therefore reached a minute into this session, like the others.
        game.Reopen(away: TimeSpan.FromHours(1));
        var minute = new TimeConfigFixedSecondsFromBase { secondsFromBase = 60 };
        RuntimeCondition[] conditions =
        [
            new RuntimeConditionTimeSinceLastSessionStart { secondsSinceLastSessionStart = 60 },
            new ConditionLastSessionStart { timeSinceLastSessionStart = minute, comparer = Comparer.LessThan },
            new ConditionLastSessionStart { timeSinceLastSessionStart = minute, comparer = Comparer.MoreThan },
            new RuntimeConditionTimeSinceFirstLogin { secondsSinceFirstLogin = 3660 },
        ];
        Assert.Equal([false, true, false, false], Ask(conditions));
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal([true, false, true, true], Ask(conditions));
    }

    [Fact]
    public void The_conditions_on_the_story_follow_it()
    {
        using var game = TestGame.OnMap();
        var task = Content.Get<TaskDefinition>("task1");
        RuntimeCondition[] conditions =
        [
            new RuntimeConditionTaskResource { taskResources = [game.Item("Tool8"), game.Item("~Flower3")] },
            new RuntimeConditionTasksSolved { tasks = [task] },
            new RuntimeConditionQuestFinished { QuestId = "wake_flowerbed" },
            new RuntimeConditionGameMode { GameMode = GameModeIds.Merge },
            new RuntimeConditionLastGameMode { GameMode = GameModeIds.Main },
        ];
        // The task still wants its items, so only the first condition is met. After the quest is
        // skipped and the task solved, all five answers turn round.
        Assert.Equal([true, false, false, false, false], Ask(conditions));

        game.SkipPast("wake_flowerbed").GoToBoard();
        // The state is set by hand, since only the condition's reading of it matters here.
        game.Service<QuestTaskStateManager>().GetOrCreate(task.TaskId).state = QuestTaskState.TaskState.Solved;
        Assert.Equal([false, true, true, true, true], Ask(conditions));
    }

    [Fact]
    public void The_condition_on_lessons_wants_all_of_them_finished_or_none()
    {
        using var game = TestGame.OnMap();
        var done = game.Tutorial.tutorialStepDefinitionCollection.First();
        var open = new TutorialStepDefinition { stepId = "new" };
        // One unfinished lesson spoils "all finished", and one finished lesson spoils "none
        // finished". An empty list satisfies "none finished".
        Assert.Equal(
            [true, false, false, true, true],
            Ask(Are(true, done), Are(true, done, open), Are(false, done, open), Are(false, open), Are(false)));

        static RuntimeCondition Are(bool finished, params List<TutorialStepDefinition> lessons) =>
            new RuntimeConditionRuntimeStepsState { tutorialSteps = lessons, shouldBeFinished = finished };
    }

    private static List<bool> Ask(params RuntimeCondition[] conditions) => [.. conditions.Select(each => each.IsConditionMet())];
}
