/*
 * Three drag steps unlock one another through flags: releasing the hay far enough from the cannon
 * sets Haysperated, bringing the bunny close then sets bunnyPlaced, and only after both can the
 * clouds be moved. Clouds that come close enough set isCompleted and start Fire, a timed sequence
 * that reports the right answer at its end.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// Clear the hay out of the cannon, load the bunny, then push the two clouds together: the
/// lightning lights the fuse and the bunny flies to the moon.
/// </summary>
public sealed class DPBunnyCannon : BaseStage
{
    public RectTransform? hay, cannon, bunny, cloud2, cloud3, ShootingBunny, bunnyEnd;
    public GameObject? simplecannon, bunnycannon, strike, fireString;
    public float hayOffset, bunnyOffset, cloudsOffset;
    public float rotationAngle = 360f;
    public bool Haysperated, bunnyPlaced, isCompleted;

    public override void PrepareView() { }

    public void OnDragHay(PointerEventData e)
    {
        if (isCompleted || Haysperated) return;
        DragRule.FreeMove(e);
    }

    public void OnDragEnd()
    {
        if (Haysperated || hay is null || cannon is null) return;
        // Judged only on release, so hay dragged out and back in again before letting go doesn't
        // count. Exactly hayOffset is far enough.
        if (DragRule.Distance2D(hay.localPosition, cannon.localPosition) >= hayOffset) Haysperated = true;
    }

    public void OnDragBunny(PointerEventData e)
    {
        if (isCompleted) return;
        // The bunny can be moved while the hay is still in; only loading it has to wait.
        DragRule.FreeMove(e);
        if (!Haysperated || bunnyPlaced || bunny is null || cannon is null) return;
        if (DragRule.Distance2D(bunny.localPosition, cannon.localPosition) > bunnyOffset) return;
        // The loaded cannon is a separate object, so the loose bunny and the empty cannon are
        // hidden as it appears.
        bunny.gameObject.SetActive(false);
        simplecannon?.SetActive(false);
        bunnycannon?.SetActive(true);
        bunnyPlaced = true;
    }

    public void OnDragClouds(PointerEventData e)
    {
        if (isCompleted || !bunnyPlaced || !Haysperated || e.pointerDrag is not { } held) return;
        DragRule.HorizontalMove(held.transform, e);
        if (cloud2 is null || cloud3 is null) return;
        if (DragRule.Distance2D(cloud2.localPosition, cloud3.localPosition) > cloudsOffset) return;
        // Set before the sequence starts, not at its end, so further cloud drags can't start Fire
        // again.
        isCompleted = true;
        StartCoroutine(Fire());
    }

    private IEnumerator Fire()
    {
        strike?.SetActive(true);
        fireString?.SetActive(true);
        yield return new WaitForSeconds(0.4f);
        strike?.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        strike?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        // Reached 0.8 seconds in (0.4 + 0.2 + 0.2): the empty cannon returns as the bunny leaves
        // it.
        bunnycannon?.SetActive(false);
        simplecannon?.SetActive(true);
        fireString?.SetActive(false);
        // With no flight to show, the level is still won, just without the animation.
        if (ShootingBunny is null || bunnyEnd is null)
        {
            AnswerRight(Vector2.Zero);
            yield break;
        }
        ShootingBunny.gameObject.SetActive(true);
        var r = ShootingBunny.localEulerAngles;
        // At the default 360 the bunny makes one full turn and ends in the orientation it started
        // with.
        Animate.Rotate(ShootingBunny, r + new Vector3(0, 0, -rotationAngle), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Animate.Move(ShootingBunny, bunnyEnd.position, 1f).SetEase(Ease.Linear);
        // Neither tween is awaited, so this wait has to match their one-second durations; change
        // all three together.
        yield return new WaitForSeconds(1f);
        ShootingBunny.gameObject.SetActive(false);
        bunnyEnd.gameObject.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
