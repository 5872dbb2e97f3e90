using System.Globalization;

namespace Quibbo.Game.Core.Texts;

/// <summary>The keys of a level's texts block that the level's language component reads.</summary>
public static class LevelTextKeys
{
    public const string Question = "question";
    public const string Counter = "counter";
    public const string TipPrefix = "tip";

    /// <summary>"tip1", "tip2", … for the 1-based tip number.</summary>
    public static string Tip(int number) => TipPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The tip number of a "tipN" key (N ≥ 0 as written), else null.</summary>
    public static int? TipNumber(string key) =>
        key.Length > TipPrefix.Length && key.StartsWith(TipPrefix, StringComparison.Ordinal)
        && key.AsSpan(TipPrefix.Length).IndexOfAnyExceptInRange('0', '9') < 0
        && int.TryParse(key.AsSpan(TipPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : null;

    /// <summary>The key the import number <paramref name="importIndex"/> fills: the question, the counter text, then the tips.</summary>
    public static string ForImport(int importIndex) => importIndex switch
    {
        0 => Question,
        1 => Counter,
        _ => Tip(importIndex - 1),
    };

    /// <summary>Tip keys present, counted from tip1 without a gap.</summary>
    public static int TipCount(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        var n = 0;
        while (texts.ContainsKey(Tip(n + 1))) n++;
        return n;
    }
}
