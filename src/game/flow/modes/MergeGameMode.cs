namespace Quillanor.Game;

/// <summary>The player is at the board, and the map rests until another mode wakes it.</summary>
public sealed class MergeGameMode : GameModeBehaviour
{
    public string screenId = "";

    /// <summary>Settings for a loading screen, which is never needed: the board opens at once.</summary>
    public string loadingScreenId = "";

    /// <inheritdoc cref="loadingScreenId"/>
    public float loadingDuration = 2;

    private ScreenManager screenManager = null!;
    private MergeGameCamera mergeGameCamera = null!;

    public override void Init()
    {
        base.Init();
        screenManager = Scene.Require<ScreenManager>();
        mergeGameCamera = Scene.Require<MergeGameCamera>(includeInactive: true);
        mergeGameCamera.Owner.Active = false;
    }

    public override void Activate(GameModeArgs? args)
    {
        base.Activate(args);
        mergeGameCamera.Owner.Active = true;
        Scene.Require<WorldMapComponent>(includeInactive: true).Owner.Active = false;
        ProceedToMergeGame();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        mergeGameCamera.Owner.Active = false;
    }

    private void ProceedToMergeGame() => screenManager.Show(screenId);
}
