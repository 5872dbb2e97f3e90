/*
 * Checks rewriting the texts block of a template while the rest of the file, with its comments and
 * line endings, stays as it was. The tests compare the output line by line and load it again, so
 * the result has to be both minimal and valid. They cover replacing a block, inserting a missing
 * one, expanding an inline one and writing to disk.
 */
using Quibbo.Engine.Templates;
using static Quibbo.Engine.Tests.Templates.Probes;

namespace Quibbo.Engine.Tests.Templates;

public class TemplateTextsWriterTests
{
    /// <summary>
    /// The old block takes indexes 3 to 5, its inner comment included, and the blank line at index
    /// 6 is the first to survive after it.
    /// </summary>
    private const string Before = """
        # A cover hides the key.
        template: T
        family: drag
        texts:
          # old comment, goes with the block
          question: { English (United States): "Where?" }

        # The tree
        root:
          name: Level   # the level
          text: { text: "texts: are not here" }
        solution:
          - tap: Level
        """;

    private static Dictionary<string, IReadOnlyDictionary<string, string>> Texts(params (string key, string lang, string text)[] rows)
    {
        var d = new Dictionary<string, IReadOnlyDictionary<string, string>>();
        foreach (var (key, lang, text) in rows)
        {
            // Rows sharing a key go into one map, and a repeated language overwrites the earlier
            // text. The cast is needed because the stored type is read-only.
            if (!d.TryGetValue(key, out var m)) d[key] = m = new Dictionary<string, string>();
            ((Dictionary<string, string>)m)[lang] = text;
        }
        return d;
    }

    [Fact]
    public void Only_the_texts_block_changes_and_the_file_reads_back_with_the_new_texts()
    {
        // These texts test escaping. A plain yes can be read as a boolean in YAML, so that key
        // must be quoted, and "#" or ": " must not end a value.
        var texts = Texts(("question", "English (United States)", "Where is the key?"), ("question", "Arabic", "أين المفتاح؟"),
            ("hint", "English (United States)", "Look \"under\" it\\ now\n\tplease"), ("hint", "yes", "x: y # not a comment"));

        var before = Before + "\n";
        var after = TemplateTextsWriter.ReplaceTexts(before, texts);

        var b = before.Split('\n');
        var a = after.Split('\n');
        Assert.Equal(b[..3], a[..3]);
        // Three old lines become seven, so index 6 before matches index 10 after.
        Assert.Equal(b[6..], a[10..]);
        Assert.Equal("""
            texts:
              question:
                English (United States): "Where is the key?"
                Arabic: "أين المفتاح؟"
              hint:
                English (United States): "Look \"under\" it\\ now\n\tplease"
                "yes": "x: y # not a comment"
            """, string.Join('\n', a[3..10]));
        var r = LoadOk(after);
        Assert.Equal(texts["hint"]["English (United States)"], r.Texts["hint"]["English (United States)"]);
        Assert.Equal(texts["hint"]["yes"], r.Texts["hint"]["yes"]);
        // The word "texts:" inside a quoted value must not be taken for the block.
        Assert.Equal("texts: are not here", r.Root!.GetComponent<Quibbo.Engine.UI.Text>()!.text);
    }

    [Fact]
    public void A_file_without_texts_gets_them_after_its_header_and_line_endings_are_kept()
    {
        var crlf = "template: T\r\nfamily: drag\r\nroot: { name: Level }\r\n";
        var after = TemplateTextsWriter.ReplaceTexts(crlf, Texts(("q", "German", "Wo?")));
        Assert.Equal("template: T\r\nfamily: drag\r\ntexts:\r\n  q:\r\n    German: \"Wo?\"\r\nroot: { name: Level }\r\n", after);

        var inline = TemplateTextsWriter.ReplaceTexts("template: T\ntexts: {}\nroot: { name: Level }\n", Texts(("q", "German", "Wo?")));
        Assert.Equal("template: T\ntexts:\n  q:\n    German: \"Wo?\"\nroot: { name: Level }\n", inline);
    }

    [Fact]
    public void Writing_a_file_replaces_it_whole()
    {
        using var dir = new TempFolder();
        var path = dir.Write("drag/T.yaml", Before);
        TemplateTextsWriter.WriteTexts(path, Texts(("question", "French", "Où ?")));
        Assert.Equal("Où ?", TemplateLoader.LoadFile(path, Options()).Texts["question"]["French"]);
        // The folder must hold just the template afterwards, with no temporary or backup file left
        // beside it.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }
}
