using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The stolen cash, once revealed, must be carried back into its place; let go anywhere
/// else it falls.</summary>
public sealed class WHOIS_16 : BaseStage
{
    public Rigidbody2D? cash;
    public RectTransform? cashEndPos;

    /// <summary>World units within which a drop counts as in place.</summary>
    public float minDistance = 1f;

    public float dragSpeed = 0.005f;
    public bool isGameOver;

    public override void PrepareView() { }

    /// <summary>Shows the hidden cash, which starts to fall.</summary>
    public void RevealCash()
    {
        if (cash is null || cash.gameObject.activeSelf) return;
        cash.gameObject.SetActive(true);
        cash.gravityScale = 1f;
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || cash is null) return;
        cash.gravityScale = 0f;
        cash.velocity = Vector2.Zero;
        // World units: at 0.005 the note keeps up with the finger.
        DragRule.PhysicsMove(cash, e, dragSpeed);
    }

    public void OnDragEnd(PointerEventData e)
    {
        if (isGameOver || cash is null || cashEndPos is null) return;
        var end = cashEndPos.position;
        if (Vector2.Distance(cash.position, new Vector2(end.X, end.Y)) <= minDistance)
        {
            isGameOver = true;
            cash.transform.position = new Vector3(end.X, end.Y, cash.transform.position.Z);
            cash.simulated = false;
            cash.velocity = Vector2.Zero;
            AnswerRight(Vector2.Zero);
        }
        else cash.gravityScale = 1f;
    }
}
