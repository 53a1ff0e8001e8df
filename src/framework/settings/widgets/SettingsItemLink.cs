namespace Quillanor.Framework;

/// <summary>A line with a button that opens a page.</summary>
public sealed class SettingsItemLink : SettingsItem
{
    public TextGraphic? textButton;
    public string locaKeyButton = "";

    /// <summary>The address is a text, so that each language can have its own page.</summary>
    public required string locaKeyUrl;

    public override void UpdateText()
    {
        base.UpdateText();
        textButton?.Text = Localized(locaKeyButton);
    }

    public void OpenLink() => LinkPopup.Open(Localized(locaKeyUrl));
}
