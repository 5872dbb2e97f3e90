namespace Quibbo.Desktop.Typography;

/// <summary>
/// Glyphs are rasterised at a few bucketed sizes rather than every size a window asks for:
/// whole pixels up to 24 px, then steps of 6 % (drawn scaled by at most 3 %, which stays
/// sharp), capped where a glyph would no longer fit an atlas page comfortably.
/// </summary>
public static class GlyphSizes
{
    public const float MaxRasterSizePx = 512f;
    const float Step = 1.06f;
    const float Linear = 24f;

    public static float Bucket(float sizePx)
    {
        if (sizePx <= 1f) return 1f;
        if (sizePx <= Linear) return MathF.Round(sizePx);
        float k = MathF.Round(MathF.Log(sizePx / Linear) / MathF.Log(Step));
        return MathF.Min(MathF.Round(Linear * MathF.Pow(Step, k)), MaxRasterSizePx);
    }
}
