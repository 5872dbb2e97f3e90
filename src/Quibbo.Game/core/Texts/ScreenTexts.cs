using System.Text;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// The fixed texts of the screens, read from content/texts/screens.tsv: a header line naming the
/// language of each column, then one line per text key (key, then one text per language). Texts
/// may hold \n (a line break), \t and \\. Lines starting with # are comments.
/// </summary>
public sealed class ScreenTexts
{
    /// <summary>The file, relative to the content folder.</summary>
    public const string FileName = "texts/screens.tsv";

    private static ScreenTexts? _default;

    private readonly Dictionary<string, string[]> _rows;

    private ScreenTexts(string[] languages, Dictionary<string, string[]> rows)
    {
        Languages = languages;
        _rows = rows;
    }

    /// <summary>The file's language columns, in order.</summary>
    public IReadOnlyList<string> Languages { get; }

    public IReadOnlyCollection<string> Keys => _rows.Keys;

    public static ScreenTexts Empty { get; } = new([.. LanguageColumns.Selectable()], new Dictionary<string, string[]>());

    /// <summary>
    /// The table the screens use: the world's own when the host set one, else the content file
    /// (read once), else an empty table (logged once).
    /// </summary>
    public static ScreenTexts Current
    {
        get
        {
            if (World.Current?.Services.Get<ScreenTexts>() is { } set) return set;
            return _default ??= LoadDefault();
        }
    }

    private static ScreenTexts LoadDefault()
    {
        var path = GameContent.File(FileName);
        if (path is null)
        {
            EngineLog.Once("screen-texts", LogLevel.Warning, $"No {FileName} in the content folder: screens show their keys");
            return Empty;
        }
        try { return Load(path); }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            EngineLog.Error(e.Message);
            return Empty;
        }
    }

    public static ScreenTexts Load(string path) => Parse(File.ReadAllText(path, Encoding.UTF8), path);

    /// <summary>Reads the table. Throws <see cref="FormatException"/> naming the file and line of a bad row.</summary>
    public static ScreenTexts Parse(string text, string file)
    {
        string[]? languages = null;
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('\t');
            if (languages is null)
            {
                if (cells.Length < 2) throw new FormatException($"{file}:{n + 1}: the header names no language column");
                languages = cells[1..];
                continue;
            }
            var key = cells[0].Trim();
            if (key.Length == 0) throw new FormatException($"{file}:{n + 1}: a row without a key");
            if (cells.Length - 1 > languages.Length)
                throw new FormatException($"{file}:{n + 1}: {key}: {cells.Length - 1} texts for {languages.Length} languages");
            var texts = cells[1..].Select(Unescape).ToArray();
            for (var c = 0; c < texts.Length; c++) texts[c] = Typesetting.For(languages[c], texts[c]);
            if (!rows.TryAdd(key, texts))
                throw new FormatException($"{file}:{n + 1}: {key}: the key appears twice");
        }
        return new ScreenTexts(languages ?? [], rows);
    }

    public bool Contains(string key) => _rows.ContainsKey(key);

    /// <summary>The texts of <paramref name="key"/> in the order of <paramref name="languages"/>; a language the file lacks gets "".</summary>
    public string[] For(string key, IReadOnlyList<string> languages)
    {
        var result = new string[languages.Count];
        _rows.TryGetValue(key, out var row);
        for (var i = 0; i < languages.Count; i++)
        {
            var column = IndexOf(languages[i]);
            result[i] = row is not null && column >= 0 && column < row.Length ? row[column] : "";
        }
        return result;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, else in the first column, else the key itself.</summary>
    public string Get(string key, string? language = null)
    {
        if (!_rows.TryGetValue(key, out var row)) return key;
        var column = language is null ? 0 : Math.Max(0, IndexOf(language));
        return GameLanguage.Entry(row, column) ?? GameLanguage.Entry(row, 0) ?? key;
    }

    private int IndexOf(string language)
    {
        for (var i = 0; i < Languages.Count; i++)
            if (Languages[i] == language) return i;
        return -1;
    }

    private static string Unescape(string cell)
    {
        if (!cell.Contains('\\')) return cell;
        var sb = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] != '\\' || i + 1 == cell.Length) { sb.Append(cell[i]); continue; }
            var next = cell[++i];
            sb.Append(next switch { 'n' => '\n', 't' => '\t', _ => next });
        }
        return sb.ToString();
    }
}
