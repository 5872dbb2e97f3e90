using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// A crazy level: a short chain of actions reveals a result picture, and tapping the result
/// collects it. The result flies into the target frame, the frame lights up yellow, and the
/// right answer is reported where the frame stands. What each level does before that is its own.
/// </summary>
public abstract class CrazyModeStage : BaseStage
{
    /// <summary>The target frame: the result flies to it, and the tick shows where it stands.</summary>
    public RectTransform? imageRef;

    /// <summary>The frame's yellow background, shown when the result arrives.</summary>
    public GameObject? BackYellow;

    public bool isCompleted;

    public override void PrepareView() { }

    /// <summary>The result picture the player collects.</summary>
    protected abstract RectTransform? Result { get; }

    /// <summary>Whether the result is hidden before the frame lights up (else after).</summary>
    protected virtual bool HideResultFirst => false;

    /// <summary>The frame's local position: where the result lands and the tick shows.</summary>
    protected Vector2 FramePoint => imageRef is { } r ? new Vector2(r.localPosition.X, r.localPosition.Y) : Vector2.Zero;

    /// <summary>The result has reached the frame: light it, put the result away, report the answer.</summary>
    protected void Arrive()
    {
        if (HideResultFirst) Result?.gameObject.SetActive(false);
        BackYellow?.SetActive(true);
        if (!HideResultFirst) Result?.gameObject.SetActive(false);
        AnswerRight(FramePoint);
    }

    /// <summary>The drag move rule on the dragged object; <paramref name="touchRule"/> skips it while two fingers are down.</summary>
    protected static void MoveDragged(PointerEventData e, bool touchRule = true)
    {
        if (e.pointerDrag is not { } g) return;
        if (touchRule) DragRule.FreeMove(g.transform, e);
        else g.transform.anchoredPosition += DragRule.LocalDelta(g.transform, e.delta);
    }

    /// <summary>Planar distance between two objects' local positions (they share a parent).</summary>
    protected static float Apart(RectTransform? a, RectTransform? b) =>
        a is null || b is null ? float.PositiveInfinity : DragRule.Distance2D(a.localPosition, b.localPosition);

    protected static void Show(GameObject? g, bool on = true) => g?.SetActive(on);

    protected static void Show(RectTransform? t, bool on = true) => t?.gameObject.SetActive(on);

    protected static bool Shown(RectTransform? t) => t is { gameObject.activeSelf: true };

    /// <summary>A drag event that moved at least <paramref name="v"/> right or up.</summary>
    protected static bool Swiped(PointerEventData e, float v) => e.delta.X >= v || e.delta.Y >= v;

    protected static ValueAnimation? FlyTo(RectTransform? t, Vector2 anchored, float seconds) =>
        t is null ? null : Animate.AnchorPos(t, anchored, seconds);
}
