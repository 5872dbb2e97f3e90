using System.Text;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>
/// Writes a data file's "texts" block back, leaving every other line of the file as it was (so
/// importing translations never reshapes a maker's file). Comments inside the old block go with it.
/// </summary>
public static partial class TemplateTextsWriter
{
    /// <summary>The file's text with its texts block replaced (or added after the header when it had none).
    /// Throws <see cref="InvalidOperationException"/> when the result would not read back as the same texts.</summary>
    public static string ReplaceTexts(string fileText, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        var newline = fileText.Contains("\r\n") ? "\r\n" : "\n";
        var lines = fileText.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        var endsWithNewline = fileText.EndsWith('\n');
        if (endsWithNewline) lines.RemoveAt(lines.Count - 1);
        var block = Format(texts).Split('\n');

        var start = lines.FindIndex(l => TextsKey().IsMatch(l));
        if (start >= 0)
        {
            var end = start + 1;
            while (end < lines.Count && (lines[end].Length == 0 || char.IsWhiteSpace(lines[end][0]) || lines[end][0] == '#')) end++;
            // Blank lines and top-level comments just above the next key belong to that key.
            while (end - 1 > start && (lines[end - 1].Trim().Length == 0 || lines[end - 1][0] == '#')) end--;
            lines.RemoveRange(start, end - start);
            lines.InsertRange(start, block);
        }
        else
        {
            var at = 0;
            for (var i = 0; i < lines.Count; i++)
            {
                if (HeaderKey().IsMatch(lines[i])) at = i + 1;
                else if (lines[i].Length > 0 && !char.IsWhiteSpace(lines[i][0]) && lines[i][0] != '#') break;
            }
            lines.InsertRange(at, block);
        }
        var result = string.Join(newline, lines) + (endsWithNewline || lines.Count > 0 ? newline : "");
        Verify(result, texts);
        return result;
    }

    /// <summary>Replaces the texts block of a file on disk. The file is replaced whole, never half-written.</summary>
    public static void WriteTexts(string path, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        var updated = ReplaceTexts(File.ReadAllText(path), texts);
        var temp = path + ".writing";
        File.WriteAllText(temp, updated, new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The texts block as written to files: one key per line, one language per line below it.</summary>
    public static string Format(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        if (texts.Count == 0) return "texts: {}";
        var sb = new StringBuilder("texts:");
        foreach (var (key, byLanguage) in texts)
        {
            sb.Append("\n  ").Append(Key(key)).Append(':');
            if (byLanguage.Count == 0) { sb.Append(" {}"); continue; }
            foreach (var (lang, text) in byLanguage)
                sb.Append("\n    ").Append(Key(lang)).Append(": ").Append(Quote(text));
        }
        return sb.ToString();
    }

    private static string Key(string key) =>
        PlainKey().IsMatch(key) && !Reserved.Contains(key.ToLowerInvariant()) ? key : Quote(key);

    private static readonly HashSet<string> Reserved = ["true", "false", "null", "yes", "no", "on", "off", "y", "n"];

    private static string Quote(string text)
    {
        var sb = new StringBuilder("\"");
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029' or '\uFEFF') sb.Append($"\\u{(int)c:X4}");
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    private static void Verify(string result, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        YamlMappingNode? top;
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(result));
            top = stream.Documents.FirstOrDefault()?.RootNode as YamlMappingNode;
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"the file would not read back after writing its texts: {e.Message}");
        }
        var node = top is null ? null : TemplateLoader.Get(top, "texts");
        var ctx = new LoadContext("", new TemplateLoadOptions(), null);
        var back = TextsReader.Read(ctx, node, out _);
        var same = ctx.Faults.Count == 0 && back.Count == texts.Count && texts.All(kv =>
            back.TryGetValue(kv.Key, out var b) && b.Count == kv.Value.Count && kv.Value.All(l => b.TryGetValue(l.Key, out var t) && t == l.Value));
        if (!same) throw new InvalidOperationException("the file would not read back with the same texts; it is left as it was");
    }

    [GeneratedRegex(@"^texts\s*:")]
    private static partial Regex TextsKey();

    [GeneratedRegex(@"^(template|scene|family|buildIndex)\s*:")]
    private static partial Regex HeaderKey();

    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_ ()\-.]*[A-Za-z0-9_)]$|^[A-Za-z_]$")]
    private static partial Regex PlainKey();
}
