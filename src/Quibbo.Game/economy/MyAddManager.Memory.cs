using System.Globalization;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Economy;

// The free-memory guard of video ads: a video that cannot get its memory is not worth a crash.
public partial class MyAddManager
{
    private const double BytesPerMB = 1024.0 * 1024.0;

    public static bool IsDeviceMemoryEnoughForVideoAds() => IsDeviceFreeMemoryGreaterThanRequired(VideoAdMemoryMB);

    public static bool IsDeviceMemoryEnough(int requiredRAMinMB) => IsDeviceFreeMemoryGreaterThanRequired(requiredRAMinMB);

    /// <summary>True when the system reports at least <paramref name="requiredRAMinMB"/> MB available; a system that cannot tell counts as enough.</summary>
    public static bool IsDeviceFreeMemoryGreaterThanRequired(int requiredRAMinMB)
    {
        long bytes;
        try
        {
            bytes = Device.AvailableMemory(World.Current).AvailableBytes();
        }
        catch (Exception)
        {
            DebugQZ.LogWarning("Unable to indentify FreeRam, IsDeviceMemoryEnough() Exception!");
            return true;
        }
        var mb = (bytes / BytesPerMB).ToString(CultureInfo.InvariantCulture);
        var required = requiredRAMinMB.ToString(CultureInfo.InvariantCulture);
        if (bytes < requiredRAMinMB * (long)BytesPerMB)
        {
            DebugQZ.Log("RAM is Not Enough: Available " + mb + " MB, Required " + required + " MB");
            return false;
        }
        DebugQZ.Log("RAM is Enough: Available " + mb + " MB, Required " + required + " MB");
        return true;
    }
}
