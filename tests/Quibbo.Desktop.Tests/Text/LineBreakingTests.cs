using Quibbo.Desktop.Typography;

namespace Quibbo.Desktop.Tests.Text;

/// <summary>Where lines may end: the Unicode rules, our tailorings, and the wrapper's choice among them.</summary>
[Collection(FontsCollection.Name)]
public class LineBreakingTests(FontsFixture fonts)
{
    /// <summary>The text with '|' at every place a line may start.</summary>
    static string Marked(string text)
    {
        var breaks = LineBreaker.Opportunities(text, 0, text.Length);
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            if (breaks[i] > 0) sb.Append('|');
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    [Theory]
    [InlineData("Bon travail !", "Bon |travail !")]                     // no break before ! even after a space
    [InlineData("Quitter le jeu ?", "Quitter |le |jeu ?")]
    [InlineData("Lien copié : x", "Lien |copié : |x")]
    [InlineData("It weighs 1 kg today", "It |weighs |1 kg |today")]      // a number keeps its unit
    [InlineData("in 30 s or 5 км", "in |30 s |or |5 км")]
    [InlineData("25 % off", "25 % |off")]
    [InlineData("Level 12 now", "Level |12 |now")]                        // a number is no unit
    [InlineData("well-known", "well-|known")]
    [InlineData("(+1)", "(+1)")]
    [InlineData("第12关", "第12关")]                                        // a number stays with its counter
    [InlineData("「はい」。", "「は|い」。")]                                  // no break after 「 nor before 」。
    [InlineData("ちょっと", "ちょっ|と")]                                  // no line starts with a small kana
    [InlineData("ラーメン", "ラー|メ|ン")]                                  // nor with the prolonged sound mark
    [InlineData("電球を使う", "電|球|を|使|う")]
    [InlineData("👍🏽 ok", "👍🏽 |ok")]                                    // a skin tone stays on its hand
    [InlineData("👨‍👩‍👧", "👨‍👩‍👧")]                                      // a family is one picture
    [InlineData("🇫🇷🇩🇪", "🇫🇷|🇩🇪")]                                      // flags pair up
    public void Break_opportunities_follow_the_line_breaking_rules(string text, string marked) =>
        Assert.Equal(marked, Marked(text));

    [Fact]
    public void Japanese_wraps_at_the_end_of_a_phrase_rather_than_inside_a_compound()
    {
        // 「電球」 is one word; a break after を (a particle) keeps it whole.
        const string text = "ヒントを見るには電球を一個使います";
        var one = fonts.Layout.Layout("あ", 30, 0, TextAlign.Left).Width;
        var r = fonts.Layout.Layout(text, 30, one * 10.5f, TextAlign.Left, language: "Japanese");
        var firstEnd = r.Lines[0].Start + r.Lines[0].Length;
        Assert.True(r.Lines.Count >= 2);
        Assert.Equal(text.IndexOf("電球", StringComparison.Ordinal), firstEnd);
    }

    [Fact]
    public void A_fit_prefers_a_smaller_size_to_cutting_a_word()
    {
        // At 40 px the long word alone overflows the line and would be cut in two.
        const string text = "Kihagyás Vásárlások visszaállítása";
        float size = fonts.Layout.FitFontSize(text, 300, 400, 40, 8, wrap: true);
        var r = fonts.Layout.Layout(text, size, 300, TextAlign.Left);
        Assert.Equal(0, r.ForcedBreaks);
        Assert.True(fonts.Layout.Layout(text, 40, 300, TextAlign.Left).ForcedBreaks > 0 || size == 40);
    }

    [Fact]
    public void A_short_word_is_not_left_alone_on_the_last_line()
    {
        const string text = "Hãy vô hiệu hóa quả bom! Cắt một sợi dây.";
        var full = fonts.Layout.Layout(text, 30, 0, TextAlign.Left).Width;
        var r = fonts.Layout.Layout(text, 30, full * 0.8f, TextAlign.Left, language: "Vietnamese");
        var last = r.Lines[^1];
        Assert.True(r.Text.Substring(last.Start, last.Length).Contains(' '), "the last line holds one word");
    }

    [Fact]
    public void A_short_Japanese_label_shrinks_a_little_rather_than_splitting_its_word()
    {
        const string label = "デイリーパズル";
        var one = fonts.Layout.Layout(label, 54, 0, TextAlign.Left, bold: true, language: "Japanese");
        // A box a little narrower than the word at full size, with room for two lines.
        float size = fonts.Layout.FitFontSize(label, one.Width * 0.9f, one.Height * 2.2f, 54, 20, wrap: true, bold: true, language: "Japanese");
        var r = fonts.Layout.Layout(label, size, one.Width * 0.9f, TextAlign.Left, bold: true, language: "Japanese");
        Assert.Single(r.Lines);
        Assert.InRange(size, 54 * 0.8f, 54);
    }
}
