/*
 * Draws the inventory from the state manager and handles the purchase of its next cell.
 * UpdateLayout passes PurchaseSlot to the list as the buy action, and each successful purchase
 * draws the list again, with the next price.
 */
namespace Quillanor.Game;

/// <summary>Shows the inventory's cells and sells the next one.</summary>
public sealed class PopupInventory : PopupBehaviour
{
    public const string Id = "merge_inventory";

    private static readonly CurrencyCause Cause = new("merge", "inventorySlot");

    private static InventoryStateManager Inventory => ServiceContainer.Require<InventoryStateManager>();

    public void UpdateLayout() => Owner.Require<UIRoot>().VisitComponents<UIInventorySlotList>(
        "slot_list", list => list.Refresh(Inventory.GetInventory(), PurchaseSlot, Inventory.GetNextSlotUnlockCost().amount));

    public void PurchaseSlot()
    {
        // The price must be read before unlocking, since afterwards it belongs to the following
        // cell.
        if (!ServiceContainer.Require<CurrencyController>().DebitAndAnimate(Inventory.GetNextSlotUnlockCost(), Cause))
            return;
        Inventory.UnlockNextSlot();
        UpdateLayout();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateLayout();
    }
}
