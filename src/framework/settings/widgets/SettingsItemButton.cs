namespace Quillanor.Framework;

/// <summary>A line with a button that does no more than report its clicks.</summary>
public sealed class SettingsItemButton : SettingsItem
{
    public StateButton? button;
    public string locaKeyButton = "";

    public readonly Signal onClick = new();

    public override void UpdateText()
    {
        base.UpdateText();
        button?.text = Localized(locaKeyButton);
    }

    protected override void OnEnable() => button?.onClick.Add(onClick.Raise);

    protected override void OnDisable() => button?.onClick.Remove(onClick.Raise);
}
