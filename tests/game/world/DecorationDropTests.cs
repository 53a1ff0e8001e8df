/*
 * Checks the gifts that restored decorations drop on the map, each offered by a bubble that opens
 * a popup with a free item or a better one for a video. Offer prepares the decorations and
 * restarts the game so that a drop appears, and TapBubble opens its popup. From there the tests
 * follow the waits, the turns of the decorations, the game modes and what is saved. The controller
 * and the bubbles are looked up on each use, so they stay valid across a restart.
 */
namespace Quillanor.Tests.Game;

public sealed class DecorationDropTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap();

    private static DecorationResourceDropController Drops => Scene.Require<DecorationResourceDropController>();
    private static List<DecorationDropBubble> Bubbles => Scene.FindAll<DecorationDropBubble>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("collect", 1)]
    [InlineData("video", 4)]
    public void The_bubble_gives_its_item_once(string button, int level)
    {
        Offer("flowerbed");
        var before = _game.Service<ResourceManager>().GetAmount("Flower", level);
        TapBubble();

        _game.Click(button);
        _game.RunUntil(() => Bubbles.Count == 0);
        // The popup is still there after the bubble has gone, so a second collect can reach it; it
        // must add neither an item nor a count.
        Scene.Require<PopupDecorationResourceDrop>().OnClickButtonCollect();
        _game.RunUntil(() => Scene.Find<PopupDecorationResourceDrop>() == null);

        Assert.Equal((before + 1, 1), (_game.Service<ResourceManager>().GetAmount("Flower", level), Drops.countCollected));
    }

    [Fact]
    public void The_waits_grow_the_free_gifts_run_out_and_a_start_on_the_next_day_begins_anew()
    {
        Offer("flowerbed");
        foreach (var wait in new[] { 180, 180, 1800, 1800, 1800 })
        {
            Assert.True(Drops.UpdateCollect());
            // The order of the two calls matters, as their time adds up. With the 11 seconds each
            // one runs, a wait of 180 is checked at 176, without a bubble, and at 192, with one.
            Assert.Equal([false, true], [OffersAfter(wait - 15), OffersAfter(5)]);
        }
        TapBubble();
        // After five collected gifts the popup offers only the video.
        Assert.Equal((false, true), (_game.IsShown("itemGroup1"), _game.IsShown("video")));

        // A start on the next day makes the free item available again and sets a drop at once.
        _game.Reopen(away: TimeSpan.FromDays(1));
        _game.Step();
        Assert.Equal((true, true), (Drops.IsFreeItemAvailable(), Drops.IsDecorationDropSet()));

        bool OffersAfter(int seconds)
        {
            _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            _game.Run(11);
            return Bubbles.Count == 1;
        }
    }

    [Fact]
    public void Only_restored_decorations_with_a_known_chain_drop_and_each_in_its_turn()
    {
        Offer("flowerbed", "bench", "glasshouse", "picnic");
        // Forgets the drop that Offer caused, so that the first round starts with all decorations
        // still to come.
        Drops.decorationDropsCurrentSession.Clear();

        // Twelve draws make four rounds of three. Sorting each round leaves its order free but
        // demands every decoration once; the picnic must not turn up.
        var turns = Enumerable.Range(0, 12).Select(_ => Drops.GetRandomDecorationForDrop()!.decorationId).Chunk(3).ToList();

        Assert.All(turns, round => Assert.Equal(["bench", "flowerbed", "glasshouse"], round.Order()));
    }

    [Fact]
    public void The_bubble_keeps_out_of_quests()
    {
        Offer("flowerbed");
        // Main stands between the others, so the bubble has to come back as well as go, and Quest
        // is entered from two different modes.
        foreach (var mode in new[] { GameModeIds.Quest, GameModeIds.Main, GameModeIds.Merge, GameModeIds.Quest })
        {
            _game.Service<GameModeManager>().SwitchTo(mode);
            _game.Run(1);
            Assert.Equal(mode == GameModeIds.Main, Bubbles.Exists(bubble => _game.IsShown("bubble", bubble.Owner)));
        }
    }

    [Fact]
    public void A_pending_drop_survives_a_restart()
    {
        Offer("bench", "glasshouse", "maypole", "lilies");
        // With several decorations restored, a newly drawn drop could land elsewhere, so the same
        // record and place show that the old one was kept.
        var (record, place) = (Drops.Serialize(), Bubbles.Single().Owner.Position);

        _game.Reopen();
        _game.Step();

        Assert.Equal((record, place), (Drops.Serialize(), Bubbles.Single().Owner.Position));
        // A restored drop does not count as a turn taken in the new session.
        Assert.Empty(Drops.decorationDropsCurrentSession);
    }

    [Fact]
    public void A_record_that_names_its_drop_by_handles_keeps_its_count_and_loses_the_drop()
    {
        Offer("flowerbed");

        Drops.Deserialize(new SavedRecord("decorationresourcedrop", """
            {"LastReset":0,"LastDropCollected":0,"CountCollected":4,"CurrentDecorationDropIndex":0,
             "CurrentDecorationDrop":{"decorationAsset":{"instanceID":7},"resourceConfigs":[{"instanceID":8}]}}
            """));

        // The handles no longer lead to a decoration, so the drop is let go, but the count of 4
        // has to survive.
        Assert.Equal((4, false), (Drops.countCollected, Drops.IsDecorationDropSet()));
    }

    private void Offer(params string[] restored)
    {
        Array.ForEach(restored, id => _game.Restore(id));
        // Drops need chains the player knows, so both are discovered before the restart that lets
        // the game choose one.
        foreach (var chain in new[] { "Flower", "Tool" })
            _game.Service<ResourceManager>().SetResourceDiscoveryState(chain, 1, ResourceState.DiscoveryState.Discovered);
        _game.Reopen();
        _game.Run(1);
    }

    private void TapBubble()
    {
        // The bubble may be off the screen, where a click would not reach it.
        Scene.Require<WorldMapCameraMain>().MoveToTarget(Bubbles.Single().Owner, teleport: true, duration: 0);
        _game.Run(1);
        _game.Click("bubble", within: Bubbles.Single().Owner);
        _game.Run(1);
    }
}
