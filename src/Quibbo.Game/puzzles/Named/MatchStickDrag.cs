using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Move one match to mend the sum. Every match can be picked up, but only one carrying the right
/// place's tag, let go near that place, settles there (turned upright or across as the level
/// says) and wins; any other match slides back to where it lay and shows a cross.
/// </summary>
public sealed class MatchStickDrag : BaseStage
{
    public RectTransform?[] wrongs = [];
    public RectTransform? correctStick;
    public float offset;
    public bool isRotateLevel;
    public bool isRotateLevel_47;
    public Vector3[] wrongPositions = [];
    public bool isCompleted;
    private RectTransform? _placed;

    public override void PrepareView() { }

    protected override void Awake()
    {
        base.Awake();
        // Kept in the sticks' own parent: the level is fitted to the screen after it wakes (and
        // again when the window changes), so a world position taken now would be stale.
        wrongPositions = wrongs.Select(w => w?.localPosition ?? Vector3.Zero).ToArray();
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted || e.pointerDrag is not { } dragged) return;
        DragRule.FreeMove(e);
        if (correctStick is null || dragged.tag != correctStick.gameObject.tag) return;
        if (PlaceDistance(dragged.transform) < offset)
        {
            isCompleted = true;
            _placed = dragged.transform;
        }
    }

    /// <summary>The distance to the right place, measured in the place's own parent so it is the
    /// same in level units on every screen.</summary>
    private float PlaceDistance(RectTransform stick)
    {
        var space = correctStick!.parent;
        if (space is null) return DragRule.Distance2D(stick.position, correctStick.position);
        var a = space.InverseTransformPoint(new Vector2(stick.position.X, stick.position.Y));
        var b = space.InverseTransformPoint(new Vector2(correctStick.position.X, correctStick.position.Y));
        return Vector2.Distance(a, b);
    }

    public void OnDragEnd(int index)
    {
        if (index < 0 || index >= wrongs.Length || wrongs[index] is not { } stick) return;
        if (isCompleted)
        {
            if (stick != _placed || correctStick is null) return;
            stick.position = correctStick.position;
            if (isRotateLevel) Animate.RotateZ(stick, 0, 0.5f).OnComplete(() => StartCoroutine(Tick()));
            else if (isRotateLevel_47) Animate.RotateZ(stick, 90, 0.5f).OnComplete(() => StartCoroutine(Tick()));
            else StartCoroutine(Tick());
            return;
        }
        Animate.LocalMove(stick, wrongPositions[index], 0.5f).OnComplete(() => AnswerWrong(Vector2.Zero));
    }

    private IEnumerator Tick()
    {
        yield return new WaitForSeconds(1f);
        AnswerRight(Vector2.Zero);
    }
}
