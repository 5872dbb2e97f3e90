/*
 * Checks that what is drawn on a turned phone and what a click hits there stay in agreement.
 * PhoneLayout gives the placement of a settled phone and PhoneAnimator one in mid-turn; a
 * placement maps screen points to the window, and FingerFeeder takes window points back to
 * touches. Scene builds a headless host of the phone's screen size with two buttons that count
 * their clicks. The remaining tests look at the placement alone: its direction, angle, fit and an
 * edge-on phone.
 */
using System.Numerics;
using Quibbo.Desktop.Host;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Tests.Host;

public class TurnedPhoneTests
{
    /// <summary>
    /// Unequal sides, so that a sideways phone has a different area to fit than an upright one.
    /// </summary>
    private const float AreaW = 1100, AreaH = 1000;

    public static TheoryData<DeviceTurn> Turns => new() { DeviceTurn.Portrait, DeviceTurn.LandscapeLeft, DeviceTurn.LandscapeRight, DeviceTurn.UpsideDown };

    /// <summary>A scene with a button near the top left of the phone and one near the bottom right.</summary>
    private static (HeadlessHost host, PhonePlacement phone, Dictionary<string, int> clicks) Scene(DeviceTurn turn)
    {
        var phone = PhoneLayout.Settled(0, 0, AreaW, AreaH, turn);
        var host = new HeadlessHost(phone.ScreenWidth, phone.ScreenHeight);
        var clicks = new Dictionary<string, int> { ["TopLeft"] = 0, ["BottomRight"] = 0 };
        host.World.Scenes.Register("T", 0, (_, _) =>
        {
            var canvas = Canvas.Create();
            // Positions are offsets from the canvas's centre with y growing upwards, so (-400,
            // 800) is at the top left.
            foreach (var (name, x, y) in new[] { ("TopLeft", -400f, 800f), ("BottomRight", 400f, -800f) })
            {
                var go = new GameObject(name, canvas);
                go.transform.sizeDelta = new Vector2(240, 240);
                go.transform.anchoredPosition = new Vector2(x, y);
                go.AddComponent<Image>();
                // The loop gives each pass its own name variable, so each button raises its own
                // count.
                go.AddComponent<Button>().onClick.AddListener(() => clicks[name]++);
            }
        });
        host.World.Scenes.LoadSceneNow("T");
        host.Step();
        return (host, phone, clicks);
    }

    private static void ClickAtWindow(HeadlessHost host, FingerFeeder feeder, PhonePlacement phone, Vector2 window)
    {
        // Press and release go into separate frames at the same window point, which makes a whole
        // click for the button.
        feeder.Feed(host.Input, phone, window, left: true, right: false, secondFingerKey: false);
        host.Step();
        feeder.Feed(host.Input, phone, window, left: false, right: false, secondFingerKey: false);
        host.Step();
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_click_on_the_drawn_object_hits_it_in_every_turn(DeviceTurn turn)
    {
        var (host, phone, clicks) = Scene(turn);
        var feeder = new FingerFeeder();
        // The point goes out through ScreenToWindow and comes back through the feeder, so the two
        // mappings must undo each other in every turn.
        foreach (var name in new[] { "TopLeft", "BottomRight" })
            ClickAtWindow(host, feeder, phone, phone.ScreenToWindow(host.ScreenPointOf(name)));
        Assert.Equal(1, clicks["TopLeft"]);
        Assert.Equal(1, clicks["BottomRight"]);
    }

    [Theory]
    [InlineData(DeviceTurn.Portrait, 0, -1)]      // the phone's top is up in the window
    [InlineData(DeviceTurn.LandscapeLeft, -1, 0)] // turned anticlockwise: its top points left
    [InlineData(DeviceTurn.LandscapeRight, 1, 0)]
    [InlineData(DeviceTurn.UpsideDown, 0, 1)]
    public void The_top_of_the_screen_is_drawn_where_the_turn_puts_it(DeviceTurn turn, int dirX, int dirY)
    {
        var phone = PhoneLayout.Settled(0, 0, AreaW, AreaH, turn);
        // Screen y grows upwards and window y downwards: the middle of the top edge lies at (0,
        // -ScreenHeight / 2) from the centre in portrait.
        var top = phone.ScreenToWindow(new Vector2(phone.ScreenWidth / 2f, phone.ScreenHeight)) - phone.Centre;
        var expected = new Vector2(dirX, dirY) * phone.ScreenHeight / 2f;
        Assert.True(Vector2.Distance(top, expected) < 0.5f, $"top at {top}, expected {expected}");
    }

    [Fact]
    public void Clicks_land_right_while_the_phone_is_still_turning()
    {
        var (host, _, clicks) = Scene(DeviceTurn.Portrait);
        var animator = new PhoneAnimator(new PhoneBuzz());
        // Gives the animator a pose to start from; the next update then has a turn to animate.
        animator.Update(0.016f, new DevicePose(), 0, 0, AreaW, AreaH);
        var mid = animator.Update(0.1f, new DevicePose(DeviceTurn.LandscapeLeft), 0, 0, AreaW, AreaH);
        Assert.True(animator.Moving);
        // The turn runs from 0 to -90 degrees, and 0.1 radians of margin at both ends shows that
        // it is truly under way.
        Assert.InRange(mid.Angle, -MathF.PI / 2 + 0.1f, -0.1f);
        // The host must take the size of the placement in mid-turn, or the button's screen point
        // and the mapping to the window would belong to different screens.
        host.World.Screen.SetSize(mid.ScreenWidth, mid.ScreenHeight);
        host.Step();
        ClickAtWindow(host, new FingerFeeder(), mid, mid.ScreenToWindow(host.ScreenPointOf("BottomRight")));
        Assert.Equal(1, clicks["BottomRight"]);
        Assert.Equal(0, clicks["TopLeft"]);
    }

    [Fact]
    public void A_turn_goes_the_short_way_round()
    {
        var animator = new PhoneAnimator(new PhoneBuzz());
        animator.Update(0.016f, new DevicePose(DeviceTurn.UpsideDown), 0, 0, AreaW, AreaH);
        var p = animator.Update(0.1f, new DevicePose(DeviceTurn.LandscapeLeft), 0, 0, AreaW, AreaH);
        // From 180 degrees, landscape left (-90) is a quarter turn further clockwise: 270 on the way.
        Assert.InRange(p.Angle, MathF.PI, 1.5f * MathF.PI);
    }

    [Fact]
    public void An_edge_on_phone_takes_no_touches()
    {
        // Squeezed to a hundredth of its width, the phone refuses even its own centre.
        var phone = PhoneLayout.Settled(0, 0, AreaW, AreaH, DeviceTurn.Portrait) with { Squeeze = new Vector2(0.01f, 1) };
        Assert.False(phone.TryWindowToScreen(phone.Centre, out _));
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_phone_fits_its_area_in_every_turn(DeviceTurn turn)
    {
        var (w, h) = PhoneLayout.ScreenSize(AreaW, AreaH, turn);
        // The bezel is a fraction of the screen's height and is added on both sides.
        var bezel = 2 * h * PhoneLayout.Bezel;
        var sideways = turn is DeviceTurn.LandscapeLeft or DeviceTurn.LandscapeRight;
        // A sideways phone has its height along the area's width, so h is held against 1100 and w
        // against 1000.
        var (across, along) = sideways ? (AreaH, AreaW) : (AreaW, AreaH);
        Assert.True(w + bezel <= across && h + bezel <= along, $"{w}x{h} does not fit");
        // Width and height are the phone's own, not the window's, so one aspect holds in every
        // turn.
        Assert.InRange(w / (float)h, PhoneLayout.Aspect - 0.01f, PhoneLayout.Aspect + 0.01f);
    }
}
