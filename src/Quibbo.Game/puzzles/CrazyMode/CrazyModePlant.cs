/*
 * Each drag event moves the held object, then tests all three actions by distance: pot near its
 * tilt point, seed bag near its own, cloud far enough from the sun. The first two run the shared
 * Pour coroutine, the cloud acts at once, and all of them advance the plant through
 * ChangePlantState. potCheck, seedCheck and cloudCheck let each action grow the plant once, which
 * is why their order doesn't matter.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// Water, a seed and the sun, in any order: each first pour, first sowing and the sun's first
/// uncovering grows the plant a stage, and the third shows the flower.
/// </summary>
public sealed class CrazyModePlant : CrazyModeRingStage
{
    public RectTransform? resultObj;
    public RectTransform? pot;
    public RectTransform? PotTiltPosition;
    public RectTransform? Potstartposition;
    public RectTransform? seedbag;
    public RectTransform? seedBagTiltPostion;
    public RectTransform? seedBadStartPositon;
    public RectTransform? sun;
    public RectTransform? cloud;
    public GameObject? plant1;
    public GameObject? plant2;
    public GameObject? plant3;
    public GameObject? plant4;
    public GameObject? water;
    public GameObject? seed;
    /// <summary>
    /// True until the action has counted towards growth; a later pour or sowing still plays but
    /// adds no stage.
    /// </summary>
    public bool potCheck = true;
    public bool seedCheck = true;
    public bool cloudCheck = true;
    public int plantCount;
    public float potOffset = 150f;
    public float seedBagOffset = 150f;
    public float CloudOffset = 250f;

    /// <summary>
    /// Set while a tool's Pour runs, so drag events that still find it near the tilt point don't
    /// start another.
    /// </summary>
    private bool _pouring, _sowing;

    protected override RectTransform? Result => resultObj;

    protected override bool HideResultFirst => true;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        MoveDragged(e);
        // One pour at a time: the can is on its way there and back, not dragged.
        if (!_pouring && Apart(pot, PotTiltPosition) < potOffset)
        {
            _pouring = true;
            StartCoroutine(Pour(pot!, PotTiltPosition!, Potstartposition, 56f, water, () => potCheck, () => potCheck = false, () => _pouring = false));
        }
        if (!_sowing && Apart(seedbag, seedBagTiltPostion) < seedBagOffset)
        {
            _sowing = true;
            StartCoroutine(Pour(seedbag!, seedBagTiltPostion!, seedBadStartPositon, -56f, seed, () => seedCheck, () => seedCheck = false, () => _sowing = false));
        }
        // A missing cloud or sun makes Apart infinite, which passes this test, while the two
        // nearness tests above fail on it.
        if (cloudCheck && Apart(cloud, sun) > CloudOffset)
        {
            cloudCheck = false;
            ChangePlantState();
        }
    }

    /// <summary>
    /// The flags come in as delegates because an iterator can't take ref parameters: first reads
    /// the check, used clears it, done frees the tool for another pour.
    /// </summary>
    private IEnumerator Pour(RectTransform tool, RectTransform tilt, RectTransform? home, float angle, GameObject? stream,
        Func<bool> first, Action used, Action done)
    {
        yield return Animate.Move(tool, tilt.position, 0.2f).Wait();
        yield return Animate.RotateZ(tool, angle, 0.5f).Wait();
        Show(stream);
        // The check must be read before used clears it, or the first pour would not grow the
        // plant.
        if (first()) ChangePlantState();
        used();
        yield return new WaitForSeconds(0.5f);
        Show(stream, false);
        // Not waited for: the move home runs alongside the half-second turn back to 0, and done
        // follows that turn.
        if (home is not null) Animate.Move(tool, home.position, 0.5f);
        yield return Animate.RotateZ(tool, 0f, 0.5f).Wait();
        done();
    }

    public void ChangePlantState()
    {
        // The old count picks the stage: calls with plantCount at 0, 1 and 2 lead to plant2,
        // plant3, then plant4 with the result. From 3 on nothing changes.
        var stage = plantCount++;
        switch (stage)
        {
            case 0:
                Show(plant1, false);
                Show(plant2);
                break;
            case 1:
                Show(plant2, false);
                Show(plant3);
                break;
            case 2:
                Show(plant3, false);
                Show(plant4);
                Show(resultObj);
                break;
        }
    }
}
