using Microsoft.Xna.Framework.Graphics;

namespace Quibbo.Desktop.Rendering;

/// <summary>Pictures by sprite key ("animals/dog"), rasterised for the size they are drawn at.</summary>
public interface ISpriteTextures
{
    /// <summary>The picture with its longer side about <paramref name="pixelSize"/> pixels, in
    /// premultiplied alpha; null when the key is unknown. The caller does not dispose it.</summary>
    Texture2D? Get(string key, int pixelSize);
}
