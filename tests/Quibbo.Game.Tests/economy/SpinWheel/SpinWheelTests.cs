/*
 * Plays the bonus spin wheel: the weighted draw of its prize, the turn, the claim and the way out
 * without a spin. The stop angle is drawn when the panel is created, before the player does
 * anything, and the turn only eases the wheel towards it. A spin has to be earned with a video
 * first, so the same button is tapped twice. The bulbs are added when the wheel stops, and the
 * claim only plays the flight and closes the panel.
 */
using System.Numerics;
using Quibbo.Game.Economy.SpinWheel;

namespace Quibbo.Game.Tests.Economy.SpinWheel;

public class SpinWheelTests
{
    private const string Card = "Canvas/DialogParent/SpinPanel/Card/";

    /// <summary>Level index 2 of a fresh session: the wheel opens with the level.</summary>
    private static (GameplayRun g, SpinWheelManager wheel) Open(int seed = 1)
    {
        var g = new GameplayRun(seed: seed);
        // Together with level index 2 this makes the level open the wheel by itself, so Open can
        // read it straight after the start.
        Constant_s.isApplicationOpen = true;
        Constant_s.ReachecMaxLevel = Constant_s.CurrentLevel = 2;
        g.Start();
        return (g, g.Ui.SpinWheel!.GetComponent<SpinWheelManager>()!);
    }

    [Fact]
    public void Over_many_panels_four_in_five_stop_on_one_bulb_with_a_seeded_draw()
    {
        using var g = new GameplayRun(seed: 7);
        g.Start();
        var template = g.Lm.SpinPanel!;
        var oneBulb = 0;
        const int panels = 2000;
        for (var i = 0; i < panels; i++)
        {
            var panel = Component.Instantiate(template, g.Ui.DialogParent!.gameObject);
            var m = panel.GetComponent<SpinWheelManager>()!;
            // No frame has run since the panel was created, so the angle must already be drawn
            // here.
            Assert.Contains(m.finalAngle, new[] { SpinWheelManager.OneBulbAngle, SpinWheelManager.TwoBulbAngle });
            if (m.finalAngle == SpinWheelManager.OneBulbAngle) oneBulb++;
            Component.Destroy(panel);
        }
        // The expected share is 0.8. With 2000 draws its standard deviation is about 0.009, so the
        // band is more than three deviations wide on each side, and the fixed seed makes the
        // result repeatable.
        Assert.InRange(oneBulb / (double)panels, 0.77, 0.83);
    }

    [Fact]
    public void A_video_buys_one_spin_the_wheel_turns_four_seconds_onto_the_prize_and_claim_flies_it_home()
    {
        var (g, wheel) = Open();
        using var _ = g;
        Assert.False(wheel.NoThanksButton!.activeSelf);
        g.Host.RunFor(0.6);
        Assert.True(wheel.NoThanksButton!.activeSelf);

        g.Host.Tap(Card + "SpinButton");
        g.Host.RunFor(0.1);
        // The first tap only plays the video and earns a spin; the second one uses it.
        Assert.Equal(1, wheel.availableSpins);
        Assert.False(wheel.NoThanksButton.activeSelf);
        Assert.False(wheel.vidIcon!.activeSelf);

        g.Host.Tap(Card + "SpinButton");
        Assert.True(wheel.isStarted);
        Assert.False(wheel.spinButton!.activeSelf);
        // 3.9 s is just short of the four-second turn and the 0.2 s below goes past it, so the two
        // checks enclose the stop.
        g.Host.RunFor(3.9);
        Assert.True(wheel.isStarted);
        Assert.Equal(2, Constant_s.Bulbs);
        g.Host.RunFor(0.2);
        Assert.False(wheel.isStarted);
        var prize = wheel.finalAngle == SpinWheelManager.OneBulbAngle ? 1 : 2;
        Assert.Equal(prize, wheel.Prize);
        Assert.Equal(2 + prize, Constant_s.Bulbs); // added when the wheel stops, before the claim
        // The final angle includes whole turns, so only the remainder is kept as the next starting
        // angle.
        Assert.Equal(wheel.finalAngle % 360f, wheel.startAngle);
        Assert.EndsWith("+" + prize, wheel.RewardTxt!.text);
        // The prize's segment stands under the pointer at the top.
        var circle = wheel.Circle!.transform;
        // The one-bulb prize sits on the segment named 180 and the two-bulb prize on the one named
        // 0.
        var segment = wheel.Circle.FindChild(prize == 1 ? "Prize180" : "Prize0")!.transform;
        Assert.True(segment.position.Y > circle.position.Y + 0.5f, $"segment at {segment.position}, wheel at {circle.position}");
        Assert.True(wheel.ClaimPanel!.activeSelf);

        g.Host.Tap(Card + "ClaimPanel/ClaimBtn");
        g.Host.RunFor(1.2);
        Assert.True(wheel.IsDestroyed);
        Assert.Equal((2 + prize).ToString(), g.Ui.bulbTipText[0]!.text);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void A_frame_longer_than_the_turn_ends_it_at_the_drawn_angle_and_no_thanks_closes_a_waiting_wheel()
    {
        var (g, wheel) = Open();
        using (g)
        {
            wheel.IncreaseSpins(1);
            wheel.OnClick_SpinButton();
            g.Host.RunFor(3.9);
            Assert.True(wheel.isStarted);
            // 3.9 + 0.3 = 4.2 s overshoots the turn, so the wheel must be held at the drawn angle
            // and not carried past it.
            g.Host.Clock.Step = 0.3; // one long frame past the end of the turn
            g.Host.Step();
            Assert.False(wheel.isStarted);
            Assert.Equal(wheel.finalAngle, wheel.Circle!.transform.localEulerAngles.Z, 3);
        }
        var (g2, wheel2) = Open();
        using (g2)
        {
            g2.Host.RunFor(0.6);
            g2.Host.Tap(Card + "NoThanksButton");
            g2.Host.Step();
            Assert.True(wheel2.IsDestroyed);
            // Leaving without a spin pays nothing, although a prize angle had been drawn.
            Assert.Equal(2, Constant_s.Bulbs);
        }
    }

    /// <summary>
    /// Smootherstep is 6x⁵ − 15x⁴ + 10x³. At 0.25 that is 0.005859 − 0.058594 + 0.15625 = 0.103516,
    /// and 1.5 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.25f, 0.103515625f)]
    public void The_turn_eases_by_smootherstep(float x, float expected) => Assert.Equal(expected, SpinWheelManager.Ease(x), 5);
}
