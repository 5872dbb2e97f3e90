/*
 * Drives the dice and the mole through scripted drags and raw pointer calls, then reads the level
 * component's state between them. Each test calls Start before it looks up Dice or Mole, since
 * both search the current Level. Simulated time moves on only through the host, so the waits
 * decide which phase of a duck, turn or return is being checked.
 */
using Quibbo.Engine.Hosting;
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;
using Quibbo.Maker.Solver;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The double six and the mole on their levels: strokes that count, and a mole that no hammer catches.</summary>
public class DiceAndMoleTests : FamilyLevelRun
{
    private static DiceSwipe Dice => Level.GetComponent<DiceSwipe>()!;
    private static MoleBeating Mole => Level.GetComponent<MoleBeating>()!;

    /// <summary>
    /// Six steps of 100 pixels each; once strokes count, every step adds one, so a single drag is
    /// worth six.
    /// </summary>
    private const string Left = "  - drag: { from: Table, at: [300, -380], by: [-600, 0], steps: 6 }\n";

    [Fact]
    public void Strokes_to_the_left_count_only_once_a_stroke_to_the_right_took_hold_and_slow_ones_never()
    {
        var host = Start("DoubleSix");
        var dice = Dice;
        var die = dice.Dice1!.transform;
        var start = die.localRotationZ;
        // Brings the turn into 0 to 360 whatever its sign: a difference of -144 gives -144 + 360 =
        // 216. The remainder alone would keep the minus.
        float TurnedBy() => ((die.localRotationZ - start) % 360 + 360) % 360;
        Play(host, Left);
        Assert.Equal(0, dice.swipecount);
        Assert.True(dice.isfirst);
        Play(host, "  - drag: { from: Table, at: [-300, -380], by: [400, 0], steps: 4 }\n" + Left);
        Assert.Equal(6, dice.swipecount);
        host.RunFor(0.2);
        // 216 degrees over six strokes works out at 36 degrees each.
        Assert.Equal(216f, TurnedBy(), 1);
        // A slow stroke moves a few pixels a frame: under the stroke's 20 pixels, it turns nothing.
        Play(host, "  - drag: { from: Table, at: [300, -380], by: [-600, 0], steps: 60 }\n");
        Assert.Equal(6, dice.swipecount);
        Assert.True(dice.sixFaces.All(f => !f!.activeSelf));
        Play(host, Left);
        Assert.Equal(DiceSwipe.StrokesToSix, dice.swipecount);
        Assert.True(dice.sixFaces.All(f => f!.activeSelf));
        Assert.True(dice.rolledFaces.All(f => !f!.activeSelf));
        host.RunFor(0.2);
        // Turned once right round: back as they lay, now on six.
        Assert.Equal(0f, MathF.Min(TurnedBy(), 360 - TurnedBy()), 1);
        // The sixes already show but the level is not clear yet, so this check has to come before
        // Won.
        Assert.False(LevelManager._Instance!.isLevelClear);
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    /// <summary>Hits the mole with the hammer until it pops up in hole <paramref name="hole"/>.</summary>
    private static void HitUntilIn(HeadlessHost host, MoleBeating mole, int hole)
    {
        // Each hit may send the mole to any hole, so this repeats up to 40 times and makes no hit
        // if it already sits in the wanted one. The wait lets it come up again before the next
        // strike. Should the tries run out, the assertion below fails instead of the test going on
        // with the wrong hole.
        for (var i = 0; i < 40 && mole.index != hole; i++)
            Play(host, "  - drag: { from: Hammer, to: \"**/Mole\" }\n  - wait: 1.1\n");
        Assert.Equal(hole, mole.index);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Whatever_hole_the_mole_pops_up_in_the_recorded_solution_wins(int hole)
    {
        var host = Start("WhackTheMole");
        var mole = Mole;
        host.RunFor(0.6);
        HitUntilIn(host, mole, hole);
        Assert.Same(mole.moleParent[hole], mole.mole!.parent);
        PlaySolution(host, "WhackTheMole");
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void A_step_naming_the_mole_finds_it_in_whichever_hole_and_a_name_used_twice_finds_nothing()
    {
        Start("WhackTheMole");
        var mole = Mole;
        Assert.Same(mole.mole!.gameObject, SolutionPlayer.Find(Level, "**/Mole"));
        Assert.Null(SolutionPlayer.Find(Level, "Mole"));
        Assert.Null(SolutionPlayer.Find(Level, "**/Badger"));
        var root = GameObject.CreateDetached("Root");
        _ = new GameObject("Twin", new GameObject("A", root));
        _ = new GameObject("Twin", root);
        Assert.Null(SolutionPlayer.Find(root, "**/Twin"));
        Assert.Empty(SolutionCheck.Faults(Catalog.Value, "WhackTheMole"));
    }

    [Fact]
    public void A_hit_makes_the_mole_duck_and_pop_up_in_a_hole_again_and_the_hammer_goes_back()
    {
        var host = Start("WhackTheMole");
        var mole = Mole;
        host.RunFor(0.6);
        var home = mole.hammerPos!.position;
        Play(host, "  - drag: { from: Hammer, to: \"**/Mole\" }\n");
        // Catches the mole while it is down; the 0.7 seconds after that bring it up again.
        host.RunFor(0.45);
        Assert.InRange(mole.mole!.localPosition.Y, MoleBeating.DuckY - 1, 20);
        host.RunFor(0.7);
        Assert.Contains(mole.mole.parent, mole.moleParent);
        Assert.Equal(MoleBeating.UpY, mole.mole.localPosition.Y, 1);
        Assert.Equal(home.X, mole.hammer!.position.X, 2);
        Assert.Equal(home.Y, mole.hammer.position.Y, 2);
        Assert.False(mole.isCompleted);
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void A_mole_let_go_away_from_the_hammer_goes_back_into_a_hole()
    {
        var host = Start("WhackTheMole");
        var mole = Mole;
        Play(host, "  - wait: 0.6\n  - drag: { from: \"**/Mole\", by: [-100, -350] }\n  - wait: 0.6\n");
        Assert.Contains(mole.mole!.parent, mole.moleParent);
        Assert.Equal(MoleBeating.UpY, mole.mole.localPosition.Y, 1);
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void A_mole_grabbed_while_it_ducks_stays_in_the_hand()
    {
        var host = Start("WhackTheMole");
        var mole = Mole;
        Play(host, "  - wait: 0.6\n  - drag: { from: Hammer, to: \"**/Mole\" }\n");
        host.RunFor(0.15);
        // Read at the moment of the press, as the mole is moving and an earlier point could miss
        // it.
        var at = host.ScreenPointOf(mole.mole!.gameObject);
        host.Down(at);
        for (var i = 1; i <= 6; i++) host.Move(at + new System.Numerics.Vector2(0, -10 * i));
        // Longer than the 0.45 + 0.7 seconds a whole duck and return is given above, so a duck
        // still running would have shown itself.
        host.RunFor(1.2);
        // Still held: the duck that was under way does not pull it into another hole.
        Assert.Same(Level.transform, mole.mole.parent);
        host.Up(at + new System.Numerics.Vector2(0, -60));
        host.RunFor(0.6);
        Assert.Contains(mole.mole.parent, mole.moleParent);
    }
}
