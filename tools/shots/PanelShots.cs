/*
 * Pictures the panel under the board for different kinds of item, and the popups for item details,
 * the inventory and the discovery book. Panel and Info are factories: they turn a name and an item
 * into a shot that builds its own small board. The remaining methods each play out one scene,
 * mostly by dragging and clicking as a player would. State is written before the click or popup
 * that displays it, and a run afterwards usually lets the screen settle.
 */
using static Quillanor.Game.ResourceState;

namespace Quillanor.Tools;

/// <summary>The panel below the board in each of its modes, and the popups around the board.</summary>
public sealed class PanelShots : IShotList
{
    /// <summary>
    /// Both recharge shots empty their source, but only "recharge" also sets TotalRecharges to 9,
    /// so that the recharge is no longer free.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Panel("item", "Flower6"),
        Panel("sold", "Flower6", thenClick: "action_remove"),
        Panel("small-item", "Coin3"),
        Panel("deleted", "Tool2", thenClick: "action_remove"),
        Panel("source", "WishingWell1"),
        Panel("recharge-free", "Planter3", game => game.Board.Slots[0, 0].Charges = 0),
        Panel("recharge", "Hive4", game => (game.Board.Slots[0, 0].Charges, game.Board.Slots[0, 0].TotalRecharges) = (0, 9)),
        Panel("bubble", "@Tool5", game => game.Board.ActionCount[MergeBoard.Action.GetBubble] = 9),
        Panel("grey", "~Stone4", game => game.Discover("Flower4", "Tool3")),
        Panel("covered", "#Wood1"),
        Panel("chest", "Chest2"),
        Panel("chest-opening", "Chest3", game => game.Service<MergeBoardStateManager>().OpenedResourcesCount = 1, "action_1"),
        Panel("booster", "Split1"),
        Info("popup-resource_info", ResourceInfoPopup.Id, "Flower4"),
        Info("popup-resource_info-source", ResourceInfoPopup.Id, "Hive5"),
        Info("popup-source_info", SourceInfoPopup.Id, "Planter5"),
        Info("popup-resource_info-toolbox", ResourceInfoPopup.Id, "Toolbox4"),
        Info("popup-resource_info-well", ResourceInfoPopup.Id, "WishingWell1"),
        new("popup-merge_new_resource_discovered", NewSource),
        new("popup-merge_inventory", Inventory),
        new("popup-discoverybook", options => Book(options)),
        new("popup-discoverybook-sources", options => Book(options, "goal_reward", "discovery_tab_sources")),
        new("popup-discoverybook-all-prizes", AllPrizes),
        new("popup-discoverybook-characters", options => Book(options, "discovery_tab_characters")),
        new("popup-discoverybook-character", options => Book(options, "discovery_tab_characters", "portrait_odile")),
    ];

    /// <summary>
    /// The item lies at (0, 0) beside an empty cell. The order matters: arrange changes the state,
    /// then the click selects the item, and thenClick presses a button in the panel that this
    /// brings up. So "sold" selects Flower6 and then clicks action_remove.
    /// </summary>
    private static Shot Panel(string name, string item, Action<TestGame>? arrange = null, string? thenClick = null) =>
        new($"panel-{name}", options =>
        {
            var game = TestGame.OnBoard($"{item} .", options);
            arrange?.Invoke(game);
            game.GoToBoard().Click(game.Cell(0, 0));
            if (thenClick != null)
                game.Click(thenClick);
            game.Run(2);
            return game;
        });

    private static Shot Info(string name, string popupId, string item) => new(name, options =>
    {
        var game = TestGame.OnBoard("Flower1 Flower2 Flower3 Flower5 / Hive1 Hive2 Hive3 Hive4", options);
        // The item is made for the popup and need not lie on the board: Flower4 and Hive5 are
        // missing from it.
        game.OpenPopup(popupId, new ResourceInfoPopupArgs(game.Item(item)));
        return game;
    });

    private static TestGame NewSource(HarnessOptions options)
    {
        var game = TestGame.OnBoard("Planter4 Planter4", options);
        // Dragging one Planter4 onto its twin merges them, and the popup comes from that discovery
        // during the run, not from a call that opens it.
        game.Drag(game.Cell(0, 0), game.Cell(1, 0));
        game.Run(4);
        return game;
    }

    private static TestGame Inventory(HarnessOptions options)
    {
        // The inventory has to be revealed first, as its button is what the three items are
        // dragged to.
        var game = TestGame.OnBoard("Tool7 Light5 Chest2", options).RevealInventory();
        for (var x = 0; x < 3; x++)
            game.Drag(game.Cell(x, 0), game.Element("inventory"));
        game.OpenPopup(PopupInventory.Id);
        game.Click("buy_slot");
        game.Run(2);
        return game;
    }

    /// <summary>Every goal is collected, one gift waits at the end of the first tab, and some levels are still to find.</summary>
    private static TestGame AllPrizes(HarnessOptions options)
    {
        var game = TestGame.OnBoard(".", options);
        var resources = game.Service<ResourceManager>();
        // Everything is marked as rewarded first and the two exceptions follow, since the other
        // order would overwrite them. Treat 8 is discovered but not rewarded, which is the waiting
        // gift.
        resources.resourceStateCollection.items.ForEach(state => state.discoveryState = DiscoveryState.Rewarded);
        // One true for each goal, so the list keeps the length of the goals.
        resources.discoveryGoalsCompletionState = resources.discoveryGoals.ConvertAll(_ => true);
        resources.FindResourceStateData("Flower", 8)!.discoveryState = DiscoveryState.Undiscovered;
        resources.FindResourceStateData("Treat", 8)!.discoveryState = DiscoveryState.Discovered;
        game.Click("book");
        game.Run(3);
        return game;
    }

    private static TestGame Book(HarnessOptions options, params string[] clicks)
    {
        var game = TestGame.OnBoard("Flower1 Flower2 Flower3 Flower4 / Tool1 Tool2 Tool3 Planter3", options);
        var resources = game.Service<ResourceManager>();
        resources.SetResourceDiscoveryState("Flower", 5, DiscoveryState.Discovered);
        resources.SetResourceDiscoveryState("Wood", 1, DiscoveryState.Discovered);
        resources.SetResourceDiscoveryState("Tool", 4, DiscoveryState.Seen);
        // The book itself is clicked first, then the given names in order, each with time to open:
        // "goal_reward" and "discovery_tab_sources" make three clicks. A name must be on screen
        // when its turn comes.
        foreach (var name in clicks.Prepend("book"))
        {
            game.Click(name);
            game.Run(3);
        }
        return game;
    }
}
