using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Wake the sleeping pig by holding its nose shut: the nose reddens step by step while it is
/// held, and once it has been held for the whole time the pig wakes. Letting go too early is a
/// cross and the level starts over; dragging the pig away only slides it back with a cross.
/// </summary>
public sealed class PigSleeping : BaseStage
{
    private const float PigSlack = 50f;

    public float noseHoldDuration = 1f;
    public float elapsedTime;
    public GameObject?[] redness = [];
    public GameObject? sleepFace, awakeFace;
    public int index;
    public RectTransform? pig, pigPos;
    public bool isCompleted;
    public bool isPointerDown;
    public float interval;
    public float timer;
    private bool _restarting;

    public override void PrepareView() { }

    protected override void Awake()
    {
        base.Awake();
        interval = redness.Length > 0 ? noseHoldDuration / redness.Length : noseHoldDuration;
    }

    public void OnHoldNose()
    {
        if (isCompleted || _restarting) return;
        isPointerDown = true;
    }

    public void OnNotNoseHold()
    {
        var wasHeld = isPointerDown;
        isPointerDown = false;
        if (isCompleted || _restarting || !wasHeld && elapsedTime <= 0) return;
        // Let go before the pig woke: the cross shows for a moment, then the level starts over.
        _restarting = true;
        this.WrongAndRestart(Vector2.Zero);
    }

    protected override void Update()
    {
        if (!isPointerDown || isCompleted) return;
        var dt = World.Time.deltaTime;
        elapsedTime += dt;
        timer += dt;
        // A slow frame may cover more than one step; every step it covers is shown in turn.
        while (timer >= interval && index < redness.Length)
        {
            timer -= interval;
            if (index > 0) redness[index - 1]?.SetActive(false);
            redness[index]?.SetActive(true);
            index++;
        }
        if (elapsedTime >= noseHoldDuration) Wake();
    }

    private void Wake()
    {
        isCompleted = true;
        isPointerDown = false;
        sleepFace?.SetActive(false);
        awakeFace?.SetActive(true);
        AnswerRight(Vector2.Zero);
    }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        if (MathF.Abs(e.delta.X) >= 2 || MathF.Abs(e.delta.Y) >= 2) isPointerDown = false;
    }

    public void CheckResult()
    {
        if (isCompleted || pig is null || pigPos is null) return;
        var home = new Vector2(pigPos.localPosition.X, pigPos.localPosition.Y);
        if (Vector2.Distance(pig.anchoredPosition, home) < PigSlack) return;
        Animate.AnchorPos(pig, home, 0.5f).OnComplete(() => AnswerWrong(Vector2.Zero));
    }
}
