/*
 * Reads parsed YAML nodes as C# values and words messages about bad ones. The null test underlies
 * the scalar, description and plain-data conversions, so all three agree on what counts as empty.
 * Number and boolean parsing works on text already taken from a node and ignores culture. Key
 * suggestions rest on an edit distance. Nothing here keeps state between calls.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>Small helpers over the YAML node model.</summary>
internal static class Yaml
{
    /// <summary>
    /// Only unquoted text can mean null: a quoted "null" or "" stays a string.
    /// </summary>
    public static bool IsNull(YamlNode? node) =>
        node is null || node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any, Value: null or "" or "~" or "null" or "Null" or "NULL" };

    public static string? Scalar(YamlNode? node) => node is YamlScalarNode s && !IsNull(s) ? s.Value : null;

    public static bool IsQuoted(YamlScalarNode s) => s.Style is ScalarStyle.SingleQuoted or ScalarStyle.DoubleQuoted;

    public static string Describe(YamlNode node) => node switch
    {
        YamlScalarNode s when IsNull(s) => "nothing",
        YamlScalarNode s => $"\"{s.Value}\"",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a map",
        _ => "something else",
    };

    public static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// The finite check turns away "NaN" and "Infinity", which the parse itself accepts; v still
    /// holds that value when the result is false.
    /// </summary>
    public static bool TryDouble(string s, out double v) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && double.IsFinite(v);

    public static bool TryBool(string s, out bool v)
    {
        if (s is "true" or "True" or "TRUE") { v = true; return true; }
        if (s is "false" or "False" or "FALSE") { v = false; return true; }
        v = false;
        return false;
    }

    /// <summary>Plain data for the parts the engine keeps as written: strings, lists and maps.</summary>
    public static object? ToPlain(YamlNode node) => node switch
    {
        YamlScalarNode s => IsNull(s) ? null : s.Value,
        YamlSequenceNode q => q.Children.Select(ToPlain).ToList(),
        YamlMappingNode m => ToPlainMap(m),
        _ => null,
    };

    public static Dictionary<string, object?> ToPlainMap(YamlMappingNode m)
    {
        var d = new Dictionary<string, object?>(StringComparer.Ordinal);
        // A key that is not a scalar is stored under its text form, and if two keys give the same
        // text the later value wins.
        foreach (var (k, v) in m.Children) d[(k as YamlScalarNode)?.Value ?? k.ToString()] = ToPlain(v);
        return d;
    }

    public static string KeyOf(YamlNode key) => (key as YamlScalarNode)?.Value ?? "";

    /// <summary>A short "did you mean" for a misspelt key, or nothing.</summary>
    public static string Suggest(string wrong, IEnumerable<string> known)
    {
        string? best = null;
        var bestScore = int.MaxValue;
        foreach (var k in known)
        {
            var d = string.Equals(k, wrong, StringComparison.OrdinalIgnoreCase) ? 0 : Distance(k.ToLowerInvariant(), wrong.ToLowerInvariant());
            if (d < bestScore) { bestScore = d; best = k; }
        }
        // Allows one edit, or a quarter of the typed length if that is more: 5 letters allow 1, 8
        // allow 2. On a tie the earlier known key stays.
        return best is not null && bestScore <= Math.Max(1, wrong.Length / 4) ? $" (did you mean \"{best}\"?)" : "";
    }

    /// <summary>
    /// Edit distance kept in three rolling rows, the third for swaps: "form" to "from" costs 1.
    /// </summary>
    private static int Distance(string a, string b)
    {
        var prev = new int[b.Length + 1];
        var cur = new int[b.Length + 1];
        var prevPrev = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) prev[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            cur[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                cur[j] = Math.Min(Math.Min(cur[j - 1] + 1, prev[j] + 1), prev[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
                // Two letters swapped is one slip of the fingers, not two.
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) cur[j] = Math.Min(cur[j], prevPrev[j - 2] + 1);
            }
            (prevPrev, prev, cur) = (prev, cur, prevPrev);
        }
        // The rotation leaves the last finished row in prev; with an empty a that is row zero,
        // giving b.Length.
        return prev[b.Length];
    }
}
