using System.Numerics;

namespace Quibbo.Engine.UI;

/// <summary>
/// A picture (a sprite by key) or, with no sprite, a shape filled with the colour: a rectangle,
/// a rounded rectangle or a circle, with an optional outline. Filled images show a part of
/// themselves: horizontal, vertical or radial, by <see cref="fillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    public string? sprite;
    public bool preserveAspect;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    public bool fillClockwise = true;
    private float _fillAmount = 1f;

    public ShapeKind shape = ShapeKind.Rectangle;
    public float cornerRadius = 24f;
    public Color outlineColor = Color.clear;
    public float outlineWidth;

    /// <summary>Share of the image shown, from 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        if (World.Services.Get<ISpriteSizes>() is { } sizes && sizes.TryGetSize(sprite, out var size))
            transform.sizeDelta = size;
    }

    public override bool HitTest(Vector2 worldPoint)
    {
        if (!transform.ContainsWorldPoint(worldPoint)) return false;
        if (shape != ShapeKind.Circle || sprite is not null) return true;
        var local = transform.InverseTransformPoint(worldPoint);
        var r = transform.rect;
        var c = r.center;
        var dx = (local.X - c.X) / (r.width * 0.5f);
        var dy = (local.Y - c.Y) / (r.height * 0.5f);
        return dx * dx + dy * dy <= 1f;
    }
}
