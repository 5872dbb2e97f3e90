using System.Drawing;
using System.Numerics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Quibbo.Desktop.Rendering;

/// <summary>Shapes in plain window pixels (y down) for the host's own chrome: panel, phone body, marks.</summary>
public static class PixelShapes
{
    public static void Rect(DrawContext ctx, RectangleF r, XColor color) =>
        ctx.Quad(ctx.Shapes.Pixel, new XVector2(r.Left, r.Top), new XVector2(r.Right, r.Top),
            new XVector2(r.Left, r.Bottom), new XVector2(r.Right, r.Bottom), XVector2.Zero, XVector2.One, color);

    /// <summary>A rounded rectangle as nine slices of a corner tile; outline 0 fills it.</summary>
    public static void RoundRect(DrawContext ctx, RectangleF r, float radius, XColor color, float outline = 0) =>
        RoundRect(ctx, r, radius, color, outline, Matrix3x2.Identity);

    /// <summary>As above, with the rectangle in a local space that <paramref name="toWindow"/> places
    /// (the turned phone's body). Corner sizes are local units, so a scaled body keeps its shape.</summary>
    public static void RoundRect(DrawContext ctx, RectangleF r, float radius, XColor color, float outline, in Matrix3x2 toWindow)
    {
        var (tile, corner) = ctx.Shapes.Tile(MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2), outline);
        var c = MathF.Min(corner, MathF.Min(r.Width, r.Height) / 2);
        Span<float> xs = stackalloc float[] { r.Left, r.Left + c, r.Right - c, r.Right };
        Span<float> ys = stackalloc float[] { r.Top, r.Top + c, r.Bottom - c, r.Bottom };
        Span<float> uv = stackalloc float[] { 0, corner / (float)tile.Width, (corner + 1) / (float)tile.Width, 1 };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0) continue;
            ctx.Quad(tile, P(xs[col], ys[row], toWindow), P(xs[col + 1], ys[row], toWindow),
                P(xs[col], ys[row + 1], toWindow), P(xs[col + 1], ys[row + 1], toWindow),
                new XVector2(uv[col], uv[row]), new XVector2(uv[col + 1], uv[row + 1]), color);
        }
    }

    /// <summary>A disc (or ring) centred on a point.</summary>
    public static void Disc(DrawContext ctx, XVector2 centre, float radius, XColor color, float outline = 0)
    {
        var tex = ctx.Shapes.Disc(radius * 2, outline);
        ctx.Quad(tex, centre + new XVector2(-radius, -radius), centre + new XVector2(radius, -radius),
            centre + new XVector2(-radius, radius), centre + new XVector2(radius, radius), XVector2.Zero, XVector2.One, color);
    }

    private static XVector2 P(float x, float y, in Matrix3x2 m)
    {
        var v = Vector2.Transform(new Vector2(x, y), m);
        return new XVector2(v.X, v.Y);
    }
}
