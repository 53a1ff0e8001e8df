namespace Quillanor.Framework;

/// <summary>One of the values that a setting can take. The button of the chosen one has the disabled look.</summary>
public sealed class SettingsItemOption : SettingsValueItem
{
    public string locaKeyButton = "";
    public required string settingsValue;

    /// <summary>Raised by every choice for this setting, whichever option made it.</summary>
    public readonly Signal onSelect = new();

    public void Select() => settingsManager?.SetValue(settingsKey, settingsValue);

    public override void UpdateButton()
    {
        button?.isEnabled = settingsManager?.GetValue(settingsKey) != settingsValue;
        button?.text = Localized(locaKeyButton);
    }

    protected override void OnValueChange()
    {
        base.OnValueChange();
        onSelect.Raise();
    }
}
