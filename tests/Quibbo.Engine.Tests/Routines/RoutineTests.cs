/*
 * Tests coroutines and calls by name on a component. Timed writes a line to its log after each
 * wait, so the log shows how far a routine has got. The tests start a routine or a timed call,
 * advance the host by frames or seconds, and compare the log just before and just after a wait
 * should end.
 */
using System.Collections;
using Quibbo.Engine.Routines;

namespace Quibbo.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Timed : Component
    {
        public List<string> Log = new();
        public bool Flag;

        public IEnumerator Sequence()
        {
            Log.Add("start");
            yield return null;
            Log.Add("frame");
            yield return new WaitForSeconds(0.5f);
            Log.Add("half");
            // Yielding another enumerator holds this one until the inner one has finished, so
            // "inner" is logged before the flag is looked at.
            yield return Inner();
            yield return new WaitUntil(() => Flag);
            Log.Add("flag");
        }

        private IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.25f);
            Log.Add("inner");
        }

        public void RestartLevel() => Log.Add("RestartLevel");
    }

    [Fact]
    public void Waits_resume_at_the_right_frames_and_nest()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var t = new GameObject("T", canvas).AddComponent<Timed>();
        t.StartCoroutine(t.Sequence());
        // StartCoroutine runs the body up to its first yield straight away, before any frame.
        Assert.Equal(["start"], t.Log);
        host.Step();
        Assert.Equal(["start", "frame"], t.Log);
        host.RunFor(0.45);
        // 0.45 s is short of the 0.5 s wait; the next 0.1 s takes it past.
        Assert.Equal(2, t.Log.Count);
        host.RunFor(0.1);
        Assert.Equal("half", t.Log[^1]);
        host.RunFor(0.3);
        Assert.Equal("inner", t.Log[^1]);
        // Gives the routine time to reach WaitUntil and stay there while the flag is false.
        host.Step(5);
        t.Flag = true;
        host.Step();
        Assert.Equal("flag", t.Log[^1]);
    }

    [Fact]
    public void Routines_die_with_their_owner_and_when_stopped()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var a = new GameObject("A", canvas).AddComponent<Timed>();
        var b = new GameObject("B", canvas).AddComponent<Timed>();
        var ra = a.StartCoroutine(a.Sequence());
        b.StartCoroutine(b.Sequence());
        a.StopCoroutine(ra);
        Component.Destroy(b.gameObject);
        host.RunFor(2);
        Assert.Equal(["start"], a.Log);
        // The destroy lands at the end of the frame, after that frame's routine step.
        Assert.Equal(["start", "frame"], b.Log);
        // Neither ending may leave an entry behind in the world's list of routines.
        Assert.Equal(0, host.World.Routines.Count);
    }

    [Fact]
    public void Timed_calls_by_name_fire_once_and_can_be_cancelled()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var t = new GameObject("T", canvas).AddComponent<Timed>();
        // The method is looked up by its name, so renaming RestartLevel means changing these
        // strings too.
        t.Invoke("RestartLevel", 1f);
        Assert.True(t.IsInvoking("RestartLevel"));
        host.RunFor(0.9);
        Assert.Empty(t.Log);
        host.RunFor(0.2);
        Assert.Equal(["RestartLevel"], t.Log);
        host.RunFor(2);
        // Two more seconds pass without a second entry, so the call does not repeat.
        Assert.Single(t.Log);

        t.Invoke("RestartLevel", 0.5f);
        t.CancelInvoke("RestartLevel");
        host.RunFor(1);
        Assert.Single(t.Log);
        Assert.False(t.IsInvoking("RestartLevel"));
    }
}
