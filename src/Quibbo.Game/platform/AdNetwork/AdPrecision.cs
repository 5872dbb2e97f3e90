namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>How sure the network is of a paid value.</summary>
public enum AdPrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
