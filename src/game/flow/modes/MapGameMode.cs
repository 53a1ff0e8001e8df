namespace Quillanor.Game;

/// <summary>A mode that is played on the world map.</summary>
public abstract class MapGameMode : GameModeBehaviour
{
    public string screenId = "";

    protected GameModeManager gameModeManager = null!;
    protected QuestManager questManager = null!;
    protected ScreenManager screenManager = null!;
    protected WorldMapCameraMain worldMapCameraMain = null!;

    public override void Init()
    {
        base.Init();
        gameModeManager = ServiceContainer.Require<GameModeManager>();
        questManager = ServiceContainer.Require<QuestManager>();
        screenManager = Scene.Require<ScreenManager>();
        worldMapCameraMain = Scene.Require<WorldMapCameraMain>(includeInactive: true);
    }

    public override void Activate(GameModeArgs? args)
    {
        base.Activate(args);

        // Not kept, because testers can have the map replaced by a new one.
        Scene.Require<WorldMapComponent>(includeInactive: true).Owner.Active = true;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        worldMapCameraMain.Owner.Active = false;
    }
}
