/*
 * Listens to the settings manager while enabled and redraws text and button when its own key is
 * written; OnEnable fetches the manager before it draws, because subclasses read it in
 * UpdateButton.
 */
namespace Quillanor.Framework;

/// <summary>A line with a button that follows one setting for as long as it is shown.</summary>
public abstract class SettingsValueItem : SettingsItem
{
    public StateButton? button;
    public required string settingsKey;

    protected SettingsManager? settingsManager;

    public override void UpdateText()
    {
        base.UpdateText();
        UpdateButton();
    }

    public abstract void UpdateButton();

    protected override void OnEnable()
    {
        settingsManager = Scene.Find<SettingsManager>();
        settingsManager?.onChange.Add(OnSettingsChange);
        // Catches up on writes made while the item was disabled and not listening.
        UpdateText();
    }

    protected override void OnDisable() => settingsManager?.onChange.Remove(OnSettingsChange);

    protected virtual void OnValueChange() => UpdateText();

    private void OnSettingsChange(string changedKey)
    {
        if (changedKey == settingsKey)
            OnValueChange();
    }
}
