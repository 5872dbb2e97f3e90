namespace Quibbo.Desktop.Art;

/// <summary>
/// The picture drawn for a sprite that is missing or broken: a magenta and grey checker with
/// a white question mark, loud enough that nobody ships a level with it by accident.
/// </summary>
public static class PlaceholderImage
{
    // 5 x 7 question mark, one string per row.
    private static readonly string[] Glyph =
    [
        ".###.",
        "#...#",
        "....#",
        "...#.",
        "..#..",
        ".....",
        "..#..",
    ];

    private const int Checks = 8;

    /// <summary>A square placeholder <paramref name="size"/> pixels wide (at least 8).</summary>
    public static RgbaImage Create(int size)
    {
        size = Math.Max(size, 8);
        var pixels = new byte[size * size * 4];
        var cell = Math.Max(size / Checks, 1);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var magenta = ((x / cell) + (y / cell)) % 2 == 0;
            Put(pixels, size, x, y, magenta ? (byte)255 : (byte)128, magenta ? (byte)0 : (byte)128, magenta ? (byte)255 : (byte)128);
        }

        // The glyph takes the middle 60% of the height; a dark rim keeps it readable on both colours.
        var dot = Math.Max(size * 6 / 10 / Glyph.Length, 1);
        var left = (size - dot * Glyph[0].Length) / 2;
        var top = (size - dot * Glyph.Length) / 2;
        var rim = Math.Max(dot / 3, 1);
        DrawGlyph(pixels, size, left, top, dot, rim, 20);
        DrawGlyph(pixels, size, left, top, dot, 0, 255);
        return new RgbaImage(size, size, pixels);
    }

    private static void DrawGlyph(byte[] pixels, int size, int left, int top, int dot, int grow, byte shade)
    {
        for (var row = 0; row < Glyph.Length; row++)
        for (var col = 0; col < Glyph[row].Length; col++)
        {
            if (Glyph[row][col] != '#') continue;
            var x0 = left + col * dot - grow;
            var y0 = top + row * dot - grow;
            for (var y = Math.Max(y0, 0); y < Math.Min(y0 + dot + 2 * grow, size); y++)
            for (var x = Math.Max(x0, 0); x < Math.Min(x0 + dot + 2 * grow, size); x++)
                Put(pixels, size, x, y, shade, shade, shade);
        }
    }

    private static void Put(byte[] pixels, int size, int x, int y, byte r, byte g, byte b)
    {
        var i = (y * size + x) * 4;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = 255;
    }
}
