/*
 * Moves a game's clock by hand and checks which notifications the device is given while the player
 * is away. Each test sets a state (a drained source, an energy balance, lost focus), lets time
 * pass through frames or the idle signal, and reads what the device recorded. Drain starts a
 * source's recharge at a chosen moment, and Energy returns the game's own definition, so its
 * interval can be altered in place. The last test asks the time rules directly instead of waiting
 * for a message.
 */
using Quillanor.App;

namespace Quillanor.Tests.App;

public sealed class NotificationTests
{
    [Fact]
    public void A_player_who_is_away_is_told_of_the_source_the_energy_and_the_garden_each_in_its_time()
    {
        using var game = TestGame.OnBoard("Planter3");
        game.SetBalance(CurrencyIds.Energy, 50);
        Energy(game).intervalDuration = 120;
        Drain(game.Board.GetSlot(new(0, 0)), secondsAgo: 0);

        game.Runtime.SetFocus(false);
        game.Run(9);
        Assert.Empty(game.Device.Notified);
        game.Run(2);
        Assert.Equal("Fresh supplies!", Assert.Single(game.Device.Notified).Title);

        // A minimised window has no frames.
        game.Runtime.SetPaused(true);
        // Only the idle signal drives the check here. From 50 energy at 120 seconds an interval,
        // the second message is still missing after 99 minutes and there after 100, which is fifty
        // intervals. Two days bring the third, and a longer wait adds none.
        foreach (var (minutes, expected) in new[] { (99, 1), (1, 2), (2 * 24 * 60, 3), (9999, 3) })
        {
            game.Clock.Advance(TimeSpan.FromMinutes(minutes));
            game.Runtime.Idled.Raise();
            Assert.Equal(expected, game.Device.Notified.Count);
        }
        Assert.EndsWith("energy.svg", game.Device.Notified[1].IconFile);
        Assert.All(game.Device.Notified, each => Assert.True(game.Files.Exists(each.IconFile)));
    }

    [Fact]
    public void Nothing_is_told_of_what_was_so_already_or_after_the_player_is_back()
    {
        using var game = TestGame.OnMap();

        game.Runtime.SetFocus(false);
        game.Run(2);
        game.Runtime.SetFocus(true);
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.Step();

        Assert.Empty(game.Device.Notified);
    }

    [Fact]
    public void A_notification_that_cannot_be_built_does_not_hold_up_the_others()
    {
        using var game = TestGame.OnMap();
        // Both entries go in front, so the loop must get past them to reach the sound one. Each
        // costs one warning.
        Content.Get<NotificationCollection>().notifications.InsertRange(0,
        [
            new() { timeConfig = new TimeConfigFixedSecondsFromBase() },
            new() { timeConfig = new TimeConfigCurrencyRecharged { currencyId = 99 }, variants = [new()] },
        ]);

        game.Runtime.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.Step();

        Assert.Single(game.Device.Notified);
        Assert.Equal(2, game.Log.Warnings.Count(warning => warning.StartsWith("Skipped the notification")));
    }

    [Fact]
    public void The_time_rules_count_whole_intervals_and_follow_the_source_that_ran_empty_last()
    {
        using var game = TestGame.OnBoard("Planter3 Planter3 Chest1");
        var rule = new TimeConfigLastSourceRecharged();
        game.SetBalance(CurrencyIds.Energy, 79);
        (Energy(game).intervalAddAmount, Energy(game).intervalDuration) = (2, 120);
        // Ten whole intervals of 120 seconds, which add 20 to the 79.
        Assert.Equal(1200, SecondsUntil(new TimeConfigCurrencyRecharged { currencyId = CurrencyIds.Energy }));

        var (earlier, later) = (game.Board.GetSlot(new(0, 0)), game.Board.GetSlot(new(1, 0)));
        Drain(earlier, secondsAgo: 5);
        Drain(later, secondsAgo: 2);
        // The chest runs empty last of the three, yet the rule must still follow the later
        // planter.
        Drain(game.Board.GetSlot(new(2, 0)), secondsAgo: 0);
        Assert.Equal(later.GetCurrentProduceCycle()!.timeRequiredToProduce - 2, SecondsUntil(rule));

        game.Lay("Flower1");
        // With no source left to wait for, the rule answers with a far-off time instead of
        // failing.
        Assert.Equal(9999999, SecondsUntil(rule));

        static double SecondsUntil(TimeConfig time) => (time.GetTime(default) - Clock.Now).TotalSeconds;
    }

    private static CurrencyDefinition Energy(TestGame game) =>
        game.Service<CurrencyManager>().FindCurrencyDefinition(CurrencyIds.Energy)!;

    private static void Drain(MergeSlot source, int secondsAgo) =>
        (source.Charges, source.LastProduced) = (0, Clock.Now.AddSeconds(-secondsAgo));
}
