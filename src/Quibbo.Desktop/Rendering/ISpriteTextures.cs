using Microsoft.Xna.Framework.Graphics;

namespace Quibbo.Desktop.Rendering;

/// <summary>Pictures by sprite key ("animals/dog"), rasterised for the size they are drawn at.</summary>
public interface ISpriteTextures
{
    /// <summary>The picture with its longer side about <paramref name="pixelSize"/> pixels, in
    /// premultiplied alpha; null when the key is unknown, or not ready yet where pictures are
    /// made in the background. The caller does not dispose it.</summary>
    Texture2D? Get(string key, int pixelSize);

    /// <summary>Make pictures in the background and never wait for one (the window).</summary>
    bool Deferred { get => false; set { } }

    /// <summary>Once a drawn frame, before drawing: pictures finished in the background are taken in.</summary>
    void BeginFrame() { }

    /// <summary>Starts making pictures that will be needed soon.</summary>
    void Prefetch(IEnumerable<(string Key, int PixelSize)> sprites) { }

    /// <summary>Blocks until every picture asked for is ready (before a shot is taken).</summary>
    void WaitForPending() { }

    /// <summary>Pictures asked for and not ready yet.</summary>
    int Pending => 0;
}
