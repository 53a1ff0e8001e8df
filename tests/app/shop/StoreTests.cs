/*
 * Follows a purchase from the store's sheet to the granted gems, and checks that it is neither
 * lost nor granted twice when a disk step fails, the game dies or the store reports it again.
 * ProcessPurchase answers Pending until the grant is saved, and a purchase left pending stays with
 * the store. Some tests use the desktop store, which notes open purchases in a file; others hand a
 * purchase straight to the shop, or use HastyStore, which reports one while it connects.
 * FailingFileSystem makes chosen disk steps fail.
 */
using Quillanor.App;
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.App;

public sealed class StoreTests
{
    private const string GemsId = "com.quorvex.quillanor.gems1";
    private const int Gems = 40;

    /// <summary>
    /// The French game shows the euro price but the English promise, so price and text are chosen
    /// separately.
    /// </summary>
    [Theory]
    [InlineData("en", "$19.99", "No money is charged", "USD", 1999)]
    [InlineData("de", "21,99 €", "kein Geld abgebucht", "EUR", 2199)]
    [InlineData("fr", "21,99 €", "No money is charged", "EUR", 2199)]
    public void The_sheet_names_the_countrys_price_can_be_cancelled_and_reports_what_was_bought(
        string language, string price, string promise, string isoCode, int hundredths)
    {
        using var game = TestGame.Shopping(new HarnessOptions { Language = language });
        List<BusinessEvent.Data> tracked = [];
        game.Shop.onTrackBusinessEvent.Add(tracked.Add);
        var gems = game.Balance(Premium);
        game.OpenShop();

        game.PressBuy("gems_5");
        var texts = game.Texts(game.Element("store_sheet"));
        Assert.Contains(price, texts);
        Assert.Contains(texts, text => text.Contains(promise, StringComparison.Ordinal));
        // Cancelling must leave no trace: the balance stays, and the tracked list below holds only
        // the later purchase.
        game.Click("store_cancel");
        Assert.Equal((gems, false), (game.Balance(Premium), game.IsShown("store_sheet")));

        game.Buy("gems_5");
        Assert.Equal(gems + 1200, game.Balance(Premium));
        var productId = game.Product("gems_5").productId;
        Assert.Equal([new BusinessEvent.Data(isoCode, hundredths, "gem_offers", productId, "shop")], tracked);
        Assert.Empty(OpenPurchases.Read().All);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cut_off_at_any_step_a_purchase_that_was_made_is_granted_exactly_once(bool dies)
    {
        List<bool> made = [];
        // Each round cuts the purchase one disk step later, and made[n] tells whether it went
        // through with step n cut. The loop ends with the first round that has no step left to
        // cut: fifteen steps give rounds 0 to 14, and round 15 runs undisturbed, hence sixteen
        // entries.
        for (var wasCut = true; wasCut;)
        {
            var files = new FailingFileSystem();
            using var game = TestGame.LoggedIn(new HarnessOptions { Files = files });
            game.Log.Tolerate("has failed on");
            AskForGems(game);
            // Puts the balance before the purchase on disk, so that a restart after a crash has a
            // known amount to come back to.
            Assert.True(game.Service<GameStateManager>().Save());
            var gems = game.Balance(Premium);

            // A game that dies does nothing more to the disk; otherwise only this one step fails, and it ends in order.
            var (cut, steps) = (made.Count, 0);
            // With cut at 2, steps 0 and 1 succeed and step 2 fails. The steps after it fail only
            // if the game dies, because the counter has by then passed cut.
            files.Fails = (_, _) => steps++ == cut || (dies && steps > cut);
            game.Click("store_buy");
            wasCut = steps > cut;
            // The sheet closes only when the purchase was accepted; after a failed note it stays
            // open.
            made.Add(!game.IsShown("store_sheet"));
            files.Fails = (_, _) => false;

            // The first start may still have to grant the purchase; the second shows that it is
            // not granted again.
            for (var start = 0; start < 2; start++)
            {
                game.Reopen(crash: dies);
                game.RunUntil(() => game.Shop.IsInitialized);
                // A purchase that was made must be granted. One that was not may still have left
                // its note, so both balances are allowed. The step number is there to show in a
                // failure which cut it was.
                Assert.Contains((cut, game.Balance(Premium)), made[cut] ? new[] { (cut, gems + Gems) } : [(cut, gems), (cut, gems + Gems)]);
                Assert.Empty(OpenPurchases.Read().All);
            }
        }

        // Three steps note the purchase down, six save the game, three report it, and three strike it out. A purchase
        // whose note has reached the disk though its last step failed is granted at the next start.
        Assert.Equal([false, false, false, .. Enumerable.Repeat(true, 13)], made);
    }

    [Fact]
    public void A_purchase_stays_pending_however_often_it_comes_until_the_save_succeeds()
    {
        using var game = TestGame.LoggedIn();
        var (purchase, gems, tracked) = (Purchase(GemsId), game.Balance(Premium), 0);
        game.Shop.onTrackBusinessEvent.Add(_ => tracked++);

        // Saving is off for two deliveries of the same purchase, which must both stay pending. The
        // third is saved and completed, yet the gems and the report come once, not three times.
        GameStateManager.DoSave = false;
        Assert.Equal(PurchaseProcessingResult.Pending, game.Shop.ProcessPurchase(purchase));
        Assert.Equal(PurchaseProcessingResult.Pending, game.Shop.ProcessPurchase(purchase));
        GameStateManager.DoSave = true;
        Assert.Equal(PurchaseProcessingResult.Complete, game.Shop.ProcessPurchase(purchase));

        // A crash skips the orderly save, so the gems found afterwards are those saved before
        // Complete was answered.
        game.Reopen(crash: true);
        Assert.Equal((gems + Gems, 1), (game.Balance(Premium), tracked));
    }

    [Theory]
    [InlineData("no_such_product")]
    [InlineData("item_offer_1")]
    public void A_purchase_for_which_there_is_nothing_to_grant_stays_with_the_store(string productId)
    {
        using var game = TestGame.LoggedIn();
        // Pending leaves the purchase open at the store, and the purchase count must not rise for
        // something that was not granted.
        Assert.Equal(PurchaseProcessingResult.Pending, game.Shop.ProcessPurchase(Purchase(productId)));
        Assert.Equal(0, game.Shop.GetPurchaseAmount(productId));
    }

    [Fact]
    public void A_purchase_reported_before_the_load_waits_for_it()
    {
        var store = new HastyStore();
        using var game = TestGame.LoggedIn(beforeLaunch: each => each.Runtime.Provide<IPurchaseService>(store));
        game.SetBalance(Premium, 7);
        // Set only after the first launch, so that launch has nothing to report and the balance of
        // 7 is in place first.
        store.Open = Purchase(GemsId);

        game.Reopen();
        game.Step();
        game.Reopen(crash: true);
        game.Step();

        Assert.Equal(7 + Gems, game.Balance(Premium));
        // At each start the purchase comes during the connection, is put off, and is confirmed
        // once the game has loaded. The second start confirms it too but must not grant it again,
        // so the balance stays at 47.
        Assert.Equal(["Pending", "confirmed", "Pending", "confirmed"], store.Answers);
    }

    [Fact]
    public void A_store_that_cannot_read_its_purchases_sells_nothing_and_one_whose_file_is_damaged_keeps_a_copy()
    {
        var files = new FailingFileSystem();
        using var game = TestGame.LoggedIn(new HarnessOptions { Files = files });
        files.WriteText(Path.Combine(game.DataFolder, OpenPurchases.FileName), "[{\"TransactionId\":");
        // Only the file of open purchases fails, so the rest of the game still loads and saves.
        // The wallet then offers nothing to buy, while the daily gift can still be had.
        files.Fails = (_, path) => path.EndsWith(OpenPurchases.FileName, StringComparison.Ordinal);
        game.Log.Tolerate("The store cannot read");
        game.Reopen();
        game.SkipStory().OpenPopup(PopupShop.Id);
        Assert.False(game.IsShown("buy", game.Tile("wallet")));
        game.Buy("daily_gift");
        Assert.Equal(1, game.Shop.GetPurchaseAmount("daily_gift"));

        // The file can be read again but ends in the middle of its JSON. The store must start all
        // the same and keep the damaged text somewhere on the disk.
        files.Fails = (_, _) => false;
        game.Reopen();
        game.RunUntil(() => game.Shop.IsInitialized);
        Assert.Contains("[{\"TransactionId\":", files.Disk.Texts.Values);
    }

    /// <summary>
    /// The transaction id is the same each time, so repeated deliveries count as one purchase.
    /// </summary>
    private static StorePurchase Purchase(string productId) => new("T-1", productId, "EUR", 0.99m);

    private static void AskForGems(TestGame game)
    {
        game.RunUntil(() => game.Shop.IsInitialized);
        game.Shop.PurchaseProduct(GemsId);
        // Gives the sheet time to appear; the caller then clicks its buy button.
        game.Run(0.5);
    }

    /// <summary>Connects at once, and never forgets its purchase.</summary>
    private sealed class HastyStore : IPurchaseService, IStoreController
    {
        public StorePurchase? Open { get; set; }
        public List<string> Answers { get; } = [];

        public void Connect(IReadOnlyList<string> productIds, IPurchaseListener listener)
        {
            // The shop gets its controller first and the open purchase within the same call,
            // before the saved game has been loaded.
            listener.OnInitialized(this);
            if (Open != null)
                Answers.Add($"{listener.ProcessPurchase(Open)}");
        }

        public void InitiatePurchase(string productId) => throw new NotSupportedException();

        public void ConfirmPendingPurchase(StorePurchase purchase) => Answers.Add("confirmed");
    }
}
