namespace Quillanor.Game;

/// <summary>Turns a change of mode into an event that a template can bind.</summary>
public sealed class GameModeChangeCallback : Component
{
    /// <summary>The mode to wait for; when it is empty, any will do.</summary>
    public string newGameModeId = "";

    public readonly Signal onGameModeChanged = new();

    protected override void OnStart() => ServiceContainer.Require<GameModeManager>().onChange.Add(this, OnGameModeChanged);

    private void OnGameModeChanged(GameModeChangeEvent change)
    {
        if (newGameModeId.Length == 0 || newGameModeId == change.gameModeIdCurrent)
            onGameModeChanged.Raise();
    }
}
