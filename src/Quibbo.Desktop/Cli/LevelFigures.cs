namespace Quibbo.Desktop.Cli;

/// <summary>What the levels bench measured on one template.</summary>
public sealed class LevelFigures(string name)
{
    public string Name { get; } = name;

    /// <summary>Milliseconds from asking for the level to its first frame drawn: the first time in the process, and again.</summary>
    public double ColdMs { get; set; }
    public double WarmMs { get; set; }

    /// <summary>Of the warm load: setting the level up (template copy, texts) apart from drawing its first frame.</summary>
    public double WarmSetupMs { get; set; }

    public List<double> UpdateMs { get; } = new();
    public List<double> DrawMs { get; } = new();
    public List<long> AllocatedBytes { get; } = new();

    public double UpdateP50 => Percentile(UpdateMs, 0.5);
    public double UpdateP95 => Percentile(UpdateMs, 0.95);
    public double DrawP50 => Percentile(DrawMs, 0.5);
    public double DrawP95 => Percentile(DrawMs, 0.95);
    public double AllocP50 => Percentile(AllocatedBytes.Select(b => (double)b).ToList(), 0.5);
    public long AllocMax => AllocatedBytes.Count == 0 ? 0 : AllocatedBytes.Max();

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        var i = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }
}
