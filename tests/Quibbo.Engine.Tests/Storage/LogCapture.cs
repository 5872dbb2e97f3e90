using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Tests.Storage;

/// <summary>
/// Collects engine log lines while alive. The log is process-wide and tests run in parallel,
/// so callers filter by something only their test can produce, such as its temp path.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly IDisposable _sink;

    public LogCapture()
    {
        _sink = EngineLog.AddSink((level, message) =>
        {
            lock (_lines) _lines.Add((level, message));
        });
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Mentioning(string text)
    {
        lock (_lines) return _lines.Where(l => l.Message.Contains(text, StringComparison.Ordinal)).ToList();
    }

    public void Dispose() => _sink.Dispose();
}
