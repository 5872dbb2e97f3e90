/*
 * Plays one catalog level without a screen through a SolutionPlayer: two hint steps, a refused
 * repeat of the first, then the level's stored solution up to the win panel. The steps share one
 * host, the static bulb count and an in-memory preference store, so each depends on the ones
 * before it.
 */
using Quibbo.Engine.Assets;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Maker.Solver;

namespace Quibbo.Game.Tests.Core.Gameplay;

public class StuckPlayerTests
{
    private static readonly Lazy<LevelCatalog> Catalog = Quibbo.Game.Tests.Content.RepoLevels.Catalog;

    private static SolutionStep Hint(int tip) => new("hint", tip.ToString(), new Dictionary<string, object?>(), 0);

    [Fact]
    public void A_stuck_player_opens_one_tip_with_the_last_bulb_the_next_with_a_video_and_then_solves_the_level()
    {
        const string level = "TP_EmptyPlate";
        var catalog = Catalog.Value;
        using var _ = Prefs.Use(new MemoryPreferenceStore());
        var host = LevelSolver.StartLevel(catalog.Single(level));
        // One bulb pays for tip 1 and takes the count to 0, so tip 2 has to open without a bulb.
        Constant_s.Bulbs = 1;
        UIPanelManager._Insance!.UpdateTips();
        var player = new SolutionPlayer(host, () => LevelManager._Instance?.levelObj);

        player.Play([Hint(1)]);
        Assert.Equal(0, Constant_s.Bulbs);
        // The next tip waits out the pause between video taps, as a player reading the first would.
        host.RunFor(3);
        player.Play([Hint(2)]);
        Assert.Equal(0, Constant_s.Bulbs);
        Assert.Equal(1, Prefs.GetInt("Level1Tip1"));
        Assert.Equal(1, Prefs.GetInt("Level1Tip2"));
        Assert.Contains("0", UIPanelManager._Insance!.TipDialogs().Last().tipText!.text);
        // Tip 1 is open by now, so asking for it again must fail loudly.
        Assert.Throws<SolutionStepException>(() => player.Play([Hint(1)]));

        player.Play(catalog.Library.Get(level)!.Solution);
        Assert.True(host.RunUntil(() => UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }, 8));
    }
}
