using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;
using UIText = Quibbo.Engine.UI.Text;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws a world's scene tree into a target of the phone screen's pixel size: roots in draw order,
/// then each object's graphics before its children, later siblings on top. Group fades multiply
/// down the tree, masks clip their children and a pressed button shrinks with its contents.
/// </summary>
public sealed class SceneRenderer
{
    private readonly DrawContext _ctx;
    private readonly ImagePainter _images;
    private readonly List<GameObject> _roots = new();

    public SceneRenderer(DrawContext ctx, ISpriteTextures sprites, ITextDrawer text)
    {
        _ctx = ctx;
        _images = new ImagePainter(ctx, sprites);
        Text = text;
    }

    public ITextDrawer Text { get; set; }

    /// <summary>Graphics drawn by the last <see cref="Draw"/>.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>Draws the whole tree. The caller has set the target and called Begin on the context
    /// with the screen's pixel size (the world's <see cref="ScreenInfo"/> must match it).</summary>
    public void Draw(World world)
    {
        GraphicsDrawn = 0;
        var screen = world.Screen;
        DrawOrder.CollectRoots(world, _roots);
        var toPixels = WorldToPixels(screen.width, screen.height);
        foreach (var root in _roots) Visit(root, toPixels, 1f);
    }

    /// <summary>World units to target pixels: the screen is 10 units high, y flips to point down.</summary>
    public static Matrix3x2 WorldToPixels(int width, int height)
    {
        var k = height / 10f;
        return new Matrix3x2(k, 0, 0, -k, width / 2f, height / 2f);
    }

    private void Visit(GameObject go, Matrix3x2 parent, float alpha)
    {
        if (!go.activeInHierarchy) return;
        var t = go.transform;
        var m = t.LocalMatrix * parent;
        Mask? mask = null;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { enabled: true } g: alpha *= g.alpha; break;
                case Button { enabled: true, IsPressed: true } b: m = PressedAbout(t.rect.center, b.pressedScale) * m; break;
                case Mask { enabled: true } k: mask = k; break;
            }
        }
        if (alpha <= 0.001f) return;
        if (mask is not null) _ctx.PushClip(PixelBounds(t.rect, m));
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { enabled: true } graphic) continue;
            if (mask is not null && !mask.showMaskGraphic && graphic.gameObject == mask.gameObject) continue;
            if (graphic is Image img) _images.Draw(img, m, alpha);
            else if (graphic is UIText text) DrawText(text, m, alpha);
            GraphicsDrawn++;
        }
        var children = go.children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], m, alpha);
        if (mask is not null) _ctx.PopClip();
    }

    private void DrawText(UIText text, in Matrix3x2 m, float alpha)
    {
        if (text.text.Length == 0) return;
        var color = Premultiply(text.color, alpha);
        if (color.A == 0) return;
        var r = text.transform.rect;
        var (sx, sy) = ImagePainter.Scales(m);
        var centre = Vector2.Transform(r.center, m);
        var w = r.width * sx;
        var h = r.height * sy;
        var rotation = MathF.Atan2(m.M12, m.M11);
        Text.Draw(_ctx.TextBatch(), text.text, new System.Drawing.RectangleF(centre.X - w / 2, centre.Y - h / 2, w, h),
            text.fontSize * sy, color, text.alignment, text.wrap, rotation,
            new TextStyle(text.fontStyle == FontStyle.Bold, text.bestFit, text.minSize * sy));
    }

    private static Matrix3x2 PressedAbout(Vector2 centre, float scale) =>
        Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(centre);

    /// <summary>The pixel box around a local rectangle; a turned mask clips to this box.</summary>
    internal static XRect PixelBounds(RectF r, in Matrix3x2 m)
    {
        Span<Vector2> c = stackalloc Vector2[]
        {
            Vector2.Transform(new Vector2(r.x, r.y), m), Vector2.Transform(new Vector2(r.xMax, r.y), m),
            Vector2.Transform(new Vector2(r.x, r.yMax), m), Vector2.Transform(new Vector2(r.xMax, r.yMax), m),
        };
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        var x0 = (int)MathF.Floor(min.X);
        var y0 = (int)MathF.Floor(min.Y);
        return new XRect(x0, y0, (int)MathF.Ceiling(max.X) - x0, (int)MathF.Ceiling(max.Y) - y0);
    }

    /// <summary>An engine colour, faded by the groups above it, in premultiplied form.</summary>
    public static XColor Premultiply(Color c, float alpha)
    {
        var a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new XColor(Math.Clamp(c.r, 0, 1) * a, Math.Clamp(c.g, 0, 1) * a, Math.Clamp(c.b, 0, 1) * a, a);
    }
}
