using System.Globalization;
using Quibbo.Engine.Localization;
using Quibbo.Engine.Storage;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// The game's view of the localization package (a <see cref="LocalizationSettings"/> in the
/// world's services): the current language name and the lookup every text component shares.
/// Without the package there is no current language, and texts show their first column.
/// </summary>
public static class GameLanguage
{
    public const string Arabic = "Arabic";

    /// <summary>The localization package of <paramref name="world"/> (the current world when null), if one is set.</summary>
    public static LocalizationSettings? Package(World? world = null) =>
        (world ?? World.Current)?.Services.Get<LocalizationSettings>();

    /// <summary>
    /// The package, made over the ambient preference store when the host set none: the player's
    /// choice must stick even where no host wired one (the first start picks the system language).
    /// </summary>
    public static LocalizationSettings EnsurePackage(World world)
    {
        if (Package(world) is { } existing) return existing;
        var made = new LocalizationSettings(Prefs.Store, CultureInfo.CurrentUICulture);
        world.Services.Set(made);
        return made;
    }

    /// <summary>The current language name, or null when no package is set.</summary>
    public static string? Current => Package()?.Language;

    public static bool IsArabic => Current == Arabic;

    /// <summary>The current language is written right to left (of the languages we ship, Arabic).</summary>
    public static bool IsRightToLeft => IsArabic;

    /// <summary>Makes <paramref name="language"/> current; a name the package does not offer is logged and ignored.</summary>
    public static void Set(World world, string language)
    {
        try
        {
            EnsurePackage(world).SetLanguage(language);
        }
        catch (ArgumentException e)
        {
            Quibbo.Engine.Diagnostics.EngineLog.Warning(e.Message);
        }
    }

    /// <summary>
    /// The position of the current language in <paramref name="languages"/>: 0 with no current
    /// language, and 0 (the first column) when a component's list lacks the name, rather than
    /// running past the end of the list.
    /// </summary>
    public static int IndexIn(IReadOnlyList<string>? languages, string? current)
    {
        if (current is null || languages is null) return 0;
        for (var i = 0; i < languages.Count; i++)
            if (string.Equals(languages[i], current, StringComparison.Ordinal)) return i;
        return 0;
    }

    /// <summary>Entry <paramref name="index"/> of <paramref name="texts"/>, or null when it is missing or empty.</summary>
    public static string? Entry(IReadOnlyList<string>? texts, int index) =>
        texts is not null && index >= 0 && index < texts.Count && !string.IsNullOrEmpty(texts[index]) ? texts[index] : null;

    /// <summary>Entry <paramref name="index"/>, else the first column, else an empty text: what the screen shows.</summary>
    public static string EntryOrFirst(IReadOnlyList<string>? texts, int index) => Entry(texts, index) ?? Entry(texts, 0) ?? "";
}
