/*
 * Exercises DynamicTextLocalization, which picks a column of a TranslationSet by the current
 * language and writes it to its target Text. Widget builds one with two entries; the tests set a
 * language, call UpdateLanguageText with an entry's index and read the Text. The last two tests
 * follow the same texts into a level's question and the fixed captions of the game screen.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Tests.Core.Texts;

public class TextComponentTests
{
    /// <summary>
    /// The Text starts as "before", so a lookup that writes nothing can be told apart from one that
    /// writes. Without its own languages the component keeps its default order, in which the three
    /// columns are English, Arabic and French.
    /// </summary>
    private static (DynamicTextLocalization loc, Text text) Widget(GameplayRun g, string[]? languages = null)
    {
        var go = new GameObject("Caption", g.Host.Require("Canvas"));
        var text = go.AddComponent<Text>();
        text.text = "before";
        var loc = go.AddComponent<DynamicTextLocalization>();
        loc.targetText = text;
        if (languages is not null) loc.Languages = languages;
        // The count has to match the sets below: with 0 the lookup yields an empty text although
        // the sets are still there.
        loc.textCounts = 2;
        loc.Texts =
        [
            new TranslationSet(["Hello", "مرحبا", "Bonjour"]),
            new TranslationSet(["Bye", "", "Au revoir"]),
        ];
        return (loc, text);
    }

    /// <summary>
    /// French with index 1 reads the third column of the second set, "Au revoir". Arabic with index
    /// 1 finds "" there and writes nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Hello")]          // no localization package: the first column
    [InlineData("French", 0, "Bonjour")]
    [InlineData("French", 1, "Au revoir")]
    [InlineData("Arabic", 1, "before")]     // an empty entry leaves the widget as it was
    [InlineData("German", 0, "before")]     // a column the component does not fill
    public void The_lookup_picks_the_current_languages_column(string? language, int index, string shown)
    {
        using var g = new GameplayRun().Start();
        if (language is not null) Languages.Use(g, language);
        var (loc, text) = Widget(g);
        loc.UpdateLanguageText(index);
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_language_missing_from_a_components_own_list_falls_back_to_its_first_column()
    {
        using var g = new GameplayRun().Start();
        Languages.Use(g, "French");
        // French is absent from this list, so the index falls back to 0 and "Hello" is shown. That
        // differs from the German row above, where the column is merely unfilled and the widget
        // keeps its text.
        var (loc, text) = Widget(g, ["English (United States)", "Arabic"]);
        loc.UpdateLanguageText(0);
        Assert.Equal("Hello", text.text);
        Assert.Equal(0, loc.langIndex);
    }

    [Fact]
    public void Without_texts_the_widget_stays_and_the_translation_is_empty()
    {
        using var g = new GameplayRun().Start();
        Languages.Use(g, "French");
        var (loc, text) = Widget(g);
        loc.textCounts = 0;
        loc.UpdateLanguageText(0);
        Assert.Equal("before", text.text);
        Assert.Equal("", loc.GetTranslatedText(0));
    }

    [Fact]
    public void Arabic_goes_to_the_widget_in_logical_order_through_its_right_to_left_component()
    {
        using var g = new GameplayRun().Start();
        Languages.Use(g, "Arabic");
        var (loc, text) = Widget(g);
        loc.UpdateLanguageText(0);
        Assert.Equal("مرحبا", text.text);
        // Widget adds no RightToLeftShaping itself; its inputText holds the same logical order as
        // the Text.
        Assert.Equal("مرحبا", text.GetComponent<RightToLeftShaping>()!.inputText);

        // Description is set directly here, one entry per language, with Arabic second.
        g.Lm.levelObj!.GetComponent<LevelLanguageBase>()!.Description = ["Where?", "أين المفتاح؟"];
        g.Lm.levelObj.GetComponent<LevelLanguageBase>()!.Init_LvlDesTips_Txts();
        Assert.Equal("أين المفتاح؟", g.Ui.LevelDescription_txt!.text);
        Assert.NotNull(g.Ui.LevelDescription_txt.GetComponent<RightToLeftShaping>());
    }

    [Fact]
    public void The_screen_shows_its_fixed_texts_and_praise_in_the_current_language()
    {
        using var g = new GameplayRun();
        // The language is set before Start, so the captions are already French when the screen
        // first shows.
        Languages.Use(g, "French");
        g.Start();
        Assert.Equal("Niveau 1", g.LevelText);
        Assert.Equal("Passer", g.Host.Require("Canvas/HeaderPanel/SkipBtn/Caption").GetComponent<Text>()!.text);
        g.TapAnswer();
        g.Host.RunFor(2);
        var praise = g.Ui.appreciatingText!.GetComponent<DynamicTextLocalization>()!;
        Assert.Equal(21, praise.textCounts);
        // The test does not fix which of the 21 praises appears, so it accepts any of their French
        // entries, at index 2.
        Assert.Contains(g.Ui.appreciatingText.text, praise.Texts.Select(t => t.translations[2]));
        Assert.Equal("Suivant", g.Host.Require(GameplayRun.Win + "NextBtn/Caption").GetComponent<Text>()!.text);
        Assert.Empty(g.Errors);
    }
}
