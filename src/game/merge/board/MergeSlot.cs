using System.Diagnostics.CodeAnalysis;

namespace Quillanor.Game;

/// <summary>One cell of a board. Its fields are its saved form; a time that is the default value is not set.</summary>
public sealed class MergeSlot
{
    public ResourceConfigBase? Config;
    public int Level;

    /// <summary>The moment from which a source's next refill is counted.</summary>
    public DateTime LastProduced;

    public DateTime LastProduceCycleReset;
    public int CurrentProduceCycleIndex;

    /// <summary>How many items a source can produce now.</summary>
    public int Charges;

    public int TotalRecharges;
    public int AmountSpawned;

    /// <summary>How often a source has given its last charge.</summary>
    public int CountEmptied;

    /// <summary>When a chest opens, once its opening has been started.</summary>
    public DateTime OpenAt;

    public DateTime SpawnedAt;
    public int StackAmount;

    /// <summary>When the booster that is at work is used up.</summary>
    public DateTime ReduceStackAt;

    public State CurrentState;

    public enum State
    {
        /// <summary>Free to be dragged, merged and used.</summary>
        Active,

        /// <summary>Covered until a merge happens beside it.</summary>
        Locked,

        /// <summary>Grey: it stays where it is until its twin is dropped on it.</summary>
        Inactive,

        /// <summary>On offer for a short while.</summary>
        Bubble,
    }

    [MemberNotNullWhen(false, nameof(Config))]
    public bool IsEmpty => Config == null;

    /// <summary>What lies here, in the cell's state; none for an empty cell.</summary>
    public ResourceData Item => IsEmpty ? new() { initialState = CurrentState } : new(Config, Level, CurrentState);

    public bool IsSpawning => !IsEmpty && GetLevelConfig().IsSpawning;
    public bool IsOpened => !IsEmpty && (GetLevelConfig().unlockTime <= 0 || (OpenAt != default && OpenAt < Clock.Now));
    public bool IsOpening => !IsOpened && OpenAt != default;

    /// <summary>A chest that is used up by producing. Merging an opened one would refill it.</summary>
    public bool OnlyMergeIfNotOpen => !IsEmpty && GetLevelConfig() is { unlockTime: > 0, sourceLifeTime: > 0 };

    public ResourceLevel GetLevelConfig() => Config?.GetLevel(Level) ?? throw new InvalidOperationException("The cell is empty.");

    /// <summary>Whether the cell holds this item, and in its state.</summary>
    public bool Equals(ResourceData resourceData) => Item.Equals(resourceData);

    public void Clear()
    {
        var now = Clock.Now;
        Copy(new MergeSlot { LastProduced = now, LastProduceCycleReset = now, SpawnedAt = now });
    }

    /// <summary>Changes the item and leaves the counters and clocks as they are.</summary>
    public void Set(ResourceData slotData)
    {
        (Config, Level, CurrentState) = (slotData.resourceConfig, slotData.level, slotData.initialState);
        StackAmount = 1;
    }

    /// <summary>Starts the charges and clocks of an item that has just arrived.</summary>
    public void Init()
    {
        Charges = GetLevelConfig().InitialCharges;
        LastProduced = SpawnedAt = Clock.Now;
    }

    /// <summary>Puts a new item here. With no item, only the state is taken.</summary>
    public void Place(ResourceData item)
    {
        SetState(item.initialState);
        if (item.IsNone)
            return;
        Set(item);
        Init();
    }

    /// <summary>Turns the item into a free, closed and fully charged one of another level of its chain.</summary>
    public void ChangeLevel(int by)
    {
        Level = Item.resourceConfig.ClampLevel(Level + by);
        CurrentState = State.Active;
        OpenAt = default;
        Charges = GetLevelConfig().InitialCharges;

        // A source that starts out low must not be paid refills for the time that its parts lay on the board.
        LastProduced = Clock.Now;
    }

    public void SetState(State state) => CurrentState = state;

    /// <summary>Uses up one booster of a pile, or the only one.</summary>
    public void ReduceStack()
    {
        if (StackAmount <= 1)
            Clear();
        else
            (StackAmount, ReduceStackAt) = (StackAmount - 1, default);
    }

    public void Copy(MergeSlot slot)
    {
        Config = slot.Config;
        Level = slot.Level;
        LastProduced = slot.LastProduced;
        LastProduceCycleReset = slot.LastProduceCycleReset;
        CurrentProduceCycleIndex = slot.CurrentProduceCycleIndex;
        Charges = slot.Charges;
        TotalRecharges = slot.TotalRecharges;
        AmountSpawned = slot.AmountSpawned;
        CountEmptied = slot.CountEmptied;
        OpenAt = slot.OpenAt;
        SpawnedAt = slot.SpawnedAt;
        StackAmount = slot.StackAmount;
        ReduceStackAt = slot.ReduceStackAt;
        CurrentState = slot.CurrentState;
    }
}

/// <summary>A cell and where it lies on its board.</summary>
public sealed record PlacedSlot(Vector2Int Pos, MergeSlot Slot);
