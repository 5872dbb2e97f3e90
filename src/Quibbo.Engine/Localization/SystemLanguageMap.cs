using System.Globalization;

namespace Quibbo.Engine.Localization;

/// <summary>Which offered language a system culture asks for.</summary>
internal static class SystemLanguageMap
{
    // By ISO 639-1 code, so every region of a language (fr-CA, pt-BR, zh-TW, es-MX, en-GB...)
    // gets the one variant the game has.
    private static readonly Dictionary<string, string> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English (United States)",
        ["ar"] = "Arabic",
        ["fr"] = "French",
        ["tr"] = "Turkish",
        ["es"] = "Spanish",
        ["zh"] = "Chinese",
        ["de"] = "German",
        ["ja"] = "Japanese",
        ["it"] = "Italian",
        ["ru"] = "Russian",
        ["ro"] = "Romanian",
        ["hu"] = "Hungarian",
        ["pt"] = "Portuguese",
        ["sv"] = "Swedish",
        ["vi"] = "Vietnamese",
        ["id"] = "Indonesian",
    };

    public static string? Find(CultureInfo culture)
    {
        for (var c = culture; !Equals(c, CultureInfo.InvariantCulture); c = c.Parent)
        {
            if (ByIsoCode.TryGetValue(c.TwoLetterISOLanguageName, out var name)) return name;
            if (Equals(c.Parent, c)) break;
        }
        return null;
    }
}
