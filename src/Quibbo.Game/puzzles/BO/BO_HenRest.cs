/*
 * Ends the level from OnDragItem, once appron is within distanceOffset of appron2: the pictures
 * are swapped, the chicks start moving and Declare gives the answer. OnPointerUp sends a released
 * item back to the place that Start recorded for it.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Put the first picture on its place (<see cref="appron"/> onto <see cref="appron2"/>): it
/// settles there and every chick runs to its resting place. Anything let go elsewhere goes home.
/// </summary>
public sealed class BO_HenRest : BaseStage
{
    public RectTransform? appron, appron2;
    public RectTransform[] chicks = [];
    public RectTransform[] chicksEndPos = [];
    public RectTransform[] moveAbles = [];
    public float distanceOffset;
    public bool isCompleted;
    private Vector3[] _homes = [];

    public override void PrepareView() { }

    /// <summary>
    /// Recorded before any dragging, in the order of moveAbles, so one index serves both arrays in
    /// OnPointerUp.
    /// </summary>
    protected override void Start() => _homes = moveAbles.Select(m => m.localPosition).ToArray();

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        // Measures appron itself, whichever item the event drags. With distanceOffset at 0 only an
        // exact match passes.
        if (appron is null || appron2 is null || DragRule.Distance2D(appron.localPosition, appron2.localPosition) > distanceOffset) return;
        isCompleted = true;
        appron.gameObject.SetActive(false);
        appron2.gameObject.SetActive(true);
        // Stops at the shorter array, so a chick without an end place stays put. The moves take
        // 0.3 s and end before Declare's 0.5 s wait does.
        for (var i = 0; i < chicks.Length && i < chicksEndPos.Length; i++)
            Animate.LocalMove(chicks[i], chicksEndPos[i].localPosition, 0.3f);
        StartCoroutine(Declare());
    }

    private IEnumerator Declare()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StageRestart.Local(appron2));
    }

    public void OnPointerUp(int index)
    {
        if (index < 0 || index >= moveAbles.Length || index >= _homes.Length) return;
        Animate.LocalMove(moveAbles[index], _homes[index], 0.3f);
    }
}
