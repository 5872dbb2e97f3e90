using System.Numerics;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Keeps a panel at least <see cref="MadeWidth"/> canvas units wide. The canvas is always 2272
/// high, so a phone narrower than the 1280 x 2272 one screens are made on has less width: there
/// the panel is laid out at the made width and scaled down to the real one, so nothing overlaps
/// or hangs off the sides. Where the parent is as wide or wider, the panel simply fills it.
/// </summary>
public sealed class WidthFit : Component
{
    public float MadeWidth = 1216f;

    /// <summary>With <see cref="FillHeight"/>: the height made for; a shorter parent (a banner took room) fits the panel down too. 0: width only.</summary>
    public float MadeHeight;

    /// <summary>Fill the parent's height too (a play area); else keep the panel's own height (a header).</summary>
    public bool FillHeight = true;

    /// <summary>Where the panel stays put when scaled: 1 keeps its top edge, 0.5 its centre.</summary>
    public float PinY = 0.5f;

    /// <summary>The scale the panel stands at now (1 where the phone is wide enough).</summary>
    public float Scale { get; private set; } = 1f;

    [NotCloned] private float? _ownHeight;

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        var t = transform;
        if (t.parent is not { } area || MadeWidth <= 0) return;
        _ownHeight ??= t.sizeDelta.Y;
        var size = area.rect.size;
        if (size.X <= 0 || size.Y <= 0) return;
        var s = MathF.Min(1f, size.X / MadeWidth);
        if (FillHeight && MadeHeight > 0) s = MathF.Min(s, size.Y / MadeHeight);
        // A phone within a hair of the made one (720 x 1280 is 1278 units wide) lays out as made.
        if (s > 0.99f) s = 1f;
        Scale = s;
        t.anchorMin = t.anchorMax = t.pivot = new Vector2(0.5f, PinY);
        t.anchoredPosition = Vector2.Zero;
        t.sizeDelta = new Vector2(size.X / s, FillHeight ? size.Y / s : _ownHeight.Value);
        t.localScale = new Vector3(s, s, 1f);
    }
}
