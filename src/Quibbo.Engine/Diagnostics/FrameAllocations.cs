namespace Quibbo.Engine.Diagnostics;

/// <summary>
/// An allocation profile of the frame, by call: while <see cref="Counting"/>, each per-frame call
/// of a component, each frame system and each other step of <c>World.Frame</c> adds the bytes the
/// main thread allocated during it under its owner's type and the call's name. The bench sets one
/// on the world; with none set the frame does no extra work.
/// </summary>
public sealed class FrameAllocations
{
    private readonly Dictionary<(Type Owner, string Call), (long Bytes, int Times)> _sites = new(256);

    /// <summary>Only steady frames are of interest: the bench turns this on for them.</summary>
    public bool Counting { get; set; }

    /// <summary>The thread's allocation count now, to pass back to <see cref="Add"/>.</summary>
    public static long Mark() => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Adds what was allocated since <paramref name="mark"/> to a call of <paramref name="owner"/>.</summary>
    public void Add(Type owner, string call, long mark)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - mark;
        if (!Counting || bytes <= 0) return;
        _sites.TryGetValue((owner, call), out var s);
        _sites[(owner, call)] = (s.Bytes + bytes, s.Times + 1);
    }

    /// <summary>The calls that allocated, most bytes first: "Type.Call", bytes, the number of calls that allocated.</summary>
    public IReadOnlyList<(string Site, long Bytes, int Times)> Top(int count) =>
        _sites.OrderByDescending(kv => kv.Value.Bytes).Take(count)
            .Select(kv => ($"{kv.Key.Owner.FullName}.{kv.Key.Call}", kv.Value.Bytes, kv.Value.Times)).ToList();

    public void Clear() => _sites.Clear();
}
