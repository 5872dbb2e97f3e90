/*
 * Drives enumerator-based routines, resuming each one when the value it last yielded allows. Start
 * runs a new routine straight to its first wait; Step is then called in two kinds of pass, an
 * ordinary one and an end-of-frame one, each serving its own waits. Advance does the actual
 * running and records the next wait on the routine. Stopping only clears IsRunning, and the
 * ordinary pass later drops finished routines from the list.
 */
using System.Collections;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Routines;

/// <summary>Steps every waiting routine once per frame, after the per-frame calls.</summary>
public sealed class RoutineRunner
{
    private readonly FrameTime _time;
    private readonly List<Routine> _running = new();

    internal RoutineRunner(FrameTime time) => _time = time;

    /// <summary>
    /// Includes routines that have ended but have not yet been removed by an ordinary pass.
    /// </summary>
    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            // An inactive object cannot run routines; the routine never starts.
            EngineLog.Warning($"Routine not started: {owner.gameObject.Path} is inactive");
            r.IsRunning = false;
            return r;
        }
        _running.Add(r);
        // The body may finish or throw within this call, so the returned routine can already have
        // IsRunning false.
        Advance(r);
        return r;
    }

    internal void Stop(Routine r) => r.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over.</summary>
    internal void Step(bool endOfFrame)
    {
        // Routines started during this pass are stepped next frame; index loop over a growing list.
        var n = _running.Count;
        for (var i = 0; i < n && i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.gameObject.activeInHierarchy) { r.IsRunning = false; continue; }
            // The type test binds tighter than the inequality: end-of-frame waits are skipped in
            // the ordinary pass, and all other waits in the end-of-frame pass.
            if (endOfFrame != r.Waiting is WaitForEndOfFrame) continue;
            // A routine that already ran this frame (it was just started) waits for the next one.
            if (!endOfFrame && r.LastFrame == _time.frameCount) continue;
            if (IsReady(r)) Advance(r);
        }
        if (!endOfFrame) _running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// Null and values of unknown type are ready at the next ordinary pass. A wait on another
    /// routine ends however that routine ended, including by a stop or an exception.
    /// </summary>
    private bool IsReady(Routine r) => r.Waiting switch
    {
        null => true,
        WaitForSeconds => _time.time >= r.ResumeAt,
        WaitForSecondsRealtime => _time.unscaledTime >= r.ResumeAt,
        WaitUntil u => u.Condition(),
        WaitWhile w => !w.Condition(),
        WaitForEndOfFrame => true,
        Routine inner => !inner.IsRunning,
        _ => true,
    };

    /// <summary>
    /// Runs the innermost enumerator until it yields a wait. A yielded enumerator is pushed and
    /// begun at once, and when it ends its caller continues in the same call, so nesting alone
    /// costs no frame.
    /// </summary>
    private void Advance(Routine r)
    {
        r.LastFrame = _time.frameCount;
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                EngineLog.Error($"Routine of {r.Owner.GetType().Name} on {r.Owner.gameObject.Path}: {e.GetType().Name}: {e.Message}");
                // An exception in a nested enumerator ends the whole routine; the enumerators that
                // yielded it get no chance to catch it.
                r.IsRunning = false;
                return;
            }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsRunning = false; return; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { r.Stack.Push(nested); continue; }
            r.Waiting = y;
            switch (y)
            {
                // The wait becomes a deadline here: 0.5 seconds yielded at time 10 resumes in the
                // first ordinary pass at 10.5 or later.
                case WaitForSeconds s: r.ResumeAt = _time.time + s.Seconds; break;
                case WaitForSecondsRealtime s: r.ResumeAt = _time.unscaledTime + s.Seconds; break;
            }
            return;
        }
    }
}
