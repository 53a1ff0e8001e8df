/*
 * Builds a small, fixed world for the merge tests: a wallet, item chains, a board read from a
 * layout string, and an inventory. The constructor adds the managers to the scene and then steps
 * it once; afterwards tests read cells of the top row by index and act through short helpers that
 * pass on to the game's own rules. The numbers the tests count on, such as a chest's two charges
 * or a source's 60-second cycle, are set in the chain builders, so a change there changes expected
 * results elsewhere.
 */
using System.Runtime.CompilerServices;
using static Quillanor.Game.ResourceSpawnConfig;

namespace Quillanor.Tests.Game;

/// <summary>The board's managers and a wallet, on a few small chains that no designer will retune.</summary>
internal sealed class MergeBench : Harness
{
    private static readonly Sprite Picture = TestGame.ShippedContent.Pictures.Find("items/flower_1")!;

    public MergeBench(string layout = ".", int seed = 1) : base(new HarnessOptions { Seed = seed })
    {
        // Has to come first, because Item, used below for Coin1, looks its words up in Chains.
        Chains = MakeChains();
        Scene.Add(new ServiceContainer());
        Wallet = Scene.Add(new CurrencyManager
        {
            currencyDefinitions = new() { items = [new() { currencyId = 1 }, new() { currencyId = 3, defaultAmount = 100 }] },
        });
        Resources = Scene.Add(new ResourceManager { resourceConfigs = Chains, discoveryGoals = [new() { goalAmount = 1 }] });
        Main = Scene.Add(new MergeBoardStateManager
        {
            config = new()
            {
                resourceConfigs = Chains,
                layout = layout,
                covers = [Picture],
                IgnoredBubbleReplaceResource = Item("Coin1"),
            },
        });
        Inventory = Scene.Add(new InventoryStateManager
        {
            slotDefinitionCollection = new() { items = [new(), ForSale(10), new(), new(), ForSale(20)] },
        });
        Step();

        static InventorySlotDefinition ForSale(int coins) =>
            new() { initialState = MergeSlot.State.Locked, cost = new(1, coins) };
    }

    public ResourceConfigs Chains { get; }
    public CurrencyManager Wallet { get; }
    public ResourceManager Resources { get; }
    public MergeBoardStateManager Main { get; }
    public InventoryStateManager Inventory { get; }
    public MergeBoard Board => Main.GetBoard();
    public string Text => BoardNotation.Write(Board);

    /// <summary>A cell of the top row.</summary>
    [IndexerName("Cell")]
    public MergeSlot this[int x] => Board.GetSlot(At(x));

    public static Vector2Int At(int x) => new(x, 0);

    /// <summary>
    /// Weights are relative to their sum: 3 and 1 mean 75 and 25 percent.
    /// </summary>
    public static SpawnSet Set(params (ResourceData Item, int Weight)[] entries) =>
        new() { Spawns = [.. entries.Select(each => new SpawnEntry(each.Item.resourceConfig, each.Item.level, each.Weight))] };

    public ResourceData Item(string word) => BoardNotation.ReadItem(word, Chains);

    public List<ResourceData> Items(string words) => [.. words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Item)];

    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Drop(int from, int to) => MergeGame.DoMoveSlot(Board, At(from), At(to));

    public MergeGame.SlotInteraction Ask(int x) => this[x].Config!.CanInteract(Board, At(x)).SlotInteraction;

    /// <summary>
    /// Goes straight to the spawn without asking the item first, so a closed chest gives its
    /// product here too. A position reported in RemovePositions is left for the caller to clear.
    /// </summary>
    public MergeGame.DoSpawnResult Produce(int x) => MergeGame.DoSpawnFromSpawner(Board, At(x), Wallet);

    /// <summary>
    /// One second in the past, so the wait is over at once, whatever the unlock time.
    /// </summary>
    public void Open(int x) => this[x].OpenAt = Clock.Now.LocalDateTime.AddSeconds(-1);

    public void Discover(string words) => Items(words).ForEach(item =>
        Resources.SetResourceDiscoveryState(item.resourceConfig.ResourceId, item.level, ResourceState.DiscoveryState.Discovered));

    private static ResourceConfigs MakeChains()
    {
        var seed = Chain("Seed", 6, (level, _) => level.Sellable = true);
        var rock = Chain("Rock", 3);
        // Seed5 is one below the top of its chain, so a boost of two levels is cut off at Seed6.
        var chest = Chain("Chest", 2, (level, _) => MakeChest(level, new(seed, 5)));
        var pot = Chain("Pot", 4);
        var well = Chain("Well", 1, (level, _) => MakeSource(level, new(rock, 2)));
        // Here n is the level, so Coin1 pays 1 and Coin2 pays 4.
        var coin = Chain("Coin", 2, (level, n) => level.currencyReward = new(1, n * n));
        // The range copies the array but not the levels in it, so this sets up the chain's own
        // Pot2 to Pot4 and leaves Pot1 producing nothing.
        Array.ForEach(pot.Levels[1..], level => MakeSource(level, new(seed, 1)));
        chest.dontUseAsParentSource = well.isSpecialSpawner = coin.disabledInShop = true;

        return new ResourceConfigs
        {
            items =
            [
                seed, rock, chest, pot, well, coin,
                new LevelUpResourceConfig { Name = "Wand", Levels = Levels(2), maxItemLvlUpgradable = 3, levelUps = 2 },
                new SplitResourceConfig { Name = "Shears", Levels = Levels(1), splitLevelDown = 1, splitAmount = 3 },
                new SourceBoostResourceConfig { Name = "Sun", Levels = Levels(1), boostAdditionalLevel = 2 },
            ],
        };
    }

    /// <summary>
    /// A chest has a 300-second wait and is used up after two items. Its cost of 0 lets it produce
    /// even when the wallet is empty.
    /// </summary>
    private static void MakeChest(ResourceLevel level, ResourceData product)
    {
        (level.unlockTime, level.sourceLifeTime, level.InitialCharges) = (300, 2, 2);
        level.spawnConfig = new() { Sets = [Set((product, 1))], spawnCost = new(3, 0) };
    }

    /// <summary>
    /// Stores up to 12 charges and gains 2 every 60 seconds. Starting with 5 keeps a new source
    /// above the third, 4, below which refilling begins.
    /// </summary>
    private static void MakeSource(ResourceLevel level, ResourceData product)
    {
        (level.maxStorage, level.InitialCharges, level.cyclesList) = (12, 5, [new(60, 2)]);
        level.spawnConfig = new() { Sets = [Set((product, 1))] };
    }

    private static NormalResourceConfig Chain(string name, int levels, Action<ResourceLevel, int>? adjust = null) =>
        new() { Name = name, Levels = Levels(levels, adjust) };

    private static ResourceLevel[] Levels(int count, Action<ResourceLevel, int>? adjust = null)
    {
        var levels = new ResourceLevel[count];
        for (var i = 0; i < count; i++)
        {
            levels[i] = new ResourceLevel { Sprite = Picture };
            // The array counts from 0 but levels count from 1, hence i + 1.
            adjust?.Invoke(levels[i], i + 1);
        }
        return levels;
    }
}
