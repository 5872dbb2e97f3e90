using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Game.Services.Ads;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>
/// Keeps the play area clear of the banner at the bottom of the screen: while the game shows ads,
/// the area's bottom edge stays above the banner's room (the level inside is fitted to what is
/// left), so no picture of a level ever lies under an ad. The room is kept whether the banner has
/// loaded yet or not, so a level never changes size under the player's finger; once ads are
/// removed it is given back with the next level.
/// </summary>
public sealed class BannerRoom : Component
{
    /// <summary>A world service that turns the room off: tools and tests that lay levels out as made.</summary>
    public sealed record Setting(bool Reserve);

    public float top = 572f, bottom = 40f;

    /// <summary>Room between the banner and the area.</summary>
    public float gap = 16f;

    [NotCloned] private GameObject? _level;
    [NotCloned] private float _banner = -1f;

    protected override void LateUpdate()
    {
        // Settled when a level is placed (or the last one goes), never while one is played.
        var level = LevelManager._Instance?.levelObj;
        if (level != _level || _banner < 0)
        {
            _level = level;
            _banner = Wanted();
        }
        var b = _banner > 0 ? MathF.Max(bottom, _banner + gap) : bottom;
        var t = transform;
        var size = new System.Numerics.Vector2(t.sizeDelta.X, -(top + b));
        var pos = new System.Numerics.Vector2(t.anchoredPosition.X, (b - top) / 2f);
        if (t.sizeDelta != size) t.sizeDelta = size;
        if (t.anchoredPosition != pos) t.anchoredPosition = pos;
    }

    private float Wanted()
    {
        var shown = World.Services.Get<AdNetwork>() is { } n ? n.BottomBannerHeight() : 0f;
        if (World.Services.Get<Setting>() is { Reserve: false }) return shown;
        return AdConstants.shouldDisplayAds() ? MathF.Max(shown, AdNetwork.AdaptiveBannerHeight) : shown;
    }
}
