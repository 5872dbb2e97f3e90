using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Host;

/// <summary>
/// How the C library's allocator keeps memory, set once before any other thread starts. The
/// software renderer keeps each texture in an allocation of its own, and the rasteriser's
/// workers allocate while they draw. Left to its defaults the allocator raises its threshold for
/// mapping large blocks on its own each time a large block is freed, after which textures come
/// from the heap and what they free stays resident; and every worker thread gets its own heap
/// that keeps its peak. Fixed here: large blocks (a texture of 128 x 128 and up) are mapped and
/// given back when freed, at most two heaps. Linux with the GNU C library only; elsewhere, or
/// where the call is missing, nothing changes.
/// </summary>
public static class NativeHeap
{
    private const int TrimThreshold = -1;   // M_TRIM_THRESHOLD
    private const int MmapThreshold = -3;   // M_MMAP_THRESHOLD
    private const int ArenaMax = -8;        // M_ARENA_MAX

    /// <summary>Blocks of this many bytes and more are mapped on their own.</summary>
    public const int LargeBlockBytes = 64 * 1024;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
            mallopt(TrimThreshold, 2 * LargeBlockBytes);
            mallopt(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its defaults stay.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
