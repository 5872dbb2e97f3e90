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

    // Pixels in a buffer of the pool, which may be longer than the picture.
    private RgbaImage(int width, int height, byte[] pixels, bool pooled)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        _pooled = pooled;
    }

    /// <summary>A picture whose pixels live in a pooled buffer (contents undefined until drawn);
    /// <see cref="Release"/> hands the buffer back once the pixels are no longer needed.</summary>
    internal static RgbaImage Pooled(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image has at least one pixel");
        return new RgbaImage(width, height, PixelBuffers.Rent(width * height * 4), true);
    }

    private bool _pooled;

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, in the first <see cref="ByteCount"/> bytes (a pooled buffer may be longer).</summary>
    public byte[] Pixels { get; }

    /// <summary>Bytes of the picture: width * height * 4.</summary>
    public int ByteCount => Width * Height * 4;

    /// <summary>Hands a pooled buffer back (once); the pixels must not be read after. Plain images keep theirs.</summary>
    internal void Release()
    {
        if (!_pooled) return;
        _pooled = false;
        PixelBuffers.Return(Pixels);
    }

    /// <summary>Whether any pixel is at least partly opaque.</summary>
    public bool HasVisiblePixels()
    {
        var px = Pixels;
        var end = ByteCount;
        for (var i = 3; i < end; i += 4)
            if (px[i] != 0) return true;
        return false;
    }
}
