using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Stack the rocks in order: a held rock floats under the finger and falls when let go. Each rock
/// (see <see cref="BTRocks"/>) counts the next one in order landing squarely on it; two such
/// stackings (three rocks) win.
/// </summary>
public sealed class BTRockStack : BaseStage
{
    public Rigidbody2D[] rocks = [];
    public float dragSpeed = 0.005f;
    public bool isGameOver;
    public int stackCount;

    public override void PrepareView() { }

    protected override void Awake()
    {
        foreach (var rock in rocks)
            if (rock.GetComponent<BTRocks>() is { } companion) companion.stage ??= this;
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } body) return;
        DragRule.PhysicsMove(body, e, dragSpeed);
    }

    public void OnPointerDown(int index)
    {
        if (index < 0 || index >= rocks.Length) return;
        rocks[index].gravityScale = 0f;
        rocks[index].velocity = Vector2.Zero;
    }

    public void OnPointerUp(int index)
    {
        if (index >= 0 && index < rocks.Length) rocks[index].gravityScale = 1f;
    }

    /// <summary>A rock reports a stacking that counts.</summary>
    public void Stacked()
    {
        stackCount++;
        if (stackCount <= 1 || isGameOver) return;
        isGameOver = true;
        AnswerRight(Vector2.Zero);
    }
}
