using System.Globalization;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Localization;

/// <summary>
/// Holds the player's language, by name, in the preference store. On first start it is taken
/// from the system language when the game offers that language, else
/// <see cref="DefaultLanguage"/>. The stored name is always one of <see cref="Available"/>:
/// anything else found in the store (hand-edited, or from an older build) is replaced by the
/// system default, so every lookup of the current name in the list succeeds.
/// </summary>
public sealed class LocalizationSettings
{
    /// <summary>Preference key of the current language name.</summary>
    public const string LanguageKey = "Localization.Language";

    /// <summary>The language used when the system language is not offered.</summary>
    public const string DefaultLanguage = "English (United States)";

    /// <summary>The selectable languages, in the order the language panel lists them.</summary>
    public static IReadOnlyList<string> Available { get; } = Array.AsReadOnly(new[]
    {
        "English (United States)",
        "Arabic",
        "French",
        "Turkish",
        "Spanish",
        "Chinese",
        "German",
        "Japanese",
        "Italian",
        "Russian",
        "Romanian",
        "Hungarian",
        "Portuguese",
        "Swedish",
        "Vietnamese",
        "Indonesian",
    });

    private readonly IPreferenceStore _store;
    private readonly string _systemDefault;

    /// <summary>
    /// Starts the settings over <paramref name="store"/>; <paramref name="systemCulture"/> is the
    /// user's interface culture (the desktop passes <see cref="CultureInfo.CurrentUICulture"/>).
    /// Stores the first-start language when none, or an unknown one, is stored.
    /// </summary>
    public LocalizationSettings(IPreferenceStore store, CultureInfo systemCulture)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _systemDefault = DefaultFor(systemCulture ?? throw new ArgumentNullException(nameof(systemCulture)));

        string stored = _store.GetString(LanguageKey, "");
        if (IndexOf(stored) >= 0) return;
        if (_store.HasKey(LanguageKey))
            EngineLog.Warning($"Stored language \"{stored}\" is not one the game offers; using \"{_systemDefault}\"");
        _store.SetString(LanguageKey, _systemDefault);
    }

    /// <summary>Raised with the new name after <see cref="SetLanguage"/> changes the language.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>The current language name, one of <see cref="Available"/>.</summary>
    public string Language
    {
        get
        {
            string stored = _store.GetString(LanguageKey, "");
            return IndexOf(stored) >= 0 ? stored : _systemDefault;
        }
    }

    /// <summary>Position of <see cref="Language"/> in <see cref="Available"/>.</summary>
    public int LanguageIndex => IndexOf(Language);

    /// <summary>
    /// Makes <paramref name="language"/> current and raises <see cref="LanguageChanged"/> when
    /// it differs from the current one. Throws for a name not in <see cref="Available"/>.
    /// </summary>
    public void SetLanguage(string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (IndexOf(language) < 0)
            throw new ArgumentException($"\"{language}\" is not a selectable language.", nameof(language));
        string previous = Language;
        _store.SetString(LanguageKey, language);
        if (previous != language) LanguageChanged?.Invoke(language);
    }

    /// <summary>
    /// The first-start language for a system culture: the offered language of the culture's
    /// language (any region), else <see cref="DefaultLanguage"/>.
    /// </summary>
    public static string DefaultFor(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        return SystemLanguageMap.Find(culture) ?? DefaultLanguage;
    }

    /// <summary>Position of <paramref name="language"/> in <see cref="Available"/>, or -1.</summary>
    public static int IndexOf(string language)
    {
        for (int i = 0; i < Available.Count; i++)
            if (string.Equals(Available[i], language, StringComparison.Ordinal)) return i;
        return -1;
    }
}
