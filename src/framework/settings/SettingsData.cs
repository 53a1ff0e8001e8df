namespace Quillanor.Framework;

public enum SettingsDataType
{
    Boolean,
    Integer,
    String,

    /// <summary>The default is the device's language.</summary>
    Language,
}

/// <summary>The value that a setting has until the player changes it.</summary>
public sealed class SettingsData
{
    public SettingsDataType settingsDataType;
    public string settingsKey = "";
    public string settingsValue = "";
    public bool settingsValueBoolean;
    public int settingsValueInt;

    /// <summary>Never written to the preferences, since a new player gets the device's language.</summary>
    public LanguageCode settingsValueLanguage;
}

/// <summary>The keys of the player's settings in the device preferences.</summary>
public static class SettingsKeys
{
    public const string Music = "settings_music";
    public const string Sound = "settings_sound";
    public const string Language = "settings_language";
}
