using System.Numerics;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Art;

/// <summary>The sprites a template draws, with the size each will have on screen, read from its detached tree.</summary>
public static class TemplateSprites
{
    /// <summary>
    /// Walks <paramref name="template"/> as the level flow places it, filling a rectangle of
    /// <paramref name="area"/> canvas units, and adds every image's sprite key with its longer side
    /// in pixels. Inactive objects count too: they are often shown later in the level.
    /// </summary>
    public static void Collect(GameObject template, Vector2 area, float pixelsPerCanvasUnit, List<(string Key, int PixelSize)> into) =>
        Walk(template, area, pixelsPerCanvasUnit, into, root: true);

    private static void Walk(GameObject go, Vector2 parentSize, float scale, List<(string, int)> into, bool root = false)
    {
        var t = go.transform;
        var size = root ? parentSize : (t.anchorMax - t.anchorMin) * parentSize + t.sizeDelta;
        size = new Vector2(MathF.Max(0, size.X), MathF.Max(0, size.Y));
        var s = t.localScale;
        // The level flow resets the root's scale; below it, scales multiply.
        var inner = root ? scale : scale * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Image { sprite: { Length: > 0 } key })
                into.Add((key, Math.Max(1, (int)MathF.Ceiling(MathF.Max(size.X, size.Y) * inner))));
        var children = go.children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], size, inner, into);
    }
}
