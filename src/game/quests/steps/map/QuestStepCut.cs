namespace Quillanor.Game;

/// <summary>Sets the stage at once, wherever the characters have strolled to and the player has left the camera.</summary>
[ShortForm(nameof(targetId), nameof(zoomLevel), nameof(cast))]
public sealed class QuestStepCut : QuestStepShorthand
{
    public required string targetId;
    [AtLeast(1)] public required int zoomLevel;
    public List<QuestStepSpawnCharacter> cast = [];

    public override IEnumerable<QuestStepDefinition> ToSteps() =>
        [.. cast, new QuestStepMoveCamera { targetId = targetId, teleport = true, zoomLevel = zoomLevel }];
}
