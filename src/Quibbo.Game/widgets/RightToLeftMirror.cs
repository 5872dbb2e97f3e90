using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Mirrors a screen for a right-to-left language, as an Arabic player reads it: every element
/// under this object trades left for right (anchors, pivot and offset), texts aligned to one
/// side align to the other, horizontal fills and sliders run from the right, lists fill their
/// rows from the right and arrow icons turn round. Subtrees under <see cref="KeepLeftToRight"/>
/// (the level's pictures) stay as made. Screens are built left to right once; this follows the
/// current language every frame, also for panels and dialogs made later, and mirrors back when
/// the player picks a left-to-right language.
/// </summary>
public sealed class RightToLeftMirror : Component
{
    /// <summary>Icons that point somewhere, drawn facing the other way when mirrored.</summary>
    public static readonly HashSet<string> DirectionalSprites = new(StringComparer.Ordinal)
    {
        "symbols/arrow_left", "symbols/arrow_right",
    };

    /// <summary>True while the screen stands mirrored (after the last frame's sweep).</summary>
    public bool Mirrored { get; private set; }

    protected override void OnEnable() => Sweep();

    protected override void LateUpdate() => Sweep();

    /// <summary>Brings every element under this object to the current language's direction.</summary>
    public void Sweep()
    {
        bool rtl = GameLanguage.IsRightToLeft;
        Mirrored = rtl;
        // A left-to-right screen that was never mirrored has nothing to give back: no walk at all.
        if (!rtl && !_everMirrored) return;
        _everMirrored |= rtl;
        var children = gameObject.children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], rtl);
    }

    [NotCloned] private bool _everMirrored;

    private static void Visit(GameObject go, bool rtl)
    {
        if (go.GetComponent<KeepLeftToRight>() is not null) return;
        var mark = go.GetComponent<MirroredMark>();
        if ((mark?.mirrored ?? false) != rtl)
        {
            Flip(go);
            mark ??= go.AddComponent<MirroredMark>();
            mark.mirrored = rtl;
        }
        // A list places its own cells; it is told the direction instead.
        if (go.GetComponent<VirtualList>() is { } list)
        {
            list.rightToLeft = rtl;
            return;
        }
        var children = go.children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], rtl);
    }

    /// <summary>Mirrors one element about its parent's vertical centre line; twice gives it back as it was.</summary>
    public static void Flip(GameObject go)
    {
        var t = go.transform;
        var min = t.anchorMin;
        var max = t.anchorMax;
        t.anchorMin = new Vector2(1f - max.X, min.Y);
        t.anchorMax = new Vector2(1f - min.X, max.Y);
        t.pivot = new Vector2(1f - t.pivot.X, t.pivot.Y);
        t.anchoredPosition = new Vector2(-t.anchoredPosition.X, t.anchoredPosition.Y);

        if (go.GetComponent<Text>() is { } text) text.alignment = Opposite(text.alignment);
        if (go.GetComponent<Image>() is { } image)
        {
            if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Horizontal) image.fillOrigin = 1 - image.fillOrigin;
            if (image.sprite is { } key && DirectionalSprites.Contains(key))
                t.localScale = t.localScale with { X = -t.localScale.X };
        }
        if (go.GetComponent<Slider>() is { } slider)
        {
            slider.fromRight = !slider.fromRight;
            slider.UpdateVisuals();
        }
    }

    public static TextAnchor Opposite(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => a,
    };
}
