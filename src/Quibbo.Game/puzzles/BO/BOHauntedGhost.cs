using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Show the ghost its reflection: with the door open, the mirror held up to the ghost settles
/// there and the ghost sees itself. With the door shut the mirror is just carried about.
/// </summary>
public sealed class BOHauntedGhost : BaseStage
{
    public GameObject? OpenDoor;
    public RectTransform? mirror, mirrorGhost;
    private bool _shown;

    public override void PrepareView() { }

    public void OnDragFeed(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (_shown || OpenDoor is not { activeInHierarchy: true } || mirror is null || mirrorGhost is null) return;
        if (DragRule.Distance2D(mirror.localPosition, mirrorGhost.localPosition) > 100f) return;
        _shown = true;
        StartCoroutine(Reflect());
    }

    private IEnumerator Reflect()
    {
        yield return Animate.LocalMove(mirror!, mirrorGhost!.localPosition, 0.5f).Wait();
        mirror!.gameObject.SetActive(false);
        mirrorGhost.gameObject.SetActive(true);
        AnswerRight(StageRestart.Local(mirrorGhost));
    }
}
