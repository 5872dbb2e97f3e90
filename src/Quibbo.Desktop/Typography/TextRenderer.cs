using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// Draws laid-out text with a sprite batch. Glyphs are rasterised near the real pixel size
/// (see <see cref="GlyphSizes"/>), so text stays sharp from a small window up to 4K. The batch
/// must be begun with the default premultiplied alpha blending.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    readonly GlyphAtlas _atlas;

    public TextRenderer(GraphicsDevice device, FontChain fonts, int atlasPageSize = 1024)
    {
        Fonts = fonts;
        Layout = new TextLayout(fonts);
        _atlas = new GlyphAtlas(device, atlasPageSize);
    }

    public FontChain Fonts { get; }

    /// <summary>When set, every glyph drawn is also written here (the bench's draw list).</summary>
    public Rendering.DrawList? Recording { get; set; }
    public TextLayout Layout { get; }

    /// <summary>Atlas pages in use (a figure for benchmarks).</summary>
    public int AtlasPages => _atlas.PageCount;

    /// <summary>
    /// Draws text inside <paramref name="rect"/> (screen pixels), wrapping at its width when
    /// <paramref name="wrap"/>. Text is not clipped: what does not fit overflows as aligned.
    /// <paramref name="rotation"/> is in radians, clockwise on screen, about the rect's centre.
    /// </summary>
    public void Draw(SpriteBatch batch, string text, RectangleF rect, float fontSizePx, Color color, TextAlign align,
        bool wrap, float rotation = 0f, bool bold = false, string? language = null)
    {
        var layout = Layout.Layout(text, fontSizePx, wrap ? rect.Width : 0, align, bold, language);
        DrawLayout(batch, layout, rect, color, align, rotation);
    }

    /// <summary>Best fit: draws at the largest size up to <paramref name="maxFontSizePx"/> that fits the rect; returns that size.</summary>
    public float DrawFit(SpriteBatch batch, string text, RectangleF rect, float maxFontSizePx, float minFontSizePx,
        Color color, TextAlign align, bool wrap, float rotation = 0f, bool bold = false, string? language = null)
    {
        float size = Layout.FitFontSize(text, rect.Width, rect.Height, maxFontSizePx, minFontSizePx, wrap, bold, language);
        Draw(batch, text, rect, size, color, align, wrap, rotation, bold, language);
        return size;
    }

    /// <summary>The size of the text in pixels, wrapped at <paramref name="maxWidthPx"/> when above zero.</summary>
    public Vector2 Measure(string text, float fontSizePx, float maxWidthPx = 0, bool bold = false, string? language = null)
    {
        var layout = Layout.Layout(text, fontSizePx, maxWidthPx, TextAlign.Left, bold, language);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>Draws a layout made earlier, placed in the rect by the alignment.</summary>
    public void DrawLayout(SpriteBatch batch, TextLayoutResult layout, RectangleF rect, Color color, TextAlign align,
        float rotation = 0f)
    {
        float left = rect.X + (rect.Width - layout.BoxWidth) * align.HorizontalFactor();
        float top = rect.Y + (rect.Height - layout.Height) * align.VerticalFactor();
        float bucket = GlyphSizes.Bucket(layout.FontSizePx);
        float scale = layout.FontSizePx / bucket;
        bool upright = rotation == 0f;
        var centre = new Vector2(rect.CenterX, rect.CenterY);
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var atlas = _atlas.Get(Fonts.Get(g.FontId), g.GlyphId, bucket);
            if (atlas.Texture == null) continue;
            var p = new Vector2(left + g.X + atlas.OffsetX * scale, top + g.Y + atlas.OffsetY * scale);
            if (upright)
            {
                // Whole pixels keep glyph edges crisp; the layout's fractions would blur them.
                p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
            }
            else
            {
                var d = p - centre;
                p = centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            }
            Recording?.Glyph(atlas.Texture, p, atlas.Source, color, rotation, scale);
            batch.Draw(atlas.Texture, p, atlas.Source, color, rotation, Vector2.Zero, scale, SpriteEffects.None, 0f);
        }
    }

    /// <summary>Lets the glyph atlas start over when it has grown large. Call between frames.</summary>
    public void Compact() => _atlas.Compact();

    public void Dispose()
    {
        _atlas.Dispose();
        Layout.Dispose();
    }
}
