using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// Glyph bitmaps on GPU pages, filled on first use. Texels are white with premultiplied
/// coverage alpha, so the sprite batch's default blending tints them with the text colour.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>Past this many pages the atlas starts over at the next <see cref="Compact"/>.</summary>
    const int PageLimit = 8;

    readonly GraphicsDevice _device;
    readonly GlyphRasterizer _rasterizer = new();
    readonly int _pageSize;
    readonly List<(Texture2D Texture, ShelfPacker Packer)> _pages = new();
    readonly Dictionary<(int Font, int Glyph, float Size), AtlasGlyph> _glyphs = new();

    public GlyphAtlas(GraphicsDevice device, int pageSize)
    {
        _device = device;
        _pageSize = Math.Min(pageSize, device.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048);
    }

    public int PageCount => _pages.Count;

    public AtlasGlyph Get(FontFace font, int glyphId, float bucketSize)
    {
        var key = (font.Id, glyphId, bucketSize);
        if (_glyphs.TryGetValue(key, out var found)) return found;
        var bitmap = _rasterizer.Rasterize(font, glyphId, bucketSize);
        var glyph = bitmap.IsEmpty ? AtlasGlyph.Empty : Upload(bitmap);
        _glyphs[key] = glyph;
        return glyph;
    }

    /// <summary>Drops every glyph when the atlas has grown past its limit. Call between frames, never inside a batch.</summary>
    public void Compact()
    {
        if (_pages.Count <= PageLimit) return;
        Clear();
    }

    AtlasGlyph Upload(GlyphBitmap bitmap)
    {
        if (bitmap.Width + 2 > _pageSize || bitmap.Height + 2 > _pageSize) return AtlasGlyph.Empty;
        int x = 0, y = 0;
        int page = _pages.Count - 1;
        if (page < 0 || !_pages[page].Packer.TryPack(bitmap.Width, bitmap.Height, out x, out y))
        {
            _pages.Add((new Texture2D(_device, _pageSize, _pageSize, false, SurfaceFormat.Color), new ShelfPacker(_pageSize)));
            page = _pages.Count - 1;
            _pages[page].Packer.TryPack(bitmap.Width, bitmap.Height, out x, out y);
        }
        var texels = new Color[bitmap.Width * bitmap.Height];
        for (int i = 0; i < texels.Length; i++)
        {
            byte a = bitmap.Coverage[i];
            texels[i] = new Color(a, a, a, a);
        }
        var rect = new Rectangle(x, y, bitmap.Width, bitmap.Height);
        _pages[page].Texture.SetData(0, rect, texels, 0, texels.Length);
        return new AtlasGlyph(_pages[page].Texture, rect, bitmap.OffsetX, bitmap.OffsetY);
    }

    void Clear()
    {
        foreach (var p in _pages) p.Texture.Dispose();
        _pages.Clear();
        _glyphs.Clear();
    }

    public void Dispose() => Clear();
}
