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
        radius = Math.Clamp(radius, 0, size / 2f);
        var a = new float[size * size];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = RoundedBoxDistance(x + 0.5f, y + 0.5f, size, size, radius);
            a[y * size + x] = Band(d, outline);
        }
        return a;
    }

    /// <summary>A disc filling a square of <paramref name="size"/> pixels, or its ring.</summary>
    public static float[] Disc(int size, float outline)
    {
        var a = new float[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x + 0.5f - r;
            var dy = y + 0.5f - r;
            a[y * size + x] = Band(MathF.Sqrt(dx * dx + dy * dy) - r, outline);
        }
        return a;
    }

    private static float Band(float d, float outline) =>
        outline > 0 ? Math.Max(0f, Coverage(d) - Coverage(d + outline)) : Coverage(d);
}
