using System.Diagnostics;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Holds the window to the frame rate the game asks for, by sleeping before a frame that would
/// come too early. Each frame is due one period after the previous one began, so a display's
/// vsync that already keeps the pace is never fought (no sleep then), and a slow frame is not
/// made up for by a burst of fast ones. A rate of 0 or less leaves the loop uncapped.
/// </summary>
public sealed class FramePacer
{
    // A frame this close to due starts now: sleeping that little would wake too late.
    private const double StartEarlySeconds = 0.0002;

    private readonly Func<long> _now;
    private readonly Action<double> _sleep;
    private readonly double _frequency;
    private long _previous = -1;

    /// <param name="now">A clock in ticks of <paramref name="frequency"/> per second (default: the stopwatch).</param>
    /// <param name="sleep">Sleeps about the given seconds (default: <see cref="PreciseSleep.For"/>).</param>
    public FramePacer(Func<long>? now = null, long frequency = 0, Action<double>? sleep = null)
    {
        _now = now ?? Stopwatch.GetTimestamp;
        _frequency = frequency > 0 ? frequency : Stopwatch.Frequency;
        _sleep = sleep ?? PreciseSleep.For;
    }

    /// <summary>The rate of the last <see cref="Wait"/>; 0 when uncapped.</summary>
    public int TargetFps { get; private set; }

    /// <summary>Waits until the next frame is due at <paramref name="fps"/> and returns the seconds
    /// since the previous frame began (0 for the first).</summary>
    public double Wait(int fps)
    {
        TargetFps = Math.Max(0, fps);
        var now = _now();
        if (_previous >= 0 && fps > 0)
        {
            var due = _previous + (long)(_frequency / fps);
            // Sleep in steps: a sleep may end early or late, the clock decides.
            for (var left = (due - now) / _frequency; left > StartEarlySeconds; left = (due - now) / _frequency)
            {
                _sleep(left);
                now = _now();
            }
        }
        var seconds = _previous >= 0 ? (now - _previous) / _frequency : 0;
        _previous = now;
        return seconds;
    }
}
