using System.Collections.Concurrent;
using System.Text;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Platform.Analytics;

/// <summary>
/// Appends lines to the events file on a writer thread of its own, so a slow disk never holds up a
/// frame. The file is moved aside to "name.1" when it reaches its size limit. A write that fails is
/// logged once and the lines after it are dropped; the game never notices.
/// </summary>
public sealed class EventsFileWriter : IDisposable
{
    private readonly BlockingCollection<string> _lines = new(new ConcurrentQueue<string>(), 10_000);
    private readonly Thread _thread;
    private readonly long _maxBytes;
    private volatile bool _failed;

    public EventsFileWriter(string path, long maxBytes)
    {
        Path = path;
        _maxBytes = maxBytes;
        _thread = new Thread(Run) { IsBackground = true, Name = "analytics-file" };
        _thread.Start();
    }

    public string Path { get; }

    /// <summary>Queues a line; never waits (a full queue drops the line).</summary>
    public void Append(string line)
    {
        if (_failed || _lines.IsAddingCompleted) return;
        _lines.TryAdd(line);
    }

    /// <summary>Waits until every queued line is on disk (tests, the end of a run).</summary>
    public void Flush(int timeoutMs = 2000)
    {
        var until = Environment.TickCount64 + timeoutMs;
        while ((_lines.Count > 0 || _writing) && Environment.TickCount64 < until) Thread.Sleep(2);
    }

    private volatile bool _writing;

    private void Run()
    {
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            _writing = true;
            try
            {
                if (!_failed) Write(line);
            }
            finally { _writing = _lines.Count > 0; }
        }
        _writing = false;
    }

    private void Write(string line)
    {
        try
        {
            if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            var info = new FileInfo(Path);
            if (info.Exists && info.Length + line.Length + 1 > _maxBytes) File.Move(Path, Path + ".1", overwrite: true);
            File.AppendAllText(Path, line + "\n", Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _failed = true;
            EngineLog.Once("analytics-file", LogLevel.Warning, $"Analytics events cannot be written to \"{Path}\": {e.Message}");
        }
    }

    public void Dispose()
    {
        _lines.CompleteAdding();
        _thread.Join(2000);
    }
}
