using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quibbo.Desktop.Typography;

/// <summary>A glyph's place on an atlas page; Texture is null for glyphs with no ink (spaces).</summary>
internal readonly record struct AtlasGlyph(Texture2D? Texture, Rectangle Source, int OffsetX, int OffsetY)
{
    public static readonly AtlasGlyph Empty = new(null, Rectangle.Empty, 0, 0);
}
