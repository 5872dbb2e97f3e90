/*
 * Checks PoseControls.Apply, which takes a pose and an action and returns the next pose, so the
 * tests chain actions by passing each result back in.
 */
using Quibbo.Desktop.Host;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Tests.Host;

public class PoseControlsTests
{
    [Fact]
    public void Turning_left_goes_through_every_turn_anticlockwise_and_back()
    {
        var p = new DevicePose();
        var seen = new List<DeviceTurn>();
        // Each result becomes the next input, so the fourth turn must arrive back at Portrait.
        for (var i = 0; i < 4; i++) seen.Add((p = PoseControls.Apply(p, DeviceAction.TurnLeft)).Turn);
        Assert.Equal(new[] { DeviceTurn.LandscapeLeft, DeviceTurn.UpsideDown, DeviceTurn.LandscapeRight, DeviceTurn.Portrait }, seen);
        Assert.Equal(DeviceTurn.LandscapeRight, PoseControls.Apply(new DevicePose(), DeviceAction.TurnRight).Turn);
    }

    [Theory]
    [InlineData(DeviceAction.TiltRight, 1, 0)]
    [InlineData(DeviceAction.TiltLeft, -1, 0)]
    [InlineData(DeviceAction.TiltDown, 0, -1)]
    [InlineData(DeviceAction.TiltUp, 0, 1)]
    public void A_tilt_of_a_flat_phone_pulls_gravity_towards_that_edge(DeviceAction tilt, int sx, int sy)
    {
        var g = PoseControls.Apply(new DevicePose(LyingFlat: true), tilt).Gravity;
        // Sign would report a tiny float remainder as 1 or -1, so rounding to three decimals turns
        // it into 0 first.
        Assert.Equal(sx, Math.Sign(MathF.Round(g.X, 3)));
        Assert.Equal(sy, Math.Sign(MathF.Round(g.Y, 3)));
    }

    [Fact]
    public void Face_down_and_lying_flat_exclude_each_other_and_tilts_stop_at_the_limit()
    {
        var p = PoseControls.Apply(new DevicePose(LyingFlat: true), DeviceAction.FlipFace);
        Assert.True(p.FaceDown);
        Assert.False(p.LyingFlat);
        // This result isn't kept: p stays face down for the tilts below.
        Assert.False(PoseControls.Apply(p, DeviceAction.FlipFace).FaceDown);
        for (var i = 0; i < 20; i++) p = PoseControls.Apply(p, DeviceAction.TiltRight);
        // Exact equality after twenty steps shows that the tilt is cut off at the limit and
        // doesn't overshoot it.
        Assert.Equal(PoseControls.MaxTilt, p.TiltY);
        Assert.Equal(0f, PoseControls.Apply(p, DeviceAction.Level).TiltY);
    }
}
