/*
 * Checks how the language is picked, stored and changed, using an in-memory store and a given
 * culture in place of the machine's own. The constructor takes the stored language if it is on
 * offer, and otherwise derives one from the culture and writes it back. A second
 * LocalizationSettings over the same store therefore plays the part of the next start.
 */
using System.Globalization;
using Quibbo.Engine.Localization;
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Localization;

public class LocalizationSettingsTests
{
    /// <summary>
    /// The region does not matter: en-GB gets the United States entry and zh-Hant-TW gets plain
    /// Chinese. Languages not on offer, such as nl, ko and pl, fall back to English.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English (United States)")]
    [InlineData("en-GB", "English (United States)")]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("fr-CA", "French")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("zh-CN", "Chinese")]
    [InlineData("zh-Hant-TW", "Chinese")]
    [InlineData("de-AT", "German")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("it-IT", "Italian")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("ro-MD", "Romanian")]
    [InlineData("hu-HU", "Hungarian")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("sv-FI", "Swedish")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("nl-NL", "English (United States)")]
    [InlineData("ko-KR", "English (United States)")]
    [InlineData("pl", "English (United States)")]
    [InlineData("", "English (United States)")]
    public void The_first_start_language_follows_the_system_language_when_offered(string culture, string expected)
    {
        var store = new MemoryPreferenceStore();
        var settings = new LocalizationSettings(store, CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, settings.Language);
        Assert.Equal(expected, store.GetString(LocalizationSettings.LanguageKey));
        Assert.Equal(expected, LocalizationSettings.Available[settings.LanguageIndex]);
    }

    [Fact]
    public void A_chosen_language_is_kept_across_starts_whatever_the_system_language()
    {
        var store = new MemoryPreferenceStore();
        var first = new LocalizationSettings(store, CultureInfo.GetCultureInfo("de-DE"));
        var changes = new List<string>();
        first.LanguageChanged += changes.Add;

        first.SetLanguage("Japanese");
        // Setting the current language again raises no event, so changes holds a single entry.
        first.SetLanguage("Japanese");

        Assert.Equal(new[] { "Japanese" }, changes);
        Assert.Equal("Japanese", new LocalizationSettings(store, CultureInfo.GetCultureInfo("fr-FR")).Language);
        Assert.Equal(7, first.LanguageIndex);
    }

    [Fact]
    public void Only_offered_languages_can_be_set_or_survive_in_the_store()
    {
        var store = new MemoryPreferenceStore();
        // The unknown value must be in the store before the constructor runs, since that is where
        // it is rejected and overwritten.
        store.SetString(LocalizationSettings.LanguageKey, "Dutch (Netherlands)");

        var settings = new LocalizationSettings(store, CultureInfo.GetCultureInfo("it-IT"));

        Assert.Equal("Italian", settings.Language);
        Assert.Equal("Italian", store.GetString(LocalizationSettings.LanguageKey));
        Assert.Throws<ArgumentException>(() => settings.SetLanguage("Klingon"));
        // Names are matched with case, so even an offered language is refused in lower case.
        Assert.Throws<ArgumentException>(() => settings.SetLanguage("english (united states)"));
        Assert.Equal("Italian", settings.Language);
        Assert.Equal(16, LocalizationSettings.Available.Count);
        // The indexes are zero-based, so 15 is the last of the 16 entries.
        Assert.Equal("Indonesian", LocalizationSettings.Available[15]);
    }
}
