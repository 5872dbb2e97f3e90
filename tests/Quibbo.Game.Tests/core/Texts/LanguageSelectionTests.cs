/*
 * Steps the game to its next language, once through the debug call on Settings and once through
 * the selection panel itself, and checks that the choice is also written to the store.
 */
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Tests.Core.Texts;

public class LanguageSelectionTests
{
    [Theory]
    [InlineData("Indonesian", "English (United States)")]
    [InlineData("English (United States)", "Arabic")]
    [InlineData("Swedish", "Vietnamese")]
    public void The_next_language_follows_the_panels_order_and_wraps(string from, string to)
    {
        using var g = new GameplayRun().Start();
        Languages.Use(g, from);
        Settings.instance!.DebugLocalize();
        Assert.Equal(to, GameLanguage.Current);
    }

    [Fact]
    public void Without_a_package_the_next_language_is_the_second_and_the_choice_is_kept()
    {
        using var g = new GameplayRun().Start();
        Assert.Null(GameLanguage.Current);
        // Current is null here, yet one step lands on Arabic, so a missing choice counts as
        // English, the first entry.
        Settings.instance!.languageSelection!.SetNextLanguage();
        Assert.Equal("Arabic", GameLanguage.Current);
        Assert.Equal("Arabic", g.Store.GetString(Quibbo.Engine.Localization.LocalizationSettings.LanguageKey));
    }
}
