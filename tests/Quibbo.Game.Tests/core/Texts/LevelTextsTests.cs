/*
 * Feeds a level's texts to LevelLanguageBase and reads back what reaches the screen. Rows go in
 * through SetTexts under the keys question, counter, tipN or a widget's own key.
 * UpdateLanguageText then writes the texts inside the level, and Init_LvlDesTips_Txts fills the
 * Ui's description and rebuilds its tip dialogs. A language counts only once Languages.Use has set
 * a package; the last test leaves that out and gets the first column.
 */
using Quibbo.Engine.UI;

namespace Quibbo.Game.Tests.Core.Texts;

public class LevelTextsTests
{
    /// <summary>
    /// The outer key names the text and the inner key the language. A key given twice makes
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, IReadOnlyDictionary<string, string>> Texts(params (string key, string en, string fr)[] rows) =>
        rows.ToDictionary(r => r.key, r => (IReadOnlyDictionary<string, string>)new Dictionary<string, string>
        {
            ["English (United States)"] = r.en,
            ["French"] = r.fr,
        });

    private static string[] TipNames(GameplayRun g) => g.Ui.TipsList.Select(t => t.name).ToArray();

    /// <summary>
    /// The dialogs add up: 2 text tips, the image and the picture give Tip1 to Tip4, and TipBlank
    /// closes the list in every row.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, new[] { "Tip1", "Tip2", "Tip3", "Tip4", "TipBlank" })]
    [InlineData(2, false, true, new[] { "Tip1", "Tip2", "Tip3", "TipBlank" })]
    [InlineData(0, true, false, new[] { "Tip1", "TipBlank" })]
    [InlineData(1, false, false, new[] { "Tip1", "TipBlank" })]
    public void Tip_dialogs_are_numbered_in_a_fixed_order_on_every_build(int textTips, bool image, bool picture, string[] expected)
    {
        using var g = new GameplayRun().Start();
        Languages.Use(g, "French");
        // The template needs a Text below it, because each tip's text is read back from a child of
        // its dialog.
        var template = GameObject.CreateDetached("TipDialog", g.World);
        new GameObject("Text", template).AddComponent<Text>();
        g.Ui.TipDialogTemplate = template;
        var level = g.Level;
        var texts = level.GetComponent<LevelLanguageBase>()!;
        var rows = new List<(string, string, string)> { ("question", "Where?", "Où ?") };
        for (var i = 1; i <= textTips; i++) rows.Add(("tip" + i, "Tip " + i, "Astuce " + i));
        texts.SetTexts(Texts([.. rows]));
        if (image) texts.hintImage = new GameObject("HintImage", level).AddComponent<Image>();
        if (picture) texts.hintPicture = new GameObject("HintPicture", level);

        texts.Init_LvlDesTips_Txts();
        Assert.Equal(expected, TipNames(g));
        // The tip texts take the first numbers, so Tip1 holds the French tip1. includeInactive
        // finds it even while the dialog is hidden.
        if (textTips > 0) Assert.Equal("Astuce 1", g.Ui.TipsList[0].GetComponentInChildren<Text>(includeInactive: true)!.text);
        var first = g.Ui.TipsList.ToArray();

        // A second call must replace the dialogs, not add to them. One frame is run before the old
        // ones are checked.
        texts.Init_LvlDesTips_Txts();
        g.Host.Step();
        Assert.Equal(expected, TipNames(g));
        Assert.All(first, old => Assert.True(old.IsDestroyed));
        // Counting live children under the parent catches a dialog that has left the list but
        // still hangs on the screen.
        Assert.Equal(expected.Length, g.Ui.TipsListParent!.gameObject.children.Count(c => !c.IsDestroyed));
        Assert.Equal("Où\u202F?", g.Ui.LevelDescription_txt!.text);   // French typesetting: a narrow no-break space
    }

    [Fact]
    public void The_data_files_texts_fill_the_question_counter_tips_and_widgets_in_language_order()
    {
        using var g = new GameplayRun().Start();
        var level = g.Level;
        // The question goes to the Text under this holder whatever that Text is called: it is
        // Question here and Q under levelTextContent1 in the last test.
        var holder = new GameObject("levelTextContent", level);
        var question = new GameObject("Question", holder).AddComponent<Text>();
        var label = new GameObject("Label", level).AddComponent<Text>();
        var custom = label.gameObject.AddComponent<CustomTextTranslation>();
        // The textKey ties this widget to the row "sign", so it needs no place in the question,
        // counter or tip order.
        custom.textKey = "sign";
        var texts = level.GetComponent<LevelLanguageBase>()!;
        texts.SetTexts(Texts(("question", "Open it!", "Ouvre-la !"), ("counter", "3 keys", "3 clés"),
            ("tip1", "Look", "Regarde"), ("tip2", "Drag", "Glisse"), ("tip4", "Gap", "Trou"), ("sign", "Exit", "Sortie")));

        // There is one entry per language even though the rows fill two columns; French stands at
        // index 2.
        Assert.Equal(21, texts.Description.Length);
        Assert.Equal("Ouvre-la\u202F!", texts.Description[2]);   // set as French sets it
        Assert.True(texts.HasCounterText);
        Assert.Equal(2, texts.levelHintsCount); // tip4 stands after a gap: not a tip of this level
        Assert.True(texts.hasMultiText);

        Languages.Use(g, "French");
        texts.UpdateLanguageText();
        texts.Init_LvlDesTips_Txts();
        Assert.Equal("Ouvre-la\u202F!", question.text);
        Assert.Equal("Sortie", label.text);
        Assert.Equal("3 clés", g.Ui.counterText!.text);
        Assert.True(Constant_s.ShowCounterTextOnWin);

        // ShowCounterTextOnWin is static and outlives a level's texts, so rows without a counter
        // have to turn it off again.
        texts.SetTexts(Texts(("question", "Open it!", "Ouvre-la !")));
        texts.Init_LvlDesTips_Txts();
        Assert.False(Constant_s.ShowCounterTextOnWin);
    }

    [Fact]
    public void With_no_language_the_level_writes_its_first_question_column()
    {
        using var g = new GameplayRun().Start();
        var holder = new GameObject("levelTextContent1", g.Level);
        var question = new GameObject("Q", holder).AddComponent<Text>();
        var texts = g.Level.GetComponent<LevelLanguageBase>()!;
        texts.SetTexts(Texts(("question", "Open it!", "Ouvre-la !")));
        texts.UpdateLanguageText();
        Assert.Equal("Open it!", question.text);
        // Init_LvlDesTips_Txts is not called after SetTexts, so the Ui still shows the description
        // from before.
        Assert.Equal("Question of A0", g.Ui.LevelDescription_txt!.text);
    }
}
