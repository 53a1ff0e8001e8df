namespace Quillanor.Game;

/// <summary>Leads back to the map and opens the quest book there.</summary>
public sealed class QuestsAvailableButtonComponent : Component
{
    public void OnClick()
    {
        ServiceContainer.Require<GameModeManager>().SwitchTo(GameModeIds.Main);
        ServiceContainer.Require<PopupManager>().Show(QuestBookPopup.Id);
    }
}
