/*
 * Builds the inventory popup: a note above a grid of four columns, whose list component copies
 * Cell for the slots and holds the looks of open and locked ones. Cell hands its pictures, price
 * and buy button to an InventorySlotComponent, through which they are filled in.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The inventory's popup.</summary>
public static class InventoryTemplates
{
    private const float CellSize = 188;
    /// <summary>
    /// Has the same radius as Skin.Well, 24, so a cell keeps its shape when one background replaces
    /// the other.
    /// </summary>
    private static readonly Skin LockedCell = Skin.Flat("locked_cell", Color.FromRgb(0xB9A67E), 24);

    public static Template Inventory() => Dialog<PopupInventory>(PopupInventory.Id, "inventory_title", _ =>
    [
        Paragraph("inventory_note"),
        Grid(4, new Vector2(CellSize), 16).Keyed("slot_list").With(new UIInventorySlotList
        {
            ContentTemplate = Cell(),
            activeBG = Skin.Well,
            lockedBG = LockedCell,
            lockedFGs = Content.Get<MergeConfig>().covers,
        }),
    ]);

    private static Template Cell() => new("inventory_cell", () =>
    {
        var cell = new InventorySlotComponent();
        var price = Row(Icon("ui/coin", 46), Literal("", TextStyle.Outlined).Into(out cell.costs)).Spaced(4).At(0, 9);
        // The buy button fills the whole cell, not just its green panel. Pressable gets no handler
        // there, so the click is left for others to bind.
        return Panel(
                Skin.Well,
                CellSize,
                CellSize,
                Icon(sprite: null, 168).Into(out cell.thumbnailImage),
                Icon(sprite: null, 172).Into(out cell.forgeGroundImage1),
                Icon("ui/lock", 72).At(0, 12).Into(out cell.forgeGroundImage0),
                Group("buy_slot", Panel(Skin.Green, CellSize, 92, price).Docked(Anchor.Bottom, 0, -8))
                    .Filling().Pressable().Into(out cell.buySlotButton))
            .Pressable(cell.OnClickSlot).With(cell);
    });
}
