/*
 * Follows the cloth from pocket to clean glasses: rubbing counts only after the cloth is pulled
 * out and allowErase is set. The rubbing test then leaves its partly rubbed glasses to the
 * recorded solution, which finishes the job.
 */
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The dirty glasses on their level: the cloth must come out first, and the dirt goes layer by layer.</summary>
public class DirtyGlassesTests : FamilyLevelRun
{
    private static GlassesSwipe Glasses => Level.GetComponent<GlassesSwipe>()!;

    /// <summary>
    /// Joins all active layers, so a lone name also proves that no second layer shows.
    /// </summary>
    private static string Shown() => string.Join(",", Glasses.Glasses.Where(g => g!.activeSelf).Select(g => g!.name));

    [Fact]
    public void A_cloth_still_in_the_pocket_does_not_rub()
    {
        var host = Start("DirtyGlasses");
        Play(host, "  - drag: { from: Cloth, by: [0, 20], steps: 20 }\n");
        Assert.False(Glasses.allowErase);
        Assert.Equal(0, Glasses.eraseCount);
        Assert.Equal("Dirty3", Shown());
    }

    [Fact]
    public void The_dirt_goes_one_layer_at_a_time_and_then_the_fog_lifts()
    {
        var host = Start("DirtyGlasses");
        var g = Glasses;
        Play(host, "  - drag: { from: Cloth, by: [0, 150] }\n  - wait: 0.7\n");
        Assert.True(g.allowErase);
        Assert.Equal(1f, g.cloth!.localScale.X, 2);
        Play(host, "  - drag: { from: Cloth, to: Glass, steps: 13 }\n");
        // Thirteen steps may add at most about one rub each, too few to lift the fog, so the board
        // is still active.
        Assert.InRange(g.eraseCount, 1, 14);
        Assert.True(g.board!.activeSelf);
        PlaySolution(host, "DirtyGlasses");
        Assert.Equal("Clean", string.Join(",", g.Glasses.Where(x => x!.activeSelf).Select(x => x!.name)));
        Assert.False(g.board.activeSelf);
        Assert.True(Won(host));
    }
}
