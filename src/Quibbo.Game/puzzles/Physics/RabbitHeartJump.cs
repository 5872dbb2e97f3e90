using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// Walk and jump the rabbit to the goal, after making it big: the heart carried to the rabbit makes
/// it half as big again, and its steps and jumps twice as strong. Landing on "Hill" allows the next
/// jump; "Boundary" starts the level over; "Apple" wins. The stage sits on the rabbit.
/// </summary>
public sealed class RabbitHeartJump : RabbitRunStage
{
    public bool heartPlaced;
    public float spriteSwitchDelay = 1f;
    public float leftScale = -1f, rightScale = 1f;
    public RectTransform? dragHeart, rabbitPos, BigRabbitPos;

    protected override float LeftFacing => leftScale;
    protected override float RightFacing => rightScale;
    protected override float SlowBelow => spriteSwitchDelay;

    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (heartPlaced || dragHeart is null || rabbitPos is null) return;
        if (Vector2.Distance(Canvas(dragHeart), Canvas(rabbitPos)) > 100f) return;
        heartPlaced = true;
        dragHeart.gameObject.SetActive(false);
        transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        if (BigRabbitPos is not null) transform.localPosition = BigRabbitPos.localPosition;
        leftScale = -1.5f;
        rightScale = 1.5f;
        jumpforce *= 2;
        moveForce *= 2;
        spriteSwitchDelay *= 2;
    }

    // Canvas units of the level, whatever parents the two pictures have.
    private static Vector2 Canvas(RectTransform t) => new Vector2(t.position.X, t.position.Y) * ScreenInfo.CanvasUnitsPerWorldUnit;
}
