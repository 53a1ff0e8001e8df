/*
 * Derives language and country from the device's setting at each read and stores neither, so a
 * changed setting shows at the next read.
 */
namespace Quillanor.Framework;

public enum CountryCode
{
    Germany,
    Austria,
    UnitedStates,
    France,
    UnitedKingdom,
    Italy,
    Spain,
}

/// <summary>The device's language, whatever the player has chosen, and the country that it suggests.</summary>
public sealed class LocaleManager : ServiceBehaviour
{
    public LanguageCode Language => GetLanguage();
    public CountryCode Country => GetCountry();

    public LanguageCode GetLanguage() => LanguageCodes.FromIso(Application.Device.Language);

    /// <summary>
    /// Austria and UnitedKingdom are never returned: German gives Germany, and English falls
    /// through to UnitedStates, as Unknown does.
    /// </summary>
    public CountryCode GetCountry() => Language switch
    {
        LanguageCode.French => CountryCode.France,
        LanguageCode.German => CountryCode.Germany,
        LanguageCode.Italian => CountryCode.Italy,
        LanguageCode.Spanish => CountryCode.Spain,
        _ => CountryCode.UnitedStates,
    };
}
