using System.Collections;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// No fire from the match box: bring <see cref="nose"/> (what the template makes of it) to the
/// boy's mouth and the boy goes hot, then breathes the fire that is the result.
/// </summary>
public sealed class CrazyModeFire : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? boyMouth;
    public RectTransform? nose;
    public GameObject? boy;
    public GameObject? boy2;
    public GameObject? boy3;
    public GameObject? matchOpen;
    public GameObject? matchClose;
    public float offset = 150f;

    private bool _burning;

    protected override RectTransform? Result => result;

    public void OpenMatchStick()
    {
        Show(matchClose, false);
        Show(matchOpen);
    }

    public void CloseMatchStick()
    {
        Show(matchOpen, false);
        Show(matchClose);
    }

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
        // Once the nose is gone the fire is on its way; a later drag does not start it again.
        if (_burning || Apart(boyMouth, nose) > offset) return;
        _burning = true;
        StartCoroutine(Fire());
    }

    private IEnumerator Fire()
    {
        Show(nose, false);
        yield return new WaitForSeconds(0.5f);
        Show(boy, false);
        Show(boy2);
        yield return new WaitForSeconds(1.5f);
        Show(boy2, false);
        Show(boy3);
        Show(result);
    }
}
