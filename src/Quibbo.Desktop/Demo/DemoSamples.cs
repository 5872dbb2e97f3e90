/*
 * Supplies language and text pairs. Load asks ContentPaths for a tab-separated file and passes its
 * lines to Parse, and it falls back to a copy of the built-in list when the file is absent or
 * yields no usable row.
 */
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Demo;

/// <summary>One line per language for the demo: the font samples file when it exists, else a few.</summary>
public static class DemoSamples
{
    public static readonly IReadOnlyList<(string lang, string text)> BuiltIn = new[]
    {
        ("en", "Which one is the odd one out?"),
        ("fr", "Lequel est l'intrus ?"),
        ("de", "Welches passt nicht dazu?"),
        ("es", "¿Cuál es el diferente?"),
        ("ru", "Какой из них лишний?"),
        ("vi", "Cái nào khác biệt?"),
        ("ar", "أيها المختلف؟"),
        ("zh", "哪一个不一样？"),
        ("ja", "どれが違う？"),
    };

    public static List<(string lang, string text)> Load()
    {
        var path = ContentPaths.File(Path.Combine("fonts", "samples.tsv"));
        if (path is null) return BuiltIn.ToList();
        var list = Parse(File.ReadLines(path));
        return list.Count > 0 ? list : BuiltIn.ToList();
    }

    /// <summary>Lines of "language TAB text"; comments (#) and a header line are skipped.</summary>
    public static List<(string lang, string text)> Parse(IEnumerable<string> lines)
    {
        var list = new List<(string, string)>();
        foreach (var raw in lines)
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cols = line.Split('\t');
            if (cols.Length < 2) continue;
            var lang = cols[0].Trim();
            // Checked on each row, not just the first, so a header repeated further down is
            // dropped too.
            if (lang.Equals("lang", StringComparison.OrdinalIgnoreCase) || lang.Equals("language", StringComparison.OrdinalIgnoreCase)) continue;
            // The text is the last column: a row of "fr", "x" and "Bonjour" gives ("fr",
            // "Bonjour"), and the middle column is ignored.
            list.Add((lang, cols[^1].Trim()));
        }
        return list;
    }
}
