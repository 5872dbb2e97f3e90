using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Art;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Assets;

namespace Quibbo.Desktop.Wiring;

/// <summary>The renderer's sprites: the art catalogue's SVGs rasterised at the drawn size.</summary>
public sealed class CatalogSprites(GraphicsDevice device, SpriteCatalog catalog) : ISpriteTextures, IDisposable
{
    private readonly SpriteTextures _textures = new(device, catalog);

    public Texture2D? Get(string key, int pixelSize) => _textures.Get(key, pixelSize);

    public void Dispose() => _textures.Dispose();
}
