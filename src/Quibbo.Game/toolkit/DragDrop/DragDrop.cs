using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Drop the main picture on the target. A decoy dropped on the target goes home; a
/// wrong drop of the main picture sends every picture home with one cross.</summary>
public sealed class DragDrop : BaseStage
{
    public float offset = 200f;
    public RectTransform? mainObject;
    public RectTransform? resultObject;
    public RectTransform? wrong0;
    public RectTransform? wrong1;
    public Vector2 mainStart;
    public Vector2 wrong0Start;
    public Vector2 wrong1Start;
    /// <summary>The cross stands at the target rather than at the centre.</summary>
    public bool isFlagLevel;

    public override void PrepareView() { }

    protected override void Start()
    {
        mainStart = Local(mainObject);
        wrong0Start = Local(wrong0);
        wrong1Start = Local(wrong1);
    }

    private static Vector2 Local(RectTransform? t) => StagePoints.Local(t);

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnDragItemSlide(PointerEventData e)
    {
        if (e.pointerDrag is { } g) DragRule.HorizontalMove(g.transform, e);
    }

    /// <summary>Judged during the drag, on world positions.</summary>
    public void OnDragItemChecking(PointerEventData e)
    {
        DragRule.FreeMove(e);
        CheckWin();
    }

    public void CheckWin()
    {
        if (mainObject is null || resultObject is null) return;
        if (DragRule.Distance2D(mainObject.position, resultObject.position) < offset) AnswerRight(Vector2.Zero);
    }

    public void OnDragEnd(PointerEventData e) => CheckResult();

    public void CheckResult()
    {
        if (mainObject is null || resultObject is null) return;
        var target = resultObject.localPosition;
        foreach (var (decoy, start) in Decoys())
            if (DragRule.Distance3D(decoy.localPosition, target) < offset) PutBack(decoy, start);

        if (DragRule.Distance2D(mainObject.localPosition, target) < offset)
        {
            AnswerRight(StagePoints.Local(resultObject));
            return;
        }
        foreach (var (decoy, start) in Decoys()) PutBack(decoy, start);
        PutBack(mainObject, mainStart);
        ShowWrong();
    }

    /// <summary>A decoy let go on the target is a wrong answer too.</summary>
    private IEnumerable<(RectTransform, Vector2)> Decoys()
    {
        if (wrong0 is not null) yield return (wrong0, wrong0Start);
        if (wrong1 is not null) yield return (wrong1, wrong1Start);
    }

    private static void PutBack(RectTransform t, Vector2 start) =>
        t.localPosition = new Vector3(start.X, start.Y, t.localPosition.Z);

    public void ShowWrong() => AnswerWrong(isFlagLevel ? StagePoints.Local(resultObject) : Vector2.Zero);
}
