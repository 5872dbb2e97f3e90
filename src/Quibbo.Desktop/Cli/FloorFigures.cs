namespace Quibbo.Desktop.Cli;

/// <summary>The heaviest screen drawn by our renderer against its own draw list through a bare sprite batch.</summary>
public sealed class FloorFigures(string level)
{
    public string Level { get; } = level;
    public int Items { get; set; }
    public int Quads { get; set; }
    public int Glyphs { get; set; }
    public int Fans { get; set; }
    public int Textures { get; set; }
    public int TextureSwitches { get; set; }

    /// <summary>Per round: the median frame of each side, drawn in alternating blocks.</summary>
    public List<double> OursMs { get; } = new();
    public List<double> FloorMs { get; } = new();

    public double Ours => LevelFigures.Median(OursMs);
    public double Floor => LevelFigures.Median(FloorMs);

    /// <summary>The median over rounds of each round's ratio, so a slow stretch of the machine hits both sides.</summary>
    public double Ratio => LevelFigures.Median(OursMs.Zip(FloorMs, (o, f) => f > 0 ? o / f : 0));
}
