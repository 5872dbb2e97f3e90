/*
 * Compares the lower edge of the play area with the top of a bottom banner through three stages:
 * the banner appears during a level, the level is replayed, and the banner goes before another
 * replay. The layout is expected to change only when a level is placed, never under a level being
 * played.
 */
using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Tests.Core.Gameplay;

public class BannerRoomTests
{
    /// <summary>
    /// Takes the lowest of the four corners, so their order does not matter, and converts from
    /// world to canvas units to match the banner's height.
    /// </summary>
    private static float BottomOf(GameObject g)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        g.transform.GetWorldCorners(c);
        var y = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        return y * Quibbo.Engine.Core.ScreenInfo.CanvasUnitsPerWorldUnit;
    }

    [Fact]
    public void A_level_placed_while_a_banner_shows_keeps_clear_of_it_and_the_next_one_takes_the_room_back_once_it_goes()
    {
        using var g = new GameplayRun().Start();
        var network = AdNetwork.Of(g.World);
        var ads = Quibbo.Game.Services.Ads.AdController.instance!;
        Assert.True(g.Host.RunUntil(() => ads.banner_Loaded, 5));
        ads.ShowAdaptiveBannerAd();
        Assert.True(g.Host.RunUntil(() => network.BottomBannerHeight() > 0, 2));
        var before = BottomOf(g.Host.Require("Canvas/PlayArea"));
        g.Host.Step();
        Assert.Equal(before, BottomOf(g.Host.Require("Canvas/PlayArea")));   // not under the level being played
        g.Ui.OnClick_Replay();
        g.Host.Step();
        var play = g.Host.Require("Canvas/PlayArea");
        // Canvas y is 0 in the middle, so the bottom edge is minus half the height; a height of
        // 2000 and a banner of 100 would put its top at -900.
        var bannerTop = -Quibbo.Engine.Core.ScreenInfo.CanvasHeight / 2 + network.BottomBannerHeight();
        Assert.True(BottomOf(play) >= bannerTop, $"play area bottom {BottomOf(play)} under the banner's top {bannerTop}");
        Assert.True(BottomOf(g.Host.Require("Canvas/PlayArea/LevelParent")) >= bannerTop - 0.5f);

        Constant_s.IsRemovedADS = true;
        ads.HideAdaptiveBannerAd();
        g.Host.Step(2);
        g.Ui.OnClick_Replay();
        g.Host.Step();
        Assert.Equal(0, network.BottomBannerHeight());
        // The same play area object outlives the replay, and rests 40 units above the screen's
        // bottom edge again, compared to one decimal.
        Assert.Equal(-Quibbo.Engine.Core.ScreenInfo.CanvasHeight / 2 + 40, BottomOf(play), 1);
    }
}
