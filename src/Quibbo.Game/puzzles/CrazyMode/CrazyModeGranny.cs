/*
 * Turns the hand by pointer angle: a press over the collider stores the hand's screen position and
 * an angle offset, and later frames with the button held over the collider apply them. Showing the
 * result is a separate path, since OnDragResult looks at the drag's delta and not at the hand's
 * angle.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>Turn the clock's hand: it follows the pointer about its pivot, and turning it shows the result.</summary>
public sealed class CrazyModeGranny : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? handRectTransform;
    public Collider2D? col;
    public Vector2 screenPos;
    public float angleOffset;
    public Vector3 initialRotation;

    private const float Rad2Deg = 57.29578f;

    protected override RectTransform? Result => result;

    protected override void Start()
    {
        if (handRectTransform is not null) initialRotation = handRectTransform.localEulerAngles;
    }

    protected override void Update()
    {
        if (handRectTransform is null || col is null) return;
        var input = World.Input;
        if (!input.GetMouseButton(0)) return;
        var screen = World.Screen;
        var pointer = input.mousePosition;
        if (Physics2D.OverlapPoint(screen.ScreenToWorld(pointer)) != col) return;
        if (input.GetMouseButtonDown(0))
        {
            var p = handRectTransform.position;
            screenPos = screen.WorldToScreen(new Vector2(p.X, p.Y));
            // Keeping the difference stops the hand jumping on the press: pointer at 90 and hand
            // at 30 store 60, so a pointer at 100 turns the hand to 40.
            angleOffset = AngleTo(pointer) - handRectTransform.localEulerAngles.Z;
            return;
        }
        handRectTransform.localEulerAngles = new Vector3(initialRotation.X, initialRotation.Y, AngleTo(pointer) - angleOffset);
    }

    private float AngleTo(Vector2 pointer) => MathF.Atan2(pointer.Y - screenPos.Y, pointer.X - screenPos.X) * Rad2Deg;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || World.Input.touchCount > 1) return;
        // Deltas are signed, so (2, 0) shows the result and (-5, 0) does not.
        if (e.delta.X >= 2 || e.delta.Y >= 2) Show(result);
    }
}
