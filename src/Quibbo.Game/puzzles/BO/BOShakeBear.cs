/*
 * Update feeds each frame's acceleration to the shake filter until one shake is found, then Out
 * slides the bear and declares the answer. OnDragItem stands apart from this and has no effect on
 * winning.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>Shake the bear out: one shake moves it to its end place and wins. The other things only move about.</summary>
public sealed class BOShakeBear : BaseStage
{
    public RectTransform? bear, bearEndPos;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 5f;
    public bool isShake;
    private ShakeFilter _filter;

    public override void PrepareView() { }

    protected override void Update()
    {
        var a = World.Input.acceleration;
        // The filter is begun once, from the first reading, before any Step compares against it.
        if (!_filter.Started) _filter.Begin(a, accelerometerUpdateInterval, lowPassKernelWidthInSeconds);
        if (isShake || !_filter.Step(a, shakeDetectionThreshold)) return;
        isShake = true;
        StartCoroutine(Out());
    }

    private IEnumerator Out()
    {
        // The slide is not waited for; the equal 0.5 s wait below lets it end, and still leads to
        // the answer when there is no bear to move.
        if (bear is not null && bearEndPos is not null) Animate.LocalMove(bear, bearEndPos.localPosition, 0.5f);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StageRestart.Local(bear));
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);
}
