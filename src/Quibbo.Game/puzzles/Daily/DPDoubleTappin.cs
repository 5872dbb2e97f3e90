/*
 * Judges whether both cats were tapped close together. The first tap starts one coroutine, which
 * waits Window seconds and then reads the two flags that taps set in the meantime.
 */
using System.Collections;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>Both cats must be tapped within a quarter of a second: two fingers at once.</summary>
public sealed class DPDoubleTappin : BaseStage
{
    public const float Window = 0.25f;

    public RectTransform? tickPos;
    public bool choose1, choose2;
    private bool _checking;

    public override void PrepareView() { }

    public void Click(PointerEventData eventData)
    {
        var name = eventData.pointerPress?.name ?? eventData.rawPointerPress?.name;
        if (name == "cat (1)") choose1 = true;
        else if (name == "cat (2)") choose2 = true;
        // The flags are set above this return, so a second tap counts without starting another
        // check.
        if (_checking) return;
        _checking = true;
        StartCoroutine(Check());
    }

    private IEnumerator Check()
    {
        yield return new WaitForSeconds(Window);
        var at = tickPos is null ? System.Numerics.Vector2.Zero : new System.Numerics.Vector2(tickPos.localPosition.X, tickPos.localPosition.Y);
        if (choose1 && choose2)
        {
            // _checking stays true after a win, so later taps start no new check.
            AnswerRight(at);
            yield break;
        }
        AnswerWrong(at);
        choose1 = choose2 = false;
        _checking = false;
    }
}
