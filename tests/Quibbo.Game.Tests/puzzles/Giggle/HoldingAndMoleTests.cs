using Quibbo.Engine.Hosting;
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Giggle;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Giggle;

/// <summary>The holding pranks and the mole: what he takes and gives back, the shaken bottle, the
/// baguette on his head, and the head that slips down any hole left open; and the wrong moves of
/// the levels made beside them.</summary>
public class HoldingAndMoleTests : FamilyLevelRun
{
    private static GGHoldingObj Holder => Level.GetComponent<GGHoldingObj>()!;
    private static GGWackingMole Mole => Level.GetComponent<GGWackingMole>()!;
    private static bool Shown(string path) => Level.FindChild(path)!.activeSelf;

    public static IEnumerable<object[]> Templates() => TemplatesOf("giggle");

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_solution_wins_at_30_and_at_240_frames_per_second(string template) => WinsAt30And240(template);

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // The bottle handed over still: he holds it, gives it back, a cross. So do the other drinks.
        { "GGHoldingObj", "  - drag: { from: Bottle, to: Happy }\n  - wait: 0.7\n", 1, null },
        { "GGHoldingObj", "  - drag: { from: Milk, to: Happy }\n  - wait: 0.7\n", 1, null },
        { "GGHoldingObj", "  - drag: { from: Tea, to: Happy }\n  - wait: 0.7\n", 1, null },
        // Shaken but put down beside him: back to the counter with a cross; it stays shaken.
        { "GGHoldingObj", "  - drag: { from: Bottle, by: [0, -200], steps: 2 }\n  - wait: 0.7\n", 1, null },
        // The baguette into his hands; the gift on his head: only the baguette bonks.
        { "GGHoldingObjSmack", "  - drag: { from: Baguette, to: Happy }\n  - wait: 0.7\n", 1, null },
        { "GGHoldingObjSmack", "  - drag: { from: Gift, to: HeadTop }\n  - wait: 0.7\n", 1, null },
        { "GGHoldingObjSmack", "  - drag: { from: Flower, to: Happy }\n  - wait: 0.7\n", 1, null },
        // The mouse brought to him scares nobody; a one-finger drag does not grow the spider.
        { "GGBigSpider", "  - drag: { from: Decoy0, to: Cool }\n  - wait: 0.6\n", 1, null },
        { "GGBigSpider", "  - drag: { from: Spider, by: [200, 0] }\n", 0, null },
        // Carried to the hammer with no hole held, or let go on the grass: he slips away, no cross.
        { "GGWackingMole", "  - wait: 0.4\n  - drag: { from: InA, at: [0, 296], to: Stump }\n  - drag: { from: InB, at: [0, 296], to: Stump }\n  - wait: 0.8\n", 0, null },
        { "GGWackingMole", "  - wait: 0.4\n  - drag: { from: InA, at: [0, 296], by: [0, 300] }\n  - drag: { from: InB, at: [0, 296], by: [0, 300] }\n  - wait: 0.8\n", 0, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_tempting_wrong_move_never_wins(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);

    [Fact]
    public void A_still_bottle_is_held_for_half_a_second_and_given_back()
    {
        var host = Start("GGHoldingObj");
        var bottle = Holder.wrongs[0]!;
        var home = bottle.position;
        Play(host, "  - drag: { from: Bottle, to: Happy }\n  - wait: 0.2\n");
        Assert.True(Shown("Holding") && Shown("Holding0"));
        Assert.False(Shown("Happy") || Shown("Bottle"));
        host.RunFor(0.5);
        Assert.True(Shown("Happy") && Shown("Bottle"));
        Assert.False(Shown("Holding") || Shown("Holding0"));
        Assert.Equal(home, bottle.position);
        Assert.Equal(1, Crosses());
        Assert.False(Holder.bottleShaken);
    }

    /// <summary>Two sharp moves left or down shake it; one, slow ones, or moves up and right do not.
    /// A single sharp move down and left counts twice.</summary>
    [Theory]
    [InlineData("  - drag: { from: Bottle, by: [0, -200], steps: 2 }\n", true)]
    [InlineData("  - drag: { from: Bottle, by: [-200, 0], steps: 2 }\n", true)]
    [InlineData("  - drag: { from: Bottle, by: [-60, -60], steps: 1 }\n", true)]
    [InlineData("  - drag: { from: Bottle, by: [-100, 0], steps: 1 }\n", false)]
    [InlineData("  - drag: { from: Bottle, by: [-40, 0], steps: 20 }\n", false)]
    [InlineData("  - drag: { from: Bottle, by: [300, 300], steps: 6 }\n", false)]
    public void Shaking_takes_two_sharp_moves_left_or_down(string drag, bool shaken)
    {
        var host = Start("GGHoldingObj");
        Play(host, drag);
        Assert.Equal(shaken, Holder.bottleShaken);
        var image = Level.FindChild("Bottle")!.GetComponent<Image>()!;
        Assert.Equal(shaken, image.type == ImageType.Simple);
        Assert.Equal(!shaken, Shown("Bottle/Still"));
        Assert.Equal("kitchen/bottle", image.sprite);
    }

    [Fact]
    public void The_shaken_bottle_sprays_him_and_he_cries()
    {
        var host = Start("GGHoldingObj");
        PlaySolution(host, "GGHoldingObj");
        Assert.True(Holder.isCompleted);
        Assert.True(Shown("Holding0") && !Shown("Bottle"));
        host.RunFor(0.5);
        Assert.True(Shown("Splashed") && !Shown("Holding") && !Shown("Holding0"));
        host.RunFor(0.8);
        Assert.True(Shown("Sad") && !Shown("Splashed"));
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void The_baguette_on_his_head_swings_and_he_cries()
    {
        var host = Start("GGHoldingObjSmack");
        PlaySolution(host, "GGHoldingObjSmack");
        host.RunFor(0.4);
        Assert.True(Shown("Swing") && !Shown("Baguette"));
        // Nothing else can be handed over once the bonk has started.
        Play(host, "  - drag: { from: Gift, to: Happy }\n");
        var sad = Level.FindChild("Sad")!;
        Assert.True(Won(host));
        Assert.True(sad.activeSelf);
        Assert.Equal(0, Crosses());
    }

    /// <summary>A decoy sent back goes where it lies now: after the level woke, the window turned
    /// into a narrow phone and the level was fitted down to it.</summary>
    [Theory]
    [InlineData("GGHoldingObj", "Milk", "  - drag: { from: Milk, by: [300, 200] }\n")]
    [InlineData("GGHoldingObjSmack", "Flower", "  - drag: { from: Flower, to: Happy }\n")]
    [InlineData("GGShowering", "Decoy0", "  - drag: { from: Decoy0, to: ShowerHead }\n")]
    public void After_the_window_narrows_a_decoy_goes_back_where_it_lies(string template, string decoy, string steps)
    {
        var host = Start(template);
        host.World.Screen.SetSize(720, 1600);
        host.Step(3);
        var d = Level.FindChild(decoy)!.transform;
        var home = d.position;
        Play(host, steps);
        host.RunFor(0.8);
        Assert.Equal(home.X, d.position.X, 2);
        Assert.Equal(home.Y, d.position.Y, 2);
        Assert.Equal(1, Crosses());
    }

    private static void PutHeadIn(HeadlessHost host, int hole)
    {
        var m = Mole;
        while (m.currentIndex != hole)
        {
            m.firstPlay = true;
            m.ChangeMolePosition();
        }
        host.RunFor(0.4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void From_either_hole_the_recorded_solution_wins(int hole)
    {
        var host = Start("GGWackingMole");
        PutHeadIn(host, hole);
        var dizzy = Level.FindChild("Dizzy")!;
        PlaySolution(host, "GGWackingMole");
        Assert.True(Won(host));
        // Shown where his head was hammered, in the hole he came out of last.
        Assert.True(dizzy.activeSelf);
        Assert.Equal("InB", dizzy.parent!.name);
    }

    [Fact]
    public void Holding_his_own_hole_he_slips_down_the_other_one()
    {
        var host = Start("GGWackingMole");
        PutHeadIn(host, 0);
        Play(host, "  - { pin: HoleA, at: [0, -40] }\n  - drag: { from: InA, at: [0, 296], to: Stump }\n  - wait: 0.8\n  - unpin\n");
        Assert.Equal(1, Mole.currentIndex);
        Assert.Equal("InB", Mole.mole!.parent!.gameObject.name);
        Assert.False(Mole.isCompleted);
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void A_head_that_slips_away_always_comes_up_in_another_hole()
    {
        var host = Start("GGWackingMole");
        for (var i = 0; i < 12; i++)
        {
            var before = Mole.currentIndex;
            Mole.ChangeMolePosition();
            host.RunFor(0.7);
            Assert.NotEqual(before, Mole.currentIndex);
            Assert.Equal(GGWackingMole.UpY, Mole.mole!.localPosition.Y, 2);
        }
    }

    /// <summary>Let go at the hammer with no hole held, he has already slipped away: no win, and
    /// no grip left to carry him about; he can be picked up again from his new hole.</summary>
    [Fact]
    public void Let_go_at_the_hammer_without_a_hole_held_he_is_gone_and_nothing_is_won()
    {
        var host = Start("GGWackingMole");
        PutHeadIn(host, 0);
        Play(host, "  - drag: { from: InA, at: [0, 296], to: Stump, hold: 0.1 }\n");
        Assert.False(Mole.positionChangeAllowed);
        host.RunFor(1.5);
        Assert.False(Mole.isCompleted);
        Assert.False(LevelManager._Instance!.isLevelClear);
        Assert.Equal("InB", Mole.mole!.parent!.gameObject.name);
    }

    [Fact]
    public void Let_go_on_the_grass_he_pops_up_in_a_hole_again()
    {
        var host = Start("GGWackingMole");
        PutHeadIn(host, 1);
        Play(host, "  - drag: { from: InB, at: [0, 296], by: [-200, 250] }\n  - wait: 0.4\n");
        Assert.StartsWith("In", Mole.mole!.parent!.gameObject.name);
        Assert.Equal(GGWackingMole.UpY, Mole.mole.localPosition.Y, 2);
        Assert.True(Mole.positionChangeAllowed);
    }
}
