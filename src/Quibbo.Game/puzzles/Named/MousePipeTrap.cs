using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Smoke the mouse out of the pipe: light the wood at the fire (the fire has to stay where it
/// burns), lay the smoking wood at the pipe's mouth, then keep the fan going until the smoke has
/// gone through the pipe long enough. The cat, the rock and the fire itself only slide back with a
/// cross (a small nudge just puts them back); so does the wood let go anywhere but at the pipe.
/// </summary>
public sealed class MousePipeTrap : BaseStage
{
    private const float PlaceSlack = 20f;
    private const float WoodToPipe = 50f;
    private const float WoodToFire = 200f;
    private const float FireInPlace = 5f;

    public float smokeHoldDuration = 2f;
    public float elapsedTime;
    public GameObject? woodSmoke, rightSmoke, leftSmoke, leftSmokeHoldDown;
    public RectTransform? mouse, mouseEndPos;
    public RectTransform? cat, catPos;
    public RectTransform? wood, woodStartPos, woodEndPos;
    public RectTransform? rock, rockPos;
    public RectTransform? fire, firePos;
    public bool isCompleted;
    public bool woodPlaced;
    public bool woodBurnt;
    public bool isPointerDown;

    public override void PrepareView() { }

    /// <summary>A drag of the wood, the cat, the rock or the fire.</summary>
    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        // Laid at the pipe, the wood stays there.
        if (woodPlaced && wood is not null && e.pointerDrag == wood.gameObject) return;
        DragRule.FreeMove(e);
        if (wood is null) return;
        if (woodBurnt && !woodPlaced && Apart(wood, woodEndPos) <= WoodToPipe)
        {
            woodPlaced = true;
            Animate.AnchorPos(wood, Local(woodEndPos!), 0.5f).OnComplete(() =>
            {
                leftSmoke?.SetActive(true);
                leftSmokeHoldDown?.SetActive(true);
            });
        }
        if (!woodBurnt && Apart(wood, fire) <= WoodToFire && Apart(fire, firePos) <= FireInPlace)
        {
            woodBurnt = true;
            woodSmoke?.SetActive(true);
        }
    }

    /// <summary>What was let go away from its place goes back there with a cross.</summary>
    public void OnDragEnd()
    {
        if (isCompleted) return;
        SendBack(cat, catPos);
        SendBack(rock, rockPos);
        SendBack(fire, firePos);
        if (!woodPlaced) SendBack(wood, woodStartPos);
    }

    private void SendBack(RectTransform? item, RectTransform? place)
    {
        if (item is null || place is null) return;
        var off = Apart(item, place);
        // Only nudged: it is put back quietly. A fire left a few units off its place would never
        // light the wood again, and the level could not be finished.
        if (off < PlaceSlack)
        {
            if (off > 0) Animate.AnchorPos(item, Local(place), 0.5f);
            return;
        }
        Animate.AnchorPos(item, Local(place), 0.5f);
        AnswerWrong(Vector2.Zero);
    }

    /// <summary>The fan is pressed: the smoke goes into the pipe instead of up.</summary>
    public void OnHoldDown()
    {
        // The fan is there only once the wood smokes at the pipe; without it there is nothing to blow.
        if (isCompleted || !woodPlaced) return;
        isPointerDown = true;
        leftSmoke?.SetActive(false);
        rightSmoke?.SetActive(true);
    }

    public void OnNotHoldDown()
    {
        if (isCompleted) return;
        isPointerDown = false;
        if (!woodPlaced) return;
        rightSmoke?.SetActive(false);
        leftSmoke?.SetActive(true);
    }

    protected override void Update()
    {
        if (!isPointerDown || isCompleted) return;
        // The smoke in the pipe adds up over every press; letting go does not clear it.
        elapsedTime += World.Time.deltaTime;
        if (elapsedTime < smokeHoldDuration) return;
        isCompleted = true;
        isPointerDown = false;
        if (mouse is null || mouseEndPos is null)
        {
            AnswerRight(Vector2.Zero);
            return;
        }
        Animate.AnchorPos(mouse, Local(mouseEndPos), 0.5f).OnComplete(() => AnswerRight(StagePoints.Local(mouse)));
    }

    private static float Apart(RectTransform? a, RectTransform? b) =>
        a is null || b is null ? float.PositiveInfinity : DragRule.Distance2D(a.localPosition, b.localPosition);

    private static Vector2 Local(RectTransform t) => new(t.localPosition.X, t.localPosition.Y);
}
