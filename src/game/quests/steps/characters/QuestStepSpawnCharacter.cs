/*
 * Makes a character present at a waypoint or removes it from the map. Execute does both, depending
 * on despawn, and InstantExecute repeats it so that a resume restores who is on the map.
 */
namespace Quillanor.Game;

/// <summary>Puts a character on a waypoint, whether it was on the map or not; or takes it off the map.</summary>
[ShortForm(nameof(characterId), nameof(spawnAtWaypointId))]
public sealed class QuestStepSpawnCharacter : QuestStepDefinition
{
    [NameOf(typeof(CharacterDefinition))] public string characterId = "";
    public string spawnAtWaypointId = "";
    public bool despawn;
}

public sealed class QuestStepSpawnCharacterHandler : QuestStepHandler<QuestStepSpawnCharacter>
{
    private CharacterManager? characterManager;
    private WaypointManager? waypointManager;

    public override void Execute()
    {
        if (characterManager == null)
        {
            GiveUp("Character manager not found");
        }
        else if (waypointManager == null)
        {
            GiveUp("Waypoint manager not found");
        }
        else if (Definition.despawn)
        {
            // Finish is handed over as the callback, so the step lasts until the manager reports
            // the removal.
            characterManager.DespawnCharacter(Definition.characterId, Finish);
        }
        else
        {
            var character = characterManager.SpawnCharacter(Definition.characterId);
            // With an unknown waypoint the character stays where SpawnCharacter left it. The
            // position is skipped if no character came back, and the step finishes in either case.
            if (waypointManager.FindById(Definition.spawnAtWaypointId) is { } waypoint)
                character?.position = waypoint.position;
            Finish();
        }
    }

    public override void InstantExecute() => Execute();

    protected override void OnCreate()
    {
        characterManager = ServiceContainer.Get<CharacterManager>();
        waypointManager = Scene.Find<WaypointManager>();
    }
}
