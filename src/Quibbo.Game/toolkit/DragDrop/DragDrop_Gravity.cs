/*
 * Keeps up to three physics bodies frozen until the main picture is released near its target.
 * Start records the home position and turns simulation off; OnDragItem moves the picture, and
 * OnDragEnd passes the decision to CheckResult. A hit frees the bodies, swaps both people and sets
 * isCompleted, which blocks further drags and checks while a coroutine waits to declare the
 * answer. A miss sends the picture home with a wrong answer.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>The pictures hang still until the main one is let go on its target; then everything
/// falls and the two people change.</summary>
public sealed class DragDrop_Gravity : BaseStage
{
    public RectTransform? mainObject;
    public RectTransform? resultObject;
    public bool isCompleted;
    public Vector3 startPos;
    public float offset;
    public GameObject? wrongObject0;
    public GameObject? wrongObject1;
    public GameObject? girlState1;
    public GameObject? girlState2;
    public GameObject? manState1;
    public GameObject? manState2;

    public override void PrepareView() { }

    protected override void Start()
    {
        if (mainObject is not null) startPos = mainObject.localPosition;
        // Without this, gravity could pull the bodies away before the player has dropped anything.
        SetSimulated(false);
    }

    private void SetSimulated(bool on)
    {
        // Empty slots and objects without a Rigidbody2D are skipped, so a level may use fewer than
        // three.
        foreach (var g in new[] { mainObject?.gameObject, wrongObject0, wrongObject1 })
            if (g?.GetComponent<Rigidbody2D>() is { } body) body.simulated = on;
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted || mainObject is null) return;
        DragRule.FreeMove(mainObject, e);
    }

    public void OnDragEnd(PointerEventData e) => CheckResult();

    public void CheckResult()
    {
        // The method is public, so the release test keeps a call made at another moment from
        // judging a picture still in hand.
        if (isCompleted || mainObject is null || resultObject is null || !DragRule.ReleasedThisFrame()) return;
        if (DragRule.Distance2D(mainObject.localPosition, resultObject.localPosition) < offset)
        {
            SetSimulated(true);
            girlState1?.SetActive(false);
            manState1?.SetActive(false);
            girlState2?.SetActive(true);
            manState2?.SetActive(true);
            isCompleted = true;
            StartCoroutine(Right());
            return;
        }
        StartPositions.PutBack(mainObject, startPos);
        AnswerWrong(Vector2.Zero);
    }

    private IEnumerator Right()
    {
        yield return new WaitForSeconds(1f);
        // The point is read after the wait, so it follows the picture to wherever it has fallen.
        AnswerRight(StagePoints.Panel(mainObject));
    }
}
