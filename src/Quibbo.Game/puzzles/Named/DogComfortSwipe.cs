using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Cheer up the sad dog: it is not hungry, it wants to be stroked. Every drag step over the dog
/// that moves the finger counts as a stroke; from 20 strokes on the dog is happy. The bone can
/// be dragged, but let go away from its place it slides back with a cross.
/// </summary>
public sealed class DogComfortSwipe : BaseStage
{
    public const int StrokesToComfort = 20;
    private const float BoneSlack = 40f;

    public RectTransform? bone, bonePos;
    public GameObject? sadDog, happyDog;
    public bool isCompleted;
    public int swipeCount;
    public Vector2 delta;

    public override void PrepareView() { }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        delta = e.delta;
        DragRule.FreeMove(e);
    }

    public void OnDragEnd()
    {
        if (bone is null || bonePos is null) return;
        var home = new Vector2(bonePos.localPosition.X, bonePos.localPosition.Y);
        if (Vector2.Distance(bone.anchoredPosition, home) < BoneSlack) return;
        if (!isCompleted) AnswerWrong(StagePoints.Local(bonePos));
        Animate.AnchorPos(bone, home, 0.5f);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (isCompleted || DragRule.MultiTouch) return;
        if (MathF.Abs(e.delta.X) < 2 && MathF.Abs(e.delta.Y) < 2) return;
        swipeCount++;
        if (swipeCount < StrokesToComfort) return;
        isCompleted = true;
        // The happy dog takes the sad one's place.
        sadDog?.SetActive(false);
        happyDog?.SetActive(true);
        StartCoroutine(Tick());
    }

    private IEnumerator Tick()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StagePoints.Local(happyDog?.transform));
    }
}
