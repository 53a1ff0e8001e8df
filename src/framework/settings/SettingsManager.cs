/*
 * Keeps the settings in the device preferences, as a number or a text, and holds no copy, so a
 * read goes to the preferences each time. Writes end in SetValueInt or SetValue, which store first
 * and raise onChange after, so a listener that reads the key back gets the new value. On start,
 * keys with nothing stored get their default through those same two methods, so listeners hear of
 * defaults too.
 */
namespace Quillanor.Framework;

/// <summary>The player's settings. They belong to the device, and so outlive any saved game.</summary>
public sealed class SettingsManager : ServiceBehaviour
{
    /// <summary>Raised with the key after every write, even of the value that was there already.</summary>
    public readonly Signal<string> onChange = new();

    public List<SettingsData> defaultSettings = [];

    /// <summary>
    /// Any number above zero counts as on, though SetSettingEnabled writes only 1 or 0.
    /// </summary>
    public bool IsSettingEnabled(string settingsKey) => GetValueInt(settingsKey) > 0;

    public void SetSettingEnabled(string settingsKey, bool state) => SetValueInt(settingsKey, state ? 1 : 0);

    public string? GetValue(string settingsKey) => Preferences.Has(settingsKey) ? Preferences.GetString(settingsKey) : null;

    public void SetValue(string settingsKey, string settingsValue)
    {
        Preferences.SetString(settingsKey, settingsValue);
        onChange.Raise(settingsKey);
    }

    public int GetValueInt(string settingsKey) => Preferences.GetInt(settingsKey);

    public void SetValueInt(string settingsKey, int settingsValue)
    {
        Preferences.SetInt(settingsKey, settingsValue);
        onChange.Raise(settingsKey);
    }

    /// <summary>The language stored by its name; the device's when the name is none that is known.</summary>
    public LanguageCode GetValueLanguage(string settingsKey) => GetValue(settingsKey) switch
    {
        null => default,
        var name when Enum.IsDefined(typeof(LanguageCode), name) => Enum.Parse<LanguageCode>(name),
        _ => GetDefaultLanguage(),
    };

    public LanguageCode GetDefaultLanguage() => ServiceContainer.Require<LocaleManager>().Language;

    protected override void OnStart()
    {
        // The filter runs as the loop advances, so when two defaults share a key, the first is
        // written and the second is then skipped.
        foreach (var setting in defaultSettings.Where(each => !Preferences.Has(each.settingsKey)))
            WriteDefault(setting);
    }

    private void WriteDefault(SettingsData setting)
    {
        switch (setting.settingsDataType)
        {
            case SettingsDataType.Boolean:
                SetSettingEnabled(setting.settingsKey, setting.settingsValueBoolean);
                break;
            case SettingsDataType.Integer:
                SetValueInt(setting.settingsKey, setting.settingsValueInt);
                break;
            case SettingsDataType.String:
                SetValue(setting.settingsKey, setting.settingsValue);
                break;
            case SettingsDataType.Language:
                // Stored by its name, because GetValueLanguage parses it back from that; this
                // throws if the game has no LocaleManager.
                SetValue(setting.settingsKey, GetDefaultLanguage().ToString());
                break;
        }
    }
}
