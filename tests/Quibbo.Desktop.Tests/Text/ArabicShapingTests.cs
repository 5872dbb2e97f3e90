using HarfBuzzSharp;
using Quibbo.Desktop.Typography;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Quibbo.Desktop.Tests.Text;

[Collection(FontsCollection.Name)]
public class ArabicShapingTests(FontsFixture fonts)
{
    [Theory]
    [InlineData("مرحبا")]
    [InlineData("لا")]
    [InlineData("السلام")]
    [InlineData("المستوى")]
    public void Arabic_words_come_out_as_the_shaper_gives_them(string word)
    {
        var arabic = fonts.Font(FontChain.ArabicFile);
        var expected = ShapeDirectly(arabic.Path, word);

        var layout = fonts.Layout.Layout(word, 40, 0, TextAlign.Left);

        Assert.All(layout.Glyphs, g => Assert.Equal(arabic.Id, g.FontId));
        Assert.Equal(expected, layout.Glyphs.Select(g => g.GlyphId).ToArray());
        // Visual order runs left to right across the screen, so x must rise along the list.
        Assert.True(layout.Glyphs.Zip(layout.Glyphs.Skip(1)).All(p => p.First.X <= p.Second.X));
        Assert.True(layout.Lines[0].RightToLeft);
    }

    [Fact]
    public void Lam_alef_becomes_one_ligature_glyph_and_letters_take_joined_forms()
    {
        var lamAlef = fonts.Layout.Layout("لا", 40, 0, TextAlign.Left);
        Assert.Single(lamAlef.Glyphs);

        // A joined letter is a different glyph from the same letter standing alone.
        var alone = fonts.Layout.Layout("ب", 40, 0, TextAlign.Left).Glyphs.Single().GlyphId;
        var joined = fonts.Layout.Layout("ببب", 40, 0, TextAlign.Left).Glyphs.Select(g => g.GlyphId).ToArray();
        Assert.Equal(3, joined.Length);
        Assert.DoesNotContain(alone, joined);
        Assert.Equal(3, joined.Distinct().Count());   // final, medial, initial
        Assert.All(joined, id => Assert.NotEqual(0, id));
    }

    [Fact]
    public void Digits_inside_Arabic_keep_left_to_right_order_at_the_left_of_the_words()
    {
        const string text = "المستوى 12";
        var layout = fonts.Layout.Layout(text, 40, 0, TextAlign.Left);
        var one = layout.Glyphs.Single(g => g.Cluster == text.IndexOf('1'));
        var two = layout.Glyphs.Single(g => g.Cluster == text.IndexOf('2'));
        var letters = layout.Glyphs.Where(g => g.Cluster < text.IndexOf(' ')).ToList();

        Assert.True(one.X < two.X);
        Assert.All(letters, g => Assert.True(g.X > two.X));
        Assert.True(layout.Lines[0].RightToLeft);
    }

    [Theory]
    // Logical text; the expected left-to-right order of its words on screen.
    // A number after Arabic letters belongs to the Arabic stretch, so it lands on its left.
    [InlineData("Level مرحبا 3", new[] { "Level", "3", "مرحبا" })]
    [InlineData("Level 3 مرحبا", new[] { "Level", "3", "مرحبا" })]
    [InlineData("مرحبا Level 3 السلام", new[] { "السلام", "Level 3", "مرحبا" })]
    [InlineData("السلام 1.5 مرحبا", new[] { "مرحبا", "1.5", "السلام" })]
    [InlineData("Hello (مرحبا) world", new[] { "Hello", "مرحبا", "world" })]
    public void Mixed_direction_words_are_placed_in_reading_order(string text, string[] visualWords)
    {
        var layout = fonts.Layout.Layout(text, 40, 0, TextAlign.Left);
        float LeftOf(string word)
        {
            int at = text.IndexOf(word, StringComparison.Ordinal);
            return layout.Glyphs.Where(g => g.Cluster >= at && g.Cluster < at + word.Length).Min(g => g.X);
        }
        var xs = visualWords.Select(LeftOf).ToArray();
        Assert.Equal(xs.OrderBy(x => x).ToArray(), xs);

        // Inside each left-to-right word the characters run left to right too.
        foreach (var word in visualWords.Where(w => w.Any(char.IsAsciiLetterOrDigit)))
        {
            int at = text.IndexOf(word, StringComparison.Ordinal);
            var run = layout.Glyphs.Where(g => g.Cluster >= at && g.Cluster < at + word.Length).ToList();
            Assert.Equal(run.OrderBy(g => g.Cluster).Select(g => g.X), run.OrderBy(g => g.X).Select(g => g.X));
        }
    }

    [Theory]
    // Logical text; the characters as they must stand on screen from left to right.
    [InlineData("لقد حصلت على \u2066+1\u2069", "+1")]           // isolated: the sign stays before the number
    [InlineData("\u2066DP\u2069 المستوى \u20667\u2069", "7DP")]    // the prefix reads first, at the right
    [InlineData("جارٍ التحميل \u206640%\u2069", "40%")]
    public void Isolated_numbers_and_prefixes_keep_their_order_inside_Arabic(string text, string visualLatin)
    {
        var layout = fonts.Layout.Layout(text, 40, 0, TextAlign.Left);
        var latin = layout.Glyphs.Where(g => text[g.Cluster] < 0x600 && !char.IsWhiteSpace(text[g.Cluster]) && text[g.Cluster] < 0x2000)
            .OrderBy(g => g.X).Select(g => text[g.Cluster]);
        var arabic = layout.Glyphs.Where(g => text[g.Cluster] is >= '\u0600' and <= '\u06FF').ToList();

        Assert.Equal(visualLatin, string.Concat(latin));
        Assert.True(layout.Lines[0].RightToLeft);   // an isolate at the start does not turn the paragraph
        Assert.DoesNotContain(layout.Glyphs, g => text[g.Cluster] is '\u2066' or '\u2069' && g.GlyphId == 0);
        // Every Latin character stands at the left of the Arabic words, except a leading prefix.
        if (!text.StartsWith('\u2066'))
            Assert.All(layout.Glyphs.Where(g => text[g.Cluster] is '+' or '%' or '1'), g => Assert.True(g.X < arabic.Min(a => a.X)));
    }

    [Fact]
    public void Without_an_isolate_a_plus_sign_in_Arabic_lands_after_the_number()
    {
        // What the isolates are for: the neutral sign takes the Arabic direction.
        const string text = "لقد حصلت على +1";
        var layout = fonts.Layout.Layout(text, 40, 0, TextAlign.Left);
        var plus = layout.Glyphs.Single(g => text[g.Cluster] == '+');
        var one = layout.Glyphs.Single(g => text[g.Cluster] == '1');
        Assert.True(plus.X > one.X);
    }

    [Fact]
    public void Brackets_in_a_right_to_left_paragraph_are_mirrored()
    {
        var layout = fonts.Layout.Layout("مرحبا (السلام)", 40, 0, TextAlign.Left);
        var open = layout.Glyphs.Single(g => g.Cluster == "مرحبا (السلام)".IndexOf('('));
        var close = layout.Glyphs.Single(g => g.Cluster == "مرحبا (السلام)".IndexOf(')'));
        // The logical opening bracket sits on the right and must be drawn as ')' to open there.
        Assert.True(open.X > close.X);
        var font = fonts.Chain.Get(open.FontId);
        Assert.Equal(GlyphOf(font.Path, ')'), open.GlyphId);
    }

    static int[] ShapeDirectly(string path, string text)
    {
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        using var buffer = new HbBuffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        return buffer.GlyphInfos.Select(i => (int)i.Codepoint).ToArray();
    }

    static int GlyphOf(string path, char c)
    {
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        return font.TryGetGlyph(c, out var g) ? (int)g : -1;
    }
}
