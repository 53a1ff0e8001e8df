namespace Quillanor.App;

/// <summary>When the buttons around the board are first shown.</summary>
public sealed class BoardPanels : Asset
{
    public required QuestDefinition InventoryQuest;

    /// <summary>For the button that wakes a grey item for gems.</summary>
    public required RuntimeCondition ActivateCondition;
}
