/*
 * Turns a log of analytics events into counts per event name and per level. Read parses each
 * non-blank line and passes it to Add, which raises the name's count and, for the progress events
 * it knows, the Funnel that At finds or creates. ToTable prints both dictionaries, whose comparers
 * fix the order of the rows. A line that is not valid JSON is counted in Unreadable and reading
 * goes on.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quibbo.Game.Services.Analytics;

/// <summary>
/// Reads an analytics events file (one JSON object per line) and sums it up: events by name, and a
/// funnel per level (started, won, skipped, tips opened with a video), normal levels and daily
/// puzzles apart. Lines that do not read are counted, never fatal.
/// </summary>
public sealed class AnalyticsSummary
{
    /// <summary>
    /// A class, so that At(key).Started++ changes the stored entry and not a copy.
    /// </summary>
    public sealed class Funnel
    {
        public int Started, Won, Skipped, Tips;
    }

    public SortedDictionary<string, int> ByName { get; } = new(StringComparer.Ordinal);

    /// <summary>Per level: key "7" for normal level 7, "daily 3" for daily puzzle 3.</summary>
    public SortedDictionary<string, Funnel> Levels { get; } = new(Comparer<string>.Create(CompareLevelKeys));

    /// <summary>
    /// Counts every non-blank line, unreadable ones included.
    /// </summary>
    public int Lines { get; private set; }
    public int Unreadable { get; private set; }

    public static AnalyticsSummary Read(IEnumerable<string> lines)
    {
        var s = new AnalyticsSummary();
        foreach (var raw in lines)
        {
            if (string.IsNullOrWhiteSpace(raw)) continue;
            s.Lines++;
            try { s.Add(JsonDocument.Parse(raw).RootElement); }
            catch (JsonException) { s.Unreadable++; }
            catch (InvalidOperationException) { s.Unreadable++; }
        }
        return s;
    }

    private void Add(JsonElement e)
    {
        var name = e.GetProperty("event").GetString() ?? "";
        ByName[name] = ByName.GetValueOrDefault(name) + 1;
        // Gives null when "params" or the key is missing or the value is JSON null, so the
        // patterns below simply skip it.
        string? P(string key) => e.TryGetProperty("params", out var p) && p.TryGetProperty(key, out var v) ? v.GetString() : null;
        switch (name)
        {
            // The parameter's value is the level: STARTED with "7" raises Started under "7". The
            // daily event puts the same value under "daily 7".
            case "Levels":
                if (P("STARTED") is { } s) At(s).Started++;
                if (P("ENDED") is { } w) At(w).Won++;
                break;
            case "DailyPuzzleLevels":
                if (P("STARTED") is { } ds) At("daily " + ds).Started++;
                if (P("ENDED") is { } dw) At("daily " + dw).Won++;
                break;
            case "SkipLevel":
                if (P("NormalMode") is { } n) At(n).Skipped++;
                if (P("DailyPuzzle") is { } d) At("daily " + d).Skipped++;
                break;
            case "RewardWatch" when P("RewardType") is { } label && label.Contains("TipUnlockReward", StringComparison.Ordinal):
                // Level and mode sit beside "params", not inside it, and level is a number. Level
                // 3 in mode DailyPuzzle becomes the key "daily 3", matching the keys built above.
                if (e.TryGetProperty("level", out var lv) && lv.TryGetInt32(out var level))
                {
                    var daily = e.TryGetProperty("mode", out var m) && m.GetString() == "DailyPuzzle";
                    At((daily ? "daily " : "") + level.ToString(CultureInfo.InvariantCulture)).Tips++;
                }
                break;
        }
    }

    private Funnel At(string key) => Levels.TryGetValue(key, out var f) ? f : Levels[key] = new Funnel();

    /// <summary>
    /// Orders by group, then by number: normal levels before daily ones, and "7" before "12", which
    /// plain text order would reverse. A key without a readable number goes to the end of its
    /// group.
    /// </summary>
    private static int CompareLevelKeys(string? a, string? b)
    {
        static (int, int) K(string? s) => s is not null && s.StartsWith("daily ", StringComparison.Ordinal)
            ? (1, int.TryParse(s.AsSpan(6), out var d) ? d : int.MaxValue)
            : (0, int.TryParse(s, out var n) ? n : int.MaxValue);
        var c = K(a).CompareTo(K(b));
        // Breaks ties by text. Otherwise "7" and "07" would compare as equal and the dictionary
        // would merge them into one entry.
        return c != 0 ? c : string.CompareOrdinal(a, b);
    }

    /// <summary>The summary as two plain tables.</summary>
    public string ToTable()
    {
        var sb = new StringBuilder();
        sb.AppendLine(Lines.ToString(CultureInfo.InvariantCulture) + " events" + (Unreadable > 0 ? ", " + Unreadable.ToString(CultureInfo.InvariantCulture) + " unreadable lines" : ""));
        sb.AppendLine();
        // At least 5, the length of the heading "Event"; DefaultIfEmpty keeps Max from throwing
        // when there are no events.
        var width = Math.Max(5, ByName.Keys.Select(k => k.Length).DefaultIfEmpty(5).Max());
        sb.AppendLine("Event".PadRight(width) + "  Count");
        foreach (var (name, count) in ByName) sb.AppendLine(name.PadRight(width) + "  " + count.ToString(CultureInfo.InvariantCulture).PadLeft(5));
        sb.AppendLine();
        sb.AppendLine("Level      Started  Won  Skipped  Tips");
        foreach (var (level, f) in Levels)
            sb.AppendLine(CultureInfo.InvariantCulture, $"{level,-10} {f.Started,7} {f.Won,4} {f.Skipped,8} {f.Tips,5}");
        return sb.ToString();
    }
}
