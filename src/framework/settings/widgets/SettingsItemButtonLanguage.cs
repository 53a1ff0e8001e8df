namespace Quillanor.Framework;

/// <summary>Names the chosen language beside a button that leads to the others.</summary>
public sealed class SettingsItemButtonLanguage : SettingsValueItem
{
    public string locaKeyButton = "";

    /// <summary>The key of the label, with "{languageId}" where the name of the language goes.</summary>
    public string locaKeyLanguage = "";

    public readonly Signal onClick = new();

    public override void UpdateText()
    {
        // A device may be set to a language that the game does not speak; the player then reads the default one.
        var chosen = KeyFor(settingsManager?.GetValue(settingsKey));
        var isSpoken = localizationManager?.FindLoca(chosen, localizationManager.language) != null;
        locaKey = isSpoken ? chosen : KeyFor(LocalizationManager.DEFAULT_LANGUAGE.ToString());
        base.UpdateText();
    }

    public override void UpdateButton() => button?.text = Localized(locaKeyButton);

    protected override void OnEnable()
    {
        base.OnEnable();
        button?.onClick.Add(onClick.Raise);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        button?.onClick.Remove(onClick.Raise);
    }

    private string KeyFor(string? languageId) => locaKeyLanguage.Replace("{languageId}", languageId);
}
