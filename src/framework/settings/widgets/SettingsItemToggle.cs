/*
 * Flips a setting between 1 and 0 in the settings manager, whose onChange then redraws the button
 * through the base class, so Toggle itself draws nothing.
 */
namespace Quillanor.Framework;

/// <summary>Switches a setting on and off.</summary>
public sealed class SettingsItemToggle : SettingsValueItem
{
    public string locaKeyEnabled = "";
    public string locaKeyDisabled = "";

    private bool IsOn => settingsManager?.IsSettingEnabled(settingsKey) == true;

    public void Toggle() => settingsManager?.SetSettingEnabled(settingsKey, !IsOn);

    public override void UpdateButton()
    {
        button?.isEnabled = IsOn;
        button?.text = Localized(IsOn ? locaKeyEnabled : locaKeyDisabled);
    }
}
