namespace Quillanor.Game;

/// <summary>A tab of the discovery book. The selected one stands out and takes no clicks.</summary>
public abstract class DiscoveryBookTab : Component
{
    public Sprite? selectedBG;
    public Sprite? unselectedBG;

    public bool IsSelected
    {
        get => !Owner.Require<Button>().Interactable;
        set
        {
            Owner.Require<Button>().Interactable = !value;
            Owner.Get<Image>()?.Sprite = value ? selectedBG : unselectedBG;
        }
    }

    protected DiscoveryBookPopup? Book => Owner.GetAbove<DiscoveryBookPopup>();

    public abstract void OnClick();
}

/// <summary>The tab of one category of chains.</summary>
public sealed class UIResourceCategoryButton : DiscoveryBookTab
{
    public ResourceCategory resourceCategory;

    public override void OnClick()
    {
        Book?.ShowCategoryResource();
        Book?.ChangeSelectedResourceCategory(resourceCategory);
    }
}

/// <summary>The tab of the characters.</summary>
public sealed class UICharacterCategoryButton : DiscoveryBookTab
{
    public override void OnClick() => Book?.ShowCategoryCharacter();
}

/// <summary>A character's portrait in the book.</summary>
public sealed class UICharacterDiscoverySlot : Component
{
    public required string characterId;

    public void OnClickCharacter() => Owner.GetAbove<DiscoveryBookPopup>()?.ShowCharacterInfo(characterId);
}

/// <summary>Marks a gift's button, so that the book can scroll to it.</summary>
public sealed class UIButtonDiscoveryReward : UIComponent;
