/*
 * Maps a game language name to its tag, then hands out one shared HarfBuzz language object per
 * tag, created on first request.
 */
using HarfBuzzSharp;

namespace Quibbo.Desktop.Typography;

/// <summary>The shaper's language tags for the game's language names (they pick local letter forms).</summary>
internal static class LanguageTags
{
    /// <summary>
    /// Keys match exactly, case included: "Japanese" gives "ja", "japanese" finds nothing.
    /// </summary>
    static readonly Dictionary<string, string> Tags = new()
    {
        ["English (United States)"] = "en-US", ["Arabic"] = "ar", ["French"] = "fr", ["Turkish"] = "tr",
        ["Spanish"] = "es", ["Chinese"] = "zh-Hans", ["German"] = "de", ["Japanese"] = "ja",
        ["Italian"] = "it", ["Russian"] = "ru", ["Romanian"] = "ro", ["Hungarian"] = "hu",
        ["Portuguese"] = "pt", ["Swedish"] = "sv", ["Vietnamese"] = "vi", ["Indonesian"] = "id",
    };

    static readonly Dictionary<string, Language> Cache = new();

    /// <summary>
    /// Returns null for a null or unlisted name; FontFace.Shape then keeps the language
    /// GuessSegmentProperties chose.
    /// </summary>
    public static Language? For(string? languageName)
    {
        if (languageName == null || !Tags.TryGetValue(languageName, out var tag)) return null;
        if (!Cache.TryGetValue(tag, out var language)) Cache[tag] = language = new Language(tag);
        return language;
    }
}
