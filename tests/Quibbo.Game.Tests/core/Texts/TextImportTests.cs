/*
 * Imports tab-separated translations by three routes: TextImport.Apply on dictionaries,
 * TextsVerb.Run on a YAML file, and the inputDescription of a widget in the game. A cell's
 * position decides its language, and keys must arrive in order, the question first and the tips
 * without gaps. A refusal shows as a TextImportException, as exit code 1 with a message in the
 * output, or as a logged error.
 */
using Quibbo.Maker.Texts;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Tests.Core.Texts;

public class TextImportTests
{
    /// <summary>
    /// The comment, the Korean entry and the root block are there to be preserved by an import. The
    /// constant's name hides System.IO.File in this class, hence the full names further down.
    /// </summary>
    private const string File = """
        template: T_Import
        family: test
        # the maker's comment stays
        texts:
          question:
            English (United States): "Old?"
            Korean: "kept"
        root:
          name: Level
          components: [ LevelLanguageBase ]
        """;

    private static string Line(params string[] cells) => string.Join('\t', cells);

    /// <summary>
    /// Holds a question because other keys are refused until one exists.
    /// </summary>
    private static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Start() =>
        new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["question"] = new Dictionary<string, string> { ["English (United States)"] = "Q", ["Korean"] = "q" },
        };

    [Fact]
    public void A_line_fills_one_key_by_column_and_keeps_the_languages_past_its_end()
    {
        // The cells fall on English, Arabic, French and Turkish. The empty third cell creates no
        // French entry.
        var texts = TextImport.Apply(Start(), "tip1", Line("Look", "انظر", "", "Bak"));
        Assert.Equal(new Dictionary<string, string> { ["English (United States)"] = "Look", ["Arabic"] = "انظر", ["Turkish"] = "Bak" }, texts["tip1"]);

        texts = TextImport.Apply(texts, "question", Line("New?", "جديد؟"));
        // Arabic is added last but listed before Korean: the keys keep the language order, not the
        // order of insertion. The line ends before Korean's column, so "q" stays.
        Assert.Equal(["English (United States)", "Arabic", "Korean"], texts["question"].Keys);
        Assert.Equal("q", texts["question"]["Korean"]);
        Assert.Equal(["question", "tip1"], texts.Keys);
    }

    [Theory]
    [InlineData("tip2", "Invalid Input Index")]  // the level has no tip1 yet
    [InlineData("tip0", "Invalid Input Index")]
    [InlineData("tip01", "Invalid Input Index")]
    [InlineData("bad key", "not a text key")]
    public void Imports_out_of_order_are_refused(string key, string error)
    {
        // Tips count from 1 without leading zeros, so tip0 and tip01 fail just as tip2 does while
        // there is no tip1.
        var e = Assert.Throws<TextImportException>(() => TextImport.Apply(Start(), key, "x"));
        Assert.Contains(error, e.Message);
        Assert.Contains("question first", Assert.Throws<TextImportException>(() =>
            TextImport.Apply(new Dictionary<string, IReadOnlyDictionary<string, string>>(), "counter", "x")).Message);
        // 22 cells are one more than the 21 languages a text can have.
        Assert.Contains("22 columns", Assert.Throws<TextImportException>(() =>
            TextImport.Apply(Start(), "tip1", string.Join('\t', Enumerable.Repeat("x", 22)))).Message);
    }

    [Fact]
    public void The_command_writes_only_the_texts_block_and_leaves_the_file_alone_on_a_refusal()
    {
        // The Guid keeps runs at the same time from sharing a file; the finally block deletes it
        // even when an assertion fails.
        var path = Path.Combine(Path.GetTempPath(), "quibbo-import-" + Guid.NewGuid().ToString("N") + ".yaml");
        System.IO.File.WriteAllText(path, File + "\n");
        try
        {
            var output = new StringWriter();
            Assert.Equal(0, TextsVerb.Run(["import", path, "tip1"], new StringReader(Line("Look", "انظر") + "\n"), output));
            var written = System.IO.File.ReadAllText(path);
            Assert.Contains("# the maker's comment stays", written);
            // The root block follows the texts, so an unchanged ending shows that the rewrite
            // stopped at the end of its own block.
            Assert.EndsWith("components: [ LevelLanguageBase ]\n", written);
            var texts = TextImport.ReadTexts(path);
            Assert.Equal("انظر", texts["tip1"]["Arabic"]);
            Assert.Equal("kept", texts["question"]["Korean"]);

            // Only tip1 exists, so tip3 would leave a gap: the command returns 1 and the file must
            // stay identical to the last write.
            Assert.Equal(1, TextsVerb.Run(["import", path, "tip3"], new StringReader("Late\n"), output));
            Assert.Contains("Invalid Input Index", output.ToString());
            Assert.Equal(written, System.IO.File.ReadAllText(path));

            // Without a key the lines go in order: question, counter (blank: none), tips.
            Assert.Equal(0, TextsVerb.Run(["import", path], new StringReader("Which?\n\nTip A\nTip B\n"), output));
            texts = TextImport.ReadTexts(path);
            // "Tip A" overwrites the tip1 of the first import and "Tip B" adds tip2, while the
            // blank line leaves no counter key behind.
            Assert.Equal(["question", "tip1", "tip2"], texts.Keys);
            Assert.Equal("Tip B", texts["tip2"]["English (United States)"]);

            // A verb that is not accepted returns 2, which sets it apart from a refused import
            // with 1.
            Assert.Equal(2, TextsVerb.Run(["export", path], new StringReader(""), output));
        }
        finally { System.IO.File.Delete(path); }
    }

    [Fact]
    public void A_widgets_import_past_its_text_count_logs_the_error()
    {
        using var g = new GameplayRun().Start();
        var loc = new GameObject("W", g.Host.Require("Canvas")).AddComponent<DynamicTextLocalization>();
        loc.gameObject.AddComponent<Text>();
        // With room for one text, ResetData fills entry 0 and the following UpdateData would need
        // a second entry, so it logs the error instead.
        loc.textCounts = 1;
        loc.inputDescription = Line("One", "واحد");
        loc.ResetData();
        Assert.Equal("واحد", loc.Texts[0].translations[1]);
        // The line has two cells, yet the entry holds 19 columns, so later languages have a place
        // in the list.
        Assert.Equal(19, loc.Texts[0].translations.Count);
        loc.UpdateData();
        Assert.Equal(["Invalid Input Index"], g.Errors);
        g.Errors.Clear();
    }
}
