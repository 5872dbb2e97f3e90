/*
 * Drives FingerFeeder with mouse states given in phone screen points and reads the touches from a
 * headless host's input. Frame feeds one state and Changes a list of samples; both convert to
 * window points first and step the host afterwards, so each call is one frame. The feeder
 * remembers buttons, pins and undelivered changes from frame to frame, so the order of calls in a
 * test matters. Finger 0 follows the left button here, and finger 1 is the mirrored or pinned one.
 */
using System.Numerics;
using Quibbo.Desktop.Host;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Tests.Host;

public class FingerFeederTests
{
    private readonly HeadlessHost _host;
    private readonly PhonePlacement _phone;
    private readonly FingerFeeder _feeder = new();

    public FingerFeederTests()
    {
        _phone = PhoneLayout.Settled(0, 0, 900, 1000, DeviceTurn.Portrait);
        // The host's screen has the phone's size, so points fed in and touch positions read back
        // compare directly.
        _host = new HeadlessHost(_phone.ScreenWidth, _phone.ScreenHeight);
    }

    private void Frame(Vector2 screen, bool left, bool right = false, bool ctrl = false)
    {
        _feeder.Feed(_host.Input, _phone, _phone.ScreenToWindow(screen), left, right, ctrl);
        _host.Step();
    }

    /// <summary>
    /// The cast to a nullable makes a missing finger null; a default Touch would have id 0 and pass
    /// for the first finger.
    /// </summary>
    private Touch? Finger(int id) => _host.Input.touches.Where(t => t.fingerId == id).Select(t => (Touch?)t).FirstOrDefault();

    [Fact]
    public void The_second_finger_key_mirrors_a_finger_about_the_centre()
    {
        var a = new Vector2(100, 300);
        Frame(a, left: true, ctrl: true);
        var b = new Vector2(150, 250);
        Frame(b, left: true, ctrl: true);
        // Mirroring about the centre is the screen's size minus the point, so x = 150 becomes
        // ScreenWidth - 150.
        var mirrored = new Vector2(_phone.ScreenWidth, _phone.ScreenHeight) - b;
        Assert.Equal(2, _host.Input.touchCount);
        Assert.True(Vector2.Distance(Finger(1)!.Value.position, mirrored) < 0.01f);
        Frame(b, left: false, ctrl: true);
        Assert.All(_host.Input.touches, t => Assert.Equal(TouchPhase.Ended, t.phase));
    }

    [Fact]
    public void A_right_click_pins_a_finger_until_the_next_right_click()
    {
        var pin = new Vector2(200, 400);
        Frame(pin, left: false, right: true);
        // Letting go of the right button leaves the pin in place, and makes the later right press
        // a new click.
        Frame(pin, left: false);
        Frame(new Vector2(300, 300), left: true);
        Assert.Equal(2, _host.Input.touchCount);
        Assert.Equal(pin, Finger(1)!.Value.position);
        Frame(pin, left: false, right: true);
        Assert.Equal(TouchPhase.Ended, Finger(1)!.Value.phase);
        // An ended finger is reported for one frame and is gone in the next.
        Frame(pin, left: false);
        Assert.Null(Finger(1));
    }

    [Fact]
    public void A_press_off_the_screen_is_no_touch_but_a_drag_off_it_stays_on_the_edge()
    {
        Frame(new Vector2(-50, 100), left: true);
        Assert.Equal(0, _host.Input.touchCount);
        // Releases the rejected press, so that the next one counts as a new press on the screen.
        Frame(new Vector2(-50, 100), left: false);

        Frame(new Vector2(50, 100), left: true);
        Frame(new Vector2(-80, 100), left: true);
        // The drag went to x = -80 and is held at the edge, 0.
        Assert.Equal(0f, Finger(0)!.Value.position.X);
    }

    /// <summary>One frame fed with the mouse's changes since the last frame (phone screen points).</summary>
    private void Changes(params (Vector2 screen, bool left)[] changes)
    {
        var list = changes.Select(c => new PointerSample(_phone.ScreenToWindow(c.screen), c.left, false)).ToList();
        // With no changes the current state is a released mouse at (-1, -1) in the window.
        _feeder.Feed(_host.Input, _phone, list, list.Count > 0 ? list[^1] : new PointerSample(new Vector2(-1, -1), false, false), false);
        _host.Step();
    }

    [Fact]
    public void A_click_between_two_frames_presses_and_releases_where_it_happened()
    {
        var at = new Vector2(120, 340);
        Changes((at + new Vector2(5, 0), false), (at, true), (at, false), (at + new Vector2(40, 0), false));
        Assert.Equal(TouchPhase.Began, Finger(0)!.Value.phase);
        Assert.Equal(at, Finger(0)!.Value.position);
        // The release was held back, because one frame can't show a finger both beginning and
        // ending; this empty frame delivers it.
        Changes();
        Assert.Equal(TouchPhase.Ended, Finger(0)!.Value.phase);
        Assert.Equal(at, Finger(0)!.Value.position);
        Changes();
        Assert.Null(Finger(0));
        // The mouse itself keeps the last move, (160, 340), though the touch ended at the press
        // point.
        Assert.Equal(at + new Vector2(40, 0), _host.Input.mousePosition);
    }

    // The press has its own frame; the moves after it come with the release, which delivers them
    // as a drag before it lifts.
    [Fact]
    public void A_press_moves_and_release_in_one_frame_reach_the_world_in_order()
    {
        var a = new Vector2(100, 300);
        var b = new Vector2(160, 260);
        var c = new Vector2(220, 200);
        Changes((a, true), (b, true), (c, true), (c, false));
        var seen = new List<(TouchPhase, Vector2, Vector2)>();
        for (var i = 0; i < 2; i++)
        {
            var t = Finger(0)!.Value;
            seen.Add((t.phase, t.position, t.deltaPosition));
            Changes();
        }
        // Point b is never seen alone: the last frame's delta covers the whole drag, c - a = (120,
        // -100).
        Assert.Equal(new[] { (TouchPhase.Began, a, Vector2.Zero), (TouchPhase.Ended, c, c - a) }, seen);
        Assert.Null(Finger(0));
    }

    [Fact]
    public void A_drag_fed_change_by_change_follows_each_frame_while_the_button_is_held()
    {
        var from = new Vector2(100, 300);
        Changes((from, true));
        for (var i = 1; i <= 5; i++)
        {
            var to = from + new Vector2(20 * i, -10 * i);
            // Two samples per frame, the first half a step behind: for i = 1 they are (110, 295)
            // and (120, 290), and the touch must be at the second.
            Changes((to - new Vector2(10, -5), true), (to, true));
            Assert.Equal(to, Finger(0)!.Value.position);
            Assert.True(_host.Input.GetMouseButton(0));
        }
    }
}
