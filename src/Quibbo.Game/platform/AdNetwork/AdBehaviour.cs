namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>How the network treats loads and shows of one format.</summary>
public sealed class AdBehaviour
{
    /// <summary>Share of loads that get an ad (0 to 1); the rest end in no-fill.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Seconds from a load request to its answer (drawn between 0.75 and 1.25 of this).</summary>
    public float LoadLatencySeconds { get; set; } = 1f;

    /// <summary>Share of loads that fail with a network error before fill is decided.</summary>
    public float LoadFailureRate { get; set; }

    /// <summary>Share of shows of a loaded ad that fail to display.</summary>
    public float ShowFailureRate { get; set; }

    /// <summary>Revenue per thousand impressions, US dollars.</summary>
    public double Ecpm { get; set; } = 1.0;

    public AdBehaviour Copy() => (AdBehaviour)MemberwiseClone();
}
