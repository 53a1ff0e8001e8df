namespace Quillanor.Game;

/// <summary>Says that a quest cannot be paid yet, and offers the way to the board, where more can be earned.</summary>
public sealed class InsufficientDreamPointsPopup : PopupBehaviour
{
    public const string Id = "insufficient_dreampoints";

    public void OnSubmit()
    {
        ServiceContainer.Require<PopupManager>().HideAll();
        ServiceContainer.Require<GameModeManager>().SwitchTo(GameModeIds.Merge);
    }
}
