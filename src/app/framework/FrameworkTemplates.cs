/*
 * Builds the scene objects that carry the settings, localization and audio managers. Each method
 * hands Template a lambda, and the content is read inside it, so the content must be in place by
 * the time a lambda runs. Texts makes one collection per content language through CollectionOf,
 * while Audio also lays out the node that its manager shares with its sources.
 */
namespace Quillanor.App;

/// <summary>The framework's managers that take some setting up.</summary>
internal static class FrameworkTemplates
{
    /// <summary>
    /// Music and sound start switched on. The language entry gets no value here.
    /// </summary>
    public static Template Settings() => Template.Of(() => new SettingsManager
    {
        defaultSettings =
        [
            new() { settingsDataType = SettingsDataType.Boolean, settingsKey = SettingsKeys.Music, settingsValueBoolean = true },
            new() { settingsDataType = SettingsDataType.Boolean, settingsKey = SettingsKeys.Sound, settingsValueBoolean = true },
            new() { settingsDataType = SettingsDataType.Language, settingsKey = SettingsKeys.Language },
        ],
    });

    public static Template Texts() =>
        Template.Of(() => new LocalizationManager { localizationCollections = [.. Content.Languages.Select(CollectionOf)] });

    public static Template Audio() => new(nameof(AudioManager), () =>
    {
        const float MusicVolume = 0.6f;
        // The id is both the key to play by and the file name, so PlaySound("click") in Kit needs
        // the id "click", whose clip is "sounds/click".
        var sounds = Runtime.Require<ContentFolder>().Sounds
            .Select(id => new AudioClipDefinition(id, new AudioClip($"sounds/{id}")));
        var manager = new AudioManager
        {
            audioClipDefinitions = new AudioClipDefinitions { audioClips = [.. sounds] },
            audioBackgroundMusic = new AudioSource { Clip = new AudioClip("music/garden"), Volume = MusicVolume },
            audioSource = new AudioSource(),
        };
        return Node("audio").With(new AudioListener(), manager.audioBackgroundMusic, manager.audioSource, manager);
    });

    /// <summary>The texts of one language, with a catalogue for each file of the content.</summary>
    private static LocalizationCollection CollectionOf(string isoCode)
    {
        var language = LanguageCodes.FromIso(isoCode);
        // Texts without this language are dropped first, since the indexer below would throw for
        // them; a file with no translated text therefore gets no catalogue. For "de", a file
        // "shop/items.json" gives the name "shop_items_de".
        var catalogues = Content.Current.Texts.Values
            .Where(text => text.Translations.ContainsKey(isoCode))
            .GroupBy(
                text => text.File,
                text => new LocalizationItem { locaKey = text.Key, locaValue = text.Translations[isoCode] })
            .Select(file => new LocalizationCatalogue
            {
                Name = $"{Path.ChangeExtension(file.Key, null).Replace('/', '_')}_{isoCode}",
                language = language,
                items = [.. file],
            });
        return new LocalizationCollection { Name = isoCode, language = language, catalogues = [.. catalogues] };
    }
}
