using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// A worm that peeks out when something is disturbed (bound to that something's event). Once out,
/// a click on it is a wrong answer of the level's own stage, reported where the worm is. Sits on
/// the object that takes the clicks; it is not a stage of its own.
/// </summary>
public sealed class myWorm : Component
{
    public BaseStage? genericStage;
    public GameObject? _myWorm;
    private bool _armed;

    public void Activate_MyWorm()
    {
        if (_myWorm is { activeSelf: false } worm)
        {
            worm.SetActive(true);
            var t = worm.transform;
            var scale = t.localScale;
            t.localScale = scale * 0.2f;
            Animate.Scale(t, scale, 0.3f).SetEase(Ease.OutBack);
        }
        // Once: a second disturbance must not make one click two crosses.
        if (_armed) return;
        _armed = true;
        var trigger = gameObject.GetComponent<EventTrigger>() ?? gameObject.AddComponent<EventTrigger>();
        trigger.Add(PointerEventKind.PointerClick).callback.AddListener(new Action<PointerEventData?>(OnClicked));
    }

    private void OnClicked(PointerEventData? e)
    {
        var clicked = e?.pointerPress?.transform ?? transform;
        genericStage?.AnswerWrong(StagePoints.Panel(clicked));
    }
}
