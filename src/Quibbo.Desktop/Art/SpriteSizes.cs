namespace Quibbo.Desktop.Art;

/// <summary>
/// The pixel sizes sprites are rasterised at. A request is rounded up to the next step, so
/// a sprite is never drawn magnified (it stays sharp) and at most 1.5 times minified
/// (bilinear filtering still looks clean), while resizing the window reuses textures
/// instead of rasterising for every pixel of change.
/// </summary>
public static class SpriteSizes
{
    /// <summary>Smallest rasterised size, in pixels of the longer side.</summary>
    public const int Min = 64;

    /// <summary>Largest rasterised size: a sprite filling a 4K screen's height still fits.</summary>
    public const int Max = 2048;

    /// <summary>The bands, smallest first.</summary>
    internal static readonly int[] Steps = [64, 96, 128, 192, 256, 384, 512, 768, 1024, 1536, 2048];

    /// <summary>The step at or above <paramref name="pixelSize"/>, clamped to <see cref="Min"/>..<see cref="Max"/>.</summary>
    public static int Bucket(int pixelSize)
    {
        foreach (var step in Steps)
            if (pixelSize <= step) return step;
        return Max;
    }
}
