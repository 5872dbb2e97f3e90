using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// Renders glyphs by index (the shaper's output, so ligatures and joined Arabic forms come out
/// as shaped) at a pixel em size. Works on the CPU; needs no graphics device.
/// </summary>
public sealed unsafe class GlyphRasterizer
{
    readonly Dictionary<int, stbtt_fontinfo> _infos = new();

    public GlyphBitmap Rasterize(FontFace font, int glyphId, float emSizePx)
    {
        var info = Info(font);
        float scale = stbtt_ScaleForMappingEmToPixels(info, emSizePx);
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(info, glyphId, scale, scale, &x0, &y0, &x1, &y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return new GlyphBitmap(0, 0, 0, 0, Array.Empty<byte>());
        var pixels = new byte[w * h];
        fixed (byte* p = pixels)
            stbtt_MakeGlyphBitmap(info, p, w, h, w, scale, scale, glyphId);
        return new GlyphBitmap(w, h, x0, y0, pixels);
    }

    stbtt_fontinfo Info(FontFace font)
    {
        if (_infos.TryGetValue(font.Id, out var info)) return info;
        info = new stbtt_fontinfo();
        int offset = stbtt_GetFontOffsetForIndex(font.Data, font.FaceIndex);
        if (offset < 0 || stbtt_InitFont(info, font.Data, offset) == 0)
            throw new InvalidDataException($"font cannot be rasterised: {font.Path}");
        _infos[font.Id] = info;
        return info;
    }
}
