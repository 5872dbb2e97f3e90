using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Turn the clock forward to make the oranges grow. The hand follows the finger round its pivot;
/// every full turn clockwise (the finger passing the left of the pivot going up) makes the
/// oranges bigger, and at full size the level is won. Turning back grows nothing. The other
/// things on the table can be moved, and go back where they were.
/// </summary>
public sealed class BO_ClockRotation : BaseStage
{
    public RectTransform? pivotPosition;
    public Collider2D? col;
    public float rotationSpeed = 5f;
    public float angleOffset, previousAngle;
    public int revolutionsCount;
    public RectTransform[] oranges = [];
    public float scaleValue = 0.4f, scaleIncrease = 0.2f, maxScale = 1f;
    public RectTransform[] wrongItems = [];
    public RectTransform[] startPositions = [];
    public bool isCompleted;
    private Vector2 _press, _pivotScreen;
    private bool _held;

    public override void PrepareView() { }

    protected override void Start() => SetOrangeScale();

    protected override void Update()
    {
        if (isCompleted || pivotPosition is null || col is null) return;
        var input = World.Input;
        var screen = World.Screen;
        if (input.GetMouseButtonDown(0))
        {
            _press = screen.ScreenToWorld(input.mousePosition);
            _held = col.OverlapPoint(_press);
            if (_held)
            {
                _pivotScreen = screen.WorldToScreen(new Vector2(pivotPosition.position.X, pivotPosition.position.Y));
                angleOffset = PointerAngle(input.mousePosition) - Wrap360(pivotPosition.localEulerAngles.Z);
            }
        }
        if (!input.GetMouseButton(0) || !_held || !col.OverlapPoint(_press)) return;
        var angle = PointerAngle(input.mousePosition) - angleOffset;
        var current = pivotPosition.localEulerAngles.Z;
        var t = Math.Clamp(rotationSpeed * World.Time.deltaTime, 0f, 1f);
        pivotPosition.localEulerAngles = new Vector3(0, 0, current + DeltaAngle(current, angle) * t);
        if (angle - previousAngle > 180f)
        {
            revolutionsCount++;
            scaleValue += scaleIncrease;
            SetOrangeScale();
            if (scaleValue >= maxScale - 1e-4f)
            {
                isCompleted = true;
                AnswerRight(Vector2.Zero);
            }
        }
        previousAngle = angle;
    }

    private float PointerAngle(Vector2 pointer) =>
        MathF.Atan2(pointer.Y - _pivotScreen.Y, pointer.X - _pivotScreen.X) * 57.29578f;

    private static float Wrap360(float a) => ((a % 360f) + 360f) % 360f;

    // The short way from one angle to another, as a turn towards a rotation does.
    private static float DeltaAngle(float from, float to)
    {
        var d = Wrap360(to - from);
        return d > 180f ? d - 360f : d;
    }

    private void SetOrangeScale()
    {
        foreach (var o in oranges) o.localScale = new Vector3(scaleValue, scaleValue, scaleValue);
    }

    public void OnDragItem(PointerEventData e)
    {
        if (!isCompleted) DragRule.FreeMove(e);
    }

    public void ResetPositon(int index)
    {
        if (index < 0 || index >= wrongItems.Length || index >= startPositions.Length) return;
        Animate.LocalMove(wrongItems[index], startPositions[index].localPosition, 0.3f);
    }
}
