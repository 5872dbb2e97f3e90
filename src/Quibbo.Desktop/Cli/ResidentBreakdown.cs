/*
 * Splits the process's resident memory into named shares by reading the kernel's map listing once.
 * Take remembers the name from each map header and charges the Rss line that follows to one share,
 * chosen by that name. Unnamed and bracketed maps are pooled first, then divided into managed heap
 * and the rest with the garbage collector's own figures. ToString prints the result with invariant
 * formatting.
 */
using System.Globalization;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Where the resident set lies (Linux: /proc/self/smaps), grouped the way a budget is argued
/// about: the graphics driver, the runtime's own code, the game's and its libraries' files, the
/// managed heap and the rest of the anonymous memory (native heaps: textures, fonts, decoders).
/// </summary>
public sealed class ResidentBreakdown
{
    /// <summary>
    /// Driver, runtime, jitted code, libraries, managed heap and other anonymous memory add up to
    /// TotalMiB; a new share must be taken out of one of these to keep that true.
    /// </summary>
    public double GraphicsDriverMiB { get; private set; }
    public double RuntimeMiB { get; private set; }
    public double JitCodeMiB { get; private set; }
    public double LibrariesMiB { get; private set; }
    public double ManagedHeapMiB { get; private set; }
    public double OtherAnonMiB { get; private set; }
    /// <summary>
    /// This and FragmentedMiB describe the inside of the managed heap, so adding them to the shares
    /// would count memory twice.
    /// </summary>
    public double LargeObjectsMiB { get; private set; }
    public double FragmentedMiB { get; private set; }
    /// <summary>
    /// A collection of an older generation also counts for the younger ones, so Gen0 is the number
    /// of all collections, not of gen 0 alone.
    /// </summary>
    public (int Gen0, int Gen1, int Gen2) Collections { get; private set; }
    public double TotalMiB { get; private set; }

    /// <summary>The breakdown now, or null where the process's maps cannot be read.</summary>
    public static ResidentBreakdown? Take()
    {
        if (!File.Exists("/proc/self/smaps")) return null;
        var b = new ResidentBreakdown();
        double anon = 0;
        string name = "";
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                // The name holds for all the detail lines up to the next header.
                if (IsMapHeader(line)) { name = MapName(line); continue; }
                if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
                // "Rss:   2048 kB" is cut to "2048 kB", then to "2048", and gives 2.0 MiB.
                var mib = long.Parse(line.AsSpan(4).Trim().ToString().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
                b.TotalMiB += mib;
                // The first match wins, and the last branch takes every named map that nothing
                // above it claimed.
                if (name.Length == 0 || name[0] == '[') anon += mib;
                else if (name.Contains("doublemapper", StringComparison.Ordinal)) b.JitCodeMiB += mib;
                else if (IsGraphicsDriver(name)) b.GraphicsDriverMiB += mib;
                else if (name.Contains("/Microsoft.NETCore.App/", StringComparison.Ordinal)) b.RuntimeMiB += mib;
                else b.LibrariesMiB += mib;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // A partly read listing would give totals that look real, so the whole result is
            // dropped.
            return null;
        }
        var info = GC.GetGCMemoryInfo();
        // Committed memory need not be resident, and the figure dates from the last collection, so
        // it can exceed what was counted. With 80 MiB anonymous and 100 committed, the heap gets
        // 80 and the rest 0, never a negative number.
        b.ManagedHeapMiB = Math.Min(anon, info.TotalCommittedBytes / 1048576.0);
        b.FragmentedMiB = info.FragmentedBytes / 1048576.0;
        b.Collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        // Index 3 is the large object heap, after generations 0 to 2.
        if (info.GenerationInfo.Length > 3) b.LargeObjectsMiB = info.GenerationInfo[3].SizeAfterBytes / 1048576.0;
        b.OtherAnonMiB = anon - b.ManagedHeapMiB;
        return b;
    }

    /// <summary>
    /// The format's indexes do not run in reading order: {7} and {8} sit inside the heap's
    /// brackets, before {6}.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0:0} MiB: graphics driver {1:0}, runtime files {2:0}, jitted code {3:0}, game and library files {4:0}, managed heap {5:0} (large objects {7:0.0}, free between objects {8:0.0} at the last collection; collections so far {9}/{10}/{11}), other anonymous {6:0}",
        TotalMiB, GraphicsDriverMiB, RuntimeMiB, JitCodeMiB, LibrariesMiB, ManagedHeapMiB, OtherAnonMiB, LargeObjectsMiB, FragmentedMiB, Collections.Gen0, Collections.Gen1, Collections.Gen2);

    // "7f00-7f10 r-xp 00000000 08:01 1234   /usr/lib/x.so": address range, then the permissions.
    private static bool IsMapHeader(string line)
    {
        var space = line.IndexOf(' ');
        if (space <= 0) return false;
        var dash = line.IndexOf('-');
        // A dash after the first space belongs to the permissions, not to an address range. "Rss:
        // 2048 kB" has no dash at all and is refused here.
        if (dash <= 0 || dash > space) return false;
        for (var i = 0; i < space; i++)
            if (i != dash && !Uri.IsHexDigit(line[i])) return false;
        return true;
    }

    private static string MapName(string line)
    {
        // Five fields come before the path. The limit of 6 keeps a path with spaces whole, and a
        // map without a path yields the empty name that Take counts as anonymous.
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 6 ? parts[5].Trim() : "";
    }

    private static bool IsGraphicsDriver(string path) =>
        path.Contains("libLLVM", StringComparison.Ordinal) || path.Contains("/dri/", StringComparison.Ordinal)
        || path.Contains("libgallium", StringComparison.Ordinal) || path.Contains("libGLX", StringComparison.Ordinal)
        || path.Contains("libglapi", StringComparison.Ordinal) || path.Contains("libGL.", StringComparison.Ordinal);
}
