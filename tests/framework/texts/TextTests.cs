/*
 * Checks how texts are found, formatted and kept in step with the chosen language. The rig joins
 * LocalizationManager, LocaleManager and SettingsManager on a device set to German, with one
 * English and three German collections. Choose writes the language setting, and the tests then
 * look at the manager or at labels that follow it. The catalogue tests at the end work on
 * LocalizationCatalogue objects made by Collection and use the rig at most for its files.
 */
namespace Quillanor.Tests.Framework;

public sealed class TextTests : IDisposable
{
    // The texts start before the settings have written their default, which must not matter.
    private readonly ServiceRig _game = new(
        () =>
        [
            new LocalizationManager
            {
                // The collections overlap on purpose. "yes" occurs twice in German and the earlier
                // "Ja" wins over "Jawohl"; "only" is missing in German; "void" is present there
                // with a null text; the units of time sit in a collection of their own.
                localizationCollections =
                [
                    Collection(LanguageCode.English, ("yes", "Yes"), ("only", "English"), ("void", "Void")),
                    Collection(LanguageCode.German, ("yes", "Ja"), ("void", null), ("twice", "{0}{0} {1} {0:x}")),
                    Collection(LanguageCode.German, ("yes", "Jawohl")),
                    Collection(LanguageCode.German, ("day_short", "{0}T"), ("hour_short", "{0}h"), ("minute_short", "{0}m")),
                ],
            },
            new LocaleManager(),
            new SettingsManager
            {
                defaultSettings = [new() { settingsDataType = SettingsDataType.Language, settingsKey = SettingsKeys.Language }],
            },
        ],
        new HarnessOptions { Language = "de" });

    private static LocalizationManager Texts => Scene.Require<LocalizationManager>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// "only" falls back on English, but "void" does not: its German entry exists with a null text,
    /// so the key itself comes back and not "Void". Keys are case-sensitive, so "Yes" is unknown
    /// and returned as it is. In "twice" both {0} are filled with 1.5, while {1} has no argument
    /// and {0:x} is not a plain placeholder, so both stay.
    /// </summary>
    [Theory]
    [InlineData("yes", "Ja")]
    [InlineData("only", "English")]
    [InlineData("void", "void")]
    [InlineData("Yes", "Yes")]
    [InlineData("twice", "1.51.5 {1} {0:x}")]
    public void A_text_falls_back_on_English_and_then_on_its_key(string key, string text) =>
        Assert.Equal(text, Texts.GetLoca(key, 1.5));

    /// <summary>
    /// Below an hour the form is minutes and seconds, from an hour on two units with the localized
    /// suffixes. Parts are cut, not rounded: 65.9 seconds give 01:05, and 86399 give 23h 59m. 90000
    /// seconds are 25 hours, hence 1T 1h. A negative span counts as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(65.9, "01:05")]
    [InlineData(3600, "1h 0m")]
    [InlineData(86399, "23h 59m")]
    [InlineData(90000, "1T 1h")]
    public void A_duration_shows_its_two_largest_units(double seconds, string text) =>
        Assert.Equal(text, Texts.GetLocalizedTimeSpan(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The name must match exactly. "French" is kept although no collection has that language;
    /// "french" and the number "10" are refused, which leaves German, the language of the device.
    /// </summary>
    [Theory]
    [InlineData("French", LanguageCode.French)]
    [InlineData("french", LanguageCode.German)]
    [InlineData("10", LanguageCode.German)]
    public void A_chosen_language_outlasts_the_default_unless_its_name_is_unknown(string stored, LanguageCode language)
    {
        Choose(stored);
        _game.Restart();

        Assert.Equal(language, Texts.language);
    }

    /// <summary>
    /// Language and country are found separately: "vi" is a known language but yields no country of
    /// its own, so the country falls back on the United States, as it does for an unknown code.
    /// </summary>
    [Theory]
    [InlineData("fr", LanguageCode.French, CountryCode.France)]
    [InlineData("vi", LanguageCode.Vietnamese, CountryCode.UnitedStates)]
    [InlineData("iv", LanguageCode.Unknown, CountryCode.UnitedStates)]
    public void The_device_gives_a_language_and_a_country(string code, LanguageCode language, CountryCode country)
    {
        _game.Device.Language = code;
        var locale = Scene.Require<LocaleManager>();

        Assert.Equal((language, country), (locale.Language, locale.Country));
    }

    [Fact]
    public void A_label_follows_the_language_even_when_it_was_hidden_meanwhile()
    {
        var label = Scene.Add(new Label());
        label.Owner.Add(new LocalizationComponent { locaKey = "yes" });
        _game.Step();
        Choose("English");
        Assert.Equal("Yes", label.Text);

        // While inactive the label is not checked; it has to catch up when it is switched on, with
        // no step in between.
        label.Owner.Active = false;
        Choose("German");
        label.Owner.Active = true;
        Assert.Equal("Ja", label.Text);
    }

    [Fact]
    public void A_key_shown_by_code_follows_the_language_until_code_writes_over_it()
    {
        var (filled, overwritten) = (Scene.Add(new Label()), Scene.Add(new PlainLabel()));
        // The argument 7 must be remembered with the key. English has no "twice", so the bare key
        // is shown meanwhile, and the return to German fills the pattern with 7 again.
        LocalizationComponent.Show(filled, "twice", 7);
        LocalizationComponent.Show(overwritten, "yes");
        // This write from outside ends the link to "yes"; otherwise the next change of language
        // would replace the time.
        overwritten.Text = "12:00";

        Choose("English");
        Assert.Equal(("twice", "12:00"), (filled.Text, overwritten.Text));
        Choose("German");
        Assert.Equal("77 {1} {0:x}", filled.Text);
    }

    [Fact]
    public void A_catalogue_keeps_the_first_of_two_keys_and_exports_a_table()
    {
        var catalogue = Collection(LanguageCode.English, ("a", "One")).catalogues[0];
        catalogue.Add(new LocalizationItem { locaKey = "a", locaValue = "Two" });
        catalogue.Name = "words";

        catalogue.ExportCSV();

        var file = Assert.Single(((MemoryFileSystem)_game.Files).Texts, file => file.Key.EndsWith("words.csv"));
        // The columns are separated by tabs despite the .csv ending. The value lands under Base
        // Text, the comment and the localized text stay empty, and no line break follows the last
        // row.
        Assert.Equal("Key\tComment\tBase Text\tLocalized Text\na\t\tOne\t", file.Value);
    }

    /// <summary>
    /// A lookup comes before each change, so an index built by Find and not renewed afterwards
    /// would be caught. The four ways to change the contents are covered: Add, OverwriteData, Clear
    /// and a new items list.
    /// </summary>
    [Fact]
    public void A_catalogue_finds_the_texts_that_it_holds_now()
    {
        var catalogue = Collection(LanguageCode.English, ("a", "One"), ("b", "Two")).catalogues[0];
        Assert.Equal("One", catalogue.Find("a")?.locaValue);

        catalogue.Add(new LocalizationItem { locaKey = "c", locaValue = "Three" });
        Assert.Equal("Three", catalogue.Find("c")?.locaValue);

        catalogue.OverwriteData([new LocalizationItem { locaKey = "a", locaValue = "Eins" }]);
        Assert.Equal(("Eins", null), (catalogue.Find("a")?.locaValue, catalogue.Find("b")));

        catalogue.Clear();
        Assert.Null(catalogue.Find("a"));

        catalogue.items = [new LocalizationItem { locaKey = "b", locaValue = "Zwei" }];
        Assert.Equal("Zwei", catalogue.Find("b")?.locaValue);
    }

    private static void Choose(string language) => Scene.Require<SettingsManager>().SetValue(SettingsKeys.Language, language);

    /// <summary>
    /// Packs the pairs into a single catalogue: the outer brackets make the list of catalogues, the
    /// inner ones fill the catalogue. A null value is kept as an entry without text.
    /// </summary>
    private static LocalizationCollection Collection(LanguageCode language, params (string Key, string? Value)[] texts) => new()
    {
        language = language,
        catalogues = [[.. texts.Select(text => new LocalizationItem { locaKey = text.Key, locaValue = text.Value })]],
    };
}
