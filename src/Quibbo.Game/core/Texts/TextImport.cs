using Quibbo.Engine.Templates;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// Imports translations into a data file's texts block: a tab-separated line, one column per
/// language in the level's language order (the 16 selectable languages, then the 5 more a level
/// may carry). The question comes first, then the counter text, then the tips in order, so a tip
/// can never be imported past the next free number.
/// </summary>
public static class TextImport
{
    /// <summary>The error of an import past the slots that exist.</summary>
    public const string InvalidInputIndex = "Invalid Input Index";

    /// <summary>The columns of a level's lines.</summary>
    public static IReadOnlyList<string> Languages { get; } = LanguageColumns.Level();

    /// <summary>
    /// The cells of one line, padded with "" to <paramref name="size"/>; cells past it are dropped
    /// (a component holds only its own columns). The line's end and a trailing line break are not text.
    /// </summary>
    public static string[] Columns(string? line, int size)
    {
        var cells = (line ?? "").TrimEnd('\r', '\n').Split('\t');
        var row = new string[Math.Max(0, size)];
        for (var i = 0; i < row.Length; i++) row[i] = i < cells.Length ? cells[i] : "";
        return row;
    }

    /// <summary>
    /// The texts with <paramref name="key"/> filled from <paramref name="line"/>: languages the
    /// line covers take its cells (an empty cell removes that language), languages past its end keep
    /// their texts. Throws <see cref="TextImportException"/> for an import out of order, an empty
    /// line or more columns than languages.
    /// </summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>> Apply(
        IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, string key, string line)
    {
        CheckKey(texts, key);
        var cells = line.TrimEnd('\r', '\n').Split('\t');
        if (cells.Length > Languages.Count)
            throw new TextImportException($"{key}: the line has {cells.Length} columns, a level has {Languages.Count} languages");
        if (cells.All(c => c.Trim().Length == 0)) throw new TextImportException($"{key}: the line holds no text");

        var byLanguage = new Dictionary<string, string>(StringComparer.Ordinal);
        if (texts.TryGetValue(key, out var old))
            foreach (var (lang, text) in old) byLanguage[lang] = text;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Length > 0) byLanguage[Languages[i]] = cells[i];
            else byLanguage.Remove(Languages[i]);
        }
        // Languages in column order, and any the file held that no column names after them.
        var ordered = Languages.Where(byLanguage.ContainsKey).Select(l => (l, byLanguage[l]))
            .Concat(byLanguage.Where(kv => !Languages.Contains(kv.Key)).Select(kv => (kv.Key, kv.Value)))
            .ToDictionary(p => p.Item1, p => p.Item2, StringComparer.Ordinal);

        var result = new Dictionary<string, IReadOnlyDictionary<string, string>>(texts, StringComparer.Ordinal) { [key] = ordered };
        return InLevelOrder(result);
    }

    /// <summary>
    /// The texts after importing <paramref name="lines"/> in the import order: question, counter
    /// text, tip 1, tip 2, … A blank line leaves its slot empty (a level without a counter text).
    /// The question, counter text and tips are replaced; other keys stay.
    /// </summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>> ApplyInOrder(
        IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, IReadOnlyList<string> lines)
    {
        var result = texts.Where(kv => !IsLevelKey(kv.Key))
            .ToDictionary(kv => kv.Key, kv => kv.Value, StringComparer.Ordinal);
        var last = lines.Count;
        while (last > 0 && lines[last - 1].Trim().Length == 0) last--;
        if (last == 0 || lines[0].Trim().Length == 0) throw new TextImportException($"{LevelTextKeys.Question}: the first line must hold the question");
        for (var i = 0; i < last; i++)
        {
            var key = LevelTextKeys.ForImport(i);
            if (lines[i].Trim().Length == 0)
            {
                if (i == 1) continue;
                throw new TextImportException($"{key}: line {i + 1} is blank; tips are numbered without a gap");
            }
            result = Apply(result, key, lines[i]);
        }
        return result;
    }

    /// <summary>Imports one line into <paramref name="key"/> of the data file at <paramref name="path"/>.</summary>
    public static IReadOnlyDictionary<string, string> ImportFile(string path, string key, string line)
    {
        var updated = Apply(ReadTexts(path), key, line);
        TemplateTextsWriter.WriteTexts(path, updated);
        return updated[key];
    }

    /// <summary>Imports lines in the import order into the data file at <paramref name="path"/>; returns the keys written.</summary>
    public static IReadOnlyList<string> ImportFileInOrder(string path, IReadOnlyList<string> lines)
    {
        var updated = ApplyInOrder(ReadTexts(path), lines);
        TemplateTextsWriter.WriteTexts(path, updated);
        return updated.Keys.Where(IsLevelKey).ToList();
    }

    /// <summary>The texts block of a data file. Throws when the file or its texts cannot be read.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> ReadTexts(string path)
    {
        if (!File.Exists(path)) throw new TextImportException($"{path}: no such file");
        var r = TemplateLoader.LoadFile(path);
        // Faults of the objects do not matter here; a file whose YAML or texts cannot be read does.
        var fatal = r.Faults.FirstOrDefault(f => f.Message.StartsWith("bad YAML", StringComparison.Ordinal)
                                                 || f.Message.StartsWith("texts", StringComparison.Ordinal)
                                                 || f.Message.StartsWith("cannot read", StringComparison.Ordinal));
        if (fatal is not null) throw new TextImportException(fatal.ToString());
        return r.Texts;
    }

    private static void CheckKey(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, string key)
    {
        if (key.Length == 0 || !char.IsAsciiLetter(key[0]) || !key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            throw new TextImportException($"\"{key}\" is not a text key (letters, digits and _)");
        if (key == LevelTextKeys.Question) return;
        if (!texts.ContainsKey(LevelTextKeys.Question))
            throw new TextImportException($"{key}: import the question first");
        if (LevelTextKeys.TipNumber(key) is { } n)
        {
            var count = LevelTextKeys.TipCount(texts);
            if (n < 1 || n > count + 1 || key != LevelTextKeys.Tip(n))
                throw new TextImportException($"{InvalidInputIndex}: {key} (the level has {count} tips; the next is {LevelTextKeys.Tip(count + 1)})");
        }
    }

    private static bool IsLevelKey(string key) =>
        key is LevelTextKeys.Question or LevelTextKeys.Counter || LevelTextKeys.TipNumber(key) is not null;

    // Question, counter, tips by number, then the level's other keys as they stood.
    private static Dictionary<string, IReadOnlyDictionary<string, string>> InLevelOrder(
        Dictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        int Rank(string k) => k == LevelTextKeys.Question ? 0 : k == LevelTextKeys.Counter ? 1 : LevelTextKeys.TipNumber(k) is not null ? 2 : 3;
        return texts.Select((kv, i) => (kv, i))
            .OrderBy(p => Rank(p.kv.Key)).ThenBy(p => LevelTextKeys.TipNumber(p.kv.Key) ?? 0).ThenBy(p => p.i)
            .ToDictionary(p => p.kv.Key, p => p.kv.Value, StringComparer.Ordinal);
    }
}
