using System.Collections;

namespace Quillanor.Game;

/// <summary>Reads the older saved form of the main board, a flat list of items.</summary>
public static class MergeGameStateMigrator
{
    public static Data? Deserialize(string json) => Json.Plain.TryRead(json, out Data? data) ? data : null;

    public sealed class Data
    {
        public MergeFieldDataCollection? MergeFieldDataCollection;
        public int TotalOpenedChests;
    }
}

/// <summary>The items of a board in the older saved form.</summary>
public sealed class MergeFieldDataCollection : IEnumerable<MergeResourceData>
{
    public List<MergeResourceData> resources = [];

    public IReadOnlyList<MergeResourceData> Resources => resources;

    public IEnumerator<MergeResourceData> GetEnumerator() => Resources.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>One item in the older saved form of the board and of the inventory.</summary>
public sealed class MergeResourceData
{
    /// <summary>The cell, counted row by row.</summary>
    public int parentId;

    public string resourceId = "";
    public int level;
    public int resourcesInHold = -1;
    public bool isShadowed;
    public State state;

    public enum State
    {
        Active,
        Locked,
        Bubble,
        Closed,
    }

    public MergeSlot.State SlotState => state switch
    {
        State.Locked => MergeSlot.State.Locked,
        _ when isShadowed => MergeSlot.State.Inactive,
        State.Bubble => MergeSlot.State.Bubble,
        _ => MergeSlot.State.Active,
    };

    /// <summary>The item as it is today; none when its chain is gone.</summary>
    public ResourceData ToItem(ResourceConfigs chains, MergeSlot.State slotState) => chains.FindById(resourceId) is { } chain
        ? new ResourceData(chain, chain.ClampLevel(level), slotState)
        : new ResourceData { initialState = slotState };
}
