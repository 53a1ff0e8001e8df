/*
 * Follows the secret chamber, a shop event that opens for a day, sells its packages in order and
 * starts over, and checks the saving of events and the series of packages. The chamber tests move
 * time with ComeBack and After, open the popup through Enter and read the slots through Shelves.
 * The theory needs no game and asks a ShopEvent for its series directly.
 */
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class ShopEventTests
{
    private const string Icon = "secretChamber_icon";

    /// <summary>
    /// Reads the popup in the scene, so the chamber has to be open.
    /// </summary>
    private static List<string> Shelves =>
        Scene.Require<PopupSecretChamber>().slots.ConvertAll(slot => slot.ProductDefinition!.Name);

    [Fact]
    public void The_chamber_opens_sells_in_order_closes_and_begins_anew()
    {
        using var game = TestGame.Shopping().ComeBack(TimeSpan.Zero).After(TimeSpan.FromHours(5));
        Assert.False(game.IsShown(Icon));
        game.ComeBack(TimeSpan.FromHours(2));
        Assert.Equal(["23h 59m"], game.Texts(game.Element(Icon)));

        Enter(game);
        game.SetBalance(Coins, 0);
        Assert.Contains("Free", game.Texts());
        // The two clicks come with no run of the game between them; the check below looks at their
        // joint outcome.
        game.Click("buy");
        game.Click("buy");
        game.Run(2);
        Assert.Equal((10, "chamber_pantry"), (game.Balance(Coins), Shelves[0]));
        // Only one slot can be bought from at a time, which is what keeps the series in order.
        Assert.Single(Scene.Require<PopupSecretChamber>().slots, slot => game.CanReach(game.Element("buy", slot.Owner)));
        game.Click("buy");
        game.Run(1);
        Assert.True(game.IsShown("missing_currency"));

        Enter(game.ComeBack(TimeSpan.FromHours(20)));
        // The payment that failed did not move the series on, so chamber_pantry is still first.
        // Twenty hours lie within the 24 the chamber is open, and five more end it.
        Assert.Equal(["chamber_pantry", "chamber_candles", "chamber_strongbox"], Shelves);
        Assert.False(game.ComeBack(TimeSpan.FromHours(5)).IsShown(Icon));
        Enter(game.ComeBack(TimeSpan.FromHours(6)));
        Assert.Equal("chamber_doormat", Shelves[0]);
    }

    [Fact]
    public void A_store_package_moves_the_series_on_only_when_it_is_bought_and_a_crash_does_not_undo_that()
    {
        using var game = TestGame.AtSecretChamber();
        // Puts the series at chamber_vault without buying the five packages before it; it is set
        // before the popup opens and fills its slots.
        ChamberOf(game).packageCollectAmount = 5;
        Enter(game);
        var gems = game.Balance(Premium);
        // Both rounds must find the vault first: the cancelled payment leaves the count at 5, and
        // only the paid one brings it to 6.
        foreach (var answer in (string[])["store_cancel", "store_buy"])
        {
            Assert.Equal("chamber_vault", Shelves[0]);
            game.Click("buy");
            game.Run(0.5);
            game.Click(answer);
            game.Run(1.5);
        }

        game.Reopen(crash: true);
        Assert.Equal((6, gems + 100), (ChamberOf(game).packageCollectAmount, game.Balance(Premium)));
    }

    [Fact]
    public void A_saved_event_whose_configuration_is_gone_is_dropped_alone()
    {
        using var game = TestGame.OnMap();
        var events = game.Service<ShopEventStateManager>();
        events.Deserialize(new SavedRecord("ShopEvent", """
            {"ShopEvents":[
              {"timeStarted":"2027-01-04T08:00:00+02:00","packageCollectAmount":1,
               "config":{"$ResourceDefinitionId":"Gone"}},
              {"timeStarted":"2027-01-04T08:00:00+02:00","packageCollectAmount":4,
               "config":{"$ResourceDefinitionId":"SecretChamber"}}]}
            """));
        events.FinishDeserialization();

        // Eight o'clock at an offset of +02:00 is six in UTC. The pattern below leaves the written
        // time open, since its offset may depend on the machine.
        Assert.Equal(new DateTime(2027, 1, 4, 6, 0, 0), ChamberOf(game).timeStarted.ToUniversalTime());
        Assert.Matches(
            """^{"ShopEvents":\[{"timeStarted":"[^"]+","packageCollectAmount":4,"""
            + """
            "config":{"\$ResourceDefinitionId":"SecretChamber"}}]}$
            """,
            events.Serialize());
    }

    /// <summary>
    /// Once the fixed packages are used up, the looping ones repeat: AB and CD give ABCDCD. Without
    /// looping packages the first fixed one fills the rest, and without fixed ones the loop starts
    /// at once.
    /// </summary>
    [Theory]
    [InlineData("AB", "CD", "ABCDCD")]
    [InlineData("AB", "", "ABAAAA")]
    [InlineData("", "CD", "CDCDCD")]
    public void The_series_runs_through_the_fixed_packages_and_then_loops(string first, string looping, string series)
    {
        using var game = new Harness();
        var shopEvent = new ShopEvent(new ShopEventConfig
        {
            fixedAvailablePackages = Products(first),
            loopingAvailablePackages = Products(looping),
            durationInSeconds = 60,
            intervalDuration = new TimeConfigFixedSecondsFromBase(),
            startCondition = new RuntimeCondition(),
        });
        Assert.Equal(series, string.Concat(shopEvent.GetNextPackages(6).Select(product => product.productId)));

        static List<ProductDefinition> Products(string ids) =>
            [.. ids.Select(id => new ProductDefinition { productId = $"{id}" })];
    }

    /// <summary>
    /// Asks the service anew at each call, so that after Reopen the count comes from the reopened
    /// game.
    /// </summary>
    private static ShopEvent ChamberOf(TestGame game) =>
        game.Service<ShopEventStateManager>().GetShopEvent(PopupSecretChamber.EventId)!;

    /// <summary>
    /// Popups are hidden first so that the icon can be clicked, and the runs give closing and
    /// opening their time.
    /// </summary>
    private static void Enter(TestGame game)
    {
        game.Service<PopupManager>().HideAll();
        game.Run(0.5);
        game.Click(Icon);
        game.Run(1);
    }
}
