using Quillanor.App;

namespace Quillanor.Tools;

// The panel and the buttons around the board.
public sealed partial class TestGame
{
    /// <summary>What the panel below the board says, buttons included.</summary>
    public List<string> PanelTexts => Texts(Element("slot_info"));

    /// <summary>Plays the story until the inventory's button is shown, and returns to the board.</summary>
    public TestGame RevealInventory()
    {
        Runtime.MakeCurrent();
        return SkipPast(Content.Get<BoardPanels>().InventoryQuest.questId).GoToBoard();
    }
}
