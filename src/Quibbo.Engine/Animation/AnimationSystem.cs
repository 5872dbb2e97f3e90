using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Animation;

/// <summary>
/// Steps every value animation of a world once per frame, after the per-frame calls and routines.
/// A frame walks a flat list by index and allocates nothing; finished animations leave the list
/// at the end of the step. Animations started during the step (from a completion action) take
/// their first step in the next frame.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<ValueAnimation> _items = new(128);
    private World? _world;

    public FramePhase Phase => FramePhase.AfterUpdate;
    public int Order => 0;

    /// <summary>Animations still playing (waiting out their delay included).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _items.Count; i++)
                if (_items[i].IsPlaying) n++;
            return n;
        }
    }

    public void Attach(World world) => _world = world;

    internal void Add(ValueAnimation a) => _items.Add(a);

    public void Step()
    {
        if (_world is null) return;
        var time = _world.Time;
        var scaled = time.deltaTime;
        var unscaled = time.unscaledDeltaTime;
        var n = _items.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _items[i];
            if (!a.IsPlaying) continue;
            try { a.Advance(a.Unscaled ? unscaled : scaled); }
            catch (Exception e)
            {
                // A property that cannot be written (a throwing setter) ends its animation only.
                a.Abort();
                EngineLog.Error($"Animation ({a.Describe()}): {e.GetType().Name}: {e.Message}");
            }
        }
        Compact();
    }

    /// <summary>Stops every animation of a scene object; returns how many were stopped.</summary>
    public int Kill(GameObject obj, bool complete = false)
    {
        var killed = 0;
        // Completion actions may start new animations on the same object; those live on.
        var n = _items.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _items[i];
            if (!a.IsPlaying || !ReferenceEquals(a.Owner, obj)) continue;
            a.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Stops every animation of one target (a transform, a graphic, a group, or the owner
    /// given to a value animation); a scene object stops all of its animations.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        if (target is GameObject go) return Kill(go, complete);
        var killed = 0;
        var n = _items.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _items[i];
            if (!a.IsPlaying || !ReferenceEquals(a.Target, target)) continue;
            a.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True while the target (or, for a scene object, anything on it) has an animation playing.</summary>
    public bool IsAnimating(object target)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var a = _items[i];
            if (a.IsPlaying && (ReferenceEquals(a.Target, target) || ReferenceEquals(a.Owner, target))) return true;
        }
        return false;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            var a = _items[r];
            if (!a.IsPlaying) continue;
            if (w != r) _items[w] = a;
            w++;
        }
        if (w < _items.Count) _items.RemoveRange(w, _items.Count - w);
    }
}
