namespace Quillanor.Game;

/// <summary>The cells of the inventory in its older saved form, column by column.</summary>
public sealed class InventorySlotStateCollection
{
    public List<InventorySlotState> items = [];
}

/// <summary>One cell in the older saved form of the inventory.</summary>
public sealed class InventorySlotState
{
    public MergeResourceData resourceData = new();
    public SlotState state;

    public enum SlotState
    {
        Locked,
        Active,
    }

    public ResourceData ToItem(ResourceConfigs chains) =>
        resourceData.ToItem(chains, state == SlotState.Locked ? MergeSlot.State.Locked : MergeSlot.State.Active);
}
