/*
 * Loads the real text table once and checks it for blank cells and a few known entries, then
 * parses small in-memory tables to pin the duplicate-key error and the newline escape.
 */
using Quibbo.Engine.Localization;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Tests.Content;

/// <summary>The screens' texts file: every text in every selectable language.</summary>
public class ScreenTextsFileTests
{
    private static readonly ScreenTexts Table = ScreenTexts.Load(GameContent.File(ScreenTexts.FileName)!);

    [Fact]
    public void Every_key_has_a_text_in_each_of_the_sixteen_languages()
    {
        // Order counts as well as content, since the two lists are compared item by item.
        Assert.Equal(LocalizationSettings.Available, Table.Languages);
        // Position i of a text matches Table.Languages[i], so a blank is reported with its key and
        // language.
        var gaps = Table.Keys.SelectMany(k => Table.For(k, Table.Languages).Select((t, i) => (k, i, t)))
            .Where(x => x.t.Trim().Length == 0).Select(x => $"{x.k}: {Table.Languages[x.i]}");
        Assert.Empty(gaps);
        Assert.Equal(21, Table.Keys.Count(k => k.StartsWith("praise.", StringComparison.Ordinal)));
        Assert.Equal("Great Job!", Table.Get("praise.1"));
        Assert.Equal("Getting better", Table.Get("praise.21"));
        Assert.Equal("You got +{0}", Table.Get("reward.youGot"));
    }

    [Fact]
    public void A_bad_row_names_its_file_and_line()
    {
        var e = Assert.Throws<FormatException>(() => ScreenTexts.Parse("key\tEnglish\n# note\na\tA\na\tB\n", "t.tsv"));
        Assert.Equal("t.tsv:4: a: the key appears twice", e.Message);
        // The cell holds a backslash and an n, which parsing turns into one line break.
        Assert.Equal("line one\nline two", ScreenTexts.Parse("key\tEnglish\nk\tline one\\nline two\n", "t.tsv").Get("k"));
    }
}
