namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>The promotions the in-window network fills its ads with: the levels, the daily puzzle, the store, the ranks.</summary>
public static class AdPromotions
{
    public static readonly IReadOnlyList<AdPromotion> All =
    [
        new("levels", "faces/thinking", "promo.levels.title", "promo.levels.text", "#FF8A3D"),
        new("daily", "weather/sun", "promo.daily.title", "promo.daily.text", "#4FA3E0"),
        new("store", "ui/bulb", "promo.store.title", "promo.store.text", "#FFC940"),
        new("ranks", "objects/crown", "promo.ranks.title", "promo.ranks.text", "#9B7BE0"),
    ];

    /// <summary>Keys of every screen text a promotion shows, so screens and tests can check them.</summary>
    public static IEnumerable<string> TextKeys => All.SelectMany(p => new[] { p.TitleKey, p.TextKey });
}
