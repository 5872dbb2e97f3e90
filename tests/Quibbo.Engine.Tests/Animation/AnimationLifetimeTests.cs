/*
 * Checks how animations end other than by running out: killed, completed early, orphaned by a
 * destroyed target, or broken by an exception in a callback. Each test builds a canvas scene
 * through AnimationHost, starts animations and steps the host, where one step is 0.25 s. A kill
 * aimed at a game object covers its components too, while one aimed at a component covers that
 * component's animations only.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests.Animation;

public class AnimationLifetimeTests
{
    [Fact]
    public void Kill_on_an_object_stops_all_its_animations_and_spares_the_others()
    {
        var host = AnimationHost.Create(out var canvas);
        var go = AnimationHost.Box(canvas, "A");
        var other = AnimationHost.Box(canvas, "B");
        var image = go.GetComponent<Image>()!;
        var completions = 0;
        var counter = 0f;
        Animate.Scale(go.transform, 2f, 1f).OnComplete(() => completions++);
        Animate.Fade(image, 0f, 1f).OnComplete(() => completions++);
        // The last argument ties the value animation to the image, so that killing the image's
        // object finds it as well.
        Animate.Value(0, 10, 1f, v => counter = v, image).OnComplete(() => completions++);
        var spared = Animate.Scale(other.transform, 2f, 1f);
        host.Step();
        var scale = go.transform.localScale;
        Assert.Equal(3, Animate.Kill(go));
        host.Step(6);
        // Six more frames bring the total to 1.75 s, past the 1 s duration, so a surviving
        // animation would have completed by now.
        Assert.Equal(0, completions);
        Assert.Equal(scale, go.transform.localScale);
        Assert.False(Animate.IsAnimating(go));
        Assert.False(spared.IsPlaying);
        Assert.Equal(new Vector3(2f), other.transform.localScale);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        var host = AnimationHost.Create(out var canvas);
        var go = AnimationHost.Box(canvas);
        var completions = 0;
        // After one frame this is still in its 2 s delay, so completing it must skip the delay and
        // all three rounds. Yoyo goes 1 to 3, back to 1, then to 3, so an odd count ends on the
        // target value.
        var a = Animate.ScaleX(go.transform, 3f, 1f).SetDelay(2f).SetLoops(3, LoopKind.Yoyo).OnComplete(() => completions++);
        var fade = Animate.Fade(go.GetComponent<Image>()!, 0f, 1f);
        host.Step();
        Assert.Equal(1, Animate.Kill(go.transform, complete: true)); // the transform's only, not the image's
        // A second kill of a finished animation must not run the completion again.
        a.Kill(complete: true);
        host.Step();
        Assert.Equal(1, completions);
        Assert.Equal(3f, go.transform.localScale.X);
        Assert.True(a.IsComplete);
        Assert.True(fade.IsPlaying);
    }

    [Fact]
    public void A_destroyed_object_ends_its_animations_quietly()
    {
        var host = AnimationHost.Create(out var canvas);
        var lines = new List<string>();
        // The log is shared with tests running at the same time, so the list is locked and later
        // searched only for lines about animations.
        using var _ = EngineLog.AddSink((_, line) => { lock (lines) lines.Add(line); });
        var go = AnimationHost.Box(canvas);
        var text = new GameObject("Count", canvas).AddComponent<Text>();
        var completions = 0;
        var a = Animate.Scale(go.transform, 2f, 1f).OnComplete(() => completions++);
        var b = Animate.Value(0, 99, 1f, v => text.text = ((int)v).ToString(), text).OnComplete(() => completions++);
        host.Step();
        host.World.Destroy(go);
        Component.Destroy(text);
        // Two seconds pass, twice the duration, so both animations would have ended and reported
        // completion had their targets lived.
        host.Step(8);
        Assert.Equal(0, completions);
        Assert.False(a.IsPlaying);
        Assert.False(b.IsPlaying);
        Assert.Equal(0, host.World.System<AnimationSystem>().Count);
        lock (lines) Assert.DoesNotContain(lines, l => l.Contains("Animation"));
    }

    [Fact]
    public void A_completion_may_restart_animations_on_its_own_target()
    {
        var host = AnimationHost.Create(out var canvas);
        var mark = AnimationHost.Box(canvas).transform;
        mark.localScale = Vector3.Zero;
        var ended = false;
        // The wrong-answer mark: grow, then (stopping whatever runs on it) shrink again.
        Animate.Scale(mark, 1.25f, 0.5f).SetEase(Ease.EaseIn).OnComplete(() =>
        {
            // This runs inside the completion of an animation on the same object, so the kill must
            // cope with the one just ending and must not catch the one started next.
            Animate.Kill(mark.gameObject);
            Animate.Scale(mark, 0f, 0.5f).SetEase(Ease.EaseIn).OnComplete(() => ended = true);
        });
        host.Step(2);
        Assert.Equal(new Vector3(1.25f), mark.localScale);
        host.Step();
        Assert.True(Animate.IsAnimating(mark));
        // Together with the step above this gives the shrink three frames, one more than its 0.5 s
        // needs.
        host.Step(2);
        Assert.True(ended);
        Assert.Equal(Vector3.Zero, mark.localScale);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_the_others_still_complete()
    {
        var host = AnimationHost.Create(out var canvas);
        var lines = new List<string>();
        using var _ = EngineLog.AddSink((level, line) => { if (level == LogLevel.Error) lock (lines) lines.Add(line); });
        var completed = new List<string>();
        Animate.Scale(AnimationHost.Box(canvas, "A").transform, 2f, 0.5f).OnComplete(() => completed.Add("A"));
        Animate.Scale(AnimationHost.Box(canvas, "Bad").transform, 2f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        // The setter throws, so this animation is dropped with an error and its completion does
        // not run.
        Animate.Value(0, 1, 0.5f, _ => throw new FormatException("no setter")).OnComplete(() => completed.Add("never"));
        Animate.Scale(AnimationHost.Box(canvas, "C").transform, 2f, 0.5f).OnComplete(() => completed.Add("C"));
        host.Step(3);
        Assert.Equal(["A", "C"], completed);
        lock (lines)
        {
            Assert.Contains(lines, l => l.Contains("Canvas/Bad") && l.Contains("boom"));
            Assert.Contains(lines, l => l.Contains("no setter"));
        }
        // The animations that threw must be removed as well, or they would fail again on later
        // frames.
        Assert.Equal(0, host.World.System<AnimationSystem>().Count);
    }
}
