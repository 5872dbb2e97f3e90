namespace Quibbo.Game.Core.Texts;

/// <summary>
/// Texts made in a char buffer, kept so that the same characters give back the same string:
/// a clock, a counter or a score that changes every second allocates its string only the first
/// time each value shows. Bounded (it starts over when full), and one per thread, as each world
/// runs on one thread.
/// </summary>
public static class TextPool
{
    public const int Limit = 4096;

    [ThreadStatic] private static Dictionary<string, string>? _pool;
    [ThreadStatic] private static char[]? _buffer, _second;

    /// <summary>The string with these characters: one seen before, or a new one kept from now on.</summary>
    public static string Of(ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty) return "";
        var pool = _pool ??= new Dictionary<string, string>(Limit, StringComparer.Ordinal);
        var lookup = pool.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(chars, out var known)) return known;
        if (pool.Count >= Limit) pool.Clear();
        var made = chars.ToString();
        pool[made] = made;
        return made;
    }

    /// <summary>A working buffer of this thread, at least <paramref name="length"/> long.</summary>
    internal static char[] Buffer(int length) => Grown(ref _buffer, length);

    /// <summary>A second working buffer of this thread (for a rewrite of what the first holds).</summary>
    internal static char[] Second(int length) => Grown(ref _second, length);

    private static char[] Grown(ref char[]? buffer, int length)
    {
        if (buffer is null || buffer.Length < length) buffer = new char[Math.Max(64, Math.Max(length, 2 * (buffer?.Length ?? 0)))];
        return buffer;
    }
}
