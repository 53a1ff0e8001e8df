namespace Quillanor.Game;

/// <summary>The satchel below the board. Items are dropped on it, and a tap opens it.</summary>
public sealed class MergeInventoryButton : UIComponent, IDroppable
{
    public SceneObject outerGlow = null!;

    public void ShowInventory()
    {
        ServiceContainer.Require<PopupManager>().Show("merge_inventory");
        ServiceContainer.Get<AudioManager>()?.PlaySound("inventoryOpen");
    }

    protected override void OnEnable() => outerGlow.Active = false;
}
