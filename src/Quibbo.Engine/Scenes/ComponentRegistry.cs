using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// The components that take per-frame calls. Kept as a flat array with holes so a frame walks
/// it by index without allocating, and components may come and go while it is walked.
/// </summary>
public sealed class ComponentRegistry
{
    private Component?[] _items = new Component?[256];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    internal void Register(Component c)
    {
        if (!c.WantsFrames || c.UpdateSlot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        c.UpdateSlot = _count;
        _items[_count++] = c;
    }

    internal void Unregister(Component c)
    {
        if (c.UpdateSlot < 0) return;
        _items[c.UpdateSlot] = null;
        c.UpdateSlot = -1;
        _holes++;
    }

    internal void RunUpdates(FrameAllocations? profile = null)
    {
        var n = _count;
        for (var i = 0; i < n; i++)
        {
            var c = _items[i];
            if (c is null || !c.isActiveAndEnabled) continue;
            var m = profile is null ? 0 : FrameAllocations.Mark();
            if (!c.Started)
            {
                Guard(c, "Start", static x => x.RunStart());
                profile?.Add(c.GetType(), "Start", m);
                m = profile is null ? 0 : FrameAllocations.Mark();
            }
            if (c.isActiveAndEnabled) Guard(c, "Update", static x => x.Update());
            profile?.Add(c.GetType(), "Update", m);
        }
    }

    internal void RunLateUpdates(FrameAllocations? profile = null)
    {
        var n = _count;
        for (var i = 0; i < n; i++)
        {
            var c = _items[i];
            if (c is null || !c.isActiveAndEnabled || !c.Started) continue;
            var m = profile is null ? 0 : FrameAllocations.Mark();
            Guard(c, "LateUpdate", static x => x.LateUpdate());
            profile?.Add(c.GetType(), "LateUpdate", m);
        }
    }

    /// <summary>Closes the holes left by removed components, keeping the order.</summary>
    internal void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            c.UpdateSlot = w;
            _items[w++] = c;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }

    /// <summary>One faulty script must not stop the frame: its exception is logged and the frame goes on.</summary>
    private static void Guard(Component c, string phase, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e)
        {
            EngineLog.Error($"{c.GetType().Name}.{phase} on {c.gameObject.Path}: {e.GetType().Name}: {e.Message}");
        }
    }
}
