/*
 * Sets up the merge board for pictures: freshly opened, loading, busy, with a piece held, in
 * mid-merge, in mid-boost, and with its row of orders. Shots pairs each name with a function that
 * takes the options and returns a TestGame stopped at the wanted moment. BusyBoard is the common
 * start for the held, merged and boosted pictures, which add input to it and then run briefly.
 * Their coordinates point into the Busy layout, so the two must change together.
 */
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>The merge screen, at rest and in the middle of things.</summary>
public sealed class BoardShots : IShotList
{
    /// <summary>
    /// Seven columns by nine rows. Positions are column, then row, from zero: (2, 1) is Toolbox3,
    /// (2, 2) is Chest2, (3, 3) is Flower4 and (5, 7) is ~Flower1.
    /// </summary>
    private const string Busy = """
        #Wood1    #Wood1        ~Flower4  Flower8      ~Tool5   #Wood1    #Wood1
        #Wood1    Planter4      Toolbox3  WishingWell1 Tree5    Hive6     #Wood1
        ~Light3   Chest1        Chest2    .            Coin5    Gem2      ~Stone4
        Flower1   Flower2       Flower3   Flower4      Flower5  Flower6   Flower7
        Tool4     .             @Tool6    .            Tool4    Energy3   Treat7
        LevelUp1  Split1        SourceBoost1  .        Wood7    Light6    Stone7
        Ribbon3   Star4         .         Treat4       .        Wood4     ~Treat2
        #Wood1    ~Tool2        Light5    .            Stone3   ~Flower1  #Wood1
        #Wood1    #Wood1        #Wood1    ~Coin2       #Wood1   #Wood1    #Wood1
        """;

    public IEnumerable<Shot> Shots =>
    [
        new("screen-merge", NewBoard),
        new("screen-merge_loading", Loading),
        new("board-busy", BusyBoard),
        new("board-booster-in-hand", options => InHand(options, from: new(0, 5), over: new(3, 3))) { HasLanguage = false },
        new("board-twin-in-hand", options => InHand(options, from: new(3, 3), over: new(2, 0))) { HasLanguage = false },
        new("board-merge", Merge) { HasLanguage = false },
        new("board-boost", Boost),
        new("board-row", options => Row(options, after: "mend_gate", rewards: false)),
        new("board-row-crowded", options => Row(options, after: "sweep_court", rewards: true)),
    ];

    /// <summary>A board with every kind of cell on it.</summary>
    public static TestGame BusyBoard(HarnessOptions options)
    {
        var game = TestGame.OnBoard(Busy, options);
        var (source, chest) = (game.Board.Slots[2, 1], game.Board.Slots[2, 2]);
        source.Charges = 0;
        // A third of the produce cycle has passed: with a cycle of 90 seconds, production began 30
        // seconds ago. The chest below is the other way round, with a third of its unlock time
        // still to go.
        source.LastProduced = Clock.Now.AddSeconds(-source.GetCurrentProduceCycle()!.timeRequiredToProduce / 3);
        chest.OpenAt = Clock.Now.AddSeconds(chest.GetLevelConfig().unlockTime / 3);
        game.Board.Slots[0, 5].StackAmount = 3;
        game.Service<ResourceManager>().Credit("Chest", level: 1, amount: 2);
        game.GoToBoard().Click(game.Cell(1, 1));
        game.Run(1);
        return game;
    }

    private static TestGame NewBoard(HarnessOptions options)
    {
        var game = TestGame.LoggedIn(options).GoToBoard();
        game.Run(3);
        return game;
    }

    /// <summary>The row above the board with the orders open after a quest, the special offer and the shop's hint.</summary>
    private static TestGame Row(HarnessOptions options, string after, bool rewards)
    {
        var game = TestGame.OnMap(options).SkipPast(after);
        var wanted = game.Service<QuestTaskManager>().GetAllRequiredResources();
        game.Discover(wanted.Select(item => $"{item.resourceConfig.ResourceId}{item.level}"));
        // The first required item becomes the premium offer, so the quest named by after must
        // leave at least one requirement open.
        game.Shop.ResetResourceOffersPremium([wanted[0]]);
        if (rewards)
            game.Service<ResourceManager>().Credit("Chest", level: 1, amount: 2);
        game.GoToBoard().After(TimeSpan.FromMinutes(16)).Run(2);
        return game;
    }

    private static TestGame Loading(HarnessOptions options)
    {
        var game = TestGame.OnMap(options);
        Scene.Require<ScreenManager>().Show(LoadingTemplates.ScreenId);
        // A single step follows, so the picture is taken while the loading screen is still up.
        game.Step();
        return game;
    }

    private static TestGame InHand(HarnessOptions options, Vector2Int from, Vector2Int over)
    {
        var game = BusyBoard(options);
        game.Runtime.Input.Press(game.View(from.X, from.Y).ScreenPoint);
        game.Step();
        // The press is never released, which keeps the piece in hand. The offset holds the pointer
        // beside the target's own point.
        game.Runtime.Input.Move(game.View(over.X, over.Y).ScreenPoint + new Vector2(-50, -50));
        game.Run(0.5);
        return game;
    }

    private static TestGame Merge(HarnessOptions options)
    {
        var game = BusyBoard(options);
        game.Use(1, 1);
        game.Run(0.35);
        // Flower1 goes onto ~Flower1 soon after Planter4 was used, and the short run after it
        // stops the game in mid-merge.
        game.Drag(game.Cell(0, 3), game.Cell(5, 7));
        game.Run(0.2);
        return game;
    }

    private static TestGame Boost(HarnessOptions options)
    {
        var game = BusyBoard(options);
        // SourceBoost1 is used first, and Toolbox3 at (2, 1) only after a run of 1, so the picture
        // shows the source being used after the booster.
        game.Use(2, 5);
        game.Run(1);
        game.Use(2, 1);
        game.Run(0.4);
        return game;
    }
}
