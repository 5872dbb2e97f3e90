using System.Numerics;
using Quibbo.Engine.Assets;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Wiring;

/// <summary>Native sprite sizes for the engine's images, from the art catalogue.</summary>
public sealed class SpriteSizesFromCatalog(SpriteCatalog catalog) : ISpriteSizes
{
    public bool TryGetSize(string key, out Vector2 size)
    {
        size = catalog.Find(key)?.NativeSize ?? Vector2.Zero;
        return size != Vector2.Zero;
    }
}
