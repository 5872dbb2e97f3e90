/*
 * Registers a sink with the engine log on construction and removes it on disposal, so it must be
 * created before the code whose logging is checked.
 */
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Tests.Art;

/// <summary>Collects engine log lines that contain a marker, ignoring lines from tests running alongside.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly IDisposable _sink;

    public LogCapture(string marker)
    {
        _marker = marker;
        _sink = EngineLog.AddSink((level, message) =>
        {
            if (!message.Contains(_marker, StringComparison.Ordinal)) return;
            lock (_lines) _lines.Add((level, message));
        });
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Copies under the lock the sink takes, so a caller can enumerate while other threads
        // still log.
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Dispose() => _sink.Dispose();
}
