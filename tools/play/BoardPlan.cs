namespace Quillanor.Tools;

/// <summary>The board as a player sizes it up: which items the open orders have spoken for, and what they lack.</summary>
internal sealed class BoardPlan
{
    /// <summary>The orders' items that are not on the board, those of the order that is nearest to done first.</summary>
    public readonly List<Want> Wants = [];

    /// <summary>The items that can be picked up.</summary>
    public readonly List<PlacedSlot> Items;

    /// <summary>The items that wait for their twins.</summary>
    public readonly List<PlacedSlot> Grey;

    private readonly HashSet<PlacedSlot> _finished = [];
    private readonly HashSet<PlacedSlot> _earmarked = [];

    public BoardPlan(TestGame game)
    {
        var tasks = game.Service<QuestTaskManager>();
        Items = [.. MergeGame.GetSlotsByState(game.Board, MergeSlot.State.Active).Where(cell => !cell.Slot.IsEmpty)];
        Grey = [.. MergeGame.GetSlotsByState(game.Board, MergeSlot.State.Inactive)];
        Room = game.Board.EmptySlotsCount(MergeSlot.State.Active);

        var ordered = tasks.GetActiveTasks()
            .Select(task => tasks.GetCurrentTaskStep(task)?.requiredResources ?? [])
            .OrderBy(order => order.Sum(Worth))
            .SelectMany(order => order);
        foreach (var item in ordered.Where(item => !SetAside(item)).ToList())
            Wants.Add(new Want(item, Worth(item) - Earmark(item)));
    }

    /// <summary>The number of empty cells.</summary>
    public int Room { get; }

    /// <summary>How many items of the first level an item is made of.</summary>
    public static int Worth(ResourceData item) => 1 << (item.level - 1);

    /// <summary>What a tap on a source adds to a chain on average, in items of the first level.</summary>
    public static float Yield(MergeSlot source, ResourceConfigBase chain) => source.GetLevelConfig().spawnConfig is { } production
        ? production.GetAllProduceItems().Where(item => item.resourceConfig == chain)
            .Sum(item => Worth(item) * production.SpawnResourceChances.GetValueOrDefault(item.GetLevelConfig()) / 100)
        : 0;

    /// <summary>A source that takes energy and lasts for ever.</summary>
    public static bool IsWorkSource(MergeSlot slot) => slot is { IsSpawning: true, Config.isSpecialSpawner: false };

    /// <summary>An order takes the item as it is.</summary>
    public bool IsFinished(PlacedSlot cell) => _finished.Contains(cell);

    public bool IsSpare(PlacedSlot cell) => !IsFinished(cell) && !_earmarked.Contains(cell);

    public bool LeadsToOrder(ResourceData item) =>
        Wants.Exists(want => want.Item.resourceConfig == item.resourceConfig && want.Item.level > item.level);

    /// <summary>The sources on the board that make a chain, the richest first.</summary>
    public IEnumerable<PlacedSlot> SourcesOf(ResourceConfigBase chain) => Items
        .Where(cell => IsWorkSource(cell.Slot) && Yield(cell.Slot, chain) > 0)
        .OrderByDescending(cell => Yield(cell.Slot, chain));

    /// <summary>Whether an item from elsewhere is ordered, has its twin here, or makes what no source here does.</summary>
    public bool Misses(MergeSlot slot) =>
        Wants.Exists(want => want.Item == slot.Item)
        || (slot is { Config: NormalResourceConfig { IsSource: true }, OnlyMergeIfNotOpen: false }
            && slot.Level < slot.Config.MaxLevel && Items.Concat(Grey).Any(cell => cell.Slot.Item == slot.Item))
        || (IsWorkSource(slot) && Wants.Select(want => want.Item.resourceConfig)
            .Any(chain => Yield(slot, chain) > 0 && !SourcesOf(chain).Any()));

    private bool SetAside(ResourceData item) =>
        Items.Find(cell => cell.Slot.Item == item && !IsFinished(cell)) is { } found && _finished.Add(found);

    /// <returns>The worth of the smaller items that will go into this one.</returns>
    private int Earmark(ResourceData item)
    {
        var parts = Items
            .Where(cell => IsSpare(cell) && cell.Slot.Config == item.resourceConfig && cell.Slot.Level < item.level)
            .OrderByDescending(cell => cell.Slot.Level);
        var worth = 0;
        foreach (var part in parts.TakeWhile(_ => worth < Worth(item)))
        {
            _earmarked.Add(part);
            worth += Worth(part.Slot.Item);
        }
        return worth;
    }

    /// <param name="Shortfall">How many items of the first level must still come from a source.</param>
    public sealed record Want(ResourceData Item, int Shortfall);
}
