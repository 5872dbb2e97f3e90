namespace Quibbo.Maker.Texts;

/// <summary>
/// The maker's command <c>quibbo texts import FILE.yaml [KEY]</c>: reads tab-separated lines from
/// standard input (one column per language, in the level's language order) and writes them into
/// the file's texts block, leaving the rest of the file as it was.
/// </summary>
public static class TextsVerb
{
    public const string Usage =
        "usage: quibbo texts import FILE.yaml [KEY] < lines.tsv\n" +
        "  With KEY (question, counter, tip1, tip2, ... or a key a text widget of the level names),\n" +
        "  the first non-blank line fills that key. Without KEY, the lines fill in order: the question,\n" +
        "  the counter text (a blank line for none), then tip1, tip2, ...\n" +
        "  Columns: " + "{0}";

    /// <summary>Runs the command with standard input as the lines. Returns 0 on success, 1 for a failed import, 2 for bad arguments.</summary>
    public static int Run(string[] args, TextWriter output) => Run(args, Console.In, output);

    /// <summary>Runs the command reading the lines from <paramref name="input"/>.</summary>
    public static int Run(string[] args, TextReader input, TextWriter output)
    {
        if (args.Length > 0 && args[0] is "--help" or "-h" or "help")
        {
            output.WriteLine(UsageText);
            return 0;
        }
        if (args.Length is < 2 or > 3 || args[0] != "import" || args.Skip(1).Any(a => a.StartsWith('-')))
        {
            output.WriteLine(UsageText);
            return 2;
        }
        var path = args[1];
        var lines = ReadLines(input);
        try
        {
            if (args.Length == 3)
            {
                var line = lines.FirstOrDefault(l => l.Trim().Length > 0)
                           ?? throw new TextImportException("no line on standard input");
                var written = TextImport.ImportFile(path, args[2], line);
                output.WriteLine($"{path}: {args[2]}: {written.Count} languages");
            }
            else
            {
                var keys = TextImport.ImportFileInOrder(path, lines);
                output.WriteLine($"{path}: {string.Join(", ", keys)}");
            }
            return 0;
        }
        catch (Exception e) when (e is TextImportException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"{path}: {e.Message}");
            return 1;
        }
    }

    private static string UsageText => string.Format(System.Globalization.CultureInfo.InvariantCulture, Usage, string.Join(", ", TextImport.Languages));

    private static List<string> ReadLines(TextReader input)
    {
        var lines = new List<string>();
        while (input.ReadLine() is { } l) lines.Add(l);
        return lines;
    }
}
