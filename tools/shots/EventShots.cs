/*
 * Stages the weekly events at their different moments, on the map, on the board and in their
 * popups, and the Secret Chamber. BothRunning gives the two events their balances, Open shows an
 * event's popup, and Climbed combines them to reach a given step of the reward track. The other
 * methods start from one of these or from a ready state of TestGame, and return the game for the
 * picture.
 */
using static Quillanor.Tools.TestGame;

namespace Quillanor.Tools;

/// <summary>The weekly events from their announcement to their end, and the Secret Chamber.</summary>
public sealed class EventShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("event-not-started", options => Open(OnMap(options).AwaitEvent(RibbonFair), RibbonFair)),
        new("popup-ribbon_fair", options => Climbed(options, RibbonFair, steps: 2, balance: 9)),
        new("popup-starfall_nights", options => Climbed(options, Starfall, steps: 4, balance: 44)),
        new("event-end-reward", options => Climbed(options, Starfall, steps: 5, balance: 0)),
        new("event-ended", options => Climbed(options, RibbonFair, steps: 2, balance: 0).After(TimeSpan.FromDays(7))),
        new("event-maypole", Maypole),
        new("event-map", MapWithEveryIcon),
        new("event-board", options => BothRunning(options).GoToBoard().After(TimeSpan.Zero)),
        new("event-board-crowded", CrowdedStrip),
        new("popup-secret_chamber", SecretChamber),
    ];

    private static TestGame BothRunning(HarnessOptions options)
    {
        var game = OnMap(options).AwaitEvent(Starfall).StartEvent(Starfall);
        game.SetBalance(game.Event(RibbonFair).CurrencyId, 4);
        game.SetBalance(game.Event(Starfall).CurrencyId, 11);
        return game;
    }

    /// <summary>Waiting rewards, both events and the special offer leave the tasks the least room they ever get.</summary>
    private static TestGame CrowdedStrip(HarnessOptions options)
    {
        var game = BothRunning(options);
        game.Service<ResourceManager>().Credit("Chest", level: 1, amount: 2);
        game.GoToBoard().After(TimeSpan.Zero).Run(3);
        return game;
    }

    private static TestGame Open(TestGame game, string eventId)
    {
        // The popup's id comes from the event itself, as it need not equal the event's id.
        game.OpenPopup(game.Event(eventId).popupId);
        return game;
    }

    private static TestGame Climbed(HarnessOptions options, string eventId, int steps, int balance)
    {
        var game = Open(BothRunning(options), eventId);
        game.TradeIn(eventId, steps);
        // Trading in comes first and the balance is overwritten afterwards, so the picture shows
        // exactly the number asked for, such as 9 after 2 steps. The popup is already open by then
        // and has to be rendered again to show it.
        game.SetBalance(game.Event(eventId).CurrencyId, balance);
        Scene.Require<WeeklyEventPopup>().Render();
        game.Run(3);
        return game;
    }

    private static TestGame Maypole(HarnessOptions options)
    {
        var game = Climbed(options, Starfall, steps: 5, balance: 0);
        // Collecting the end reward starts a story, which is skipped up to the choice of a look.
        game.Click("collect");
        game.SkipStoryUntil(() => Scene.Find<DecoChooseOptionPopup>() != null);
        game.Run(3);
        return game;
    }

    private static TestGame MapWithEveryIcon(HarnessOptions options)
    {
        var game = BothRunning(options);
        game.Discover("Flower1");
        // Hiding comes after the hours have passed, so popups that they bring up are gone as well.
        game.ComeBack(TimeSpan.Zero).After(TimeSpan.FromHours(7)).Service<PopupManager>().HideAll();
        game.Run(1);
        return game;
    }

    private static TestGame SecretChamber(HarnessOptions options)
    {
        var game = AtSecretChamber(options);
        // The count is set before the popup opens, so it opens with 3 packages collected.
        game.Service<ShopEventStateManager>().GetShopEvent(PopupSecretChamber.EventId)!.packageCollectAmount = 3;
        game.OpenPopup(PopupSecretChamber.Id);
        return game;
    }
}
