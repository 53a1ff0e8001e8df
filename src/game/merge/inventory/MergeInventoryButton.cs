namespace Quillanor.Game;

/// <summary>The satchel below the board. Items are dropped on it, and a tap opens it.</summary>
public sealed class MergeInventoryButton : UIComponent, IDroppable
{
    public SceneObject outerGlow = null!;

    public void ShowInventory()
    {
        ServiceContainer.Require<PopupManager>().Show(PopupInventory.Id);
        ServiceContainer.Get<AudioManager>()?.PlaySound("inventoryOpen");
    }

    protected override void OnEnable() => outerGlow.Active = false;
}
