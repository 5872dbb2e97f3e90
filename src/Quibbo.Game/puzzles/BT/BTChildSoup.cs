using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Cool the soup before feeding the child: the water glass and the salt, each tipped over the
/// bowl, cool and season it (the steam goes once both are in). The bowl at the child's mouth
/// wins then; before that the child pulls a face and play goes on. Whatever is let go goes home.
/// </summary>
public sealed class BTChildSoup : BaseStage
{
    public GameObject? NormalBaby, Happybaby, SadBaby, Smoke;
    public GameObject? Salt, saltTilted, Glass, GlassTilted, Water, seeds;
    public RectTransform? bowl, baby, bowlPos, glassPos, saltPos;
    public bool isSalted, isWatered, isCompleted;
    public float offset = 150f;

    // One pulled face per visit of the bowl to the child, not one per frame of the drag.
    private bool _refusedThisDrag;

    public override void PrepareView() { }

    public void OnDragSalt(PointerEventData e)
    {
        if (isSalted || isCompleted) return;
        DragRule.FreeMove(e);
        if (!Near(bowl, Salt)) return;
        isSalted = true;
        StartCoroutine(Pour(Salt, saltTilted, seeds));
    }

    public void OnDragGlass(PointerEventData e)
    {
        if (isWatered || isCompleted) return;
        DragRule.FreeMove(e);
        if (!Near(bowl, Glass)) return;
        isWatered = true;
        StartCoroutine(Pour(Glass, GlassTilted, Water));
    }

    private IEnumerator Pour(GameObject? upright, GameObject? tilted, GameObject? stream)
    {
        upright?.SetActive(false);
        tilted?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        stream?.SetActive(true);
        yield return new WaitForSeconds(0.8f);
        tilted?.SetActive(false);
        stream?.SetActive(false);
        if (isSalted && isWatered) Smoke?.SetActive(false);
    }

    public void OnDragBowl(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        if (bowl is null || baby is null || DragRule.Distance2D(bowl.localPosition, baby.localPosition) > offset)
        {
            _refusedThisDrag = false;
            return;
        }
        if (isSalted && isWatered)
        {
            isCompleted = true;
            NormalBaby?.SetActive(false);
            SadBaby?.SetActive(false);
            Happybaby?.SetActive(true);
            StartCoroutine(After(0.5f, () => AnswerRight(StageRestart.Local(baby))));
        }
        else if (!_refusedThisDrag)
        {
            _refusedThisDrag = true;
            NormalBaby?.SetActive(false);
            Happybaby?.SetActive(false);
            SadBaby?.SetActive(true);
            StartCoroutine(After(0.2f, () => AnswerWrong(StageRestart.Local(baby))));
        }
    }

    public void OnDragEnd()
    {
        _refusedThisDrag = false;
        if (bowl is not null && bowlPos is not null) Animate.Move(bowl, bowlPos.position, 0.5f);
        if (!isWatered && Glass is not null && glassPos is not null) Animate.Move(Glass.transform, glassPos.position, 0.5f);
        if (!isSalted && Salt is not null && saltPos is not null) Animate.Move(Salt.transform, saltPos.position, 0.5f);
    }

    private bool Near(RectTransform? a, GameObject? b) =>
        a is not null && b is not null && DragRule.Distance2D(a.localPosition, b.transform.localPosition) <= offset;

    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
