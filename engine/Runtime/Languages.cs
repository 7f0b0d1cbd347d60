/*
 * Turns a culture into the English language name that App.SystemLanguage reports, by switching on
 * the two-letter ISO code. Several codes may share a name, as bs, hr and sr do, and a code without
 * a case gives Unknown instead of an exception. Chinese is split further by the second part of the
 * culture's name.
 */
using System.Globalization;

namespace Kuai.Engine;

/// <summary>
/// Both zh-Hant-TW and zh-TW give ChineseTraditional, through Hant and TW; zh-CN gives
/// ChineseSimplified, and plain zh, having no second part, gives Chinese.
/// </summary>
internal static class Languages
{
    /// <summary>The name by which the services know a culture's language.</summary>
    public static string NameOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "af" => "Afrikaans",
        "ar" => "Arabic",
        "be" => "Belarusian",
        "bg" => "Bulgarian",
        "bs" or "hr" or "sr" => "SerboCroatian",
        "ca" => "Catalan",
        "cs" => "Czech",
        "da" => "Danish",
        "de" => "German",
        "el" => "Greek",
        "en" => "English",
        "es" => "Spanish",
        "et" => "Estonian",
        "eu" => "Basque",
        "fi" => "Finnish",
        "fo" => "Faroese",
        "fr" => "French",
        "he" => "Hebrew",
        "hu" => "Hungarian",
        "id" => "Indonesian",
        "is" => "Icelandic",
        "it" => "Italian",
        "ja" => "Japanese",
        "ko" => "Korean",
        "lt" => "Lithuanian",
        "lv" => "Latvian",
        "nb" or "nn" or "no" => "Norwegian",
        "nl" => "Dutch",
        "pl" => "Polish",
        "pt" => "Portuguese",
        "ro" => "Romanian",
        "ru" => "Russian",
        "sk" => "Slovak",
        "sl" => "Slovenian",
        "sv" => "Swedish",
        "th" => "Thai",
        "tr" => "Turkish",
        "uk" => "Ukrainian",
        "vi" => "Vietnamese",
        "zh" => culture.Name.Split('-').ElementAtOrDefault(1) switch
        {
            null => "Chinese",
            "Hant" or "TW" or "HK" or "MO" => "ChineseTraditional",
            _ => "ChineseSimplified",
        },
        _ => "Unknown",
    };
}
