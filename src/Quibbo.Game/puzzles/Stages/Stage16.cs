using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Zoom;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Spread two fingers to enlarge a picture, and bring the dragged one onto it: once they are closer
/// than 50 units and the picture is at least its full size, the level is won. The pinch has no upper
/// limit and never shrinks the picture to nothing. On the desktop the wheel over the picture pinches
/// too (one notch is a spread of <see cref="WheelPixelsPerNotch"/> pixels), as does a drag with Ctrl.
/// </summary>
public sealed class Stage16 : BaseStage
{
    public const float NearDistance = 50f, FullSize = 1f;
    public const float WheelPixelsPerNotch = 40f;

    public float _zoomSpeed = 0.005f;
    public RectTransform? _zoomObject;
    public RectTransform? _dragObject;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (PinchRule.Spread(World.Input) is { } spread) Pinch(_zoomObject, spread, _zoomSpeed);
        if (_zoomObject is null || _dragObject is null) return;
        if (_zoomObject.localScale.X >= FullSize
            && DragRule.Distance3D(_zoomObject.localPosition, _dragObject.localPosition) < NearDistance)
            AnswerRight(Vector2.Zero);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>The wheel over the picture: away from the player enlarges.</summary>
    public void OnScrollZoom(PointerEventData e)
    {
        if (e.scrollDelta.Y != 0) Pinch(_zoomObject, e.scrollDelta.Y * WheelPixelsPerNotch, _zoomSpeed);
    }

    /// <summary>
    /// One pinch step of the numbered stages: the fingers <paramref name="spread"/> pixels farther
    /// apart than a frame earlier change the scale by that times the speed on all three axes, unless
    /// that would bring it to zero or below. False when the step was refused.
    /// </summary>
    public static bool Pinch(RectTransform? picture, float spread, float speed)
    {
        if (picture is null) return false;
        var step = spread * speed;
        if (picture.localScale.X + step <= 0) return false;
        picture.localScale += new Vector3(step, step, step);
        return true;
    }
}
