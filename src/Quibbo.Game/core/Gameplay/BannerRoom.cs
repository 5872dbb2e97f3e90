using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>
/// Keeps the play area clear of a banner at the bottom of the screen: while one shows, the area's
/// bottom edge rises above it (the level inside is fitted to what is left), and it drops back
/// when the banner goes, so no picture of a level ever lies under an ad.
/// </summary>
public sealed class BannerRoom : Component
{
    public float top = 572f, bottom = 40f;

    /// <summary>Room between the banner and the area.</summary>
    public float gap = 16f;

    protected override void LateUpdate()
    {
        var banner = World.Services.Get<AdNetwork>() is { } n ? n.BottomBannerHeight() : 0f;
        var b = banner > 0 ? MathF.Max(bottom, banner + gap) : bottom;
        var t = transform;
        var size = new System.Numerics.Vector2(t.sizeDelta.X, -(top + b));
        var pos = new System.Numerics.Vector2(t.anchoredPosition.X, (b - top) / 2f);
        if (t.sizeDelta != size) t.sizeDelta = size;
        if (t.anchoredPosition != pos) t.anchoredPosition = pos;
    }
}
