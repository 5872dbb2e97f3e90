/*
 * While the pistol is dragged, its distance to the aiming places is checked. The first place
 * within offset sets disableDrag and starts Aim, which turns the pistol, swaps that suspect for
 * his hands-up figure and passes the verdict to DeclareResult. Nothing in this class clears
 * disableDrag again, so the first aim decides the result.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The water pistol pointed at a suspect: the one it points at puts his hands up, and
/// only the first suspect is the guilty one.</summary>
public sealed class WHOIS_4 : BaseStage
{
    public RectTransform? gun;

    /// <summary>One aiming place at each suspect.</summary>
    public RectTransform?[] gunPos = [];

    public GameObject?[] killer = [];
    public GameObject?[] killerhandsup = [];
    public GameObject?[] dialogues = [];
    public float offset = 150f;
    public bool disableDrag;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItemResult1(PointerEventData e)
    {
        if (disableDrag || isCompleted || gun is null) return;
        DragRule.FreeMove(e);
        // Only the first two places are tested, however long gunPos is: index 0 leads to the right
        // ending, index 1 to the wrong one.
        for (var i = 0; i < gunPos.Length && i < 2; i++)
        {
            if (gunPos[i] is not { } place) continue;
            if (DragRule.Distance2D(gun.localPosition, place.localPosition) >= offset) continue;
            disableDrag = true;
            StartCoroutine(Aim(i));
            return;
        }
    }

    private IEnumerator Aim(int i)
    {
        yield return Animate.RotateZ(gun!, 40f, 0.5f).Wait();
        yield return new WaitForSeconds(0.5f);
        At(dialogues, i)?.SetActive(false);
        At(killer, i)?.SetActive(false);
        At(killerhandsup, i)?.SetActive(true);
        DeclareResult(i == 0);
    }

    public void DeclareResult(bool value)
    {
        if (value) isCompleted = true;
        StartCoroutine(value ? DetectiveEndings.Right(this) : DetectiveEndings.Wrong(this));
    }

    /// <summary>
    /// The three object lists may be shorter than gunPos: an index past the end gives null, and the
    /// caller's null check skips that step.
    /// </summary>
    private static GameObject? At(GameObject?[] list, int i) => i < list.Length ? list[i] : null;
}
