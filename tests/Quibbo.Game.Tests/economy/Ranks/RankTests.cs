/*
 * Checks how experience points become ranks, in the widget on the win panel and in the rank list
 * opened from the menu. Both read the static progress values in Constant_s, so each test sets
 * those before it starts the game or builds the widget. A rank costs 200 points and a win brings
 * 10, and the expected level numbers follow from that. The later tests cover the glow on tapped
 * ranks and a rank index past the end of the list.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Economy.Ranks;

namespace Quibbo.Game.Tests.Economy.Ranks;

public class RankTests
{
    private const string Ranks = "Canvas/RankSelectionPanel/";

    [Fact]
    public void A_win_that_makes_200_points_turns_the_rank_over_on_the_win_panel_and_records_it()
    {
        using var g = new GameplayRun();
        Constant_s.ReachecMaxLevel = Constant_s.CurrentLevel = 6;
        Constant_s.CompletedLevel = 6;
        // The win adds 10: 190 + 10 = 200 fills the rank exactly, so 0 points are left and the
        // rank index goes from 0 to 1.
        Constant_s.ExperienceLevel = 190;
        g.Start();
        g.TapAnswer();
        g.Host.RunFor(5);

        var exp = g.World.FindObjectOfType<Experience>()!;
        Assert.True(exp.gameObject.activeInHierarchy);
        Assert.Equal(1, exp.RankUps);
        Assert.Equal(0, Constant_s.ExperienceLevel);
        Assert.Equal(1, Constant_s.ExperienceIcon);
        // The finished rank is recorded under its own index, 0, together with the number of levels
        // completed by then.
        Assert.True(Constant_s.GetRanksArrayElement(0));
        Assert.Equal(Constant_s.CompletedLevel, Constant_s.GetLevelNoArrayElement(0)); // this win included
        Assert.Equal("0%", exp.ExpTxt!.text);
        Assert.Equal("Pythagoras", exp.CurrText!.text);
        Assert.Equal(RankingData.Default.ExpIcons[1], exp.CurrIcons!.sprite);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void Closing_the_panel_while_the_icon_turns_keeps_the_new_rank()
    {
        using var g = new GameplayRun();
        // 450 − 200 = 250, still more than a full rank, so the test can tell one rank-up from two.
        Constant_s.ExperienceLevel = 450;
        g.Start();
        var exp = Quibbo.Game.Economy.Ranks.ExperienceBar.Build(g.World.Scenes.Find("Canvas")!, "Probe", new System.Numerics.Vector2(900, 150), default);
        // The bar fills one step a frame: full after 100 frames, then the icon turns for half a second.
        Assert.True(g.Host.RunUntil(() => exp.RankUps == 1, 3));
        g.Host.RunFor(0.1);
        // The widget goes away in the middle of the icon's turn, so the new rank and the remaining
        // points must not depend on the animation finishing.
        Component.Destroy(exp.gameObject);
        g.Host.RunFor(1);
        // 450 points: one rank finished at once; what is left waits for the next widget shown.
        Assert.Equal(1, Constant_s.ExperienceIcon);
        Assert.Equal(250, Constant_s.ExperienceLevel);
    }

    [Fact]
    public void The_rank_list_counts_levels_from_the_recorded_ranks_and_the_points_of_the_current_one()
    {
        using var run = new MenuRun();
        // The current rank has 40 of its 200 points, so 160 are missing, which is 16 wins: 30 + 16
        // = level 46. Each later rank adds 200 / 10 = 20 levels, giving 66 and 86.
        Constant_s.CompletedLevel = 30;
        Constant_s.ExperienceIcon = 2;
        Constant_s.ExperienceLevel = 40;
        Constant_s.SetRanksArrayElement(0, true);
        Constant_s.SetLevelNoArrayElement(0, 18);
        Constant_s.SetRanksArrayElement(1, true);
        Constant_s.SetLevelNoArrayElement(1, 38);
        run.Start();
        run.Host.Tap(MenuRun.Main + "RanksBtn");
        run.Host.RunFor(0.5);

        var m = run.World.FindObjectOfType<RankManager>()!;
        Assert.Equal(22, m.rankNodeList.Count);
        Assert.Equal(22, Constant_s.RankCounts);
        string Level(int i) => m.rankNodeList[i].GetComponent<IQSpawner>()!.levelNumber!.text;
        // The first two numbers are the recorded ones, the third is worked out from the points,
        // and the rest climb by 20.
        Assert.Equal(["LEVEL\n18", "LEVEL\n38", "LEVEL\n46", "LEVEL\n66", "LEVEL\n86"], Enumerable.Range(0, 5).Select(Level));
        Assert.Equal("Beat 46 levels", m.nextIQText!.text);
        Assert.Equal("Socrates", m.currentIQText!.text);
        Assert.Same(m.rankNodeList[2].transform, m.currentIQRank);
        var nodes = m.rankNodeList.Select(n => n.GetComponent<IQSpawner>()!).ToList();
        Assert.True(nodes[2].greenBox!.gameObject.activeSelf);
        // Finished ranks and the current one, indexes 0 to 2, carry the green line; the ranks
        // ahead have a dull icon instead.
        Assert.All(nodes.Take(3), n => Assert.True(n.greenLine!.gameObject.activeSelf));
        Assert.All(nodes.Skip(3), n => Assert.Equal(RankingData.DullTint, n.iQIcon!.color));
        // The ladder climbs: the last rank at the top of the list.
        Assert.Equal("Rank21", m.container!.gameObject.children[0].name);

        // A rank ahead pulses when tapped; the current one does not.
        var ahead = nodes[5].GetComponent<RankButton>()!;
        ahead.OnClickRankBtn();
        Assert.True(ahead.IsAnimating);
        nodes[2].GetComponent<RankButton>()!.OnClickRankBtn();
        Assert.False(nodes[2].GetComponent<RankButton>()!.IsAnimating);
        Assert.Empty(run.Game.Errors);
    }

    [Fact]
    public void Tapping_up_and_down_the_ladder_leaves_one_glow_pulsing()
    {
        using var run = new MenuRun();
        Constant_s.ExperienceIcon = 2;
        run.Start();
        run.Host.Tap(MenuRun.Main + "RanksBtn");
        run.Host.RunFor(0.5);
        // Counts the animations running in the whole world, or 0 while the animation system does
        // not exist yet.
        int Playing() => run.World.TryGetSystem<Quibbo.Engine.Animation.AnimationSystem>()?.Count ?? 0;
        // The screen may have animations of its own, so the counts below are compared with this
        // baseline.
        var resting = Playing();
        var m = run.World.FindObjectOfType<RankManager>()!;
        var buttons = m.rankNodeList.Select(n => n.GetComponent<RankButton>()!).ToList();

        // The player taps rank after rank ahead, then some again: the glow moves with each tap.
        foreach (var i in new[] { 5, 9, 14, 21, 6, 9, 18, 3, 12, 20 })
        {
            buttons[i].OnClickRankBtn();
            run.Host.RunFor(0.4);
            // Exactly one button may be animating, and it must be the one just tapped; a glow left
            // running would show up as a second index.
            Assert.Equal([i], buttons.Select((b, k) => (b, k)).Where(p => p.b.IsAnimating).Select(p => p.k));
        }
        Assert.Equal(resting + 1, Playing());
        // A stopped glow is shrunk to zero scale, so it does not stay visible at whatever size its
        // pulse had reached.
        Assert.All(buttons.Where(b => !b.IsAnimating), b => Assert.Equal(System.Numerics.Vector3.Zero, b.animationObj[0]!.transform.localScale));

        // Closing the screen stops the last one too.
        run.Host.Key("Escape");
        run.Host.RunFor(0.5);
        Assert.False(m.gameObject.activeInHierarchy);
        Assert.Equal(resting, Playing());
        Assert.Empty(run.Game.Errors);
    }

    [Fact]
    public void Beyond_the_last_rank_the_widget_shows_the_last_and_the_list_has_no_current_node()
    {
        using var run = new MenuRun();
        // The 22 ranks have indexes 0 to 21, so 25 lies past the end.
        Constant_s.ExperienceIcon = 25;
        var warnings = new List<string>();
        // The sink collects only warnings, and disposing it at the end of the test detaches it
        // from the shared log.
        using var _ = Quibbo.Engine.Diagnostics.EngineLog.AddSink((l, line) => { if (l == Quibbo.Engine.Diagnostics.LogLevel.Warning) warnings.Add(line); });
        run.Start();
        run.Host.Tap(MenuRun.Main + "RanksBtn");
        run.Host.RunFor(0.3);
        var m = run.World.FindObjectOfType<RankManager>()!;
        Assert.Null(m.currentIQRank);
        Assert.Contains(warnings, w => w.Contains("Invalid ExperienceIcon index. Unable to set currentIQRank."));
        Assert.False(m.nextIQImage!.gameObject.activeSelf);

        var exp = Quibbo.Game.Economy.Ranks.ExperienceBar.Build(run.World.Scenes.Find("Canvas/RankSelectionPanel")!, "Probe", new System.Numerics.Vector2(900, 150), default);
        run.Host.RunFor(0.1);
        Assert.Equal("Einstein", exp.CurrText!.text);
    }
}
