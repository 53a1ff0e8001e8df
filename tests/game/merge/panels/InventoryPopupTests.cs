/*
 * Checks the inventory as the player meets it: hidden until it is revealed, filled by dragging
 * items onto its button, emptied by clicking its cells, and extended for coins. Cells searches the
 * scene on each use, so it reflects the popup that is open at that moment.
 */
namespace Quillanor.Tests.Game;

public sealed class InventoryPopupTests : BoardScenario
{
    private MergeBoard Inventory => Game.Service<InventoryStateManager>().GetInventory();
    private static List<InventorySlotComponent> Cells => Scene.FindAll<InventorySlotComponent>();

    [Fact]
    public void The_satchel_appears_with_its_quest_and_gives_items_back_while_the_board_has_room()
    {
        Lay("Flower3 Tool2");
        Assert.False(Game.IsShown("inventory"));
        Game.RevealInventory();
        Game.Drag(Game.Cell(0, 0), Game.Element("inventory"));
        Game.Drag(Game.Cell(1, 0), Game.Element("inventory"));
        // The new layout leaves one free cell for two stored items. The empty third cell does
        // nothing when clicked, Tool2 takes the free place, and Flower3 has to stay stored.
        Game.Lay("Stone1 .");
        Open();

        Game.Click(Cells[2].Owner);
        Assert.Equal("Stone1 .", Game.BoardText);
        Game.Click(Cells[1].Owner);
        Assert.Equal("Stone1 Tool2", Game.BoardText);
        Game.Click(Cells[0].Owner);
        Assert.Contains(Text("board_full"), FloatingTexts);
        Assert.True(Inventory.HasResource(Game.Item("Flower3")));
        Assert.Equal([Cells[0]], Cells.Where(cell => cell.thumbnailImage.Owner.Active));
    }

    [Fact]
    public void Cells_are_bought_one_by_one_at_rising_prices_until_the_coins_run_out()
    {
        Lay(".");
        Game.RevealInventory().SetBalance(CurrencyIds.Coins, 200);
        Open();
        // The third price is shown but cannot be paid: 200 less 50 and 80 leaves 70, short of 120.
        // That click opens the missing_currency popup and unlocks nothing.
        foreach (var price in (string[])["50", "80", "120"])
        {
            Assert.Equal([price], Game.Texts(Game.Element("buy_slot")));
            Game.Click("buy_slot");
        }

        Assert.Equal(70, Game.Balance(CurrencyIds.Coins));
        Assert.Equal(6, Inventory.Enum().Count(cell => cell.Slot.CurrentState == MergeSlot.State.Active));
        Assert.True(Game.Service<PopupManager>().IsVisible("missing_currency"));
    }

    private void Open()
    {
        Game.Click("inventory");
        Game.Run(1);
    }
}
