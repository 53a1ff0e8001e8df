using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Quillanor.Tests.App;

// Every moment that a record keeps, and how far ahead it may lie once a clock that was ahead has been put right and the
// save has been loaded: at a moment at which something began, at most now; at one that ends a wait, at most that
// wait's length from now. A moment that nothing waits for may stay as it is.
public sealed class SavedMomentTests
{
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);
    private static readonly TimeSpan? Began = TimeSpan.Zero;

    /// <summary>The longest wait in the game: the visitors' week, which a time rule of the content sets.</summary>
    private static readonly TimeSpan? Ends = TimeSpan.FromDays(8);

    /// <summary>A record of when something happened, which decides no wait.</summary>
    private static readonly TimeSpan? WaitedForByNothing = null;

    /// <summary>By record and path in its text, with the index of a list left out.</summary>
    private static readonly Dictionary<string, TimeSpan?> Moments = new()
    {
        ["currency_state: CurrencyDataCollection.items[].lastAddedTimestamp"] = TimeSpan.FromHours(1),
        ["currency_state: CurrencySoftMaxTempBoosters[].endTimestamp"] = Ends,
        ["ScheduledTasks: ScheduledTasks[].executionDate"] = Ends,
        ["queststates: items[].timeStarted"] = WaitedForByNothing,
        ["queststates: items[].timeCompleted"] = WaitedForByNothing,
        ["session: lastActive"] = Began,
        ["session: sessionStart"] = Began,
        ["player: firstLogin"] = Began,
        ["BonusPackages: lastPackageChangeData"] = Began,
        ["weekly_event_manager: weeklyEventDataList[].startWaitingForEvent"] = Began,
        ["PremiumShop: productDataCollection.products[].lastReset"] = Began,
        ["PremiumShop: dynamicResourceOfferDataCollection.lastOfferReset"] = Began,
        ["PremiumShop: randomSourceDataCollection.lastOfferReset"] = Began,
        ["decorationresourcedrop: LastReset"] = Began,
        ["decorationresourcedrop: LastDropCollected"] = Began,
        ["characterstates: []binarySpawnDateTime"] = WaitedForByNothing,
        ["characterPackages: startTimePackage"] = Began,
        ["characterPackages: endTimePackage"] = Ends,
        ["characterPackages: characterResourceDrops[].LastUpdate"] = Began,
        ["starterPackage: endTimePackage"] = Ends,
        ["energySoftMaxAmountPackage: endTimePackage"] = Ends,
        ["sourcePackage: endTimePackage"] = Ends,
        ["ShopEvent: ShopEvents[].timeStarted"] = Began,
        ["merge_game_state: boardData.Slots[][].LastProduced"] = Began,
        ["merge_game_state: boardData.Slots[][].LastProduceCycleReset"] = Began,
        ["merge_game_state: boardData.Slots[][].SpawnedAt"] = Began,
        ["merge_game_state: boardData.Slots[][].OpenAt"] = Ends,
        ["merge_game_state: boardData.Slots[][].ReduceStackAt"] = Ends,
        ["merge_game_state: boardData.mergeBoardEffects.SourceSpawnLevels[].endBoosterAt"] = Ends,
        ["Inventory: InventoryBoard.Slots[][].LastProduced"] = Began,
        ["Inventory: InventoryBoard.Slots[][].LastProduceCycleReset"] = Began,
        ["Inventory: InventoryBoard.Slots[][].SpawnedAt"] = Began,
        ["Inventory: InventoryBoard.Slots[][].OpenAt"] = Ends,
        ["Inventory: InventoryBoard.Slots[][].ReduceStackAt"] = Ends,
        ["Inventory: InventoryBoard.mergeBoardEffects.SourceSpawnLevels[].endBoosterAt"] = Ends,
    };

    [Fact]
    public void Once_a_clock_that_was_a_year_ahead_is_put_right_no_saved_moment_makes_anything_wait_longer_than_its_length()
    {
        using var game = TestGame.OnMap().UnlockPackages();
        game.After(Year);
        StartWaits(game);
        game.ComeBack(-Year);
        game.Run(2);

        var now = Clock.Now;
        var moments = Scene.FindAll<Persist.ISerializable>().SelectMany(owner => MomentsIn(owner.GetPersistId(), owner.Serialize()));
        Assert.All(moments, moment =>
        {
            Assert.True(Moments.TryGetValue(moment.Key, out var limit), $"{moment.Key} is not listed with its rule.");
            if (limit is { } ahead)
                Assert.True(moment.At <= now + ahead + TimeSpan.FromSeconds(5), $"{moment.Key} lies at {moment.At}.");
        });
    }

    private static void StartWaits(TestGame game)
    {
        game.AwaitEvent(TestGame.RibbonFair);
        game.ReturnToMap();
        game.Service<CurrencyManager>().AddSoftMaxTempBooster(new() { amount = new(CurrencyIds.Energy, 50), initialDuration = 600 });
        PackageCooldown.Premium.Start();
        game.Shop.ResetRandomSourceOffers(true);
        game.Shop.ResetResourceOfferProductDefinitions();
        game.Shop.PurchaseProduct("daily_gift");
        Scene.Require<DecorationResourceDropController>().LastDropCollected = Clock.Now;
        game.After(TimeSpan.FromSeconds(15));
    }

    /// <summary>Whatever in a record's text has the form of a moment: a date, a packed date, or Unix seconds of this century.</summary>
    private static IEnumerable<(string Key, DateTime At)> MomentsIn(string id, string? data)
    {
        if (data is not ['{' or '[', ..])
            yield break;
        foreach (var value in ((JContainer)Damage.Parse(data)!).Descendants().OfType<JValue>())
        {
            if (MomentOf(value) is { } at)
                yield return ($"{id}: {Regex.Replace(value.Path, @"\[\d+\]", "[]")}", at.ToLocalTime());
        }
    }

    private static DateTime? MomentOf(JValue value) => value.Value switch
    {
        string text when Regex.IsMatch(text, @"^\d{4}-\d\d-\d\dT") => DateTime.Parse(text, null, System.Globalization.DateTimeStyles.RoundtripKind),
        long number when Math.Abs(number) > 1L << 60 && BinaryDate.TryRead(number, out var date) && date.Year >= 1970 => date,
        long number and >= 1_000_000_000 and < 1L << 40 => DateTime.UnixEpoch.AddSeconds(number),
        _ => null,
    };
}
