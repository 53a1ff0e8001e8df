/*
 * Asks the quest manager about QuestId, and counts as unmet while there is no such manager.
 */
namespace Quillanor.Game;

/// <summary>Met once a quest is complete.</summary>
public sealed class RuntimeConditionQuestFinished : RuntimeCondition
{
    [NameOf(typeof(QuestDefinition))] public required string QuestId;

    public override bool IsConditionMet() => ServiceContainer.Get<QuestManager>()?.IsQuestComplete(QuestId) ?? false;
}
