/*
 * Holds the index of one variant and reports it through onClick; the popup fills the slot,
 * subscribes its own Select and later moves the mark by setting isSelected.
 */
namespace Quillanor.Game;

/// <summary>One look in the <see cref="DecoChooseOptionPopup"/>.</summary>
public sealed class DecoChooseOptionSlot : Component
{
    public readonly Signal<int> onClick = new();

    public Image imageSelected = null!;
    public Image imageThumbnail = null!;
    public SceneObject costs = null!;
    public Image costsImg = null!;
    public TextGraphic costsText = null!;
    public int variantId;

    /// <summary>
    /// Setting it switches the mark at once, so imageSelected has to be assigned before.
    /// </summary>
    public bool isSelected
    {
        get;
        set
        {
            field = value;
            UpdateImageSelected();
        }
    }

    public void Select() => onClick.Raise(variantId);

    public void UpdateImageSelected() => imageSelected.Owner.Active = isSelected;
}
