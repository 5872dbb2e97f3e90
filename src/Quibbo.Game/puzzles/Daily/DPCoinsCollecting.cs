using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// While Go is held the kangaroo hops after the apple, slowing as it nears it. Every coin it
/// passes over is taken; reaching the apple before the last coin ends the hunt (restart to retry).
/// Sits on the kangaroo, which carries the trigger collider; the coins are tagged "Coins".
/// </summary>
public sealed class DPCoinsCollecting : BaseStage
{
    public const float ReachDistance = 0.1f;

    /// <summary>The bobbing picture inside the kangaroo.</summary>
    public RectTransform? body;
    public RectTransform? apple;
    public GameObject[] coins = [];
    public float jumpValue = 30f;
    public float moveSpeed = 1f;
    public bool isGoing, isCompleted;
    public int coinsTaken;

    public override void PrepareView() { }

    protected override void Start()
    {
        if (body is null) return;
        Animate.LocalMove(body, body.localPosition + new Vector3(0, jumpValue, 0), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);
    }

    public void Go() { if (!isCompleted) isGoing = true; }

    public void Stop() { if (!isCompleted) isGoing = false; }

    protected override void Update()
    {
        if (!isGoing || isCompleted || apple is null) return;
        var t = transform;
        var to = apple.position;
        var s = t.localScale;
        t.localScale = new Vector3(to.X > t.position.X ? 0.8f : -0.8f, 0.8f, 0.8f) * (s.Z == 0 ? 1 : 1);
        var f = Math.Clamp(World.Time.deltaTime * moveSpeed, 0f, 1f);
        t.position = Vector3.Lerp(t.position, new Vector3(to.X, to.Y, t.position.Z), f);
        if (DragRule.Distance2D(t.position, to) < ReachDistance) isCompleted = true;
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag != "Coins" || !other.gameObject.activeSelf) return;
        other.gameObject.SetActive(false);
        coinsTaken++;
        if (coins.Length > 0 && coins.All(c => !c.activeSelf) && !isCompleted)
        {
            isCompleted = true;
            AnswerRight(Vector2.Zero);
        }
    }
}
