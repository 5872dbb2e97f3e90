/*
 * The sign is dragged freely, and OnSignDragEnd judges where it is let go. Close enough to EndPos,
 * the stage completes and Forbid moves the sign into place, shows the policeman and runs
 * SadEnding. Anywhere else is a wrong answer and the sign slides back to startPos.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>Put the "no" sign on the tap: the police come and he cannot wash his dirty hands.</summary>
public sealed class GGWashingHands : GigglePrank
{
    public RectTransform? noSign;
    public RectTransform? EndPos;
    public RectTransform? startPos;
    public GameObject? policeMan;
    public float distanceOffset = 150f;

    protected override float DecoyReturnSeconds => 0.3f;

    public void OnDragSign(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
    }

    public void OnSignDragEnd(PointerEventData e)
    {
        if (isCompleted || noSign is null || EndPos is null) return;
        // Local positions are compared, so the distance is meaningful only while both parents
        // share one space; exactly distanceOffset still counts.
        if (DragRule.Distance2D(noSign.localPosition, EndPos.localPosition) <= distanceOffset)
        {
            isCompleted = true;
            StartCoroutine(Forbid());
            return;
        }
        // Read before the slide back begins, so the wrong answer carries the drop point.
        var p = noSign.localPosition;
        AnswerWrong(new Vector2(p.X, p.Y));
        if (startPos is not null) Animate.Move(noSign, startPos.position, 0.3f);
    }

    private IEnumerator Forbid()
    {
        yield return Animate.Move(noSign!, EndPos!.position, 0.3f).Wait();
        policeMan?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        yield return SadEnding();
    }
}
