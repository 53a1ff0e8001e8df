/*
 * Lets a Playthrough play the game by itself and checks how far and how fast it gets. Each test
 * prepares a game, in three of them with a hard board or an empty purse, then runs the player to a
 * condition or a quest and looks at the quests, the times or the error. A player that can't go on
 * ends in a TimeoutException, so a quest that can't be finished fails its test instead of hanging.
 */
namespace Quillanor.Tests.Tools;

public sealed class PlayTests
{
    /// <summary>
    /// Fills three rows of three without a toolbox among them, so one has to come out of the
    /// satchel or the rewards.
    /// </summary>
    private const string TopGoods = "Flower8 Flower8 Wood8 / Stone7 Light7 Treat8 / Tool8 Tool8 Light7";

    [Fact]
    public void A_new_player_gets_through_chapter_one_by_the_pointer_alone_and_never_waits()
    {
        using var game = new TestGame(new HarnessOptions { WithTutorial = true });
        var play = new Playthrough(game);

        play.RunUntil(() => game.Quests.IsChapterDone("chapter_1"));

        // The times are null until the thing has happened, so these lines also fail if there was
        // no merge or no restoration.
        Assert.InRange(play.FirstMerge!.Value.TotalSeconds, 1, 90);
        Assert.InRange(play.FirstRestoration!.Value.TotalMinutes, 0.1, 5);
        Assert.InRange(play.Whole.Played.TotalMinutes, 15, 30);
        Assert.Equal(0, play.Whole.Waits);
        Assert.All(
            ["flowerbed", "gate", "lamppost", "bench", "fountain"],
            id => Assert.True(game.Decoration(id).IsDecorationAssetActive(), id));
    }

    // The brambles need shears, and so a toolbox and five free cells. The satchel is full every time.
    [Theory]
    [InlineData("Toolbox5 Toolbox4 Toolbox3 / Toolbox2 Toolbox1 Planter6 / Planter6 Planter5 Planter2", "Tree1", "")]
    [InlineData("Toolbox3 Planter3 Chest3 / Chest2 Chest1 GemChest1 / EnergyChest1 EnergyChest2 WishingWell2", "Tree1", "")]
    [InlineData(TopGoods, "Toolbox3", "")]
    [InlineData(TopGoods, "Tree1", "Toolbox3 Planter6 Planter5 Planter4 Planter3 Planter2 Planter1 Hive6 Hive5 Hive4")]
    public void No_way_of_choking_the_board_keeps_an_order_from_being_filled(string board, string stored, string rewards)
    {
        using var game = TestGame.OnMap().SkipTo("clear_brambles");
        game.Lay(board);
        var satchel = game.Service<InventoryStateManager>().GetInventory();
        foreach (var word in new[] { stored, "Tree2", "Hive1", "Hive2" })
            MergeGame.SpawnResourceOnEmptySlot(satchel, game.Item(word));
        // Without the option, an empty list would split into one empty word, which would then be
        // looked up as an item.
        foreach (var word in rewards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            game.Service<ResourceManager>().Credit(game.Item(word));

        new Playthrough(game).Run("clear_brambles");

        Assert.True(game.Quests.IsQuestComplete("clear_brambles"));
    }

    [Fact]
    public void A_player_without_coins_or_energy_can_still_earn_a_quest_from_the_book()
    {
        using var game = TestGame.OnMap().SkipTo("sweep_court");
        // One planter and five empty cells are all that the player has to earn with.
        game.Lay("Planter3 . . / . . .");
        game.SetBalance(CurrencyIds.Coins, 0);
        game.SetBalance(CurrencyIds.Energy, 0);

        new Playthrough(game).Run("sweep_court");

        Assert.True(game.Quests.IsQuestComplete("sweep_court"));
    }

    [Fact]
    public void A_player_who_cannot_go_on_is_reported_as_stuck()
    {
        using var game = TestGame.OnBoard("Tool8 .");

        var stuck = Assert.Throws<TimeoutException>(() => new Playthrough(game).Run());

        // The message must name the open order, so that the reader sees what the player was stuck
        // on.
        Assert.Contains("Orders: Flower3", stuck.Message, StringComparison.Ordinal);
    }
}
