using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Engine.Assets;

namespace Quibbo.Desktop.Art;

/// <summary>
/// Sprite textures for the renderer, rasterised from the SVGs at the size they are drawn
/// (rounded up to a size band, see <see cref="SpriteSizes"/>). Ask for the on-screen size in
/// pixels of the sprite's longer side; the texture returned may be up to 1.5 times larger and is
/// meant to be drawn scaled into the destination rectangle.
///
/// When <see cref="Deferred"/> (the window), a picture not yet held is rasterised on a worker
/// and the frame goes on: it draws the same picture at another band if one is held, or nothing,
/// and the picture appears a frame or two later. <see cref="Prefetch"/> asks ahead of need.
/// <see cref="BeginFrame"/> uploads what the workers finished (within a time slice) and keeps
/// the textures within <see cref="BudgetBytes"/>, dropping those unused longest first.
/// Otherwise (shots, tests) a picture is rasterised when first asked for. Main thread only.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    /// <summary>Textures unused for this many frames may be dropped when over budget.</summary>
    private const int KeepFrames = 120;

    private sealed class Entry(Texture2D texture, bool placeholder)
    {
        public Texture2D Texture = texture;
        public readonly bool Placeholder = placeholder;
        public long LastUsed;
        public long Bytes => Placeholder ? 0 : (long)Texture.Width * Texture.Height * 4;
    }

    private readonly GraphicsDevice _device;
    private readonly Dictionary<(string Key, int Size), Entry> _textures = new();
    private readonly HashSet<(string Key, int Size)> _asked = new();
    private readonly Dictionary<int, Texture2D> _placeholders = new();
    private readonly List<(string Key, int Size)> _evict = new();
    private readonly Stopwatch _slice = new();
    private ArtWorker? _worker;
    private long _frame;
    private long _bytes;

    /// <summary>Textures for the sprites of <paramref name="catalog"/> on <paramref name="device"/>.</summary>
    public SpriteTextures(GraphicsDevice device, SpriteCatalog catalog)
    {
        _device = device;
        Images = new SpriteImages(catalog);
    }

    /// <summary>The device-free rasteriser behind the textures.</summary>
    public SpriteImages Images { get; }

    /// <summary>Rasterise on workers and never wait for a picture (the window); off, a first use rasterises at once.</summary>
    public bool Deferred { get; set; }

    /// <summary>Video memory the sprite textures may take before unused ones are dropped.</summary>
    public long BudgetBytes { get; set; } = 16L * 1024 * 1024;

    /// <summary>Milliseconds of a frame that uploading finished pictures may take (one picture always goes).</summary>
    public double UploadSliceMs { get; set; } = 3;

    /// <summary>Number of sprite textures held, placeholders not counted.</summary>
    public int Count => _textures.Values.Count(e => !e.Placeholder);

    /// <summary>Bytes of the sprite textures held.</summary>
    public long Bytes => _bytes;

    /// <summary>Pictures asked for that the workers have not delivered yet.</summary>
    public int Pending => _asked.Count;

    /// <summary>
    /// The texture of <paramref name="key"/> for an on-screen size of <paramref name="pixelSize"/>
    /// pixels; the placeholder for a missing key or a broken SVG. Deferred, a picture not yet held
    /// gives the same picture at another band, or null. Never throws for bad art.
    /// </summary>
    public Texture2D? Get(string key, int pixelSize)
    {
        var size = SpriteSizes.Bucket(pixelSize);
        if (_textures.TryGetValue((key, size), out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Texture;
        }
        if (!Deferred) return Store(key, size, Images.Get(key, size)).Texture;
        Ask(key, size);
        return Nearest(key, size);
    }

    /// <summary>Asks the workers for pictures that will be needed soon; those held or asked for already are skipped.</summary>
    public void Prefetch(IEnumerable<(string Key, int PixelSize)> sprites)
    {
        foreach (var (key, px) in sprites) Ask(key, SpriteSizes.Bucket(px));
    }

    /// <summary>
    /// Rasterises the given sprites and uploads them before returning, so a shot's
    /// first frame has all its art. Requests already held are skipped.
    /// </summary>
    public void Preload(IEnumerable<(string Key, int PixelSize)> sprites)
    {
        var wanted = sprites
            .Select(s => (s.Key, Size: SpriteSizes.Bucket(s.PixelSize)))
            .Distinct()
            .Where(s => !_textures.ContainsKey(s))
            .ToArray();
        // One after another: pictures are made one at a time anyway (see SvgRasterizer).
        foreach (var (key, size) in wanted)
            Store(key, size, Images.Get(key, size));
    }

    /// <summary>Before a frame is drawn: uploads finished pictures within the time slice, then keeps to the budget.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_worker is not null && _asked.Count > 0)
        {
            _slice.Restart();
            while (_worker.TryTake(out var done))
            {
                _asked.Remove((done.Key, done.Size));
                if (!_textures.ContainsKey((done.Key, done.Size))) Store(done.Key, done.Size, done.Image).LastUsed = _frame;
                else done.Image.Image.Release();
                if (_slice.Elapsed.TotalMilliseconds >= UploadSliceMs) break;
            }
        }
        if (_bytes > BudgetBytes) Evict();
    }

    /// <summary>Waits until every picture asked for is rasterised and uploaded (a shot before it is taken).</summary>
    public void WaitForPending()
    {
        while (_worker is not null && _asked.Count > 0)
        {
            if (_worker.TryTake(out var done))
            {
                _asked.Remove((done.Key, done.Size));
                if (!_textures.ContainsKey((done.Key, done.Size))) Store(done.Key, done.Size, done.Image);
                else done.Image.Image.Release();
            }
            else Thread.Sleep(1);
        }
    }

    /// <summary>Drops every texture, for example when leaving a level.</summary>
    public void Clear()
    {
        foreach (var e in _textures.Values)
            if (!e.Placeholder) e.Texture.Dispose();
        _textures.Clear();
        _bytes = 0;
        foreach (var t in _placeholders.Values) t.Dispose();
        _placeholders.Clear();
    }

    public void Dispose()
    {
        _worker?.Dispose();
        _worker = null;
        Clear();
    }

    private void Ask(string key, int size)
    {
        if (_textures.ContainsKey((key, size)) || !_asked.Add((key, size))) return;
        // One worker: pictures are made one at a time anyway (see SvgRasterizer).
        _worker ??= new ArtWorker(Images, 1);
        _worker.Ask(key, size);
    }

    // The same picture at the nearest band held, larger first (it minifies cleanly).
    private Texture2D? Nearest(string key, int size)
    {
        var bands = SpriteSizes.Steps;
        var at = Array.IndexOf(bands, size);
        for (var d = 1; d < bands.Length; d++)
        {
            if (at + d < bands.Length && _textures.TryGetValue((key, bands[at + d]), out var up)) { up.LastUsed = _frame; return up.Texture; }
            if (at - d >= 0 && _textures.TryGetValue((key, bands[at - d]), out var down)) { down.LastUsed = _frame; return down.Texture; }
        }
        return null;
    }

    // Made once: over budget the frame looks for textures to drop every time, without garbage.
    private Comparison<(string, int)>? _oldestFirst;

    private void Evict()
    {
        _evict.Clear();
        foreach (var (k, e) in _textures)
            if (!e.Placeholder && _frame - e.LastUsed > KeepFrames) _evict.Add(k);
        if (_evict.Count == 0) return;
        _evict.Sort(_oldestFirst ??= (a, b) => _textures[a].LastUsed.CompareTo(_textures[b].LastUsed));
        foreach (var k in _evict)
        {
            if (_bytes <= BudgetBytes) break;
            var e = _textures[k];
            _bytes -= e.Bytes;
            e.Texture.Dispose();
            _textures.Remove(k);
        }
    }

    private Entry Store(string key, int size, SpriteImage image)
    {
        // Placeholders are shared per size, so a level full of misspelt keys does not fill
        // video memory with copies of the same checker; the key still maps to it, so a broken
        // SVG is not read and rasterised again on every frame.
        Entry entry;
        if (image.IsPlaceholder)
        {
            if (!_placeholders.TryGetValue(size, out var texture))
            {
                texture = Upload(image.Image);
                _placeholders[size] = texture;
            }
            entry = new Entry(texture, true);
        }
        else
        {
            entry = new Entry(Upload(image.Image), false);
            _bytes += entry.Bytes;
            // The texture has its own copy now; the pixels' buffer serves the next picture.
            image.Image.Release();
        }
        entry.LastUsed = _frame;
        _textures[(key, size)] = entry;
        return entry;
    }

    private Texture2D Upload(RgbaImage image)
    {
        var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Pixels, 0, image.ByteCount);
        return texture;
    }
}
