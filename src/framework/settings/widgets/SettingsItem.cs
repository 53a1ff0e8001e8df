namespace Quillanor.Framework;

/// <summary>A line of the settings. Its texts follow the language, which may well be changed while it is shown.</summary>
public class SettingsItem : Component
{
    public TextGraphic? text;
    public string locaKey = "";

    protected LocalizationManager? localizationManager;

    public virtual void UpdateText() => text?.Text = Localized(locaKey);

    protected override void OnStart()
    {
        localizationManager = Scene.Find<LocalizationManager>();
        localizationManager?.onLanguageChange.Add(this, UpdateText);
        UpdateText();
    }

    protected string Localized(string key) => localizationManager?.GetLoca(key) ?? key;
}
