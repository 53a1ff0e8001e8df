/*
 * Turns the inventory board into table rows. Refresh stores the buy action and price, then builds
 * one entry per cell; SetContent later draws an entry into its row and reads those two fields, so
 * they must be set before the list is.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillanor.Game;

/// <summary>The cells of the inventory. The first locked one carries the button that buys it.</summary>
public sealed class UIInventorySlotList : UITable<UIInventorySlotList.Entry>
{
    public required Sprite activeBG;
    public required Sprite lockedBG;

    /// <summary>What covers the locked cells, laid over them in turn.</summary>
    public required List<Sprite> lockedFGs;

    private Action _buttonListener = null!;
    private int _costs;

    public void Refresh(MergeBoard inventoryBoard, Action buttonListener, int costs)
    {
        (_buttonListener, _costs) = (buttonListener, costs);
        // Null once nothing is locked; no position equals it, so no entry is marked for sale.
        var firstLocked = inventoryBoard.GetFirstLockedSlot()?.Pos;
        List.set =
        [
            .. from cell in inventoryBoard.Enum()
               select new Entry(cell.Slot.Config, cell.Slot.Level, cell.Slot.CurrentState, cell.Pos, cell.Pos == firstLocked),
        ];
    }

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var cell = row.Require<InventorySlotComponent>();
        cell.slotPos = entry.SlotPos;

        var isLocked = entry.State == MergeSlot.State.Locked;
        row.Require<Image>().Sprite = isLocked ? lockedBG : activeBG;
        // Covers repeat by row index: with three of them, row 7 takes number 7 % 3 = 1. The list
        // must not be empty, or the remainder throws.
        if (isLocked)
            cell.ShowForeground(lockedFGs[idx % lockedFGs.Count]);
        else
            cell.HideForeground();

        if (entry.IsEmpty)
            cell.HideThumbnail();
        else
            cell.ShowThumbnail(entry.Config.GetLevel(entry.Level).Sprite);

        cell.buySlotButton.Active = entry.IsFirstLocked;
        if (entry.IsFirstLocked)
            cell.Offer(_costs, _buttonListener);
        return null;
    }

    /// <summary>
    /// Records compare by value, so a newly built entry equals the old one when the cell is
    /// unchanged.
    /// </summary>
    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    public sealed record Entry(
        ResourceConfigBase? Config, int Level, MergeSlot.State State, Vector2Int SlotPos, bool IsFirstLocked)
    {
        [MemberNotNullWhen(false, nameof(Config))]
        public bool IsEmpty => Config == null;
    }
}
