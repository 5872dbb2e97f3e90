using System.Globalization;

namespace Quibbo.Game.Platform;

/// <summary>
/// The desktop's available memory: "MemAvailable" of /proc/meminfo on Linux (what the kernel
/// can hand out without swapping), elsewhere the physical memory the runtime sees less what
/// the system has in use.
/// </summary>
public sealed class SystemAvailableMemory : IAvailableMemory
{
    private const string MemInfo = "/proc/meminfo";

    public long AvailableBytes()
    {
        if (OperatingSystem.IsLinux() && File.Exists(MemInfo)) return FromMemInfo(File.ReadLines(MemInfo));
        var info = GC.GetGCMemoryInfo();
        if (info.TotalAvailableMemoryBytes <= 0) throw new InvalidOperationException("the runtime reports no physical memory");
        return Math.Max(0, info.TotalAvailableMemoryBytes - info.MemoryLoadBytes);
    }

    /// <summary>Reads the "MemAvailable:  123456 kB" line.</summary>
    internal static long FromMemInfo(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (!line.StartsWith("MemAvailable:", StringComparison.Ordinal)) continue;
            var parts = line["MemAvailable:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 1 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
                return parts.Length >= 2 && parts[1] == "kB" ? kb * 1024 : kb;
            break;
        }
        throw new InvalidDataException("no MemAvailable line in " + MemInfo);
    }
}
