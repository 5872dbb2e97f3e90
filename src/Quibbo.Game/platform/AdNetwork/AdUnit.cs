namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>One ad unit of the network: its status, the ad it holds and, for banners, how it is placed.</summary>
public sealed class AdUnit(string id, AdFormat format)
{
    public string Id { get; } = id;
    public AdFormat Format { get; internal set; } = format;
    public AdUnitStatus Status { get; internal set; }

    /// <summary>The loaded (or showing) ad; for a banner, the creative on the strip.</summary>
    public AdInfo? Ad { get; internal set; }
    public AdPromotion? Promotion { get; internal set; }

    /// <summary>Banners and medium rectangles: created, asked to be visible, placed.</summary>
    public bool Created { get; internal set; }
    public bool WantsVisible { get; internal set; }
    public AdViewPosition Position { get; internal set; }
    public float Width { get; internal set; }
    public bool Background { get; internal set; }

    /// <summary>Counts loads, so an answer to a load that was superseded is dropped.</summary>
    internal int Generation;

    /// <summary>Visible on screen: asked to be shown and holding an ad (a view never shows an empty box).</summary>
    public bool IsVisible => Created && WantsVisible && Ad is not null;
}
