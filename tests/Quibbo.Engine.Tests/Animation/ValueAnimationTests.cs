/*
 * Checks the values animations produce over time: loops, delays, relative and explicit starts,
 * rotation modes, unscaled time and memory use. Each test starts animations on boxes in a headless
 * canvas scene and steps the host by 0.25 s frames, so a 0.5 s animation is halfway after one step
 * and done after two. Where a halfway value is checked the ease is set to Linear, which makes that
 * value the plain average of start and end.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests.Animation;

public class ValueAnimationTests
{
    /// <summary>Values after each quarter-second frame of a linear 0 → 1 over 0.5 s, and whether it completes.</summary>
    [Theory]
    [InlineData(LoopKind.Restart, 1, new[] { 0.5f, 1f }, true)]
    [InlineData(LoopKind.Restart, 2, new[] { 0.5f, 0f, 0.5f, 1f }, true)]
    [InlineData(LoopKind.Yoyo, 2, new[] { 0.5f, 1f, 0.5f, 0f }, true)]
    [InlineData(LoopKind.Yoyo, 3, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f }, true)]
    [InlineData(LoopKind.Incremental, 2, new[] { 0.5f, 1f, 1.5f, 2f }, true)]
    [InlineData(LoopKind.Yoyo, -1, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0f, 0.5f }, false)]
    [InlineData(LoopKind.Restart, -1, new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 0f, 0.5f }, false)]
    public void Loops_play_their_rounds_and_complete_once(LoopKind kind, int count, float[] expected, bool completes)
    {
        // When a round ends exactly on a frame, what shows depends on whether another follows.
        // Restart with two rounds gives 0.5, then 0 because the second round has already begun,
        // then 0.5, and 1 because the last round stays at its end. Incremental starts each round
        // where the previous one stopped, so it goes on to 1.5 and 2. A count of -1 loops without
        // end.
        var host = AnimationHost.Create(out var canvas);
        var box = AnimationHost.Box(canvas);
        var done = 0;
        var a = Animate.AnchorPosX(box.transform, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(count, kind).OnComplete(() => done++);
        var seen = new List<float>();
        foreach (var _ in expected)
        {
            host.Step();
            seen.Add(box.transform.anchoredPosition.X);
        }
        Assert.Equal(expected, seen.ToArray());
        // Two more seconds would expose a second completion, a finished value that still moves, or
        // an endless loop that stops.
        host.Step(8);
        Assert.Equal(completes ? 1 : 0, done);
        Assert.Equal(!completes, a.IsPlaying);
        if (completes) Assert.Equal(expected[^1], box.transform.anchoredPosition.X);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var host = AnimationHost.Create(out var canvas);
        var t = AnimationHost.Box(canvas).transform;
        Animate.Scale(t, 2f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        host.Step();
        Assert.Equal(Vector3.One, t.localScale);
        t.localScale = new Vector3(1.5f); // changed during the delay: the animation starts from here
        // The 0.5 s delay ends exactly on this frame, so the animation has started but not moved.
        // The next frame is halfway from 1.5 to 2, which is 1.75.
        host.Step();
        Assert.Equal(1.5f, t.localScale.X);
        host.Step();
        Assert.Equal(1.75f, t.localScale.X);
        host.Step();
        Assert.Equal(new Vector3(2f), t.localScale);
    }

    [Fact]
    public void Each_property_reaches_its_end_value()
    {
        var host = AnimationHost.Create(out var canvas);
        var go = AnimationHost.Box(canvas);
        var t = go.transform;
        var image = go.GetComponent<Image>()!;
        var group = go.AddComponent<CanvasGroup>();
        var text = new GameObject("T", canvas).AddComponent<Text>();
        var counter = 0f;
        Animate.AnchorPos(t, new Vector2(100, 50), 0.5f);
        // X and Y are animated together on one transform; each must write only its own axis, and Z
        // must stay 1.
        Animate.ScaleX(t, 2f, 0.5f);
        Animate.ScaleY(t, 3f, 0.5f);
        Animate.RotateZ(t, 45f, 0.5f);
        Animate.Fill(image, 0.25f, 0.5f);
        Animate.Color(image, Color.red, 0.5f);
        Animate.Fade(text, 0.5f, 0.5f);
        Animate.Fade(group, 0.2f, 0.5f);
        Animate.Value(0, 120, 0.5f, v => counter = v, text);
        host.Step(2);
        Assert.Equal(new Vector2(100, 50), t.anchoredPosition);
        Assert.Equal(new Vector3(2, 3, 1), t.localScale);
        Assert.Equal(45f, t.localEulerAngles.Z);
        Assert.Equal(0.25f, image.fillAmount);
        Assert.Equal(Color.red, image.color);
        Assert.Equal(0.5f, text.alpha);
        Assert.Equal(0.2f, group.alpha);
        Assert.Equal(120f, counter);
    }

    [Fact]
    public void Positions_move_in_their_own_spaces_and_single_axes_leave_the_other_alone()
    {
        var host = AnimationHost.Create(out var canvas);
        var a = AnimationHost.Box(canvas, "A").transform;
        var b = AnimationHost.Box(canvas, "B").transform;
        var c = AnimationHost.Box(canvas, "C").transform;
        a.anchoredPosition = new Vector2(10, 20);
        // Both run on the same transform, so if either wrote back a whole stored position it would
        // undo the other.
        Animate.LocalMoveY(a, 300f, 0.5f);
        Animate.LocalMoveX(a, -40f, 0.5f);
        Animate.Move(b, new Vector3(1, 2, 0), 0.5f);
        c.position = new Vector3(0.5f, 3f, 0);
        // Relative makes 1 an offset: 0.5 + 1 ends at 1.5, while the Y of 3 is kept.
        Animate.MoveX(c, 1f, 0.5f).SetRelative();
        host.Step(2);
        Assert.Equal(new Vector3(-40, 300, 0), a.localPosition);
        AssertNear(new Vector3(1, 2, 0), b.position);
        AssertNear(new Vector3(1.5f, 3f, 0), c.position);
    }

    [Theory]
    [InlineData(RotateMode.Fast, -640f, 80f)]
    [InlineData(RotateMode.FastBeyond360, -640f, -640f)]
    [InlineData(RotateMode.Fast, 270f, -90f)]
    public void Rotation_modes_take_the_short_way_or_the_whole_way(RotateMode mode, float to, float end)
    {
        var host = AnimationHost.Create(out var canvas);
        var t = AnimationHost.Box(canvas).transform;
        Animate.RotateZ(t, to, 0.5f, mode).SetEase(Ease.Linear);
        host.Step();
        // Checking halfway shows the path and not just the end. Fast reduces the target to the
        // nearest equal angle: -640 + 720 = 80 and 270 - 360 = -90. FastBeyond360 turns the full
        // -640 and passes -320.
        Assert.Equal(end / 2, t.localEulerAngles.Z, 3);
        host.Step();
        Assert.Equal(end, t.localEulerAngles.Z, 3);
    }

    [Fact]
    public void A_relative_endless_turn_keeps_adding_full_turns()
    {
        var host = AnimationHost.Create(out var canvas);
        var t = AnimationHost.Box(canvas).transform;
        t.localRotationZ = 10f;
        Animate.RotateZ(t, 360f, 0.5f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental);
        host.Step(5);
        // Five frames are 1.25 s, or two and a half rounds of 360 degrees, which makes 900 on top
        // of the starting 10. The angle is not wrapped back into one turn.
        Assert.Equal(10f + 900f, t.localEulerAngles.Z, 3);
    }

    [Fact]
    public void Unscaled_animations_run_while_the_game_is_paused()
    {
        var host = AnimationHost.Create(out var canvas);
        var paused = AnimationHost.Box(canvas, "P").transform;
        var menu = AnimationHost.Box(canvas, "M").transform;
        // A time scale of 0 stops scaled time, so only the animation set to unscaled time may
        // move.
        host.World.Time.timeScale = 0f;
        Animate.Scale(paused, 2f, 0.5f);
        Animate.Scale(menu, 2f, 0.5f).SetUnscaledTime();
        host.Step(2);
        Assert.Equal(Vector3.One, paused.localScale);
        Assert.Equal(new Vector3(2f), menu.localScale);
    }

    [Fact]
    public void From_sets_the_start_and_a_zero_duration_lands_at_once()
    {
        var host = AnimationHost.Create(out var canvas);
        var t = AnimationHost.Box(canvas).transform;
        var done = false;
        Animate.ScaleX(t, 1.25f, 0.5f).From(0f).SetEase(Ease.Linear);
        Animate.ScaleY(t, 0.5f, 0f).OnComplete(() => done = true);
        host.Step();
        // Halfway from the explicit start of 0 to 1.25; without From it would begin at the current
        // scale of 1.
        Assert.Equal(0.625f, t.localScale.X);
        Assert.Equal(0.5f, t.localScale.Y);
        Assert.True(done);
    }

    [Fact]
    public void Stepping_running_animations_allocates_nothing()
    {
        var host = AnimationHost.Create(out var canvas);
        for (var i = 0; i < 50; i++)
        {
            var go = AnimationHost.Box(canvas, "B" + i);
            // Endless loops keep all 150 animations alive, so no completion or removal falls into
            // the measurement.
            Animate.Scale(go.transform, 1.2f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
            Animate.MoveX(go.transform, 1f, 0.75f).SetRelative().SetLoops(-1, LoopKind.Incremental);
            Animate.Fade(go.GetComponent<Image>()!, 0f, 1f).SetLoops(-1, LoopKind.Restart).SetEase(Ease.OutBounce);
        }
        var system = host.World.System<AnimationSystem>();
        // Warm-up steps take one-time allocations out of the measurement. The system is stepped
        // directly, so the rest of the frame is not counted.
        for (var i = 0; i < 50; i++) system.Step();
        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) system.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Compares by distance because world positions may carry small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
