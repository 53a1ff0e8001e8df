/*
 * Passes a volume definition's id to the scene's GlobalVolume, which OnCreate looks up once.
 * Normal and instant execution share the same code.
 */
namespace Quillanor.Game;

/// <summary>Changes the light on the map.</summary>
[ShortForm(nameof(volumeDefinitionId))]
public sealed class QuestStepGlobalVolume : QuestStepDefinition
{
    [NameOf(typeof(VolumeDefinition))] public string volumeDefinitionId = "";
}

public sealed class QuestStepGlobalVolumeHandler : QuestStepHandler<QuestStepGlobalVolume>
{
    private GlobalVolume? globalVolume;

    public override void Execute()
    {
        // Without a volume the light stays as it is, but the step still finishes, so the quest is
        // not held up.
        if (globalVolume == null)
            Log.Warning("GlobalVolume not found");
        globalVolume?.SetVolumeDefinition(Definition.volumeDefinitionId);
        Finish();
    }

    public override void InstantExecute() => Execute();

    protected override void OnCreate() => globalVolume = Scene.Find<GlobalVolume>();
}
