using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Sleeps for a fraction of a millisecond where the system can: a frame paced with whole
/// milliseconds would land up to a millisecond late every time and run slower than asked.
/// </summary>
public static class PreciseSleep
{
    private static bool _noNanosleep = OperatingSystem.IsWindows();

    public static void For(double seconds)
    {
        if (seconds <= 0) return;
        if (!_noNanosleep)
        {
            try
            {
                var whole = Math.Floor(seconds);
                var ts = new Timespec { Seconds = (nint)whole, Nanoseconds = (nint)((seconds - whole) * 1e9) };
                _ = nanosleep(ref ts, IntPtr.Zero);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _noNanosleep = true; }
        }
        // Whole milliseconds, rounded down; the pacer's loop comes back for the rest.
        Thread.Sleep(Math.Max(seconds >= 0.001 ? (int)(seconds * 1000) : 0, 0));
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern int nanosleep(ref Timespec request, IntPtr remaining);
}
