using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Tests.Core.Gameplay;

public class BannerRoomTests
{
    private static float BottomOf(GameObject g)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        g.transform.GetWorldCorners(c);
        var y = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        return y * Quibbo.Engine.Core.ScreenInfo.CanvasUnitsPerWorldUnit;
    }

    [Fact]
    public void The_play_area_and_its_level_keep_clear_of_a_bottom_banner_and_take_the_room_back_when_it_goes()
    {
        using var g = new GameplayRun().Start();
        var network = AdNetwork.Of(g.World);
        var ads = Quibbo.Game.Services.Ads.AdController.instance!;
        Assert.True(g.Host.RunUntil(() => ads.banner_Loaded, 5));
        ads.ShowAdaptiveBannerAd();
        Assert.True(g.Host.RunUntil(() => network.BottomBannerHeight() > 0, 2));
        g.Host.Step();
        var play = g.Host.Require("Canvas/PlayArea");
        var bannerTop = -Quibbo.Engine.Core.ScreenInfo.CanvasHeight / 2 + network.BottomBannerHeight();
        Assert.True(BottomOf(play) >= bannerTop, $"play area bottom {BottomOf(play)} under the banner's top {bannerTop}");
        Assert.True(BottomOf(g.Host.Require("Canvas/PlayArea/LevelParent")) >= bannerTop - 0.5f);

        Constant_s.IsRemovedADS = true;
        ads.HideAdaptiveBannerAd();
        g.Host.Step(2);
        Assert.Equal(0, network.BottomBannerHeight());
        Assert.Equal(-Quibbo.Engine.Core.ScreenInfo.CanvasHeight / 2 + 40, BottomOf(play), 1);
    }
}
