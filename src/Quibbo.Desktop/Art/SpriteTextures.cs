using Microsoft.Xna.Framework.Graphics;
using Quibbo.Engine.Assets;

namespace Quibbo.Desktop.Art;

/// <summary>
/// Sprite textures for the renderer, rasterised from the SVGs at the size they are drawn
/// (rounded up to a size step) and kept until <see cref="Clear"/> or disposal. Ask for the
/// on-screen size in pixels of the sprite's longer side; the texture returned may be up to
/// 1.5 times larger and is meant to be drawn scaled into the destination rectangle.
/// Use from the thread that owns the graphics device.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<(string Key, int Size), Texture2D> _textures = new();
    private readonly Dictionary<int, Texture2D> _placeholders = new();

    /// <summary>Textures for the sprites of <paramref name="catalog"/> on <paramref name="device"/>.</summary>
    public SpriteTextures(GraphicsDevice device, SpriteCatalog catalog)
    {
        _device = device;
        Images = new SpriteImages(catalog);
    }

    /// <summary>The device-free rasteriser behind the textures.</summary>
    public SpriteImages Images { get; }

    /// <summary>Number of sprite textures held, placeholders not counted.</summary>
    public int Count => _textures.Values.Count(t => !_placeholders.ContainsValue(t));

    /// <summary>
    /// The texture of <paramref name="key"/> for an on-screen size of <paramref name="pixelSize"/>
    /// pixels; the placeholder for a missing key or a broken SVG. Never throws for bad art.
    /// </summary>
    public Texture2D Get(string key, int pixelSize)
    {
        var size = SpriteSizes.Bucket(pixelSize);
        if (_textures.TryGetValue((key, size), out var texture)) return texture;
        return Store(key, size, Images.Get(key, size));
    }

    /// <summary>
    /// Rasterises the given sprites in parallel and uploads them, so a level's first frame
    /// does not stall on them one by one. Requests already held are skipped.
    /// </summary>
    public void Preload(IEnumerable<(string Key, int PixelSize)> sprites)
    {
        var wanted = sprites
            .Select(s => (s.Key, Size: SpriteSizes.Bucket(s.PixelSize)))
            .Distinct()
            .Where(s => !_textures.ContainsKey(s))
            .ToArray();
        var images = new SpriteImage[wanted.Length];
        Parallel.For(0, wanted.Length, i => images[i] = Images.Get(wanted[i].Key, wanted[i].Size));
        for (var i = 0; i < wanted.Length; i++)
            Store(wanted[i].Key, wanted[i].Size, images[i]);
    }

    /// <summary>Drops every texture, for example when leaving a level.</summary>
    public void Clear()
    {
        foreach (var t in _textures.Values)
            if (!_placeholders.ContainsValue(t)) t.Dispose();
        _textures.Clear();
        foreach (var t in _placeholders.Values) t.Dispose();
        _placeholders.Clear();
    }

    public void Dispose() => Clear();

    private Texture2D Store(string key, int size, SpriteImage image)
    {
        // Placeholders are shared per size, so a level full of misspelt keys does not fill
        // video memory with copies of the same checker; the key still maps to it, so a broken
        // SVG is not read and rasterised again on every frame.
        Texture2D texture;
        if (image.IsPlaceholder)
        {
            if (!_placeholders.TryGetValue(size, out texture!))
            {
                texture = Upload(image.Image);
                _placeholders[size] = texture;
            }
        }
        else
        {
            texture = Upload(image.Image);
        }
        _textures[(key, size)] = texture;
        return texture;
    }

    private Texture2D Upload(RgbaImage image)
    {
        var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Pixels);
        return texture;
    }
}
