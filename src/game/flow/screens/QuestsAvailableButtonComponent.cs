namespace Quillanor.Game;

/// <summary>Leads back to the map and opens the quest book there.</summary>
public sealed class QuestsAvailableButtonComponent : Component
{
    private GameModeManager? gameModeManager;
    private PopupManager? popUpManager;

    public void OnClick()
    {
        gameModeManager?.SwitchTo(GameModeIds.Main);
        popUpManager?.Show(QuestBookPopup.Id);
    }

    protected override void OnStart()
    {
        gameModeManager = ServiceContainer.Get<GameModeManager>();
        popUpManager = ServiceContainer.Get<PopupManager>();
    }
}
