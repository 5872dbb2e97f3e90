namespace Quibbo.Desktop.Art;

/// <summary>
/// Pixel buffers for rasterised pictures, handed back once their texture is uploaded. A picture's
/// pixels are usually large enough for the large-object heap, which the collector reclaims only
/// in full collections: made anew for every picture, they pile up there between collections.
/// Kept here are a few buffers (at most <see cref="RetainedLimitBytes"/>), reused for any picture
/// that fits in one without wasting more than a quarter of it. Sizes are rounded up to 16 KB so
/// that pictures of nearby sizes share buffers. Safe to use from several threads.
/// </summary>
internal static class PixelBuffers
{
    public const int RetainedLimitBytes = 8 * 1024 * 1024;
    private const int Granule = 16 * 1024;

    private static readonly List<byte[]> Free = new();
    private static long _retained;

    /// <summary>Bytes held for reuse now.</summary>
    public static long RetainedBytes { get { lock (Free) return _retained; } }

    /// <summary>A buffer of at least <paramref name="bytes"/> bytes; its contents are undefined.</summary>
    public static byte[] Rent(int bytes)
    {
        lock (Free)
        {
            var best = -1;
            for (var i = 0; i < Free.Count; i++)
            {
                var length = Free[i].Length;
                if (length < bytes || length > bytes + bytes / 4) continue;
                if (best < 0 || length < Free[best].Length) best = i;
            }
            if (best >= 0)
            {
                var found = Free[best];
                Free.RemoveAt(best);
                _retained -= found.Length;
                return found;
            }
        }
        var rounded = (int)Math.Min(int.MaxValue, ((long)bytes + Granule - 1) / Granule * Granule);
        return GC.AllocateUninitializedArray<byte>(rounded);
    }

    /// <summary>Takes a buffer back for reuse, or lets it go when enough are kept already.</summary>
    public static void Return(byte[] buffer)
    {
        lock (Free)
        {
            if (_retained + buffer.Length > RetainedLimitBytes) return;
            Free.Add(buffer);
            _retained += buffer.Length;
        }
    }
}
