using Quibbo.Engine.Diagnostics;

namespace Quibbo.Tests.Shared;

/// <summary>
/// Collects engine log lines while alive. The log is process-wide and tests run in parallel,
/// so a capture keeps only lines holding its marker (something only its test produces, such as
/// a temp path or a sprite key), or filters afterwards with <see cref="Mentioning"/>.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string? _marker;
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly IDisposable _sink;

    public LogCapture(string? marker = null)
    {
        _marker = marker;
        _sink = EngineLog.AddSink((level, message) =>
        {
            if (_marker is not null && !message.Contains(_marker, StringComparison.Ordinal)) return;
            lock (_lines) _lines.Add((level, message));
        });
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Mentioning(string text)
    {
        lock (_lines) return _lines.Where(l => l.Message.Contains(text, StringComparison.Ordinal)).ToArray();
    }

    public void Dispose() => _sink.Dispose();
}
