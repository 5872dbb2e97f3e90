/*
 * Drives a headless host with taps, drags, fingers and device poses, and checks what reaches the
 * handlers or what polling returns. Routing tests build boxes on a canvas, connect them to one
 * Handlers component through Trigger, and then read its Log and Moved. Polling tests change the
 * host's input and call Step before reading, because each frame's state is worked out from what
 * was set before it. The last test covers binding errors and needs no pointer at all.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests.Input;

public class PointerRoutingTests
{
    private sealed class Handlers : Component
    {
        public List<string> Log = new();
        /// <summary>
        /// Sum of the deltas of all drag events, so a test can compare it with the whole path of
        /// the finger.
        /// </summary>
        public Vector2 Moved;
        public void OnDown(PointerEventData e) => Log.Add("down:" + e.pointerPress?.name);
        public void OnClick() => Log.Add("click");
        public void OnBegin(PointerEventData e) => Log.Add("begin");
        public void OnDragged(PointerEventData e) { Moved += e.delta; }
        public void OnEnd(PointerEventData e) => Log.Add("end:" + e.pointerDrag?.name);
    }

    private static EventTrigger Trigger(GameObject go, Handlers h, params (PointerEventKind kind, string method)[] entries)
    {
        var t = go.AddComponent<EventTrigger>();
        // The binding is created here, so a wrong method name throws while the test is being set
        // up.
        foreach (var (kind, method) in entries) t.Add(kind).callback.AddBinding(EventBinding.Create(h, method));
        return t;
    }

    [Fact]
    public void Events_go_to_the_top_most_hit_and_bubble_to_the_first_handler_of_their_kind()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var h = new GameObject("H", canvas).AddComponent<Handlers>();
        var parent = TestWorld.Box("Parent", canvas, 0, 0, 600, 600);
        var child = TestWorld.Box("Child", parent, 0, 0, 200, 200);
        var cover = TestWorld.Box("Cover", canvas, 0, 0, 100, 100);
        cover.GetComponent<Image>()!.raycastTarget = false; // drawn on top, but lets the pointer through
        // Parent handles only the click and Child only the press, so one tap on Child shows both
        // cases: the press stays on Child and the click climbs to Parent.
        Trigger(parent, h, (PointerEventKind.PointerClick, "OnClick"));
        Trigger(child, h, (PointerEventKind.PointerDown, "OnDown"));

        host.Tap(host.ScreenPointOf(child));
        Assert.Equal(["down:Child", "click"], h.Log);
        Assert.Equal(child, host.World.Events.Raycast(host.ScreenPointOf(child)));

        // Cover now takes the hit. It sits under the canvas and not under Parent, so bubbling up
        // from it meets neither trigger and the log stays empty.
        cover.GetComponent<Image>()!.raycastTarget = true;
        h.Log.Clear();
        host.Tap(host.ScreenPointOf(cover));
        Assert.Empty(h.Log);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_carries_the_whole_move()
    {
        var host = TestWorld.WithCanvas(out var canvas, 640, 1136);
        var h = new GameObject("H", canvas).AddComponent<Handlers>();
        var item = TestWorld.Box("Item", canvas, 0, 0);
        Trigger(item, h, (PointerEventKind.BeginDrag, "OnBegin"), (PointerEventKind.Drag, "OnDragged"),
            (PointerEventKind.EndDrag, "OnEnd"), (PointerEventKind.PointerClick, "OnClick"));
        var start = host.ScreenPointOf(item);

        host.Down(start);
        host.Move(start + new Vector2(6, 0));
        Assert.Empty(h.Log); // under the 10 px threshold: no drag yet
        // The drag starts on this move, 30 px from the press.
        host.Move(start + new Vector2(30, 0));
        host.Move(start + new Vector2(40, 10));
        host.Up(start + new Vector2(40, 10));
        // OnClick is bound too, yet no "click" is expected: a press that became a drag does not
        // end as a click.
        Assert.Equal(["begin", "end:Item"], h.Log);
        // The 6 px moved before the drag began are not lost: 30 by the time it begins, then (10,
        // 10), makes (40, 10).
        Assert.Equal(new Vector2(40, 10), h.Moved);
    }

    [Fact]
    public void Two_fingers_and_the_primary_button_are_seen_in_polling()
    {
        var host = TestWorld.WithCanvas(out _);
        var input = host.Input;
        input.SetFinger(0, new Vector2(10, 10), true);
        input.SetFinger(1, new Vector2(50, 50), true);
        host.Step();
        Assert.Equal(2, input.touchCount);
        // Finger 0 also counts as mouse button 0.
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(TouchPhase.Began, input.GetTouch(1).phase);
        input.SetFinger(1, new Vector2(60, 50), true);
        // Finger 0 lifts in the same frame in which finger 1 moves from x 50 to 60, which gives
        // the delta of 10 below.
        input.SetFinger(0, new Vector2(10, 10), false);
        host.Step();
        Assert.True(input.GetMouseButtonUp(0));
        // A lifted finger stays in the list for one frame with phase Ended, so index 0 is still
        // finger 0 here. It is gone after the next step, which leaves a count of 1.
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).phase);
        Assert.Equal(new Vector2(10, 0), input.GetTouch(1).deltaPosition);
        host.Step();
        Assert.Equal(1, input.touchCount);
        Assert.False(input.GetMouseButton(0));
    }

    /// <summary>
    /// The last three numbers are the expected acceleration. Upright it points down the screen, (0,
    /// -1, 0), and a quarter turn moves it onto x. Face down gives (0, 0, 1) even though the turn
    /// is Portrait.
    /// </summary>
    [Theory]
    [InlineData(DeviceTurn.Portrait, false, DeviceOrientation.Portrait, 0, -1, 0)]
    [InlineData(DeviceTurn.LandscapeLeft, false, DeviceOrientation.LandscapeLeft, -1, 0, 0)]
    [InlineData(DeviceTurn.LandscapeRight, false, DeviceOrientation.LandscapeRight, 1, 0, 0)]
    [InlineData(DeviceTurn.UpsideDown, false, DeviceOrientation.PortraitUpsideDown, 0, 1, 0)]
    [InlineData(DeviceTurn.Portrait, true, DeviceOrientation.FaceDown, 0, 0, 1)]
    public void One_pose_drives_orientation_and_gravity(DeviceTurn turn, bool faceDown, DeviceOrientation expected, float gx, float gy, float gz)
    {
        var host = TestWorld.WithCanvas(out _);
        host.Input.Pose = new DevicePose(turn, faceDown);
        host.Step();
        Assert.Equal(expected, host.Input.deviceOrientation);
        var a = host.Input.acceleration;
        Assert.Equal(gx, a.X, 3); Assert.Equal(gy, a.Y, 3); Assert.Equal(gz, a.Z, 3);
    }

    [Fact]
    public void A_shake_gives_frame_to_frame_changes_above_the_shake_threshold()
    {
        var host = TestWorld.WithCanvas(out _);
        host.Step();
        host.Input.Shake();
        var last = host.Input.acceleration;
        var strongest = 0f;
        for (var i = 0; i < 20; i++)
        {
            host.Step();
            // The length is squared, so the limit of 5 below means a change of about 2.24 between
            // two frames.
            strongest = Math.Max(strongest, (host.Input.acceleration - last).LengthSquared());
            last = host.Input.acceleration;
        }
        Assert.True(strongest >= 5f, $"strongest change {strongest}");
        // The shake ends by itself as time passes; nothing here stops it.
        host.RunFor(1);
        Assert.False(host.Input.IsShaking);
    }

    [Fact]
    public void A_missing_handler_fails_when_bound_not_when_clicked()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var h = new GameObject("H", canvas).AddComponent<Handlers>();
        var e = Assert.Throws<BindingException>(() => EventBinding.Create(h, "OnNothing"));
        Assert.Contains("OnNothing", e.Message);
        // OnClick exists but takes no parameter, so binding it with an argument is refused at once
        // as well.
        Assert.Throws<BindingException>(() => EventBinding.Create(h, "OnClick", 3));
    }
}
