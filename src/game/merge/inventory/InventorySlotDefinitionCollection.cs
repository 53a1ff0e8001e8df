using System.Collections;

namespace Quillanor.Game;

/// <summary>The inventory's cells, column by column, which is the order in which they are bought.</summary>
public sealed class InventorySlotDefinitionCollection : Asset, IEnumerable<InventorySlotDefinition>, IContentRules
{
    public List<InventorySlotDefinition> items = [];

    public InventorySlotDefinition? FindByPos(Vector2Int slotPos, Vector2Int boardSize) =>
        items.ElementAtOrDefault(slotPos.X * boardSize.Y + slotPos.Y);

    public IEnumerator<InventorySlotDefinition> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<string> FindProblems() => items
        .Where(cell => cell.initialState is not (MergeSlot.State.Active or MergeSlot.State.Locked))
        .Select(cell => $"a cell of the inventory cannot be {cell.initialState}");
}

/// <summary>One cell of the inventory: whether a new game has it, and its price if not.</summary>
public sealed class InventorySlotDefinition
{
    public MergeSlot.State initialState;
    public CurrencyAmount cost;
}
