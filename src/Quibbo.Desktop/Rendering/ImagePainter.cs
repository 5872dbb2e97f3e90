/*
 * Turns one image into textured quads or fans sent to the shared draw context. Draw picks the
 * route: an image with a sprite key gets that picture, while one without gets its fill and then
 * its outline, both through Shape. Circles and radially filled boxes go on to Whole as a single
 * stretched texture, and other boxes go to NineSlice. Linear fills become a clip rectangle that
 * Piece applies, whereas radial fills become a fan of points. Rectangles stay in local units with
 * y up, and the matrix is applied only as corners are handed to the context.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws one image: a sprite, or a shape (rectangle, rounded rectangle, circle) with its outline,
/// whole or filled. Geometry goes through the local-to-pixel matrix, so any turn, squeeze or
/// mirror of the tree is drawn exactly.
/// </summary>
internal sealed class ImagePainter
{
    private readonly DrawContext _ctx;
    private readonly ISpriteTextures _sprites;
    /// <summary>
    /// Scratch for radial fills, overwritten by each one, so the contents count only until the Fan
    /// call in Whole. The arrays hold eight points, and a longer fan would index past their end and
    /// throw.
    /// </summary>
    private readonly List<Vector2> _fan = new();
    private readonly XVector2[] _fanPoints = new XVector2[8];
    private readonly XVector2[] _fanUvs = new XVector2[8];

    public ImagePainter(DrawContext ctx, ISpriteTextures sprites)
    {
        _ctx = ctx;
        _sprites = sprites;
    }

    public void Draw(Image img, in Matrix3x2 m, float groupAlpha)
    {
        var rect = img.transform.rect;
        // Past this check width and height are positive, which the divisions in FitAspect and
        // Piece rely on.
        if (rect.width <= 0 || rect.height <= 0) return;
        var (sx, sy) = Scales(m);
        var color = SceneRenderer.Premultiply(img.color, groupAlpha);
        if (img.sprite is { } key)
        {
            if (color.A == 0) return;
            // The longer side in pixels is rounded up to a size step, so small size changes ask
            // for the same picture: 100 becomes 104.
            var tex = _sprites.Get(key, ShapeTextures.SizeStep(MathF.Max(rect.width * sx, rect.height * sy)));
            // A picture still being made leaves the image blank for this draw, and a later draw
            // asks for it again.
            if (tex is null) return;
            if (img.preserveAspect) rect = FitAspect(rect, img.transform.pivot, tex.Width / (float)tex.Height);
            Whole(tex, img, m, rect, color);
            return;
        }
        // The fill goes first so the outline lies over it, and a fully transparent fill can still
        // have an outline.
        if (color.A > 0) Shape(img, m, rect, sx, sy, color, 0);
        if (img.outlineWidth > 0 && img.outlineColor.a > 0)
            Shape(img, m, rect, sx, sy, SceneRenderer.Premultiply(img.outlineColor, groupAlpha), img.outlineWidth);
    }

    private void Shape(Image img, in Matrix3x2 m, RectF rect, float sx, float sy, XColor color, float outline)
    {
        // The smaller scale is used, so an uneven squeeze yields one outline width for all sides.
        var outlinePx = outline * MathF.Min(sx, sy);
        if (img.shape == ShapeKind.Circle)
        {
            Whole(_ctx.Shapes.Disc(MathF.Max(rect.width * sx, rect.height * sy), outlinePx), img, m, rect, color);
            return;
        }
        // Capped at half the shorter side in pixels: a radius of 30 on a 200 by 40 box becomes 20.
        var radiusPx = img.shape == ShapeKind.RoundedRectangle
            ? MathF.Min(img.cornerRadius * MathF.Min(sx, sy), MathF.Min(rect.width * sx, rect.height * sy) / 2)
            : 0f;
        var (tile, corner) = _ctx.Shapes.Tile(radiusPx, outlinePx);
        if (img.type == ImageType.Filled && IsRadial(img.fillMethod))
        {
            Whole(tile, img, m, rect, color);
            return;
        }
        var clip = img.type == ImageType.Filled ? LinearClip(img, rect) : rect;
        NineSlice(tile, corner, m, rect, clip, sx, sy, color);
    }

    /// <summary>A texture stretched over the rectangle, cut by the image's fill.</summary>
    private void Whole(Texture2D tex, Image img, in Matrix3x2 m, RectF rect, XColor color)
    {
        if (img.type != ImageType.Filled) { Piece(tex, m, rect, rect, new Vector2(0, 0), Vector2.One, color); return; }
        if (!IsRadial(img.fillMethod))
        {
            Piece(tex, m, LinearClip(img, rect), rect, Vector2.Zero, Vector2.One, color);
            return;
        }
        FillGeometry.Radial(img.fillMethod, img.fillOrigin, img.fillClockwise, img.fillAmount, _fan);
        // Fewer than three points enclose no area.
        if (_fan.Count < 3) return;
        for (var i = 0; i < _fan.Count; i++)
        {
            var u = _fan[i];
            var local = new Vector2(rect.x + u.X * rect.width, rect.y + u.Y * rect.height);
            _fanPoints[i] = ToX(Vector2.Transform(local, m));
            // Fan points are fractions of the rectangle with y up, while texture v runs down,
            // hence the flip.
            _fanUvs[i] = new XVector2(u.X, 1 - u.Y);
        }
        _ctx.Fan(tex, _fanPoints.AsSpan(0, _fan.Count), _fanUvs.AsSpan(0, _fan.Count), color);
    }

    /// <summary>Corners stay <paramref name="corner"/> pixels whatever the size; the middle stretches.</summary>
    private void NineSlice(Texture2D tile, int corner, in Matrix3x2 m, RectF rect, RectF clip, float sx, float sy, XColor color)
    {
        var size = tile.Width;
        // Corner pixels become local units, so at scale 2 a 7-pixel corner takes 3.5 units. The
        // cap at half the side keeps opposite corners from overlapping.
        var cx = MathF.Min(corner / sx, rect.width / 2);
        var cy = MathF.Min(corner / sy, rect.height / 2);
        Span<float> xs = stackalloc float[] { rect.x, rect.x + cx, rect.xMax - cx, rect.xMax };
        // Runs from top to bottom so that row 0 meets the top of the texture.
        Span<float> ys = stackalloc float[] { rect.yMax, rect.yMax - cy, rect.y + cy, rect.y };
        // The middle slice samples the tile's single centre pixel: with corner 7 and size 15, from
        // 7/15 to 8/15.
        Span<float> uvs = stackalloc float[] { 0, corner / (float)size, (corner + 1) / (float)size, 1 };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var piece = new RectF(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]);
            if (piece.width <= 1e-4f || piece.height <= 1e-4f) continue;
            Piece(tile, m, Intersect(piece, clip), piece, new Vector2(uvs[col], uvs[row]), new Vector2(uvs[col + 1], uvs[row + 1]), color);
        }
    }

    /// <summary>Draws the part <paramref name="shown"/> of a piece whose texture region is uv0..uv1
    /// (uv0 at the piece's top-left).</summary>
    private void Piece(Texture2D tex, in Matrix3x2 m, RectF shown, RectF piece, Vector2 uv0, Vector2 uv1, XColor color)
    {
        if (shown.width <= 1e-4f || shown.height <= 1e-4f) return;
        // Texture coordinates follow the visible share, so clipping cuts the picture instead of
        // squeezing it: showing the left quarter of a 0..1 piece ends at u 0.25.
        Vector2 Uv(float x, float y) => new(
            uv0.X + (uv1.X - uv0.X) * (x - piece.x) / piece.width,
            uv0.Y + (uv1.Y - uv0.Y) * (piece.yMax - y) / piece.height);
        var a = Uv(shown.x, shown.yMax);
        var b = Uv(shown.xMax, shown.y);
        _ctx.Quad(tex,
            ToX(Vector2.Transform(new Vector2(shown.x, shown.yMax), m)),
            ToX(Vector2.Transform(new Vector2(shown.xMax, shown.yMax), m)),
            ToX(Vector2.Transform(new Vector2(shown.x, shown.y), m)),
            ToX(Vector2.Transform(new Vector2(shown.xMax, shown.y), m)),
            new XVector2(a.X, a.Y), new XVector2(b.X, b.Y), color);
    }

    private static RectF LinearClip(Image img, RectF rect)
    {
        // The bounds are fractions measured from the lower-left corner: x from 0 to 0.25 of a
        // 200-wide rectangle keeps 50 units.
        var (min, max) = FillGeometry.Linear(img.fillMethod, img.fillOrigin, img.fillAmount);
        return new RectF(rect.x + min.X * rect.width, rect.y + min.Y * rect.height,
            (max.X - min.X) * rect.width, (max.Y - min.Y) * rect.height);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x0 = MathF.Max(a.x, b.x);
        var y0 = MathF.Max(a.y, b.y);
        var x1 = MathF.Min(a.xMax, b.xMax);
        var y1 = MathF.Min(a.yMax, b.yMax);
        // Rectangles that don't overlap give zero width or height, which Piece then skips.
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Shrinks the rectangle to the picture's aspect, keeping the pivot where it was.</summary>
    internal static RectF FitAspect(RectF r, Vector2 pivot, float aspect)
    {
        if (aspect <= 0) return r;
        var w = r.width;
        var h = r.height;
        // Only the side that is too long shrinks: 200 by 100 at aspect 1 becomes 100 by 100, and a
        // pivot of 0.5 moves it 50 units right.
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new RectF(r.x + (r.width - w) * pivot.X, r.y + (r.height - h) * pivot.Y, w, h);
    }

    private static bool IsRadial(FillMethod f) => f is FillMethod.Radial90 or FillMethod.Radial180 or FillMethod.Radial360;

    /// <summary>
    /// Pixels per local unit along each axis, taken as the lengths of the matrix rows. Turning
    /// leaves them unchanged and mirroring never makes them negative.
    /// </summary>
    internal static (float sx, float sy) Scales(in Matrix3x2 m) =>
        (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    private static XVector2 ToX(Vector2 v) => new(v.X, v.Y);
}
