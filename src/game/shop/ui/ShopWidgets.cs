namespace Quillanor.Game;

/// <summary>A button that shows a price.</summary>
public sealed class ShopButton : StateButton
{
    public TextGraphic? textPrice;
    public Image? icon;

    public string price
    {
        set => SetPrice(value);
    }

    /// <summary>What the tutorial calls the button, if it carries a <see cref="TutorialObjectComponent"/>.</summary>
    public TutorialObjectIdentifier? tutorialObjectId
    {
        set => Owner.Get<TutorialObjectComponent>()?.tutorialObjectId = value;
    }

    public void SetPrice(string text) => textPrice?.Text = text;
}

/// <summary>A reward's picture with a label.</summary>
public sealed class ProductRewardItem : Component
{
    public Image? imageIcon;
    public TextGraphic? textLabel;

    public Sprite? icon
    {
        set => SetIcon(value);
    }

    public string label
    {
        set => SetLabel(value);
    }

    public void SetIcon(Sprite? sprite) => imageIcon?.Sprite = sprite;

    public void SetLabel(string text) => textLabel?.Text = text;
}

/// <summary>The picture of a currency's corner of the shop.</summary>
public sealed class ShopZoneItem : Component
{
    public Image? imageIcon;
    public int currencyId;

    public Sprite? icon
    {
        set => imageIcon?.Sprite = value;
    }
}
