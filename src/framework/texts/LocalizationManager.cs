using System.Globalization;

namespace Quillanor.Framework;

/// <summary>Gives the text of a key in the player's language, else in English, else the key itself.</summary>
public sealed class LocalizationManager : ServiceBehaviour
{
    public const LanguageCode DEFAULT_LANGUAGE = LanguageCode.English;

    public readonly Signal onLanguageChange = new();

    public LanguageCode language;
    public List<LocalizationCollection> localizationCollections = [];

    private SettingsManager _settingsManager = null!;

    public LocalizationItem? FindLoca(string locaKey, LanguageCode language) =>
        FindIn(language, locaKey) ?? FindIn(DEFAULT_LANGUAGE, locaKey);

    public string GetLoca(string locaKey) => FindLoca(locaKey, language)?.locaValue ?? locaKey;

    /// <summary>The text with {0}, {1} and so on replaced. A placeholder without an argument stays.</summary>
    public string GetLoca(string locaKey, params object?[] args)
    {
        var text = GetLoca(locaKey);
        for (var i = 0; i < args.Length; i++)
            text = text.Replace($"{{{i}}}", Convert.ToString(args[i], CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>Days and hours, or hours and minutes, or below an hour a clock such as 01:05.</summary>
    public string GetLocalizedTimeSpan(TimeSpan duration)
    {
        // A countdown may be read a moment after it has run out.
        var span = duration < TimeSpan.Zero ? TimeSpan.Zero : duration;
        var text = span switch
        {
            { Days: >= 1 } => $"{GetLoca("day_short", span.Days)} {GetLoca("hour_short", span.Hours)}",
            { Hours: >= 1 } => $"{GetLoca("hour_short", span.Hours)} {GetLoca("minute_short", span.Minutes)}",
            _ => $"{span.Minutes:00}:{span.Seconds:00}",
        };
        return text.Trim();
    }

    protected override void OnStart()
    {
        _settingsManager = Scene.Require<SettingsManager>();
        language = _settingsManager.GetValueLanguage(SettingsKeys.Language);
        _settingsManager.onChange.Add(this, OnSettingsChange);
    }

    private void OnSettingsChange(string settingsKey)
    {
        if (settingsKey != SettingsKeys.Language)
            return;
        language = _settingsManager.GetValueLanguage(settingsKey);
        onLanguageChange.Raise();
    }

    private LocalizationItem? FindIn(LanguageCode wanted, string locaKey)
    {
        foreach (var collection in localizationCollections)
        {
            if (collection.language == wanted && collection.Find(locaKey) is { } item)
                return item;
        }
        return null;
    }
}
