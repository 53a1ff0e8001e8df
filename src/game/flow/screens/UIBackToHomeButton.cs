namespace Quillanor.Game;

/// <summary>Leads back to the map.</summary>
public sealed class UIBackToHomeButton : Component
{
    public void OnClick() => ServiceContainer.Require<GameModeManager>().SwitchTo(GameModeIds.Main);
}
