namespace Quibbo.Maker.Soak;

/// <summary>One distinct fault a monkey run met: an error log line or an exception that escaped a frame.</summary>
public sealed class MonkeyFault
{
    public MonkeyFault(string message, int firstFrame, double firstSecond, string screen, string? detail)
    {
        Message = message;
        FirstFrame = firstFrame;
        FirstSecond = firstSecond;
        Screen = screen;
        Detail = detail;
    }

    public string Message { get; }
    public int FirstFrame { get; }
    public double FirstSecond { get; }

    /// <summary>The screen (and level) it first happened on.</summary>
    public string Screen { get; }

    /// <summary>For an exception, the first lines of its stack.</summary>
    public string? Detail { get; }

    /// <summary>How often it happened.</summary>
    public int Count { get; internal set; } = 1;

    public override string ToString() =>
        $"frame {FirstFrame} ({FirstSecond:0.0} s, {Screen}){(Count > 1 ? $", x{Count}" : "")}: {Message}";
}
