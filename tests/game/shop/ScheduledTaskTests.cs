/*
 * Checks when scheduled tasks fall due, first on a lone manager while seconds are run, then in a
 * full game that was closed for an hour.
 */
namespace Quillanor.Tests.Game;

public sealed class ScheduledTaskTests
{
    [Fact]
    public void A_task_keeps_its_first_time_and_calls_back_once_when_it_falls_due()
    {
        using var game = new Harness();
        var tasks = Template.Of<ScheduledTaskManager>().Create().Require<ScheduledTaskManager>();
        var (first, calls) = (ScheduledTask.DueIn("popup", 3), 0);
        // Adds 1 if a task can be added from within a callback and 100 if it is refused, so calls
        // shows both the outcome and the number of calls.
        first.callback = () => calls += tasks.AddTask(ScheduledTask.DueIn("popup_next", 0)) ? 1 : 100;

        Assert.True(tasks.AddTask(first));
        // The refused task must not move the first one's time from 3 seconds to 500.
        Assert.False(tasks.AddTask(ScheduledTask.DueIn("popup", 500)));
        game.Run(2.9);
        Assert.True(tasks.HasTask("popup"));

        game.Run(0.4);
        Assert.Equal((false, true, 1), (tasks.HasTask("popup"), tasks.HasTask("popup_next"), calls));
        game.Run(1.1);
        Assert.Equal((false, 1), (tasks.HasTask("popup_next"), calls));
    }

    [Fact]
    public void Cooldowns_run_on_while_the_game_is_closed()
    {
        using var game = TestGame.LoggedIn();
        var (soon, late) = (ScheduledTask.DueIn("soon", 30), ScheduledTask.DueIn("late", 18000));
        late.callback = () => { };
        game.Service<ScheduledTaskManager>().AddTask(soon);
        game.Service<ScheduledTaskManager>().AddTask(late);

        game.Reopen(away: TimeSpan.FromHours(1));
        game.Run(1.1);

        // The 30 seconds ran out during the hour away; 18000 seconds are five hours, so "late"
        // remains with its date unchanged. Its callback is not saved.
        Assert.Equal(
            $$"""{"ScheduledTasks":[{"id":"late","executionDate":{{late.executionDate}},"callback":null}]}""",
            game.Service<ScheduledTaskManager>().Serialize());
    }
}
