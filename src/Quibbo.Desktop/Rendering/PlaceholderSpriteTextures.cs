using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Stands in for the art set: every key gets a rounded square in a colour of its own (the same
/// colour every run), so scenes can be laid out and told apart before the pictures exist.
/// </summary>
public sealed class PlaceholderSpriteTextures : ISpriteTextures, IDisposable
{
    private const int MaxSize = 128;
    private readonly GraphicsDevice _device;
    private readonly Dictionary<(string, int), Texture2D> _cache = new();

    public PlaceholderSpriteTextures(GraphicsDevice device) => _device = device;

    public Texture2D? Get(string key, int pixelSize)
    {
        var size = Math.Clamp(ShapeTextures.SizeStep(pixelSize), 8, MaxSize);
        if (_cache.TryGetValue((key, size), out var hit)) return hit;
        var fill = ShapeRaster.RoundedSquare(size, size * 0.22f, 0);
        var edge = ShapeRaster.RoundedSquare(size, size * 0.22f, Math.Max(1f, size / 24f));
        var (r, g, b) = ColourOf(key);
        var px = new XColor[size * size];
        for (var i = 0; i < px.Length; i++)
        {
            // Darken towards the rim so the square reads as an object, not a hole.
            var shade = 1f - 0.45f * edge[i];
            var a = fill[i];
            px[i] = new XColor(r * shade * a, g * shade * a, b * shade * a, a);
        }
        var tex = new Texture2D(_device, size, size);
        tex.SetData(px);
        return _cache[(key, size)] = tex;
    }

    /// <summary>A bright colour picked from a stable hash of the key.</summary>
    public static (float r, float g, float b) ColourOf(string key)
    {
        var h = 2166136261u;
        foreach (var ch in key) h = (h ^ ch) * 16777619u;
        var hue = (h % 360) / 60f;
        var x = 1f - MathF.Abs(hue % 2 - 1);
        var (r, g, b) = (int)hue switch
        {
            0 => (1f, x, 0f), 1 => (x, 1f, 0f), 2 => (0f, 1f, x),
            3 => (0f, x, 1f), 4 => (x, 0f, 1f), _ => (1f, 0f, x),
        };
        return (0.3f + 0.6f * r, 0.3f + 0.6f * g, 0.3f + 0.6f * b);
    }

    public void Dispose()
    {
        foreach (var t in _cache.Values) t.Dispose();
        _cache.Clear();
    }
}
