using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// One panda, and it wants a friend: press and hold it still, as one holds a word on a phone, and
/// a copy button pops up; the copy makes a second panda and the two take their places side by
/// side. Dragging the panda off its place only slides it back with a cross. Where the level hides
/// the copy button under something (<see cref="isCopyDragAble"/>), it has to be dragged out of its
/// place first; only then does the panda answer a press.
/// </summary>
public sealed class PandaCopying : BaseStage
{
    private const float PandaSlack = 50f;

    public RectTransform? panda, panda2, posleft, posright, PosCenter, copyPos;
    public GameObject? copy, dialog;
    [SpriteKey] public string pandastate2 = "";
    public bool pointerDown;
    public bool isCompleted;
    public float holdDuration = 1f;
    public bool isCopyDragAble;
    public bool allowCopy;
    public float distanceOffset;

    private Routine? _hold;
    private bool _copying;

    public override void PrepareView() { }

    /// <summary>A drag of the copy button itself.</summary>
    public void OnDragCopy(PointerEventData e)
    {
        if (isCompleted || _copying) return;
        DragRule.FreeMove(e);
        CopyLeftItsPlace();
    }

    /// <summary>The first time the hidden copy button is out of its place, the panda can be copied.</summary>
    private void CopyLeftItsPlace()
    {
        if (!isCopyDragAble || copy is null || copyPos is null) return;
        if (DragRule.Distance2D(copy.transform.localPosition, copyPos.localPosition) >= distanceOffset)
            isCopyDragAble = false;
    }

    public void OnPointerDown()
    {
        if (isCopyDragAble || _copying) return;
        pointerDown = true;
        StopHold();
        _hold = StartCoroutine(Hold());
    }

    private IEnumerator Hold()
    {
        yield return new WaitForSeconds(holdDuration);
        _hold = null;
        if (!pointerDown) yield break;
        allowCopy = true;
        copy?.SetActive(true);
    }

    private void StopHold()
    {
        if (_hold is not null) StopCoroutine(_hold);
        _hold = null;
    }

    /// <summary>A drag of the panda: it moves, and a finger that moves is no long press.</summary>
    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || _copying) return;
        DragRule.FreeMove(e);
        if (isCopyDragAble) CopyLeftItsPlace();
        else if (MathF.Abs(e.delta.X) >= 1 || MathF.Abs(e.delta.Y) >= 1) StopHold();
    }

    public void OnPointerUp()
    {
        pointerDown = false;
        StopHold();
        CheckResult();
    }

    /// <summary>The panda left where it stood: back it goes, with a cross.</summary>
    public void CheckResult()
    {
        // Once the copy is on its way the pandas walk to their places; that is no wrong move.
        if (_copying || panda is null || PosCenter is null) return;
        var home = new Vector2(PosCenter.localPosition.X, PosCenter.localPosition.Y);
        if (Vector2.Distance(panda.anchoredPosition, home) < PandaSlack) return;
        Animate.AnchorPos(panda, home, 0.5f);
        AnswerWrong(Vector2.Zero);
    }

    /// <summary>After a short moment the copy button works, unless it still has to be dragged out.</summary>
    public void MakeCopyPossible() => StartCoroutine(AllowCopySoon());

    private IEnumerator AllowCopySoon()
    {
        yield return new WaitForSeconds(0.2f);
        if (!isCopyDragAble) allowCopy = true;
    }

    public void OnClickCopyBtn()
    {
        if (isCopyDragAble || !allowCopy || _copying) return;
        PlayWinAnimation();
    }

    private void PlayWinAnimation()
    {
        _copying = true;
        StopHold();
        // The copy comes out of the panda where it stands.
        if (panda2 is not null && panda is not null && panda2.parent == panda.parent)
            panda2.anchoredPosition = panda.anchoredPosition;
        panda2?.gameObject.SetActive(true);
        copy?.SetActive(false);
        var pandaRight = World.Random.Range(0, 2) == 1;
        var (mine, friends) = pandaRight ? (posright, posleft) : (posleft, posright);
        if (panda2 is not null && friends is not null) Animate.AnchorPos(panda2, Local(friends), 0.5f);
        if (panda is not null && mine is not null) Animate.AnchorPos(panda, Local(mine), 0.5f).OnComplete(Settled);
        else Settled();
        StartCoroutine(Declare());
    }

    /// <summary>The panda has its friend: it cheers up, stays put and stops talking.</summary>
    private void Settled()
    {
        if (panda?.gameObject.GetComponent<Image>() is { } face)
        {
            if (pandastate2.Length > 0) face.sprite = pandastate2;
            face.raycastTarget = false;
        }
        dialog?.SetActive(false);
        isCompleted = true;
    }

    private IEnumerator Declare()
    {
        yield return new WaitForSeconds(1f);
        AnswerRight(Vector2.Zero);
    }

    private static Vector2 Local(RectTransform t) => new(t.localPosition.X, t.localPosition.Y);
}
