using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// White shape textures made on the CPU and kept per size: a rounded-corner tile that is drawn as
/// nine slices (so one small texture serves every rectangle with that corner), and discs in a few
/// size steps that are stretched to circles and ellipses. Held within <see cref="BudgetBytes"/>:
/// when a new one would go over it, those unused longest are dropped (animated sizes and radii
/// otherwise leave a trail of textures behind them, level after level).
/// </summary>
public sealed class ShapeTextures : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<(int radius, int outline), (Texture2D tex, int corner)> _tiles = new();
    private readonly Dictionary<(int size, int outline), Texture2D> _discs = new();
    private readonly Dictionary<Texture2D, long> _lastUse = new();
    private long _uses, _bytes;

    /// <summary>Largest disc texture side; bigger circles stretch it (a soft edge of a pixel or two is not seen).</summary>
    public const int MaxDisc = 1024;

    /// <summary>Bytes of shape textures kept; over it, the least recently used are dropped.</summary>
    public long BudgetBytes { get; set; } = 12L * 1024 * 1024;

    /// <summary>Shape textures held and their bytes (figures for the bench).</summary>
    public int Count => _lastUse.Count;
    public long Bytes => _bytes;

    public ShapeTextures(GraphicsDevice device)
    {
        _device = device;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { XColor.White });
    }

    public Texture2D Pixel { get; }

    /// <summary>A nine-slice tile: corners of <c>corner</c> pixels around a one-pixel middle.
    /// Radius and outline are in target pixels; outline 0 is the filled shape.</summary>
    public (Texture2D tex, int corner) Tile(float radiusPx, float outlinePx)
    {
        var r = (int)MathF.Round(Math.Clamp(radiusPx, 0, 512));
        // Outlines keep half-pixel steps: hairlines matter.
        var o = (int)MathF.Round(Math.Clamp(outlinePx, 0, 256) * 2);
        if (_tiles.TryGetValue((r, o), out var hit)) { _lastUse[hit.tex] = ++_uses; return hit; }
        var corner = (int)MathF.Ceiling(Math.Max(r, o / 2f)) + 1;
        var size = corner * 2 + 1;
        var rgba = Pixels(size);
        ShapeRaster.RoundedSquare(size, r, o / 2f, rgba.AsSpan(0, size * size * 4));
        var tex = Make(size, rgba);
        return _tiles[(r, o)] = (tex, corner);
    }

    /// <summary>A disc at least <paramref name="diameterPx"/> across (in size steps) and the
    /// outline scaled to the step.</summary>
    public Texture2D Disc(float diameterPx, float outlinePx)
    {
        var step = Math.Min(MaxDisc, SizeStep(diameterPx));
        var o = outlinePx <= 0 ? 0 : Math.Max(1, (int)MathF.Round(outlinePx * step / Math.Max(1, diameterPx) * 2));
        if (_discs.TryGetValue((step, o), out var hit)) { _lastUse[hit] = ++_uses; return hit; }
        var rgba = Pixels(step);
        ShapeRaster.Disc(step, o / 2f, rgba.AsSpan(0, step * step * 4));
        return _discs[(step, o)] = Make(step, rgba);
    }

    /// <summary>Rounds a pixel size up to one of a few steps (about an eighth apart), so animated
    /// sizes reuse textures instead of making one per frame.</summary>
    public static int SizeStep(float px)
    {
        var n = Math.Clamp((int)MathF.Ceiling(px), 4, 4096);
        if (n <= 32) return (n + 3) / 4 * 4;
        var pow = 1 << (int)MathF.Floor(MathF.Log2(n));
        var eighth = Math.Max(1, pow / 8);
        return Math.Min(4096, (n + eighth - 1) / eighth * eighth);
    }

    // A shape's pixels are drawn into a pooled buffer, handed back once the texture has its copy.
    private static byte[] Pixels(int size) => Art.PixelBuffers.Rent(size * size * 4);

    private Texture2D Make(int size, byte[] rgba)
    {
        var bytes = size * size * 4;
        if (_bytes + bytes > BudgetBytes) Evict(BudgetBytes - bytes);
        var tex = new Texture2D(_device, size, size);
        tex.SetData(rgba, 0, bytes);
        Art.PixelBuffers.Return(rgba);
        _lastUse[tex] = ++_uses;
        _bytes += bytes;
        return tex;
    }

    // Drops the least recently used shapes until at most `keep` bytes are held, sparing the last
    // few used (the batch being filled holds the latest). Only when a new shape is
    // made (which allocates anyway), never in a frame that reuses what it has.
    private void Evict(long keep)
    {
        const int recent = 4;
        var byAge = _lastUse.Where(kv => kv.Value < _uses - recent).OrderBy(kv => kv.Value).Select(kv => kv.Key).ToList();
        foreach (var tex in byAge)
        {
            if (_bytes <= keep) break;
            _lastUse.Remove(tex);
            _bytes -= 4L * tex.Width * tex.Height;
            foreach (var (key, value) in _tiles)
                if (value.tex == tex) { _tiles.Remove(key); break; }
            foreach (var (key, value) in _discs)
                if (value == tex) { _discs.Remove(key); break; }
            tex.Dispose();
        }
    }

    public void Dispose()
    {
        Pixel.Dispose();
        foreach (var (t, _) in _tiles.Values) t.Dispose();
        foreach (var t in _discs.Values) t.Dispose();
    }
}
