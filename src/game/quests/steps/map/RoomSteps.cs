/*
 * Three steps that change the state of the world map: opening a room, unlocking a room and setting
 * the active area. Each handler looks up its manager once in OnCreate and keeps it for Execute,
 * which passes on the id from the definition and finishes at once. They differ when the manager is
 * missing: unlocking gives up, while the other two log a warning and finish.
 */
namespace Quillanor.Game;

/// <summary>Lifts the mist from a room.</summary>
[ShortForm(nameof(roomId))]
public sealed class QuestStepOpenRoom : QuestStepDefinition
{
    public string roomId = "";
}

public sealed class QuestStepOpenRoomHandler : QuestStepHandler<QuestStepOpenRoom>
{
    private WorldMapManager? worldMapManager;

    public override void Execute()
    {
        if (worldMapManager == null)
            Log.Warning("WorldMapManager is null");
        worldMapManager?.OpenRoom(Definition.roomId);
        Finish();
    }

    /// <summary>
    /// A dry run really opens the room, after whatever the base class does; the other two handlers
    /// here leave the dry run to their base class.
    /// </summary>
    public override void ExecuteDryRun()
    {
        base.ExecuteDryRun();
        Execute();
    }

    protected override void OnCreate() => worldMapManager = Scene.Find<WorldMapManager>();
}

/// <summary>Takes a room's facade away, and saves the game.</summary>
[ShortForm(nameof(roomId))]
public sealed class QuestStepUnlockRoom : QuestStepDefinition
{
    public string roomId = "";
}

public sealed class QuestStepUnlockRoomHandler : QuestStepHandler<QuestStepUnlockRoom>
{
    private WorldMapManager? worldMapManager;

    public override void Execute()
    {
        // Returning here also skips the save, so the game is saved only after an unlock has been
        // requested.
        if (worldMapManager == null)
        {
            GiveUp("WorldMapManager is null2");
            return;
        }
        worldMapManager.UnlockRoom(Definition.roomId);
        // Must come after UnlockRoom, or the save could miss the unlocked room.
        ServiceContainer.Get<GameStateManager>()?.SaveInBackground();
        Finish();
    }

    protected override void OnCreate() => worldMapManager = Scene.Find<WorldMapManager>();
}

/// <summary>Says where the story now plays: the camera and the characters start there when the game is next opened.</summary>
[ShortForm(nameof(areaId))]
public sealed class QuestStepSetActiveArea : QuestStepDefinition
{
    public string areaId = "";
}

public sealed class QuestStepSetActiveAreaHandler : QuestStepHandler<QuestStepSetActiveArea>
{
    private WorldMapAreaManager? worldMapAreaManager;

    public override void Execute()
    {
        // Only logged: the null-conditional call below then does nothing and the quest moves on.
        if (worldMapAreaManager == null)
            Log.Warning("WorldMapAreaManager is null");
        worldMapAreaManager?.SetActiveArea(Definition.areaId);
        Finish();
    }

    protected override void OnCreate() => worldMapAreaManager = Scene.Find<WorldMapAreaManager>();
}
