using System.Globalization;

namespace Quibbo.Maker.Soak;

/// <summary>What a monkey run found and the figures it measured.</summary>
public sealed class MonkeyReport
{
    public required MonkeyOptions Options { get; init; }
    public int Frames { get; internal set; }

    /// <summary>Unscaled game seconds played.</summary>
    public double Seconds { get; internal set; }

    /// <summary>Wall-clock seconds the run took, when a wall clock was given.</summary>
    public double? WallSeconds { get; internal set; }

    public List<MonkeyFault> Errors { get; } = new();
    public List<MonkeyFault> Exceptions { get; } = new();

    /// <summary>Warning lines: shown, but they do not fail the run.</summary>
    public List<MonkeyFault> Warnings { get; } = new();
    public List<MonkeySample> Samples { get; } = new();
    public List<MonkeyGrowth> Growth { get; internal set; } = new();
    public List<MonkeyStuck> Stuck { get; } = new();
    public Dictionary<MonkeyGesture, int> Gestures { get; } = new();

    /// <summary>Seconds spent on each scene.</summary>
    public Dictionary<string, double> SecondsOnScene { get; } = new();

    /// <summary>The language the install started in.</summary>
    public string? Language { get; internal set; }

    /// <summary>Links the game asked to open (kept, never opened).</summary>
    public int LinksOpened { get; internal set; }

    /// <summary>Times the game asked to close and was opened again.</summary>
    public int Relaunches { get; internal set; }

    /// <summary>Times the active scene changed.</summary>
    public int SceneChanges { get; internal set; }

    /// <summary>Level copies put on screen (a retry counts again).</summary>
    public int LevelsShown { get; internal set; }

    /// <summary>The stored frontier at the end: levels won on this fresh install.</summary>
    public int LevelsWon { get; internal set; }

    /// <summary>Digest of every gesture played and screen seen: equal for equal runs.</summary>
    public ulong Trace { get; internal set; }

    /// <summary>Set when the run had to stop early (no scene, or a frame that throws every time).</summary>
    public string? Aborted { get; internal set; }

    /// <summary>True when an error line was logged or an exception escaped a frame.</summary>
    public bool Failed => Errors.Count > 0 || Exceptions.Count > 0 || Aborted is not null;

    public int ErrorLines => Errors.Sum(e => e.Count);

    public void WriteSummary(TextWriter w)
    {
        var inv = CultureInfo.InvariantCulture;
        w.WriteLine(string.Create(inv, $"monkey: seed {Options.Seed}, {Options.Scene}, {Options.Width}x{Options.Height}, {Language}: {Seconds:0.0} s of game time, {Frames} frames ({(Seconds > 0 ? Frames / Seconds : 0):0.0} per simulated second)"));
        if (WallSeconds is { } wall && wall > 0)
            w.WriteLine(string.Create(inv, $"  speed: {wall:0.0} s of wall time, {Seconds / wall:0.0} simulated s per wall s, {Frames / wall:0} frames per wall s"));
        w.WriteLine($"  gestures: {string.Join(", ", Gestures.OrderByDescending(g => g.Value).Select(g => $"{g.Key} {g.Value}"))}");
        w.WriteLine($"  screens: {string.Join(", ", SecondsOnScene.Select(s => string.Create(inv, $"{s.Key} {s.Value:0} s")))}; {SceneChanges} scene changes, {Relaunches} quits and relaunches");
        w.WriteLine($"  levels: {LevelsShown} shown, {LevelsWon} won; {LinksOpened} links asked for");
        if (Samples.Count > 0)
        {
            var first = Samples[0];
            var last = Samples[^1];
            w.WriteLine($"  live at start ({first.Scene}) / end ({last.Scene}) / peak: " + string.Join(", ",
                MonkeySample.Measures.Select((m, i) => $"{m} {first[i]}/{last[i]}/{Samples.Max(s => s[i])}")));
        }
        foreach (var g in Growth) w.WriteLine($"  GROWTH: {g}");
        foreach (var s in Stuck) w.WriteLine($"  STUCK: {s}");
        foreach (var e in Exceptions)
        {
            w.WriteLine($"  EXCEPTION: {e}");
            if (e.Detail is not null) w.WriteLine("      " + e.Detail.Replace("\n", "\n      "));
        }
        foreach (var e in Errors) w.WriteLine($"  ERROR: {e}");
        foreach (var e in Warnings.Take(10)) w.WriteLine($"  warning: {e}");
        if (Warnings.Count > 10) w.WriteLine($"  ... and {Warnings.Count - 10} more distinct warnings");
        if (Aborted is not null) w.WriteLine($"  ABORTED: {Aborted}");
        w.WriteLine($"  trace {Trace:x16}: {ErrorLines} error lines ({Errors.Count} distinct), {Exceptions.Sum(e => e.Count)} escaped exceptions, {Stuck.Count} stuck, {Growth.Count} growing");
    }

    /// <summary>Writes every sample, one tab-separated line each under a header, to look at a growth by hand.</summary>
    public void WriteSamples(string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("second\tlaunch\tscene\tview\t" + string.Join("\t", MonkeySample.Measures));
        foreach (var s in Samples)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{s.Second:0.00}\t{s.Launch}\t{s.Scene}\t{s.View}\t{s.Objects}\t{s.Components}\t{s.Animations}\t{s.Routines}\t{s.TimedCalls}"));
    }
}
