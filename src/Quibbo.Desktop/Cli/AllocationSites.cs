using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Where the steady frames' garbage comes from: an event-pipe session on our own process takes
/// the runtime's allocation samples (one per ~100 KB allocated on a thread, with its call stack)
/// and the bench's marks; afterwards the samples of the main thread inside steady frames are
/// grouped by the first frame of our own code on their stack.
/// </summary>
public sealed class AllocationSites : IDisposable
{
    private const long GcKeyword = 0x1;

    private readonly EventPipeSession _session;
    private readonly FileStream _file;
    private readonly Task _copy;
    private readonly string _path;

    private AllocationSites(string path)
    {
        _path = path;
        var providers = new[]
        {
            new EventPipeProvider("Microsoft-Windows-DotNETRuntime", EventLevel.Verbose, GcKeyword),
            new EventPipeProvider(BenchMarks.ProviderName, EventLevel.Informational),
        };
        _session = new DiagnosticsClient(Environment.ProcessId).StartEventPipeSession(providers, requestRundown: true, circularBufferMB: 256);
        _file = File.Create(path);
        _copy = _session.EventStream.CopyToAsync(_file);
    }

    /// <summary>Starts taking samples; null (and a line on the error stream) where the runtime's diagnostics are off.</summary>
    public static AllocationSites? TryStart(TextWriter error)
    {
        var path = Path.Combine(Path.GetTempPath(), $"quibbo-alloc-{Environment.ProcessId}.nettrace");
        try
        {
            return new AllocationSites(path);
        }
        catch (Exception e) when (e is ServerNotAvailableException or IOException or UnauthorizedAccessException or TimeoutException)
        {
            error.WriteLine($"bench: no allocation profile ({e.Message})");
            return null;
        }
    }

    /// <summary>One place our code allocated at, with what was allocated there.</summary>
    public sealed record Site(string Where, string Via, string Type, int Samples, long Bytes);

    /// <summary>Ends the session and reads it: the sites by bytes, and the steady frames the samples fell in.</summary>
    public (List<Site> Sites, long SampledBytes) Finish()
    {
        _session.Stop();
        _copy.Wait(TimeSpan.FromSeconds(60));
        _file.Dispose();
        var etlx = TraceLog.CreateFromEventPipeDataFile(_path);
        var sites = new Dictionary<(string, string, string), (int Samples, long Bytes)>();
        long total = 0;
        using (var log = new TraceLog(etlx))
        {
            var steadyThread = -1;
            var inSteady = false;
            foreach (var e in log.Events)
            {
                if (e.ProviderName == BenchMarks.ProviderName)
                {
                    if (e.EventName.Contains(BenchMarks.SteadyBeganEvent) || (int)e.ID == 1) { inSteady = true; steadyThread = e.ThreadID; }
                    else if (e.EventName.Contains(BenchMarks.SteadyEndedEvent) || (int)e.ID == 2) inSteady = false;
                    continue;
                }
                if (!inSteady || e is not GCAllocationTickTraceData tick || tick.ThreadID != steadyThread) continue;
                var (where, via) = OurFrame(tick.CallStack());
                var key = (where, via, tick.TypeName ?? "?");
                sites.TryGetValue(key, out var s);
                sites[key] = (s.Samples + 1, s.Bytes + tick.AllocationAmount64);
                total += tick.AllocationAmount64;
            }
        }
        TryDelete(_path);
        TryDelete(etlx);
        var list = sites.Select(kv => new Site(kv.Key.Item1, kv.Key.Item2, kv.Key.Item3, kv.Value.Samples, kv.Value.Bytes))
            .OrderByDescending(s => s.Bytes).ToList();
        return (list, total);
    }

    // The first frame of our code from the top of the stack, and the library call it made.
    private static (string Where, string Via) OurFrame(TraceCallStack? stack)
    {
        string? via = null;
        for (var s = stack; s is not null; s = s.Caller)
        {
            var name = s.CodeAddress.FullMethodName;
            if (string.IsNullOrEmpty(name)) continue;
            if (name.StartsWith("Quibbo.", StringComparison.Ordinal)) return (Short(name), via is null ? "" : Short(via));
            via ??= name;
        }
        return (via is null ? "?" : Short(via), "");
    }

    private static string Short(string method)
    {
        var paren = method.IndexOf('(');
        return paren > 0 ? method[..paren] : method;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        try { _session.Dispose(); } catch (Exception) { /* the session may be gone with the runtime's port */ }
        _file.Dispose();
    }
}
