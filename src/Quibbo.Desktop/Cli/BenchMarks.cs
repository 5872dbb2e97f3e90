using System.Diagnostics.Tracing;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Marks in the process's event stream where the levels bench measures steady frames, so an
/// allocation profile taken over the whole run keeps only the samples of those frames.
/// </summary>
[EventSource(Name = ProviderName)]
public sealed class BenchMarks : EventSource
{
    public const string ProviderName = "Quibbo-Bench";
    public const string SteadyBeganEvent = "SteadyBegan";
    public const string SteadyEndedEvent = "SteadyEnded";

    public static readonly BenchMarks Log = new();

    [Event(1, Level = EventLevel.Informational)]
    public void SteadyBegan(string level) => WriteEvent(1, level);

    [Event(2, Level = EventLevel.Informational)]
    public void SteadyEnded(string level) => WriteEvent(2, level);
}
