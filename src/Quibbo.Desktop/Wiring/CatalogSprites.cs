/*
 * Wraps one SpriteTextures, built from the device and the catalogue, as an ISpriteTextures; calls
 * pass straight through and the wrapper keeps no other state.
 */
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Art;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Assets;

namespace Quibbo.Desktop.Wiring;

/// <summary>The renderer's sprites: the art catalogue's SVGs rasterised at the drawn size.</summary>
public sealed class CatalogSprites(GraphicsDevice device, SpriteCatalog catalog) : ISpriteTextures, IDisposable
{
    private readonly SpriteTextures _textures = new(device, catalog);

    /// <summary>
    /// The same instance the other members use, so setting Deferred on it shows here too.
    /// </summary>
    public SpriteTextures Textures => _textures;

    public Texture2D? Get(string key, int pixelSize) => _textures.Get(key, pixelSize);

    public bool Deferred
    {
        get => _textures.Deferred;
        set => _textures.Deferred = value;
    }

    public void BeginFrame() => _textures.BeginFrame();

    public void Prefetch(IEnumerable<(string Key, int PixelSize)> sprites) => _textures.Prefetch(sprites);

    public void WaitForPending() => _textures.WaitForPending();

    public int Pending => _textures.Pending;

    /// <summary>
    /// Ends the SpriteTextures made here; the device and the catalogue stay with the caller.
    /// </summary>
    public void Dispose() => _textures.Dispose();
}
