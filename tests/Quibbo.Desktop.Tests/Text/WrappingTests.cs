/*
 * Checks text layout: where lines break, how tall and wide they are, how they are aligned, and
 * which font size fits a box. The tests take the layout engine from a shared fonts fixture, pass
 * it a text, a size, a wrap width and an alignment, and inspect the lines and glyphs that come
 * back. A wrap width of 0 turns wrapping off, so only newlines split the text. Line starts and
 * glyph clusters are both indexes into the result's text, which lets a test trace a glyph back to
 * its character and its line.
 */
using Quibbo.Desktop.Typography;

namespace Quibbo.Desktop.Tests.Text;

[Collection(FontsCollection.Name)]
public class WrappingTests(FontsFixture fonts)
{
    const string English = "The quick brown fox jumps over the lazy dog while the riddle waits on the screen for a clever answer.";
    /// <summary>
    /// Has no spaces, so a wrapper that breaks only at spaces would have to cut it by force; the
    /// punctuation inside it exercises the rule about line starts.
    /// </summary>
    const string Chinese = "敏捷的棕色狐狸跳过了懒狗。这个谜题你能解开吗？请仔细看看画面上的每一个东西，答案就在那里。";

    static string LineText(TextLayoutResult r, LineMetrics l) => r.Text.Substring(l.Start, l.Length);

    [Theory]
    [InlineData(English, 300f)]
    [InlineData(English, 120f)]
    [InlineData(Chinese, 300f)]
    [InlineData(Chinese, 95f)]
    public void Lines_fit_the_width_and_keep_every_character_once(string text, float width)
    {
        var r = fonts.Layout.Layout(text, 30, width, TextAlign.Left);

        // Without a second line the checks below would pass on text that was never wrapped.
        Assert.True(r.Lines.Count > 1);
        Assert.All(r.Lines, l => Assert.True(l.Width <= width + 0.01f, $"{l.Width} > {width}: {LineText(r, l)}"));
        // Joining the lines must give back the input, so spaces at a break belong to a line and
        // are not dropped.
        Assert.Equal(text, string.Concat(r.Lines.Select(l => LineText(r, l))));
        // Lines stack downwards without overlap.
        Assert.True(r.Lines.Zip(r.Lines.Skip(1)).All(p => p.Second.Top >= p.First.Top + p.First.Height - 0.01f));
    }

    [Fact]
    public void English_breaks_only_after_spaces()
    {
        var r = fonts.Layout.Layout(English, 30, 300, TextAlign.Left);
        // The first line is skipped because it has no character before it; index -1 would throw.
        foreach (var l in r.Lines.Skip(1))
            Assert.Equal(' ', English[l.Start - 1]);
        // With the check above, this puts the breaking space at the end of the earlier line, not
        // at the start of the next.
        Assert.All(r.Lines, l => Assert.NotEqual(' ', English[l.Start]));
    }

    [Fact]
    public void Chinese_breaks_between_characters_but_never_before_closing_punctuation()
    {
        var r = fonts.Layout.Layout(Chinese, 30, 200, TextAlign.Left);
        Assert.True(r.Lines.Count >= 5);
        Assert.All(r.Lines, l => Assert.DoesNotContain(Chinese[l.Start], "。，？"));
        // Ideographs are square: a line takes about as many as the width holds.
        Assert.Equal(6, r.Lines[0].Length);
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_mid_word()
    {
        var r = fonts.Layout.Layout("Antidisestablishmentarianism", 30, 100, TextAlign.Left);
        Assert.True(r.Lines.Count > 2);
        // The length check rules out empty lines, which would meet the width limit without placing
        // any letter.
        Assert.All(r.Lines, l => Assert.True(l.Width <= 100.01f && l.Length > 0));
    }

    [Fact]
    public void Newlines_start_new_lines_and_empty_lines_keep_their_height()
    {
        var r = fonts.Layout.Layout("one\r\n\ntwo", 30, 0, TextAlign.Left);
        Assert.Equal(3, r.Lines.Count);
        // The trim accepts a carriage return that is counted as part of its line; the glyph check
        // below makes sure it is not drawn.
        Assert.Equal(new[] { "one", "", "two" }, r.Lines.Select(l => LineText(r, l).TrimEnd('\r')).ToArray());
        Assert.Equal(r.Lines[0].Height, r.Lines[1].Height, 3);
        Assert.Equal(r.Lines.Sum(l => l.Height), r.Height, 3);
        Assert.DoesNotContain(r.Glyphs, g => r.Text[g.Cluster] is '\r' or '\n');
    }

    [Theory]
    [InlineData("مرحبا\nالسلام\nلإ")]
    [InlineData("Ẫ Ở\nai\nẫ ỷ")]
    [InlineData("中文\nabc")]
    public void Every_line_has_one_height_that_holds_all_ink(string text)
    {
        var r = fonts.Layout.Layout(text, 100, 0, TextAlign.Left);
        // The height of a plain "x" at the same size is the lower bound: accents or other scripts
        // may raise the line height but not reduce it.
        var plain = fonts.Layout.Layout("x", 100, 0, TextAlign.Left).Height;

        Assert.All(r.Lines, l => Assert.Equal(r.Lines[0].Height, l.Height, 3));
        Assert.InRange(r.Lines[0].Height, plain, 1.8f * 100);   // not the 2.1 em Noto Sans Arabic declares
        foreach (var g in r.Glyphs)
        {
            // Single throws when a glyph belongs to no line or to two, so this also checks that
            // line ranges do not overlap.
            var line = r.Lines.Single(l => g.Cluster >= l.Start && g.Cluster < l.Start + l.Length);
            var (top, bottom) = fonts.Chain.Get(g.FontId).InkExtents(g.GlyphId);
            // Ink extents are in font units and measured away from the baseline g.Y, with Y
            // growing downwards. In a font of 1000 units per em the scale is 0.1, so ink 800 units
            // high reaches 80 above the baseline.
            float scale = 100f / fonts.Chain.Get(g.FontId).UnitsPerEm;
            Assert.True(g.Y - top * scale >= line.Top - 0.5f, $"ink of '{text[g.Cluster]}' rises above its line");
            Assert.True(g.Y + bottom * scale <= line.Top + line.Height + 0.5f, $"ink of '{text[g.Cluster]}' hangs below its line");
        }
    }

    [Fact]
    public void Tabs_are_four_spaces_and_other_controls_draw_nothing()
    {
        var spaced = fonts.Layout.Layout("a    b", 30, 0, TextAlign.Left);
        var tabbed = fonts.Layout.Layout("a\tb", 30, 0, TextAlign.Left);
        var control = fonts.Layout.Layout("a\u0007b", 30, 0, TextAlign.Left);

        Assert.Equal(spaced.Width, tabbed.Width, 2);
        // Glyph 0 is the font's "missing glyph" box, which a tab or control character would show
        // if it were looked up like a letter.
        Assert.DoesNotContain(tabbed.Glyphs.Concat(control.Glyphs), g => g.GlyphId == 0);
        Assert.Equal(2, control.Glyphs.Count);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right | TextAlign.Bottom, 1f)]
    public void Lines_are_aligned_inside_the_wrap_width(TextAlign align, float factor)
    {
        var r = fonts.Layout.Layout("short\na much longer line", 30, 500, align);
        Assert.Equal(500, r.BoxWidth);
        Assert.All(r.Lines, l => Assert.Equal((500 - l.Width) * factor, l.X, 2));
        // Clusters 0 to 4 are the word "short"; its leftmost glyph shows that glyph positions
        // already include the line's offset.
        Assert.Equal(r.Lines[0].X, r.Glyphs.Where(g => g.Cluster < 5).Min(g => g.X), 1);
    }

    [Fact]
    public void Size_scales_the_layout_linearly()
    {
        var small = fonts.Layout.Layout("Quibbo 2", 20, 0, TextAlign.Left);
        var large = fonts.Layout.Layout("Quibbo 2", 200, 0, TextAlign.Left);
        Assert.Equal(small.Width * 10, large.Width, 1);
        Assert.Equal(small.Height * 10, large.Height, 1);
    }

    [Theory]
    [InlineData(English, 400f, 120f, true)]
    [InlineData(English, 400f, 40f, false)]
    [InlineData(Chinese, 200f, 400f, true)]
    public void Best_fit_finds_the_largest_size_that_fits(string text, float w, float h, bool wrap)
    {
        float size = fonts.Layout.FitFontSize(text, w, h, 120, 4, wrap);
        var at = fonts.Layout.Layout(text, size, wrap ? w : 0, TextAlign.Left);
        // One unit more must overflow, which proves the size is the largest and not just one that
        // fits. This needs cases whose answer stays below the upper limit of 120.
        var above = fonts.Layout.Layout(text, size + 1, wrap ? w : 0, TextAlign.Left);

        Assert.InRange(size, 4, 120);
        Assert.True(at.Width <= w && at.Height <= h);
        Assert.True(above.Width > w || above.Height > h);
    }

    [Fact]
    public void Best_fit_keeps_the_largest_size_when_it_fits_and_the_smallest_when_nothing_does()
    {
        Assert.Equal(24, fonts.Layout.FitFontSize("ok", 1000, 1000, 24, 8, wrap: false));
        Assert.Equal(8, fonts.Layout.FitFontSize(English, 10, 10, 24, 8, wrap: true));
    }
}
