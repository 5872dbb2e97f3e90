/*
 * Runs component methods by name at a later game time, once or repeatedly. Schedule resolves the
 * name by reflection and adds an entry to a shared list; Step walks that list and invokes what is
 * due. Cancelling only marks entries, and the end of Step removes the marked ones, so invoked
 * methods may schedule or cancel freely during the walk.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Routines;

/// <summary>Timed calls of a component's own parameterless operations, by name.</summary>
public sealed class InvokeScheduler
{
    /// <summary>
    /// Failed lookups are cached as null too, so a wrong name costs one reflection search per type
    /// but still logs a warning each time it is scheduled.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly FrameTime _time;
    private readonly List<Pending> _pending = new();

    internal InvokeScheduler(FrameTime time) => _time = time;

    private sealed class Pending
    {
        public required Component Owner;
        public required string Name;
        public required MethodInfo Method;
        public float DueAt;
        /// <summary>
        /// Seconds between calls; zero or less means the call runs once.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    public int Count => _pending.Count;

    internal void Schedule(Component owner, string name, float delay, float repeat)
    {
        var method = Methods.GetOrAdd((owner.GetType(), name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            EngineLog.Warning($"Timed call \"{name}\" not found on {owner.GetType().Name} ({owner.gameObject.Path})");
            return;
        }
        // A negative delay counts as zero, and even a zero delay waits for the next Step rather
        // than calling at once.
        _pending.Add(new Pending { Owner = owner, Name = name, Method = method, DueAt = _time.time + Math.Max(0, delay), Repeat = repeat });
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var p in _pending)
            if (p.Owner == owner && p.Name == name) p.Cancelled = true;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var p in _pending)
            if (p.Owner == owner) p.Cancelled = true;
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var p in _pending)
            if (!p.Cancelled && p.Owner == owner && p.Name == name) return true;
        return false;
    }

    internal void Step()
    {
        // Entries added by the invoked methods lie beyond this count and wait for the next Step.
        var n = _pending.Count;
        for (var i = 0; i < n; i++)
        {
            var p = _pending[i];
            if (p.Cancelled || p.Owner.IsDestroyed) { p.Cancelled = true; continue; }
            if (_time.time < p.DueAt) continue;
            // The next due time is set before the call, so a method that cancels itself stays
            // cancelled. It counts from the old due time: due at 2.0 with repeat 0.5 and stepped
            // at 2.1, the next call is due at 2.5, not 2.6.
            if (p.Repeat > 0) p.DueAt += p.Repeat; else p.Cancelled = true;
            // Reflection wraps what the method throws, so the inner exception is logged; a
            // repeating entry stays scheduled after a failure.
            try { p.Method.Invoke(p.Owner, null); }
            catch (TargetInvocationException e)
            {
                EngineLog.Error($"Timed call {p.Owner.GetType().Name}.{p.Name} on {p.Owner.gameObject.Path}: {e.InnerException?.Message}");
            }
        }
        _pending.RemoveAll(static p => p.Cancelled);
    }
}
