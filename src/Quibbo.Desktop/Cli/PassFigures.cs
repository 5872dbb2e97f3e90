namespace Quibbo.Desktop.Cli;

/// <summary>One pass of the levels bench over one template: its warm load and its steady frames.</summary>
public sealed class PassFigures(int frames)
{
    /// <summary>Milliseconds from asking for the level again to its first frame drawn.</summary>
    public double WarmMs { get; set; }

    /// <summary>Of the warm load: setting the level up (template copy, texts) apart from drawing its first frame.</summary>
    public double WarmSetupMs { get; set; }

    // Made with room for every steady frame, so recording a frame allocates nothing inside the measurement.
    public List<double> UpdateMs { get; } = new(frames);
    public List<double> DrawMs { get; } = new(frames);
    public List<long> AllocatedBytes { get; } = new(frames);
}
