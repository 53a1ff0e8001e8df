namespace Quillanor.Game;

/// <summary>Keeps the inventory's button out of sight until a quest is complete.</summary>
public sealed class UIInventoryButtonContainer : Component
{
    public SceneObject inventoryButton = null!;
    public required QuestDefinition visibilityCondition;

    private static QuestManager Quests => ServiceContainer.Require<QuestManager>();

    protected override void OnCreate() => Quests.onQuestComplete.Add(this, _ => UpdateVisibility());

    protected override void OnStart() => UpdateVisibility();

    private void UpdateVisibility() => inventoryButton.Active = Quests.IsQuestComplete(visibilityCondition.questId);
}
