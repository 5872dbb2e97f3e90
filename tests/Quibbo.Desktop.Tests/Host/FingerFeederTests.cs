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
        _host = new HeadlessHost(_phone.ScreenWidth, _phone.ScreenHeight);
    }

    private void Frame(Vector2 screen, bool left, bool right = false, bool ctrl = false)
    {
        _feeder.Feed(_host.Input, _phone, _phone.ScreenToWindow(screen), left, right, ctrl);
        _host.Step();
    }

    private Touch? Finger(int id) => _host.Input.touches.Where(t => t.fingerId == id).Select(t => (Touch?)t).FirstOrDefault();

    [Fact]
    public void The_second_finger_key_mirrors_a_finger_about_the_centre()
    {
        var a = new Vector2(100, 300);
        Frame(a, left: true, ctrl: true);
        var b = new Vector2(150, 250);
        Frame(b, left: true, ctrl: true);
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
        Frame(pin, left: false);
        Frame(new Vector2(300, 300), left: true);
        Assert.Equal(2, _host.Input.touchCount);
        Assert.Equal(pin, Finger(1)!.Value.position);
        Frame(pin, left: false, right: true);
        Assert.Equal(TouchPhase.Ended, Finger(1)!.Value.phase);
        Frame(pin, left: false);
        Assert.Null(Finger(1));
    }

    [Fact]
    public void A_press_off_the_screen_is_no_touch_but_a_drag_off_it_stays_on_the_edge()
    {
        Frame(new Vector2(-50, 100), left: true);
        Assert.Equal(0, _host.Input.touchCount);
        Frame(new Vector2(-50, 100), left: false);

        Frame(new Vector2(50, 100), left: true);
        Frame(new Vector2(-80, 100), left: true);
        Assert.Equal(0f, Finger(0)!.Value.position.X);
    }
}
