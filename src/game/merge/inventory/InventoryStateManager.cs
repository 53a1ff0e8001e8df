/*
 * Holds the inventory board, sets it up from the slot definitions, and writes it to and reads it
 * from the save. OnCreate fills the board with its defaults, so it is usable before any load.
 * Deserialize then restores the current form or falls back to the older one, and
 * FinishDeserialization must follow to hand back items that found no cell. Buying takes two calls:
 * the price from GetNextSlotUnlockCost, then UnlockNextSlot.
 */
using Newtonsoft.Json;

namespace Quillanor.Game;

/// <summary>Owns the inventory and saves it: a small board for items that are in the way, bought cell by cell.</summary>
[SerializableObject("Inventory")]
public sealed class InventoryStateManager : ServiceBehaviour, IPersisted
{
    /// <summary>
    /// The price given when no locked cell is left or the cell has no definition.
    /// </summary>
    private static readonly CurrencyAmount OutOfReach = new(CurrencyIds.Coins, 99999);

    public required InventorySlotDefinitionCollection slotDefinitionCollection;

    /// <summary>The same object from creation on, also after a load.</summary>
    public readonly MergeBoard inventoryBoard = new();

    private readonly Vector2Int _boardSize = new(4, 4);

    /// <summary>What a saved inventory of another size held outside this one, until the waiting rewards have been read.</summary>
    private List<ResourceData> _left = [];

    private static ResourceConfigs Chains => ServiceContainer.Require<ResourceManager>().resourceConfigs;

    public MergeBoard GetInventory() => inventoryBoard;

    public bool AreAllSlotsUnlocked() => inventoryBoard.GetFirstLockedSlot() == null;

    /// <summary>Opens the next cell, if one is left. Paying is the caller's part.</summary>
    public bool UnlockNextSlot()
    {
        var next = inventoryBoard.GetFirstLockedSlot();
        next?.Slot.SetState(MergeSlot.State.Active);
        return next != null;
    }

    /// <summary>
    /// Definitions are looked up by column: with a height of 4, the cell at X 1, Y 2 has index 1 *
    /// 4 + 2 = 6.
    /// </summary>
    public CurrencyAmount GetNextSlotUnlockCost() => inventoryBoard.GetFirstLockedSlot() is { } next
        ? slotDefinitionCollection.FindByPos(next.Pos, _boardSize)?.cost ?? OutOfReach
        : OutOfReach;

    public void InitDefaults()
    {
        // Zip stops at the shorter side, so cells beyond the last definition keep the state that
        // Init gave them.
        inventoryBoard.Init(_boardSize);
        foreach (var (cell, definition) in inventoryBoard.Enum().Zip(slotDefinitionCollection))
            cell.Slot.SetState(definition.initialState);
    }

    public string Serialize() => ResourceConfigJsonConverter.FormFor(Chains).Write(new Data { InventoryBoard = inventoryBoard });

    public void Deserialize(SavedRecord record)
    {
        try
        {
            // A record without a board, or with one that cannot be restored, is read again in the
            // older form. Migrate reports failure by throwing a JsonException, which ends in the
            // catch below.
            var saved = record.Read<Data>(ResourceConfigJsonConverter.FormFor(Chains, record), quietly: true)?.InventoryBoard;
            if (saved == null || !inventoryBoard.TryRestore(saved, out _left))
                Migrate(Json.Plain.Read<OlderData>(record.Data)?.SlotStateCollection);
            else if (saved.Size != inventoryBoard.Size)
                record.ReportFitted(saved.Size, inventoryBoard.Size, _left.Count);
        }
        catch (JsonException error)
        {
            Log.Error($"The saved inventory is damaged: {error.Message}");
            record.ReportUnreadable(quietly: true);
        }
    }

    public void FinishDeserialization()
    {
        MergeGame.AcceptClock(inventoryBoard);
        ServiceContainer.Require<ResourceManager>().GiveBack(_left);
        // Emptied so that a second call cannot give the same items back twice.
        _left = [];
    }

    protected override void OnCreate() => InitDefaults();

    private void Migrate(InventorySlotStateCollection? older)
    {
        if (older == null)
            throw new JsonSerializationException("The saved inventory has no readable cells.");

        inventoryBoard.Clear();
        foreach (var (cell, entry) in inventoryBoard.Enum().Zip(older.items))
            cell.Slot.Place(entry?.ToItem(Chains) ?? default);
        // Checked only after the cells are filled: of 20 saved cells the first 16 stay on the
        // board, and the record is reported as unreadable.
        if (older.items.Count > inventoryBoard.Slots.Length)
            throw new JsonSerializationException($"The saved inventory has {older.items.Count} cells, which is too many.");
    }

    public sealed class Data
    {
        public MergeBoard? InventoryBoard;
    }

    public sealed class OlderData
    {
        public InventorySlotStateCollection? SlotStateCollection;
    }
}
