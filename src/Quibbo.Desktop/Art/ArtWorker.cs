using System.Collections.Concurrent;

namespace Quibbo.Desktop.Art;

/// <summary>
/// Rasterises sprites on background threads below the game's priority, in the order asked,
/// and hands the finished pixels back through a queue the main thread empties between frames.
/// </summary>
internal sealed class ArtWorker : IDisposable
{
    private readonly SpriteImages _images;
    private readonly BlockingCollection<(string Key, int Size)> _jobs = new();
    private readonly ConcurrentQueue<(string Key, int Size, SpriteImage Image)> _done = new();
    private readonly Thread[] _threads;
    private int _busy;

    public ArtWorker(SpriteImages images, int threads)
    {
        _images = images;
        _threads = new Thread[threads];
        for (var i = 0; i < threads; i++)
        {
            _threads[i] = new Thread(Run) { IsBackground = true, Name = $"art {i + 1}", Priority = ThreadPriority.BelowNormal };
            _threads[i].Start();
        }
    }

    /// <summary>Jobs asked for and not yet taken back with <see cref="TryTake"/>.</summary>
    public int Outstanding => _jobs.Count + Volatile.Read(ref _busy) + _done.Count;

    public void Ask(string key, int size)
    {
        if (!_jobs.IsAddingCompleted) _jobs.Add((key, size));
    }

    public bool TryTake(out (string Key, int Size, SpriteImage Image) done) => _done.TryDequeue(out done);

    private void Run()
    {
        try
        {
            foreach (var (key, size) in _jobs.GetConsumingEnumerable())
            {
                Interlocked.Increment(ref _busy);
                try { _done.Enqueue((key, size, _images.Get(key, size))); }
                finally { Interlocked.Decrement(ref _busy); }
            }
        }
        catch (ObjectDisposedException) { /* closing */ }
    }

    public void Dispose()
    {
        _jobs.CompleteAdding();
        foreach (var t in _threads) t.Join(TimeSpan.FromSeconds(2));
        _jobs.Dispose();
    }
}
