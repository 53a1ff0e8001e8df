/*
 * Checks that a wait begun under a clock that runs a year ahead still ends after its own length
 * once the clock is right. Each row of the table supplies how to start a game, an act that begins
 * a wait, the length of that wait in seconds and a check that it is over. The single theory moves
 * the clock forward, acts, moves it back by the same year and lets the length plus one second
 * pass. A time noted by the act then lies about a year in the future, which is the state every row
 * has to recover from.
 */
namespace Quillanor.Tests.Game;

// A clock that was a year ahead and is then put right must not make anything wait longer than its own length.
public sealed class WrongClockTests
{
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    /// <summary>
    /// The lengths are functions of the game because some are read from its loaded definitions or
    /// scene, which exist only after the row's start has run. The text serves as the message when
    /// the check fails.
    /// </summary>
    public static TheoryData<string, Func<TestGame>, Action<TestGame>, Func<TestGame, double>, Func<TestGame, bool>> Features =>
        new()
        {
            {
                "the daily gift comes back after midnight", Shopping, game => game.Shop.PurchaseProduct("daily_gift"),
                _ => TimeSpan.FromDays(1).TotalSeconds, game => !game.Shop.HasReachedPurchaseLimit("daily_gift")
            },
            {
                "a rising price starts again", Shopping, game => Buy(game, "energy_snack", 2),
                _ => 86700, game => game.Shop.GetCurrencyPrice(game.Product("energy_snack"))?.amount == 50
            },
            {
                "new item offers come", Shopping, game => game.Shop.ResetResourceOfferProductDefinitions(),
                game => game.Shop.shopDefinition.secondsToResetResourceOffers, game => game.Shop.AreResourceOffersStale
            },
            {
                "new sources are offered on the next day", Shopping, game => game.Shop.ResetRandomSourceOffers(true),
                _ => TimeSpan.FromDays(1).TotalSeconds, SourcesChangeNow
            },
            {
                "a package popup's cooldown ends", Shopping, _ => PackageCooldown.Premium.Start(),
                _ => PackageCooldown.Premium.Length, _ => !PackageCooldown.Premium.IsRunning
            },
            {
                "the next gift on the map comes", Shopping, game => Drops.LastDropCollected = Clock.Now,
                _ => Drops.longTimeInSeconds, _ => Drops.IsWaitTimeOver()
            },
            {
                "the gifts on the map are counted anew", Shopping, _ => Drops.ResetAll(),
                _ => Drops.resetTimeInSeconds, _ => Drops.IsResetTimeOver()
            },
            {
                "a booster ends", Shopping, game => game.Service<CurrencyManager>().AddSoftMaxTempBooster(Booster),
                _ => Booster.initialDuration, game => game.Service<CurrencyManager>().currencySoftMaxTempBoosters.Count == 0
            },
            {
                "the Secret Chamber closes", () => TestGame.AtSecretChamber(), game => Chamber(game).CheckActive(),
                game => Chamber(game).config.durationInSeconds, game => !Chamber(game).CheckActive()
            },
            {
                "a weekly event's new cycle starts", () => TestGame.OnMap().AwaitEvent(TestGame.RibbonFair),
                game => game.Events.EnsureEventDatas(), _ => 300, game => game.Events.IsEventActive(TestGame.RibbonFair)
            },
            {
                "a visitor has a gift again on the next day", () => TestGame.WithGiftFrom("fern"), TakeFernsGift,
                _ => TimeSpan.FromDays(1).TotalSeconds, HasFernAGift
            },
            {
                "the starter package ends", () => TestGame.OnMap().SkipTo("light_lamppost"), StartStarterPackage,
                game => game.Service<StarterPackageManager>().durationInSeconds,
                game => game.Service<StarterPackageManager>().IsPackageOver()
            },
        };

    private static TestGame Shopping() => TestGame.Shopping();

    /// <summary>
    /// Looked up in the scene at each use, so the act, the length and the check each get the
    /// controller that is there at that moment.
    /// </summary>
    private static DecorationResourceDropController Drops => Scene.Require<DecorationResourceDropController>();

    /// <summary>
    /// Each read builds a new booster, so the length comes from an equal copy and not from the one
    /// handed to the manager.
    /// </summary>
    private static CurrencyTempBooster Booster => new() { amount = new CurrencyAmount(CurrencyIds.Energy, 50), initialDuration = 600 };

    [Theory]
    [MemberData(nameof(Features))]
    public void After_a_year_ahead_nothing_waits_longer_than_its_own_length(
        string feature, Func<TestGame> start, Action<TestGame> act, Func<TestGame, double> length, Func<TestGame, bool> isOver)
    {
        using var game = start();
        game.After(Year);
        // The act has to stand between the two clock moves; done after the return, it would note a
        // correct time and the row would prove nothing.
        act(game);
        game.ComeBack(-Year);

        // For the booster this is 601 seconds: enough for a wait of 600, far too little for one
        // that also counts the year.
        game.After(TimeSpan.FromSeconds(length(game) + 1));
        Assert.True(isOver(game), feature);
    }

    private static void Buy(TestGame game, string productId, int times)
    {
        game.SetBalance(CurrencyIds.Coins, 1000);
        for (var i = 0; i < times; i++)
            game.Shop.PurchaseProduct(productId);
    }

    /// <summary>
    /// Asks for new offers without forcing them, then looks at when they were drawn. The upper
    /// bound matters most: a draw time left over from the year ahead passes the first comparison
    /// but not the second.
    /// </summary>
    private static bool SourcesChangeNow(TestGame game)
    {
        game.Shop.ResetRandomSourceOffers(forceReset: false);
        var drawn = game.Shop.RandomSourceDataCollection.LastOfferResetDateTime;
        return drawn > Clock.Now.AddMinutes(-1) && drawn <= Clock.Now;
    }

    /// <summary>
    /// Writes the state of a taken gift straight into the drop instead of clicking the visitor.
    /// Single throws unless exactly one drop belongs to fern.
    /// </summary>
    private static void TakeFernsGift(TestGame game)
    {
        var drop = game.Service<CharacterPackageManager>().CharacterResourceDrops.Single(each => each.CharacterId == "fern");
        (drop.LastUpdate, drop.ResourceConfig) = (Clock.Now, null);
    }

    /// <summary>
    /// The game is reopened first, so the answer rests on what was saved and on the start-up code,
    /// and is read from the icon shown on the visitor.
    /// </summary>
    private static bool HasFernAGift(TestGame game)
    {
        game.Reopen();
        game.SkipStory().Run(11);
        return game.IsShown(CharacterDropResourceComponent.IconElement, game.Character("fern").Owner);
    }

    private static ShopEvent Chamber(TestGame game) => game.Service<ShopEventStateManager>().GetShopEvent("SecretChamber")!;

    /// <summary>
    /// The row starts at this quest and passes it only here, so the package's status is updated
    /// while the clock is still ahead.
    /// </summary>
    private static void StartStarterPackage(TestGame game)
    {
        game.SkipPast("light_lamppost");
        game.Service<StarterPackageManager>().UpdatePackageStatus();
    }
}
