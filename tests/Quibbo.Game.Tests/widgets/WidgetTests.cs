/*
 * Checks the timing of small looping or delayed animations by running a started game for set times
 * and reading their state between runs. The times sit just before or after the moment a change is
 * due, so altering a delay or duration in a widget means working these numbers out again.
 */
using System.Numerics;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Tests.Widgets;

public class WidgetTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delayed_popup_is_shrunk_or_hidden_while_it_waits_then_springs_to_its_size(bool scaleZero)
    {
        // Samples at 0.3 s, inside the 0.5 s delay, and at 1.2 s, after the spring has settled.
        // With ScaleZeroOnStart the object waits active at scale zero, otherwise it waits
        // inactive.
        using var g = new GameplayRun().Start();
        var go = new GameObject("Popup", g.World.Scenes.Find("Canvas"));
        var pop = go.AddComponent<SimplePopupAnimation>();
        pop.animationDelay = 0.5f;
        pop.ScaleZeroOnStart = scaleZero;
        pop.PlayAmination();
        g.Host.RunFor(0.3);
        Assert.Equal(scaleZero, go.activeSelf);
        if (scaleZero) Assert.Equal(Vector3.Zero, go.transform.localScale);
        g.Host.RunFor(0.9);
        Assert.True(go.activeSelf);
        Assert.Equal(1f, go.transform.localScale.X, 3);
    }

    [Fact]
    public void The_store_icon_wiggles_three_seconds_after_the_screen_appears_and_stops_for_good_once_the_level_is_clear()
    {
        using var g = new GameplayRun().Start();
        var tilt = g.World.FindObjectOfType<StoreTiltAnimation>()!;
        // The samples at 2.9 s and 3.1 s bracket the three-second start.
        g.Host.RunFor(2.9);
        Assert.Equal(0, tilt.Wiggles);
        g.Host.RunFor(0.2);
        Assert.Equal(1, tilt.Wiggles);
        g.Host.RunFor(2);
        // About two seconds into the wiggle the icon is still tilted, so the answer is tapped
        // mid-movement and the later zero angle shows that it came to rest.
        Assert.NotEqual(0f, tilt.transform.localEulerAngles.Z);
        g.TapAnswer();
        g.Host.RunFor(12);
        Assert.Equal(1, tilt.Wiggles);
        Assert.Equal(0f, tilt.transform.localEulerAngles.Z, 3);

        // The header's bulb wiggles again on the next level, five seconds in.
        var bulb = g.Lm.BulbTiltAnimation_!;
        var before = bulb.Wiggles;
        g.Host.Tap(GameplayRun.Win + "NextBtn");
        g.Host.RunFor(5.2);
        Assert.Equal(before + 1, bulb.Wiggles);
    }

    [Fact]
    public void A_chain_of_animations_loops_until_killed()
    {
        using var g = new GameplayRun().Start();
        var go = new GameObject("Box", g.World.Scenes.Find("Canvas"));
        var box = go.AddComponent<BonusBoxesAnimation>();
        box.repeatInterval = 0.2f;
        // Two rounds take 1.6 s, so 2.1 s is 0.5 s into the third shake.
        g.Host.RunFor(2.1); // a round is 0.6 s of shaking and 0.2 s of rest
        Assert.True(box.IsShaking);
        box.StopAnimation();
        // One second is longer than a whole round, so a loop that was still alive would have
        // shaken again.
        g.Host.RunFor(1);
        Assert.False(box.IsShaking);
        Assert.Equal(0f, go.transform.localEulerAngles.Z);
    }
}
