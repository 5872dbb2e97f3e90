using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// What a frame sent to the device, one entry per quad, fan or glyph, in order, with its texture.
/// The bench fills it for one frame of a screen and draws it again through a bare sprite batch,
/// which tells what the renderer itself costs on top of the sprites it issues.
/// </summary>
public sealed class DrawList
{
    /// <summary>One sprite as a bare sprite batch would draw it: a texture region placed at a
    /// corner, turned, scaled per axis and maybe mirrored.</summary>
    public readonly record struct Item(Texture2D Texture, XVector2 Position, XRect Source, XColor Color,
        float Rotation, XVector2 Scale, SpriteEffects Effects);

    private readonly List<Item> _items = new();

    public IReadOnlyList<Item> Items => _items;
    public int Quads { get; private set; }
    public int Glyphs { get; private set; }
    public int Fans { get; private set; }

    /// <summary>Distinct textures in the list, and how often consecutive entries switch texture.</summary>
    public int Textures => _items.Select(i => i.Texture).Distinct().Count();
    public int TextureSwitches
    {
        get
        {
            var n = 0;
            for (var i = 1; i < _items.Count; i++) if (_items[i].Texture != _items[i - 1].Texture) n++;
            return n;
        }
    }

    public void Clear()
    {
        _items.Clear();
        Quads = Glyphs = Fans = 0;
    }

    /// <summary>A quad by its corners (top-left, top-right, bottom-left) and texture region in 0..1.</summary>
    public void Quad(Texture2D texture, XVector2 tl, XVector2 tr, XVector2 bl, XVector2 uv0, XVector2 uv1, XColor color)
    {
        Quads++;
        _items.Add(FromCorners(texture, tl, tr, bl, uv0, uv1, color));
    }

    /// <summary>A fan (a radial fill) as the box around its points: a bare loop has no fans.</summary>
    public void Fan(Texture2D texture, ReadOnlySpan<XVector2> points, XColor color)
    {
        if (points.Length == 0) return;
        Fans++;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = XVector2.Min(min, p);
            max = XVector2.Max(max, p);
        }
        _items.Add(FromCorners(texture, min, new XVector2(max.X, min.Y), new XVector2(min.X, max.Y), XVector2.Zero, XVector2.One, color));
    }

    /// <summary>A glyph exactly as the text renderer hands it to its sprite batch.</summary>
    public void Glyph(Texture2D texture, XVector2 position, XRect source, XColor color, float rotation, float scale)
    {
        Glyphs++;
        _items.Add(new Item(texture, position, source, color, rotation, new XVector2(scale), SpriteEffects.None));
    }

    private static Item FromCorners(Texture2D texture, XVector2 tl, XVector2 tr, XVector2 bl, XVector2 uv0, XVector2 uv1, XColor color)
    {
        var effects = SpriteEffects.None;
        if (uv1.X < uv0.X) { (uv0.X, uv1.X) = (uv1.X, uv0.X); effects |= SpriteEffects.FlipHorizontally; }
        if (uv1.Y < uv0.Y) { (uv0.Y, uv1.Y) = (uv1.Y, uv0.Y); effects |= SpriteEffects.FlipVertically; }
        var x0 = (int)MathF.Round(uv0.X * texture.Width);
        var y0 = (int)MathF.Round(uv0.Y * texture.Height);
        var source = new XRect(x0, y0, Math.Max(1, (int)MathF.Round(uv1.X * texture.Width) - x0), Math.Max(1, (int)MathF.Round(uv1.Y * texture.Height) - y0));
        var across = tr - tl;
        var down = bl - tl;
        var rotation = MathF.Atan2(across.Y, across.X);
        var scale = new XVector2(across.Length() / source.Width, down.Length() / source.Height);
        // A mirrored quad (the tree flipped it) is drawn from its bottom-left corner with the
        // region flipped top to bottom, so the same pixels land in the same place.
        if (across.X * down.Y - across.Y * down.X < 0)
            return new Item(texture, bl, source, color, rotation, scale, effects ^ SpriteEffects.FlipVertically);
        return new Item(texture, tl, source, color, rotation, scale, effects);
    }
}
