namespace Quillanor.Framework;

/// <summary>The languages that a device can have. The preferences store them by name.</summary>
public enum LanguageCode
{
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
    English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
    Russian, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
    ChineseSimplified, ChineseTraditional, Unknown,
}

public static class LanguageCodes
{
    /// <summary>The ISO 639 codes, in the order of <see cref="LanguageCode"/>.</summary>
    private static readonly string[] IsoCodes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl",
        "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro",
        "ru", "sh", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    ];

    /// <summary>The language of a two-letter ISO 639 code.</summary>
    public static LanguageCode FromIso(string code) => code switch
    {
        "nb" or "nn" => LanguageCode.Norwegian,
        "sr" or "hr" or "bs" => LanguageCode.SerboCroatian,
        _ => Array.IndexOf(IsoCodes, code) is >= 0 and var index ? (LanguageCode)index : LanguageCode.Unknown,
    };
}
