using Quillanor.App;
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.App;

/// <summary>The row above the board: waiting rewards, offers, the orders and the buttons beside them.</summary>
public sealed class OrderRowTests
{
    private static readonly string[] Characters = ["juniper", "barnaby", "odile", "marlow"];

    /// <summary>
    /// Every count of orders with every count of offers, and once more with rewards waiting beside them, also in German,
    /// whose words are longer. The screen has the same design size in a window of any size, so this is every window.
    /// </summary>
    public static TheoryData<int, int, bool, string> Rows()
    {
        var rows = new TheoryData<int, int, bool, string>();
        for (var orders = 1; orders <= 4; orders++)
        {
            for (var offers = 0; offers <= 2; offers++)
                rows.Add(orders, offers, false, "en");
        }
        rows.Add(2, 2, true, "en");
        rows.Add(4, 1, true, "en");
        rows.Add(2, 1, false, "de");
        rows.Add(4, 2, true, "de");
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_piece_of_the_row_keeps_its_own_room(int orders, int offers, bool rewards, string language)
    {
        using var game = Row(orders, offers, rewards, language);
        Assert.Equal(orders, game.Element("task_list").Children.Count(entry => entry.Active));
        Assert.Equal(offers >= 1, game.IsShown("special_offer"));
        Assert.Equal(offers >= 2, game.IsShown("shop_button", game.Element("task_list")));
        Assert.Equal(rewards, game.IsShown("reward"));
        AssertEachPieceHasItsOwnRoom(game);
    }

    [Fact]
    public void Both_weekly_events_keep_their_room_beside_rewards_the_offer_and_the_orders()
    {
        using var game = TestGame.OnMap().AwaitEvent(TestGame.Starfall).StartEvent(TestGame.Starfall);
        game.SetBalance(game.Event(TestGame.RibbonFair).CurrencyId, 4);
        game.SetBalance(game.Event(TestGame.Starfall).CurrencyId, 11);
        game.Service<ResourceManager>().Credit("Chest", level: 1, amount: 2);
        game.GoToBoard().After(TimeSpan.Zero).Run(3);
        Assert.Equal(2, game.Element("weekly_events").Children.Count(widget => widget.Children.Any(content => content.Active)));
        Assert.True(game.IsShown("special_offer") && game.IsShown("reward"));

        AssertEachPieceHasItsOwnRoom(game);
    }

    [Fact]
    public void The_arrows_page_from_order_to_order_and_leave_none_cut_at_the_left_but_at_the_end()
    {
        using var game = Row(orders: 4, offers: 2, rewards: true);
        var (entries, window) = (game.Element("task_list").Children, game.Element("task_list").Parent!.Rect!);
        var (first, last) = (entries[0], entries[^1]);

        foreach (var (arrow, end) in new[] { ("more_after", last), ("more_before", first) })
        {
            for (var page = 0; game.IsShown(arrow); page++)
            {
                Assert.True(page < entries.Count, $"{arrow} leads nowhere");
                game.Click(arrow);
                game.Run(1.5);
                var cut = entries.Where(entry => entry.Rect!.ScreenArea is var seen
                    && seen.Min.X < window.ScreenArea.Min.X - 1 && seen.Max.X > window.ScreenArea.Min.X + 1);

                // At the right end the last order ends the view, and what is left of the view may begin within one.
                if (game.IsShown("more_after"))
                    Assert.Empty(cut);
            }
            // An order may be wider than what is left for the list, so only its far end is sure to come into view.
            var shown = end.Rect!.ScreenArea;
            Assert.True(
                end == last ? shown.Max.X <= window.ScreenArea.Max.X + 1 : shown.Min.X >= window.ScreenArea.Min.X - 1,
                $"the end of {end} is not in view");
        }
    }

    private static void AssertEachPieceHasItsOwnRoom(TestGame game)
    {
        var pieces = Pieces(game, game.Element("task_list").Parent!).ToList();
        foreach (var (piece, seen) in pieces)
            Assert.True(Screen.Area.Contains(seen.Min) && Screen.Area.Contains(seen.Max), $"{piece} leaves the screen at {seen}");
        foreach (var (first, firstSeen) in pieces)
        {
            foreach (var (second, secondSeen) in pieces.SkipWhile(each => each.Piece != first).Skip(1))
                Assert.False(Overlap(firstSeen, secondSeen), $"{first} at {firstSeen} overlaps {second} at {secondSeen}");
        }
    }

    /// <summary>A board that holds none of what is asked, and so shows every card at its widest.</summary>
    private static TestGame Row(int orders, int offers, bool rewards, string language = "en")
    {
        var game = Quillanor.Tests.Game.Stories.Game(() =>
        {
            var chapter = Chapter(1, [.. Enumerable.Range(0, orders + 1).Select(each => Quest($"quest{each}", Pause()))]);
            chapter.tasks = [.. chapter.quests.Select((quest, each) => Task($"task{each}", quest, Wants(each)))];
            foreach (var (task, each) in chapter.tasks.Select((task, each) => (task, each)))
                task.character = Content.Get<CharacterDefinition>(Characters[Math.Max(each - 1, 0)]);
            return [chapter];
        }, new HarnessOptions { Language = language });

        // The first order is done, so that the tasks may lead to the shop.
        game.Lay(". .");
        game.GoToBoard();
        Scene.Require<MergeQuestListController>().showShopHintAfterQuest = game.Quests.GetCurrentChapter()!.quests[0];
        game.SkipPast("quest0");
        if (offers >= 2)
        {
            game.Discover("Wood1", "Wood2");
            game.Shop.ResetResourceOffersPremium([Item("Wood", 2)]);
        }
        if (rewards)
            game.Service<ResourceManager>().Credit("Chest", level: 1, amount: 2);
        game.GoToBoard();
        if (offers >= 1)
            game.After(TimeSpan.FromMinutes(16));
        game.Run(2);
        return game;

        static TaskStep Wants(int task) => new()
        {
            requiredResources = task % 2 == 0 ? [Item("Wood", 2), Item("Stone", 1)] : [Item("Flower", 3), Item("Tool", 2), Item("Wood", 2)],
        };
    }

    /// <summary>Each piece that must keep its own room, with the area in which it is seen.</summary>
    private static IEnumerable<(SceneObject Piece, Rect Seen)> Pieces(TestGame game, SceneObject window)
    {
        var strip = game.Element("strip");
        var loose = strip.Children.Where(child => child.Active && child.Name is not "weekly_events" and not "scroll_with_arrows");
        var events = game.Element("weekly_events").Children.Where(child => child.Active);
        var arrows = game.Element("scroll_with_arrows").Children.Where(child => child.Name == "arrows" && child.Active)
            .SelectMany(room => room.Children).Where(arrow => arrow.Active);
        var beside = game.Element("RightButtons").Children.Where(child => child.Active);
        IEnumerable<SceneObject> outside = [game.Element("timer"), .. loose, .. events, .. arrows, .. beside];

        var view = window.Rect!.ScreenArea;
        var orders = game.Element("task_list").Children.Where(entry => entry.Active)
            .Select(entry => (entry, Clipped(Seen(entry), view)))
            .Where(order => order.Item2.Size is { X: > 0, Y: > 0 });
        return outside.Select(piece => (piece, Seen(piece))).Concat(orders);
    }

    /// <summary>All that is drawn of a piece, also where it reaches beyond the piece's own rectangle.</summary>
    private static Rect Seen(SceneObject piece) => Drawn(piece).Select(part => part.Rect!.ScreenArea)
        .Aggregate(piece.Rect!.ScreenArea, (all, part) =>
            new Rect(Vector2.Min(all.Min, part.Min), Vector2.Max(all.Max, part.Max) - Vector2.Min(all.Min, part.Min)));

    /// <summary>What draws something of its own below a piece, but for sparkles that are meant to fly about.</summary>
    private static IEnumerable<SceneObject> Drawn(SceneObject piece) => piece.Children.Where(child => child.Active)
        .SelectMany(child => Drawn(child).Prepend(child))
        .Where(part => part.Rect is { Size: { X: > 0, Y: > 0 } } && part.Get<Graphic>() is { } graphic && IsSeen(graphic));

    private static bool IsSeen(Graphic graphic) => graphic switch
    {
        ParticleEffect => false,
        Image image => image.Sprite != null && image.Color.A > 0,
        TextGraphic text => text.Text.Length > 0,
        _ => true,
    };

    private static Rect Clipped(Rect area, Rect view)
    {
        var (min, max) = (Vector2.Max(area.Min, view.Min), Vector2.Min(area.Max, view.Max));
        return new Rect(min, Vector2.Max(max - min, Vector2.Zero));
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X - 1 && b.Min.X < a.Max.X - 1 && a.Min.Y < b.Max.Y - 1 && b.Min.Y < a.Max.Y - 1;
}
