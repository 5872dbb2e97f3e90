namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Coverage masks for the shapes images draw without a sprite, computed from signed distances so
/// every edge is anti-aliased over about one pixel. Values are 0..1, row-major, top row first.
/// </summary>
public static class ShapeRaster
{
    /// <summary>Coverage of a pixel whose centre lies <paramref name="d"/> pixels outside an edge.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    /// <summary>Signed distance from a point to a rounded box (negative inside).</summary>
    public static float RoundedBoxDistance(float x, float y, float width, float height, float radius)
    {
        var qx = MathF.Abs(x - width / 2) - (width / 2 - radius);
        var qy = MathF.Abs(y - height / 2) - (height / 2 - radius);
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    /// <summary>A rounded square of <paramref name="size"/> pixels: the fill, or with
    /// <paramref name="outline"/> &gt; 0 only a band that wide along the edge.</summary>
    public static float[] RoundedSquare(int size, float radius, float outline)
    {
        var a = new float[size * size];
        radius = Math.Clamp(radius, 0, size / 2f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            a[y * size + x] = RoundedSquareAt(x, y, size, radius, outline);
        return a;
    }

    /// <summary>The same rounded square as white pixels with premultiplied alpha, four bytes a
    /// pixel, into <paramref name="rgba"/> (at least size * size * 4 bytes).</summary>
    public static void RoundedSquare(int size, float radius, float outline, Span<byte> rgba)
    {
        radius = Math.Clamp(radius, 0, size / 2f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            White(rgba, y * size + x, RoundedSquareAt(x, y, size, radius, outline));
    }

    /// <summary>A disc filling a square of <paramref name="size"/> pixels, or its ring.</summary>
    public static float[] Disc(int size, float outline)
    {
        var a = new float[size * size];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            a[y * size + x] = DiscAt(x, y, size, outline);
        return a;
    }

    /// <summary>The same disc as white pixels with premultiplied alpha into <paramref name="rgba"/>.</summary>
    public static void Disc(int size, float outline, Span<byte> rgba)
    {
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            White(rgba, y * size + x, DiscAt(x, y, size, outline));
    }

    private static float RoundedSquareAt(int x, int y, int size, float radius, float outline) =>
        Band(RoundedBoxDistance(x + 0.5f, y + 0.5f, size, size, radius), outline);

    private static float DiscAt(int x, int y, int size, float outline)
    {
        var r = size / 2f;
        var dx = x + 0.5f - r;
        var dy = y + 0.5f - r;
        return Band(MathF.Sqrt(dx * dx + dy * dy) - r, outline);
    }

    private static void White(Span<byte> rgba, int pixel, float alpha)
    {
        var b = (byte)MathF.Round(alpha * 255f);
        rgba[pixel * 4] = b;
        rgba[pixel * 4 + 1] = b;
        rgba[pixel * 4 + 2] = b;
        rgba[pixel * 4 + 3] = b;
    }

    private static float Band(float d, float outline) =>
        outline > 0 ? Math.Max(0f, Coverage(d) - Coverage(d + outline)) : Coverage(d);
}
