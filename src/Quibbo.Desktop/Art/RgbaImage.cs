namespace Quibbo.Desktop.Art;

/// <summary>
/// Pixels of a picture: rows top to bottom, four bytes a pixel in R, G, B, A order, with the
/// colour premultiplied by alpha (what the renderer's alpha blending expects).
/// </summary>
public sealed class RgbaImage
{
    /// <summary>Wraps pixels; <paramref name="pixels"/> must hold width * height * 4 bytes.</summary>
    public RgbaImage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image has at least one pixel");
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Whether any pixel is at least partly opaque.</summary>
    public bool HasVisiblePixels()
    {
        var px = Pixels;
        for (var i = 3; i < px.Length; i += 4)
            if (px[i] != 0) return true;
        return false;
    }
}
