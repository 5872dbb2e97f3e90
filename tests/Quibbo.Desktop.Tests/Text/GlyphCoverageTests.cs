/*
 * Checks that the loaded fonts can draw the game's texts and that each script gets the intended
 * font. The characters come from the content folder and the sentences from a tab-separated samples
 * file, both found through the shared fixture. Coverage is asked of the chain directly, while the
 * choice of font is read from the glyphs of a real layout.
 */
using System.Text;
using Quibbo.Desktop.Typography;

namespace Quibbo.Desktop.Tests.Text;

[Collection(FontsCollection.Name)]
public class GlyphCoverageTests(FontsFixture fonts)
{
    /// <summary>
    /// The samples file must list the same names in the same order, since the two are compared as
    /// sequences.
    /// </summary>
    static readonly string[] Languages =
    {
        "English (United States)", "Arabic", "French", "Turkish", "Spanish", "Chinese", "German", "Japanese",
        "Italian", "Russian", "Romanian", "Hungarian", "Portuguese", "Swedish", "Vietnamese", "Indonesian",
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_character_of_every_game_text_has_a_glyph(bool bold)
    {
        var text = new StringBuilder();
        foreach (var cp in ContentCharacters.Collect(fonts.ContentRoot)) text.Append(char.ConvertFromUtf32(cp));

        var missing = fonts.Chain.MissingCharacters(text.ToString(), bold);

        // The message walks runes, not chars, so a character outside the basic plane shows as one
        // code point and not as two surrogates.
        Assert.True(missing.Length == 0,
            "no glyph for: " + string.Join(" ", missing.EnumerateRunes().Select(r => $"U+{r.Value:X4} {r}"))
            + " (rebuild the CJK subsets, see content/fonts/README.md)");
    }

    [Fact]
    public void The_samples_hold_one_sentence_per_selectable_language_in_order()
    {
        var rows = File.ReadAllLines(Path.Combine(fonts.FontsDirectory, ContentCharacters.SamplesFile))
            .Where(l => l.Length > 0).Select(l => l.Split('\t')).ToList();
        Assert.Equal(Languages, rows.Select(r => r[0]).ToArray());
        Assert.All(rows, r => Assert.True(r.Length == 2 && r[1].Length > 20, string.Join("|", r)));
    }

    [Fact]
    public void Each_sample_is_drawn_by_the_font_its_script_needs()
    {
        var rows = File.ReadAllLines(Path.Combine(fonts.FontsDirectory, ContentCharacters.SamplesFile))
            .Select(l => l.Split('\t')).ToDictionary(r => r[0], r => r[1]);
        // Lays out the whole sample and finds the glyph whose cluster is the index of c, then maps
        // its font id to a file name. First throws if c is not in the sample or starts no cluster
        // of its own.
        string FontOf(string language, char c)
        {
            var text = rows[language];
            var g = fonts.Layout.Layout(text, 30, 0, TextAlign.Left, language: language).Glyphs.First(x => x.Cluster == text.IndexOf(c));
            return Path.GetFileName(fonts.Chain.Get(g.FontId).Path);
        }
        Assert.Equal(FontChain.ArabicFile, FontOf("Arabic", 'ن'));
        Assert.Equal(FontChain.ChineseFile, FontOf("Chinese", '狐'));
        Assert.Equal(FontChain.JapaneseFile, FontOf("Japanese", '解'));
        Assert.Equal(FontChain.JapaneseFile, FontOf("Japanese", 'い'));
        Assert.Equal(FontChain.RegularFile, FontOf("Vietnamese", 'ế'));
        Assert.Equal(FontChain.RegularFile, FontOf("Russian", 'щ'));
        Assert.Equal(0, fonts.Layout.Layout(string.Concat(rows.Values), 30, 0, TextAlign.Left).MissingCharacters);
    }

    /// <summary>
    /// The repeated Hangul syllable is reported once, and the line feed and zero width joiner are
    /// not reported though they sit in the same text.
    /// </summary>
    [Fact]
    public void Characters_outside_every_font_are_reported()
    {
        // Hangul is not among our languages and the CJK subsets drop it.
        Assert.Equal("한", fonts.Chain.MissingCharacters("a한b한\n\u200D"));
        Assert.False(fonts.Chain.HasGlyph('한'));
        Assert.True(fonts.Chain.HasGlyph('ẫ'));
        Assert.True(fonts.Layout.Layout("한", 30, 0, TextAlign.Left).MissingCharacters > 0);
    }
}
