namespace Quibbo.Desktop.Cli;

/// <summary>
/// What the levels bench measured on one template: the cold load once, then per pass a warm load
/// and the steady frames. Every figure is the median over the passes of that pass's figure, so
/// one pass that the shared machine slowed down does not decide it.
/// </summary>
public sealed class LevelFigures(string name)
{
    public string Name { get; } = name;

    /// <summary>Milliseconds from asking for the level the first time in the process to its first frame drawn.</summary>
    public double ColdMs { get; set; }

    /// <summary>From asking for the level the first time until every picture it asked for was drawn, and in frames.</summary>
    public double ArtReadyMs { get; set; }
    public int ArtReadyFrames { get; set; }

    public List<PassFigures> Passes { get; } = new();

    public double WarmMs => Median(Passes.Select(p => p.WarmMs));
    public double WarmSetupMs => Median(Passes.Select(p => p.WarmSetupMs));
    public double UpdateP50 => Median(Passes.Select(p => Percentile(p.UpdateMs, 0.5)));
    public double UpdateP95 => Median(Passes.Select(p => Percentile(p.UpdateMs, 0.95)));
    public double DrawP50 => Median(Passes.Select(p => Percentile(p.DrawMs, 0.5)));
    public double DrawP95 => Median(Passes.Select(p => Percentile(p.DrawMs, 0.95)));
    public double AllocP50 => Median(Passes.Select(p => Percentile(p.AllocatedBytes.Select(b => (double)b).ToList(), 0.5)));
    public long AllocMax => Passes.SelectMany(p => p.AllocatedBytes).DefaultIfEmpty(0).Max();

    public static double Median(IEnumerable<double> values) => Percentile(values.ToList(), 0.5);

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        var i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
