using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Shake the tree, catch the apples: each shake lets one apple fall, and no shake counts until
/// that apple is caught in the basket, which slides along the ground. Every apple caught shows
/// in the basket; the last one wins. A missed apple (see <see cref="BTShakingApples"/>) restarts the level.
/// </summary>
public sealed class BTAppleShake : BaseStage
{
    public Rigidbody2D[] appleBody = [];
    public GameObject[] boxApples = [];
    public int appleIndex, capturedApple;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 5f;
    public bool isShake;
    private ShakeFilter _filter;

    public override void PrepareView() { }

    protected override void Awake()
    {
        foreach (var body in appleBody)
            if (body.GetComponent<BTShakingApples>() is { } companion) companion.bTAppleShake = this;
    }

    protected override void Update()
    {
        var a = World.Input.acceleration;
        if (!_filter.Started) _filter.Begin(a, accelerometerUpdateInterval, lowPassKernelWidthInSeconds);
        if (isShake || !_filter.Step(a, shakeDetectionThreshold) || appleIndex >= appleBody.Length) return;
        isShake = true;
        appleBody[appleIndex].simulated = true;
        appleIndex++;
    }

    /// <summary>Slides the basket along the ground with the drag.</summary>
    public void OnDragItem(PointerEventData e)
    {
        if (e.pointerDrag?.GetComponent<Rigidbody2D>() is not { } body) return;
        body.MovePosition(body.position + new Vector2(e.delta.X * 0.005f * Toolkit.Drag.DragRule.Scale, 0));
    }

    /// <summary>An apple landed in the basket.</summary>
    public void CheckWinning()
    {
        isShake = false;
        if (capturedApple < boxApples.Length) boxApples[capturedApple].SetActive(true);
        capturedApple++;
        if (capturedApple >= appleBody.Length) AnswerRight(Vector2.Zero);
    }

    /// <summary>An apple hit the ground.</summary>
    public void Missed() => this.WrongAndRestart(Vector2.Zero);
}
