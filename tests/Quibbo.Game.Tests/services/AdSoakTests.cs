/*
 * Sends random input through the game for 60 s while a frame hook keeps asking the ad layer for
 * every kind of ad. Configure prepares each world the Monkey hands it: level source, scenes, ad
 * settings and the hook. The test passes only if the report holds no error, exception or abort and
 * at least one ad impression was counted.
 */
using Quibbo.Engine.Assets;
using Quibbo.Engine.Templates;
using Quibbo.Game.Platform;
using Quibbo.Game.Platform.AdNetwork;
using Quibbo.Maker.Soak;

namespace Quibbo.Game.Tests.Services;

public class AdSoakTests
{
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 8)]
    public void Random_input_through_the_menu_with_ads_asked_for_all_along_raises_no_error(bool failing, int seed)
    {
        ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
        var content = RepoContent.Directory;
        var levels = LevelCatalog.Load(content, SpriteCatalog.Load(content));
        var worlds = new List<World>();
        void Configure(World world)
        {
            // Kept so that impressions can be summed over all the worlds once the run is over.
            worlds.Add(world);
            // The consent dialog has its own test; here the ads are to run from the start.
            Constant_s.isConcentReceived = true;
            world.Services.Set<ILevelSource>(levels);
            GameScenes.Register(world);
            var s = AdNetworkSettings.Parse(File.ReadAllText(Path.Combine(content, AdNetworkSettings.FileName)), "ads.yaml");
            s.RewardedSeconds = 3;
            // The failing case makes loads and displays fail part of the time, in the defaults as
            // well as in each format.
            if (failing)
                foreach (var b in s.Formats.Values.Append(s.Defaults))
                {
                    b.FillRate = 0.5f;
                    b.LoadFailureRate = 0.3f;
                    b.ShowFailureRate = 0.3f;
                    b.LoadLatencySeconds = 0.3f;
                }
            world.Services.Set(s);
            // What the screens will ask of the ad layer, every few seconds: videos, interstitials, banners, returns.
            world.FrameEnded += () =>
            {
                var f = world.Time.frameCount;
                // Acts on every 240th frame, and only once a controller exists.
                if (f % 240 != 0 || AdController.instance is not { } ads) return;
                // Frame 240 gives 1, an interstitial; 480 the banners; 720 a pause and return; 960
                // gives 0, a rewarded video.
                switch (f / 240 % 4)
                {
                    case 0: ads.ShowRewardedAd(); break;
                    case 1: ads.ShowInterstitial(); break;
                    case 2: ads.ShowAdaptiveBannerAd(); ads.showNativeBannerAd(); break;
                    case 3: AppFocus.Of(world).Pause(true); AppFocus.Of(world).Pause(false); break;
                }
            };
        }
        var report = new Monkey(new MonkeyOptions { Seconds = 60, Seed = seed }, Configure).Run();
        var summary = new StringWriter();
        report.WriteSummary(summary);
        Assert.True(report.Errors.Count == 0 && report.Exceptions.Count == 0 && report.Aborted is null, summary.ToString());
        // Without this a run in which no ad ever appeared would pass as well.
        Assert.True(worlds.Sum(w => AdNetwork.Of(w).Impressions) > 0, summary.ToString());
    }
}
